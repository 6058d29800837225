using Orvanta.Engine.Core;
using Orvanta.Game.Menus.CharacterSelect;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Menus.Account;

/// <summary>
/// A login the command line asked for (a headless client, a second window): on the menu scene it
/// logs in through the same exchange the login page uses, then enters play with the stored class,
/// as an accepted invitation into <see cref="joinHost"/>'s room when one is named.
/// </summary>
public sealed class CommandLineLogin : Component
{
    public string userName = "";
    public string? joinHost;
    /// <summary>The play scene to enter; null enters the one the save calls for.</summary>
    public int? playScene;
    // Kept out of dumps and never written anywhere.
    [System.Text.Json.Serialization.JsonIgnore]
    string password = "";
    bool sent, entered;

    public static CommandLineLogin Start(World world, string userName, string password, string? joinHost, int? playScene = null)
    {
        var login = world.CreateObject("Command Line Login").AddComponent<CommandLineLogin>();
        // It follows the player into play, where the invitation takes effect.
        world.DontDestroyOnLoad(login.GameObject);
        login.userName = userName;
        login.password = password;
        login.joinHost = joinHost;
        login.playScene = playScene;
        return login;
    }

    protected override void OnFrame()
    {
        if (entered)
        {
            FollowHost();
            return;
        }
        if (World.Instances.Get<MenuManager>() is not { isGameplay: false } hub) return;
        if (!sent)
        {
            sent = true;
            hub.LoginAs(userName, password);
            return;
        }
        // The login's success shows the class choice; a refusal stays on the login page with its reason.
        if (hub.currentMenu is null || hub.currentMenu != hub.playerLoginView.menuSucces) return;
        password = "";
        entered = true;
        if (joinHost is { Length: > 0 } host && World.Instances.Get<GameConfig>() is { } config) config.accepInvitor = host;
        CharacterPage.EnterPlay(hub, playScene);
    }

    // In the first play scene, as an accepted invitation would: its room life joins the host's room.
    void FollowHost()
    {
        if (World.Instances.Get<MenuManager>() is not { isGameplay: true } hub) return;
        if (Multiplayer.Rooms.PhotonLobbyLifeManager.instance is not { } life || life.World != World || life.IsDestroyingOrDestroyed) return;
        if (joinHost is { Length: > 0 })
        {
            hub.playerInvitation.fromInvitation = true;
            life.fromInvitation = true;
        }
        World.Destroy(GameObject);
    }
}
