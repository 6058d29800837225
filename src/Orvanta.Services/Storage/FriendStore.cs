/*
 * Keeps friend requests as rows of one table, where an accepted row is itself the friendship and
 * no second table exists. A row starts pending and becomes accepted or refused, either through an
 * answer or, for acceptance, when the other player asks back. Writes take the database's write
 * connection, and reads look at a row from either end because a friendship has no direction.
 */
namespace Orvanta.Services.Storage;

public sealed record FriendRequestRow(long Id, string From);

public enum SendOutcome
{
    /// <summary>A new request waits for the other player, or an equal one already did.</summary>
    Sent,
    /// <summary>The other player had asked first: the two are friends now.</summary>
    BecameFriends,
    AlreadyFriends,
}

/// <summary>Friend requests and the friendships that accepted ones make.</summary>
public sealed class FriendStore(Database database)
{
    /// <summary>
    /// Stored in the state column, so existing rows depend on these numbers. Pending is also
    /// written as a literal 0 in the conflict clause of SendAsync; change both together, along with
    /// the matching index.
    /// </summary>
    const int Pending = 0, Accepted = 1, Refused = 2;

    /// <summary>
    /// The CASE picks whichever end of the row is not the asker: for user 5, rows 5→9 and 3→5 give
    /// 9 and 3. DISTINCT lists a friend once even if two accepted rows join the same pair.
    /// </summary>
    public async Task<List<(long Id, string Name)>> FriendsAsync(long userId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return await connection.QueryAsync(cancel, r => (r.Long(0), r.GetString(1)),
            """
            SELECT DISTINCT u.id, u.name FROM friend_requests f
            JOIN users u ON u.id = CASE WHEN f.from_id = @id THEN f.to_id ELSE f.from_id END
            WHERE f.state = @accepted AND (f.from_id = @id OR f.to_id = @id)
            ORDER BY u.id
            """,
            ("@id", userId), ("@accepted", Accepted));
    }

    /// <summary>Requests waiting for this player's answer, oldest first.</summary>
    public async Task<List<FriendRequestRow>> RequestsAsync(long userId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        // The id is the request's, the one AnswerAsync expects, while the name is the sender's.
        return await connection.QueryAsync(cancel, r => new FriendRequestRow(r.Long(0), r.GetString(1)),
            """
            SELECT f.id, u.name FROM friend_requests f JOIN users u ON u.id = f.from_id
            WHERE f.to_id = @id AND f.state = @pending ORDER BY f.id
            """,
            ("@id", userId), ("@pending", Pending));
    }

    /// <summary>
    /// Say 5 asks 9: a pending row is inserted and the result is Sent. Asking again inserts nothing
    /// and is still Sent. When 9 then asks 5, the update finds the waiting row and gives
    /// BecameFriends; after that, either one asking gets AlreadyFriends. A refused row matches
    /// neither of the first two statements, so it does not count as a friendship or a waiting
    /// request.
    /// </summary>
    public async Task<SendOutcome> SendAsync(long fromId, long toId, long nowTicks, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        async Task<object?> Scalar(string text, params (string, object?)[] parameters)
        {
            // The shared Sql helpers take no transaction, so this local one attaches it to each
            // command.
            await using var command = connection.Command(text, parameters);
            command.Transaction = transaction;
            return await command.ExecuteScalarAsync(cancel);
        }

        var outcome = SendOutcome.Sent;
        if (await Scalar(
                "SELECT 1 FROM friend_requests WHERE state = @accepted AND ((from_id = @a AND to_id = @b) OR (from_id = @b AND to_id = @a))",
                ("@accepted", Accepted), ("@a", fromId), ("@b", toId)) is not null)
            outcome = SendOutcome.AlreadyFriends;
        else if (await Scalar(
                     "UPDATE friend_requests SET state = @accepted WHERE from_id = @b AND to_id = @a AND state = @pending RETURNING id",
                     ("@accepted", Accepted), ("@a", fromId), ("@b", toId), ("@pending", Pending)) is not null)
            outcome = SendOutcome.BecameFriends;
        else
            await Scalar(
                """
                INSERT INTO friend_requests (from_id, to_id, state, created) VALUES (@a, @b, @pending, @now)
                ON CONFLICT (from_id, to_id) WHERE state = 0 DO NOTHING
                """,
                ("@a", fromId), ("@b", toId), ("@pending", Pending), ("@now", nowTicks));
        // Leaving before this line, by exception or cancellation, rolls the change back when the
        // transaction is disposed.
        await transaction.CommitAsync(cancel);
        return outcome;
    }

    /// <summary>Answers one waiting request; false when no such request waits for this pair.</summary>
    public async Task<bool> AnswerAsync(long requestId, long fromId, long toId, bool accept, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        // Sender, receiver and state are all matched besides the id, so a player can answer only
        // requests sent to them, and a second answer changes no row and returns false.
        int changed = await connection.ExecuteAsync(cancel,
            "UPDATE friend_requests SET state = @state WHERE id = @id AND from_id = @from AND to_id = @to AND state = @pending",
            ("@state", accept ? Accepted : Refused), ("@id", requestId), ("@from", fromId), ("@to", toId), ("@pending", Pending));
        return changed == 1;
    }
}
