/*
 * Reacts to "Player" colliders entering and leaving its trigger: entered counts every arrival and
 * is not lowered again, while occupied and the glow follow the latest event.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>A glowing pad on the ground that lights up while the hero stands on it.</summary>
public sealed class SandboxTriggerPad : Component
{
    public int entered;
    public bool occupied;
    MeshRenderer? look;

    protected override void OnCreated() => look = GetComponent<MeshRenderer>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        entered++;
        occupied = true;
        // Only the emissive colour changes, so the pad keeps its base colour and OnTriggerExit can
        // end the glow by setting black.
        if (look is not null) look.Emissive = new Color(0.6f, 0.5f, 0.1f);
        Log.Info($"{other.GameObject.Name} stepped onto {GameObject.Name}");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        occupied = false;
        if (look is not null) look.Emissive = Color.Black;
        Log.Info($"{other.GameObject.Name} left {GameObject.Name}");
    }
}
