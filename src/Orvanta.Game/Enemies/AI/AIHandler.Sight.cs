using System.Numerics;
using Orvanta.Game.Player;

namespace Orvanta.Game.Enemies;

// Noticing the target: by distance and angle in Far, by the sight ray in Close.
public sealed partial class AIHandler
{
    /// <summary>Height above the enemy's feet at which the sight ray starts, and added to its direction.</summary>
    const float RayRaise = 0.5f;

    /// <summary>Every (frameCount + 1)th frame: the target is noticed when strictly within sight and angle.</summary>
    public void HandleSight()
    {
        if (target is null) return;
        _frame += 1;
        if (_frame <= frameCount) return;
        _frame = 0;
        if (debugRun)
        {
            Log.Warning("FrameCount Far To Close -" + target.GameObject.Name);
            Log.Warning("Obj " + target.GameObject.Name + ".dist is " + dist + " of sight " + sight);
        }
        if (dist >= sight) return;
        if (debugRun) Log.Warning("Dist Far To Close -" + target.GameObject.Name);
        if (angle >= fov_angle) return;
        if (debugRun) Log.Warning("Angle Far To Close -" + target.GameObject.Name);
        aiState = AIState.Close;
    }

    public void FarState() => HandleSight();

    /// <summary>Every (closeCount + 1)th frame the target may be given up; on the other frames the sight ray is cast.</summary>
    public void CloseState()
    {
        _close += 1;
        if (_close > closeCount)
        {
            _close = 0;
            if (dist > sight || angle > fov_angle)
            {
                aiState = AIState.Far;
                return;
            }
        }
        RayCastToTarget();
    }

    /// <summary>
    /// A ray toward the target that finds any player character (not only the target) sends the
    /// enemy after the target; a wall in between keeps it looking.
    /// </summary>
    public void RayCastToTarget()
    {
        if (target is null || states is null) return;
        origin = Transform.Position + new Vector3(0, RayRaise, 0);
        dirs = dirToTarget + new Vector3(0, RayRaise, 0);
        if (!Engine.Physics.Raycast(origin, dirs, sight, states.ignoreLayers, out hit)) return;
        if (hit.GameObject.GetComponentInParent<StateManager>() is not { } player) return;
        enemyStates = player;
        if (states.isDebug) Log.Info("Target: " + player.GameObject.Name);
        if (states.anim is not null && states.AnimatorIds is { } ids) states.anim.SetBool(ids.LockOn, true);
        aiState = AIState.InSight;
        states.SetDestination(target.Position);
    }

    public void DeadState() { }
}
