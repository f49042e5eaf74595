using System.Text;
using System.Text.RegularExpressions;

namespace Brim.Workbench.Layers;

/// <summary>
/// The words of a C# file that are code: comments dropped, and of a string only what an interpolation holds. That is enough to
/// see which types a file names, without compiling it.
/// </summary>
internal static partial class CodeWords
{
    /// <summary>The file's code with comments and the text of strings and characters blanked out.</summary>
    public static string Code(string source)
    {
        var code = new StringBuilder(source.Length);
        var at = 0;
        ReadCode(source, ref at, code, insideBraces: false);
        return code.ToString();
    }

    /// <summary>What the words of a file are: those that may name a type, those it declares, and those after a dot.</summary>
    public sealed record Words(IReadOnlySet<string> Names, IReadOnlySet<string> Members, IReadOnlySet<string> Dotted);

    /// <summary>
    /// The identifiers of the code that may name a type. A word after a dot is a member, or a type nested in one that the code
    /// names already, unless what comes before is a namespace that starts with one of <paramref name="namespaces"/>. A word
    /// that a declaration gives a member, a local or a named argument is not a type either, nor is it where the code uses that
    /// member.
    /// </summary>
    public static Words Read(string code, IReadOnlySet<string> namespaces)
    {
        var tokens = Tokens(code).ToList();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var members = new HashSet<string>(StringComparer.Ordinal);
        var qualified = new HashSet<string>(StringComparer.Ordinal);
        var dotted = new HashSet<string>(StringComparer.Ordinal);
        var open = new Stack<char>();
        for (var i = 0; i < tokens.Count; i++)
        {
            var word = tokens[i];
            if (word is "(" or "[" or "{")
                open.Push(word[0]);
            else if (word is ")" or "]" or "}" && open.Count > 0)
                open.Pop();
            if (!IsWordStart(word[0]) || Keywords.Contains(word))
                continue;
            var before = i > 0 ? tokens[i - 1] : "";
            var after = i + 1 < tokens.Count ? tokens[i + 1] : "";
            // A property pattern's member, as in `photo is { IsBorrowed: true }`, is used like one after a dot.
            if (after is ":" && before is "{" or "," && open.TryPeek(out var innermost) && innermost == '{')
            {
                dotted.Add(word.TrimStart('@'));
                continue;
            }

            var isAfterType = before is ">" or "?" or "]"
                || (before.Length > 0 && IsWordStart(before[0]) && !Keywords.Contains(before));
            var declared = isAfterType && after is "(" or "{" or "=" or ";" or "," or ")" or "<" or "=>";
            var assigned = after is "=";
            var namedArgument = after is ":" && before is "(" or ",";
            if (declared || assigned || namedArgument)
                members.Add(word.TrimStart('@'));
            else if (before != ".")
                names.Add(word.TrimStart('@'));
            else if (namespaces.Contains(ChainStart(tokens, i)))
                qualified.Add(word.TrimStart('@'));
            else
                dotted.Add(word.TrimStart('@'));
        }

        names.ExceptWith(members);
        names.UnionWith(qualified);
        return new Words(names, members, dotted);
    }

    /// <summary>
    /// The extension members that the code declares, with where each is: the methods whose first parameter is <c>this</c>, and
    /// the methods and properties of an <c>extension</c> block.
    /// </summary>
    public static IEnumerable<(string Member, int At)> Extensions(string code)
    {
        foreach (Match method in ExtensionMethod().Matches(code))
            yield return (method.Groups["name"].Value, method.Index);
        foreach (Match block in ExtensionBlock().Matches(code))
        {
            var body = block.Index + block.Length;
            var depth = 0;
            for (var at = body; at < code.Length && depth >= 0; at++)
            {
                if (code[at] == '{')
                    depth++;
                else if (code[at] == '}')
                    depth--;
                else if (depth == 0 && code[at] == 'p' && Member().Match(code, at) is { Success: true } member)
                    yield return (member.Groups["name"].Value, at);
            }
        }
    }

    // A method of a static class that extends its first parameter's type.
    [GeneratedRegex(@"\bstatic\s[^;{}=()]*?\b(?<name>[A-Za-z_]\w*)\s*(?:<[^<>()]*>)?\s*\(\s*this\s")]
    private static partial Regex ExtensionMethod();

    // The head of an extension block, up to the brace that opens its members.
    [GeneratedRegex(@"\bextension\s*(?:<[^<>]*>)?\s*\([^()]*\)[^{;]*\{")]
    private static partial Regex ExtensionBlock();

    // A public member of an extension block, by the name before its parameters, its body or its arrow.
    [GeneratedRegex(@"\G\bpublic\s[^;{}=()]*?\b(?<name>[A-Za-z_]\w*)\s*(?:<[^<>()]*>)?\s*(?:\(|=>|\{)")]
    private static partial Regex Member();

    // The first word of the dotted chain that ends with the word at index.
    private static string ChainStart(List<string> tokens, int index)
    {
        while (index >= 2 && tokens[index - 1] == "." && IsWordStart(tokens[index - 2][0]))
            index -= 2;
        return tokens[index];
    }

