/*
 * Lets the player try outfits on a girl and see her without the controls around her. Initialize
 * builds the cards and the first scroll position but no figure, which first appears when Refresh
 * finds a worn outfit or a card is clicked. Both go through Show, which keeps the figure, the card
 * selection and the lock note on the same outfit.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Windows;

namespace Brim.Client.Girls.Outfits;

/// <summary>Dresses a girl. An outfit that has not been won shows as a silhouette, with what it takes to win it.</summary>
public sealed partial class UIOutfitWindow : UIBaseWindow<UIOutfitController>
{
    private const float ViewZoom = 1.1f;

    private List<UIOutfitElement> cards = [];
    /// <summary>
    /// The outfit on the figure now, worn or only previewed. Null until the first Show.
    /// </summary>
    private GirlOutfitInfo? shown;
    private bool isViewButtonPressed;

    private GirlStaticData? girlData => Controller.Girl;

    /// <summary>
    /// GirlLocker on the figure's owner doubles as the sign that the figure has been blackened.
    /// </summary>
    private bool IsSilhouette => girlTransform.Figure?.Owner.Get<GirlLocker>() is not null;

    public override void Initialize(UIOutfitController controller)
    {
        base.Initialize(controller);
        backButton.SetClick(ShowPreviousWindow);
        viewButton.SetClick(ToggleView);
        if (girlData is not { } girl)
            return;

        girlNameLabel.ShowKey(girl.Name);
        background.Show(girl.BackdropId);
        ShowCards(girl);
        // The strip needs its final size before its progress is set. Five cards start at 0.5, and
        // four at 0.25, since 0.5 would put a gap in the middle.
        Owner.LayOutNow();
        scrollRect.Progress = OutfitOrder.StartingScroll(cards.Count);
        Owner.Add(new ModelFollower(Refresh));
    }

    public override void ShowPreviousWindow() => Seam<IDialogs>.Instance.OpenTalk(null);

    /// <summary>Shows what she really wears, unless the player is looking at a locked outfit.</summary>
    public override void Refresh()
    {
        if (girlData is not { } girl)
            return;

        ShowCards(girl);
        // If the previewed outfit is won meanwhile, IsAvailable turns true, the preview ends and
        // the worn outfit can take over again.
        var isPreviewing = IsSilhouette && shown is { IsAvailable: false };
        if (!isPreviewing && girl.CurrentOutfit is { IsAvailable: true } worn && worn != shown)
            Show(worn);
    }

    private void ShowCards(GirlStaticData girl) =>
        cards = scrollRect.Content.ShowRows(girl.Outfits.OrderBy(outfit => outfit.Type),
            (UIOutfitElement card, GirlOutfitInfo outfit) => card.Init(girl, outfit.Type, Show));

    private void Show(GirlOutfitInfo outfit)
    {
        shown = outfit;
        // LockGirl cannot be undone, so going from a silhouette to a won outfit builds a new
        // figure. In other cases the present one just changes clothes, and a locked outfit is
        // blackened at the end of this method.
        if (girlTransform.Figure is null || (IsSilhouette && outfit.IsAvailable))
            girlTransform.Show(girlData!, AnimationData.Idle with { Outfit = outfit.Type });
        else
            girlTransform.Figure.SetOutfit(outfit.Type);

        foreach (var card in cards)
        {
            if (card.OutfitData == outfit)
                card.EnableSelection();
            else
                card.DisableSelection();
        }

        lockPart.SetActive(!outfit.IsAvailable);
        if (outfit.IsAvailable)
            return;

        unlockText.ShowKey(outfit.UnlockConditionKey);
        girlTransform.Figure?.Owner.GetOrAdd<GirlLocker>().LockGirl(spawnOutline: false);
    }

    private void ToggleView()
    {
        isViewButtonPressed = !isViewButtonPressed;
        viewIcon.Sprite = Kit.BuiltIn(isViewButtonPressed ? "Icons/close" : "Icons/eye");
        topGroup.SetActive(!isViewButtonPressed);
        botGroup.SetActive(!isViewButtonPressed);

        // Running tweens are stopped first, so that quick presses do not leave two of them pulling
        // the same value in opposite directions.
        glow.Owner.KillTweens();
        glow.FadeTo(isViewButtonPressed ? 1 : 0, 0.5f);
        stage.KillTweens();
        stage.ScaleTo(isViewButtonPressed ? ViewZoom : 1, 0.3f);
    }
}
