using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

/// <summary>
/// Ready-made, switched-off copies of templates, by tag, handed out in rotation: the pool never
/// grows and never waits, so once every copy is out the oldest is taken again even if in use.
/// </summary>
public sealed partial class ObjectPooler : Component, IObjectPool
{
    /// <summary>One pool: <see cref="size"/> copies of the engine template named <see cref="template"/>.</summary>
    public sealed class Pool
    {
        public string tag = "";
        public string template = "";
        public int size;

        public Pool() { }

        public Pool(string tag, string template, int size)
        {
            this.tag = tag;
            this.template = template;
            this.size = size;
        }
    }

    public readonly List<Pool> pools = new();
    Dictionary<string, Queue<GameObject>>? poolMemory;

    /// <summary>A pooler on its own object with these pools; the copies are made when it starts.</summary>
    public static ObjectPooler Create(World world, IEnumerable<Pool> pools)
    {
        var pooler = world.CreateObject("ObjectPooler").AddComponent<ObjectPooler>();
        pooler.pools.AddRange(pools);
        return pooler;
    }

    // Like a static field set at creation: the newest pooler takes over.
    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<IObjectPool>(this, DuplicateRule.TakeOver);
    }

    protected override void OnFirstFrame() => Build();

    /// <summary>The copies of one tag, oldest-out first; null when there is no such pool.</summary>
    public IReadOnlyCollection<GameObject>? CopiesOf(string tag)
    {
        Build();
        return poolMemory!.TryGetValue(tag, out var queue) ? queue : null;
    }

    public GameObject? Instantiate(string tag, Vector3 position, Quaternion rotation)
    {
        Build();
        if (!poolMemory!.TryGetValue(tag, out var queue))
        {
            Log.Error("Pool with tag " + tag + " doesn't exist");
            return null;
        }
        // A copy someone destroyed outright cannot come back: the pool goes on with the rest.
        while (queue.Count > 0 && !queue.Peek().IsAlive) queue.Dequeue();
        if (queue.Count == 0) return null;

        var obj = queue.Dequeue();
        CancelPendingReturn(obj);
        obj.Transform.SetParent(null);
        obj.SetActive(true);
        obj.Transform.SetPositionAndRotation(position, rotation);
        obj.GetComponent<IPooledObject>()?.ObjectOnSpawn();
        queue.Enqueue(obj);
        return obj;
    }

    // Once, when the pooler starts or is first asked, whichever comes first.
    void Build()
    {
        if (poolMemory is not null) return;
        poolMemory = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
        for (int i = 0; i < pools.Count; i++)
        {
            var pool = pools[i];
            if (poolMemory.ContainsKey(pool.tag))
            {
                Log.Error("Pool with tag " + pool.tag + " is listed twice; the pools from there on are not built.");
                return;
            }
            if (!Engine.Templates.Contains(pool.template))
            {
                Log.Error("Pool with tag " + pool.tag + ": no template is named '" + pool.template + "'; the pools from there on are not built.");
                return;
            }
            var queue = new Queue<GameObject>(Math.Max(pool.size, 0));
            for (int n = 0; n < pool.size; n++)
            {
                var copy = World.Instantiate(pool.template, Transform.Position, Transform.Rotation, Transform);
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            poolMemory.Add(pool.tag, queue);
        }
    }
}
