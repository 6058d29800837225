using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Routines;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;

namespace Orvanta.Game.Multiplayer;

// The respawn countdown: started when the local hero dies, it revives the hero and points the
// camera rig at it after maxCooldownRespawn seconds, unless respawning was withdrawn meanwhile.
// It counts down only while a hub exists to show it.
public sealed partial class GameConfig
{
    /// <summary>Seconds left in the respawn countdown.</summary>
    public float currentCdRespawn;
    /// <summary>The countdown as shown, one decimal.</summary>
    public string getTimeStr = "";

    Routine? pendingRespawn;
    int shownTenths = int.MinValue;

    /// <summary>Raised when <see cref="getTimeStr"/> changes; the HUD shows it on its respawn text.</summary>
    public event Action<string>? RespawnCountdownChanged;

    /// <summary>A countdown is running.</summary>
    public bool IsRespawnPending => pendingRespawn is { IsRunning: true };

    /// <summary>Starts the respawn countdown, replacing one already running.</summary>
    public void RespawnChara()
    {
        StopRoutine(pendingRespawn);
        pendingRespawn = null;
        currentCdRespawn = maxCooldownRespawn;
        if (!GameObject.ActiveInHierarchy) return;
        var routine = StartRoutine(Respawn());
        pendingRespawn = routine.IsRunning ? routine : null;
    }

    protected override void OnFrame()
    {
        if (!IsRespawnPending || !allowRespawn || LocalHero() is not { healthPoint: <= 0 } || Hub() is null) return;
        currentCdRespawn -= Time.DeltaTime;
        // Formats only when the shown tenth changes, not every frame.
        int tenths = (int)MathF.Round(currentCdRespawn * 10f, MidpointRounding.AwayFromZero);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        getTimeStr = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        RespawnCountdownChanged?.Invoke(getTimeStr);
    }

    IEnumerator<object?> Respawn()
    {
        yield return Wait.Seconds(maxCooldownRespawn);
        if (LocalHero() is { } hero && allowRespawn)
        {
            hero.Revive();
            World.Instances.Get<CameraManager>()?.Init(hero);
        }
        pendingRespawn = null;
        shownTenths = int.MinValue;
        yield return null;
    }

    // The hub of the play scene; a later scene brings its own.
    MenuManager? Hub() => menuManager is { GameObject.IsAlive: true } ? menuManager : menuManager = World.Instances.Get<MenuManager>();

    StateManager? LocalHero() =>
        playerClass is { IsDestroyingOrDestroyed: false, GameObject.IsAlive: true } hero ? hero : null;
}
