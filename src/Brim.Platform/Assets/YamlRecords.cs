using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Brim.Platform.Assets;

/// <summary>
/// Fills a record from YAML by what its type declares: public fields and the properties that may be set, by their own names;
/// lists, arrays and dictionaries of them; and texts, numbers, flags and enumerations, which may be several names joined by
/// commas. A key that names no member is passed over, and a plain empty value, <c>~</c> or <c>null</c> is null, or a value
/// type's default. Tags are not read, so the text cannot choose which types are made.
/// </summary>
/// <remarks>
/// The records of the catalogues and the tutorial are read as the game starts, on threads that the start shares the cores with.
/// Here they are read straight from the parser's events, with each type's members looked up once a process: a general mapping
/// of YAML to objects spent three quarters of its time on trying each kind of node in turn and on inspecting the types.
/// </remarks>
internal static class YamlRecords
{
    /// <summary>Deeper than any record goes. A text that nests further is refused, not read until the stack runs out.</summary>
    private const int DeepestNesting = 64;

    private static readonly ConcurrentDictionary<Type, Shape> Shapes = new();

    /// <returns>Null for a text without a document.</returns>
    /// <exception cref="YamlException">The text is not YAML, or not laid out as the type is.</exception>
    /// <exception cref="InvalidDataException">A value cannot be one of its member's type.</exception>
    public static object? Read(byte[] content, Type type)
    {
        var parser = new Parser(new StringReader(Encoding.UTF8.GetString(content)));
        parser.Consume<StreamStart>();
        if (parser.TryConsume<StreamEnd>(out _))
            return null;

        parser.Consume<DocumentStart>();
        var record = new Reading(parser).Value(type, depth: 0);
        parser.Consume<DocumentEnd>();
        parser.Consume<StreamEnd>();
        return record;
    }

    /// <summary>One text's reading, which knows the values that its anchors name.</summary>
    private sealed class Reading(IParser parser)
    {
        private readonly Dictionary<AnchorName, object?> anchored = [];

        public object? Value(Type type, int depth)
        {
            if (parser.TryConsume<AnchorAlias>(out var alias))
            {
                return anchored.TryGetValue(alias.Value, out var named)
                    ? named
                    : throw Fault(alias, $"nothing before is named {alias.Value}");
            }

            if (depth > DeepestNesting)
                throw Fault(parser.Current!, "the values nest too deeply");

            var node = parser.Current as NodeEvent ?? throw Fault(parser.Current!, "expected a value");
            var value = node switch
            {
                MappingStart => Mapping(type, depth),
                SequenceStart => Sequence(type, depth),
                _ => Single(parser.Consume<Scalar>(), type),
            };
            if (!node.Anchor.IsEmpty)
                anchored[node.Anchor] = value;
            return value;
        }

        private object? Mapping(Type type, int depth)
        {
            var start = parser.Consume<MappingStart>();
            if (Collections.DictionaryOf(type) is var (keyType, valueType))
            {
                var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
                while (!parser.TryConsume<MappingEnd>(out _))
                {
                    var key = Value(keyType, depth + 1) ?? throw Fault(start, "a key is null");
                    map[key] = Value(valueType, depth + 1);
                }

                return map;
            }

            var shape = Shapes.GetOrAdd(type, Shape.Of);
            var record = Invoked(start, shape.Make) ?? throw Fault(start, $"a {type.Name} is not made of names with values");
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = parser.Consume<Scalar>();
                if (!shape.Members.TryGetValue(key.Value, out var member))
                {
                    parser.SkipThisAndNestedEvents();
                    continue;
                }

                var value = Value(member.Type, depth + 1);
                Invoked<object?>(key, () =>
                {
                    member.Set(record, value);
                    return null;
                });
            }

            return record;
        }

        /// <summary>A constructor or setter that refuses its values leaves the record unread, as a bad text does.</summary>
        private static T Invoked<T>(ParsingEvent at, Func<T> work)
        {
            try
            {
                return work();
            }
            catch (TargetInvocationException error)
            {
                throw Fault(at, error.InnerException?.Message ?? error.Message);
            }
        }

