/*
 * Builds the DeviceInfo that the engine is given. The kind of reachability check is chosen once,
 * when Describe runs: a content server elsewhere asks the system about the network at each call,
 * and any other setting counts as reachable.
 */
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Brim.Platform;
using Brim.Platform.Device;
using Brim.Platform.Net;
using static SDL.SDL3;

namespace Brim.Desktop;

/// <summary>Answers the game's questions about the machine.</summary>
internal static class DesktopDevice
{
    /// <summary>A server on this machine is within reach even with the cable pulled.</summary>
    public static DeviceInfo Describe(Settings settings) => new()
    {
        Language = PreferredLanguage() ?? "en",
        Reachability = WebAddress.TryParse(settings.ContentServer, out var server) && !server.IsLoopback
            ? NetworkInterface.GetIsNetworkAvailable
            : () => true,
        Browser = Open,
    };

    private static unsafe string? PreferredLanguage()
    {
        using var locales = SDL_GetPreferredLocales();
        // The string is copied out before the using frees SDL's list.
        return locales is { Count: > 0 } ? Marshal.PtrToStringUTF8((nint)locales[0].language) : null;
    }

    private static void Open(Uri page)
    {
        // A failure is only logged, so the game carries on.
        if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Warning($"The browser did not open {page}: {SDL_GetError()}");
    }
}
