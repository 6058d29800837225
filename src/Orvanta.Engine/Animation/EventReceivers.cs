using System.Collections.Concurrent;
using System.Reflection;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Animation;

/// <summary>
/// Which method of a component type receives an event: found once per type, name and argument kind
/// and kept as a typed delegate, so dispatch reflects and allocates nothing.
/// </summary>
/// <remarks>
/// Candidates are instance methods returning nothing, of any visibility, declared on the type or its
/// bases, taking nothing or one int, float, string or <see cref="AnimationEvent"/>. Among overloads
/// the one taking the event's own argument kind wins, then one taking the event, then one taking
/// nothing, then any other (which gets that kind's value from the event: 0, 0 or "").
/// </remarks>
internal static class EventReceivers
{
    // Pure facts about types, shared by every engine.
    static readonly ConcurrentDictionary<(Type Type, string Name, AnimationEventArgument Argument), Action<Component, AnimationEvent>?> cache = new();

    public static Action<Component, AnimationEvent>? Find(Type type, AnimationEvent e) =>
        cache.GetOrAdd((type, e.FunctionName, e.ArgumentKind), static key => Resolve(key.Type, key.Name, key.Argument));

    static Action<Component, AnimationEvent>? Resolve(Type type, string name, AnimationEventArgument argument)
    {
        MethodInfo? best = null;
        int bestRank = int.MaxValue;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) continue;
                int rank = Rank(m.GetParameters(), argument);
                // The most derived declaration wins a tie (an override or a hiding method).
                if (rank < bestRank) { best = m; bestRank = rank; }
            }
        }
        if (best is null) return null;
        var parameters = best.GetParameters();
        string binder = parameters.Length == 0 ? nameof(BindNone) : parameters[0].ParameterType switch
        {
            var p when p == typeof(int) => nameof(BindInt),
            var p when p == typeof(float) => nameof(BindFloat),
            var p when p == typeof(string) => nameof(BindString),
            _ => nameof(BindEvent),
        };
        var bind = typeof(EventReceivers).GetMethod(binder, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);
        return (Action<Component, AnimationEvent>)bind.Invoke(null, [best])!;
    }

    static int Rank(ParameterInfo[] parameters, AnimationEventArgument argument)
    {
        if (parameters.Length == 0) return argument == AnimationEventArgument.None ? 0 : 2;
        if (parameters.Length > 1) return int.MaxValue;
        var p = parameters[0].ParameterType;
        var kind = p == typeof(int) ? AnimationEventArgument.Int
            : p == typeof(float) ? AnimationEventArgument.Float
            : p == typeof(string) ? AnimationEventArgument.String
            : p == typeof(AnimationEvent) ? (AnimationEventArgument?)null
            : AnimationEventArgument.None;
        if (kind is null) return 1;
        if (kind == AnimationEventArgument.None) return int.MaxValue;
        return kind == argument ? 0 : 3;
    }

    static Action<Component, AnimationEvent> BindNone<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T>>();
        return (c, _) => call((T)c);
    }

    static Action<Component, AnimationEvent> BindInt<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, int>>();
        return (c, e) => call((T)c, e.IntParameter);
    }

    static Action<Component, AnimationEvent> BindFloat<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, float>>();
        return (c, e) => call((T)c, e.FloatParameter);
    }

    static Action<Component, AnimationEvent> BindString<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, string>>();
        return (c, e) => call((T)c, e.StringParameter);
    }

    static Action<Component, AnimationEvent> BindEvent<T>(MethodInfo m) where T : Component
    {
        var call = m.CreateDelegate<Action<T, AnimationEvent>>();
        return (c, e) => call((T)c, e);
    }
}
