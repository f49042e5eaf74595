/*
 * Carries a player from a new game through each return to it. StartAnew swaps in a fresh Player
 * that keeps a few fields of the old one, then has CatchUp bring it level with the clock and the
 * world. CatchUp begins with FitCast, because later steps work on the records of women that
 * FitCast creates. Requests such as Rename are checked with Refuse.Unless first, whose exception
 * drops the transaction, and only then written to play.Player.
 */
using Brim.Backend.GameServer.State;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The player as a whole: beginning, coming back, starting again, tutorials and one-off prompts.</summary>
public static class Account
{
    public const int SocialRewardCrystals = 3;

    private const int LongestNickname = 64;
    private const int LongestClientVersion = 32;
    private const int LongestPushToken = 512;
    private static readonly TimeSpan RateUsPause = TimeSpan.FromDays(3);

    extension(Play play)
    {
        public bool TutorialDone => play.Player.Tutorials.Contains(TutorialType.FinishTutorial);

        // Null means that no answer has been noted, so asking is allowed; DateTimeOffset.MaxValue,
        // set once the player has rated, keeps this false.
        public bool MayAskForRating => play.Player.RateUsAfter is not { } after || play.Now >= after;

        /// <summary>Gives the player a new game. Who they are stays, and so do the prompts that come only once.</summary>
        public void StartAnew()
        {
            var (start, old) = (play.World.Start, play.Player);
            // What is not listed here starts at Player's own defaults, so a field that must
            // outlive a restart has to be copied from the old player.
            play.Player = new Player
            {
                Nickname = old.Nickname,
                Logins = old.Logins,
                PushToken = old.PushToken,
                GoldSpent = old.GoldSpent,
                RateUsAfter = old.RateUsAfter,
                SocialRewardTaken = old.SocialRewardTaken,
                FirstDay = play.Now,
                Coins = start.Coins,
                Crystals = start.Crystals,
                Energy = new Meter(start.Energy),
                GallerySize = start.GallerySize,
                Day = start.Day,
                TimeOfDay = start.TimeOfDay,
                Items = new(start.Items),
                Zones = start.Zones.ToDictionary(id => id, _ => play.Now),
            };
            // Must follow the swap: FitCast finds no women in the new player and gives each one a
            // record and her main outfit.
            play.CatchUp();
            play.AnnouncePromotions();
            play.AlsoReport.Add(nameof(Player.FirstDay));
        }

        /// <summary>Lets everything happen that time, or a newer world, has brought since the player was last saved.</summary>
        public void CatchUp()
        {
            play.FitCast();
            play.RecoverEnergy();
            play.BringIncomeWithinReach();
            play.BringCalendarWithinReach();
            play.RenewQuests();
            play.FollowTimedEvent();
            play.FollowPuzzleEvent();
            play.FollowDungeonEvent();
            play.FollowBorrowGirlEvent();
        }

        public void LogIn(string? clientVersion)
        {
            var last = play.Player.Logins;
            var version = clientVersion?.Length <= LongestClientVersion ? clientVersion : null;
            // An over-long version counts as missing. The date is kept while the version stays the
            // same, two missing ones included; the count check stops a first login without a
            // version from matching the empty record.
            var since = last.Count > 0 && version == last.ClientVersion ? last.VersionSince : play.Now;
            play.Player.Logins = new Logins(last.Count + 1, play.Now, version, since);
            play.RecountFinishedQuests();
        }

        public void Rename(string? nickname)
        {
            Refuse.Unless(
                nickname is { Length: <= LongestNickname } && !string.IsNullOrWhiteSpace(nickname), "That is no nickname.");
            play.Player.Nickname = nickname;
        }

        public void RegisterPushToken(string? token)
        {
            Refuse.Unless(token is { Length: > 0 and <= LongestPushToken }, "That is no push token.");
            play.Player.PushToken = token;
        }

        public void CompleteTutorial(TutorialType tutorial)
        {
            // A number outside the enum can still arrive as a TutorialType, hence the IsDefined
            // check.
            Refuse.Unless(tutorial != TutorialType.None && Enum.IsDefined(tutorial), $"Unknown tutorial {tutorial}.");
            play.Player.Tutorials.Add(tutorial);
            play.FollowPuzzleEvent();
        }

        public void NoteRateUs(bool rated)
        {
            // Having rated is final: a later "no" cannot reopen the prompt. Otherwise a "no" on
            // the 1st at noon allows the next prompt from the 4th at noon.
            if (play.Player.RateUsAfter != DateTimeOffset.MaxValue)
                play.Player.RateUsAfter = rated ? DateTimeOffset.MaxValue : play.Now + RateUsPause;
        }

        public void TakeSocialReward()
        {
            Refuse.Unless(!play.Player.SocialRewardTaken, "That reward has been taken.");
            // StartAnew copies this flag, so a new game does not pay the crystals again.
            play.Player.SocialRewardTaken = true;
            play.AddCrystals(SocialRewardCrystals);
        }

        /// <summary>Gives every woman of the world a record, so that one whom a writer adds appears in older saves too.</summary>
        private void FitCast()
        {
            foreach (var (id, rules) in play.World.Girls.Where(girl => !play.Player.Girls.ContainsKey(girl.Key)))
            {
                // WearOutfit asks for a count above zero, so without this item she could not
                // change back to her main outfit.
                play.Player.Items[rules.MainOutfit] = 1;
                play.Player.Girls[id] = new GirlProgress
                {
                    Met = rules.Met == Meeting.FromStart,
                    Zone = play.Content.girl[id].default_zone_id,
                    Energy = new Meter(play.Balance.max_girl_energy_count),
                    Outfit = rules.MainOutfit,
                };
            }

            // Walks the content's zones rather than the player's, so a saved zone that the content
            // no longer has is passed over.
            foreach (var zoneId in play.Content.zone.Keys.Where(play.Player.Zones.ContainsKey))
                play.OpenZone(zoneId);
        }
    }
}
