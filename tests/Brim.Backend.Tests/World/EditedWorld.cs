using Brim.Backend.World;

namespace Brim.Backend.Tests.World;

/// <summary>An assets folder with a copy of the shipped world, for a test to scribble in.</summary>
internal sealed class EditedWorld : IDisposable
{
    public EditedWorld()
    {
        var assets = GameContent.FindAssets();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(assets, "world"), "*", SearchOption.AllDirectories))
            Write(Path.GetRelativePath(assets, file), File.ReadAllText(file));
    }

    public string Assets { get; } = Directory.CreateTempSubdirectory("brim-world").FullName;

    public void Write(string file, string text)
    {
        var path = Path.Combine(Assets, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Replaces the first occurrence of a text in one of the world's files.</summary>
    public void Replace(string file, string text, string replacement)
    {
        var content = File.ReadAllText(Path.Combine(Assets, "world", file));
        var at = content.IndexOf(text, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{file} no longer has \"{text}\"");
        Write($"world/{file}", content.Remove(at, text.Length).Insert(at, replacement));
    }

    public GameWorld Load() => WorldLoader.Load(Path.Combine(Assets, "world"));

    public void Dispose() => Directory.Delete(Assets, recursive: true);
}
