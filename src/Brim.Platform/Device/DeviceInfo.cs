using System.Globalization;
using System.Runtime.InteropServices;
using Brim.Platform.Net;

namespace Brim.Platform.Device;

/// <summary>What the game may ask of the machine that it runs on.</summary>
public sealed class DeviceInfo
{
    public string AppVersion { get; init; } = typeof(DeviceInfo).Assembly.GetName().Version!.ToString(3);

    public string Model { get; init; } = $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    public string Platform { get; init; } =
        System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The system language's two-letter code.</summary>
    public string Language { get; init; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>Says whether the game's servers may be within reach.</summary>
    public Func<bool> Reachability { private get; init; } = () => true;

    /// <summary>Shows a page outside the game.</summary>
    public Action<Uri>? Browser { private get; init; }

    public long MemoryMegabytes { get; init; } = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20;

    public bool IsOnline => Reachability();

    /// <summary>Opens a web page. An empty address, or any that is not http or https, opens nothing.</summary>
    public void OpenUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            Log.Warning("Nothing to open: the address is not set");
        else if (WebAddress.TryParse(url, out var address))
            Browser?.Invoke(address);
        else
            Log.Warning($"Refused to open an address that is not http or https: {url}");
    }
}
