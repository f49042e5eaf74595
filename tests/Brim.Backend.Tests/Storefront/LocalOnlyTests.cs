/*
 * Checks which requests the backend serves and which it turns away for their host, content type or
 * storefront key. The first test sends a table of hand-built requests to a running backend,
 * because WireClient offers no choice of Host header or content type. The second follows the key
 * file through logins, a restart with looser permissions and a restart with an emptied file. The
 * third starts no backend and puts its cases straight to a RequestFilter. The first two must call
 * Start before they use Backend, which is null until then.
 */
using System.Net;
using System.Runtime.Versioning;
using System.Text;
using Brim.Backend.Http;
using Brim.Protocol;

namespace Brim.Backend.Tests.Storefront;

/// <summary>What a web page in the player's browser could try against the backend on the loopback.</summary>
public sealed class LocalOnlyTests : BackendTest
{
    /// <summary>
    /// Requested here without login headers, so it has to be a path that is served without them.
    /// </summary>
    private const string ConfigPath = "Configs/Production/BrimTembra/1.0.0/main_config.json";

    [Fact]
    public void Only_requests_that_name_the_loopback_and_send_json_are_served()
    {
        Start();
        var login = WireJson.Write(new StoreLoginRequest { key = Backend.StorefrontKey });
        (HttpStatusCode Status, string Host, string Path, string? Body, string? Type)[] requests =
        [
            (HttpStatusCode.OK, "localhost", ConfigPath, null, null),
            (HttpStatusCode.OK, "127.0.0.1", ConfigPath, null, null),
            (HttpStatusCode.OK, "127.3.2.1", ConfigPath, null, null),
            (HttpStatusCode.OK, "LocalHost", ConfigPath, null, null),
            (HttpStatusCode.OK, "game.localhost", ConfigPath, null, null),
            (HttpStatusCode.MisdirectedRequest, "attacker.example", ConfigPath, null, null),
            (HttpStatusCode.MisdirectedRequest, "localhost.attacker.example", ConfigPath, null, null),
            (HttpStatusCode.MisdirectedRequest, "127.0.0.1.attacker.example", ConfigPath, null, null),
            (HttpStatusCode.MisdirectedRequest, "attacker.example", StorefrontApi.Login, login, "application/json"),
            (HttpStatusCode.OK, "127.0.0.1", StorefrontApi.Login, login, "application/json; charset=utf-8"),
            (HttpStatusCode.UnsupportedMediaType, "127.0.0.1", StorefrontApi.Login, login, "text/plain"),
            (HttpStatusCode.UnsupportedMediaType, "127.0.0.1", StorefrontApi.Login, login, "application/x-www-form-urlencoded"),
            (HttpStatusCode.UnsupportedMediaType, "127.0.0.1", StorefrontApi.Login, login, "multipart/form-data; boundary=x"),
            (HttpStatusCode.UnsupportedMediaType, "127.0.0.1", StorefrontApi.Login, login, "application/json; charset=utf-16"),
            (HttpStatusCode.UnsupportedMediaType, "127.0.0.1", StorefrontApi.Login, "", null),
            (HttpStatusCode.UnsupportedMediaType, "127.0.0.1", ApiPath.Session, "{}", "text/plain"),
        ];

        using var http = new HttpClient();
        Assert.All(requests, request =>
        {
            // The connection goes to the backend's real address and the row's host appears just in
            // the header, so the made-up names are never looked up.
            using var message = new HttpRequestMessage(
                request.Body is null ? HttpMethod.Get : HttpMethod.Post, Backend.Address + request.Path)
            {
                Headers = { Host = $"{request.Host}:{Backend.Address.Port}" },
            };
            if (request.Body is not null)
            {
                // ByteArrayContent sets no Content-Type of its own, as StringContent would, so the
                // row with a null type really goes out without one.
                message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
                if (request.Type is not null)
                    message.Content.Headers.TryAddWithoutValidation("Content-Type", request.Type);
            }

            using var reply = http.Send(message);
            Assert.True(request.Status == reply.StatusCode, $"{request.Host} {request.Type}: {reply.StatusCode}");
            if (request.Status != HttpStatusCode.OK)
                Assert.NotEmpty(WireJson.Read<StoreError>(reply.Content.ReadAsStringAsync().Result)!.message);
        });
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void The_login_asks_for_the_key_that_only_the_owner_of_the_data_folder_can_read()
    {
        Start();
        var key = Backend.StorefrontKey;
        var file = Folder[StorefrontKey.FileName];
        Assert.Equal(key, StorefrontKey.Read(file));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        // The upper-cased key shows that case counts, which holds as long as the key contains a
        // lower-case letter; otherwise it would be the right key and log in.
        Assert.All(
            new[] { "{}", """{"key":""}""", WireJson.Write(new StoreLoginRequest { key = key.ToUpperInvariant() }) },
            refused => Assert.Equal(HttpStatusCode.Unauthorized, Client.Send(StorefrontApi.Login, refused).Status));
        var right = WireJson.Write(new StoreLoginRequest { key = key });
        Assert.Equal(HttpStatusCode.OK, Client.Send(StorefrontApi.Login, right).Status);

        // Others may now read the file (0604). The restart must keep the key and put the mode back
        // to 0600.
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        Restart();
        Assert.Equal(key, Backend.StorefrontKey);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        // An empty file must yield a new key that is also written back. Restart does not refresh
        // Client.StoreKey, so a login added after this would still send the old key.
        File.WriteAllText(file, "");
        Restart();
        Assert.NotEqual(key, Backend.StorefrontKey);
        Assert.Equal(Backend.StorefrontKey, StorefrontKey.Read(file));
    }

    [Fact]
    public void A_server_started_on_other_addresses_answers_to_their_names()
    {
        var (loopback, lan) = (IPAddress.Loopback, IPAddress.Parse("192.168.7.7"));
        (string Urls, string Host, IPAddress Local, bool IsServed)[] cases =
        [
            ("http://192.168.7.7:5080", "192.168.7.7", lan, true),
            ("http://192.168.7.7:5080", "attacker.example", lan, false),
            ("http://192.168.7.7:5080", "localhost", lan, false),
            ("http://brim.test:5080;http://127.0.0.1:5080", "brim.test", lan, true),
            ("http://brim.test:5080;http://127.0.0.1:5080", "BRIM.test", loopback, true),
            ("http://brim.test:5080;http://127.0.0.1:5080", "attacker.example", loopback, false),
            ("http://[::1]:5080", "::1", IPAddress.IPv6Loopback, true),
            ("http://[::1]:5080", "attacker.example", IPAddress.Parse("::ffff:127.0.0.1"), false),
            ("http://0.0.0.0:5080", "brim.lan", lan, true),
            ("http://*:5080", "brim.lan", lan, true),
            ("http://0.0.0.0:5080", "attacker.example", loopback, false),
            ("http://0.0.0.0:5080", "", lan, false),
        ];

        Assert.All(cases, test => Assert.True(
            test.IsServed == new RequestFilter(test.Urls).Answers(test.Host, test.Local), $"{test.Urls} {test.Host}"));
    }
}
