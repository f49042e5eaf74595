namespace Brim.Platform.Audio;

/// <summary>A sound. Its length is known at once; its samples are made, off the main thread, only if it is ever heard.</summary>
public sealed class AudioClip
{
    private readonly Lazy<Task<short[]>> samples;

    internal AudioClip(string name, float length, Func<short[]> render)
    {
        (Name, Length) = (name, length);
        samples = new(() => Task.Run(render));
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>The frame at which a looping play goes on once it has reached the end of the samples.</summary>
    public int LoopFrame { get; internal init; }

    /// <summary>Left and right in turn, at the mixer's rate. Asking starts making them.</summary>
    public Task<short[]> Samples => samples.Value;

    /// <summary>Starts making its samples ahead of need.</summary>
    public void Warm() => _ = Samples;

    public override string ToString() => Name;
}
