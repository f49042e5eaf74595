/*
 * Caches the sound switches that StaticData.ParsePlayerSettings reads from the device's
 * preferences; setting one here saves nothing.
 */
namespace Brim.Client.Core.Model;

/// <summary>The settings of this device.</summary>
public sealed class SettingsData
{
    public bool IsReplicasOn { get; set; }
    public bool IsSoundOn { get; set; }
    public int DataVersion { get; init; }
    public string ClientVersion { get; init; } = "";
}
