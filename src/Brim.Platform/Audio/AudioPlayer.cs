using Brim.Platform.Scenes;

namespace Brim.Platform.Audio;

/// <summary>Plays one clip at a time. It keeps time by the engine's clock, so it behaves the same with no sound device.</summary>
public sealed class AudioPlayer : Component
{
    private const float RingOutSeconds = 0.05f;

    private Voice? voice;
    private float length;
    private float elapsed;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set => Steer(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool IsMuted { get; set => Steer(ref field, value); }

    public bool Loops { get; set => Steer(ref field, value); }

    /// <summary>Seconds over which a play rises from silence when it starts from the beginning.</summary>
    public float FadeIn { get; set; }

    public bool IsPlaying => voice is { IsPaused: false };

    /// <summary>Starts the clip from its beginning, or goes on from where it was paused.</summary>
    public void Play()
    {
        if (voice is { IsPaused: true } && voice.Clip == Clip)
        {
            voice.IsPaused = false;
            return;
        }

        Stop();
        if (Clip is null || !IsRunning)
            return;

        (length, elapsed) = (Clip.Length, 0);
        voice = new Voice(Clip) { FadeIn = FadeIn };
        SteerVoice();
        Engine.Current.Audio.Add(voice);
    }

    public void Pause() => voice?.IsPaused = true;

    public void Stop()
    {
        // The device runs a little behind the clock, so a voice whose time is all but up is left to ring out.
        if (Loops || !IsPlaying || length - elapsed > RingOutSeconds)
            voice?.IsStopped = true;
        voice = null;
    }

    protected override void OnUpdate()
    {
        if (IsPlaying && (elapsed += Time.UnscaledDelta) >= length && !Loops)
            Stop();
    }

    protected override void OnDisable() => Stop();

    private void Steer<T>(ref T setting, T value)
    {
        setting = value;
        SteerVoice();
    }

    private void SteerVoice()
    {
        voice?.Gain = IsMuted ? 0 : Volume;
        voice?.Loops = Loops;
    }
}
