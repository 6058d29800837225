using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>A lockable enemy as the camera rig sees it: a set of aim points to step through.</summary>
public interface ILockOnTarget
{
    /// <summary>
    /// The next aim point one way (<paramref name="forward"/>) or the other; with false on a
    /// fresh lock, the first aim point. Null when the target has none.
    /// </summary>
    Transform? GetTarget(bool forward);
}
