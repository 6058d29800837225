/*
 * Builds the ready lobby's world once the scene definition runs Build: a camera, one ReadyLobby
 * component, and a canvas whose elements are handed to that component. ReadyLobby creates none of
 * these elements itself; it reads them from its layout and skips those that are null. Build
 * therefore only places and hides them, and the frame work in ReadyLobby shows and fills them.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>The ready lobby's scene: a camera over a plain backdrop and the lobby's screen.</summary>
public static class LobbyScene
{
    public const string Name = "lobby";
    public const int MaxRows = 5;

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly Color Box = UiPalette.Panel;

    static void Build(World world)
    {
        var cameraObject = world.CreateObject("lobbyCamera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.AddComponent<Camera>().ClearColor = new Color(0.1f, 0.12f, 0.16f);

        var lobby = world.CreateObject("PhotonNetworkManager").AddComponent<ReadyLobby>();
        var layout = lobby.lobbyLayout;
        var canvas = world.CreateCanvas("Lobby Screen");
        var box = canvas.AddWindow("Lobby Box", UiPlace.Centered(760, 560));
        box.AddTitleBar("Ready Lobby", PageIcons.Room);
        layout.lobbyNumPlayer = box.AddText("lobbyNumPlayer", "Lobby 0 player(s)", UiPlace.Row(60, 28, 16, 16), UiTextSize.Body, UiTextAlignment.Center);
        // The bottom margin is what remains under five rows: 560 - 100 - 5 * 56 = 180, so the
        // entries get exactly 280 units of height.
        layout.parentLayout = box.AddRect("parentLayout", UiPlace.FillWithMargins(20, 100, 20, 560 - 100 - MaxRows * ReadyLobby.RowHeight));
        layout.resCountdown = box.AddText("resCountdown", "", UiPlace.At(UiAnchor.Bottom, 0, -64, 200, 64), 52, UiTextAlignment.Center);
        // LobbyWork takes a hidden countdown as the sign that a new one is starting, and chooses
        // the host then.
        layout.resCountdown.GameObject.SetActive(false);
        layout.loadSlider = box.AddSlider("loadSlider", UiPlace.At(UiAnchor.Bottom, 0, -24, 600, 20), 0, 100);
        layout.loadSlider.Interactable = false;
        layout.loadSlider.GameObject.SetActive(false);
        lobby.txtConnection = canvas.AddText("txtConnection", "", UiPlace.At(UiAnchor.BottomLeft, 20, -16, 400, 28), UiTextSize.Body, UiTextAlignment.Left);
    }
}
