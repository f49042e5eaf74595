using System;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Brim.Analyzers;

/// <summary>
/// Refuses a floating number, a vector or a date written into an interpolated string that is given no culture. The string is
/// made by the player's culture, so that <c>$"{1.5}"</c> reads "1,5" under a German one; and since the hole calls nothing
/// that is in the code, neither a list of banned calls nor the culture rules see it. A string given a culture, as by
/// <c>string.Create(CultureInfo.InvariantCulture, …)</c> or <c>FormattableString.Invariant</c>, passes, and so does a date
/// written in one of the forms that read the same under every culture.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class CultureInInterpolation : DiagnosticAnalyzer
{
    public const string Id = "BRIM002";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A floating number, a vector or a date in an interpolated string is written by the player's culture",
        "'{0}' is written by the player's culture: give the string CultureInfo.InvariantCulture, or show it as a number",
        "Globalization",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Analyze, OperationKind.InterpolatedString);
    }

    private static void Analyze(OperationAnalysisContext context)
    {
        var interpolated = (IInterpolatedStringOperation)context.Operation;
        if (!IsByCurrentCulture(interpolated))
            return;

        foreach (var part in interpolated.Parts)
        {
            var (hole, format) = part switch
            {
                IInterpolationOperation interpolation => (interpolation.Expression, interpolation.FormatString),
                IInterpolatedStringAppendOperation { AppendCall: IInvocationOperation call } append
                    when append.Kind == OperationKind.InterpolatedStringAppendFormatted =>
                    (Argument(call, "value"), Argument(call, "format")),
                _ => (null, null),
            };
            if (hole is IConversionOperation { IsImplicit: true } conversion)
                hole = conversion.Operand;
            if (hole is not null && CultureBound.IsWrittenByCulture(hole.Type, format?.ConstantValue.Value as string))
                context.ReportDiagnostic(Diagnostic.Create(Rule, hole.Syntax.GetLocation(), hole.Syntax.ToString()));
        }
    }

    // A string made at once takes the current culture; one handed to a handler of the runtime's takes it unless a culture is
    // handed too; a formattable string is written later, by whatever culture it is then given.
    private static bool IsByCurrentCulture(IInterpolatedStringOperation interpolated)
    {
        var parent = interpolated.Parent;
        while (parent is IParenthesizedOperation)
            parent = parent.Parent;
        return parent switch
        {
            IInterpolatedStringHandlerCreationOperation { HandlerCreation: IObjectCreationOperation creation } =>
                IsOfRuntime(creation.Type) && !creation.Arguments.Any(argument => IsFormatProvider(argument.Parameter?.Type)),
            IInterpolatedStringHandlerCreationOperation => false,
            IConversionOperation { Type: { Name: "FormattableString" or "IFormattable", ContainingNamespace.Name: "System" } } =>
                false,
            _ => interpolated.Type?.SpecialType == SpecialType.System_String,
        };
    }

    private static IOperation? Argument(IInvocationOperation call, string name) =>
        call.Arguments.FirstOrDefault(argument => argument.Parameter?.Name == name)?.Value;

    private static bool IsFormatProvider(ITypeSymbol? type) =>
        type is { Name: "IFormatProvider", ContainingNamespace.Name: "System" };

    private static bool IsOfRuntime(ITypeSymbol? type)
    {
        var outermost = type?.ContainingNamespace;
        while (outermost?.ContainingNamespace is { IsGlobalNamespace: false } above)
            outermost = above;
        return outermost?.Name == "System";
    }
}
