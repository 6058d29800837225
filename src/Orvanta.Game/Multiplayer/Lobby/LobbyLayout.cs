using Orvanta.Engine.UI;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>The ready lobby's state and the elements it writes into.</summary>
public sealed class LobbyLayout
{
    /// <summary>Build index of the co-op map the countdown leads to.</summary>
    public int idSceneWarmap = Scenes.Common.SceneIndex.CoopMap;
    /// <summary>The entries present, in the order they were created.</summary>
    public readonly List<IdLobby> currentList = [];
    /// <summary>Parent of the entries.</summary>
    public UiRect? parentLayout;
    public UiText? lobbyNumPlayer;
    public UiText? resCountdown;
    public UiSlider? loadSlider;
    public float maxCountDown = 10;
    public float curCount = 10;
    public bool openTime;
    public bool openLoad;
}
