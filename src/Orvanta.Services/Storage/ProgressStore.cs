namespace Orvanta.Services.Storage;

/// <summary>A class's uploaded build, in the order the ranking detail lists it.</summary>
public sealed record InventoryRow(
    long Lvl, long Exp, long Str, long Agi, long Intel, long Vit,
    int Helm, int Chest, int Glove, int Wpn, int Boots, int Acc1, int Acc2)
{
    /// <summary>What the four statistics sum to above the base every hero starts with.</summary>
    public long EquipmentScore => Math.Max(0, Str + Agi + Intel + Vit - EquipmentScoreBase);

    public const long EquipmentScoreBase = 32;
}

public sealed record RankRow(long Id, string Name, long Score, long EqScore, int ModFair, int IsFair);

public sealed record PlayerRow(long Id, string Name, long Score, long EqScore, bool Online);

/// <summary>What players did: quest and kill scores, class builds and presence; the ranking reads it.</summary>
public sealed class ProgressStore(Database database)
{
    const long Cap = int.MaxValue;

    /// <summary>Adds to the score in one statement, so parallel uploads all count; capped at the int range the client parses.</summary>
    public async Task AddScoreAsync(long userId, int points, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await connection.ExecuteAsync(cancel,
            "UPDATE users SET score = CASE WHEN score > @cap - @points THEN @cap ELSE score + @points END WHERE id = @id",
            ("@cap", Cap), ("@points", (long)points), ("@id", userId));
    }

    /// <summary>Replaces one class's build and makes it the account's equipment score, in one transaction.</summary>
    public async Task PutInventoryAsync(long userId, int classId, InventoryRow row, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await using (var upsert = connection.Command(
            """
            INSERT INTO inventories (user_id, class_id, lvl, exp, str, agi, intel, vit, helm, chest, glove, wpn, boots, acc1, acc2)
            VALUES (@id, @class, @lvl, @exp, @str, @agi, @intel, @vit, @helm, @chest, @glove, @wpn, @boots, @acc1, @acc2)
            ON CONFLICT (user_id, class_id) DO UPDATE SET lvl = excluded.lvl, exp = excluded.exp, str = excluded.str,
                agi = excluded.agi, intel = excluded.intel, vit = excluded.vit, helm = excluded.helm, chest = excluded.chest,
                glove = excluded.glove, wpn = excluded.wpn, boots = excluded.boots, acc1 = excluded.acc1, acc2 = excluded.acc2
            """,
            ("@id", userId), ("@class", classId), ("@lvl", row.Lvl), ("@exp", row.Exp), ("@str", row.Str), ("@agi", row.Agi),
            ("@intel", row.Intel), ("@vit", row.Vit), ("@helm", row.Helm), ("@chest", row.Chest), ("@glove", row.Glove),
            ("@wpn", row.Wpn), ("@boots", row.Boots), ("@acc1", row.Acc1), ("@acc2", row.Acc2)))
        {
            upsert.Transaction = transaction;
            await upsert.ExecuteNonQueryAsync(cancel);
        }
        await using (var score = connection.Command("UPDATE users SET eq_score = @eq WHERE id = @id", ("@eq", row.EquipmentScore), ("@id", userId)))
        {
            score.Transaction = transaction;
            await score.ExecuteNonQueryAsync(cancel);
        }
        await transaction.CommitAsync(cancel);
    }

    public async Task<InventoryRow?> InventoryAsync(long userId, int classId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        var rows = await connection.QueryAsync(cancel,
            r => new InventoryRow(r.Long(0), r.Long(1), r.Long(2), r.Long(3), r.Long(4), r.Long(5),
                r.Int(6), r.Int(7), r.Int(8), r.Int(9), r.Int(10), r.Int(11), r.Int(12)),
            """
            SELECT lvl, exp, str, agi, intel, vit, helm, chest, glove, wpn, boots, acc1, acc2
            FROM inventories WHERE user_id = @id AND class_id = @class
            """,
            ("@id", userId), ("@class", classId));
        return rows.Count == 0 ? null : rows[0];
    }

    /// <summary>Every player, highest total first; equal totals in the order the accounts were made.</summary>
    public async Task<List<RankRow>> RankingAsync(CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return await connection.QueryAsync(cancel, r => new RankRow(r.Long(0), r.GetString(1), r.Long(2), r.Long(3), r.Int(4), r.Int(5)),
            "SELECT id, name, score, eq_score, modfair, isfair FROM users ORDER BY score + eq_score DESC, id");
    }

    /// <summary>Every player but the one asking, in the order the accounts were made.</summary>
    public async Task<List<PlayerRow>> OthersAsync(long userId, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel);
        return await connection.QueryAsync(cancel, r => new PlayerRow(r.Long(0), r.GetString(1), r.Long(2), r.Long(3), r.Int(4) == 1),
            "SELECT id, name, score, eq_score, online FROM users WHERE id <> @id ORDER BY id", ("@id", userId));
    }

    public async Task SetOnlineAsync(long userId, bool online, CancellationToken cancel)
    {
        await using var connection = await database.OpenAsync(cancel, write: true);
        await connection.ExecuteAsync(cancel, "UPDATE users SET online = @online WHERE id = @id", ("@online", online ? 1 : 0), ("@id", userId));
    }
}
