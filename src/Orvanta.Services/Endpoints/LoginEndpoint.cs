/*
 * Handles login and registration behind one route, with a per-address limit in front of both.
 * Login checks the throttle, verifies the password, then stores a session and returns one record
 * holding the profile code and the session token. Register checks the fields, hashes the password
 * and creates the user, but opens no session, so the client has to log in afterwards. Refusals
 * past the address limit are sent through Reply.Ok, so a client must read the text to tell them
 * from success.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Orvanta.Services.Http;
using Orvanta.Services.Security;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Endpoints;

/// <summary>
/// "/loginpros.php" serves both the login ("usernamePing", "passPing") and the registration
/// ("usernamePut", "passPut" and the profile flags); the field names tell them apart.
/// </summary>
sealed class LoginEndpoint(Backend backend, PartitionedRateLimiter<string> perAddress)
{
    public const string Path = "/loginpros.php";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>One reply for every refused login: unknown name, wrong password, locked account, too many tries.</summary>
    public const string LoginFailed = "login failed";

    public const string RegistrationComplete = "registration complete";

    public Route Route => new(ServiceKind.Account, Path, HttpMethods.Post, Handle);

    async Task<Reply> Handle(RouteRequest request)
    {
        bool registering = request.Form.Has("usernamePut");
        string address = request.Http.Connection.RemoteIpAddress?.ToString() ?? "unknown";
        // Taken before the form is handled, so logins and registrations from one address draw on
        // the same limit; callers without a known address share the "unknown" partition. The lease
        // is held until the awaited reply is ready.
        using var lease = perAddress.AttemptAcquire(address);
        if (!lease.IsAcquired)
            return new Reply(StatusCodes.Status429TooManyRequests, registering ? "registration failed" : LoginFailed);
        return registering ? await Register(request.Form) : await Login(request.Form);
    }

    async Task<Reply> Login(FormFields form)
    {
        string? name = form.Text("usernamePing", FormFields.MaxNameLength);
        string? password = form.Text("passPing", FormFields.MaxPasswordLength);
        if (name is null || password is null) return Failed();
        string key = UserStore.KeyOf(name);
        // Checked before the user lookup and the password work, so a locked key costs neither.
        // Fail and Succeed below must be given this same key.
        if (backend.Throttle.IsLocked(key)) return Failed();

        var user = await backend.Users.FindAsync(name, CancellationToken.None);
        bool valid;
        if (user is null)
        {
            // An unknown name still goes through the hasher and then the same failure path,
            // Throttle.Fail included.
            await backend.Passwords.SpendAsUnknownAsync(password);
            valid = false;
        }
        else valid = await backend.Passwords.VerifyAsync(password, user.PasswordHash);
        if (!valid)
        {
            if (backend.Throttle.Fail(key)) backend.Metrics.Lockout();
            return Failed();
        }

        backend.Throttle.Succeed(key);
        backend.Metrics.Login(true);
        long now = backend.NowTicks;
        string token = SessionTokens.New();
        // The store gets only the token's hash, while the token itself goes out in the reply. With
        // CancellationToken.None, a client that leaves doesn't cancel this write or the next.
        await backend.Sessions.AddAsync(SessionTokens.Hash(token), user!.Id, now + backend.Options.SessionLifetime.Ticks, now, CancellationToken.None);
        // user was loaded before this write, so LastLogin below shows the previous login, or now
        // when there was none.
        await backend.Users.RecordLoginAsync(user.Id, now, CancellationToken.None);
        return new RecordWriter()
            .Field("ID", user.Id)
            .Field("Name", user.Name)
            .Field("Code", user.Profile.LoginCode)
            .Field("LastLogin", Time(user.LastLoginTicks ?? now))
            .Field("Now", Time(now))
            .Field("Session", token)
            .End()
            .Reply();
    }

    Reply Failed()
    {
        backend.Metrics.Login(false);
        return Reply.Ok(LoginFailed);
    }

    async Task<Reply> Register(FormFields form)
    {
        string? name = form.Name("usernamePut");
        string? password = form.Password("passPut");
        int? modFair = form.Flag("modfairPut"), chaLvl = form.Flag("chalvlPut"), isFair = form.Flag("isfairPut"), hardCtr = form.Flag("hardctrPut");
        if (name is null || password is null || modFair is null || chaLvl is null || isFair is null || hardCtr is null
            || name.Equals("None", StringComparison.OrdinalIgnoreCase))
            return Reply.Ok($"registration failed: a name of {FormFields.MinNameLength} to {FormFields.MaxNameLength} letters, digits, '_', '-' or '.', "
                + $"a password of {FormFields.MinPasswordLength} to {FormFields.MaxPasswordLength} characters");
        string hash = await backend.Passwords.HashAsync(password);
        var profile = new PlayProfile(modFair.Value, chaLvl.Value, isFair.Value, hardCtr.Value);
        // The store decides whether the name is free: null means taken, and that attempt isn't
        // counted as a registration.
        if (await backend.Users.CreateAsync(name, hash, profile, backend.NowTicks, CancellationToken.None) is null)
            return Reply.Ok("registration failed: the name is taken");
        backend.Metrics.Registration();
        return Reply.Ok(RegistrationComplete);
    }

    /// <summary>
    /// The ticks are taken as UTC and the text carries no offset; 0 gives "0001-01-01 00:00:00".
    /// </summary>
    static string Time(long ticks) => new DateTime(ticks, DateTimeKind.Utc).ToString(TimeFormat, CultureInfo.InvariantCulture);
}
