using System.Diagnostics.CodeAnalysis;

namespace Brim.Protocol;

/// <summary>
/// Ids that must never be dealt twice, not even by two runs on one seed over the same data: a request's and a match's, by which
/// the server knows a resend, an account's and a payment's, and a draft file's. What a run must repeat draws on its seeded
/// source.
/// </summary>
public static class UniqueId
{
    [SuppressMessage("ApiDesign", "RS0030", Justification = "An id that repeats would be taken for one already used")]
    public static Guid New() => Guid.NewGuid();
}
