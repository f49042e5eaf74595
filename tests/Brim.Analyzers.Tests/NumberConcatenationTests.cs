using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brim.Analyzers.Tests;

public sealed class NumberConcatenationTests
{
    private static readonly ImmutableArray<MetadataReference> Runtime =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    [Theory]
    [InlineData("""var s = "x" + 1.5f;""", "1.5f")]
    [InlineData("""double d = 2; var s = d + "x";""", "d")]
    [InlineData("""decimal? m = 1; var s = "x" + m;""", "m")]
    [InlineData("""var s = "x"; s += 0.5;""", "0.5")]
    [InlineData("""System.Half h = default; var s = "x" + h;""", "h")]
    [InlineData("""var s = "a" + 1 + "b" + 2.5;""", "2.5")]
    public async Task A_floating_number_joined_to_a_string_is_refused(string statements, string joined)
    {
        var found = await Diagnose(statements);

        var diagnostic = Assert.Single(found);
        Assert.Equal((NumberConcatenation.Id, DiagnosticSeverity.Error), (diagnostic.Id, diagnostic.Severity));
        Assert.Equal(joined, diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan));
    }

    [Theory]
    [InlineData("""var s = "x" + 1;""")]
    [InlineData("""var s = "x" + 1.5.ToString(System.Globalization.CultureInfo.InvariantCulture);""")]
    [InlineData("""var sum = 1.5 + 2.0; var t = sum * 2;""")]
    [InlineData("""object o = 1.5; var s = "x" + o;""")]
    [InlineData("""var s = "x" + 'c' + 2L;""")]
    public async Task Other_joins_and_sums_pass(string statements) => Assert.Empty(await Diagnose(statements));

    // Compiles the statements in a method of their own, which must compile, and runs the analyser on them.
    private static async Task<ImmutableArray<Diagnostic>> Diagnose(string statements)
    {
        var tree = CSharpSyntaxTree.ParseText($"class Snippet {{ void Run() {{ {statements} }} }}");
        var compilation = CSharpCompilation.Create("Snippet", [tree], Runtime,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        return await compilation.WithAnalyzers([new NumberConcatenation()]).GetAnalyzerDiagnosticsAsync();
    }
}
