/*
 * Builds the quest window's view: a tab bar, a scrolling list, a message for an empty list, a glow
 * and a confetti emitter. The fields are filled while Layout runs, and the window's other methods
 * then switch, fill and move these parts.
 */
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Quests;

public sealed partial class UIQuestsWindow
{
    private UIMenuButton[] menuButtons = null!;
    private ScrollView list = null!;
    /// <summary>
    /// OnRewardTaken turns off this group's pointer input for a moment after a claim.
    /// </summary>
    private Group rows = null!;
    /// <summary>
    /// Builds no burst by itself; OnRewardTaken moves it to the claimed reward and emits.
    /// </summary>
    private ParticleEmitter confetti = null!;
    private SceneObject nothingLeft = null!, orangeBack = null!;

    protected override SceneObject Layout() =>
        Kit.Page(
            Kit.Glow().Tinted(Palette.Peach).Stretch(-Sizes.Huge, -Sizes.Huge, -Sizes.Huge, Sizes.Huge).As(out orangeBack),
            Kit.Tabs(out menuButtons,
                (MenuButtonType.NormalQuests, "quests_story"),
                (MenuButtonType.DailyQuests, "quests_daily"),
                (MenuButtonType.EventQuests, "quests_event")),
            Kit.Scroll(out list).With(out rows),
            Kit.Column(Kit.Showcase(Kit.Icon("quests", Sizes.Large)), Kit.Text("quests_nothing_left", TextStyle.LightHeading))
                .Gap(Sizes.Small).Wide(Sizes.Gap * 34).At(0.5f, 0.55f).As(out nothingLeft))
        .Holding(Kit.Piece(confetti = new ParticleEmitter
        {
            Sprite = Kit.BuiltIn("Icons/star"),
            Size = (32, 64),
            Speed = (300, 900),
            Spin = (-300, 300),
            Gravity = new Vector2(0, -1400),
        }).At(0.5f, 0.5f))
        .Also(() =>
        {
            // Paired with the tabs by position, so it must keep the order of the tabs above. Zip
            // stops at the shorter list: a fourth tab without a fourth kind here would get no
            // badge.
            ActivityType[] news = [ActivityType.NewNormalQuest, ActivityType.NewDailyQuest, ActivityType.NewEventQuest];
            foreach (var (tab, kind) in menuButtons.Zip(news))
                tab.Owner.Holding(Kit.NewsBadge(kind));
        });
}
