using System.Drawing;
using Brim.Platform.Drawing;
using SkiaSharp;

namespace Brim.Desktop.Windowing;

/// <summary>
/// A way of getting a drawn frame into the window. Its canvas keeps what was drawn on it, so that a frame need only draw what
/// changed.
/// </summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Whether <see cref="Present"/> waits for the display.</summary>
    bool IsSynchronised { get; }

    /// <summary>Whether the canvas for a window of this size still holds the last frame drawn on it.</summary>
    bool Holds(Size pixels);

    SKCanvas Begin(Size pixels);

    /// <summary>Shows the frame, in which only <paramref name="changed"/> differs from the one shown before.</summary>
    /// <returns>Whether it waited for the display.</returns>
    bool Present(Damage changed);
}
