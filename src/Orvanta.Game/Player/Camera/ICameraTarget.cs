using Orvanta.Engine.Core;

namespace Orvanta.Game.Player;

/// <summary>
/// What the camera rig reads from the hero it follows. A hero's state exposes these through a
/// thin adapter, so the rig does not depend on the rest of the hero.
/// </summary>
public interface ICameraTarget
{
    /// <summary>The hero's position object, the point the rig follows.</summary>
    Transform Position { get; }

    /// <summary>The hero's latest step or frame time; the camera distance eases by it.</summary>
    float Delta { get; }

    /// <summary>The layers the camera's collision rays stop at.</summary>
    LayerMask CamIgnoreLayers { get; }

    /// <summary>The hero's own copy of the locked aim point, kept in step with the rig's.</summary>
    Transform? LockonTransform { get; set; }
}
