using System.Text.RegularExpressions;

namespace Brim.Workbench.Layers;

/// <summary>
/// Which folders of the client's code name the types of which others: a type belongs to the one folder that declares it, and a
/// file uses a folder when it names a type declared there and nowhere else, its own folder included. A call of an extension
/// member names no type, so a file that calls one uses the folder of the class that declares it, unless another type, of the
/// client or of the libraries under it, has a member of that name too: without compiling, the two cannot be told apart.
/// </summary>
internal sealed partial class FolderUses
{
    /// <summary>The folders of the game's features, each with its screens; the kit and the menus count among them.</summary>
    public static readonly string[] Features = ["Events", "Girls", "Match3", "Shop", "Story", "UI"];

    // Where a name qualified by one of these begins, the name is a type of the client's.
    private static readonly HashSet<string> Namespaces = new(["Brim", "Content", "Core", "Server", .. Features],
        StringComparer.Ordinal);

    private readonly Dictionary<string, string> homes;

    // The class that declares each extension member whose name is its alone.
    private readonly Dictionary<string, string> extensionHomes;

    private FolderUses(IReadOnlyList<SourceFile> files)
    {
        Files = files;
        homes = files.SelectMany(file => file.Declared.Select(type => (type, file.Folder)))
            .GroupBy(declared => declared.type, StringComparer.Ordinal)
            .Where(group => group.Select(declared => declared.Folder).Distinct(StringComparer.Ordinal).Count() == 1)
            .ToDictionary(group => group.Key, group => group.First().Folder, StringComparer.Ordinal);
        var ordinary = files.SelectMany(file => file.Members.Except(file.Extensions.Keys)).ToHashSet(StringComparer.Ordinal);
        extensionHomes = files.SelectMany(file => file.Extensions)
            .Where(extension => homes.ContainsKey(extension.Value))
            .GroupBy(extension => extension.Key, StringComparer.Ordinal)
            .Where(group => group.Select(extension => extension.Value).Distinct(StringComparer.Ordinal).Count() == 1)
            .Where(group => !ordinary.Contains(group.Key) && !LibraryMembers.Value.Contains(group.Key))
            .ToDictionary(group => group.Key, group => group.First().Value, StringComparer.Ordinal);
    }

    /// <summary>A file of the client, by its path under the client's folder.</summary>
    /// <param name="Members">The members, locals and named arguments that the file declares or assigns.</param>
    /// <param name="Dotted">The words after a dot: members, among them the extension members that the file calls.</param>
    /// <param name="Extensions">The extension members that the file declares, each with its class.</param>
    public sealed record SourceFile(string Path, string Folder, IReadOnlySet<string> Declared, IReadOnlySet<string> Named,
        IReadOnlySet<string> Members, IReadOnlySet<string> Dotted, IReadOnlyDictionary<string, string> Extensions);

    // The names of the members of the runtime's, the engine's and the wire's public types.
    private static readonly Lazy<HashSet<string>> LibraryMembers = new(() =>
        new[] { typeof(object), typeof(Enumerable), typeof(List<>), typeof(Platform.Engine), typeof(Protocol.MainConfig) }
            .Select(type => type.Assembly).Distinct()
            .SelectMany(assembly => assembly.GetExportedTypes())
            .SelectMany(type => type.GetMembers())
            .Select(member => member.Name)
            .ToHashSet(StringComparer.Ordinal));

    /// <summary>The files read.</summary>
    public IReadOnlyList<SourceFile> Files { get; }

    /// <summary>
    /// Reads the client's code under <paramref name="clientFolder"/>. The files at its top belong to no folder: the global
    /// usings, and the list of the game's features, which stands above them all.
    /// </summary>
    public static FolderUses Read(string clientFolder) =>
        new(Directory.EnumerateFiles(clientFolder, "*.cs", SearchOption.AllDirectories)
            .Select(path => System.IO.Path.GetRelativePath(clientFolder, path).Replace('\\', '/'))
            .Where(path => path.Contains('/', StringComparison.Ordinal) && !path.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => Parse(path, File.ReadAllText(System.IO.Path.Combine(clientFolder, path))))
            .ToList());

