using Orvanta.Services.Http;

namespace Orvanta.Services.Endpoints;

/// <summary>The data service: presence and the cloud copy of the save record (Base64 text on the way down).</summary>
sealed class DataEndpoints(Backend backend)
{
    public const long MaxSaveBytes = 4 * 1024 * 1024;

    public IEnumerable<Route> Routes =>
    [
        new(ServiceKind.Data, "/setstatus.php", HttpMethods.Post, Presence, UserField: "username"),
        new(ServiceKind.Data, "/updatebin.php", HttpMethods.Post, Upload, UserField: "username", MaxBodyBytes: MaxSaveBytes + 64 * 1024),
        new(ServiceKind.Data, "/downloadbin.php", HttpMethods.Post, Download, UserField: "username"),
    ];

    async Task<Reply> Presence(RouteRequest request)
    {
        int? online = request.Form.Flag("online");
        if (online is null) return Reply.Fail;
        await backend.Progress.SetOnlineAsync(request.UserId, online == 1, request.Cancel);
        return Reply.Ok(Reply.Complete);
    }

    /// <summary>An empty or missing file is refused: it would wipe the account's progress.</summary>
    async Task<Reply> Upload(RouteRequest request)
    {
        var files = request.Form.Form.Files.GetFiles("myfile");
        if (files.Count != 1 || files[0].Length is 0 or > MaxSaveBytes) return Reply.Fail;
        byte[] data = new byte[files[0].Length];
        await using (var stream = files[0].OpenReadStream())
            await stream.ReadExactlyAsync(data, request.Cancel);
        await backend.Saves.PutAsync(request.UserId, data, backend.NowTicks, request.Cancel);
        return Reply.Ok(Reply.Complete);
    }

    /// <summary>No cloud copy yet answers an empty body, which the client takes as a new record.</summary>
    async Task<Reply> Download(RouteRequest request)
    {
        byte[]? data = await backend.Saves.GetAsync(request.UserId, request.Cancel);
        return Reply.Ok(data is null ? "" : Convert.ToBase64String(data));
    }
}
