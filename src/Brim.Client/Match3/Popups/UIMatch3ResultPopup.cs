/*
 * Fills the popup that ends a date from Info, the result of the match. Init sets the girl, the
 * backdrop and the marks; Refresh does the verdict, her line, the photo and the rewards. Refresh
 * is written to bear being run again, so a flag guards her voice and the berry cell is kept for
 * the next run. That cell joins the rewards list, which Reveal pops in one by one.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3.Popups;

/// <summary>The end of a date: her verdict, the heart or star that it earned, the photo and the pay.</summary>
public sealed partial class UIMatch3ResultPopup : MatchResultPopup
{
    private const string WIN_TITLE_KEY = "result_win";
    private const string LOST_TITLE_KEY = "result_lost";
    private const string GOLD_LOCAL_KEY = "gold";
    private const string BACK_LOCAL_KEY = "back";

    public const string BerryIcon = "berry_icon";

    /// <summary>
    /// Lets her line sound once, however often Refresh runs; it is set only when a line was found.
    /// </summary>
    private bool isReplicaPlayed;
    private RewardElement? berries;

    private bool IsSuperDate => Info.Mode == MatchGameMode.SuperGame;

    /// <summary>
    /// A win earns a mark only if it raised the level that counts for this mode: 3 before and 4 now
    /// does, while 4 and 4 after a repeat does not.
    /// </summary>
    private bool HasNewMark => Info.IsWin && (IsSuperDate
        ? Info.Girl.CurrentSuperDate > Info.Girl.PreviousSuperDate
        : Info.Girl.CurrentDate > Info.Girl.PreviousDate);

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        girlTransform.ShowStill(Info.Girl.Id);
        zoneImage.ShowZone(MainInterface.Instance.PlayerData.MainData.SelectedZone);
        SetUpHeartsAndStars(Info.Girl);
    }

    public override void Refresh()
    {
        title.ShowTitle(Info.IsWin ? WIN_TITLE_KEY : LOST_TITLE_KEY);
        winTransform.SetActive(HasNewPhoto);
        loseTransform.SetActive(!HasNewPhoto);
        if (HasNewPhoto)
        {
            photoIcon.Show(Info.newPhotoRes);
            // The lock lies over the photo only when the store finds it and has it as borrowed; a
            // photo that is not found shows uncovered.
            blur.SetActive(Store.FindPhoto(Info.PhotoId) is { IsBorrowed: true });
        }

        // The bubble has to be the one left active above, which is chosen by the photo and not by
        // the win.
        Say(Info.IsWin ? ReplicType.WinMatch : ReplicType.LostMatch, HasNewPhoto ? winGirlReplica : loseGirlReplica);
        ShowAdvertOffer();
        SetUpRewardsData(Info.IsWin);
    }

    public void SetUpHeartsAndStars(GirlStaticData girl) => marks.Show(girl, stars: IsSuperDate);

    /// <summary>The puzzle-event points that the date earned, and where the popup shows them; none when it shows none.</summary>
    public (int Count, Vector2 From)? BerriesWon => berries is { Owner.IsActive: true } cell
        ? (Match.Berries, cell.Owner.WorldRect.Center)
        : null;

    public override void SetUpRewardsData(bool isWin)
    {
        base.SetUpRewardsData(isWin);
        ExplainNewItems();
        // Hidden before the early return, so that a cell from an earlier run does not stay when no
        // berries are due.
        berries?.SetActive(false);
        if (!isWin || !Store.IsPuzzleEventOn || Match.Berries <= 0)
            return;

        berries ??= Create<RewardElement>(rewardTransform);
        berries.SetActive(true);
        berries.Init(BerryIcon, Match.Berries, "berry_item_title", "berry_item_use");
        rewards.Add(berries);
    }

    // What the player has never had before is named, with what it is for: all that the player has is what was just won. Things
    // that are for the same are named together, so that the line is said once.
    private void ExplainNewItems()
    {
        // The stock must already include the winnings: two won and two held means a first time,
        // while two won and three held means that one was there before. Currencies and items
        // without a purpose are left out.
        var lines = Info.ZoneRewards
            .Select(reward => (reward, item: Store.FindItem(reward.ItemId)))
            .Where(won => won.item is { Type: not (ItemType.SoftCurrency or ItemType.HardCurrency) } item
                && won.reward.Count > 0 && item.Count == won.reward.Count && ItemTooltips.Purpose(item) is not null)
            .Select(won => won.item!)
            .Distinct()
            .GroupBy(ItemTooltips.Purpose)
            .Select(items => Locale.Format("item_first_time", Names(items), items.Key))
            .ToList();
        firstItemNote.Owner.SetActive(lines is not []);
        firstItemNote.Text = string.Join("\n", lines);
    }

    /// <summary>
    /// Joins from the left, so that A, B and C become A with B, and that with C; a single name
    /// comes back as it is. Aggregate throws on an empty sequence, but a group has at least one
    /// item.
    /// </summary>
    private static string Names(IEnumerable<ItemStaticData> items) =>
        items.Select(item => Locale.Get(item.TitleKey)).Aggregate((list, next) => Locale.Format("item_list_more", list, next));

    private void Say(ReplicType type, Label bubble)
    {
        // The first line of the wanted type is taken. Without one the bubble shows a stock text
        // and nothing is played.
        var line = Info.Girl.Replics.Find(replic => replic.Type == type);
        bubble.ShowKey(line?.LocalizationKey ?? "result_no_words");
        if (line is null || isReplicaPlayed)
            return;

        isReplicaPlayed = true;
        SoundManager.Instance.PlayReplica(line.LocalizationKey, Info.Girl, shouldInterruptAnotherReplica: false);
    }

    private void ShowAdvertOffer()
    {
        adsButtonText.Text = Info.IsWin ? "X2" : "4";
        currencyForAdText.ShowTitle(Info.IsWin ? GOLD_LOCAL_KEY : BACK_LOCAL_KEY);
        onAdButtonEnergyImage.SetActive(!Info.IsWin);
        if (!Info.IsWin && Store.Profile.LoseRefillEnergyCount <= 0)
            adsButtonImage.Show(InactiveButton);
    }
}
