namespace Orvanta.Services.Storage;

/// <summary>One cloud copy of the save record per account, always replaced whole.</summary>
public sealed class SaveStore(Database database)
{
    /// <summary>One upsert statement: parallel uploads end with one of them whole, never a mix.</summary>
    public async Task PutAsync(long userId, byte[] data, long nowTicks, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await connection.ExecuteAsync(cancel,
            """
            INSERT INTO saves (user_id, data, updated) VALUES (@id, @data, @now)
            ON CONFLICT (user_id) DO UPDATE SET data = excluded.data, updated = excluded.updated
            """,
            ("@id", userId), ("@data", data), ("@now", nowTicks));
    }

    public async Task<byte[]?> GetAsync(long userId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return await connection.ScalarAsync(cancel, "SELECT data FROM saves WHERE user_id = @id", ("@id", userId)) as byte[];
    }
}
