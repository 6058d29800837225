using Orvanta.Services.Http;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Endpoints;

/// <summary>
/// The skill-area code: "/updatearea.php" answers a new code for the assessed area, and
/// "/changearea.php" stores the profile the client then sends.
/// </summary>
sealed class AreaEndpoints(Backend backend)
{
    public IEnumerable<Route> Routes =>
    [
        new(ServiceKind.Account, "/updatearea.php", HttpMethods.Post, Regenerate, UserField: "username"),
        new(ServiceKind.Account, "/changearea.php", HttpMethods.Post, Store, UserField: "usernamePut"),
    ];

    /// <summary>
    /// The new code is fair mode ("2"), then the challenge level of the area (1 low, else high), then
    /// the control level and fairness the sent code carries (the stored profile's where it carries none).
    /// </summary>
    async Task<Reply> Regenerate(RouteRequest request)
    {
        string? code = request.Form.Text("code", 8);
        int? area = request.Form.Int("area", int.MinValue, int.MaxValue);
        if (code is null || area is null || code.Length is < 4 or > 5 || code[0] is not ('1' or '2')) return Reply.Fail;
        for (int i = 1; i < code.Length; i++)
            if (code[i] is not ('H' or 'L')) return Reply.Fail;
        var stored = await backend.Users.ProfileAsync(request.UserId, request.Cancel);
        if (stored is null) return Reply.Fail;
        char control = code[2];
        char fairness = code.Length == 5 ? code[3] : Letter(stored.Value.IsFair);
        return Reply.Ok(string.Concat("2", area == 1 ? "L" : "H", control.ToString(), fairness.ToString()));
    }

    async Task<Reply> Store(RouteRequest request)
    {
        var form = request.Form;
        int? modFair = form.Flag("modfairPut"), chaLvl = form.Flag("chalvlPut"), isFair = form.Flag("isfairPut"), hardCtr = form.Flag("hardctrPut");
        if (modFair is null || chaLvl is null || isFair is null || hardCtr is null) return Reply.Fail;
        await backend.Users.SetProfileAsync(request.UserId, new PlayProfile(modFair.Value, chaLvl.Value, isFair.Value, hardCtr.Value), request.Cancel);
        return Reply.Ok(Reply.Complete);
    }

    static char Letter(int flag) => flag == 1 ? 'H' : 'L';
}
