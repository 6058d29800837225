namespace Orvanta.Game.Web;

/// <summary>Reads the friends page's three lists and merges them the way the page shows them.</summary>
public static class FriendReplies
{
    public static List<UserId> Friends(string reply) =>
        ReplyRecords.DataRecords(reply)
            .Select(static r => new UserId { userName = ReplyRecords.GetDataValue(r, "FriendName:"), isFriend = true, accept = 1 })
            .ToList();

    public static List<UserId> Others(string reply) =>
        ReplyRecords.DataRecords(reply)
            .Select(static r => new UserId
            {
                userName = ReplyRecords.GetDataValue(r, "Name:"),
                score = ReplyRecords.IntValue(r, "Score:", 0),
                eqScore = ReplyRecords.IntValue(r, "EqScore:", 0),
                id = ReplyRecords.IntValue(r, "ID:", -1),
                isOnline = ReplyRecords.TryInt(r, "Online:", out int online) && online == 1,
                accept = -1,
            })
            .ToList();

    public static List<UserId> Requests(string reply) =>
        ReplyRecords.DataRecords(reply)
            .Select(static r => new UserId { idRequest = ReplyRecords.IntValue(r, "ID:", -1), userName = ReplyRecords.GetDataValue(r, "From:"), accept = 0 })
            .ToList();

    /// <summary>
    /// Friends and requests take score, equipment score, online state and id from the other player
    /// of the same name, who then leaves the other-players list; a request from a friend is dropped.
    /// </summary>
    public static void Merge(List<UserId> friends, List<UserId> others, List<UserId> requests)
    {
        foreach (var friend in friends)
            foreach (var other in others.Where(o => o.userName == friend.userName).ToList())
            {
                CopyFrom(friend, other);
                others.Remove(other);
            }
        foreach (var request in requests)
            foreach (var other in others.Where(o => o.userName == request.userName))
                CopyFrom(request, other);
        requests.RemoveAll(r => friends.Exists(f => f.userName == r.userName));
    }

    /// <summary>Keeps only entries named exactly as searched; an empty search keeps all.</summary>
    public static void Search(List<UserId> list, string text)
    {
        if (text.Length > 0) list.RemoveAll(u => u.userName != text);
    }

    static void CopyFrom(UserId target, UserId other)
    {
        target.score = other.score;
        target.eqScore = other.eqScore;
        target.isOnline = other.isOnline;
        target.id = other.id;
    }
}
