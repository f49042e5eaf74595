/*
 * Builds a zone's part of the map around its landmark: the clouds, the row of girls, the name
 * plate and the income widget. ZonePlace gives points on the picture, and FromLandmark turns them
 * into offsets from the landmark. FitRow and ShowPlate later adapt the row to the number of girls
 * and the plate to the zone's status.
 */
using Brim.Client.UI;

namespace Brim.Client.Story.Map;

/// <summary>Where a zone's parts lie on the town's picture, measured from its upper left corner.</summary>
public sealed record ZonePlace(Vector2 Landmark, Vector2 Size, Vector2 Plate, Vector2 Coin);

public sealed partial class Zone
{
    private const float CrowdWidth = 650;
    private const float HuddleWidth = 480;

    private Button button = null!;
    private Image flashImage = null!, clouds = null!, closedSign = null!;
    private Label title = null!;
    private Profit profit = null!;
    private SceneObject coverGraphic = null!, girlRectTransform = null!, plate = null!, warningSkeletonGraphic = null!;

    /// <summary>
    /// The income widget gets its offsets here because its own Layout reads them during Build. The
    /// countdown hangs 62 units below the plate's point.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Area(
            Kit.Glow().As(out flashImage).Hidden(),
            Kit.Stack(Kit.Picture(out clouds).Floating()).Sized(440, 250).As(out coverGraphic),
            Kit.Row().Gap(0).High(GirlMapElement.Side).As(out girlRectTransform),
            Kit.Icon("lock", 104).With(new Idle { Pulse = 0.08f, Period = 1.2f }).As(out warningSkeletonGraphic).Hidden(),
            Kit.Row(Kit.Picture(out closedSign, Sizes.Tiny), Kit.Text(out title).OneLine())
                .Gap(8).Backed("button_cream", catchesPointer: true).Padded(new Insets(32, 0, 32, 16))
                .AtLeast(Sizes.Gap * 10).AtMost(Sizes.Gap * 20).High(92).As(out plate),
            (profit = new() { CoinAt = FromLandmark(place.Coin), TimerAt = FromLandmark(place.Plate) - new Vector2(0, 62) })
                .Build())
        .At(0, 1, place.Landmark.X, -place.Landmark.Y).Sized(place.Size.X, place.Size.Y).Pressable(out button)
        .Also(() =>
        {
            button.GreysWhenDisabled = false;
            clouds.Show("map_cloud_bank");
            clouds.Fit = ImageFit.Stretch;
            // The plate is placed first, since the clouds and the girls' row are measured from it.
            plate.Position = FromLandmark(place.Plate);
            coverGraphic.Position = plate.Position + new Vector2(0, 110);
            warningSkeletonGraphic.Position = girlRectTransform.Position + new Vector2(0, 130);
            girlRectTransform.Position = plate.Position + new Vector2(0, 100);
        });

    /// <summary>
    /// The picture's points count downwards and the layout's upwards, so Y changes sign. For Zone1
    /// the plate at (370, 1852) and the landmark at (365, 1690) give (5, -162), which is below the
    /// landmark.
    /// </summary>
    private Vector2 FromLandmark(Vector2 point) => (point - place.Landmark) * new Vector2(1, -1);

    /// <summary>A crowd huddles, so that it stays on the screen and off the neighbours.</summary>
    private void FitRow(int girls)
    {
        // Up to three girls stand side by side without a gap. More get a negative gap that makes
        // the faces span HuddleWidth: five take 620 units, so the gap is (480 - 620) / 4 = -35.
        // The division is reached only above three girls, so zero or one cannot break it.
        var (isCrowd, sideBySide) = (girls > 3, GirlMapElement.Side * girls);
        girlRectTransform.Gap(isCrowd ? (HuddleWidth - sideBySide) / (girls - 1) : 0).Width = isCrowd ? CrowdWidth : sideBySide;
    }

    private void ShowPlate(string name, VisitGirlPopupType status)
    {
        // A zone without girls still counts as open: only the hour, a lock or a coming zone closes
        // it.
        var isOpen = status is VisitGirlPopupType.VisitGirl or VisitGirlPopupType.NoGirlsAvaliable;
        // Gold marks a locked zone whose conditions are met; other closed zones are violet.
        var tone = isOpen ? Tone.Cream : status == VisitGirlPopupType.Locked && CheckZoneConditions() ? Tone.Gold : Tone.Violet;
        plate.Backed("button_" + Kit.Name(tone));
        TextStyle.On(tone, 38).ApplyTo(title).Text = name;
        clouds.Color = StaticData.Data.Profile.TimeOfDay == DayTimeType.Night ? Palette.Lilac : Color.White;
        closedSign.SetActive(!isOpen);
        // For an open zone the sign is hidden, so the lock picked here is not seen.
        closedSign.Sprite = Kit.BuiltIn(status == VisitGirlPopupType.DayTimeLocked ? "Icons/moon" : "Icons/lock");
    }
}
