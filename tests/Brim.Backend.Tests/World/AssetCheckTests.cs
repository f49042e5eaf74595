/*
 * Plants flaws in a temporary copy of the shipped world and compares what the asset check reports
 * with what was planted. Each test makes its own EditedWorld, changes or adds files in it, then
 * calls Report, which joins the findings into one string, a finding to a line. EditedWorld copies
 * only the world folder, so bundles, library and texts hold just what a test writes there.
 * Pictures that the world names are therefore reported as absent in many runs, and tests of those
 * other folders keep only the lines that start with their folder's path.
 */
using Brim.Backend.World.Checks;

namespace Brim.Backend.Tests.World;

public sealed class AssetCheckTests
{
    /// <summary>
    /// A row gives a file under world/, a text in it, the slip put in its place, and a regular
    /// expression for the flaw. Line numbers are matched as \d+, so the shipped files can grow
    /// without breaking rows. Some slips lean on YAML: "levels: [1] # " turns the rest of the line
    /// into a comment and leaves a list of one. The line break in "id: 1\n" keeps the row from
    /// hitting id: 10 or id: 12.
    /// </summary>
    [Theory]
    // References to nothing, and other slips of the pen.
    [InlineData("quests.yaml", "item: sea_glass", "item: sea_grass", @"quests.yaml:\d+: there is no item called ""sea_grass""")]
    [InlineData("girls/nori.yaml", "zone: 3", "zone: 7", @"nori.yaml:\d+: there is no zone 7")]
    [InlineData("zones.yaml", "chance:", "chanse:", @"zones.yaml:\d+: nothing reads ""chanse""")]
    [InlineData("items.yaml", "id: 21", "id: 20", @"items.yaml:\d+: another item has the id 20")]
    [InlineData("girls/wren.yaml", "id: 8", "id: 10", @"cast.yaml:\d+: a woman in girls/ has the id 10, which is the guest ines")]
    [InlineData("balance.yaml", "zones: [1]", "zones: [1", @"balance.yaml:\d+: ")]
    [InlineData("balance.yaml", "  gallery:", "  energy: 1\n  gallery:", @"balance.yaml:\d+: ")]
    // Dialogs.
    [InlineData("scripts/mara.dialog", "\nto map", "", @"mara.dialog:\d+: the dialog has no end")]
    [InlineData("scripts/mara.dialog", "\nto map", "\ngo to scenario_start", @"mara.dialog:\d+: the dialog cannot end")]
    [InlineData("scripts/mara.dialog", "\ndate", "\nend\ndate", @"mara.dialog:\d+: nothing reaches this line")]
    [InlineData("scripts/mara.dialog", "[win]", "[wim]", @"mara.dialog: \[win\] is missing")]
    [InlineData("scripts/town.dialog", "girl_1_sd", "girl_1", @"town.dialog:\d+: there is no dialog ""girl_1""")]
    // Languages.
    [InlineData("items.yaml", " | 金币", "", @"items.yaml:\d+: ""item_coins"" has 3 of the four languages")]
    [InlineData("scripts/mara.dialog", "\n  | Эспрессо, если он в силах.", "",
        @"mara.dialog:\d+: ""girl_1_sd_\d+"" has 3 of the four")]
    [InlineData("zones.yaml", "свиданий: {0}", "свиданий: {1}", @"zones.yaml:\d+: .* placeholders in Russian")]
    [InlineData("zones.yaml", "свиданий: {0}", "свиданий: {0", @"zones.yaml:\d+: .* placeholders in Russian")]
    // What the code expects.
    [InlineData("quests.yaml", "type: UsePowerUp", "type: WatchVideo", "quests.yaml: .* nothing reports the goal WatchVideo")]
    [InlineData("quests.yaml", "type: UsePowerUp", "type: UpgradeGirlSkill", "quests.yaml: .* a screen that nothing opens")]
    [InlineData("quests.yaml", "type: SpendEnergy", "type: Date", "quests.yaml: .* Date runs out")]
    [InlineData("girls/elsie.yaml", "id: 2", "id: 9", "girls: the tutorial shows photo 9 as the first of woman 2")]
    [InlineData("cast.yaml", "type: Facts", "type: Personality", "cast.yaml: an affection task")]
    [InlineData("cast.yaml", ", orange: honey", "", "cast.yaml: a woman needs a gem track")]
    [InlineData("items.yaml", "id: 1\n", "id: 3\n", "items.yaml: item 1 must be the coins")]
    [InlineData("balance.yaml", "ardor: [", "ardor: [99, ", "balance.yaml: ardor counts the hearts")]
    [InlineData("balance.yaml", "levels: [", "levels: [1] # ", "balance.yaml: date goals are needed")]
    [InlineData("girls/mara.yaml", "sleeps: []", "sleeps: [night]", "nobody awake .* Night")]
    // Dead ends.
    [InlineData("zones.yaml", "girl: elsie", "girl: nori", "zones.yaml: the conditions of zone 3 cannot be met")]
    [InlineData("quests.yaml", "girl: nori", "girl: wren", "girls: woman 8 can never be met")]
    [InlineData("girls/nori.yaml", "shell: 3 }", "lantern: 3 }", "woman 3 asks for item_lantern, which no date leaves")]
    [InlineData("quests.yaml", "type: Date, count: 2 ", "type: Date, count: 40 ", "the goal of quest 1 cannot be reached")]
    public void A_slip_is_told_with_its_file_and_reason(string file, string text, string slip, string expected)
    {
        using var world = new EditedWorld();
        // The flaw must be absent before the edit, or a pattern that already matches the untouched
        // world would pass without testing anything. The report itself need not be empty here,
        // since the pictures were not copied.
        Assert.DoesNotMatch(expected, Report(world));

        // Only the first occurrence changes, so a row's text must be long enough for its first
        // place in the file to be the one meant. If the world no longer has the text, this call
        // fails the test, rather than leaving a puzzling mismatch below.
        world.Replace(file, text, slip);

        Assert.Matches(expected, Report(world));
    }

