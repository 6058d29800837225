/*
 * Serves five account-service posts, each acting for request.UserId. The three list handlers read
 * a store and turn each row into one record of a RecordWriter, whose reply is returned after the
 * loop. The two actions first turn the other player's name into an id through the user store, then
 * let the friend store decide. They answer Fail or Complete without saying which check failed.
 */
using Orvanta.Services.Http;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Endpoints;

/// <summary>
/// The friends page's lists and the two friend-request actions. An answer "value" of 1 accepts,
/// 0 or -1 refuses.
/// </summary>
sealed class FriendEndpoints(Backend backend)
{
    public IEnumerable<Route> Routes =>
    [
        new(ServiceKind.Account, "/otherusers.php", HttpMethods.Post, Others, UserField: "username"),
        new(ServiceKind.Account, "/getfriends.php", HttpMethods.Post, Friends, UserField: "username"),
        new(ServiceKind.Account, "/getrequest.php", HttpMethods.Post, Requests, UserField: "username"),
        new(ServiceKind.Account, "/sendrequest.php", HttpMethods.Post, Send, UserField: "username"),
        new(ServiceKind.Account, "/takerequest.php", HttpMethods.Post, Take, UserField: "tome"),
    ];

    async Task<Reply> Others(RouteRequest request)
    {
        var writer = new RecordWriter();
        foreach (var row in await backend.Progress.OthersAsync(request.UserId, request.Cancel))
            writer.Field("ID", row.Id).Field("Name", row.Name).Field("Score", row.Score).Field("EqScore", row.EqScore)
                .Field("Online", row.Online ? 1 : 0).End();
        return writer.Reply();
    }

    async Task<Reply> Friends(RouteRequest request)
    {
        var writer = new RecordWriter();
        foreach (var (id, name) in await backend.Friends.FriendsAsync(request.UserId, request.Cancel))
            writer.Field("ID", id).Field("FriendName", name).End();
        return writer.Reply();
    }

    async Task<Reply> Requests(RouteRequest request)
    {
        var writer = new RecordWriter();
        foreach (var row in await backend.Friends.RequestsAsync(request.UserId, request.Cancel))
            writer.Field("ID", row.Id).Field("From", row.From).End();
        return writer.Reply();
    }

    async Task<Reply> Send(RouteRequest request)
    {
        string? other = request.Form.Name("username2");
        long? otherId = other is null ? null : await backend.Users.IdOfAsync(other, request.Cancel);
        // otherId is null for a missing name as well as for one the store doesn't know; a request
        // to oneself is refused too.
        if (otherId is null || otherId == request.UserId) return Reply.Fail;
        var outcome = await backend.Friends.SendAsync(request.UserId, otherId.Value, backend.NowTicks, request.Cancel);
        // Only AlreadyFriends fails here; any other outcome of the store is reported as complete.
        return outcome == SendOutcome.AlreadyFriends ? Reply.Fail : Reply.Ok(Reply.Complete);
    }

    /// <summary>
    /// The caller is the one who received the request, so UserId is passed after the sender's id;
    /// swapping the two would name a request in the other direction.
    /// </summary>
    async Task<Reply> Take(RouteRequest request)
    {
        int? requestId = request.Form.Int("id_request", 1, int.MaxValue);
        string? from = request.Form.Name("from_user");
        int? value = request.Form.Int("value", -1, 1);
        long? fromId = from is null ? null : await backend.Users.IdOfAsync(from, request.Cancel);
        if (requestId is null || fromId is null || value is null) return Reply.Fail;
        // Both 0 and -1 make the comparison false, so they refuse alike; a successful refusal
        // still answers Complete.
        bool answered = await backend.Friends.AnswerAsync(requestId.Value, fromId.Value, request.UserId, value == 1, request.Cancel);
        return answered ? Reply.Ok(Reply.Complete) : Reply.Fail;
    }
}
