using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Brim.Platform.Assets.Bundles;

/// <summary>A bundle's version: the first 128 bits of its SHA-256. Zero, the default, stands for one that is not known.</summary>
public readonly record struct BundleHash(UInt128 Value)
{
    public static BundleHash Of(ReadOnlySpan<byte> content) =>
        new(BinaryPrimitives.ReadUInt128BigEndian(SHA256.HashData(content)));

    public static BundleHash? Parse(string? text) =>
        text?.Length == 32 && UInt128.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value) ? new(value) : null;

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
