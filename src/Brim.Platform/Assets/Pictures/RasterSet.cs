namespace Brim.Platform.Assets.Pictures;

/// <summary>The sizes at which one artwork has been rasterised, and the choice among them.</summary>
internal sealed class RasterSet(Artwork artwork, Rasteriser rasteriser)
{
    private const float StepsPerDoubling = 4;
    private const float MostStretch = 1.04f;
    private const float MostShrink = 1.6f;
    private const float ShortestSide = 16;
    private const float LongestSide = 4096;

    private readonly List<Raster> rasters = [];
    private RasterJob? job;

    /// <summary>It cannot be drawn, which has been logged.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The best pixels there are for a scale; asks for better ones when those are not good enough.</summary>
    public Raster? Get(float scale) => Find(scale, isUrgent: true);

    public void Warm(float scale) => Find(scale, isUrgent: false);

    private Raster? Find(float scale, bool isUrgent)
    {
        Collect();
        var side = MathF.Max(artwork.Size.X, artwork.Size.Y);
        var finest = MathF.Min(artwork.FinestScale, LongestSide / side);
        scale = MathF.Min(float.MaxNumber(scale, ShortestSide / side), finest);

        // Sorted by scale, so this is the smallest that is sharp, or else the largest.
        Raster? best = null;
        foreach (var raster in rasters)
        {
            best = raster;
            if (scale <= raster.Scale * MostStretch)
                break;
        }

        if (IsBroken || (best is not null && scale <= best.Scale * MostStretch && best.Scale <= scale * MostShrink))
            return best;

        job ??= rasteriser.Start(artwork, MathF.Min(RoundUp(scale), finest), isUrgent);
        job.IsUrgent |= isUrgent;
        if (isUrgent && best is null)
            rasteriser.Misses++;
        return best;
    }

    private void Collect()
    {
        if (job?.Result.Task is not { IsCompleted: true } task)
            return;

        job = null;
        if (task.Exception?.InnerException is { } error)
        {
            IsBroken = true;
            Log.Error($"Can't draw {artwork.Name}: {error.Message}");
            return;
        }

        rasters.Add(task.CompletedResult());
        rasters.Sort((a, b) => a.Scale.CompareTo(b.Scale));
    }

    // Steps let a window that is being resized, and the next run, use the same pixels again.
    private static float RoundUp(float scale) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(scale) * StepsPerDoubling - 0.1f) / StepsPerDoubling);
}
