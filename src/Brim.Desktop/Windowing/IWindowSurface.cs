using System.Drawing;
using SkiaSharp;

namespace Brim.Desktop.Windowing;

/// <summary>A way of getting a drawn frame into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Whether <see cref="Present"/> waits for the display.</summary>
    bool IsSynchronised { get; }

    SKCanvas Begin(Size pixels);

    void Present();
}
