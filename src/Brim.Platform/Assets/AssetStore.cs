using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using Brim.Platform.Assets.Bundles;
using Brim.Platform.Assets.Pictures;
using Brim.Platform.Assets.Templates;
using Brim.Platform.Audio;
using Brim.Platform.Audio.Scores;
using Brim.Platform.Skeletons;
using YamlDotNet.Core;

namespace Brim.Platform.Assets;

/// <summary>The assets made of one closed set of files. Each is made once, and kept for as long as anything uses it.</summary>
public sealed partial class AssetStore
{
    private readonly AssetLibrary library;
    private readonly Dictionary<(string Name, Type Type), Kept> loaded = [];
    private readonly Dictionary<(string Name, Type Type), Task<object?>> readingAhead = [];
    private IAssetFiles files;

    internal AssetStore(IAssetFiles files, AssetLibrary library) => (this.files, this.library) = (files, library);

    /// <summary>
    /// The asset with a name, given without its extension; null when there is none of this type or it cannot be read. A type that
    /// the engine does not know is a record, read from <c>NAME.yaml</c>.
    /// </summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    /// <summary>
    /// Starts reading on another thread, for a <see cref="Load{T}"/> to come, a record (a type that the engine does not know), a
    /// rig, a sprite, a sound, or the rigs that a template names. A large one would otherwise hold up the frame that first asks
    /// for it.
    /// </summary>
    public void ReadAhead<T>(string name) where T : class
    {
        if (typeof(T) == typeof(Template))
        {
            // The template itself is small; what it names is not, and is read apart from it.
            library.Templates.FindComponentsAhead();
            foreach (var rig in RigsNamedBy(name))
                ReadAhead<Rig>(rig);
        }
        else if (!loaded.ContainsKey((name, typeof(T))) && !readingAhead.ContainsKey((name, typeof(T))))
        {
            readingAhead[(name, typeof(T))] = Task.Run(() => typeof(T) == typeof(Rig) ? ReadRig(name)
                : typeof(T) == typeof(Sprite) ? ReadSprite(name)
                : typeof(T) == typeof(AudioClip) ? ReadClip(name)
                : ReadRecord(name, typeof(T)));
        }
    }

    /// <summary>Whether a <see cref="Load{T}"/> would not wait for what <see cref="ReadAhead{T}"/> began.</summary>
    public bool HasReadAhead<T>(string name) where T : class =>
        !readingAhead.TryGetValue((name, typeof(T)), out var reading) || reading.IsCompleted;

    internal object? Load(string name, Type type)
    {
        if (loaded.TryGetValue((name, type), out var kept) && kept.Take() is { } asset)
            return asset;

        try
        {
            if (Read(name, type) is not { } fresh)
                return null;
            loaded[(name, type)] = new Kept(fresh);
            return fresh;
        }
        catch (Exception error) when (IsBadContent(error))
        {
            Log.Error($"Can't read {name}: {error.Message}");
            return null;
        }
    }

    /// <summary>Lets go of what was not asked for since the last call; it lives on while something else holds it.</summary>
    /// <returns>Whether there was any.</returns>
    internal bool ReleaseUnused()
    {
        // What was read ahead and not yet asked for is kept as what was loaded is, and so let go of in its turn; one that could
        // not be read is read again, and its fault told, when it is asked for.
        foreach (var (key, reading) in readingAhead)
        {
            if (!reading.IsCompleted)
                continue;

            readingAhead.Remove(key);
            if (reading.IsCompletedSuccessfully && reading.CompletedResult() is { } asset)
                loaded.TryAdd(key, new Kept(asset));
        }

        var released = false;
        foreach (var kept in loaded.Values)
            released |= kept.Age();

        return released;
    }

    internal void Close()
    {
        files = AssetFiles.None;
        loaded.Clear();
        readingAhead.Clear();
    }

    internal static bool IsBadContent(Exception error) =>
        error is InvalidDataException or IOException or XmlException or YamlException or JsonException
            or FormatException or OverflowException or ArgumentException;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Takes a record read ahead of need, all but always read by then")]
    private object? Read(string name, Type type)
    {
        using var reading = Engine.Measure(FramePhase.Assets);
        if (type == typeof(Sprite))
            return readingAhead.Remove((name, type), out var sprite) ? sprite.GetAwaiter().GetResult() : ReadSprite(name);
        if (type == typeof(SpriteAtlas))
        {
            var sprites = new SpriteReader(files, library.Rasteriser);
            return First(content => sprites.ReadAtlas(name, content), ".atlas.svg");
        }

        if (type == typeof(AudioClip))
            return readingAhead.Remove((name, type), out var clip) ? clip.GetAwaiter().GetResult() : ReadClip(name);
        if (type == typeof(Rig))
            return readingAhead.Remove((name, type), out var rig) ? rig.GetAwaiter().GetResult() : ReadRig(name);
        if (type == typeof(Template))
            return First(content => TemplateReader.Read(name, content, this, library.Templates), ".template.yaml");
        if (type == typeof(BundleManifest))
            return First(BundleManifest.Read, ".json");
        if (type == typeof(TextAsset))
            return First(content => new TextAsset(name, Encoding.UTF8.GetString(content).TrimStart('\uFEFF')),
                ".tsv", ".txt", ".json", ".yaml");
        return readingAhead.Remove((name, type), out var early) ? early.GetAwaiter().GetResult() : ReadRecord(name, type);

        object? First(Func<byte[], object?> read, params string[] extensions) => FirstOf(name, read, extensions);
    }

    /// <summary>Safe on any thread: a rig takes nothing from the store, and makes its pictures when they are shown.</summary>
    private object? ReadRig(string name) =>
        FirstOf(name, content => RigReader.Read(name, content, files, library.Rasteriser), ".rig.yaml");

    private IEnumerable<string> RigsNamedBy(string template) =>
        files.Read(template + ".template.yaml") is { } content
            ? RigFile().Matches(Encoding.UTF8.GetString(content)).Select(found => found.Value.Split('.')[0]).Distinct()
            : [];

    /// <summary>Safe on any thread, as a rig is: a sprite makes its pictures when they are shown.</summary>
    private object? ReadSprite(string name)
    {
        var sprites = new SpriteReader(files, library.Rasteriser);
        return FirstOf(name, content => sprites.Read(name, content), ".svg", ".png");
    }

    /// <summary>Safe on any thread: a sound makes its samples when it is first heard.</summary>
    private object? ReadClip(string name) =>
        FirstOf(name, content => Score.ReadClip(name, content, library.Cache), ".sound.yaml")
            ?? FirstOf(name, content => Wave.Read(name, content), ".wav");

    private object? ReadRecord(string name, Type type) => FirstOf(name, content => Yaml.Read(content, type), ".yaml");

    private object? FirstOf(string name, Func<byte[], object?> read, params string[] extensions) =>
        extensions.Select(extension => files.Read(name + extension)).FirstOrDefault(found => found is not null) is { } content
            ? read(content)
            : null;

    [GeneratedRegex(@"[\w.-]+\.rig\.yaml\b")]
    private static partial Regex RigFile();

    private sealed class Kept(object asset)
    {
        private readonly WeakReference weak = new(asset);
        private object? strong = asset;
        private bool wasTaken = true;

        public object? Take()
        {
            wasTaken = true;
            return strong ??= weak.Target;
        }

        public bool Age()
        {
            var isReleased = !wasTaken && strong is not null;
            if (isReleased)
                strong = null;
            wasTaken = false;
            return isReleased;
        }
    }
}
