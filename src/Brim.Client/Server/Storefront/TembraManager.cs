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

    /// <summary>Logs in to the storefront: the step ends with the login with which the game server opens a session.</summary>
    public abstract StartStep<NewServerManager.AuthData> Auth();

    /// <summary>Sells a pack. The callback runs once: with true when its goods are in the model, else with false.</summary>
    public abstract void BuyProduct(ShopPackInfo pack, Action<bool>? callback);

    /// <summary>
    /// Hands the login over to the game server, whose session step this returns. Its reply, whether or not the session opened,
    /// is followed by the storefront's nickname.
    /// </summary>
    public StartStep OnTembraResponse(NewServerManager.AuthData authData) =>
        NewServerManager.Instance.ConnectWithTembra(authData, () => NewServerManager.Instance.UpdateNickname(Nickname));
}
