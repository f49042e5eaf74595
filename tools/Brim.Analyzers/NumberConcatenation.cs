using System;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Brim.Analyzers;

/// <summary>
/// Refuses a floating number, a vector or a date joined to a string with <c>+</c>. The compiler turns the join into a call of
/// the value's own <c>ToString()</c>, which writes it by the player's culture, so that 1.5 reads "1,5" under a German one; and
/// since that call is not in the code, neither a list of banned calls nor the culture rules see it.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NumberConcatenation : DiagnosticAnalyzer
{
    public const string Id = "BRIM001";

    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "A floating number, a vector or a date joined to a string is written by the player's culture",
        "'{0}' is joined to a string by the player's culture: write it with CultureInfo.InvariantCulture, or show it as a number",
        "Globalization",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Analyze, OperationKind.Binary, OperationKind.CompoundAssignment);
    }

    private static void Analyze(OperationAnalysisContext context)
    {
        var (kind, type, operands) = context.Operation switch
        {
            IBinaryOperation binary => (binary.OperatorKind, binary.Type, new[] { binary.LeftOperand, binary.RightOperand }),
            ICompoundAssignmentOperation compound => (compound.OperatorKind, compound.Type, new[] { compound.Value }),
            _ => (BinaryOperatorKind.None, null, Array.Empty<IOperation>()),
        };
        if (kind != BinaryOperatorKind.Add || type?.SpecialType != SpecialType.System_String)
            return;

        foreach (var operand in operands)
        {
            var joined = operand is IConversionOperation { IsImplicit: true } conversion ? conversion.Operand : operand;
            if (CultureBound.IsWrittenByCulture(joined.Type))
                context.ReportDiagnostic(Diagnostic.Create(Rule, joined.Syntax.GetLocation(), joined.Syntax.ToString()));
        }
    }
}
