namespace Brim.Platform.Assets;

/// <summary>A closed set of files: whatever an asset names is looked for here and nowhere else. Safe on any thread.</summary>
public interface IAssetFiles
{
    /// <summary>The file's content, or null when the set has no such file.</summary>
    byte[]? Read(string name);
}