    // Words, and runs of the marks that matter here; white space between them dropped.
    private static IEnumerable<string> Tokens(string code)
    {
        for (var at = 0; at < code.Length;)
        {
            var c = code[at];
            if (char.IsWhiteSpace(c))
            {
                at++;
            }
            else if (IsWordStart(c))
            {
                var start = at++;
                while (at < code.Length && IsWordPart(code[at]))
                    at++;
                yield return code[start..at];
            }
            else if (c is '=' && at + 1 < code.Length && code[at + 1] is '=' or '>')
            {
                yield return code.Substring(at, 2);
                at += 2;
            }
            else
            {
                yield return c.ToString();
                at++;
            }
        }
    }

    private static readonly HashSet<string> Keywords = new([
        "abstract", "and", "as", "async", "await", "base", "case", "checked", "class", "const", "default", "delegate", "do",
        "else", "enum", "event", "explicit", "extern", "file", "fixed", "for", "foreach", "from", "get", "global", "goto", "if",
        "implicit", "in", "init", "interface", "internal", "is", "let", "lock", "nameof", "namespace", "new", "not", "operator",
        "or", "out", "override", "params", "partial", "private", "protected", "public", "readonly", "record", "ref", "required",
        "return", "scoped", "sealed", "select", "set", "sizeof", "stackalloc", "static", "struct", "switch", "this", "throw",
        "typeof", "unchecked", "unsafe", "using", "virtual", "volatile", "when", "where", "while", "with", "yield",
    ], StringComparer.Ordinal);

    private static bool IsWordStart(char c) => char.IsLetter(c) || c == '_' || c == '@';

    private static bool IsWordPart(char c) => char.IsLetterOrDigit(c) || c == '_';

    // Reads code until the end, or until the brace that closes an interpolation when inside one.
    private static void ReadCode(string source, ref int at, StringBuilder code, bool insideBraces)
    {
        var depth = 0;
        while (at < source.Length)
        {
            var c = source[at];
            if (c == '/' && Next(source, at) == '/')
            {
                while (at < source.Length && source[at] != '\n')
                    at++;
            }
            else if (c == '/' && Next(source, at) == '*')
            {
                var end = source.IndexOf("*/", at + 2, StringComparison.Ordinal);
                at = end < 0 ? source.Length : end + 2;
                code.Append(' ');
            }
            else if (c == '\'')
            {
                SkipCharacter(source, ref at);
                code.Append("' '");
            }
            else if (c is '"' or '$' or '@' && StringStart(source, at) is { } opening)
            {
                at += opening.Length;
                code.Append('"');
                ReadString(source, ref at, code, opening.Dollars, opening.Verbatim, opening.Quotes);
                code.Append('"');
            }
            else
            {
                if (insideBraces && c == '{')
                    depth++;
                if (insideBraces && c == '}' && depth-- == 0)
                    return;
                code.Append(c);
                at++;
            }
        }
    }

    private static char Next(string source, int at) => at + 1 < source.Length ? source[at + 1] : '\0';

    // The prefix of a string that begins here: its length, its dollars, whether it is verbatim, and its quotes.
    private static (int Length, int Dollars, bool Verbatim, int Quotes)? StringStart(string source, int at)
    {
        var start = at;
        var dollars = 0;
        var verbatim = false;
        while (at < source.Length && (source[at] == '$' || source[at] == '@'))
        {
            if (source[at] == '$')
                dollars++;
            else
                verbatim = true;
            at++;
        }

        if (at >= source.Length || source[at] != '"')
            return null;
        var quotes = 0;
        while (at + quotes < source.Length && source[at + quotes] == '"')
            quotes++;
        // Two quotes alone are an empty string; three or more open a raw one.
        if (quotes == 2)
            quotes = 1;
        return (at - start + quotes, dollars, verbatim, quotes);
    }

    private static void ReadString(string source, ref int at, StringBuilder code, int dollars, bool verbatim, int quotes)
    {
        var raw = quotes >= 3;
        var closing = new string('"', quotes);
        var opening = new string('{', Math.Max(dollars, 1));
        while (at < source.Length)
        {
            var c = source[at];
            if (!raw && !verbatim && c == '\\')
            {
                at += 2;
            }
            else if (verbatim && !raw && c == '"' && Next(source, at) == '"')
            {
                at += 2;
            }
            else if (string.CompareOrdinal(source, at, closing, 0, quotes) == 0)
            {
                at += quotes;
                return;
            }
            else if (!raw && c == '\n' && !verbatim)
            {
                return;
            }
            else if (dollars > 0 && string.CompareOrdinal(source, at, opening, 0, opening.Length) == 0)
            {
                if (dollars == 1 && !raw && Next(source, at) == '{')
                {
                    at += 2;
                    continue;
                }

                at += opening.Length;
                code.Append(" (");
                ReadCode(source, ref at, code, insideBraces: true);
                code.Append(") ");
                at++;
            }
            else
            {
                at++;
            }
        }
    }

    private static void SkipCharacter(string source, ref int at)
    {
        at++;
        while (at < source.Length && source[at] != '\'' && source[at] != '\n')
            at += source[at] == '\\' ? 2 : 1;
        at++;
    }
}
