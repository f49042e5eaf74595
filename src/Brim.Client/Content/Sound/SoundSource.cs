using Brim.Platform.Audio;

namespace Brim.Client.Content.Sound;

/// <summary>Plays one sound entry at a time: after its delay, for its duration, and never above a cap on the volume.</summary>
public sealed class SoundSource : Component
{
    /// <summary>Music comes in gently, whatever note it begins on.</summary>
    private const float MusicFadeIn = 1.5f;

    private AudioPlayer source = null!;
    private SoundResourceData? data;

    /// <summary>When the music that is waiting for its samples was asked for, and on which frame.</summary>
    private (double Seconds, long Frame)? musicAskedAt;

    /// <summary>Raised each time the clip starts.</summary>
    public Signal OnStartPlay { get; } = new();

    /// <summary>Raised when a play ends, is replaced, or cannot start for want of a clip.</summary>
    public Signal OnCompletePlay { get; } = new();

    /// <summary>The number of its present or last play.</summary>
    public int Id { get; private set; }

    public bool IsFree { get; private set; } = true;

    public float SourceMaxVolume { get; set; } = 1;

    public float SourceVolume
    {
        get => source.Volume;
        set => source.Volume = MathF.Min(value, SourceMaxVolume);
    }

    public float Duration { get; private set; }

    /// <summary>Whether what it plays can be heard already: a clip whose beginning is still being made is silent.</summary>
    public bool IsHeard => !IsFree && source.IsPlaying && source.Clip?.CanStart == true;

    public double StartTimestamp { get; private set; }

    public double TimePlayed => Time.Elapsed - StartTimestamp;

    public SoundType? SoundType => data?.SoundType;

    /// <param name="loudness">A share of the entry's volume.</param>
    /// <returns>Whether there was a clip to play.</returns>
    public bool Play(int id, SoundResourceData? entry, float loudness = 1)
    {
        if (entry is null)
            return false;

        // Also for a play still in its delay, or whoever waits for its end would be told at the end of the new one.
        if (!IsFree)
            End();

        Id = id;
        Owner.Position = new Vector2(entry.Position.X, entry.Position.Y);
        if (entry.GetResource<AudioClip>() is not { } clip)
        {
            OnCompletePlay.Invoke();
            MainLogger.Log(LogErrorType.Info, "Can't find clip " + entry.Id);
            return false;
        }

        data = entry;
        source.Stop();
        source.Clip = clip;
        source.Loops = entry.PlayMode == SoundPlaymode.Loop;
        source.FadeIn = entry.SoundType == Sound.SoundType.Music ? MusicFadeIn : 0;
        Duration = entry.Duration > 0 ? entry.Duration : clip.Length;
        StartTimestamp = Time.Elapsed + MathF.Max(entry.Offset, 0);
        SourceVolume = entry.Volume * loudness;
        IsFree = false;
        musicAskedAt = entry.SoundType == Sound.SoundType.Music ? (Time.UnscaledElapsed, Time.Frame) : null;
        return true;
    }

    /// <summary>Does nothing to a play that is still in its delay.</summary>
    public void Stop()
    {
        if (!IsFree && TimePlayed >= 0)
            End();
    }

    public void Pause() => source.Pause();

    public void Mute(bool shouldMute) => source.IsMuted = shouldMute;

    protected override void OnAttach() => source = Owner.GetOrAdd<AudioPlayer>();

    protected override void OnUpdate()
    {
        if (IsFree || TimePlayed < 0)
            return;

        if (!source.Loops && TimePlayed >= Duration)
        {
            End();
        }
        else if (!source.IsPlaying)
        {
            source.Play();
            OnStartPlay.Invoke();
        }

        if (musicAskedAt is var (asked, frame) && source.Clip is { } clip && (clip.Samples.IsCompleted || clip.CanStart))
        {
            // What a new cache costs the first theme is read here. A theme that was there when it was asked for starts on the
            // next frame, as the screen that asked for it is first shown, however long that screen took to build.
            musicAskedAt = null;
            var waited = Time.UnscaledElapsed - asked;
            var frames = Time.Frame - frame;
            var later = frames == 1 ? "1 frame" : FormattableString.Invariant($"{frames} frames");
            MainLogger.Log(LogErrorType.Info, FormattableString.Invariant(
                $"Music starts: {data!.Id}, {waited:0.00} s after it was asked for, {later} later"));
        }
    }

    // Listeners hear of it last, since one of them may start the next play.
    private void End()
    {
        StartTimestamp = 0;
        musicAskedAt = null;
        source.Stop();
        source.Clip = null;
        SourceVolume = 1;
        IsFree = true;
        OnCompletePlay.Invoke();
    }
}
