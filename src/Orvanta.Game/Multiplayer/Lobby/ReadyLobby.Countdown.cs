/*
 * Turns the room's entries into a shared start of the co-op map. The client runs BuildEntry for an
 * entry object, and OnFrame then calls LobbyWork and ShowLoadProgress in that order. LobbyWork
 * judges readiness and counts down, SeekTheHost runs as a countdown appears, and LoadToWarmap
 * starts the load that ShowLoadProgress follows. They share the layout's list, count and flags:
 * openLoad means the load has begun, openTime that time runs again.
 */
using System.Globalization;
using Orvanta.Engine.UI;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Multiplayer.Lobby;

// The entries, the countdown, the host choice and the load of the co-op map.
public sealed partial class ReadyLobby
{
    public const float RowHeight = 56;

    void BuildEntry(NetworkView view)
    {
        var parent = lobbyLayout.parentLayout;
        var row = parent is null
            ? World.CreateObject("Lobby Entry").AddComponent<UiPanel>()
            : parent.AddPanel("Lobby Entry " + view.ViewId, UiPlace.Row(0, RowHeight - 8), new Engine.Rendering.Color(0.12f, 0.13f, 0.17f, 0.95f));
        var entry = row.GameObject.AddComponent<IdLobby>();
        entry.whoTxt = row.AddText("whoTxt", "", UiPlace.At(UiAnchor.Left, 16, 0, 220, 32), UiTextSize.Body, UiTextAlignment.Left);
        entry.readyTxt = row.AddText("readyTxt", "", UiPlace.At(UiAnchor.Center, 0, 0, 260, 32), UiTextSize.Body, UiTextAlignment.Center);
        entry.btnReady = row.AddButton("btnReady", "Ready", UiPlace.At(UiAnchor.Right, -12, 0, 120, 40), entry.PressReady);
        entry.Attach(view, lobbyLayout);
        PlaceEntries();
    }

    void PlaceEntries()
    {
        var list = lobbyLayout.currentList;
        for (int i = 0; i < list.Count; i++)
        {
            // Entry i starts at i * 56 and is 48 high, leaving a gap of 8; the third entry covers
            // 112 to 160.
            if (list[i].GetComponent<UiRect>() is { } rect && lobbyLayout.parentLayout is not null) UiPlace.Row(i * RowHeight, RowHeight - 8).ApplyTo(rect);
        }
    }

    /// <summary>Counts the entries, and runs the countdown while every one of at least two is ready.</summary>
    public void LobbyWork()
    {
        var layout = lobbyLayout;
        var list = layout.currentList;
        if (layout.lobbyNumPlayer is not null) layout.lobbyNumPlayer.Text = "Lobby " + list.Count + " player(s)";
        // With one player or none the last verdict stands.
        if (list.Count > 1)
        {
            // Destroyed entries go first, so a player who left cannot hold back the verdict with
            // an old ready flag.
            list.RemoveAll(entry => entry.IsDestroyingOrDestroyed);
            PlaceEntries();
            goodPrepare = list.TrueForAll(entry => entry.isReady);
        }
        var countdown = layout.resCountdown?.GameObject;
        if (!goodPrepare)
        {
            countdown?.SetActive(false);
            // One entry that is no longer ready stops the countdown, and the next one starts from
            // the full time.
            layout.curCount = layout.maxCountDown;
            layout.openLoad = false;
            return;
        }
        // Hidden to shown happens once per countdown, so the host is chosen once. Without a
        // countdown text this does not match and no host is sought.
        if (countdown is { ActiveSelf: false })
        {
            countdown.SetActive(true);
            SeekTheHost();
        }
        if (layout.curCount < 0)
        {
            layout.curCount = 0;
            layout.loadSlider?.GameObject.SetActive(true);
            LoadToWarmap();
        }
        else layout.curCount -= Time.DeltaTime;
        // Rounded down: from 10, a first frame of 0.02 s leaves 9.98 and shows 9.
        if (layout.resCountdown is not null) layout.resCountdown.Text = ((int)MathF.Floor(layout.curCount)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The entry with the lowest owner number hosts; each local entry records it in the save.</summary>
    public void SeekTheHost()
    {
        var list = lobbyLayout.currentList;
        IdLobby? host = null;
        foreach (var entry in list)
        {
            entry.isHost = false;
            // Owners 3, 1, 2 give owner 1; on equal numbers the earlier entry stays host.
            if (host is null || entry.OwnerNumber < host.OwnerNumber) host = entry;
        }
        if (host is not null) host.isHost = true;
        // Saving waits until the host flags are final, because it records them.
        foreach (var entry in list.OrderBy(entry => entry.OwnerNumber))
        {
            if (entry.isLocal) entry.SaveDataLocal();
        }
    }

    /// <summary>Leaves the lobby room and loads the co-op map once, with time held still until it is nearly in.</summary>
    public void LoadToWarmap()
    {
        var layout = lobbyLayout;
        if (layout.openLoad) return;
        client?.Disconnect();
        layout.openLoad = true;
        layout.openTime = false;
        // ShowLoadProgress lets time run again, or OnDestroyed if this lobby goes first.
        Time.TimeScale = 0;
        load = Engine.Scenes.LoadSceneAsync(layout.idSceneWarmap);
    }

    void ShowLoadProgress()
    {
        if (load is null || lobbyLayout.openTime) return;
        // Progress 0.45 shows as 50; time resumes at 95, which is a progress of about 0.855.
        var shown = Math.Clamp(load.Progress / LoadedAt, 0, 1) * 100;
        if (lobbyLayout.loadSlider is { } slider) slider.Value = shown;
        if (shown < ResumeAt) return;
        Time.TimeScale = 1;
        lobbyLayout.openTime = true;
        if (lobbyLayout.loadSlider is { } full) full.MaxValue = 100;
    }
}
