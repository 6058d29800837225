using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;

namespace Orvanta.Game.Content;

/// <summary>One damage collider group of a weapon: trigger volumes under one part of the model.</summary>
public sealed class HeroColliderGroup
{
    public required string name;
    /// <summary>The model part or joint the volumes hang from; empty for the hero object itself.</summary>
    public string attachTo = "";
    /// <summary>Single-hit groups: a blade trail plays while the group is open.</summary>
    public bool isUsingTrail;
    /// <summary>Area groups: seconds between two hit ticks.</summary>
    public float MaxDelayTime = 1;
    public List<HeroColliderShape> colliders = new();

    internal void Check(ContentChecker c, string e, bool area)
    {
        c.NotEmpty(e, nameof(name), name);
        if (!string.IsNullOrEmpty(attachTo) && !HeroLookParts.IsKnown(attachTo))
            c.Fail(e, nameof(attachTo), $"is '{attachTo}', which is no part of the model ({HeroLookParts.List})");
        if (area) c.Positive(e, nameof(MaxDelayTime), MaxDelayTime);
        else if (MaxDelayTime != 1) c.Fail(e, nameof(MaxDelayTime), "belongs to area groups only");
        if (area && isUsingTrail) c.Fail(e, nameof(isUsingTrail), "belongs to single-hit groups only");
        if (colliders.Count == 0) c.Fail(e, nameof(colliders), "is empty; a group without volumes never hits");
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is null) c.Fail($"{e}.colliders[{i}]", "", "is null");
            else colliders[i].Check(c, $"{e}.colliders[{i}]");
        }
    }

    /// <summary>Creates one trigger object per volume under <paramref name="group"/>, named "NAME i".</summary>
    public List<GameObject> CreateVolumes(World world, GameObject group)
    {
        var volumes = new List<GameObject>(colliders.Count);
        for (int i = 0; i < colliders.Count; i++)
        {
            var shape = colliders[i];
            var v = world.CreateObject($"{name} {i}", group.Transform);
            if (shape.size is { } size)
            {
                var box = v.AddComponent<BoxCollider>();
                box.Size = size;
                box.Center = shape.center;
                box.IsTrigger = true;
            }
            else
            {
                var sphere = v.AddComponent<SphereCollider>();
                sphere.Radius = shape.radius ?? 0.5f;
                sphere.Center = shape.center;
                sphere.IsTrigger = true;
            }
            volumes.Add(v);
        }
        return volumes;
    }
}
