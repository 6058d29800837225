namespace Orvanta.Engine.Animation;

/// <summary>
/// A parameter of an animator looked up once by name (<see cref="Animator.ResolveParameter"/>), so a
/// read or write each frame indexes the parameter array instead of searching by name.
/// </summary>
/// <remarks>
/// A handle belongs to the controller the animator played when it was resolved. Replacing the
/// controller makes its handles stale: using one throws, since its index means another parameter
/// in the new controller; resolve again after setting <see cref="Animator.Controller"/>. A name the
/// controller lacks (or an animator with no controller yet) gives a handle that behaves exactly as
/// the string calls do: warned once, reads give the default, writes are ignored, and it finds the
/// name by lookup should a later controller have it.
/// </remarks>
public readonly struct AnimatorParameterId
{
    readonly string? name;

    internal AnimatorParameterId(AnimatorController? controller, AnimatorParameter? parameter, string name)
    {
        Controller = controller;
        Parameter = parameter;
        this.name = name;
    }

    /// <summary>The controller it was resolved for; null for an unknown name.</summary>
    internal AnimatorController? Controller { get; }
    internal AnimatorParameter? Parameter { get; }

    public string Name => name ?? "";

    /// <summary>Made by <see cref="Animator.ResolveParameter"/> (the default value is not).</summary>
    public bool IsResolved => name is not null;

    /// <summary>The controller had the parameter when resolved.</summary>
    public bool IsKnown => Parameter is not null;

    public override string ToString() => name is null ? "(unresolved parameter)" : Parameter?.ToString() ?? $"unknown parameter '{name}'";
}
