namespace Orvanta.Game.Multiplayer;

/// <summary>One presence post: to <paramref name="Link"/>, the user and whether they are online (sent as 1 or 0).</summary>
public readonly record struct PresencePost(string Link, string Username, bool Online)
{
    /// <summary>The form fields in the order they are sent.</summary>
    public KeyValuePair<string, string>[] ToFormFields() =>
    [
        new("username", Username),
        new("online", Online ? "1" : "0"),
    ];
}
