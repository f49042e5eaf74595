using Brim.Client.UI;

namespace Brim.Client.Girls.Menu;

/// <summary>A fact about a girl: what it is about and, once she has told, the answer.</summary>
public sealed class UIGirlFact : View
{
    private Label title = null!, description = null!;
    private Image icon = null!;

    public void Init(GirlFact fact)
    {
        title.ShowKey(fact.TitleKey);
        description.ShowKey(fact.IsOpen ? fact.DescriptionKey : "unknown");
        icon.Sprite = Kit.BuiltIn(fact.IsOpen ? "Icons/heart" : "Icons/question");
        Owner.SetSurface(fact.IsOpen ? Surface.Card : Surface.CardMuted);
    }

    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Picture(out icon, Sizes.Small),
            Kit.Column(Kit.Text(out title, align: Align.Start), Kit.Text(out description, TextStyle.Note, Align.Start))
                .Gap(0).Flex());
}
