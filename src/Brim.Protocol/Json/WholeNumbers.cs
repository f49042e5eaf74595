using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brim.Protocol;

/// <summary>
/// Reads integers and enumerations from any JSON number whose value is whole, 16e1 and 160.0 as well as 160, and refuses one
/// that is not whole or does not fit. They are written as before, and map keys are read and written as before.
/// </summary>
internal sealed class WholeNumbers(bool readsNames = false) : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum || Integer(typeToConvert) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        Integer(typeToConvert) ?? (JsonConverter)Activator.CreateInstance(
            typeof(EnumerationConverter<,>).MakeGenericType(typeToConvert, Enum.GetUnderlyingType(typeToConvert)),
            [readsNames])!;

    // Named one by one, so that each is compiled ahead with the rest.
    private static JsonConverter? Integer(Type type) => type switch
    {
        _ when type == typeof(int) => new IntegerConverter<int>(),
        _ when type == typeof(long) => new IntegerConverter<long>(),
        _ when type == typeof(short) => new IntegerConverter<short>(),
        _ when type == typeof(byte) => new IntegerConverter<byte>(),
        _ when type == typeof(sbyte) => new IntegerConverter<sbyte>(),
        _ when type == typeof(ushort) => new IntegerConverter<ushort>(),
        _ when type == typeof(uint) => new IntegerConverter<uint>(),
        _ when type == typeof(ulong) => new IntegerConverter<ulong>(),
        _ => null,
    };

    /// <summary>
    /// The value of the number that the reader stands on. A failure is thrown without a message of its own, so that the
    /// serialiser gives its usual one, which names the member.
    /// </summary>
    internal static T Read<T>(ref Utf8JsonReader reader) where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException();

        ReadOnlySpan<byte> text = reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan;
        if (T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var plain))
            return plain;
        if (WholeValue(text) is { } whole && whole >= BigInteger.CreateTruncating(T.MinValue)
            && whole <= BigInteger.CreateTruncating(T.MaxValue))
            return T.CreateTruncating(whole);
        throw new JsonException();
    }

    /// <summary>
    /// Works the value out from the digits, so that no rounding can make a number whole that is not. The reader has already
    /// checked that the text is a JSON number.
    /// </summary>
    /// <returns>Null when the number is not whole, or is too large for any integer that a record holds.</returns>
    private static BigInteger? WholeValue(ReadOnlySpan<byte> number)
    {
        const int LargestScale = 40;
        var isNegative = number[0] == '-';
        var mantissa = number[(isNegative ? 1 : 0)..];
        var exponent = 0L;
        if (mantissa.IndexOfAny((byte)'e', (byte)'E') is var mark and >= 0)
        {
            // Beyond a few digits an exponent only says "far too large" or "far too small".
            var power = mantissa[(mark + 1)..];
            var digits = power.TrimStart("+-"u8).TrimStart((byte)'0');
            exponent = digits.Length switch
            {
                0 => 0,
                > 9 => 1_000_000_000,
                _ => long.Parse(digits, CultureInfo.InvariantCulture),
            };
            if (power[0] == '-')
                exponent = -exponent;
            mantissa = mantissa[..mark];
        }

        var significant = mantissa.Length <= 256 ? stackalloc char[mantissa.Length] : new char[mantissa.Length];
        var count = 0;
        var point = mantissa.IndexOf((byte)'.');
        foreach (var digit in mantissa)
        {
            if (digit != '.')
                significant[count++] = (char)digit;
        }

        var scale = exponent - (point < 0 ? 0 : mantissa.Length - point - 1);
        ReadOnlySpan<char> kept = significant[..count].TrimStart('0');
        for (; kept.Length > 0 && kept[^1] == '0'; kept = kept[..^1])
            scale++;

        if (kept.IsEmpty)
            return BigInteger.Zero;
        if (scale < 0 || kept.Length + scale > LargestScale)
            return null;
        var value = BigInteger.Parse(kept, NumberStyles.None, CultureInfo.InvariantCulture) * BigInteger.Pow(10, (int)scale);
        return isNegative ? -value : value;
    }

    private sealed class IntegerConverter<T> : JsonConverter<T>
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
    {
        private static readonly JsonConverter<T> Usual = (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Read<T>(ref reader);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            Usual.Write(writer, value, options);

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Usual.ReadAsPropertyName(ref reader, typeToConvert, options);

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            Usual.WriteAsPropertyName(writer, value, options);
    }

    /// <summary>An enumeration is sent as its value; where a person writes the document, also by name.</summary>
    private sealed class EnumerationConverter<TEnum, TValue>(bool readsNames) : JsonConverter<TEnum>
        where TEnum : struct, Enum
        where TValue : struct, IBinaryInteger<TValue>, IMinMaxValue<TValue>
    {
        private static readonly JsonConverter<TEnum> Usual =
            (JsonConverter<TEnum>)JsonSerializerOptions.Default.GetConverter(typeof(TEnum));

        public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (readsNames && reader.TokenType == JsonTokenType.String)
            {
                return Enum.TryParse<TEnum>(reader.GetString(), ignoreCase: true, out var named)
                    ? named
                    : throw new JsonException();
            }

            var value = Read<TValue>(ref reader);
            return Unsafe.As<TValue, TEnum>(ref value);
        }

        public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            Usual.Write(writer, value, options);

        public override TEnum ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Usual.ReadAsPropertyName(ref reader, typeToConvert, options);

        public override void WriteAsPropertyName(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
            Usual.WriteAsPropertyName(writer, value, options);
    }
}
