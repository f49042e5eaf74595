/*
 * Sends requests synchronously and reads the JSON replies. Send gives the raw status and body,
 * Call demands a 200 and parses it, and Try, Do, Ask and Refused build on Call to run game
 * actions. A refused action still answers 200 and carries an error_message, whereas a store
 * refusal shows in the status from Send. Connect must run before Profile or an action, because it
 * sets the Key in their URLs.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Brim.Protocol;

namespace Brim.Backend.Tests;

/// <summary>Speaks to a backend as the game does, over real HTTP.</summary>
internal sealed class WireClient(Uri address) : IDisposable
{
    private readonly HttpClient http = new();

    /// <summary>
    /// Settable because a restarted backend may listen elsewhere; the login and session key are
    /// kept.
    /// </summary>
    public Uri Address { get; set; } = address;

    public StoreLogin Login { get; set; } = new();

    /// <summary>What the storefront's login asks for.</summary>
    public string StoreKey { get; set; } = "";

    public string Key { get; set; } = "";

    public (HttpStatusCode Status, string Body) Send(string path, string? body = null)
    {
        // A null body makes a GET, and an empty string makes a POST with no content, which is how
        // orders are paid.
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, Address + path);
        request.Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.Add(StorefrontApi.TokenHeader, Login.token);
        request.Headers.Add(StorefrontApi.SecretHeader, Login.token_secret);
        using var response = http.Send(request);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return (response.StatusCode, reader.ReadToEnd());
    }

    public T Call<T>(string path, object? body = null)
    {
        var (status, reply) = Send(path, body is null ? null : WireJson.Write(body));
        Assert.True(status == HttpStatusCode.OK, $"{status}: {reply}");
        return WireJson.Read<T>(reply)!;
    }

    public SRIsConnect Connect(StoreLogin? login = null)
    {
        // Without a login given, this logs in with StoreKey, so that must be set beforehand.
        Login = login ?? Call<StoreLogin>(StorefrontApi.Login, new StoreLoginRequest { key = StoreKey });
        var item = new { tembra_id = Login.user_id, oauth_token = Login.token_secret, oauth_secret = Login.token };
        var session = Call<ServerConnectResponse>(ApiPath.Session, new { item }).items![0];
        Key = session.key;
        return session;
    }

    public SRIProfile Profile() => Call<ServerProfileResponse>($"{ApiPath.Profile}?key={Key}").items![0];

    public string ActionPath(string name) => $"{ApiPath.Action}?key={Key}&action_name={name}";

    public ActionResponseItem<JsonElement> Try(string name, object? data = null) =>
        Call<ServerResponse<ActionResponseItem<JsonElement>>>(ActionPath(name), new { item = new { type = name, data } })
            .items![0];

    /// <summary>Sends an action that must succeed, and gives its partial profile.</summary>
    public SRIProfile Do(string name, object? data = null) => Accepted(name, data).diff!;

    public T Ask<T>(string name, object? data) => WireJson.Read<T>(Accepted(name, data).response)!;

    /// <summary>Sends an action that must be refused for the given reason, and must change nothing.</summary>
    public void Refused(string reason, string name, object? data = null)
    {
        // Compares the whole profile as text, which works because the tests' clock moves only when
        // advanced.
        var before = WireJson.Write(Profile());
        var reply = Try(name, data);
        Assert.Contains(reason, reply.error_message, StringComparison.Ordinal);
        Assert.Null(reply.diff);
        Assert.Equal(before, WireJson.Write(Profile()));
    }

    public string StartDate(int girl)
    {
        var id = Guid.NewGuid().ToString();
        Do("start_game", new { match_id = id, girl_id = girl });
        return id;
    }

    /// <summary>
    /// StartDate runs while the payload is being built, so start_game reaches the backend before
    /// complete_game and both carry the same match id.
    /// </summary>
    public SRICompleteGame Date(int girl, bool win = true, bool super = false) => Ask<SRICompleteGame>(
        "complete_game", new { match_id = StartDate(girl), girl_id = girl, zone_id = 1, is_win = win, is_super_dating = super });

    public void Dispose() => http.Dispose();

    private ActionResponseItem<JsonElement> Accepted(string name, object? data)
    {
        var reply = Try(name, data);
        Assert.Null(reply.error_message);
        return reply;
    }
}
