using Orvanta.Engine.Routines;
using Orvanta.Game.Enemies;
using Orvanta.Game.Player;
using Orvanta.Realtime.Voice;

namespace Orvanta.Game.Multiplayer.Rooms;

// The voice button, the room's health check and the spectator list after the local hero dies.
public sealed partial class PhotonLobbyLifeManager
{
    Routine? healthCheck;

    /// <summary>The voice button: connects when voice is off, disconnects when it is on, and ignores a press while it is busy.</summary>
    public void ConnectDisconnect()
    {
        if (Voice is not { } voice) return;
        if (voice.State == VoiceState.Disconnected) voice.Connect();
        else if (voice.State == VoiceState.Joined) voice.Disconnect();
        else return;
        updateVoiceStats = true;
    }

    void RefreshVoiceButton()
    {
        if (!updateVoiceStats) return;
        var state = Voice?.State ?? VoiceState.Disconnected;
        (voiceBtnActive, voiceText, voiceCon, voiceDc) = state switch
        {
            VoiceState.Disconnected => (true, "Connect", false, true),
            VoiceState.Joined => (true, "Disconnect", true, false),
            _ => (false, "Voice Busy", false, true),
        };
        // A busy voice client is looked at again next frame.
        updateVoiceStats = state is not (VoiceState.Disconnected or VoiceState.Joined);
    }

    // Only a room has others to wait for: alone offline, respawning is the death handling's call.
    void StartHealthCheck()
    {
        if (cekPlayerLife || healthCheck is { IsRunning: true } || Client is not { InRoom: true }) return;
        if (singletonConfig?.playerClass is null || World.Instances.Get<PreyManager>() is null) return;
        cekPlayerLife = true;
        healthCheck = StartRoutine(HealthCheck());
    }

    IEnumerator<object?> HealthCheck()
    {
        yield return Wait.Seconds(1);
        if (World.Instances.Get<PreyManager>() is { } registry && singletonConfig is { } config)
        {
            if (registry.IsAllPlayerDead && config.playerClass is { GameObject.IsAlive: true })
            {
                Hub()?.showMenu(World.Instances.Get<RoomPages>()?.looserScene);
                config.allowRespawn = false;
            }
            else
            {
                config.allowRespawn = true;
                cekPlayerLife = false;
            }
        }
        healthCheck = null;
        yield return null;
    }

    /// <summary>Fills the spectator list with the other players' characters, in registry order, and watches the one at <paramref name="index"/>.</summary>
    public void GroupAllPlayerInArena(int index)
    {
        if (World.Instances.Get<PreyManager>() is not { } registry) return;
        allPlayerClass.Clear();
        allPlayerName.Clear();
        foreach (var hero in registry.Players)
        {
            if (hero.isLocal) continue;
            allPlayerClass.Add(hero);
            allPlayerName.Add(hero.charaNameId);
        }
        IndexChangePlayer(index);
    }

    /// <summary>Points the camera rig at spectator entry <paramref name="index"/>.</summary>
    public void IndexChangePlayer(int index)
    {
        if (index < 0 || index >= allPlayerClass.Count) return;
        World.Instances.Get<CameraManager>()?.Init(allPlayerClass[index]);
    }
}
