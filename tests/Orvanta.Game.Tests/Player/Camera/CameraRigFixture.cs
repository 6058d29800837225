using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player.CameraRig;

/// <summary>A hero the rig can follow, without the rest of the hero.</summary>
public sealed class FakeHero(Transform position) : ICameraTarget
{
    public Transform Position { get; } = position;
    public float Delta { get; set; }
    public LayerMask CamIgnoreLayers { get; set; } = LayerMask.Everything;
    public Transform? LockonTransform { get; set; }
}

/// <summary>A lockable enemy with a row of aim points; remembers every call.</summary>
public sealed class FakeLockTarget(params Transform[] points) : ILockOnTarget
{
    int index = -1;
    public List<bool> Calls { get; } = new();

    public Transform? GetTarget(bool backward)
    {
        Calls.Add(backward);
        if (points.Length == 0) return null;
        index = index < 0 ? 0 : (index + (backward ? points.Length - 1 : 1)) % points.Length;
        return points[index];
    }
}

/// <summary>Stands in for the hero's input driver: steps the rig the way it does.</summary>
public sealed class RigDriver : Component
{
    public CameraManager Rig = null!;
    public FakeHero Hero = null!;
    public bool Alive = true;

    protected override void OnPhysicsStep()
    {
        float d = Time.FixedDeltaTime;
        Hero.Delta = d;
        if (Alive) Rig.updateCam(d);
        else Rig.updateCdCam(d);
    }

    protected override void OnLateFrame() => Rig.lateUpdateCam(Time.DeltaTime);
}

/// <summary>A rig, its pivot and main camera, and a hero at the origin, stepped once per 0.02 s frame.</summary>
public sealed class CameraRigFixture : IDisposable
{
    public const float Step = 0.02f;

    public CameraRigFixture(float defaultZ = -4, bool init = true)
    {
        var world = T.Engine.World;
        Rig = world.CreateObject("CameraRig").AddComponent<CameraManager>();
        Rig.defaultZ = defaultZ;
        Pivot = world.CreateObject("Pivot").Transform;
        Pivot.SetParent(Rig.Transform, worldPositionStays: false);
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        CamTrans = cam.Transform;
        CamTrans.SetParent(Pivot, worldPositionStays: false);

        var heroObject = world.CreateObject("Hero");
        Hero = new FakeHero(heroObject.Transform);
        Driver = heroObject.AddComponent<RigDriver>();
        Driver.Rig = Rig;
        Driver.Hero = Hero;
        if (init) Rig.Init(Hero);
    }

    public TestEngine T { get; } = new();
    public CameraManager Rig { get; }
    public Transform Pivot { get; }
    public Transform CamTrans { get; }
    public FakeHero Hero { get; }
    public RigDriver Driver { get; }

    /// <summary>Frames of 0.02 s: one physics step each.</summary>
    public void Steps(int count) => T.Tick(count, Step);

    /// <summary>Sets a stick and runs a frame pass of no time, so the next physics step already reads it.</summary>
    public void Axis(string name, float value)
    {
        T.Engine.Input.ScriptAxis(name, value);
        T.Engine.Tick(0);
    }

    public Transform Point(string name, Vector3 position)
    {
        var t = T.Engine.World.CreateObject(name).Transform;
        t.Position = position;
        return t;
    }

    /// <summary>A solid box, as level geometry (no body).</summary>
    public BoxCollider Box(Vector3 centre, Vector3 size)
    {
        var go = T.Engine.World.CreateObject("Wall");
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public float Yaw => Rotations.ToEuler(Rig.Transform.Rotation).Y;

    public void Dispose() => T.Dispose();
}
