namespace Brim.Platform.Audio;

/// <summary>
/// A sound. Its length is known at once; its samples are made, off the main thread, only if it is ever heard. Some are made in
/// stretches from the start, and can be heard while the rest is made.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<Action<short[], int>?, short[]> render;
    private readonly Lazy<Task<short[]>> samples;
    private volatile Task? keeping;
    private volatile short[]? madeAhead;
    private volatile short[]? early;
    private volatile int made;

    /// <param name="render">Makes the samples, and tells the action given it of each stretch, if it makes them so.</param>
    internal AudioClip(string name, float length, Func<Action<short[], int>?, short[]> render)
    {
        (Name, Length, this.render) = (name, length, render);
        // Samples asked for while they are being kept on disk are read back from there once they are.
        samples = new(() => keeping is { } kept
            ? kept.ContinueWith(_ => madeAhead ?? render(Show), TaskScheduler.Default)
            : Task.Run(() => render(Show)));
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

    /// <summary>Whether it can be heard from its beginning: its first samples are made, if not all of them.</summary>
    public bool CanStart => made > 0 || (IsMade && samples.Value.IsCompletedSuccessfully);

    /// <summary>Whether its samples are there, or on disk to be read back in moments, or have failed.</summary>
    public bool IsReady => IsMade || keeping is { IsCompleted: true };

    /// <summary>Whether its samples are being made, to be held or kept on disk.</summary>
    public bool IsBeingMade => (IsStarted && !IsMade) || keeping is { IsCompleted: false };

    /// <summary>The samples that are made so far, from the beginning, and how many they are. Asking starts making them.</summary>
    internal (short[] Samples, int Count)? Made
    {
        get
        {
            if (Samples is { IsCompletedSuccessfully: true } whole)
                return (whole.CompletedResult(), whole.CompletedResult().Length);

            // The count is read first: the samples that it counts were there before it was told.
            var count = made;
            return early is { } some && count > 0 ? (some, count) : null;
        }
    }

    /// <summary>For a clip whose samples can be read back from disk in moments: whether they are there.</summary>
    internal Func<bool>? IsKept { get; init; }

    /// <summary>Starts making its samples ahead of need, and holds them.</summary>
    public void Warm() => _ = Samples;

    /// <summary>
    /// Starts making its samples ahead of need, but holds them only if they cannot be read back from disk: a long piece of music
    /// is then read when it is first heard, and takes no memory until then. One that <paramref name="isHeardNext"/>, and is not
    /// on disk yet, is held as it is made, so that it can be heard from its first stretch on.
    /// </summary>
    public void Prepare(bool isHeardNext = false)
    {
        if (IsKept is not { } isKept)
        {
            Warm();
        }
        else if (!samples.IsValueCreated)
        {
            keeping ??= Task.Run(() =>
            {
                if (isKept())
                    return;
                if (isHeardNext)
                    madeAhead = render(Show);
                else
                    render(null);
            });
        }
    }

    public override string ToString() => Name;

    private void Show(short[] some, int count)
    {
        early = some;
        made = count;
    }
}
