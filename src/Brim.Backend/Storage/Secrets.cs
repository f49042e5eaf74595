using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Brim.Backend.Storage;

/// <summary>Session keys and storefront tokens: random when handed out, and stored only as hashes.</summary>
internal static class Secrets
{
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A key that a run repeats, or anyone guesses, opens a session")]
    public static string Create() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
