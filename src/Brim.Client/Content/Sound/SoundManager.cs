using System.Collections.Immutable;
using Brim.Platform.Audio;

namespace Brim.Client.Content.Sound;

/// <summary>
/// Plays effects on a pool of players, and music, ambience and voice lines on one each. Silent until initialised.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const int SoundSourcesCount = 20;
    private const float DuckedVolume = 0.25f;

    /// <summary>How long the start's tune goes on, at most, once its screen has gone, while the first theme is made.</summary>
    private const float LongestHandOver = 8;

    private const float OpeningFadeOut = 0.6f;

    /// <summary>How long after the first music is asked for the next of the opening's themes is read back from disk.</summary>
    private const double NextThemeDelay = 3;

    /// <summary>
    /// The themes of the opening, in the order in which they are first heard: its talk, its first date and the map. Made on a
    /// new cache, a theme takes longer than the start of the game, so these are made as soon as their bundle is in, one after
    /// another, before anything else. They wait on disk, since each holds more than 20 MB, and only the next to be heard is
    /// held, so that it is there when it is asked for.
    /// </summary>
    public static readonly ImmutableArray<string> FirstMusic = ["talk_theme", "match_theme", "map_theme"];

    private readonly List<SoundSource> soundSources = [];

    /// <summary>Held so that no effect is released, and then late the next time that it is played.</summary>
    private readonly List<AudioClip> effects = [];

    /// <summary>
    /// Held until they are asked for, so that what is made early is the clip that is played; in the order in which they are
    /// heard.
    /// </summary>
    private readonly List<(int Turn, string Id, AudioClip Music)> earlyMusic = [];

    /// <summary>The music asked for so far, which a bundle loaded again does not make early again.</summary>
    private readonly HashSet<string> askedMusic = [];

    private SoundSource? musicSoundSource;
    private SoundSource? ambientSoundSource;
    private SoundSource? replicaSoundSource;
    private AudioPlayer? opening;
    private double? openingLeftAt;
    private double? firstMusicAskedAt;
    private int idCount;
    private bool isInited;

    private bool IsReplicaBusy => replicaSoundSource is { IsFree: false };

    private IEnumerable<SoundSource> AllButReplica =>
        soundSources.Concat([musicSoundSource, ambientSoundSource]).OfType<SoundSource>();

    public void Init()
    {
        if (isInited)
            return;

        soundSources.AddRange(Enumerable.Range(0, SoundSourcesCount).Select(index => CreateSource($"SoundSource{index}")));
        musicSoundSource = CreateSource("MusicSoundSource");
        ambientSoundSource = CreateSource("AmbientSoundSource");
        replicaSoundSource = CreateSource("ReplicaSoundSource");
        Subscribe(replicaSoundSource.OnStartPlay, () => CapEffects(DuckedVolume));
        Subscribe(replicaSoundSource.OnCompletePlay, () => CapEffects(1));
        isInited = true;
        if (Engine.Current.Audio.HasDevice)
            StartRoutine(Warm());
    }

    /// <summary>
    /// Plays the tune of the start. It goes on past its screen until the first theme is heard: on a new cache that theme is
    /// made only as the game starts, and the player would otherwise wait for it in silence.
    /// </summary>
    public void PlayOpening(AudioClip clip, bool isMuted)
    {
        opening ??= Owner.AddChild(new SceneObject("OpeningSoundSource")).Add<AudioPlayer>();
        opening.Owner.KillTweens();
        (opening.Clip, opening.Loops, opening.IsMuted, opening.Volume, openingLeftAt) = (clip, true, isMuted, 1, null);
        opening.Play();
    }

    /// <summary>The start's screen has gone; its tune gives way to the first theme once that can be heard.</summary>
    public void LeaveOpening()
    {
        if (opening is { IsPlaying: true })
            openingLeftAt ??= Time.UnscaledElapsed;
    }

    protected override void OnUpdate()
    {
        MakeEarlyMusic();
        if (openingLeftAt is not { } left || opening is not { IsPlaying: true } tune)
            return;

        if (musicSoundSource?.IsHeard == true || Time.UnscaledElapsed - left > LongestHandOver)
        {
            openingLeftAt = null;
            tune.Owner.Blend(() => tune.Volume, volume => tune.Volume = volume, 0, OpeningFadeOut).OnComplete(tune.Stop);
        }
    }

    /// <summary>
    /// Has one of the opening's themes made before the sound channels are set up, from the next frame on, when the others of
    /// its bundle have come too, and after those that are heard before it; and holds on to it until it is asked for.
    /// </summary>
    public void WarmEarly(string id, AudioClip music)
    {
        if (!Engine.Current.Audio.HasDevice || askedMusic.Contains(id) || earlyMusic.Exists(early => early.Music == music))
            return;

        earlyMusic.Add((FirstMusic.IndexOf(id) is >= 0 and var turn ? turn : FirstMusic.Length, id, music));
        earlyMusic.Sort((one, other) => one.Turn.CompareTo(other.Turn));
    }

    public void PlaySound(string resourceId, bool inParallelWithReplica = true, bool canInterruptReplica = false)
    {
        if (!isInited)
            return;

        if (ResourceManager.Instance.GetBaseResource<SoundResourceData>(resourceId) is { } data)
            PlaySound(data, inParallelWithReplica, canInterruptReplica);
        else
            Log.Warning("Can't find data " + resourceId);
    }

    /// <summary>Plays an effect more quietly than its entry says, by a factor of <paramref name="loudness"/>.</summary>
    public void PlaySound(string resourceId, float loudness)
    {
        if (isInited && ResourceManager.Instance.GetBaseResource<SoundResourceData>(resourceId) is { } data)
            PlaySound(data, loudness: loudness);
        else if (isInited)
            Log.Warning("Can't find data " + resourceId);
    }

    public void PlaySound(
        SoundResourceData? data, bool inParallelWithReplica = true, bool canInterruptReplica = false, float loudness = 1)
    {
        if (data is null || !isInited)
            return;

        if (IsReplicaBusy && !inParallelWithReplica)
        {
            if (!canInterruptReplica)
                return;
            replicaSoundSource!.SourceVolume = 0;
        }

        var source = data.SoundType switch
        {
            SoundType.SFX => GetFreeSoundSource(),
            SoundType.Music => musicSoundSource,
            SoundType.Ambient => ambientSoundSource,
            _ => null,
        };
        if (source is null)
            MainLogger.Log(LogErrorType.Warning,
                $"Can't find free sound source type {data.SoundType} for sound with id {data.Id}");
        else
            source.Play(GetNewId(), data, loudness);

        // Its player holds it from now on, for as long as it plays.
        if (data.SoundType == SoundType.Music && askedMusic.Add(data.Id!))
        {
            earlyMusic.RemoveAll(early => early.Id == data.Id);
            firstMusicAskedAt ??= Time.UnscaledElapsed;
        }
    }

    public void PlayMusic(string key)
    {
        if (!isInited)
            return;

        if (ResourceManager.Instance.GetBaseResource<SoundResourceData>(key) is { } data)
            PlaySound(data);
        else
            MainLogger.Log(LogErrorType.NotCriticalError, $"Can't find sound resource with id = {key}");
    }

    /// <summary>The entry names its channel, so this is <see cref="PlayMusic"/> by another name.</summary>
    public void PlayAmbient(string key) => PlayMusic(key);

    public void ClearAmbient() => ambientSoundSource?.Stop();

    /// <summary>
    /// Starts a girl's voice line, or breaks into the one that plays. A line that has no sound is passed over in silence.
    /// </summary>
    /// <returns>Whether it was started, in which case <paramref name="onCompletePlaying"/> runs once, however it ends.</returns>
    public bool PlayReplica(string? sourceID, GirlStaticData? girl, bool shouldInterruptAnotherReplica,
        Action? onCompletePlaying = null)
    {
        var mayStart = IsReplicaBusy ? shouldInterruptAnotherReplica : girl is not null;
        if (!mayStart || replicaSoundSource is not { } source || !source.Play(GetNewId(), FindReplica(sourceID)))
            return false;

        SubscribeOnce(source.OnCompletePlay, () => onCompletePlaying?.Invoke());
        return true;
    }

    public void PlayReplica(string? sourceID, bool shouldInterruptAnotherReplica)
    {
        if (!IsReplicaBusy || shouldInterruptAnotherReplica)
            replicaSoundSource?.Play(GetNewId(), FindReplica(sourceID));
    }

    public void StopReplica() => replicaSoundSource?.Stop();

    /// <summary>A free effect player, or else the one that has been busy longest.</summary>
    public SoundSource? GetFreeSoundSource() =>
        soundSources.Find(source => source.IsFree) ?? soundSources.MinBy(source => source.Id);

    public int GetNewId() => idCount++;

    public void MuteSounds(bool isOn)
    {
        foreach (var source in AllButReplica)
            source.Mute(!isOn);
        opening?.IsMuted = !isOn;
        StaticData.Data.SettingsData.IsSoundOn = isOn;
    }

    public void MuteReplicas(bool isOn)
    {
        replicaSoundSource?.Mute(!isOn);
        StaticData.Data.SettingsData.IsReplicasOn = isOn;
    }

    public void Clear()
    {
        foreach (var source in AllButReplica)
            source.Owner.Destroy();
        soundSources.Clear();
        musicSoundSource = ambientSoundSource = null;
    }

    private static SoundResourceData? FindReplica(string? id) =>
        ResourceManager.Instance.GetBaseResource<SoundResourceData>(id, ignoreNotFound: true);

    private SoundSource CreateSource(string name) => Owner.AddChild(new SceneObject(name)).Add<SoundSource>();

    /// <summary>Lifting the cap makes nothing louder that is already playing.</summary>
    private void CapEffects(float volume)
    {
        foreach (var source in soundSources)
        {
            source.SourceMaxVolume = volume;
            source.SourceVolume = MathF.Min(source.SourceVolume, volume);
        }
    }

    /// <summary>
    /// Makes the opening's themes one at a time, since each takes every core: made side by side, the first would be late by
    /// the time that the others take. They are made in the order in which they are heard. The first is held as it is made,
    /// so that it can begin as soon as its first seconds are there; the others are made on disk, and a few seconds after the
    /// first music was asked for, the next of them is read back and held, in time for its turn. Not at once: the first music
    /// is asked for as the first screen opens, and the start would read a theme of more than 20 MB that no one hears for a
    /// while yet. A theme that is asked for before then is read, or made, at once by its player: reading takes a frame or two.
    /// </summary>
    private void MakeEarlyMusic()
    {
        if (earlyMusic.Count == 0 || earlyMusic.Exists(early => early.Music.IsBeingMade))
            return;

        var next = earlyMusic[0].Music;
        if (firstMusicAskedAt is { } asked && Time.UnscaledElapsed - asked >= NextThemeDelay && !next.IsStarted)
            next.Warm();
        else if (earlyMusic.Find(early => !early.Music.IsReady).Music is { } unready)
            unready.Prepare(isHeardNext: unready == next);
    }

    /// <summary>
    /// Makes every sound ahead of need, the music first, since it takes longest. The music is then kept on disk, and read back
    /// in moments; the effects are held.
    /// </summary>
    private IEnumerator<Wait> Warm()
    {
        // The opening's themes are wanted first, and the rest would only slow them down.
        while (earlyMusic.Exists(early => !early.Music.IsReady))
            yield return Wait.NextFrame;

        var resources = ResourceManager.Instance;
        var sounds = resources.Entries.OfType<SoundResourceData>()
            .Where(entry => entry.SoundType is SoundType.Music or SoundType.SFX)
            .OrderBy(entry => entry.SoundType == SoundType.Music ? 0 : 1)
            .ToList();
        foreach (var entry in sounds)
        {
            if (resources.IsAvailable(entry.Id) && entry.GetResource<AudioClip>() is { } clip)
            {
                if (entry.SoundType == SoundType.SFX)
                {
                    effects.Add(clip);
                    clip.Warm();
                }
                else
                {
                    clip.Prepare();
                }

                yield return Wait.NextFrame;
            }
        }
    }
}
