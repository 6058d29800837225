using Orvanta.Services.Http;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Endpoints;

/// <summary>
/// What players did: "/uploadscore.php" adds kill and quest points to the score, "/uploadinv.php"
/// replaces a class's build, whose statistics make the equipment score.
/// </summary>
sealed class UploadEndpoints(Backend backend)
{
    /// <summary>More than any one kill or quest gives; a larger post is refused, not trusted.</summary>
    public const int MaxPointsPerUpload = 100_000;

    static readonly string[] Statistics = ["lvl", "exp", "str", "agi", "intel", "vit"];
    static readonly string[] Slots = ["helm", "chest", "glove", "wpn", "boots", "acc1", "acc2"];

    public IEnumerable<Route> Routes =>
    [
        new(ServiceKind.Account, "/uploadscore.php", HttpMethods.Post, Score, UserField: "username"),
        new(ServiceKind.Account, "/uploadinv.php", HttpMethods.Post, Inventory, UserField: "username"),
    ];

    async Task<Reply> Score(RouteRequest request)
    {
        int? points = request.Form.Int("score", 0, MaxPointsPerUpload);
        if (points is null) return Reply.Fail;
        await backend.Progress.AddScoreAsync(request.UserId, points.Value, request.Cancel);
        return Reply.Ok(Reply.Complete);
    }

    async Task<Reply> Inventory(RouteRequest request)
    {
        var form = request.Form;
        int? classId = form.Int("idclass", 0, RankingEndpoints.Classes - 1);
        var stats = Statistics.Select(key => form.Int(key, 0, int.MaxValue)).ToArray();
        var slots = Slots.Select(key => form.Int(key, -1, int.MaxValue)).ToArray();
        if (classId is null || stats.Any(static s => s is null) || slots.Any(static s => s is null)) return Reply.Fail;
        var row = new InventoryRow(stats[0]!.Value, stats[1]!.Value, stats[2]!.Value, stats[3]!.Value, stats[4]!.Value, stats[5]!.Value,
            slots[0]!.Value, slots[1]!.Value, slots[2]!.Value, slots[3]!.Value, slots[4]!.Value, slots[5]!.Value, slots[6]!.Value);
        await backend.Progress.PutInventoryAsync(request.UserId, classId.Value, row, request.Cancel);
        return Reply.Ok(Reply.Complete);
    }
}
