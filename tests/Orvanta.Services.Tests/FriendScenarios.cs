/*
 * Follows friend requests between players from sending to accepting or refusing, and checks what
 * each side then sees. Send and Take post the two actions, while Lists fetches friends, other
 * players and open requests and merges them as the client does. Take needs a request entry that
 * came from Lists, because the service identifies the request by the id found there. Lists holds a
 * snapshot, so it has to be called again after each change.
 */
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

/// <summary>Friend lists come from requests players send and answer; the page merges the three lists.</summary>
public abstract class FriendScenarios(ServiceHostFixture fixture) : ProviderScenarios(fixture)
{
    /// <summary>
    /// Merge works on the three lists in place, so the returned lists are the merged ones; an
    /// accepted friend, for instance, is gone from Others.
    /// </summary>
    async Task<(List<UserId> Friends, List<UserId> Others, List<UserId> Requests)> Lists(Session user)
    {
        var client = Fixture.Client;
        var friends = FriendReplies.Friends((await client.As(user, "/getfriends.php", ("username", user.Name))).Text);
        var others = FriendReplies.Others((await client.As(user, "/otherusers.php", ("username", user.Name))).Text);
        var requests = FriendReplies.Requests((await client.As(user, "/getrequest.php", ("username", user.Name))).Text);
        FriendReplies.Merge(friends, others, requests);
        return (friends, others, requests);
    }

    Task<Answer> Send(Session from, string to) => Fixture.Client.As(from, "/sendrequest.php", ("username", from.Name), ("username2", to));

    /// <summary>
    /// A value of 1 accepts the request and 0 refuses it. The sender's name and the id come from
    /// the request entry, while me is the player who answers.
    /// </summary>
    Task<Answer> Take(Session me, UserId request, int value) => Fixture.Client.As(me, "/takerequest.php",
        ("id_request", request.idRequest.ToString()), ("from_user", request.userName), ("tome", me.Name), ("value", value.ToString()));

    [SkippableFact]
    public async Task An_accepted_request_makes_friends_on_both_sides_with_the_other_players_scores()
    {
        var kim = await Fixture.User("fr-kim");
        var lee = await Fixture.User("fr-lee");
        // Score and online state are set before lee fetches the lists, so that the merged entries
        // have something other than defaults to show.
        await Fixture.Client.As(kim, "/uploadscore.php", ("username", kim.Name), ("score", "15"));
        await Fixture.Client.As(kim, "/setstatus.php", ("username", kim.Name), ("online", "1"));

        Assert.Equal("complete", (await Send(kim, lee.Name)).Text);
        Assert.Equal("complete", (await Send(kim, lee.Name)).Text); // asking twice makes one request
        var leeLists = await Lists(lee);
        // Single covers the double send above: two stored requests would make it throw.
        var request = Assert.Single(leeLists.Requests);
        Assert.Equal((kim.Name, 15, true), (request.userName, request.score, request.isOnline));
        // A player whose request is still open stays among the others; only acceptance moves the
        // entry.
        Assert.Contains(leeLists.Others, o => o.userName == kim.Name);

        Assert.Equal("complete", (await Take(lee, request, 1)).Text);
        Assert.Equal("failed", (await Take(lee, request, 1)).Text); // answered already

        // The lists fetched earlier still show the open request, so they are fetched afresh.
        leeLists = await Lists(lee);
        var friend = Assert.Single(leeLists.Friends);
        Assert.Equal((kim.Name, 15, 0, true, 1), (friend.userName, friend.score, friend.eqScore, friend.isOnline, friend.accept));
        Assert.DoesNotContain(leeLists.Others, o => o.userName == kim.Name); // only on the friends tab
        Assert.Empty(leeLists.Requests);
        // Kim never answered anything, yet must have lee as a friend: one acceptance counts for
        // both sides.
        Assert.Equal(lee.Name, Assert.Single((await Lists(kim)).Friends).userName);
        Assert.Equal("failed", (await Send(lee, kim.Name)).Text); // friends already
    }

    [SkippableFact]
    public async Task A_request_both_ways_makes_friends_and_a_refused_one_leaves_none()
    {
        var max = await Fixture.User("fr-max");
        var ned = await Fixture.User("fr-ned");
        var ola = await Fixture.User("fr-ola");
        await Send(max, ned.Name);
        // Max's request is still open, so ned's request in the other direction acts as an
        // acceptance and no Take is needed.
        Assert.Equal("complete", (await Send(ned, max.Name)).Text);
        Assert.Contains((await Lists(max)).Friends, f => f.userName == ned.Name);
        // The crossing requests must both be used up, leaving nothing for max to answer.
        Assert.Empty((await Lists(max)).Requests);

        await Send(ola, max.Name);
        var request = Assert.Single((await Lists(max)).Requests);
        // The sender may not accept their own request. The failed attempt must also leave it open,
        // since max answers the same entry next.
        Assert.Equal("failed", (await Take(ola, request, 1)).Text); // not ola's to answer
        Assert.Equal("complete", (await Take(max, request, 0)).Text);
        var lists = await Lists(max);
        Assert.DoesNotContain(lists.Friends, f => f.userName == ola.Name);
        // After a refusal ola is an ordinary other player to max again.
        Assert.Contains(lists.Others, o => o.userName == ola.Name);
    }

    /// <summary>
    /// The names stand for three cases: the sender's own account, a well-formed name nobody
    /// registered, and a name with a character that registration does not allow.
    /// </summary>
    [SkippableTheory]
    [InlineData("fr-self")]
    [InlineData("fr-nobody")]
    [InlineData("bad;name")]
    public async Task A_request_to_oneself_or_to_no_account_fails(string to)
    {
        var self = await Fixture.User("fr-self");
        Assert.Equal("failed", (await Send(self, to)).Text);
    }

}
