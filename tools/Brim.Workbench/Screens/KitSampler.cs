/*
 * Puts the kit's pieces on one page, so that a change in their look can be seen in a single
 * picture; CommonTour creates the view, photographs it and destroys it. Layout works in two
 * stages: it builds the tree, catching the pieces that need content as out variables, and the Also
 * callback then gives them fixed sample values. Those values are made up and read no player data.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;
using Brim.Platform.Scenes;
using Brim.Platform.UI;

namespace Brim.Workbench.Screens;

/// <summary>The pieces of the kit on one page.</summary>
internal sealed class KitSampler : View
{
    /// <summary>
    /// The text names are ones CommonTour also uses for its popups, so the sampler needs no wording
    /// of its own. Pieces that need no later change are discarded with out _; to fill one in, name
    /// its variable here and set it in Also.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Page(
            Kit.Ribbon("warning").Placed(Align.Center),
            Kit.Tabs(out var tabs, (MenuButtonType.Skills, "ok"), (MenuButtonType.Inventory, "cancel"),
                (MenuButtonType.Settings, "loading")),
            Kit.Actions(Kit.Button("ok", out _), Kit.Button("cancel", out _, Tone.Cream),
                Kit.Button("try_again", out var disabled)),
            Kit.Row(Kit.CostButton("ok", Kit.Icon("energy"), out _, out var cost), Kit.Toggle(out _),
                Kit.BackButton(out _), Kit.CloseButton(out _)),
            Kit.Card(
                Kit.Cell(out var gift),
                Kit.Column(Kit.Text("loading_profile", align: Align.Start), Kit.Bar(out var bar)).Gap(Sizes.HalfGap).Flex(),
                Kit.Button("ok", out _, Tone.Gold)),
            Kit.Row(Kit.Portrait(out var face), Kit.Pill(out var count),
                Kit.Pill(out var price, Tone.Cream, Kit.Icon("coin", 40)),
                Kit.Timer(out var timer), Kit.Badge(out var news)),
            Kit.Panel(Surface.CardGold, Kit.Divider("loading"), Kit.Text("downloading", TextStyle.Note)),
            Kit.Row(
                Kit.Framed(out var view, Kit.Text("loading", TextStyle.OutlinedHeading)).Flex(),
                Kit.Panel(Surface.Bubble, Kit.Text("loading_profile", TextStyle.Body)).Flex()).Aligned(y: Align.Stretch).Flex(),
            Kit.Panel(Surface.Toast, Kit.Text("downloading", TextStyle.Light)).Placed(Align.Center))
        .Also(() =>
        {
            // Index 0 is the Skills tab, following the order of the pairs given to Kit.Tabs.
            tabs[0].SetState(MenuButtonState.Selected);
            disabled.IsInteractable = false;
            (cost.Text, count.Text, price.Text, timer.Text, news.Text) = ("4", "×2", "300", "03:20", "3");
            (gift.Sprite, view.Sprite) = (Kit.BuiltIn("Icons/gift"), Kit.BuiltIn("Splash/town"));
            face.Show("girl_1_icon");
            // Progress and label are set separately, so they have to be kept in step by hand: 3/4
            // is 0.75.
            bar.SetProgress(0.75f);
            bar.SetText("3/4");
        });
}
