namespace Brim.Platform.Audio;

/// <summary>A sound. Its length is known at once; its samples are made, off the main thread, only if it is ever heard.</summary>
public sealed class AudioClip
{
    private readonly Lazy<Task<short[]>> samples;
    private volatile Task? keeping;

    internal AudioClip(string name, float length, Func<short[]> render)
    {
        (Name, Length) = (name, length);
        // Samples asked for while they are being kept on disk are read back from there once they are.
        samples = new(() => keeping is { } kept ? kept.ContinueWith(_ => render(), TaskScheduler.Default) : Task.Run(render));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The frame at which a looping play goes on once it has reached the end of the samples.</summary>
    public int LoopFrame { get; internal init; }

    /// <summary>Left and right in turn, at the mixer's rate. Asking starts making them.</summary>
    public Task<short[]> Samples => samples.Value;

    /// <summary>Whether its samples have been asked for, and so are being made or are there.</summary>
    public bool IsStarted => samples.IsValueCreated;

    /// <summary>Whether its samples are there, or have failed; asking does not start making them.</summary>
    public bool IsMade => samples.IsValueCreated && samples.Value.IsCompleted;

    /// <summary>Whether its samples are there, or on disk to be read back in moments, or have failed.</summary>
    public bool IsReady => IsMade || keeping is { IsCompleted: true };

    /// <summary>Whether its samples are being made, to be held or kept on disk.</summary>
    public bool IsBeingMade => (IsStarted && !IsMade) || keeping is { IsCompleted: false };

    /// <summary>For a clip whose samples can be read back from disk in moments: makes them there, without holding them.</summary>
    internal Action? KeepOnDisk { get; init; }

    /// <summary>Starts making its samples ahead of need, and holds them.</summary>
    public void Warm() => _ = Samples;

    /// <summary>
    /// Starts making its samples ahead of need, but holds them only if they cannot be read back from disk: a long piece of music
    /// is then read when it is first heard, and takes no memory until then.
    /// </summary>
    public void Prepare()
    {
        if (KeepOnDisk is null)
            Warm();
        else if (!samples.IsValueCreated)
            keeping ??= Task.Run(KeepOnDisk);
    }

    public override string ToString() => Name;
}
