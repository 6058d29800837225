/*
 * Drives the ranking list and detail pages through a headless rig while a live services host
 * answers their requests. Accounts and scores go in over HTTP first, then the rig shows the list
 * page, and Until alternates between awaiting the manager's last request and ticking the engine so
 * the reply reaches the page. The main scenario passes from list to detail and back on one rig, so
 * its steps depend on their order. The other scenario uses an address that cannot answer and
 * checks what the page shows after the request has ended.
 */
using Orvanta.Game.Menus.Ranking;

namespace Orvanta.Services.Tests.Pages;

/// <summary>The ranking pages against a host of their own, filled by real score and inventory uploads.</summary>
public sealed class RankingPageTests : IClassFixture<ServiceHostFixture>
{
    readonly ServiceHostFixture fixture;

    public RankingPageTests(ServiceHostFixture fixture) => this.fixture = fixture;

    Task<Answer> Score(Session user, int points) => fixture.Client.As(user, "/uploadscore.php", ("username", user.Name), ("score", points.ToString()));

    [Fact]
    public async Task Rows_go_by_total_with_ties_in_reply_order_medals_for_the_top_three_and_a_detail_of_classes_0_and_1()
    {
        // The uploads must finish before the rig shows the list, because the page displays what
        // the host holds when it is asked. The totals are 50, 80, 80 and 10, so pg-b and pg-c tie
        // and only the reply order separates them.
        var a = await fixture.User("pg-a");
        var b = await fixture.User("pg-b");
        var c = await fixture.User("pg-c");
        var d = await fixture.User("pg-d");
        await Score(a, 50);
        await Score(b, 80);
        await Score(c, 80);
        await Score(d, 10);
        // Class 1 only: helm 3, chest 4, weapon 11, accessory 20; statistics of 32 in all give no equipment score.
        await fixture.Client.As(b, "/uploadinv.php", ("username", b.Name), ("idclass", "1"), ("lvl", "7"), ("exp", "120"), ("str", "8"),
            ("agi", "8"), ("intel", "8"), ("vit", "8"), ("helm", "3"), ("chest", "4"), ("glove", "-1"), ("wpn", "11"),
            ("boots", "-1"), ("acc1", "-1"), ("acc2", "20"));

        using var rig = new PageRig(fixture.Host);
        rig.Hub.showMenu(RankingPages.ListName);
        var manager = rig.Hub.GetPage(RankingPages.ListName)!.GetComponent<RankManager>()!;
        // LastRequest is read anew in each round. While it is still null, Until has nothing to
        // await and just ticks, which gives the page the frame it needs to start the request.
        await rig.Until(() => manager.rankMonos.Count == 4, () => [manager.LastRequest]);
        rig.Tick();

        Assert.Equal(["pg-b", "pg-c", "pg-a", "pg-d"], manager.rankMonos.Select(r => r.usernameTxt!.Text));
        Assert.Equal(["1", "2", "3", "4"], manager.rankMonos.Select(r => r.rankTxt!.Text));
        Assert.Equal(["80", "80", "50", "10"], manager.rankMonos.Select(r => r.amtscoreTxt!.Text));
        // Place is counted from 1 and the medal array from 0, so place 2 must have only ranks[1]
        // enabled. The fourth row has no medal and shows otherRank instead.
        for (int place = 1; place <= 3; place++)
        {
            var row = manager.rankMonos[place - 1];
            Assert.Equal(place - 1, Array.FindIndex(row.ranks, m => m.Enabled));
            Assert.Single(row.ranks, m => m.Enabled);
            Assert.False(row.otherRank!.Enabled);
        }
        Assert.All(manager.rankMonos[3].ranks, m => Assert.False(m.Enabled));
        Assert.True(manager.rankMonos[3].otherRank!.Enabled);

        manager.rankMonos[0].detailBtn!.OnClick.Invoke();
        var detail = rig.Hub.GetPage(RankingPages.DetailName)!.GetComponent<RankPlayerDetail>()!;
        Assert.True(rig.Hub.GetPage(RankingPages.DetailName)!.isOpen);
        // The pattern also rejects a null entry, so the wait goes on until each class request has
        // been started and has finished.
        await rig.Until(() => detail.classRequests.All(r => r is { IsDone: true }), () => detail.classRequests);
        rig.Tick(2);

        Assert.Equal("pg-b", detail.playerName!.Text);
        // Class 0 was never played: its cover stays with "No Data".
        Assert.True(detail.blockData[0]!.ActiveSelf);
        Assert.Equal(RankPlayerDetail.NoDataText, detail.infoData[0]!.Text);
        var played = detail.rankDetail[1];
        Assert.False(detail.blockData[1]!.ActiveSelf);
        Assert.Equal(("7", "120", "8", "1", "80"), (played.lvlTxt!.Text, played.expTxt!.Text, played.strTxt!.Text, played.rankTxt!.Text, played.amountTxt!.Text));
        // Chest 4, gloves and boots none, helm 3, weapon 11, accessory 1 none, accessory 2 at 20.
        Assert.Equal([4, -1, -1, 3, 11, -1, 20], played.PieceIds);
        // An icon is enabled exactly where the piece id is not -1, and the empty marker below is
        // its inverse, slot by slot.
        Assert.Equal([true, false, false, true, true, false, true], played.pieces.Select(p => p!.Enabled));
        Assert.Equal([false, true, true, false, false, true, false], played.emptyPieces.Select(p => p!.Enabled));
        Assert.Equal(rig.Items!.Find(11)!.Icon, played.pieces[4]!.Sprite);

        // Back on the list, a refresh rebuilds the same rows, not a second set.
        rig.Hub.showMenu(RankingPages.ListName);
        manager.refreshRank();
        await rig.Until(() => manager.rankMonos.Count == 4, () => [manager.LastRequest]);
        // Counting the children under the content object shows that the rows of the first build
        // have left the scene as well as the manager's list.
        Assert.Equal(4, manager.parentContent!.GameObject.Transform.ChildCount);
    }

    [Fact]
    public async Task A_list_that_cannot_be_fetched_leaves_the_page_empty_with_the_cover_hidden()
    {
        using var rig = new PageRig(fixture.Host);
        rig.Engine.Settings.SetString(Game.Web.ServiceAddresses.AccountKey, "http://127.0.0.1:1");
        var manager = rig.Hub.GetPage(RankingPages.ListName)!.GetComponent<RankManager>()!;
        // The address has to be replaced before showMenu, since showing the page is what starts
        // the request.
        manager.linkRsc = "http://127.0.0.1:1" + RankManager.ListPath;
        rig.Hub.showMenu(RankingPages.ListName);
        rig.Tick();
        // Waiting for an empty row list would end at once, as it is empty before the request too.
        // The finished request is the only sign that the failure has arrived.
        await rig.Until(() => manager.LastRequest is { IsDone: true }, () => [manager.LastRequest]);
        rig.Tick();
        Assert.Empty(manager.rankMonos);
        Assert.False(manager.panelLoadingData!.ActiveSelf);
    }
}
