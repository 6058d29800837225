using Orvanta.Engine;
using Orvanta.Engine.Web;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Web;

/// <summary>Form posts to the account service; one that acts for the player carries the session credential.</summary>
public static class AccountPost
{
    /// <summary>The player's name: the session's when logged in, else the saved "username" (default "None").</summary>
    public static string UserName(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.World.Instances.Get<ISession>() is { User.Length: > 0 } session ? session.User : engine.Settings.GetString("username", "None");
    }

    public static WebOperation Send(GameEngine engine, string path, IEnumerable<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(engine);
        string url = ServiceAddresses.Endpoint(ServiceAddresses.Account(engine.Settings), path);
        return engine.Web.PostForm(url, fields);
    }

    /// <summary>A post acting for the player: the fields, then the credential when there is a session.</summary>
    public static WebOperation SendAsPlayer(GameEngine engine, string path, List<KeyValuePair<string, string>> fields)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(fields);
        fields.Add(SessionField.For(engine.World, UserName(engine)));
        return Send(engine, path, fields);
    }
}
