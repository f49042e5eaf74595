using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Brim.Platform.Assets.Bundles;

/// <summary>
/// A bundle's version: the first 128 bits of its SHA-256, in two halves. Zero, the default, stands for one that is not known.
/// </summary>
/// <remarks>
/// Not a <see cref="UInt128"/>: code that holds one cannot be compiled ahead, and the start-up checks every bundle's hash.
/// </remarks>
public readonly record struct BundleHash(ulong High, ulong Low)
{
    private const int HalfDigits = 16;

    public static BundleHash Of(ReadOnlySpan<byte> content)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(content, hash);
        return new(BinaryPrimitives.ReadUInt64BigEndian(hash), BinaryPrimitives.ReadUInt64BigEndian(hash[sizeof(ulong)..]));
    }

    public static BundleHash? Parse(string? text) =>
        text?.Length == 2 * HalfDigits && Half(text.AsSpan(0, HalfDigits)) is { } high && Half(text.AsSpan(HalfDigits)) is { } low
            ? new(high, low)
            : null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{High:x16}{Low:x16}");

    private static ulong? Half(ReadOnlySpan<char> digits) =>
        ulong.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var half) ? half : null;
}
