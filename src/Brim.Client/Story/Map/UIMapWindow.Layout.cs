/*
 * Places the six zones on the town's picture and builds them as its children, so their positions
 * are relative to the picture and not to the window.
 */
using Brim.Client.UI;

namespace Brim.Client.Story.Map;

public sealed partial class UIMapWindow
{
    // Measured on the town's picture. From the far side to the near, so that the nearer zone lies on top.
    private readonly Zone[] zones =
    [
        new(ZoneType.Zone6, new(Landmark: new(840, 650), Size: new(310, 340), Plate: new(850, 850), Coin: new(670, 620))),
        new(ZoneType.Zone5, new(Landmark: new(448, 840), Size: new(260, 270), Plate: new(446, 1015), Coin: new(320, 750))),
        new(ZoneType.Zone4, new(Landmark: new(846, 1110), Size: new(390, 300), Plate: new(832, 1275), Coin: new(985, 1020))),
        new(ZoneType.Zone3, new(Landmark: new(330, 1240), Size: new(440, 290), Plate: new(300, 1410), Coin: new(470, 1170))),
        new(ZoneType.Zone2, new(Landmark: new(826, 1560), Size: new(400, 340), Plate: new(826, 1745), Coin: new(985, 1460))),
        new(ZoneType.Zone1, new(Landmark: new(365, 1690), Size: new(360, 330), Plate: new(370, 1852), Coin: new(500, 1590))),
    ];

    private Image town = null!;

    /// <summary>
    /// Later children are drawn over earlier ones, so the array's order decides which zone is on
    /// top where two overlap. The picture itself is chosen in Refresh, by the time of day.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Area(Kit.Picture(out town).Sized(Screen.UnitsWide, Screen.MostUnitsHigh)
            .Holding([.. zones.Select(zone => zone.Build())]));
}
