using Brim.Client.Story.Map;
using Brim.Client.UI.Pages;

namespace Brim.Client.Girls.Visits;

/// <summary>The zone that the player touched, and who is there.</summary>
/// <param name="Type">Whether it can be visited, or why not.</param>
/// <param name="ZoneData">The zone.</param>
/// <param name="Girls">The ids of the girls in it.</param>
/// <param name="SelectedGirl">The girl to show first.</param>
/// <param name="From">The page that it was touched on.</param>
public sealed record VisitGirlPopupInfo(
    VisitGirlPopupType Type, ZoneData ZoneData, List<int> Girls, GirlStaticData? SelectedGirl = null,
    UIMainMenuButtonType From = UIMainMenuButtonType.Map);
