using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>A lockable enemy as the camera rig sees it: a set of aim points to step through.</summary>
public interface ILockOnTarget
{
    /// <summary>
    /// The next aim point: forward (false) wraps round, <paramref name="backward"/> stops at the
    /// first point. Null when the target has none.
    /// </summary>
    Transform? GetTarget(bool backward);
}
