/*
 * Reads and writes the users table for registration, login and the play profile. Name lookups go
 * through the lower-case key from KeyOf, which the session store also uses, while the name as
 * typed at registration is kept for display. Passwords arrive here already hashed, and checking
 * them is left to the caller. Each method opens its own connection and runs a single statement.
 */
using System.Data.Common;

namespace Orvanta.Services.Storage;

/// <summary>An account as the login needs it.</summary>
public sealed record UserLogin(long Id, string Name, string PasswordHash, PlayProfile Profile, long? LastLoginTicks);

/// <summary>Accounts: creation, lookup by name, the login time and the play profile.</summary>
public sealed class UserStore(Database database)
{
    /// <summary>Names are unique regardless of letter case, so no one can pose as another by case.</summary>
    public static string KeyOf(string name) => name.ToLowerInvariant();

    /// <summary>The new account's id, or null when the name is taken.</summary>
    public async Task<long?> CreateAsync(string name, string passwordHash, PlayProfile profile, long nowTicks, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        // The insert itself decides whether the name is free, so two simultaneous registrations
        // cannot both get it. With "Ayu" stored, adding "AYU" conflicts on the key "ayu",
        // RETURNING yields no row and the result is null.
        object? id = await connection.ScalarAsync(cancel,
            """
            INSERT INTO users (name, name_key, password_hash, modfair, chalvl, isfair, hardctr, created)
            VALUES (@name, @key, @hash, @modfair, @chalvl, @isfair, @hardctr, @now)
            ON CONFLICT (name_key) DO NOTHING RETURNING id
            """,
            ("@name", name), ("@key", KeyOf(name)), ("@hash", passwordHash), ("@modfair", profile.ModFair),
            ("@chalvl", profile.ChaLvl), ("@isfair", profile.IsFair), ("@hardctr", profile.HardCtr), ("@now", nowTicks));
        return id is null ? null : Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null when no account has the name. The returned Name has the letter case of registration,
    /// not that of the argument.
    /// </summary>
    public async Task<UserLogin?> FindAsync(string name, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        var rows = await connection.QueryAsync(cancel, Read,
            "SELECT id, name, password_hash, modfair, chalvl, isfair, hardctr, last_login FROM users WHERE name_key = @key",
            ("@key", KeyOf(name)));
        return rows.Count == 0 ? null : rows[0];
    }

    /// <summary>
    /// The id alone, for callers that need no password hash or profile; null for an unknown name.
    /// </summary>
    public async Task<long?> IdOfAsync(string name, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        object? id = await connection.ScalarAsync(cancel, "SELECT id FROM users WHERE name_key = @key", ("@key", KeyOf(name)));
        return id is null ? null : Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// An id without an account updates no row and raises no error.
    /// </summary>
    public async Task RecordLoginAsync(long id, long nowTicks, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await connection.ExecuteAsync(cancel, "UPDATE users SET last_login = @now WHERE id = @id", ("@now", nowTicks), ("@id", id));
    }

    public async Task<PlayProfile?> ProfileAsync(long id, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        // The flags are all ints read by position, so swapping columns here would compile and
        // silently mix them up; keep the SELECT in the order of PlayProfile's parameters.
        var rows = await connection.QueryAsync(cancel, r => new PlayProfile(r.Int(0), r.Int(1), r.Int(2), r.Int(3)),
            "SELECT modfair, chalvl, isfair, hardctr FROM users WHERE id = @id", ("@id", id));
        return rows.Count == 0 ? null : rows[0];
    }

    /// <summary>
    /// Overwrites all four flags at once; to change one, pass the others with their current values.
    /// </summary>
    public async Task SetProfileAsync(long id, PlayProfile profile, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await connection.ExecuteAsync(cancel,
            "UPDATE users SET modfair = @modfair, chalvl = @chalvl, isfair = @isfair, hardctr = @hardctr WHERE id = @id",
            ("@modfair", profile.ModFair), ("@chalvl", profile.ChaLvl), ("@isfair", profile.IsFair), ("@hardctr", profile.HardCtr), ("@id", id));
    }

    /// <summary>
    /// Columns are read by position and must follow the SELECT in FindAsync. The last one,
    /// last_login, is NULL until RecordLoginAsync first runs, since CreateAsync does not set it.
    /// </summary>
    static UserLogin Read(DbDataReader r) => new(
        r.Long(0), r.GetString(1), r.GetString(2), new PlayProfile(r.Int(3), r.Int(4), r.Int(5), r.Int(6)),
        r.IsDBNull(7) ? null : r.Long(7));
}
