/*
 * Compares the game's own reading of its YAML records with that of a general YamlDotNet
 * deserializer. Each record carries its bytes, its type and a way to load it through the asset
 * library. The test puts the bytes into an engine as built-in files, loads them, and has
 * AssertSame walk both object trees together. The backend's catalogue is taken out of its bundle,
 * so the served form is covered as well as the shipped files.
 */
using System.Collections;
using System.IO.Compression;
using System.Reflection;
using System.Text;
using Brim.Backend;
using Brim.Client.Content.Catalogue;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.UI.Tutorials;
using Brim.Harness;
using Brim.Platform;
using Brim.Platform.Assets;
using YamlDotNet.Serialization;

namespace Brim.Client.Tests.Content;

public sealed class RecordTests
{
    /// <summary>
    /// Every record that the game reads from YAML, the catalogue that the backend writes among them, comes out as a general
    /// mapping of YAML to objects makes it, member by member.
    /// </summary>
    [Fact]
    public void The_shipped_records_read_as_a_general_mapping_reads_them()
    {
        var assets = GameContent.FindAssets();
        byte[] Shipped(string path) => File.ReadAllBytes(Path.Combine(assets, path));
        Record[] records =
        [
            Record.Of<ResourceDatabase>("ResourceDatabase", Shipped("builtin/ResourceDatabase.yaml")),
            Record.Of<StaticData>("StaticDatabase", Shipped("builtin/StaticDatabase.yaml")),
            Record.Of<TutorialDatabase>("TutorialDatabase", Shipped("builtin/TutorialDatabase.yaml")),
            Record.Of<MainConfigAsset>("MainConfig", Shipped("builtin/MainConfig.yaml")),
            Record.Of<EmotionsDatabase>("emotion_database", Shipped("bundles/main/emotion_database.yaml")),
            Record.Of<ResourceDatabase>("main_resource_database", ServedCatalogue()),
        ];
        // Files are keyed by record name plus .yaml, and Load asks for the same name without the
        // extension. The records' folders on disk therefore play no part here.
        using var engine = new Engine(new EngineOptions
        {
            BuiltInAssets = new AssetFiles(records.ToDictionary(record => record.Name + ".yaml", record => record.Content)),
        });
        // Keys in the text that have no matching member are skipped rather than raising an error,
        // so a record may hold more than its class declares.
        var general = new DeserializerBuilder().IgnoreUnmatchedProperties().Build();

        foreach (var record in records)
        {
            var read = record.Load(engine.Assets);
            Assert.NotNull(read);
            AssertSame(general.Deserialize(Encoding.UTF8.GetString(record.Content), record.Type), read, record.Name);
        }
    }

    private static byte[] ServedCatalogue()
    {
        using var zip = new ZipArchive(new MemoryStream(new GameSetup().Content.Bundles["main"].Zip));
        using var entry = zip.GetEntry("main_resource_database.yaml")!.Open();
        using var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        // Guards the comparison against proving nothing: two readings of a nearly empty catalogue
        // would agree trivially.
        Assert.True(bytes.Length > 50_000);
        return bytes.ToArray();
    }

    /// <summary>The same members, those that a record's text can set, hold the same values all the way down.</summary>
    private static void AssertSame(object? expected, object? actual, string path)
    {
        // Ends the descent at nulls, strings, numbers, booleans and enums. A null on one side only
        // also lands here and fails. The path is compared along with the value so that a failure
        // names the member concerned.
        if (expected is null or string || actual is null || expected.GetType() is { IsPrimitive: true } or { IsEnum: true })
        {
            Assert.Equal((path, expected), (path, actual));
            return;
        }

        // Equal runtime types are required before going deeper, because the members listed from
        // the expected object are then read from the actual one.
        Assert.Equal((path, expected.GetType()), (path, actual.GetType()));
        if (expected is IDictionary map)
        {
            var other = (IDictionary)actual;
            // The loop visits the expected keys only, so the counts must match first for an extra
            // key in the actual map to be noticed.
            Assert.Equal((path, map.Count), (path, other.Count));
            foreach (DictionaryEntry entry in map)
                AssertSame(entry.Value, other[entry.Key], $"{path}[{entry.Key}]");
        }
        else if (expected is IList list)
        {
            var other = (IList)actual;
            Assert.Equal((path, list.Count), (path, other.Count));
            for (var index = 0; index < list.Count; index++)
                AssertSame(list[index], other[index], $"{path}[{index}]");
        }
        else
        {
            // Neither a map nor a list, so the object is compared through its public fields and
            // settable properties. The path grows with each step, by .name for a member and
            // [index] for an element.
            const BindingFlags members = BindingFlags.Public | BindingFlags.Instance;
            foreach (var field in expected.GetType().GetFields(members))
                AssertSame(field.GetValue(expected), field.GetValue(actual), $"{path}.{field.Name}");
            foreach (var property in expected.GetType().GetProperties(members).Where(IsSettable))
                AssertSame(property.GetValue(expected), property.GetValue(actual), $"{path}.{property.Name}");
        }
    }

    /// <summary>
    /// Leaves out computed properties, which a text cannot set, and indexers, which cannot be read
    /// without an argument.
    /// </summary>
    private static bool IsSettable(PropertyInfo property) =>
        property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0;

    /// <summary>
    /// Keeps the type in two forms: Type for the general deserializer, which takes it at run time,
    /// and a delegate for the asset library, whose Load needs it as a type argument.
    /// </summary>
    private sealed record Record(string Name, Type Type, byte[] Content, Func<AssetLibrary, object?> Load)
    {
        /// <summary>
        /// T is captured in the delegate here, which lets records of different types share one
        /// array and one loop.
        /// </summary>
        public static Record Of<T>(string name, byte[] content) where T : class =>
            new(name, typeof(T), content, assets => assets.Load<T>(name));
    }
}
