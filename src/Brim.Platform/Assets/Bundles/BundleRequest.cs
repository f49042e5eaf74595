using Brim.Platform.Net;

namespace Brim.Platform.Assets.Bundles;

/// <summary>A bundle on its way. It changes only between frames, and ends with either a bundle or an error.</summary>
public sealed class BundleRequest
{
    private const float AlmostDone = 0.99f;

    public Bundle? Bundle { get; internal set; }

    public string? Error { get; internal set; }

    public bool IsDone => Bundle is not null || Error is not null;

    /// <summary>From 0 to 1, which it reaches only when the bundle is checked and usable.</summary>
    public float Progress => Bundle is not null ? 1 : MathF.Min(Transfer?.Progress ?? 0, AlmostDone);

    internal HttpRequest? Transfer { get; set; }
}
