/*
 * Wraps one HttpClient for a running host. Post and PostMultipart build a form body, Url picks the
 * service for the path, and Send turns the response into a status and text without throwing on
 * error codes, so tests can check refusals. RegisterAndLogin produces the Session whose credential
 * As adds to later posts. The owner disposes the client when the host is finished with.
 */
using System.Net;
using System.Net.Http.Headers;
using Orvanta.Engine.Web;
using Orvanta.Game.Web;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Tests;

/// <summary>A logged-in user: the name, password and session credential from the login reply.</summary>
sealed record Session(string Name, string Password, string Credential, LoginReply Login);

/// <summary>
/// The body is already read into a string, so an answer stays usable after its response is
/// disposed.
/// </summary>
sealed record Answer(HttpStatusCode Status, string Text);

/// <summary>Talks to a host the way the game does: url-encoded or multipart form posts, the account service pinned to its certificate.</summary>
sealed class ServiceClient : IDisposable
{
    readonly HttpClient http;
    readonly RunningServices host;

    public ServiceClient(RunningServices host)
    {
        this.host = host;
        // The host must have a certificate file by now, because the pin is made once and kept for
        // the life of the client.
        var pin = CertificatePin.FromFile(host.CertificateFile!);
        // The callback replaces the usual chain and name checks: a connection is accepted only if
        // a certificate is presented and it matches the pin.
        http = new HttpClient(new SocketsHttpHandler
        {
            SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) => certificate is not null && pin.Matches(new(certificate)) },
        });
    }

    /// <summary>
    /// Three paths belong to the data service and everything else goes to the account service. A
    /// new data endpoint must be added here, or its posts will reach the wrong address.
    /// </summary>
    public string Url(string path) => (path is "/setstatus.php" or "/updatebin.php" or "/downloadbin.php" ? host.DataAddress : host.AccountAddress) + path;

    public async Task<Answer> Post(string path, params (string Key, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(static f => new KeyValuePair<string, string>(f.Key, f.Value)));
        return await Send(HttpMethod.Post, Url(path), content);
    }

    /// <summary>
    /// A null file leaves out the file part altogether, which differs from an empty array, where a
    /// part of zero length is sent.
    /// </summary>
    public async Task<Answer> PostMultipart(string path, byte[]? file, params (string Key, string Value)[] fields)
    {
        using var content = new MultipartFormDataContent();
        foreach (var (key, value) in fields) content.Add(new StringContent(value), key);
        if (file is not null)
        {
            var part = new ByteArrayContent(file);
            part.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            content.Add(part, "myfile", "passparam.kj");
        }
        return await Send(HttpMethod.Post, Url(path), content);
    }

    /// <summary>
    /// Takes a complete address, unlike the post methods, so callers pass the path through Url or
    /// add it to a service address themselves.
    /// </summary>
    public Task<Answer> Get(string url) => Send(HttpMethod.Get, url, null);

    async Task<Answer> Send(HttpMethod method, string url, HttpContent? content)
    {
        using var request = new HttpRequestMessage(method, url) { Content = content };
        using var response = await http.SendAsync(request);
        return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Registration and login share one path, and the field names tell them apart: usernamePut and
    /// passPut here, usernamePing and passPing for a login.
    /// </summary>
    public Task<Answer> Register(string name, string password, int chaLvl = 0, int isFair = 1, int hardCtr = 1) =>
        Post("/loginpros.php", ("usernamePut", name), ("passPut", password), ("modfairPut", "1"),
            ("chalvlPut", chaLvl.ToString()), ("isfairPut", isFair.ToString()), ("hardctrPut", hardCtr.ToString()));

    public Task<Answer> Login(string name, string password) => Post("/loginpros.php", ("usernamePing", name), ("passPing", password));

    /// <summary>
    /// Registering gives no session, so a separate login follows to obtain the credential. Both
    /// steps are asserted here, so a broken setup fails at this point and not later in a scenario.
    /// </summary>
    public async Task<Session> RegisterAndLogin(string name, string password, int chaLvl, int isFair, int hardCtr)
    {
        var registered = await Register(name, password, chaLvl, isFair, hardCtr);
        Assert.Contains("registration complete", registered.Text);
        var login = LoginReply.Parse((await Login(name, password)).Text);
        Assert.True(login.Accepted, "the new account logs in");
        return new Session(name, password, login.Session, login);
    }

    /// <summary>A post acting for the session's user, with its credential.</summary>
    public Task<Answer> As(Session session, string path, params (string Key, string Value)[] fields) =>
        Post(path, [.. fields, ("session", session.Credential)]);

    public void Dispose() => http.Dispose();
}
