/*
 * Checks that requests made in a user's name are refused without that user's own live credential,
 * and how a credential ends. The main theory takes its requests from UserActing, sends each with
 * four bad credentials, and compares what Observable returns before and after. The other scenarios
 * cover logout, expiry and the direct check through the host's Credentials. They share the
 * fixture's clock, so a scenario that moves it has to move it back.
 */
using System.Net;
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

/// <summary>Every request that acts for a user needs that user's live session credential; without one it gets 401, an empty body and changes nothing.</summary>
public abstract class CredentialRuleScenarios(ServiceHostFixture fixture) : ProviderScenarios(fixture)
{
    // Path, the field that names the user, and fields that make the request otherwise valid.
    public static TheoryData<string, string, string[]> UserActing => new()
    {
        { "/updatearea.php", "username", ["code", "2LHHL", "area", "1"] },
        { "/changearea.php", "usernamePut", ["modfairPut", "1", "chalvlPut", "1", "isfairPut", "1", "hardctrPut", "1"] },
        { "/otherusers.php", "username", [] },
        { "/getfriends.php", "username", [] },
        { "/getrequest.php", "username", [] },
        { "/sendrequest.php", "username", ["username2", "cr-bob"] },
        { "/takerequest.php", "tome", ["id_request", "1", "from_user", "cr-bob", "value", "1"] },
        { "/uploadscore.php", "username", ["score", "7"] },
        { "/uploadinv.php", "username", ["idclass", "0", "lvl", "3", "exp", "9", "str", "10", "agi", "10", "intel", "10", "vit", "10", "helm", "-1", "chest", "-1", "glove", "-1", "wpn", "-1", "boots", "-1", "acc1", "-1", "acc2", "-1"] },
        { "/setstatus.php", "username", ["online", "1"] },
        { "/updatebin.php", "username", [] },
        { "/downloadbin.php", "username", [] },
        { "/logout.php", "username", [] },
    };

    /// <summary>
    /// Runs once for each row of UserActing, so an endpoint that acts for a user is covered by
    /// adding a row with its path, user field and remaining fields.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(UserActing))]
    public async Task A_request_without_the_named_users_credential_is_refused_and_changes_nothing(string path, string userField, string[] extra)
    {
        var alice = await Fixture.User("cr-alice");
        var bob = await Fixture.User("cr-bob");
        // Puts the user first under the name this endpoint expects: for "/changearea.php" the
        // first pair is ("usernamePut", alice's name). The request always claims to be alice's,
        // whichever credential follows.
        var fields = Pairs(extra).Prepend((userField, alice.Name)).ToArray();
        // Taken before the first attempt, and after both accounts exist, since creating bob later
        // could itself alter the lists.
        string before = await Observable(alice);

        (string Key, string Value)[][] refused =
        [
            fields,                                          // no credential
            [.. fields, ("session", bob.Credential)],        // another user's
            [.. fields, ("session", alice.Credential + "x")], // a forged one
            [.. fields, ("session", "")],
        ];
        foreach (var attempt in refused)
        {
            // The upload endpoint takes a multipart file. Three real bytes are sent because an
            // empty file would be refused for its own sake, which would prove nothing about the
            // credential.
            var answer = path == "/updatebin.php"
                ? await Fixture.Client.PostMultipart(path, [1, 2, 3], attempt)
                : await Fixture.Client.Post(path, attempt);
            Assert.Equal(HttpStatusCode.Unauthorized, answer.Status);
            Assert.Equal("", answer.Text);
        }
        // Compared once after all four attempts, so a change made by any of them shows up.
        Assert.Equal(before, await Observable(alice));
    }

    [SkippableFact]
    public async Task Logout_and_expiry_end_a_credential()
    {
        var client = Fixture.Client;
        var carol = await Fixture.User("cr-carol");
        Assert.Equal(HttpStatusCode.OK, (await client.As(carol, "/setstatus.php", ("username", carol.Name), ("online", "1"))).Status);

        // A second login adds a session next to the first, which lets the test end one and look at
        // the other.
        var second = LoginReply.Parse((await client.Login(carol.Name, carol.Password)).Text);
        Assert.Equal("complete", (await client.Post("/logout.php", ("username", carol.Name), ("session", second.Session))).Text);
        // The credential that has just been logged out must now get the same 401 as a wrong one.
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.Post("/setstatus.php", ("username", carol.Name), ("online", "1"), ("session", second.Session))).Status);
        Assert.True(Fixture.Host.Credentials.IsValid(carol.Name, carol.Credential), "logging out one session leaves the others");
        Assert.False(Fixture.Host.Credentials.IsValid(carol.Name, second.Session));

        // One second past the lifetime, so the result does not hang on how the exact moment of
        // expiry is treated.
        Fixture.Clock.Advance(Fixture.Options.SessionLifetime + TimeSpan.FromSeconds(1));
        // The clock belongs to the shared fixture. The finally block turns it back by the same
        // amount even when an assertion fails, or later scenarios would start with a shifted time.
        try
        {
            Assert.False(Fixture.Host.Credentials.IsValid(carol.Name, carol.Credential));
            Assert.Equal(HttpStatusCode.Unauthorized, (await client.As(carol, "/setstatus.php", ("username", carol.Name), ("online", "1"))).Status);
        }
        finally { Fixture.Clock.Advance(-(Fixture.Options.SessionLifetime + TimeSpan.FromSeconds(1))); }
    }

    [SkippableFact]
    public async Task The_credential_check_for_other_servers_matches_user_and_credential()
    {
        var dave = await Fixture.User("cr-dave");
        var check = Fixture.Host.Credentials;
        Assert.True(check.IsValid(dave.Name, dave.Credential));
        // Upper case must pass too, so names are matched without regard to case.
        Assert.True(check.IsValid(dave.Name.ToUpperInvariant(), dave.Credential));
        // A live credential counts only together with its own user's name.
        Assert.False(check.IsValid("cr-alice", dave.Credential));
        // The password proves identity at login only and must not pass as a session credential.
        Assert.False(check.IsValid(dave.Name, dave.Password));
        Assert.False(check.IsValid(dave.Name, ""));
    }

    /// <summary>What any of the refused requests could have changed, as the service shows it.</summary>
    async Task<string> Observable(Session user)
    {
        // Every read here uses the user's good credential, so the snapshot shows real data and not
        // refusals.
        var client = Fixture.Client;
        string ranking = (await client.Get(client.Url("/getusers.php"))).Text;
        string detail = (await client.Post("/getdetailuser.php", ("username", user.Name), ("idclass", "0"))).Text;
        string friends = (await client.As(user, "/getfriends.php", ("username", user.Name))).Text;
        string requests = (await client.As(user, "/getrequest.php", ("username", user.Name))).Text;
        string others = (await client.As(user, "/otherusers.php", ("username", user.Name))).Text;
        string save = (await client.PostMultipart("/downloadbin.php", null, ("username", user.Name), ("session", user.Credential))).Text;
        // The refused logout would change none of the lists, so the credential's own state has to
        // be part of the snapshot.
        bool live = Fixture.Host.Credentials.IsValid(user.Name, user.Credential);
        return string.Join("\n", ranking, detail, friends, requests, others, save, live);
    }

    /// <summary>
    /// Reads the flat array two at a time: ["score", "7"] gives ("score", "7"). The length must be
    /// even, as an odd one would index past the end; an empty array gives no pairs.
    /// </summary>
    static IEnumerable<(string, string)> Pairs(string[] flat)
    {
        for (int i = 0; i < flat.Length; i += 2) yield return (flat[i], flat[i + 1]);
    }
}
