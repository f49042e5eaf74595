namespace Brim.Client.Server.Storefront;

/// <summary>Holds the storefront account and hands it to the game server.</summary>
public abstract class TembraManager : Component
{
    public string UserID { get; protected set; } = "";

    public string Nickname { get; protected set; } = "";

    public string AccessToken { get; protected set; } = "";

    public string AccessTokenSecret { get; protected set; } = "";

    /// <summary>The address of the picture that the storefront shows for a pack.</summary>
    public static string GetItemURI(ShopPackInfo pack)
    {
        var image = pack.ShopImage != "" ? pack.ShopImage : pack.GooglePlayId.Split('.')[^1].Split('_')[0];
        return $"{Engine.Current.Settings.PaymentIconHost}tembra/icons/{image}.png";
    }

    /// <summary>Logs in to the storefront and then opens a session with the game server.</summary>
    public abstract void Auth();

    /// <summary>Sells a pack. The callback runs once: with true when its goods are in the model, else with false.</summary>
    public abstract void BuyProduct(ShopPackInfo pack, Action<bool>? callback);

    protected void OnTembraResponse(NewServerManager.AuthData authData) =>
        NewServerManager.Instance.ConnectWithTembra(authData, () => NewServerManager.Instance.UpdateNickname(Nickname));
}
