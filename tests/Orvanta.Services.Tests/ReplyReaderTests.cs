/*
 * Feeds fixed strings to the reply parsers, with no host or fixture, to pin down how they treat
 * malformed text, missing keys and ties. The parsers are static and report bad input through their
 * results: null, an empty string, a fallback number or false.
 */
using Orvanta.Game.Web;

namespace Orvanta.Services.Tests;

/// <summary>The client's reply readers on replies the tests write by hand: the cases a live host does not produce.</summary>
public sealed class ReplyReaderTests
{
    /// <summary>
    /// The last case uses only Base64 letters but has three of them, and the length must be a
    /// multiple of four.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("<html>502 Bad Gateway</html>")]
    [InlineData("AAA")]
    public void A_body_that_is_not_Base64_decodes_to_nothing(string body) => Assert.Null(CloudSaveReply.Decode(body));

    [Fact]
    public void The_client_orders_a_reply_by_total_keeping_the_reply_order_for_ties()
    {
        var list = RankingReply.Parse("ID:1|Name:A|Score:50|EqScore:0|ModeFair:1|IsFair:1;ID:2|Name:B|Score:30|EqScore:50|ModeFair:1|IsFair:0;"
            + "ID:3|Name:C|Score:x|EqScore:80|ModeFair:0|IsFair:0;no record here;");
        // The totals are A 50 + 0, B 30 + 50 and C 0 + 80, as the unreadable score x counts as 0.
        // B and C tie at 80 and keep their reply order, and the text without a record is dropped.
        Assert.Equal([("B", 1), ("C", 2), ("A", 3)], RankingReply.Order(list).Select(r => (r.username, r.posRank)));
    }

    [Fact]
    public void The_merge_drops_a_request_from_a_friend_and_search_keeps_exact_names()
    {
        var friends = FriendReplies.Friends("ID:1|FriendName:ann;");
        var others = FriendReplies.Others("ID:1|Name:ann|Score:3|EqScore:4|Online:1;ID:2|Name:bob|Score:1|EqScore:0|Online:0;");
        var requests = FriendReplies.Requests("ID:7|From:ann;ID:8|From:bob;");
        // Merge changes all three lists in place. Ann's friend entry takes its scores, online
        // state and id from the others list, then she leaves both the others and the requests.
        // Bob's request takes id 2 from the same list.
        FriendReplies.Merge(friends, others, requests);
        Assert.Equal((3, 4, true, 1), (friends[0].score, friends[0].eqScore, friends[0].isOnline, friends[0].id));
        Assert.Equal(["bob"], others.Select(o => o.userName));
        Assert.Equal([(8, "bob", 2)], requests.Select(r => (r.idRequest, r.userName, r.id)));
        // Search also edits the list it is given. Since bo is only the start of bob, nothing is
        // left.
        FriendReplies.Search(others, "bo");
        Assert.Empty(others);
    }

    [Fact]
    public void A_login_reply_that_breaks_the_format_stores_nothing()
    {
        Assert.False(LoginReply.Parse("").Accepted);
        Assert.False(LoginReply.Parse("login failed").Accepted);
        // Accepted and TryRead answer different questions. The T in LastLogin leaves the login
        // accepted but makes the fields unreadable, so a caller has to check both.
        var wrongTime = LoginReply.Parse("ID:1|Code:C-1011|LastLogin:2026-01-01T10:00:00|Now:2026-01-01 10:00:00;");
        Assert.True(wrongTime.Accepted);
        Assert.False(wrongTime.TryRead(out _, out _, out _));
        Assert.False(LoginReply.Parse("ID:1|Code:C-10x1|LastLogin:2026-01-01 10:00:00|Now:2026-01-01 10:00:00;").TryRead(out _, out _, out _));
        Assert.True(PlayProfileCode.TryFromLoginCode("C-0110", out var plain));
        Assert.Equal("1HL", plain.Code2);
    }

    [Fact]
    public void A_value_is_read_from_the_first_occurrence_of_its_key()
    {
        const string record = "ID:4|Name:x|Score:7|EqScore:9";
        // The text Score: also occurs inside EqScore:, so this lookup gives 7 only because the
        // Score field stands first in the record.
        Assert.Equal("7", ReplyRecords.GetDataValue(record, "Score:"));
        Assert.Equal("9", ReplyRecords.GetDataValue(record, "EqScore:"));
        Assert.Equal("", ReplyRecords.GetDataValue(record, "Online:"));
        // A value that is present but not a number gives the fallback, here -1.
        Assert.Equal(-1, ReplyRecords.IntValue(record, "Name:", -1));
        Assert.Equal(["ID:4|Name:x", "ID:5"], ReplyRecords.DataRecords("ID:4|Name:x;garbage;ID:5;"));
    }
}
