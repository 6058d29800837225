/*
 * Opens the friends page in a PageRig connected to a real host and checks what its tabs show and
 * what its buttons do. Other players act through direct HTTP requests, while the user under test
 * works through FriendManager. Open builds the page, Show changes the tab, and Settle waits until
 * the replies have arrived and the tab's text is in place. Entries may be read only after that
 * wait, because the page loads its lists asynchronously.
 */
using Orvanta.Game.Menus.Friends;

namespace Orvanta.Services.Tests.Pages;

/// <summary>The friends page against a host of its own, with friends and requests made by real requests.</summary>
public sealed class FriendsPageTests : IClassFixture<ServiceHostFixture>
{
    /// <summary>
    /// Shared by the tests of this class, so accounts and friendships made by one remain on the
    /// host.
    /// </summary>
    readonly ServiceHostFixture fixture;

    public FriendsPageTests(ServiceHostFixture fixture) => this.fixture = fixture;

    /// <summary>
    /// MakeMono only starts loading the tab, so the wait belongs to the call; without it a caller
    /// could read the earlier tab's entries.
    /// </summary>
    static async Task Show(PageRig rig, FriendManager manager, int tab)
    {
        manager.MakeMono(tab);
        await Settle(rig, manager);
    }

    // Settled once the shown tab has been built from replies: its text replaces the progress lines.
    static Task Settle(PageRig rig, FriendManager manager) =>
        rig.Until(() => manager.lastRequests.Count > 0 && manager.lastRequests.TrueForAll(r => r.IsDone)
            && manager.infoPanel!.Text == FriendManager.TabTexts[manager.paramLookup], () => manager.lastRequests);

    static string[] Names(FriendManager manager) => manager.ShownEntries.Select(e => e.nameTxt!.Text).ToArray();

    /// <summary>
    /// Returns before the lists have loaded, so callers go on with Settle. The rig is handed over
    /// undisposed, and the caller must dispose it.
    /// </summary>
    static (PageRig, FriendManager) Open(ServiceHostFixture fixture, Session me)
    {
        var rig = new PageRig(fixture.Host, me);
        rig.Hub.showMenu(FriendsPage.Name);
        // The page gets one tick after showMenu before its FriendManager is looked up.
        rig.Tick();
        return (rig, rig.Hub.GetPage(FriendsPage.Name)!.GetComponent<FriendManager>()!);
    }

    [Fact]
    public async Task Each_tab_shows_its_list_merged_and_the_buttons_of_its_kind()
    {
        var me = await fixture.User("fp-me");
        var pal = await fixture.User("fp-pal");
        var asker = await fixture.User("fp-asker");
        var stranger = await fixture.User("fp-stranger");
        // The accounts are brought into different relations to me: pal becomes a friend, asker has
        // an open request, and stranger stays unconnected.
        await fixture.Client.As(me, "/sendrequest.php", ("username", me.Name), ("username2", pal.Name));
        await fixture.Client.As(pal, "/sendrequest.php", ("username", pal.Name), ("username2", me.Name)); // asking back makes friends
        await fixture.Client.As(asker, "/sendrequest.php", ("username", asker.Name), ("username2", me.Name));
        // Pal's score and state are set before the page opens, since the page shows what it
        // fetched and not later changes.
        await fixture.Client.As(pal, "/uploadscore.php", ("username", pal.Name), ("score", "25"));
        await fixture.Client.As(pal, "/setstatus.php", ("username", pal.Name), ("online", "1"));

        var (rig, manager) = Open(fixture, me);
        using var _ = rig;
        await Settle(rig, manager);
        rig.Tick();

        // The friend takes score and online state from the other-players list and leaves it.
        var friend = Assert.Single(manager.ShownEntries);
        Assert.Equal(("fp-pal", "25", "Online"), (friend.nameTxt!.Text, friend.scoreTxt!.Text, friend.stasOnlineTxt!.Text));
        // The flags stand for invite, request, accept and reject, in the order Buttons returns
        // them; a friend can only be invited.
        Assert.Equal([true, false, false, false], Buttons(friend));
        Assert.Equal(FriendManager.TabTexts[0], manager.infoPanel!.Text);

        await Show(rig, manager, FriendManager.OthersTab);
        rig.Tick();
        // Sorted first, so the order on the page does not matter. Asker is still listed here
        // because the request is unanswered, while pal has moved to the friends tab.
        Assert.Equal(["fp-asker", "fp-stranger"], Names(manager).Order());
        Assert.All(manager.ShownEntries, e => Assert.Equal([false, true, false, false], Buttons(e)));
        // Neither of the two players has gone online, so it makes no difference which one comes
        // first.
        Assert.Equal("Offline", manager.ShownEntries[0].stasOnlineTxt!.Text);

        await Show(rig, manager, FriendManager.RequestsTab);
        rig.Tick();
        var request = Assert.Single(manager.ShownEntries);
        Assert.Equal("fp-asker", request.nameTxt!.Text);
        // Only an open request offers accept and reject, and it offers nothing else.
        Assert.Equal([false, false, true, true], Buttons(request));

        // Accepting from the page makes a friend, and the requests tab comes back empty.
        request.acceptBtn!.OnClick.Invoke();
        // The click sends the answer and reloads the tab, so the entries must be read again; the
        // request variable still points to the earlier entry.
        await Settle(rig, manager);
        rig.Tick();
        Assert.Equal(FriendManager.RequestsTab, manager.paramLookup);
        Assert.Empty(manager.ShownEntries);
        // The manager's own friend list is checked, because the page stays on the requests tab and
        // does not show it.
        Assert.Contains(manager.friendList, f => f.userName == "fp-asker");

        // A request sent from the page reaches the other player.
        await Show(rig, manager, FriendManager.OthersTab);
        rig.Tick();
        // Asker is a friend by now, which leaves stranger as the only one to send a request to.
        var target = Assert.Single(manager.ShownEntries);
        target.requestBtn!.OnClick.Invoke();
        await Settle(rig, manager);
        Assert.Equal(FriendManager.OthersTab, manager.paramLookup);
        // Read with stranger's own session from the service, so the request must have been stored
        // and not just shown on the page.
        var theirs = Game.Web.FriendReplies.Requests((await fixture.Client.As(stranger, "/getrequest.php", ("username", stranger.Name))).Text);
        Assert.Equal("fp-me", Assert.Single(theirs).userName);
    }