        private IList Sequence(Type type, int depth)
        {
            var start = parser.Consume<SequenceStart>();
            var itemType = Collections.ItemOf(type) ?? throw Fault(start, $"a {type.Name} is not a list");
            var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType))!;
            while (!parser.TryConsume<SequenceEnd>(out _))
                items.Add(Value(itemType, depth + 1));

            if (!type.IsArray)
                return items;

            var array = Array.CreateInstance(itemType, items.Count);
            items.CopyTo(array, 0);
            return array;
        }

        private static object? Single(Scalar scalar, Type type)
        {
            if (IsNull(scalar))
                return null;

            var text = scalar.Value;
            var target = Nullable.GetUnderlyingType(type) ?? type;
            try
            {
                return target switch
                {
                    _ when target == typeof(string) || target == typeof(object) => text,
                    { IsEnum: true } => Enum.Parse(target, text, ignoreCase: true),
                    _ when target == typeof(bool) => Flag(text) ?? throw new FormatException($"{text} is not true or false"),
                    _ => Type.GetTypeCode(target) switch
                    {
                        TypeCode.Single or TypeCode.Double or TypeCode.Decimal => Convert.ChangeType(Real(text), target,
                            CultureInfo.InvariantCulture),
                        TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32
                            or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64 => Whole(text, target),
                        TypeCode.Char when text.Length == 1 => text[0],
                        TypeCode.DateTime => DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
                        _ => throw new FormatException($"a {target.Name} is not written as a single value"),
                    },
                };
            }
            catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
            {
                throw Fault(scalar, error.Message);
            }
        }

        private static bool IsNull(Scalar scalar) =>
            scalar.Style == ScalarStyle.Plain && scalar.Value is "" or "~" or "null" or "Null" or "NULL";

        private static bool? Flag(string text) => text.ToLowerInvariant() switch
        {
            "true" or "yes" or "y" or "on" => true,
            "false" or "no" or "n" or "off" => false,
            _ => null,
        };

        /// <summary>
        /// A whole number as YAML writes one: with a sign, in decimal, hexadecimal (<c>0x</c>), octal (<c>0o</c>, or a leading
        /// <c>0</c>), binary (<c>0b</c>) or sixties (<c>1:30</c> is 90), and with underscores anywhere among the digits.
        /// </summary>
        private static object Whole(string text, Type target)
        {
            var digits = text.Replace("_", "", StringComparison.Ordinal);
            var sign = digits is ['-', ..] ? -1m : 1m;
            var unsigned = digits.TrimStart('+', '-');
            if (digits.Length - unsigned.Length > 1)
                throw new FormatException($"{text} is not a whole number");

            var magnitude = unsigned switch
            {
                ['0', 'x' or 'X', .. var rest] =>
                    ulong.Parse(rest, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
                ['0', 'o' or 'O', .. var rest] => InBase(rest, 8, text),
                ['0', 'b' or 'B', .. var rest] => InBase(rest, 2, text),
                ['0', _, ..] when unsigned.All(char.IsAsciiDigit) => InBase(unsigned[1..], 8, text),
                _ when unsigned.Contains(':', StringComparison.Ordinal) => unsigned.Split(':').Aggregate(0m,
                    (sum, part) => sum * 60 + decimal.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture)),
                _ => decimal.Parse(unsigned, NumberStyles.None, CultureInfo.InvariantCulture),
            };
            return Convert.ChangeType(sign * magnitude, target, CultureInfo.InvariantCulture);
        }

        private static decimal InBase(string digits, int radix, string text) => digits.Length > 0
            ? digits.Aggregate(0m, (sum, digit) => digit - '0' is var value && value >= 0 && value < radix
                ? sum * radix + value
                : throw new FormatException($"{text} is not a whole number"))
            : throw new FormatException($"{text} is not a whole number");

        private static double Real(string text) => text.ToLowerInvariant() switch
        {
            ".inf" or "+.inf" => double.PositiveInfinity,
            "-.inf" => double.NegativeInfinity,
            ".nan" => double.NaN,
            _ => double.Parse(text.Replace("_", "", StringComparison.Ordinal), NumberStyles.Float, CultureInfo.InvariantCulture),
        };

        private static InvalidDataException Fault(ParsingEvent at, string problem) => new($"line {at.Start.Line}: {problem}");
    }

    /// <summary>The types that are read as lists and as dictionaries, and what they hold.</summary>
    private static class Collections
    {
        private static readonly Type[] Lists =
        [
            typeof(List<>), typeof(IList<>), typeof(ICollection<>), typeof(IEnumerable<>), typeof(IReadOnlyList<>),
            typeof(IReadOnlyCollection<>),
        ];

        private static readonly Type[] Dictionaries =
            [typeof(Dictionary<,>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>)];

        public static Type? ItemOf(Type type) => type.IsArray ? type.GetElementType()
            : type.IsGenericType && Lists.Contains(type.GetGenericTypeDefinition()) ? type.GetGenericArguments()[0]
            : null;

        public static (Type Key, Type Value)? DictionaryOf(Type type) =>
            type.IsGenericType && Dictionaries.Contains(type.GetGenericTypeDefinition())
                ? (type.GetGenericArguments()[0], type.GetGenericArguments()[1])
                : null;
    }

    private sealed record Member(Type Type, Action<object, object?> Set);

    /// <summary>How a type is made and filled, found once a process.</summary>
    private sealed record Shape(Func<object?> Make, Dictionary<string, Member> Members)
    {
        public static Shape Of(Type type)
        {
            // The most derived comes first, and a member that hides one of its base type's keeps the name.
            var members = new Dictionary<string, Member>(StringComparer.Ordinal);
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                members.TryAdd(field.Name, new(field.FieldType, field.SetValue));
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                    members.TryAdd(property.Name, new(property.PropertyType, property.SetValue));
            }

            var made = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var isRecord = type is { IsAbstract: false, IsInterface: false, IsPrimitive: false, IsEnum: false }
                && type != typeof(string) && (type.IsValueType || type.GetConstructor(made, Type.EmptyTypes) is not null);
            return new(isRecord ? () => Activator.CreateInstance(type, nonPublic: true) : () => null, members);
        }
    }
}