    /// <summary>Reads files given by their path and text, for a test.</summary>
    public static FolderUses Of(IEnumerable<(string Path, string Text)> files) =>
        new(files.Select(file => Parse(file.Path, file.Text)).ToList());

    /// <summary>The types of other folders that a file names, by folder.</summary>
    public ILookup<string, string> Foreign(SourceFile file) =>
        file.Named
            .Concat(file.Dotted.Where(extensionHomes.ContainsKey).Select(member => extensionHomes[member]))
            .Where(name => homes.TryGetValue(name, out var home) && home != file.Folder)
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToLookup(name => homes[name], StringComparer.Ordinal);

    /// <summary>The files of <paramref name="folder"/> that name a type of <paramref name="other"/>.</summary>
    public IEnumerable<SourceFile> Using(string folder, string other) =>
        Files.Where(file => file.Folder == folder && Foreign(file).Contains(other));

    /// <summary>
    /// Each use of one feature by another: a file of a feature's folder with each other feature whose types it names, so that
    /// a file that names the types of three others is three uses. The kit is not counted among the features here.
    /// </summary>
    public IEnumerable<(SourceFile File, string Other)> Crossings() =>
        Files.Where(file => IsFeature(file.Folder))
            .SelectMany(file => Foreign(file).Select(folder => folder.Key).Where(IsFeature).Select(other => (file, other)));

    private static bool IsFeature(string folder) => folder != ClientCode.Kit && Features.Contains(folder);

    private static SourceFile Parse(string path, string text)
    {
        var code = CodeWords.Code(text);
        // Only the types outside any other count: a nested one is named through the type around it.
        var declared = Declaration().Matches(code).Where(match => Depth(code, match.Index) == 0)
            .Select(match => match.Groups["name"].Value).Where(name => !Keywords.Contains(name))
            .ToHashSet(StringComparer.Ordinal);
        var words = CodeWords.Read(code, Namespaces);
        var extensions = CodeWords.Extensions(code)
            .Select(extension => (extension.Member, Class: Enclosing(code, declared, extension.At)))
            .Where(extension => extension.Class is not null)
            .DistinctBy(extension => extension.Member, StringComparer.Ordinal)
            .ToDictionary(extension => extension.Member, extension => extension.Class!, StringComparer.Ordinal);
        return new SourceFile(path, path[..path.IndexOf('/', StringComparison.Ordinal)], declared, words.Names,
            words.Members, words.Dotted, extensions);
    }

    // The type at the top of the file within which the code at index lies: the last one declared before it.
    private static string? Enclosing(string code, IReadOnlySet<string> declared, int index) =>
        Declaration().Matches(code[..index]).Where(match => Depth(code, match.Index) == 0)
            .Select(match => match.Groups["name"].Value).LastOrDefault(declared.Contains);

    // The files' namespaces are declared for the whole file, so a type at the top is at no depth of braces.
    private static int Depth(string code, int index) =>
        code.AsSpan(0, index).Count('{') - code.AsSpan(0, index).Count('}');

    private static readonly HashSet<string> Keywords = new(["where", "new", "class", "struct", "unmanaged", "notnull"],
        StringComparer.Ordinal);

    [GeneratedRegex(@"(?m)\b(?:class|struct|interface|enum|record(?:\s+(?:class|struct))?)\s+(?<name>[A-Za-z_]\w*)" +
        @"(?=\s*(?:[<({:;]|where\b|$))" +
        @"|\bdelegate\s+[\w<>\[\]?,. ]+?\s+(?<name>[A-Za-z_]\w*)\s*[<(]")]
    private static partial Regex Declaration();
}
