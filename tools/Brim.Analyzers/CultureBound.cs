using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Brim.Analyzers;

/// <summary>The values that the runtime writes by the current culture when it turns them into text.</summary>
internal static class CultureBound
{
    // The forms of a date that every culture writes alike.
    private static readonly ImmutableHashSet<string> InvariantDates = ["o", "O", "r", "R", "s", "u"];

    // The runtime's vectors and matrices write their numbers by the current culture, and part them by its list separator.
    private static readonly ImmutableHashSet<string> NumericsTypes =
        ["Vector2", "Vector3", "Vector4", "Quaternion", "Plane", "Matrix3x2", "Matrix4x4", "Complex"];

    /// <summary>
    /// Whether a value of <paramref name="type"/>, written in <paramref name="format"/>, reads differently by culture.
    /// </summary>
    public static bool IsWrittenByCulture(ITypeSymbol? type, string? format = null)
    {
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
            type = nullable.TypeArguments[0];
        if (type is null)
            return false;
        if (type.SpecialType is SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Decimal
            || type is { Name: "Half", ContainingNamespace.Name: "System" })
            return true;
        if (type is { ContainingNamespace: { Name: "Numerics", ContainingNamespace.Name: "System" } }
            && NumericsTypes.Contains(type.Name))
            return true;

        var isDate = type.SpecialType == SpecialType.System_DateTime
            || type is { Name: "DateTimeOffset", ContainingNamespace.Name: "System" };
        return isDate && (format is null || !InvariantDates.Contains(format));
    }
}
