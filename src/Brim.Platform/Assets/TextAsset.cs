namespace Brim.Platform.Assets;

/// <summary>The content of a text file.</summary>
public sealed record TextAsset(string Name, string Text);
