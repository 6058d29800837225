/*
 * Passes each read straight to the wrapped hero and keeps no copies, so the values are current.
 */
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player;

/// <summary>The camera rig's view of a hero's state.</summary>
public sealed class StateManagerCameraTarget(StateManager hero) : ICameraTarget
{
    public StateManager Hero { get; } = hero;
    public Transform Position => Hero.Transform;
    public float Delta => Hero.delta;
    public LayerMask CamIgnoreLayers => Hero.camIgnoreLayers;
    /// <summary>
    /// Writing this also changes where the hero's bow and homing visuals aim.
    /// </summary>
    public Transform? LockonTransform { get => Hero.lockonTransform; set => Hero.lockonTransform = value; }
}
