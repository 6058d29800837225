/*
 * Finds by reflection which listed moments a component type overrides and which execution order it
 * declares. For caches the answer by type, so Inspect's reflection cost is not paid on each
 * lookup; MomentList calls it repeatedly while sorting components into place.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvanta.Engine.Core;

/// <summary>The moments dispatched through per-moment lists (the others are called directly).</summary>
[Flags]
internal enum ListedMoment
{
    None = 0,
    /// <summary>
    /// Each value is its own bit, so a type overriding OnPhysicsStep and OnLateFrame gets 1 | 4 =
    /// 5.
    /// </summary>
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
    Gui = 8,
    ApplicationPaused = 16,
}

/// <summary>Which moments a component type overrides, and its execution order; read once per type.</summary>
internal static class MomentTable
{
    static readonly ConcurrentDictionary<Type, (ListedMoment Moments, int Order)> cache = new();

    public static (ListedMoment Moments, int Order) For(Type type) => cache.GetOrAdd(type, Inspect);

    static (ListedMoment, int) Inspect(Type type)
    {
        var moments = ListedMoment.None;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) moments |= ListedMoment.PhysicsStep;
        if (Overrides(type, nameof(Component.OnFrame))) moments |= ListedMoment.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) moments |= ListedMoment.LateFrame;
        if (Overrides(type, nameof(Component.OnGui))) moments |= ListedMoment.Gui;
        if (Overrides(type, nameof(Component.OnApplicationPaused))) moments |= ListedMoment.ApplicationPaused;
        int order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        return (moments, order);
    }

    static bool Overrides(Type type, string method)
    {
        // NonPublic is needed because the moments are protected internal. The lookup yields the
        // most derived version, so an override inherited from an intermediate base class also
        // counts.
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
