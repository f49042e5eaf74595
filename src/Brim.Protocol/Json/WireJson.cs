using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brim.Protocol;

/// <summary>How wire records are read and written, on both sides and under every culture.</summary>
/// <remarks>
/// Keys are member names, unknown keys are ignored, enumerations are integers and dates are UTC. An integer may be written
/// in any form of a JSON number whose value is whole. A record that has been read
/// keeps the promises of its declaration: a text that is not nullable reads null as empty, and a document is refused with a
/// <see cref="JsonException"/> when it lacks a table that is not nullable or holds null inside a map or a list.
/// </remarks>
public static class WireJson
{
    /// <summary>In the order in which start-up first needs them, from the version check to the profile's flags.</summary>
    private static readonly Type[] StartUpRecords =
    [
        typeof(ServerResponse<SRIsGetClientVersion>), typeof(ServerGetClientVersionResponse),
        typeof(StoreLoginRequest), typeof(StoreLogin), typeof(StorePerson), typeof(StoreWallet),
        typeof(ServerConnectRequest), typeof(ServerResponse<SRIsConnect>), typeof(ServerConnectResponse),
        typeof(ServerAnalyticRequest), typeof(ServerResponse<BaseResponseItems>), typeof(ServerAnalyticResponse),
        typeof(AnalyticLoadConfig), typeof(AnalyticCheckVersion), typeof(AnalyticConnect), typeof(AnalyticGetProfile),
        typeof(AnalyticLoadingBundles), typeof(AnalyticLastInitializations), typeof(AnalyticLoadingComplete),
        typeof(ServerRequest<ServerActionRequestItem<object>>), typeof(ServerRequest<ServerActionRequestItem<JsonElement>>),
        typeof(ServerUpdateNicknameRequestData), typeof(ServerResponse<ActionResponseItem<object>>), typeof(ServerVoidResponse),
        typeof(ServerResponse<SRIProfile>), typeof(ServerProfileResponse),
        typeof(bool), typeof(bool?), typeof(int), typeof(int?), typeof(long), typeof(long?), typeof(double), typeof(double?),
        typeof(DateTime), typeof(DateTime?),
        typeof(Dictionary<int, SRIProfileDungeonEvent>), typeof(Dictionary<int, SRIProfileBorrowGirlEvent>),
        typeof(OrderedDictionary<int, SRIProfileDungeonEvent>), typeof(OrderedDictionary<int, SRIProfileBorrowGirlEvent>),
    ];

