using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Web;

/// <summary>
/// Every post that acts for a user carries the login's credential as the field "session"; the
/// services refuse one without it. With no login the field goes empty and the post is refused.
/// </summary>
public static class SessionField
{
    public const string Name = "session";

    /// <summary>The fields followed by the session field for <paramref name="userName"/>.</summary>
    public static List<KeyValuePair<string, string>> With(World world, string userName, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var all = new List<KeyValuePair<string, string>>(fields) { For(world, userName) };
        return all;
    }

    public static KeyValuePair<string, string> For(World world, string userName) =>
        new(Name, world.Instances.Get<ISession>() is { } session && session.User == userName ? session.Credential : "");
}
