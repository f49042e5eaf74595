/*
 * Raises one of the player's skills by a single level, paid in coins at the discounted price.
 */
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The player's own skills.</summary>
public static class Skills
{
    extension(Play play)
    {
        public void UpgradeSkill(int skillId)
        {
            // A skill with no entry counts as level 0, so its first upgrade looks for level 1.
            var level = play.Player.Skills.GetValueOrDefault(skillId) + 1;
            var next =
                play.Content.skill.Named(skillId, "skill").skill_upgrades.Values.FirstOrDefault(next => next.level == level);
            Refuse.Unless(next is not null, "That skill has no further level.");
            play.Charge(CurrencyType.Soft, play.Discounted(CurrencyType.Soft, next.cost));
            play.Player.Skills[skillId] = level;
        }
    }
}
