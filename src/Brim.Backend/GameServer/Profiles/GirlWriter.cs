/*
 * Builds the maps of girls and of what the player has reached with them: facts, gifts, gem
 * upgrades, super-date items and affection tasks. Each method replaces its whole map, so even a
 * partial profile carries a complete map wherever it carries one. States and progress are not
 * copied from the save but worked out by the rules on Play.
 */
using Brim.Backend.GameServer.Rules;
using Brim.Protocol;
using static Brim.Backend.GameServer.Profiles.ProfileWriter;

namespace Brim.Backend.GameServer.Profiles;

/// <summary>Writes the maps of the profile that are about the women.</summary>
internal static class GirlWriter
{
    public static void Girls(SRIProfile to, Play play) => to.player_girl = Map(play.Content.girl.Keys, id => id, id =>
    {
        // The ids come from the content, so the save needs an entry for each girl there; the
        // lookup has no fallback.
        var girl = play.Player.Girls[id];
        return new SRIProfileGirl
        {
            girl_id = id,
            current_zone_id = girl.Zone,
            available_status = play.StateOf(id),
            current_energy = girl.Energy.Value,
            max_energy = play.Balance.max_girl_energy_count,
            last_update_date = play.Now.UtcDateTime,
            dating_level = girl.DateLevel,
            super_dating_level = girl.SuperDateLevel,
            correct_answer_counter = girl.CorrectAnswers,
            is_open_dialog_finished = girl.FirstDialogFinished,
            current_outfit_id = girl.Outfit,
            allow_farm = play.DatesDone(id),
        };
    });

    /// <summary>
    /// The entry holds both ids and the key is only its place, from 1, so nothing can be looked up
    /// by this key.
    /// </summary>
    public static void Facts(SRIProfile to, Play play) => to.player_girl_fact =
        Numbered(play.Player.Facts.Select(fact => new SRIProfileGirlFact { girl_id = fact.Girl, girl_fact_id = fact.Fact }));

    public static void Gifts(SRIProfile to, Play play) => to.player_girl_gift = Numbered(play.Player.Gifts
        .Select(gift => new SRIProfileGirlGift { girl_id = gift.Girl, gift_id = gift.Gift, is_owned = true }));

    public static void GemUpgrades(SRIProfile to, Play play) => to.player_girl_upgrade = Numbered(play.Player.GemUpgrades
        .Select(skill => new SRIProfileGirlUpgrade { girl_id = skill.Girl, gem_id = skill.Gem, upgrade_level = skill.Level }));

    public static void SuperDateItems(SRIProfile to, Play play) => to.player_super_dating_item = Numbered(
        play.Player.SuperDateItems.Select(
            item => new SRIProfileSuperDatingItem { girl_id = item.Girl, level = item.Level, item_id = item.Item }));

    /// <summary>
    /// Keyed by the task's id alone, so ids must not repeat between girls.
    /// </summary>
    public static void Affections(SRIProfile to, Play play) => to.player_girl_affection =
        Map(play.AffectionTasks(), entry => entry.Task.id, entry => new SRIProfileAffection
        {
            girl_id = entry.Girl,
            affection_id = entry.Task.id,
            current_progress = play.AffectionProgress(entry.Girl, entry.Task),
            state = play.AffectionState(entry.Girl, entry.Task),
        });
}