    [Fact]
    public async Task A_search_keeps_the_tab_and_shows_only_the_exact_name()
    {
        var me = await fixture.User("fs-me");
        await fixture.User("fs-one");
        await fixture.User("fs-two");
        var (rig, manager) = Open(fixture, me);
        using var _ = rig;
        await Settle(rig, manager);
        // The search must work within the tab that is open, so the test first leaves the friends
        // tab, where these players would not appear.
        await Show(rig, manager, FriendManager.OthersTab);

        // Both other names begin with "fs-", so a search by prefix would bring up fs-one as well.
        manager.findPlayer!.Text = "fs-two";
        manager.MakeMonoBySearch();
        await Settle(rig, manager);
        rig.Tick();
        Assert.Equal(FriendManager.OthersTab, manager.paramLookup);
        Assert.Equal(["fs-two"], Names(manager));

        // A name without an account gives an empty list, yet the tab keeps its usual text and
        // shows no error.
        manager.findPlayer.Text = "fs-nobody";
        manager.MakeMonoBySearch();
        await Settle(rig, manager);
        Assert.Empty(manager.ShownEntries);
        Assert.Equal(FriendManager.TabTexts[1], manager.infoPanel!.Text);
    }

    [Fact]
    public async Task Without_a_valid_session_the_lists_are_empty_and_a_send_fails()
    {
        var me = await fixture.User("fx-me");
        await fixture.User("fx-other");
        // The session copy differs in its credential only, so the account exists and the refusal
        // comes from the credential alone.
        var (rig, manager) = Open(fixture, me with { Credential = "not-the-credential" });
        using var _ = rig;
        await Settle(rig, manager);
        await Show(rig, manager, FriendManager.OthersTab);
        // The account fx-other would be listed here if the service had accepted the credential.
        Assert.Empty(manager.ShownEntries);

        var logged = new List<string>();
        // Subscribed before sending, so that the failure message cannot be missed.
        rig.Engine.Log.Written += e => logged.Add(e.Message);
        manager.SendRequest(new Game.Web.UserId { userName = "fx-other" });
        // The failure is reported through the engine's log once the reply is in, so the test waits
        // for the message.
        await rig.Until(() => logged.Contains("Sending Request Is Fail"), () => manager.lastRequests);
        manager.SendRequest(null);
        // Checked without waiting: with no player given, the page must show its notice within the
        // call itself.
        Assert.Equal(FriendManager.CannotSend, manager.infoPanel!.Text);
    }

    /// <summary>
    /// The order is invite, request, accept, reject, and the expected arrays in the tests rely on
    /// it.
    /// </summary>
    static bool[] Buttons(FriendMono entry) =>
        [entry.inviteBtn!.GameObject.ActiveSelf, entry.requestBtn!.GameObject.ActiveSelf, entry.acceptBtn!.GameObject.ActiveSelf, entry.rejectBtn!.GameObject.ActiveSelf];
}
