/*
 * Talks to the storefront over HTTP with JSON bodies, turning wire records into the platform's
 * payment types. Initialize must have logged in before other requests carry credentials, since the
 * headers are built from Login each time a request is made. Requests whose reply matters pass
 * through Receive, which hands the callback a status, a body and a value that is null unless the
 * reply was read. Callers such as Checkout and Purchase decide from the status what a missing
 * value means.
 */
using System.Text.Json;
using Brim.Client.Server.Transport;
using Brim.Platform.Net;
using Brim.Platform.Services;

namespace Brim.Client.Server.Storefront;

/// <summary>The desktop's storefront: the one at the address in the settings, which deals in pretend gold.</summary>
public sealed class HttpStorefront : IStorefront
{
    /// <summary>The status of a request that the server could not save, its disk being full or unwritable.</summary>
    public const int InsufficientStorage = 507;

    public StorefrontLogin? Login { get; private set; }

    /// <summary>
    /// Set when a login ends without a usable account and without the save failure that
    /// LoginUnsaved tells of; while a login is under way all three are null.
    /// </summary>
    public string? LoginError { get; private set; }

    public string? LoginUnsaved { get; private set; }

    /// <summary>Shows a checkout to the player. Whatever becomes of the view, it must end with paying or cancelling.</summary>
    public Action<Checkout> PaymentView { get; set; } = checkout => Seam<IPaymentView>.Instance.Open(checkout);

    private Dictionary<string, string> Credentials => Login is null
        ? []
        : new() { [StorefrontApi.TokenHeader] = Login.Token, [StorefrontApi.SecretHeader] = Login.TokenSecret };

    /// <summary>
    /// Clears the old login before posting, so that the login request itself goes out without
    /// credential headers.
    /// </summary>
    public void Initialize()
    {
        (Login, LoginError, LoginUnsaved) = (null, null, null);
        var request = new StoreLoginRequest { key = Engine.Current.Settings.StorefrontKey };
        Receive<StoreLogin, StoreLogin>(Post(StorefrontApi.Login, request), login => login, result =>
        {
            // Token and secret later travel as header values, so a login with characters outside
            // printable ASCII is refused here. A readable reply with an empty user id and status
            // 200 ends as "no usable login (status 200)".
            if (result.Value is { user_id: not "" } login && IsHeaderText(login.token + login.token_secret))
                Login = new StorefrontLogin(login.user_id, login.token, login.token_secret);
            else if (result.StatusCode == InsufficientStorage)
                LoginUnsaved = TryRead<StoreError>(result.Body)?.reason ?? "disk_full";
            else
                LoginError = result.StatusCode == 0 ? result.Body : $"no usable login (status {result.StatusCode})";
        });
    }

    public void RequestPerson(string userId, Action<StorefrontResult<Person>> done) =>
        Receive(Get(StorefrontApi.Person(userId)), (StorePerson person) => new Person(person.id, person.nickname), done);

    public void CreatePayment(PaymentOrder order, Action<StorefrontResult<Payment>> done)
    {
        var body = new StoreOrder
        {
            postback_url = order.PostbackUrl,
            finish_page_url = order.FinishPageUrl,
            message = order.Message,
            items = [.. order.Items.Select(ToWire)],
        };
        ReceivePayment(Post(StorefrontApi.Payments, body), done);
    }

    /// <summary>
    /// The callback can run twice: Checkout reports a failure while the outcome is unknown, then
    /// the final result once the storefront answers.
    /// </summary>
    public void OpenPaymentView(Payment payment, Action<PaymentViewResult> closed) =>
        PaymentView(new Checkout(this, payment, closed));

    public void FetchPayment(string userId, string paymentId, Action<StorefrontResult<Payment>> done) =>
        ReceivePayment(Get(StorefrontApi.Payment(paymentId)), done);

    internal void FetchWallet(Action<StorefrontResult<StoreWallet>> done) =>
        Receive(Get(StorefrontApi.Wallet), (StoreWallet wallet) => wallet, done);

    internal void Pay(Payment payment, Action<StorefrontResult<Payment>> done) =>
        ReceivePayment(Post(StorefrontApi.Pay(payment.Id)), done);

    /// <summary>
    /// The reply is not awaited: Checkout closes as cancelled straight away.
    /// </summary>
    internal void Cancel(Payment payment) => Post(StorefrontApi.Cancel(payment.Id));

    /// <returns>Null when the text is not such a record.</returns>
    internal static T? TryRead<T>(string json) where T : class
    {
        try
        {
            return WireJson.Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool IsHeaderText(string text) => !text.AsSpan().ContainsAnyExceptInRange(' ', '~');

    private static void ReceivePayment(HttpRequest transfer, Action<StorefrontResult<Payment>> done) =>
        Receive<StorePayment, Payment>(transfer, FromWire, done);

    /// <summary>
    /// The callback runs for failures too, with a null value.
    /// </summary>
    private static void Receive<TWire, T>(HttpRequest transfer, Func<TWire, T> convert, Action<StorefrontResult<T>> done)
        where TWire : class
        where T : class => transfer.Within(ServerTransport.TimeLimit).Completed += _ =>
    {
        // A failed transfer's text is not read as the expected record; it stays in the body, where
        // callers look for a StoreError.
        var value = !transfer.Failed && TryRead<TWire>(transfer.Text) is { } record ? convert(record) : null;
        done(new StorefrontResult<T>(transfer.StatusCode, transfer.IsNetworkError ? transfer.Error ?? "" : transfer.Text, value));
    };

    private static StoreItem ToWire(PaymentItem item) => new()
    {
        item_id = item.Id,
        name = item.Name,
        unit_price = item.UnitPrice,
        quantity = item.Quantity,
        image_url = item.ImageUrl,
        description = item.Description,
    };

    private static PaymentItem FromWire(StoreItem item) =>
        new(item.item_id, item.name, item.unit_price, item.quantity, item.image_url, item.description);

    /// <summary>
    /// The ordered time is taken as UTC. Status becomes text because Checkout compares it with the
    /// name Paid.
    /// </summary>
    private static Payment FromWire(StorePayment payment) =>
        new(payment.id, payment.user_id, $"{payment.status}", new(payment.ordered_time, TimeSpan.Zero),
            [.. payment.items.Select(FromWire)]);

    private HttpRequest Get(string route) => Engine.Current.Http.Get(Engine.Current.Settings.Storefront + route, Credentials);

    /// <summary>
    /// Without a body, as for paying and cancelling, an empty object is serialized instead of null.
    /// </summary>
    private HttpRequest Post(string route, object? body = null) =>
        Engine.Current.Http.Post(Engine.Current.Settings.Storefront + route, WireJson.Write(body ?? new object()), Credentials);
}
