using Brim.Client.Events;
using Brim.Client.Girls;
using Brim.Client.Match3;
using Brim.Client.Shop;
using Brim.Client.Story;
using Brim.Client.UI;

namespace Brim.Client;

/// <summary>
/// What the game is made of above Core, in the order in which it registers: the kit, then each feature. This is the one place
/// that names them all; Core knows them only as <see cref="IFeature"/>s.
/// </summary>
public static class GameFeatures
{
    /// <summary>Registers the kit and the features, once a process: a host calls this before it starts a game.</summary>
    public static void Register() => MainInterface.RegisterFeatures(
        new UIRegistration(),
        new StoryRegistration(),
        new GirlsRegistration(),
        new Match3Registration(),
        new EventsRegistration(),
        new ShopRegistration());
}
