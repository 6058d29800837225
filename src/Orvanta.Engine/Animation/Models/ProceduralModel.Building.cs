/*
 * Builds the object tree that Apply later poses. Build adds the component, stores the look and
 * poses, then BuildSkeleton creates joints from the hips outward and hangs coloured meshes from
 * them. Joints carry position and rotation, while a part's own placement and scale stay on the
 * mesh object, so they don't distort neighbouring joints. Joints and parts share one name
 * dictionary, which the lookup, visibility and AddPart methods use.
 */
using System.Numerics;
using Orvanta.Engine.Animation.Models.Meshes;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Animation.Models;

// The skeleton: joints are empty objects the pose turns, parts hang from them with a mesh each.
public sealed partial class ProceduralModel
{
    const float StandingHips = 0.9f;

    /// <summary>
    /// Builds a model under <paramref name="host"/> (feet at its origin, facing +Z) and adds the
    /// component there. Parts: Body, Head, ArmL, ArmR, LegL, LegR, Weapon, Shield; joints: Rig,
    /// Hips, Chest, Neck, ShoulderL, ShoulderR, HandL, HandR, HipL, HipR.
    /// </summary>
    public static ProceduralModel Build(GameObject host, ModelLook? look = null, PoseTable? poses = null)
    {
        // The order matters: BuildSkeleton reads Look, and Apply returns without effect until the
        // hips joint exists. Applying the default pose puts the model at rest before its first
        // late frame.
        var model = host.AddComponent<ProceduralModel>();
        model.Look = look ?? new ModelLook();
        model.Poses = poses ?? PoseTable.CreateDefault();
        model.BuildSkeleton();
        model.Apply(default);
        return model;
    }

    void BuildSkeleton()
    {
        var l = Look;
        var rig = Joint("Rig", Transform, Vector3.Zero);
        // Scaling the rig alone sizes everything below it, so all other offsets stay in unscaled
        // units: at Scale 2 the hips stand 1.8 above the host's origin, not 0.9.
        rig.LocalScale = new Vector3(l.Scale);
        // Apply rewrites the hips' position from this height plus the pose's offset, so an offset
        // of -0.2 puts them at 0.7.
        hipsHeight = StandingHips;
        hips = Joint("Hips", rig, new Vector3(0, StandingHips, 0));
        chest = Joint("Chest", hips, new Vector3(0, 0.05f, 0));
        Part("Body", chest, CharacterMeshes.Body, l.Body, PartPlacement.Body);
        neck = Joint("Neck", chest, new Vector3(0, 0.72f, 0));
        Part("Head", neck, CharacterMeshes.Head, l.Skin, PartPlacement.Head);

        shoulderL = Joint("ShoulderL", chest, new Vector3(-0.33f, 0.62f, 0));
        shoulderR = Joint("ShoulderR", chest, new Vector3(0.33f, 0.62f, 0));
        var handL = Arm("L", shoulderL);
        var handR = Arm("R", shoulderR);
        if (l.HasWeapon)
            Part("Weapon", handR, CharacterMeshes.Weapon(l.WeaponShape, l.WeaponLength), l.Weapon, PartPlacement.Weapon(l.WeaponLength));
        if (l.HasShield)
            Part("Shield", handL, CharacterMeshes.Shield, l.Shield, PartPlacement.Shield);

        hipL = Joint("HipL", hips, new Vector3(-0.13f, 0, 0));
        hipR = Joint("HipR", hips, new Vector3(0.13f, 0, 0));
        Part("LegL", hipL, CharacterMeshes.Leg, l.Legs, PartPlacement.Leg);
        Part("LegR", hipR, CharacterMeshes.Leg, l.Legs, PartPlacement.Leg);
    }

    Transform Arm(string side, Transform shoulder)
    {
        Part("Arm" + side, shoulder, CharacterMeshes.Arm, Look.Skin, PartPlacement.Arm);
        // The hand hangs from the shoulder, not from the arm part, so held items follow the
        // shoulder's rotation but neither take the arm mesh's scale nor vanish when that part is
        // hidden.
        return Joint("Hand" + side, shoulder, new Vector3(0, -0.6f, 0));
    }

    Transform Joint(string name, Transform parent, Vector3 localPosition)
    {
        var go = World.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        parts[name] = go;
        return go.Transform;
    }

    GameObject Part(string name, Transform parent, Mesh mesh, Color color, PartPlacement placement) =>
        Part(name, parent, mesh, color, placement.Position, placement.Scale);

    GameObject Part(string name, Transform parent, Mesh mesh, Color color, Vector3 localPosition, Vector3 localScale)
    {
        var go = World.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = localScale;
        MeshRenderer.AddTo(go, mesh, color);
        // Assignment would silently replace an entry of the same name, so AddPart checks for
        // duplicates before it calls this.
        parts[name] = go;
        return go;
    }
}
