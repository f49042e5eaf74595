/*
 * Shows one dungeon level as a tile and passes presses on to its owner. Init turns the level's
 * state into the button's text, tone and usability and the cover over the photo, then picks the
 * prize to show. A completed level answers with a tooltip of its own; other presses go to the
 * callback, which decides whether to play or unlock. The prize has a separate button that only
 * explains it.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Events.Dungeon;

/// <summary>A level of a dungeon zone: its picture, its prize, and a button that says what can be done with it.</summary>
public sealed class UiDungeonLevel : View
{
    private Image photo = null!, chestReward = null!, girlReward = null!;
    private Button button = null!, chestRewardButton = null!, girlRewardButton = null!;
    private Label buttonText = null!;
    private SceneObject bluredPhoto = null!, lockImage = null!;
    private DungeonEventLevel info = null!;
    private Action<DungeonEventLevel>? callback;

    public void Init(DungeonEventLevel level, Action<DungeonEventLevel> onClick)
    {
        (info, callback) = (level, onClick);
        // States without a case of their own, Completed among them, read as completed.
        var (key, tone) = level.State switch
        {
            DungeonLevelState.NotAvaliable => ("lock", Tone.Muted),
            DungeonLevelState.Locked => ("unlock", Tone.Teal),
            DungeonLevelState.Unlocked => ("start_match", Tone.Teal),
            _ => ("completed", Tone.Cream),
        };
        photo.Show(level.Image);
        // The blur covers every level that cannot be played yet, but the padlock only those that
        // cannot be unlocked either.
        bluredPhoto.SetActive(level.State is DungeonLevelState.NotAvaliable or DungeonLevelState.Locked);
        lockImage.SetActive(level.State == DungeonLevelState.NotAvaliable);
        TextStyle.On(tone, 34).ApplyTo(buttonText).ShowTitle(key);
        button.Owner.Require<ButtonLook>().Tone = tone;
        // A completed level stays pressable, so that its button can say why it does not start.
        button.IsInteractable = level.State != DungeonLevelState.NotAvaliable;
        button.SetClick(OnButtonClick);
        ShowPrize(level);
    }

    protected override SceneObject Layout() =>
        Kit.Column(
                Kit.Snapshot(out photo, Kit.Frost(out bluredPhoto),
                    Kit.Icon("lock", Sizes.Touch).At(0.5f, 0.5f).As(out lockImage)).Shaped(3, 4),
                Kit.Button(out button, Tone.Teal, Kit.Text(out buttonText).OneLine().Margin((-Sizes.Gap, 0))),
                Kit.Picture(out chestReward, Sizes.Medium).At(1, 1, -Sizes.Tiny, -Sizes.Tiny).Pressable(out chestRewardButton),
                Kit.Portrait(out girlReward, Sizes.Touch).At(1, 1, -Sizes.Tiny, -Sizes.Tiny).Pressable(out girlRewardButton))
            .Gap(Sizes.HalfGap);

    private void OnButtonClick()
    {
        if (info.State == DungeonLevelState.Completed)
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("de_already_completed"), 1.5f);
        else
            callback?.Invoke(info);
    }

    /// <summary>
    /// Both prizes are hidden first, so a repeated Init leaves none from an earlier level.
    /// Completed levels and those without rewards stop there.
    /// </summary>
    private void ShowPrize(DungeonEventLevel level)
    {
        chestRewardButton.SetActive(false);
        girlRewardButton.SetActive(false);
        if (level.Rewards.Count == 0 || level.State == DungeonLevelState.Completed)
            return;

        // The prize shown depends on the level's place in the whole dungeon, not on what Rewards
        // holds: 15 shows de_silver_chest, 23 shows girl_10_icon_map. Other places show none, even
        // if the level has rewards.
        switch (level.GlobalOrder)
        {
            case 3 or 6 or 9: Chest("bronze"); break;
            case 12 or 15 or 18: Chest("silver"); break;
            case 21: Chest("gold"); break;
            case 22: Chest("epic"); break;
            case 23: Girl(10); break;
            case 24: Girl(11); break;
        }

        void Chest(string kind) =>
            Offer(chestRewardButton, chestReward, $"de_{kind}_chest", $"dungeon_event_{kind}_chest_description");

        void Girl(int id) => Offer(girlRewardButton, girlReward, $"girl_{id}_icon_map", $"girl_{id}_name");
    }

    /// <summary>
    /// Shared by chests and girls. The click is set anew each time, so the tooltip matches the
    /// prize now shown.
    /// </summary>
    private void Offer(Button prize, Image icon, string picture, string tooltipKey)
    {
        prize.SetActive(true);
        icon.Show(picture);
        prize.SetClick(() => OnRewardsButtonClick(tooltipKey));
    }

    private void OnRewardsButtonClick(string tooltipKey) => TooltipManager.Instance.ShowTooltip(Locale.Get(tooltipKey), Owner);
}
