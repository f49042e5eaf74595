/*
 * Looks names up in the dictionary it is given, and answers null for one it lacks.
 */
namespace Brim.Platform.Assets;

/// <summary>Files held in memory.</summary>
public sealed class AssetFiles(IReadOnlyDictionary<string, byte[]> files) : IAssetFiles
{
    public static AssetFiles None { get; } = new(new Dictionary<string, byte[]>());

    public byte[]? Read(string name) => files.GetValueOrDefault(name);
}
