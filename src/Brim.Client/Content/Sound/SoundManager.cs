using Brim.Platform.Audio;

namespace Brim.Client.Content.Sound;

/// <summary>
/// Plays effects on a pool of players, and music, ambience and voice lines on one each. Silent until initialised.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private const int SoundSourcesCount = 20;
    private const float DuckedVolume = 0.25f;

    /// <summary>
    /// The themes of the opening talk and of the map. Made on a new cache, a theme takes longer than the start of the game, so
    /// these are made as soon as their bundle is in, before anything else.
    /// </summary>
    public static readonly IReadOnlySet<string> FirstMusic = new HashSet<string> { "talk_theme", "map_theme" };

    private readonly List<SoundSource> soundSources = [];

    /// <summary>Held so that no effect is released, and then late the next time that it is played.</summary>
    private readonly List<AudioClip> effects = [];

    /// <summary>Held so that what is being made early is the clip that is played.</summary>
    private readonly List<AudioClip> earlyMusic = [];

    private SoundSource? musicSoundSource;
    private SoundSource? ambientSoundSource;
    private SoundSource? replicaSoundSource;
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

    /// <summary>Starts making a clip's samples before the sound channels are set up, and holds on to it.</summary>
    public void WarmEarly(AudioClip music)
    {
        if (!Engine.Current.Audio.HasDevice || earlyMusic.Contains(music))
            return;

        earlyMusic.Add(music);
        music.Warm();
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
    /// Makes every sound ahead of need, the music first, since it takes longest. The music is then kept on disk, and read back
    /// in moments; the effects are held.
    /// </summary>
    private IEnumerator<Wait> Warm()
    {
        // The first theme is wanted at once, and the rest would only slow it down.
        while (earlyMusic.Exists(music => !music.Samples.IsCompleted))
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
