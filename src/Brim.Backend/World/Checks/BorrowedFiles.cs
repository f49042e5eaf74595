using System.Text.RegularExpressions;

namespace Brim.Backend.World.Checks;

/// <summary>Follows the file names by which pictures, rigs and templates borrow from one another.</summary>
internal static partial class BorrowedFiles
{
    /// <param name="assets">The assets folder, which flaws are located from.</param>
    /// <param name="paths">Every file that can borrow or be borrowed.</param>
    public static IEnumerable<Flaw> Missing(string assets, IEnumerable<string> paths)
    {
        var files = paths.Select(path => (Path: path, Text: TextOf(path))).ToLookup(file => Path.GetFileName(file.Path));

        foreach (var (path, text) in files.SelectMany(namesakes => namesakes))
        {
            var where = Path.GetRelativePath(assets, path).Replace('\\', '/');
            foreach (var reference in Reference().Matches(text).DistinctBy(match => match.Value))
            {
                var (name, element) = (reference.Groups["file"].Value, reference.Groups["element"]);
                if (!files.Contains(name))
                    yield return new Flaw(where, $"there is no file \"{name}\"");
                else if (element.Success && !files[name].Any(file => Has(file.Text, element.Value)))
                    yield return new Flaw(where, $"{name} has no element \"{element}\"");
            }
        }
    }

    private static string TextOf(string path) => Path.GetExtension(path) is ".svg" or ".yaml" ? File.ReadAllText(path) : "";

    private static bool Has(string drawing, string element) => drawing.Contains($"id=\"{element}\"", StringComparison.Ordinal);

    [GeneratedRegex("""(?:href="|: )(?<file>[\w.-]+\.(?:svg|yaml|png))(?:#(?<element>[\w-]+))?""")]
    private static partial Regex Reference();
}
