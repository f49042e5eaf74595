namespace Brim.Client.Girls.Menu;

/// <summary>The picture that stands for a gift on a girl.</summary>
[TemplateRecord]
public sealed record GirlGiftData
{
    public int giftId { get; set; }

    public Image image { get; set; } = null!;
}

/// <summary>The pictures of a girl's gifts.</summary>
[TemplateRecord]
public sealed class GirlGiftsData
{
    public List<GirlGiftData> data { get; set; } = [];

    public void DisableAll() => data.ForEach(gift => gift.image.SetActive(false));

    public void EnableGiftById(int id) => data.Find(gift => gift.giftId == id)?.image.SetActive(true);

    /// <summary>Fades in from nothing, or out from full.</summary>
    public void DOFade(float alpha, float duration)
    {
        foreach (var gift in data)
        {
            gift.image.Color = Color.White.WithAlpha(alpha < 0.5f ? 1 : 0);
            gift.image.FadeTo(alpha, duration);
        }
    }
}

/// <summary>Lays the gifts that a girl has been given over her picture.</summary>
[TemplateComponent]
public sealed class UIGiftsController : Component
{
    public GirlGiftsData Pictures { get; set; } = new();

    public void Init(IEnumerable<GiftStaticData> gifts)
    {
        Pictures.DisableAll();
        foreach (var gift in gifts.Where(gift => gift.Owned))
            Pictures.EnableGiftById(gift.Id);
    }

    public void DOFade(float alpha, float duration) => Pictures.DOFade(alpha, duration);

    protected override void OnCreate() => Pictures.DisableAll();
}
