namespace Brim.Backend.World.Scripts;

/// <summary>A line of a script, with the translations that continue it and the lines indented under it.</summary>
/// <param name="Word">What it is: "she", "you", "narrator", "note", "&gt;", "&gt;*", a command, or "[" for a section.</param>
/// <param name="Rest">Its text, its argument, or the name of the section.</param>
internal sealed record ScriptLine(string Where, string Word, string Rest)
{
    public List<ScriptLine> Body { get; } = [];

    public bool IsAnswer => Word is ">" or ">*";

    public WorldException Error(string reason) => new(Where, reason);
}

/// <summary>Turns the text of a script into a tree: sections, their lines, and the lines under each answer.</summary>
internal static class ScriptParser
{
    /// <summary>The ways in which a line that carries a text or an argument begins.</summary>
    private static readonly string[] Openings = ["she:", "you:", "narrator:", "note:", ">*", ">", "go to ", "background "];

    public static List<ScriptLine> Parse(string file, string script)
    {
        List<ScriptLine> sections = [];
        Stack<(int Indent, ScriptLine Line)> parents = [];
        foreach (var (where, indent, text) in JoinTranslations(file, script))
        {
            if (text is ['[', .. var name, ']'])
            {
                var section = new ScriptLine(where, "[", name);
                if (sections.Any(other => other.Rest == name))
                    throw section.Error($"there are two sections called [{name}]");
                sections.Add(section);
                parents = new([(-1, section)]);
                continue;
            }

            if (parents.Count == 0)
                throw new WorldException(where, "a script starts with a [section]");
            while (parents.Peek().Indent >= indent)
                parents.Pop();

            var opening = Openings.FirstOrDefault(opening => text.StartsWith(opening, StringComparison.Ordinal)) ?? text;
            var line = new ScriptLine(where, opening.TrimEnd(':', ' '), text[opening.Length..].Trim());
            parents.Peek().Line.Body.Add(line);
            if (line.IsAnswer)
                parents.Push((indent, line));
        }

        return sections;
    }

    private static List<(string Where, int Indent, string Text)> JoinTranslations(string file, string script)
    {
        List<(string Where, int Indent, string Text)> lines = [];
        foreach (var (index, raw) in script.Split('\n').Index())
        {
            var text = raw.Trim();
            if (text is ['|', ..] && lines.Count > 0)
                lines[^1] = lines[^1] with { Text = lines[^1].Text + text };
            else if (text is not ("" or ['#', ..]))
                lines.Add(($"{file}:{index + 1}", raw.Length - raw.TrimStart().Length, text));
        }

        return lines;
    }
}
