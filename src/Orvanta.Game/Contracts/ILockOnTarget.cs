using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>A lockable enemy as the camera rig sees it: a set of aim points to step through.</summary>
public interface ILockOnTarget
{
    /// <summary>
    /// Steps through the aim points and returns the one reached: with <paramref name="backward"/>
    /// one back (stopping at the first), otherwise one forward (wrapping round). Null when the
    /// target has none.
    /// </summary>
    Transform? GetTarget(bool backward);
}
