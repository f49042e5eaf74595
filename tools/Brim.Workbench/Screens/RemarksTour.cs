/*
 * Checks each remark of the girls in the box that shows it: the bubble on the board, and the
 * result popup after a won and after a lost date. Result finds the popup's label and hands it to
 * Try, which puts every line of one type into the box, proofreads it and photographs the longest.
 * Cards does its work first in a game of its own, with two popups for each girl.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.Girls;
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Dialogs;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Text;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>What the scripts say away from the talk screen, each text in the box that shows it.</summary>
internal sealed class RemarksTour : ITour
{
    public void Take(Photographer photographer)
    {
        Cards(photographer);

        using var game = photographer.Start(Saves.AfterTutorial);
        var bubble = game.StartDate().WaitFor<UIMatch3Window>().Field<UIGirlImageBubble>("bubble");
        Try(ReplicType.SuperGemReplics, line => bubble.StartPrinting(line));
        Result(game.WinDate(), ReplicType.WinMatch, "winGirlReplica");

        UIPopupManager.Instance.HideAll();
        // The won date's popup is cleared away first, and a single turn is left so that the second
        // date is soon lost.
        game.StartDate().Match.TurnsLeft = 1;
        Result(game.UseUpMoves().Press<UIExtraMovesPopup>("closeButton"), ReplicType.LostMatch, "loseGirlReplica");

        void Result(HeadlessGame ended, ReplicType type, string box)
        {
            var label = ended.WaitFor<UIMatch3ResultPopup>().Field<Label>(box);
            // The popup gets three seconds to itself before its label is overwritten with the
            // lines under test.
            ended.Run(3);
            Try(type, line => label.ShowKey(line.LocalizationKey));
        }

        void Try(ReplicType type, Action<ReplicInfo> say)
        {
            var lines = StaticData.Data.Girls.SelectMany(girl => girl.Replics).Where(line => line.Type == type);
            // Sorted by length in the language of the tour, so the longest line comes last and is
            // still in the box when the picture is taken after the loop.
            foreach (var line in lines.OrderBy(line => Locale.Get(line.LocalizationKey).Length))
            {
                say(line);
                photographer.Proofread(game.Step(), line.LocalizationKey);
            }

            photographer.Shoot(game, $"longest-{type}".ToLowerInvariant(), after: 1.5f);
        }
    }

    private static void Cards(Photographer photographer)
    {
        using var game = photographer.Start(Saves.Everything);
        foreach (var girl in StaticData.Data.Girls)
        {
            // Visit brings her up before her card is opened; the facts popup then follows in the
            // same visit.
            photographer.ShootPopup(game.Visit(girl.Id), $"{girl.Id}-met", GirlPopups.NewGirlPopup, girl);
            photographer.ShootPopup(game, $"{girl.Id}-facts", GirlPopups.GirlMenuPopup, girl);
        }
    }
}
