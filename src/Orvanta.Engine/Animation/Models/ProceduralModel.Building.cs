using System.Numerics;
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
        rig.LocalScale = new Vector3(l.Scale);
        hipsHeight = StandingHips;
        hips = Joint("Hips", rig, new Vector3(0, StandingHips, 0));
        chest = Joint("Chest", hips, new Vector3(0, 0.05f, 0));
        Part("Body", chest, Primitives.Capsule, l.Body, new Vector3(0, 0.35f, 0), new Vector3(0.5f, 0.38f, 0.3f));
        neck = Joint("Neck", chest, new Vector3(0, 0.72f, 0));
        Part("Head", neck, Primitives.Sphere, l.Skin, new Vector3(0, 0.17f, 0), new Vector3(0.32f));

        shoulderL = Joint("ShoulderL", chest, new Vector3(-0.33f, 0.62f, 0));
        shoulderR = Joint("ShoulderR", chest, new Vector3(0.33f, 0.62f, 0));
        var handL = Arm("L", shoulderL);
        var handR = Arm("R", shoulderR);
        if (l.HasWeapon)
            Part("Weapon", handR, Primitives.Box, l.Weapon, new Vector3(0, 0, l.WeaponLength / 2), new Vector3(0.06f, 0.06f, l.WeaponLength));
        if (l.HasShield)
            Part("Shield", handL, Primitives.Box, l.Shield, new Vector3(-0.06f, 0.05f, 0.05f), new Vector3(0.06f, 0.5f, 0.4f));

        hipL = Joint("HipL", hips, new Vector3(-0.13f, 0, 0));
        hipR = Joint("HipR", hips, new Vector3(0.13f, 0, 0));
        Part("LegL", hipL, Primitives.Capsule, l.Legs, new Vector3(0, -0.45f, 0), new Vector3(0.17f, 0.45f, 0.17f));
        Part("LegR", hipR, Primitives.Capsule, l.Legs, new Vector3(0, -0.45f, 0), new Vector3(0.17f, 0.45f, 0.17f));
    }

    Transform Arm(string side, Transform shoulder)
    {
        Part("Arm" + side, shoulder, Primitives.Capsule, Look.Skin, new Vector3(0, -0.3f, 0), new Vector3(0.14f, 0.3f, 0.14f));
        return Joint("Hand" + side, shoulder, new Vector3(0, -0.6f, 0));
    }

    Transform Joint(string name, Transform parent, Vector3 localPosition)
    {
        var go = World.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        parts[name] = go;
        return go.Transform;
    }

    GameObject Part(string name, Transform parent, Mesh mesh, Color color, Vector3 localPosition, Vector3 localScale)
    {
        var go = World.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalScale = localScale;
        MeshRenderer.AddTo(go, mesh, color);
        parts[name] = go;
        return go;
    }
}
