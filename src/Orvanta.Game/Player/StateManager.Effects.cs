using Orvanta.Engine.Routines;

namespace Orvanta.Game.Player;

// Switching skill effects on and off, and the timed defence buff.
public sealed partial class StateManager
{
    /// <summary>
    /// A skill animation's enable event for effect <paramref name="id"/>: the effect becomes active
    /// (so it counts in <see cref="DamageOutput"/> and the immunity check) and a BuffAura starts the
    /// defence buff. An id with no effect is skipped.
    /// </summary>
    public void EnableEffect(int id)
    {
        if ((uint)id >= (uint)AllEffects.Count || AllEffects[id] is not { } fx) return;
        fx.IsActive = true;
        if (fx.fxType == EffectType.BuffAura) ActivateBuffAura(fx.maxRuntime, fx.getAllDamage(0, defenseOut));
    }

    /// <summary>The matching disable event: the effect stops counting. A running defence buff runs on.</summary>
    public void DisableEffect(int id)
    {
        if ((uint)id >= (uint)AllEffects.Count || AllEffects[id] is not { } fx) return;
        fx.IsActive = false;
    }

    /// <summary>
    /// Adds <paramref name="_addDef"/> to <see cref="extraDef"/> for <paramref name="_buffRuntime"/>
    /// seconds. While a buff runs, another is ignored.
    /// </summary>
    public void ActivateBuffAura(float _buffRuntime, float _addDef)
    {
        if (enumDefenseActive is { IsRunning: true }) return;
        if (!GameObject.ActiveInHierarchy) return;
        var routine = StartRoutine(DefenseBuff(_buffRuntime, _addDef));
        enumDefenseActive = routine.IsRunning ? routine : null;
    }

    IEnumerator<object?> DefenseBuff(float runtime, float addDef)
    {
        extraDef += addDef;
        // The finally also runs when the routine is stopped with its object, so the buff never sticks.
        try { yield return Wait.Seconds(runtime); }
        finally
        {
            extraDef = 0;
            enumDefenseActive = null;
        }
    }
}
