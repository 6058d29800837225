using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Physics;

namespace Orvanta.Engine.Tests.Physics;

/// <summary>A headless engine stepped one physics step per frame, with builders for the usual bodies.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public const float Step = 0.02f;
    readonly TestEngine t = new();

    public PhysicsScene() => Log = new LogCapture(t.Engine.Log);

    public GameEngine Engine => t.Engine;
    public World World => t.Engine.World;
    public PhysicsWorld Physics => t.Engine.Physics;
    public LogCapture Log { get; }
    /// <summary>Contact moments of every <see cref="ContactLog"/> in the scene, in the order delivered.</summary>
    public List<string> Contacts { get; } = new();

    /// <summary>Runs physics steps (one per frame).</summary>
    public void Steps(int count = 1) => t.Tick(count, Step);

    public GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = World.CreateObject(name, position, Quaternion.Identity);
        go.Layer = layer;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    /// <summary>A 20 × 20 floor whose top is at y = 0.</summary>
    public GameObject Ground(int layer = 0) => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), layer);

    public Rigidbody Ball(string name, Vector3 position, float radius = 0.25f, bool gravity = true, int layer = 0)
    {
        var go = World.CreateObject(name, position, Quaternion.Identity);
        go.Layer = layer;
        go.AddComponent<SphereCollider>().Radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = gravity;
        return rb;
    }

    /// <summary>A character body: capsule 1.8 tall from the feet, radius 0.4, upright, 70 kg.</summary>
    public Rigidbody Character(string name, Vector3 feet)
    {
        var go = World.CreateObject(name, feet, Quaternion.Identity);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 70;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        return rb;
    }

    /// <summary>Records the object's trigger and collision moments into <see cref="Contacts"/>.</summary>
    public ContactLog Listen(GameObject go) => go.AddComponent(new ContactLog(Contacts));

    public void Dispose()
    {
        Log.Dispose();
        Physics.Dispose();
        t.Dispose();
    }
}

/// <summary>Writes "Self enter Other" style lines for every contact moment it hears.</summary>
internal sealed class ContactLog(List<string> lines) : Component
{
    public Collision LastCollision { get; private set; }
    public Collision FirstTouch { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => lines.Add($"{GameObject.Name} enter {other.GameObject.Name}");
    protected internal override void OnTriggerStay(Collider other) => lines.Add($"{GameObject.Name} stay {other.GameObject.Name}");
    protected internal override void OnTriggerExit(Collider other) => lines.Add($"{GameObject.Name} exit {other.GameObject.Name}");

    protected internal override void OnCollisionEnter(Collision c)
    {
        if (FirstTouch.Collider is null) FirstTouch = c;
        Note("touch", c);
    }
    protected internal override void OnCollisionStay(Collision c) => Note("touching", c);
    protected internal override void OnCollisionExit(Collision c) => Note("part", c);

    void Note(string what, Collision c)
    {
        LastCollision = c;
        lines.Add($"{GameObject.Name} {what} {c.GameObject.Name}");
    }
}
