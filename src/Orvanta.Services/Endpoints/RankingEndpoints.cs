/*
 * Serves two read-only views of player progress, on routes that set no UserField. List writes one
 * record per row, in the order the store returns them. Detail resolves a name to an id, then reads
 * that player's build for one class.
 */
using Orvanta.Services.Http;

namespace Orvanta.Services.Endpoints;

/// <summary>The ranking list and one player's build per class; both public, as the ranking page shows them to everyone.</summary>
sealed class RankingEndpoints(Backend backend)
{
    /// <summary>
    /// Class ids run from 0 to 19; the inventory upload checks against this same constant, so both
    /// change together.
    /// </summary>
    public const int Classes = 20;

    public IEnumerable<Route> Routes =>
    [
        new(ServiceKind.Account, "/getusers.php", HttpMethods.Get, List),
        new(ServiceKind.Account, "/getdetailuser.php", HttpMethods.Post, Detail),
    ];

    async Task<Reply> List(RouteRequest request)
    {
        var writer = new RecordWriter();
        // "Score:" is found inside "EqScore:", so it comes first.
        foreach (var row in await backend.Progress.RankingAsync(request.Cancel))
            writer.Field("ID", row.Id).Field("Name", row.Name).Field("Score", row.Score).Field("EqScore", row.EqScore)
                .Field("ModeFair", row.ModFair).Field("IsFair", row.IsFair).End();
        return writer.Reply();
    }

    async Task<Reply> Detail(RouteRequest request)
    {
        string? name = request.Form.Name("username");
        int? classId = request.Form.Int("idclass", 0, Classes - 1);
        if (name is null || classId is null) return Reply.Fail;
        long? id = await backend.Users.IdOfAsync(name, request.Cancel);
        // An unknown name skips the query and leaves row null, so it gets the same "no data" as a
        // class without a build. Past that check id can't be null, which is why id!.Value below
        // holds.
        var row = id is null ? null : await backend.Progress.InventoryAsync(id.Value, classId.Value, request.Cancel);
        if (row is null) return Reply.Ok("no data");
        return new RecordWriter()
            .Field("ID", id!.Value).Field("Chest", row.Chest).Field("Glove", row.Glove).Field("Boots", row.Boots)
            .Field("Helm", row.Helm).Field("Wpn", row.Wpn).Field("Acc1", row.Acc1).Field("Acc2", row.Acc2)
            .Field("Str", row.Str).Field("Agi", row.Agi).Field("Intel", row.Intel).Field("Vit", row.Vit)
            .Field("Lvl", row.Lvl).Field("Exp", row.Exp).End()
            .Reply();
    }
}
