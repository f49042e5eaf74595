/*
 * Shows one outfit as a card with its picture, title and lock, and reports clicks to its owner.
 * Init binds the card to an outfit and may run again on the same card. The owner then calls
 * EnableSelection on the chosen card and DisableSelection on the others, which also decides
 * whether a card reacts to clicks.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Girls.Outfits;

/// <summary>The card of one outfit. Choosing one that has been won puts it on her for good.</summary>
public sealed class UIOutfitElement : View
{
    private Button button = null!;
    private Label buttonLabel = null!;
    private Image icon = null!;
    private FigureSlot spawnPoint = null!;
    private SceneObject lockSign = null!, selectionMark = null!;
    /// <summary>
    /// Set by selection and not by the click itself, so a selected card ignores clicks until
    /// another is chosen.
    /// </summary>
    private bool clicked;

    public GirlOutfitInfo OutfitData { get; private set; } = null!;

    public void Init(GirlStaticData girl, OutfitType type, Action<GirlOutfitInfo> callback)
    {
        // The girl must own an entry of this type, since First throws when there is none.
        OutfitData = girl.Outfits.First(outfit => outfit.Type == type);
        buttonLabel.ShowTitle(OutfitData.Item.TitleKey);
        icon.Show(OutfitData.Item.IconResourceId);
        lockSign.SetActive(!OutfitData.IsAvailable);
        button.SetClick(() =>
        {
            if (clicked)
                return;

            // Read at the click, so an outfit won after Init is put on and saved. A locked one
            // skips this but still reaches the callback, which lets the owner preview it.
            if (OutfitData.IsAvailable)
            {
                girl.CurrentOutfit = OutfitData;
                NewServerManager.Instance.SaveOutfit(girl.Id, OutfitData.Item.Id);
            }

            callback(OutfitData);
        });
    }

    public void EnableSelection()
    {
        clicked = true;
        Owner.SetSurface(Surface.CardGold);
        // A locked outfit can be selected for a look, but gets no tick because she is not wearing
        // it.
        selectionMark.SetActive(OutfitData.IsAvailable);
    }

    public void DisableSelection()
    {
        clicked = false;
        Owner.SetSurface(Surface.Card);
        selectionMark.SetActive(false);
    }

    /// <summary>Puts her whole figure on the card, in place of the outfit's picture.</summary>
    public void CreateGirl(GirlStaticData girl)
    {
        icon.SetActive(false);
        var figure = spawnPoint.Show(girl, new AnimationData(OutfitData.Type));
        // The figure may be null, and then there is nothing to darken.
        if (!OutfitData.IsAvailable)
            figure?.Owner.GetOrAdd<GirlLocker>().LockGirl(spawnOutline: true);
    }

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Framed(out icon, Kit.Figure(out spawnPoint), Kit.Veil(Kit.Icon("lock", Sizes.Touch)).As(out lockSign))
                .Sized(Sizes.Large).Placed(Align.Center),
            Kit.Text(out buttonLabel, TextStyle.Strong with { Size = 34 }).High(88),
            Kit.Icon("done").At(1, 1, -Sizes.Tiny, -Sizes.Tiny).With(new Entrance()).As(out selectionMark).Hidden())
        .Wide(Sizes.Large * 2).Pressable(out button).Clicking();
}
