/*
 * Checks an assets folder and returns the flaws found as a list instead of throwing for a bad
 * world. `Run` loads the world first, since the text and asset checks compare the files on disk
 * with it, then joins the results of its own checks with those of `WorldCheck`, `BorrowedFiles`
 * and `Figures`. For missing assets, `Named` lists the ids that the world uses and `ResourceIds`
 * the ids that the bundles offer.
 */
using System.Xml.Linq;
using Brim.Protocol;

namespace Brim.Backend.World.Checks;

/// <summary>Finds what is wrong with the world, the text tables, and the pictures and sounds that the world names.</summary>
public static class AssetCheck
{
    private static readonly string[] DrawingFolders = ["builtin", "bundles", "library"];

    public static IReadOnlyList<Flaw> Run(string assetsDirectory)
    {
        try
        {
            var world = WorldLoader.Load(Path.Combine(assetsDirectory, "world"));
            var drawings = DrawingFolders.SelectMany(folder => Files(assetsDirectory, folder, "*")).ToList();
            // The checks here are lazy iterators, and spreading them into the list runs them
            // inside the `try`. Returned unspread, they would run after it, and a `WorldException`
            // from them would escape.
            return
            [
                .. WorldCheck.Flaws(world), .. TextFlaws(assetsDirectory, world), .. MissingAssets(assetsDirectory, world),
                .. BorrowedFiles.Missing(assetsDirectory, drawings), .. Figures.Flaws(assetsDirectory, drawings),
            ];
        }
        catch (WorldException error)
        {
            // A world that cannot be loaded yields this one flaw, as the other checks have nothing
            // to compare with.
            return [error.Flaw];
        }
    }

    private static IEnumerable<Flaw> TextFlaws(string assets, GameWorld world)
    {
        // The served tables are joined into one, where a second row would silently replace the first.
        var served = world.Texts.ToDictionary(row => row.Key, _ => "world/");
        // `texts` starts out with the world's own keys, so a row there that repeats one is a flaw.
        // The built-in table starts empty: it may share keys with the served ones, but not repeat
        // its own.
        return Check("texts", served).Concat(Check("builtin/Localization", []));

        IEnumerable<Flaw> Check(string folder, Dictionary<string, string> seen)
        {
            foreach (var path in Files(assets, folder, "*.tsv"))
            {
                foreach (var (index, line) in File.ReadLines(path).Index())
                {
                    // Skips the heading row and lines whose first column is empty, blank lines
                    // included. A line without a tab still counts, as a key with no texts.
                    if (line.Split('\t') is not [not ("KEY" or "") and var key, .. var texts])
                        continue;

                    var where = $"{folder}/{Path.GetFileName(path)}:{index + 1}";
                    if (!seen.TryAdd(key, where))
                        yield return new Flaw(where, $"\"{key}\" is already in {seen[key]}");
                    foreach (var fault in TextRow.From(key, texts).Faults())
                        yield return new Flaw(where, fault);
                }
            }
        }
    }

    private static IEnumerable<Flaw> MissingAssets(string assets, GameWorld world)
    {
        var present = Files(assets, "bundles", "*").SelectMany(ResourceIds).ToHashSet();
        // An id missing from several tables is reported once, under the first that `Named` yields.
        return Named(world)
            .SelectMany(table => table.Ids, (table, id) => (table.File, Id: id))
            .Where(named => !present.Contains(named.Id))
            .DistinctBy(named => named.Id)
            .Select(named => new Flaw($"world/{named.File}", $"no bundle has \"{named.Id}\""));
    }

    /// <summary>
    /// An atlas offers the ids of its root's direct children, not of deeper elements. Another file
    /// offers its name up to the first dot, so `rose.big.png` counts as `rose`.
    /// </summary>
    private static IEnumerable<string> ResourceIds(string path) => path.EndsWith(".atlas.svg", StringComparison.Ordinal)
        ? XElement.Load(path).Elements().Attributes("id").Select(id => id.Value)
        : [Path.GetFileName(path).Split('.')[0]];

