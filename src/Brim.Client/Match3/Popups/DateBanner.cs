/*
 * Shows the woman's portrait, name and marks over a picture of the zone. Layout creates the
 * controls and fills the fields through its out parameters, so it must have run before Show writes
 * to them.
 */
using Brim.Client.UI;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Match3.Popups;

/// <summary>Whom a date is with and where, on a picture of the place.</summary>
public sealed class DateBanner : View
{
    private Image place = null!, face = null!;
    private Label girlName = null!, zoneName = null!;
    private DateMarks marks = null!;

    public void Show(GirlStaticData? girl, ZoneData? zone, MatchGameMode mode)
    {
        // Without a girl the whole banner is hidden and its old contents stay; a later call with a
        // girl turns it on again and overwrites them.
        SetActive(girl is not null);
        if (girl is null)
            return;

        face.Sprite = girl.Icon;
        girlName.ShowKey(girl.Name);
        marks.Show(girl, stars: mode == MatchGameMode.SuperGame);
        place.ShowZone(zone);
        // A missing zone clears the label, or the name from an earlier call would remain.
        zoneName.Text = zone is null ? "" : Locale.Get(zone.ZoneInfo.TitleKey);
    }

    protected override SceneObject Layout() =>
        Kit.Framed(out place,
            Kit.Shade(GradientDirection.Right),
            Kit.Row(
                Kit.Portrait(out face, Sizes.Large),
                Kit.Column(
                    Kit.Text(out girlName, TextStyle.OutlinedHeading, Align.Start).OneLine(),
                    Kit.Text(out zoneName, TextStyle.Outlined, Align.Start).OneLine(),
                    Kit.View(out marks).Placed(Align.Start).Margin(new Insets(Top: Sizes.HalfGap))).Gap(0).Flex())
            .Padded(Sizes.Gap))
        .High(Sizes.Large + Sizes.Small);
}