    /// <summary>
    /// Those of them that only the client writes, by <see cref="Options"/>, as the server reads them: the server writes its
    /// replies <see cref="WithoutNulls"/>, and only those need their shapes by that too.
    /// </summary>
    private static readonly HashSet<Type> StartUpRequests =
    [
        typeof(StoreLoginRequest), typeof(ServerConnectRequest), typeof(ServerAnalyticRequest),
        typeof(AnalyticLoadConfig), typeof(AnalyticCheckVersion), typeof(AnalyticConnect), typeof(AnalyticGetProfile),
        typeof(AnalyticLoadingBundles), typeof(AnalyticLastInitializations), typeof(AnalyticLoadingComplete),
        typeof(ServerRequest<ServerActionRequestItem<object>>), typeof(ServerRequest<ServerActionRequestItem<JsonElement>>),
        typeof(ServerUpdateNicknameRequestData),
    ];

    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new UtcDateConverter(), new WholeNumbers() },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(
                LargeDocuments.Default, StartUpRecordShapes.Default, new DefaultJsonTypeInfoResolver())
            .WithAddedModifier(KeepMembersNotNull)
            .WithAddedModifier(RefuseNullEntries),
    };

    /// <summary>The same rules, but null members are left out: how a partial profile stays small.</summary>
    public static JsonSerializerOptions WithoutNulls { get; } = new(Options)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static T? Read<T>(ReadOnlySpan<byte> utf8Json) => JsonSerializer.Deserialize<T>(utf8Json, Options);

    public static T? Read<T>(JsonElement json) => json.Deserialize<T>(Options);

    /// <summary>Writes every member of the record's own type, whatever type the caller holds it as.</summary>
    public static string Write(object? record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Makes a value for the profile's free-form flags.</summary>
    public static JsonElement ToElement(object? value) => JsonSerializer.SerializeToElement(value, Options);

    /// <summary>
    /// Works out the shapes of the records that start-up sends and reads, and of the big documents, which is slow the first time.
    /// For a spare thread, while the window opens and the backend starts: each record's first use would otherwise hold up the
    /// next step of start-up, on either side.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Runs on a spare thread, whose waiting holds up nothing")]
    public static void Warm()
    {
        // Apart, because each shape's first use compiles code of its own, and that goes faster on several cores. The content is
        // only read: the backend writes it only when its packed copy is out of date, after an update, and such a start is long
        // in any case.
        Type[] documents = [typeof(ServerStaticDataResponse), typeof(ServerProfileResponse)];
        Parallel.Invoke(
            MainConfig.Warm,
            () => PrepareAll(WithoutNulls, StartUpRecords.Where(type => !StartUpRequests.Contains(type))),
            () => PrepareAll(Options, StartUpRecords),
            () => PrepareAll(Options, documents[..1]),
            () => PrepareAll(WithoutNulls, documents[1..]),
            () => PrepareAll(Options, documents[1..]));
    }

    private static void PrepareAll(JsonSerializerOptions options, IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        foreach (var type in types)
            Prepare(options, type, seen);
    }

    /// <summary>The shape of a record and of everything that it holds.</summary>
    internal static void Prepare(JsonSerializerOptions options, Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type))
            return;

        var shape = options.GetTypeInfo(type);
        foreach (var member in shape.Properties)
            Prepare(options, member.PropertyType, seen);
        if (shape.KeyType is { } key)
            Prepare(options, key, seen);
        if (shape.ElementType is { } element)
            Prepare(options, element, seen);
    }

    private static void KeepMembersNotNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties.Where(member => !member.IsSetNullable && member.Set is not null))
        {
            if (member.PropertyType == typeof(string))
                member.CustomConverter = NullAsEmptyConverter.Instance;
            else if (!member.PropertyType.IsValueType)
                member.IsRequired = true;
        }
    }

    private static void RefuseNullEntries(JsonTypeInfo type)
    {
        if (type.ElementType is not { IsValueType: false })
            return;

        type.OnDeserialized = collection =>
        {
            foreach (var entry in collection is IDictionary map ? map.Values : (IEnumerable)collection)
            {
                if (entry is null)
                    throw new JsonException($"An entry that should be a {type.ElementType.Name} is null.");
            }
        };
    }
}

/// <summary>Compiled readers for the two big documents of start-up, which would be slow to discover by reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ServerStaticDataResponse))]
[JsonSerializable(typeof(ServerProfileResponse))]
internal sealed partial class LargeDocuments : JsonSerializerContext;

/// <summary>
/// Compiled shapes of the records that start-up sends and reads. Found by reflection, each would cost its first use a scan of
/// its members and code made while the program runs, which the ahead-compiled image cannot hold.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ServerResponse<SRIsGetClientVersion>))]
[JsonSerializable(typeof(ServerGetClientVersionResponse))]
[JsonSerializable(typeof(StoreLoginRequest))]
[JsonSerializable(typeof(StoreLogin))]
[JsonSerializable(typeof(StorePerson))]
[JsonSerializable(typeof(StoreWallet))]
[JsonSerializable(typeof(ServerConnectRequest))]
[JsonSerializable(typeof(ServerResponse<SRIsConnect>))]
[JsonSerializable(typeof(ServerConnectResponse))]
[JsonSerializable(typeof(ServerAnalyticRequest))]
[JsonSerializable(typeof(ServerResponse<BaseResponseItems>))]
[JsonSerializable(typeof(ServerAnalyticResponse))]
[JsonSerializable(typeof(AnalyticLoadConfig))]
[JsonSerializable(typeof(AnalyticCheckVersion))]
[JsonSerializable(typeof(AnalyticConnect))]
[JsonSerializable(typeof(AnalyticGetProfile))]
[JsonSerializable(typeof(AnalyticLoadingBundles))]
[JsonSerializable(typeof(AnalyticLastInitializations))]
[JsonSerializable(typeof(AnalyticLoadingComplete))]
[JsonSerializable(typeof(ServerRequest<ServerActionRequestItem<object>>))]
[JsonSerializable(typeof(ServerRequest<ServerActionRequestItem<JsonElement>>))]
[JsonSerializable(typeof(ServerUpdateNicknameRequestData))]
[JsonSerializable(typeof(ServerResponse<ActionResponseItem<object>>))]
[JsonSerializable(typeof(ServerVoidResponse))]
[JsonSerializable(typeof(ServerResponse<SRIProfile>))]
[JsonSerializable(typeof(MainConfig))]
internal sealed partial class StartUpRecordShapes : JsonSerializerContext;