    /// <summary>
    /// A folder that does not exist counts as empty. Ordinal order keeps the flaws, and which of
    /// two equal keys comes first, the same on every system.
    /// </summary>
    private static IEnumerable<string> Files(string assets, string folder, string pattern) =>
        Path.Combine(assets, folder) is var root && Directory.Exists(root)
            ? Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];

    /// <summary>
    /// Pairs ids with the world file to blame for them. A picture field that is not listed here can
    /// name a missing asset without any flaw being raised.
    /// </summary>
    private static IEnumerable<(string File, IEnumerable<string> Ids)> Named(GameWorld world)
    {
        var content = world.Content;
        var girls = content.girl.Values;
        yield return ("girls", girls.SelectMany(girl => new[] { girl.prefab, girl.phone_icon, girl.map_icon }));
        // These ids are built from the girl's key, so girl 7 needs `girl_7_match_sprite` and
        // `empty_girl_7_full_standart`, spelled exactly so in a bundle.
        yield return ("girls", content.girl.Keys
            .SelectMany(id => new[] { $"girl_{id}_match_sprite", $"empty_girl_{id}_full_standart" }));
        yield return ("girls", girls.SelectMany(girl => girl.gifts.Values).Select(gift => gift.icon));
        // The number comes from the level's own field, not from its key in the table: girl 3 at
        // level 2 needs `girl_3_super_date_2_image`.
        yield return ("girls", content.girl.SelectMany(girl => girl.Value.super_dating_items.Values
            .Select(level => $"girl_{girl.Key}_super_date_{level.super_dating_level}_image")));
        yield return ("cast.yaml", girls.SelectMany(girl => All(girl.affections)).Select(task => task.icon));
        yield return ("photos.yaml", content.photo.Values.SelectMany(photo => new[] { photo.image, photo.icon }));
        yield return ("items.yaml", content.item.Values.Select(item => item.resource_name));
        yield return ("gems.yaml", content.gem.Values.SelectMany(Pictures));
        yield return ("skills.yaml", content.skill.Values.Select(skill => skill.icon));
        yield return ("zones.yaml", content.zone.Values.Select(zone => zone.background));
        yield return ("zones.yaml", content.zone.Keys.SelectMany(id => new[] { $"zone_{id}_popup_image", $"girl_zone_{id}_bg" }));
        yield return ("shop.yaml", content.shop_pack.Values.Select(pack => pack.shop_image_id));
        yield return ("shop.yaml", All(content.promo).SelectMany(promo => new[] { promo.image_url, promo.icon_url }));
        yield return ("events.yaml", All(content.events).SelectMany(timed => new[] { timed.image_url, timed.icon_url }));
        yield return ("events.yaml", All(content.dungeon_event)
            .SelectMany(dungeon => dungeon.levels.Values.Select(level => level.image).Prepend(dungeon.image)));
        yield return ("events.yaml", content.cross_promo.Values
            .SelectMany(offer => new[] { offer.game_resource_id, offer.icon_resource_id }));
        yield return ("scripts", world.VoiceLines.Values);
        // Only for a background change is the parameter taken as a picture's id.
        yield return ("scripts", content.dialog_stage.Values
            .Where(stage => stage.type == StageType.BackgroundChange).Select(stage => stage.parameter ?? ""));
    }

    /// <summary>
    /// Lets a table that the world leaves out count as one with no rows.
    /// </summary>
    private static IEnumerable<T> All<T>(OrderedDictionary<int, T>? table) => (table ?? []).Values;

    /// <summary>
    /// For these three types the bare icon is never looked up: an icon `bolt` needs `bolt_red`,
    /// `bolt_green`, `bolt_blue` and `bolt_purple`.
    /// </summary>
    private static IEnumerable<string> Pictures(SRIStaticDataGem gem) =>
        gem.type is GemType.RemoveColumn or GemType.RemoveCross or GemType.RemoveBlock
            ? [$"{gem.icon}_red", $"{gem.icon}_green", $"{gem.icon}_blue", $"{gem.icon}_purple"]
            : [gem.icon];
}
