namespace Brim.Client.Server.Transport;

/// <summary>Decides whether a reply counts. Only the first item's error message is ever looked at.</summary>
internal enum SuccessRule
{
    /// <summary>As <see cref="Strict"/>, but a reply with no list of items at all counts too.</summary>
    Lenient = 0,

    /// <summary>There must be a first item, and it must have no error message.</summary>
    Strict = 1,

    /// <summary>Every readable reply reaches the handler, which judges for itself.</summary>
    Own = 2,
}

/// <summary>Applies a <see cref="SuccessRule"/>.</summary>
internal static class SuccessRules
{
    public static bool Passes(this IActionReply reply, SuccessRule rule) => rule == SuccessRule.Own || reply.Items switch
    {
        null => rule == SuccessRule.Lenient,
        [var first, ..] => string.IsNullOrEmpty(first.error_message),
        [] => false,
    };
}
