using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Travel;

/// <summary>What scenes place for travel and story: portals, map-giver spots and dialogue triggers.</summary>
public static class TravelSpots
{
    static readonly Color PortalGlow = new(0.55f, 0.3f, 0.95f);
    static readonly Color PortalStone = new(0.35f, 0.32f, 0.4f);

    /// <summary>A portal standing on the floor at <paramref name="position"/>, turned <paramref name="yaw"/> degrees, leading to scene <paramref name="sceneIndex"/>.</summary>
    public static PortalCollider Portal(World world, Vector3 position, int sceneIndex, string mapName, float yaw = 0)
    {
        var go = Volume(world, "Portal", position, new Vector3(2, 3, 1.2f));
        go.Transform.Rotation = Rotations.Euler(0, yaw, 0);
        var portal = go.AddComponent<PortalCollider>();
        portal.portalKey = sceneIndex;
        portal.nextMap = mapName;
        Part(go, "Portal Glow", new Vector3(0, 1.5f, 0), new Vector3(1.8f, 2.8f, 0.1f), Primitives.Box, PortalGlow);
        Part(go, "Portal Post West", new Vector3(-1.1f, 1.6f, 0), new Vector3(0.3f, 3.2f, 0.4f), Primitives.Box, PortalStone);
        Part(go, "Portal Post East", new Vector3(1.1f, 1.6f, 0), new Vector3(0.3f, 3.2f, 0.4f), Primitives.Box, PortalStone);
        Part(go, "Portal Lintel", new Vector3(0, 3.3f, 0), new Vector3(2.5f, 0.3f, 0.4f), Primitives.Box, PortalStone);
        return portal;
    }

    /// <summary>A signpost whose ground around it opens the map screen.</summary>
    public static MapTriggerObj MapGiver(World world, Vector3 position, string name = "Primary")
    {
        var go = Volume(world, "Map Giver", position, new Vector3(3, 2, 3));
        var spot = go.AddComponent<MapTriggerObj>();
        spot.mapGiverName = name;
        Part(go, "Sign Post", Vector3.Zero, Vector3.One, Goods.Signpost(), Color.White);
        Part(go, "Spot Ring", new Vector3(0, 0.02f, 0), new Vector3(3, 0.02f, 3), Primitives.Cylinder, new Color(0.3f, 0.55f, 0.8f));
        return spot;
    }

    /// <summary>A trigger that plays <paramref name="dialogue"/> once the scene has run <paramref name="delay"/> seconds.</summary>
    public static ObjectTrigger OnStart(World world, DialogueBase dialogue, EndDialogEvent end, float delay = 1)
    {
        var trigger = Trigger(world, Vector3.Zero, dialogue, end, ObjectTrigger.TypeTrigger.OnStart);
        trigger.delayOnStart = delay;
        return trigger;
    }

    /// <summary>A trigger that plays <paramref name="dialogue"/> when the hero is found within <paramref name="reach"/> of <paramref name="position"/>.</summary>
    public static ObjectTrigger AtSpot(World world, Vector3 position, DialogueBase dialogue, EndDialogEvent end, float reach)
    {
        var trigger = Trigger(world, position, dialogue, end, ObjectTrigger.TypeTrigger.ReachPosition);
        trigger.posisiTrigger = trigger.Transform;
        trigger.minDist = reach;
        return trigger;
    }

    /// <summary>A trigger that plays <paramref name="dialogue"/> once <paramref name="enemy"/> is found dead.</summary>
    public static ObjectTrigger OnKill(World world, EnemyStates enemy, DialogueBase dialogue, EndDialogEvent end)
    {
        var trigger = Trigger(world, enemy.Transform.Position, dialogue, end, ObjectTrigger.TypeTrigger.KillObject);
        trigger.enemyObj = enemy;
        return trigger;
    }

    static ObjectTrigger Trigger(World world, Vector3 position, DialogueBase dialogue, EndDialogEvent end, ObjectTrigger.TypeTrigger kind)
    {
        var trigger = world.CreateObject("Dialogue Trigger " + dialogue.idDialogue, position, Quaternion.Identity).AddComponent<ObjectTrigger>();
        trigger.dialogueBase = dialogue;
        trigger.endDialogEvent = end;
        trigger.triggerDialog = kind;
        return trigger;
    }

    // A trigger box standing on the floor, on a kinematic body so it reports whoever walks in.
    static GameObject Volume(World world, string name, Vector3 position, Vector3 size)
    {
        var go = world.CreateObject(name, position, Quaternion.Identity);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        return go;
    }

    static void Part(GameObject parent, string name, Vector3 at, Vector3 size, Mesh mesh, Color color)
    {
        var part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        MeshRenderer.AddTo(part, mesh, color);
    }
}
