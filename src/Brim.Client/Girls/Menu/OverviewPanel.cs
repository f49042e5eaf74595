/*
 * Fills the overview tab with two gem traits and a list of facts. Show writes the facts heading
 * and rows, then calls ShowTrait once for the favourite gem and once for the unfavourite one. The
 * labels and images it writes to come from Layout, where Trait builds both halves of the top row
 * alike.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Girls.Menu;

/// <summary>The gems that she likes most and least, and what the player has learnt about her.</summary>
public sealed class OverviewPanel() : GirlPanel(MenuButtonType.Overview)
{
    private Label mostPreferredTrait = null!, leastPreferredTrait = null!, girlFactsTitle = null!;
    private Image mostPreferredGem = null!, leastPreferredGem = null!;
    private SceneObject girlFactsTransform = null!;

    /// <summary>The text key that names a gem. Unless set, it is named by its colour.</summary>
    public Func<Gem, string> GemKey { get; set; } = gem => gem.Color.ToString().ToLowerInvariant();

    protected override void Show(GirlStaticData girl)
    {
        // The heading takes two numbers, facts open and facts in all, so 3 open out of 8 passes 3
        // and 8.
        girlFactsTitle.ShowKey("facts", girl.Facts.Count(fact => fact.IsOpen), girl.Facts.Count);
        // The upper case is applied to the finished text, so it must follow ShowKey and be
        // repeated whenever the heading is set.
        girlFactsTitle.Text = girlFactsTitle.Text.ToUpperInvariant();
        girlFactsTransform.ShowRows(girl.Facts, (UIGirlFact row, GirlFact fact) => row.Init(fact));
        ShowTrait(girl.FavoriteGem, mostPreferredTrait, mostPreferredGem);
        ShowTrait(girl.UnfavoriteGem, leastPreferredTrait, leastPreferredGem);
    }

    protected override SceneObject Layout() =>
        Kit.Scroll(out _,
            Kit.Row(
                Trait("girl_likes", out mostPreferredGem, out mostPreferredTrait),
                Trait("girl_dislikes", out leastPreferredGem, out leastPreferredTrait))
            .Aligned(y: Align.Stretch).Taught(TutorialStageType.GirlDialog1),
            Kit.Divider(out girlFactsTitle),
            Kit.Column().Gap(Sizes.HalfGap).As(out girlFactsTransform));

    /// <summary>
    /// Hands its image and label back to Layout, which keeps them in the fields for the most or the
    /// least liked gem.
    /// </summary>
    private static SceneObject Trait(string key, out Image gem, out Label name) =>
        Kit.Row(
            Kit.Picture(out gem, Sizes.Touch - Sizes.Gap),
            Kit.Column(Kit.Text(key, TextStyle.Note, Align.Start), Kit.Text(out name, TextStyle.Strong, Align.Start))
                .Gap(0).Flex())
        .Gap(Sizes.HalfGap).On(Surface.Card).Flex();

    private void ShowTrait(GemType type, Label name, Image icon)
    {
        // When the gem type isn't in the static data, the name, colour and icon keep whatever they
        // had before.
        if (StaticData.Data.Gems.Find(gem => gem.Type == type) is not { } gem)
            return;

        name.ShowKey(GemKey(gem));
        // The skill colour moves a fifth of the way towards the ink colour.
        name.Color = Color.Lerp(StaticConsts.GetSkillColor(type), Palette.Ink, 0.2f); // Orange is too pale for cream.
        icon.Show(gem.IconResourceId);
    }
}
