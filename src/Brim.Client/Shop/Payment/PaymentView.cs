using Brim.Client.Server.Storefront;
using Brim.Client.UI;
using Brim.Platform.Services;

namespace Brim.Client.Shop;

/// <summary>The storefront's till, above the whole game: the pack, its price in pretend gold, pay and cancel.</summary>
public sealed partial class PaymentView : View, IClosable
{
    /// <summary>Long enough for the second half of a double click on a pack to miss the buttons that appear under it.</summary>
    private const float DeafSeconds = 0.35f;

    private Checkout checkout = null!;
    private int? wallet;
    private bool isLeaving;

    private int Price => checkout.Payment.Items.Sum(item => item.UnitPrice * item.Quantity);

    public static void Open(Checkout checkout) => Create<PaymentView>(UIManager.Instance.Owner).Init(checkout);

    void IClosable.Close() => checkout.Cancel();

    // The storefront serves one purchase at a time, so an unanswered one would bar all later ones.
    protected override void OnDestroy() => checkout.Cancel();

    private void Init(Checkout opened)
    {
        checkout = opened;
        Enlist(UIManager.Instance.WindowsAndPopups, this);
        Tween.Delay(DeafSeconds, () => guard.SetActive(checkout.IsAnswered)).BoundTo(Owner);

        ShowGoods(checkout.Payment.Items[0]);
        priceText.Show(Price);
        walletText.Text = "…";

        payButton.Clicked += Pay;
        cancelButton.Clicked += checkout.Cancel;
        Subscribe(checkout.Closed, ShowOutcome);
        Subscribe(checkout.Unconfirmed, ShowUnconfirmed);
        checkout.FetchGold(ShowWallet);
    }

    private void ShowGoods(PaymentItem item)
    {
        var pack = StaticData.Data.ShopPacks.Find(each => each.GooglePlayId == item.Id);
        nameText.Text = item.Name;
        contents.SetActive(pack?.Type == ShopPackType.StarterPack);
        if (pack is null)
            return;

        picture.Show(pack);
        contents.ShowRows(pack.Items, (UIShopItem cell, ItemStaticData each) => cell.Init(each));
    }

    private void ShowWallet(int? gold)
    {
        if (IsDestroyed || checkout.IsAnswered || gold is not { } held)
            return;

        wallet = held;
        walletText.Show(held);
        if (held < Price)
        {
            payButton.IsInteractable = false;
            shortNotice.SetActive(true);
        }
    }

    private void Pay()
    {
        guard.SetActive(true);
        payButton.IsInteractable = cancelButton.IsInteractable = false;
        checkout.Pay();
    }

    // The till closes: the payment is confirmed later, and the goods come then if it went through.
    private void ShowUnconfirmed()
    {
        actions.SetActive(false);
        unconfirmedMark.SetActive(true);
        Leave(after: 4f);
    }

    private void ShowOutcome(PaymentViewResult result)
    {
        if (result.Kind == PaymentViewOutcome.Cancelled)
        {
            Owner.Destroy();
            return;
        }

        var isPaid = result.Kind == PaymentViewOutcome.Succeeded;
        actions.SetActive(false);
        unconfirmedMark.SetActive(false);
        var unsaved = checkout.UnsavedReason == "save_gone" ? saveGoneMark : unsavedMark;
        (isPaid ? paidMark : checkout.IsUnsaved ? unsaved : failedMark).SetActive(true);
        if (isPaid)
        {
            SoundManager.Instance.PlaySound("buy");
            picture.Owner.Punch(0.15f, 0.4f).Unscaled();
            if (wallet is { } before)
                Tween.Value(before, before - Price, 0.4f, gold => walletText.Show((int)gold)).Unscaled().BoundTo(Owner);
        }

        // The longer notice of a payment that could not be saved needs the longer time to be read.
        Leave(after: isPaid ? 0.7f : checkout.IsUnsaved ? 4f : 1.6f);
    }

    private void Leave(float after)
    {
        if (isLeaving)
            return;

        isLeaving = true;
        Owner.FadeTo(0, 0.15f).After(after).Unscaled().OnComplete(Owner.Destroy);
    }
}
