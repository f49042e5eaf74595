/*
 * Runs the storefront login as a routine and hands purchases to Purchase. Auth returns its step at
 * once, and LogIn completes it later: it polls the storefront frame by frame, starts over after a
 * pause while the login can't be saved, then asks for the person record. OnPerson copies that
 * record and the tokens into the manager before it ends the step. Buying shares only the
 * storefront with this path.
 */
using Brim.Platform.Services;

namespace Brim.Client.Server.Storefront;

/// <summary>Logs in and sells packs, one at a time, through the device's storefront.</summary>
public sealed class TembraManagerMobile : TembraManager
{
    private const float RetrySeconds = 3;

    /// <summary>
    /// True from just before a purchase starts until its finish callback; a BuyProduct call in
    /// between is answered false at once.
    /// </summary>
    private bool isPurchaseOpen;

    private static IStorefront Storefront => Engine.Current.Storefront ??= new HttpStorefront();

    public override StartStep<NewServerManager.AuthData> Auth()
    {
        var step = new StartStep<NewServerManager.AuthData>();
        StartRoutine(LogIn(step));
        return step;
    }

    public override void BuyProduct(ShopPackInfo pack, Action<bool>? callback)
    {
        if (isPurchaseOpen || Purchase.OrderFor(pack) is not { } order)
        {
            callback?.Invoke(false);
            return;
        }

        // Set before Start, so that a finish that came during Start would not be overwritten.
        isPurchaseOpen = true;
        new Purchase(Storefront, finish: isPaid =>
        {
            // Cleared before the callback, which may therefore open the next purchase itself.
            isPurchaseOpen = false;
            callback?.Invoke(isPaid);
        }).Start(order);
    }

    private static void FailLogin(StartStep step, string? reason)
    {
        MainLogger.Log(LogErrorType.CriticalError, "Can't log in to the storefront: " + reason);
        step.Fail();
    }

    private IEnumerator<Wait> LogIn(StartStep<NewServerManager.AuthData> step)
    {
        var server = NewServerManager.Instance;
        while (true)
        {
            Storefront.Initialize();
            // A login with an empty UserId counts as none yet, so only a usable login, an error or
            // an unsaved login ends the wait.
            while (Storefront.Login is null or { UserId: "" } && Storefront is { LoginError: null, LoginUnsaved: null })
                yield return Wait.NextFrame;
            if (Storefront.LoginUnsaved is not { } reason)
                break;

            // The player is told what to do, and the start goes on by itself once the disk has room.
            MainLogger.Log(LogErrorType.BaseServerError, "The storefront could not save the login: " + reason);
            server.NoteUnsaved(reason);
            yield return Wait.RealSeconds(RetrySeconds);
        }

        server.NoteSavedIfHeld();

        if (Storefront.Login is { UserId: not "" } login)
            Storefront.RequestPerson(login.UserId, result => OnPerson(step, login, result));
        else
            FailLogin(step, Storefront.LoginError);
    }

    private void OnPerson(StartStep<NewServerManager.AuthData> step, StorefrontLogin login, StorefrontResult<Person> result)
    {
        if (result.Value is not { } person)
        {
            FailLogin(step, $"no person record (status {result.StatusCode})");
            return;
        }

        StaticData.Data.Profile.Nickname = Nickname = person.Nickname;
        UserID = person.Id;
        AccessToken = login.Token;
        AccessTokenSecret = login.TokenSecret;

        // The game server expects the token and its secret the other way round.
        step.Done(new(UserID, Nickname, Token: AccessTokenSecret, Secret: AccessToken, ClientType: "mobile"));
    }
}
