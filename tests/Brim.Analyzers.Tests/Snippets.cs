using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brim.Analyzers.Tests;

internal static class Snippets
{
    private static readonly ImmutableArray<MetadataReference> Runtime =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    /// <summary>Compiles the statements in a method of their own, which must compile, and runs the analyser on them.</summary>
    public static async Task<ImmutableArray<Diagnostic>> Diagnose(DiagnosticAnalyzer analyzer, string statements)
    {
        var tree = CSharpSyntaxTree.ParseText($"class Snippet {{ void Run() {{ {statements} }} }}");
        var compilation = CSharpCompilation.Create("Snippet", [tree], Runtime,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        Assert.Empty(compilation.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error));

        return await compilation.WithAnalyzers([analyzer]).GetAnalyzerDiagnosticsAsync();
    }

    /// <summary>The one error that the analyser gave, and the source that it points at.</summary>
    public static string SingleError(ImmutableArray<Diagnostic> found, string id)
    {
        var diagnostic = Assert.Single(found);
        Assert.Equal((id, DiagnosticSeverity.Error), (diagnostic.Id, diagnostic.Severity));
        return diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan);
    }
}
