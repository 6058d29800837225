/*
 * Checks registration, login, lockout and the handling of secrets, mostly through HTTP requests to
 * a host shared by the class. Time comes from the fixture's manual clock, which tests move forward
 * to separate logins or let a lock run out. The throttle is also tested alone with its own clock,
 * where exact durations can be followed. The last test stops the shared host to read its database
 * files and has to start it again for the others.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

public sealed class LoginTests(ServiceHostFixture host) : IClassFixture<ServiceHostFixture>
{
    [Fact]
    public async Task Registration_then_login_gives_the_profile_code_the_times_and_a_credential()
    {
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        var ann = await host.User("lg-ann", chaLvl: 0, isFair: 1, hardCtr: 1);
        // Kept as text, because the next login must report this very moment as the last login.
        string first = ann.Login.Now;
        Assert.Equal(first, ann.Login.LastLogin); // no earlier login

        host.Clock.Advance(TimeSpan.FromHours(3));
        // The name is sent in upper case, so this also shows that login ignores case.
        var again = LoginReply.Parse((await host.Client.Login("LG-ANN", ann.Password)).Text);
        Assert.True(again.TryRead(out var last, out var now, out var profile));
        Assert.Equal(DateTime.ParseExact(first, LoginReply.TimeFormat, CultureInfo.InvariantCulture), last);
        var clock = host.Clock.GetUtcNow().UtcDateTime;
        // The reply carries whole seconds, so the expected time drops the ticks beyond the last
        // full second: 12:00:00.75 would become 12:00:00.
        Assert.Equal(clock.AddTicks(-(clock.Ticks % TimeSpan.TicksPerSecond)), now);
        Assert.Equal(new PlayProfileCode(1, 0, 1, 1), profile);
        Assert.Equal("2LHH", profile.Code2);
        // A new login must give a new credential, even for the same user and password.
        Assert.NotEqual(ann.Credential, again.Session);
        // Only letters, digits, '-' and '_' are allowed, so the credential needs no escaping in a
        // form.
        Assert.Matches("^[A-Za-z0-9_-]{43}$", again.Session);
    }

    /// <summary>
    /// Each row is a flat list of names and values that replaces or extends the valid form built in
    /// the test.
    /// </summary>
    public static TheoryData<string[]> BadRegistrations => new()
    {
        new[] { "usernamePut", "ab", "passPut", "long-enough-1" },                  // name too short
        new[] { "usernamePut", new string('n', 25), "passPut", "long-enough-1" },   // name too long
        new[] { "usernamePut", "semi;colon", "passPut", "long-enough-1" },          // breaks a reply record
        new[] { "usernamePut", "bar|name", "passPut", "long-enough-1" },
        new[] { "usernamePut", "colon:name", "passPut", "long-enough-1" },
        new[] { "usernamePut", "lg-short", "passPut", "short" },                    // password too short
        new[] { "usernamePut", "lg-long", "passPut", new string('p', 129) },
        new[] { "usernamePut", "lg-flag", "passPut", "long-enough-1", "chalvlPut", "2" },
        new[] { "usernamePut", "None", "passPut", "long-enough-1" },                // the client's "not logged in"
        new[] { "usernamePut", "lg-ann", "passPut", "long-enough-1" },              // taken
        new[] { "usernamePut", "LG-ANN", "passPut", "long-enough-1" },              // taken, other case
    };

    [Theory]
    [MemberData(nameof(BadRegistrations))]
    public async Task A_bad_registration_gets_a_plain_failure(string[] fields)
    {
        // The two rows for a taken name need this account to exist, whichever row runs first.
        await host.User("lg-ann");
        // Starts from valid values, so that a row brings in just one mistake; the row with
        // "chalvlPut" turns its "0" into "2".
        var form = new Dictionary<string, string> { ["modfairPut"] = "1", ["chalvlPut"] = "0", ["isfairPut"] = "0", ["hardctrPut"] = "0" };
        for (int i = 0; i < fields.Length; i += 2) form[fields[i]] = fields[i + 1];
        var answer = await host.Client.Post("/loginpros.php", form.Select(static p => (p.Key, p.Value)).ToArray());
        // A refused registration is still HTTP 200, so a client has to read the text to learn the
        // outcome.
        Assert.Equal(HttpStatusCode.OK, answer.Status);
        Assert.StartsWith("registration failed", answer.Text);
        Assert.DoesNotContain("registration complete", answer.Text);
    }

    [Fact]
    public async Task Unknown_user_and_wrong_password_get_the_same_reply_and_repeated_failures_lock_the_name()
    {
        var ben = await host.User("lg-ben");
        var unknown = await host.Client.Login("lg-nobody", "whatever-123");
        var wrong = await host.Client.Login(ben.Name, "wrong-password");
        // Whole answers are compared, so a difference in status would fail as well; otherwise the
        // reply would tell which names exist.
        Assert.Equal(unknown, wrong);
        Assert.False(LoginReply.Parse(wrong.Text).Accepted);

        // The threshold is 3 in these hosts: two more failures lock the account, and then the right password fails too.
        await host.Client.Login(ben.Name, "wrong-password");
        // This is the third failure for ben, counting the wrong password above, and it sets the
        // lock.
        await host.Client.Login(ben.Name, "wrong-password");
        // The right password gets the very reply a wrong one gets, so the lock does not show.
        Assert.Equal(wrong, await host.Client.Login(ben.Name, ben.Password));
        // The counter covers the whole shared host, so another test that locked a name there would
        // change this number.
        Assert.Contains("orvanta_lockouts_total 1", (await host.Client.Get(host.Host.DataAddress + "/metrics")).Text);

        // One second beyond the first lock is enough, which also shows that the attempt made while
        // locked did not lengthen it.
        host.Clock.Advance(host.Options.LockoutBase + TimeSpan.FromSeconds(1));
        Assert.True(LoginReply.Parse((await host.Client.Login(ben.Name, ben.Password)).Text).Accepted);
    }

    [Fact]
    public void Each_failure_past_the_threshold_doubles_the_lock_up_to_the_most()
    {
        var clock = new ManualClock();
        // The arguments are the threshold of 3, the first lock of 30 seconds and the longest lock
        // of 2 minutes.
        var throttle = new Security.LoginThrottle(3, TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(2), clock);
        // The second call runs because the first returns false, so this line counts two failures,
        // both below the threshold.
        Assert.False(throttle.Fail("k") || throttle.Fail("k"));
        Assert.True(throttle.Fail("k")); // 30 s
        Assert.True(throttle.Fail("k")); // 60 s
        // 45 seconds is past a 30-second lock but within a 60-second one, so still being locked
        // proves the doubling. The next step reaches 65 seconds and the lock is over.
        clock.Advance(TimeSpan.FromSeconds(45));
        Assert.True(throttle.IsLocked("k"));
        clock.Advance(TimeSpan.FromSeconds(20));
        Assert.False(throttle.IsLocked("k"));
        // Ten more failures make fourteen. Doubling without a limit would reach 30 s times 2 to
        // the 11th, about 17 hours, yet just over 2 minutes must be enough.
        for (int i = 0; i < 10; i++) throttle.Fail("k");
        clock.Advance(TimeSpan.FromMinutes(2) + TimeSpan.FromSeconds(1));
        Assert.False(throttle.IsLocked("k"));
        // Success clears the count: the next failure is number one again and sets no lock, where a
        // kept count would lock at once.
        throttle.Succeed("k");
        Assert.False(throttle.Fail("k"));
    }

    [Fact]
    public async Task Neither_the_database_nor_the_logs_hold_a_password_or_a_credential()
    {
        var cleo = await host.User("lg-cleo");
        await host.Client.As(cleo, "/setstatus.php", ("username", cleo.Name), ("online", "1"));
        await host.Host.DisposeAsync(); // flush the database
        // The finally block starts the shared host again even when an assertion fails, because
        // other tests of the class still need it.
        try
        {
            // The pattern also takes in files beside the database whose names begin the same way,
            // where recent writes could be.
            foreach (string file in Directory.GetFiles(host.Options.DataDir, "services.db*"))
            {
                // Latin-1 turns each byte into exactly one character, so plain ASCII text can be
                // found anywhere in a binary file without decoding errors.
                string bytes = Encoding.Latin1.GetString(await File.ReadAllBytesAsync(file));
                Assert.DoesNotContain(cleo.Password, bytes);
                Assert.DoesNotContain(cleo.Credential, bytes);
            }
            string log = string.Join("\n", host.Log.Lines);
            // Shows that requests really were logged; with an empty log the two checks below would
            // pass without meaning.
            Assert.Contains("loginpros.php", log);
            Assert.DoesNotContain(cleo.Password, log);
            Assert.DoesNotContain(cleo.Credential, log);
        }
        finally { await host.InitializeAsync(); }
    }
}
