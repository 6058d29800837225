using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes.Scenery;

namespace Orvanta.Game.Items.Screens;

/// <summary>Builds a chest a scene can place: a wooden box with a lid and a trigger round it that opens it for the local hero.</summary>
public static class ItemChest
{
    static readonly Vector3 BodySize = new(0.9f, 0.5f, 0.6f);

    /// <summary>A closed chest standing on the ground at <paramref name="position"/>, paying out <paramref name="amount"/> of <paramref name="item"/>.</summary>
    public static ItemOpenChest Create(World world, Vector3 position, Item item, int amount = 1, float facingDegrees = 0)
    {
        var root = world.CreateObject("Item Chest", position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, facingDegrees * (MathF.PI / 180)));
        var body = world.CreateObject("ChestBody", root.Transform);
        MeshRenderer.AddTo(body, Goods.ChestBody(BodySize), Color.White);

        // The lid turns about its back edge.
        var hinge = world.CreateObject("ChestLid", root.Transform);
        hinge.Transform.LocalPosition = new Vector3(0, BodySize.Y, -BodySize.Z / 2);
        var lid = world.CreateObject("LidBoard", hinge.Transform);
        MeshRenderer.AddTo(lid, Goods.ChestLid(BodySize.X, BodySize.Z), Color.White);

        var chest = root.AddComponent<ItemOpenChest>();
        chest.item = item;
        chest.amount = amount;
        var still = root.AddComponent<Rigidbody>();
        still.IsKinematic = true;
        still.UseGravity = false;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, 0.5f, 0);
        trigger.Size = new Vector3(1.8f, 1, 1.6f);
        var opener = root.AddComponent<ChestLid>();
        opener.chest = chest;
        opener.lid = hinge.Transform;
        return chest;
    }
}
