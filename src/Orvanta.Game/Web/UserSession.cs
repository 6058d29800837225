using System.Text.Json.Serialization;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Web;

/// <summary>
/// The logged-in user and the session credential the login reply carried. Held in memory only:
/// nothing here is dumped, saved or logged, and the next run logs in again.
/// </summary>
public sealed class UserSession : Component, ISession
{
    [JsonIgnore]
    string user = "";
    [JsonIgnore]
    string credential = "";

    /// <summary>A login gave a credential for some user.</summary>
    public bool IsActive => credential.Length > 0;

    public string User => user;

    // Explicit, so no dump or listing of public members shows it.
    string ISession.Credential => credential;

    public void Begin(string userName, string sessionCredential)
    {
        user = userName;
        credential = sessionCredential;
    }

    public void End()
    {
        user = "";
        credential = "";
    }

    /// <summary>The credential when <paramref name="userName"/> is the logged-in user; empty otherwise, which the services refuse.</summary>
    public string CredentialFor(string userName) => userName == user ? credential : "";

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst))
        {
            World.Destroy(GameObject);
            return;
        }
        World.DontDestroyOnLoad(GameObject);
        World.Instances.Register<ISession>(this, DuplicateRule.KeepFirst);
    }

    /// <summary>The world's session, made on its own scene-surviving object when there is none yet.</summary>
    public static UserSession Of(World world) =>
        world.Instances.Get<UserSession>() ?? world.CreateObject("User Session").AddComponent<UserSession>();
}
