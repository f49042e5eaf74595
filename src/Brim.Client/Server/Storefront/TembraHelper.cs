namespace Brim.Client.Server.Storefront;

/// <summary>The game's way to the Tembra storefront: logging in and buying packs.</summary>
public static class TembraHelper
{
    public static TembraManager Manager =>
        Engine.Current.Scene.Find<TembraManager>() ?? Engine.Current.Scene.Create("TembraManager").Add<TembraManagerMobile>();

    /// <inheritdoc cref="TembraManager.Auth"/>
    public static StartStep<NewServerManager.AuthData> Auth() => Manager.Auth();

    /// <inheritdoc cref="TembraManager.OnTembraResponse"/>
    public static StartStep OnTembraResponse(NewServerManager.AuthData authData) => Manager.OnTembraResponse(authData);

    /// <inheritdoc cref="TembraManager.BuyProduct"/>
    public static void BuyProduct(ShopPackInfo pack, Action<bool>? callback = null) => Manager.BuyProduct(pack, callback);
}
