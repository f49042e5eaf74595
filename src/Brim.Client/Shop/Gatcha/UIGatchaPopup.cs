/*
 * Presents the gatcha machine with its description, a link to a video page and a row of prize
 * groups. Init creates one UIGatchaRewardGroupElement for each value of GatchaRewardType, and the
 * element chooses its own picture and visibility. A press on an element leads on to the tooltip
 * that lists the prizes of its group.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Shop;

/// <summary>The gatcha's showcase: a button for each group of prizes. The machine itself is not in service.</summary>
public sealed class UIGatchaPopup : UIBasePopup
{
    private Button closeButton = null!, oneTimeFreeButton = null!, textButton = null!;
    private SceneObject rewardsBotTransform = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        closeButton.Clicked += OnCancel;
        oneTimeFreeButton.SetClick(Roll);
        textButton.Clicked += () => Engine.Current.Device.OpenUrl(Engine.Current.Settings.VideoPage);
        // The row follows the enum, so a new value gets a button with no change here; its picture
        // is the animation one until the switch in the element's Init has an arm for it.
        rewardsBotTransform.ShowRows(Enum.GetValues<GatchaRewardType>(),
            (UIGatchaRewardGroupElement group, GatchaRewardType type) => group.Init(type));
    }

    /// <summary>Rolls nothing: this edition has only the showcase.</summary>
    public void Roll()
    {
    }

    protected override SceneObject Layout() =>
        Kit.Popup("gatcha_title", out closeButton,
            Kit.Showcase(Kit.Picture("gatcha_machine").Floating(), spread: Sizes.Small),
            Kit.Paragraph("gatcha_description"),
            Kit.Divider("gatcha_prizes"),
            Kit.Row().As(out rewardsBotTransform),
            Kit.Actions(
                Kit.Button("gatcha_video", out textButton, Tone.Cream),
                Kit.Button("gatcha_roll", out oneTimeFreeButton)));
}

/// <summary>The button of one group of prizes. It hides itself when the group is empty.</summary>
public sealed class UIGatchaRewardGroupElement : View
{
    private Image rewardIcon = null!;
    private Button button = null!;

    public GatchaRewardType Type { get; private set; }

    public void Init(GatchaRewardType type)
    {
        Type = type;
        // Decided once, here: if an empty group gains a prize later, its button stays hidden until
        // Init runs again.
        SetActive(GatchaPrizes.Of(type).Any());
        rewardIcon.Show(type switch
        {
            GatchaRewardType.Item => "gatcha_group_power_ups",
            GatchaRewardType.Girl => "gatcha_group_girl",
            GatchaRewardType.Photo => "gatcha_group_photo",
            GatchaRewardType.Outfit => "gatcha_group_outfit",
            _ => "gatcha_group_animation",
        });
        // The centre is read at the press and not during Init, when the row may not have its final
        // layout yet, so the tooltip opens where the button then stands.
        button.SetClick(() => TooltipManager.Instance.ShowGatchaGroupTooltip(type, Owner.WorldRect.Center));
    }

    protected override SceneObject Layout() => Kit.Cell(out rewardIcon).Pressable(out button);
}
