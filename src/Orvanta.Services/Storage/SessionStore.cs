namespace Orvanta.Services.Storage;

/// <summary>
/// Live session credentials, kept only as SHA-256 hashes so the database never holds one in a
/// usable form.
/// </summary>
public sealed class SessionStore(Database database)
{
    const string LiveSql =
        "SELECT 1 FROM sessions s JOIN users u ON u.id = s.user_id WHERE s.token_hash = @hash AND s.expires > @now AND u.name_key = @key";

    public async Task AddAsync(string tokenHash, long userId, long expiresTicks, long nowTicks, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await connection.ExecuteAsync(cancel, "DELETE FROM sessions WHERE expires <= @now", ("@now", nowTicks));
        await connection.ExecuteAsync(cancel, "INSERT INTO sessions (token_hash, user_id, expires) VALUES (@hash, @id, @expires)",
            ("@hash", tokenHash), ("@id", userId), ("@expires", expiresTicks));
    }

    /// <summary>The named user's id, when the credential is one of that user's live sessions.</summary>
    public async Task<long?> OwnerAsync(string tokenHash, string userName, long nowTicks, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        object? id = await connection.ScalarAsync(cancel, LiveSql.Replace("SELECT 1", "SELECT s.user_id", StringComparison.Ordinal),
            ("@hash", tokenHash), ("@now", nowTicks), ("@key", UserStore.KeyOf(userName)));
        return id is null ? null : Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The same check for callers that cannot await; the name is matched without letter case.</summary>
    public bool IsLive(string tokenHash, string userName, long nowTicks)
    {
        using var connection = database.Open();
        using var command = connection.Command(LiveSql,
            ("@hash", tokenHash), ("@now", nowTicks), ("@key", UserStore.KeyOf(userName)));
        return command.ExecuteScalar() is not null and not DBNull;
    }

    public async Task<bool> RemoveAsync(string tokenHash, long userId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        return await connection.ExecuteAsync(cancel, "DELETE FROM sessions WHERE token_hash = @hash AND user_id = @id",
            ("@hash", tokenHash), ("@id", userId)) == 1;
    }
}