    [Fact]
    public void Text_tables_are_checked_like_the_texts_of_the_world()
    {
        using var world = new EditedWorld();
        world.Write("texts/menus.tsv", "KEY\tEN\tRU\tJP\tCN\nfine\t{0}\t{0}\t{0}\t{0}\nshort\ta\t\tc\nitem_coins\ta\tb\tc\td\n");

        // Equality with the whole filtered list also proves that "fine" causes no flaw, and fixes
        // the order: by line, then by language.
        Assert.Equal(
            [
                "texts/menus.tsv:3: \"short\" is missing in Russian",
                "texts/menus.tsv:3: \"short\" is missing in Chinese",
                "texts/menus.tsv:4: \"item_coins\" is already in world/",
            ],
            Report(world).Split('\n').Where(flaw => flaw.StartsWith("texts/", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_picture_is_found_as_a_file_or_in_an_atlas()
    {
        using var world = new EditedWorld();
        world.Write("bundles/main/gems/gem_red.svg", "<svg/>");
        // A nested svg element with an id counts as a picture of that name, so gem_blue needs no
        // file of its own.
        world.Write("bundles/main/gems.atlas.svg", """<svg><svg id="gem_blue"/></svg>""");

        var report = Report(world);

        // gem_green is neither a file nor in the atlas. Its flaw proves that the gem pictures were
        // looked up at all; without it, the silence about red and blue below would mean little.
        Assert.Contains("world/gems.yaml: no bundle has \"gem_green\"", report);
        Assert.DoesNotMatch("\"gem_(red|blue)\"", report);
    }

    [Fact]
    public void What_a_picture_or_a_rig_borrows_must_be_there()
    {
        using var world = new EditedWorld();
        world.Write("library/props.svg", """<svg><g id="gull"/></svg>""");
        // Two borrowings from the same file, of which only gull exists there, so the check has to
        // look up each element and not just the file.
        world.Write("bundles/a/pier.svg", """<svg><use href="props.svg#gull"/><use href="props.svg#crab"/></svg>""");
        // The rig's sheet is present and its motions file is not, so just one of its two
        // references may be reported.
        world.Write("bundles/a/pier.rig.yaml", "sheet: pier.svg\nmotions: waves.yaml");

        Assert.Equal(
            ["bundles/a/pier.rig.yaml: there is no file \"waves.yaml\"", "bundles/a/pier.svg: props.svg has no element \"crab\""],
            Report(world).Split('\n').Where(flaw => flaw.StartsWith("bundles/", StringComparison.Ordinal)));
    }

    /// <summary>The least that a woman's sheet can be: each part, variant and skin that screens and pictures ask for.</summary>
    private const string Sheet = """
        <svg>
          <g id="hair-back"/>
          <g id="body"><g data-skin="main"/><g data-skin="additional_1"/></g>
          <g id="arm-left"><g data-variant="down"/><g data-variant="wave hold"/></g>
          <g id="arm-right"><g data-variant="down"/><g data-variant="selfie"/><g data-variant="letter"/></g>
          <g id="head"/>
          <g id="Eye"><g data-variant="closed happy sad wide wink side"/></g>
          <g id="Eyebrows"><g data-variant="raised sad cross"/></g>
          <g id="Mouth"><g data-variant="laugh sad talk round smirk"/></g>
          <g id="hair-front"/>
        </svg>
        """;

    /// <summary>
    /// Each slip breaks one demand on the sheet. Names are case-sensitive, so "mouth" does not
    /// stand in for "Mouth". A data-variant can list several names parted by spaces, which is why
    /// cutting " wink" removes that variant alone. Without "letter" the arms still have down, wave,
    /// hold and selfie, and none of these counts as a pose of her own.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("<g id=\"Mouth\">", "<g id=\"mouth\">", "a woman's sheet needs the part \"Mouth\"")]
    [InlineData(" wink", "", "Eye needs the variant \"wink\"")]
    [InlineData("\"selfie\"", "\"thumb\"", "neither arm has the variant \"selfie\"")]
    [InlineData(" data-variant=\"letter\"", "", "neither arm has a pose of her own")]
    [InlineData("\"additional_1\"", "\"winter\"", "a woman's sheet needs the skin \"additional_1\" for her outfit")]
    [InlineData("</svg>", "", "it is not a well-formed drawing")]
    public void A_womans_sheet_has_what_her_screens_and_pictures_ask_of_it(string text, string slip, string expected)
    {
        using var world = new EditedWorld();
        // The row with empty text stands for the untouched sheet and must skip the replacement,
        // because string.Replace throws on an empty search text.
        world.Write("library/cast/ada.svg", text == "" ? Sheet : Sheet.Replace(text, slip, StringComparison.Ordinal));

        // Exactly one flaw is allowed for a slip, so a broken sheet must not set off further
        // complaints, not even when its last tag is gone.
        Assert.Equal(
            expected == "" ? [] : [$"library/cast/ada.svg: {expected}"],
            Report(world).Split('\n').Where(flaw => flaw.StartsWith("library/", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_copied_sheet_is_told_until_its_own_pose_and_title_are_hers()
    {
        using var world = new EditedWorld();
        var ada = Sheet.Replace("<svg>", "<svg><title>Ada</title>", StringComparison.Ordinal);
        world.Write("library/cast/ada.svg", ada);
        // The copy gains a pose "oar" but keeps "letter". One new pose is not enough: each shared
        // pose of her own is still told, as is the shared title.
        world.Write("library/cast/bea.svg", ada.Replace("wave hold", "wave hold oar", StringComparison.Ordinal));

        // Both sheets are named, each pointing at the other, since the check cannot tell which is
        // the copy. Poses such as selfie and wave are in both as well and are not reported. The
        // flaws are sorted, so the order in which the check finds them does not matter.
        Assert.Equal(
            [
                "library/cast/ada.svg: its own pose \"letter\" is bea.svg's too",
                "library/cast/ada.svg: its title \"Ada\" is bea.svg's too",
                "library/cast/bea.svg: its own pose \"letter\" is ada.svg's too",
                "library/cast/bea.svg: its title \"Ada\" is ada.svg's too",
            ],
            Report(world).Split('\n').Where(flaw => flaw.StartsWith("library/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal));

        // Starts again from Ada's sheet, not from the copy above, so "oar" now stands where
        // "letter" was and no pose of her own is shared.
        world.Write("library/cast/bea.svg", ada.Replace("letter", "oar", StringComparison.Ordinal)
            .Replace("Ada", "Bea", StringComparison.Ordinal));
        Assert.DoesNotContain(Report(world).Split('\n'), flaw => flaw.StartsWith("library/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_picture_or_a_rig_may_pose_a_sheet_only_in_what_it_has()
    {
        using var world = new EditedWorld();
        world.Write("library/cast/ada.svg", Sheet);
        // The first use is faultless, and shows that "none" may be asked of a part that has no
        // such variant. The second asks arm-left for selfie, which only arm-right has, and turns a
        // tail that is not there. The third borrows a single part, yet its skin is still checked
        // against the sheet.
        world.Write("bundles/a/pier.svg", """
            <svg>
              <use href="ada.svg" data-skin="additional_1" data-show="arm-right=selfie Eye=none" data-turn="head=4"/>
              <use href="ada.svg" data-show="arm-left=selfie Mouth=smirk" data-turn="tail=4"/>
              <use href="ada.svg#arm-right" data-skin="winter" data-show="arm-right=letter"/>
            </svg>
            """);
        // "root", "default" and "none" are accepted although the sheet has nothing of those names.
        // Among the timed variants of arm-right each value is checked by itself, so letter passes
        // and thumb does not.
        world.Write("bundles/a/ada.rig.yaml", """
            sheet: ada.svg
            animations:
              positive:
                length: 1
                root: { turn: 2 }
                arm-right: { variant: { 0: letter, 0.5: default, 1: thumb } }
                Eye: { variant: none }
                tail: { turn: 3 }
            """);

        Assert.Equal(
            [
                "bundles/a/ada.rig.yaml: positive shows \"thumb\" of arm-right, which ada.svg does not have",
                "bundles/a/ada.rig.yaml: positive moves \"tail\", which ada.svg does not have",
                "bundles/a/pier.svg: ada.svg has no variant \"selfie\" of arm-left",
                "bundles/a/pier.svg: ada.svg has no part \"tail\"",
                "bundles/a/pier.svg: ada.svg has no skin \"winter\"",
            ],
            Report(world).Split('\n').Where(flaw => flaw.StartsWith("bundles/", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_womans_rigs_and_her_own_pictures_name_only_her_sheets()
    {
        using var world = new EditedWorld();
        // Here nori.svg belongs to woman 3 and wren.svg to woman 8, by their names in the world,
        // while the two photo sheets tell their owner by the number in the file name.
        string[] sheets = ["library/cast/nori.svg", "library/cast/wren.svg", "bundles/girl_8_additional/girl_8_photo_8_sheet.svg",
            "bundles/girl_3_additional/girl_3_photo_8_sheet.svg"];
        foreach (var sheet in sheets)
            world.Write(sheet, Sheet);
        // Woman 3's bundles, copied from woman 8's and not yet pointed at her sheets everywhere.
        world.Write("bundles/girl_3_base/girl_3_rig.rig.yaml", "sheet: wren.svg");
        // Her own sheet in her own picture, which must not be reported.
        world.Write("bundles/girl_3_base/girl_3_icon.svg", """<svg><use href="nori.svg"/></svg>""");
        // Borrows the wrong sheet twice, once whole and once by a part, but the expected list has
        // a single flaw for this picture.
        world.Write("bundles/girl_3_base/girl_3_still.svg", """<svg><use href="wren.svg"/><use href="wren.svg#head"/></svg>""");
        world.Write("bundles/girl_3_additional/girl_3_photo_8_rig.rig.yaml", "sheet: girl_8_photo_8_sheet.svg");
        // A photo of hers may show a friend, and a rig of no woman's any sheet.
        world.Write("bundles/girl_3_additional/girl_3_photo_1_full.svg", """<svg><use href="wren.svg"/></svg>""");
        // The sheet was made for another photo but is still woman 3's, so this rig is in order.
        world.Write("bundles/girl_3_additional/girl_3_photo_2_rig.rig.yaml", "sheet: girl_3_photo_8_sheet.svg");
        // The path names no woman, so there is no owner for the sheet to disagree with.
        world.Write("bundles/a/pier.rig.yaml", "sheet: wren.svg");

        Assert.Equal(
            [
                "bundles/girl_3_additional/girl_3_photo_8_rig.rig.yaml: "
                + "its sheet girl_8_photo_8_sheet.svg is woman 8's, in a rig of woman 3",
                "bundles/girl_3_base/girl_3_rig.rig.yaml: its sheet wren.svg is woman 8's, in a rig of woman 3",
                "bundles/girl_3_base/girl_3_still.svg: wren.svg is woman 8's, in a picture of woman 3",
            ],
            Report(world).Split('\n').Where(flaw => flaw.StartsWith("bundles/", StringComparison.Ordinal)).Order());
    }

    [Fact]
    public void Each_super_date_of_a_woman_needs_its_picture()
    {
        using var world = new EditedWorld();
        // Only the first super date gets its picture; the third must then be reported and the
        // first must not.
        world.Write("bundles/a/girl_1_super_date_1_image.svg", "<svg/>");

        var report = Report(world);

        Assert.Contains("world/girls: no bundle has \"girl_1_super_date_3_image\"", report);
        Assert.DoesNotContain("\"girl_1_super_date_1_image\"", report);
    }

    /// <summary>
    /// Checks the folder as it stands at the moment of the call, so a test has to write its files
    /// first and call again after a further edit. Tests that need single flaws split the string at
    /// the line breaks again.
    /// </summary>
    private static string Report(EditedWorld world) => string.Join('\n', AssetCheck.Run(world.Assets));
}
