/*
 * Photographs the catalogue's girls in the OutfitType values, one picture for a girl and an
 * outfit. Take starts one game, puts a single Fitting page of four figures on screen and pairs its
 * slots with emotions. The loops then refill those same slots before each shot, so no page is
 * rebuilt between pictures.
 */
using Brim.Backend;
using Brim.Client.Content.Catalogue;
using Brim.Client.Core.Model;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>Every woman in every outfit, with her four emotions side by side.</summary>
internal sealed class CastTour : ITour
{
    public bool ShowsTexts => false;

    public void Take(Photographer photographer)
    {
        using var game = photographer.Start(Saves.Everything);
        View.Create<Fitting>(UIManager.Instance.Owner);
        // Zip stops at the shorter sequence, so the slots found take the EmotionType values in
        // enum order and a value beyond the last slot gets no figure.
        var slots = game.Step().All<FigureSlot>().Zip(Enum.GetValues<EmotionType>()).ToList();

        foreach (var girl in StaticData.Data.Girls)
        {
            foreach (var outfit in Enum.GetValues<OutfitType>())
            {
                foreach (var (slot, emotion) in slots)
                    slot.Show(girl, AnimationData.Loop(emotion) with { Outfit = outfit });
                photographer.Shoot(game, $"{girl.Id}-{outfit}".ToLowerInvariant(), after: 0.35f);
            }
        }
    }

    private sealed class Fitting : View
    {
        protected override SceneObject Layout() => Kit.Screen(Kit.Panel(Surface.Card, Pair(), Pair()));

        private static SceneObject Pair() =>
            Kit.Row(Kit.Figure(out _).Flex(), Kit.Figure(out _).Flex()).Aligned(y: Align.Stretch).Flex();
    }
}
