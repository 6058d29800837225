using Orvanta.Engine.Core;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Web;

/// <summary>Presence posts to the data service, with the login's credential; the reply is not read.</summary>
public sealed class WebPresenceReporter(World world) : IPresenceReporter
{
    public void Post(PresencePost post) =>
        world.Engine.Web.PostForm(post.Link, SessionField.With(world, post.Username, post.ToFormFields()));
}
