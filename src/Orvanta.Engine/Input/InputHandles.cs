namespace Orvanta.Engine.Input;

/// <summary>
/// A virtual axis looked up once by name (<see cref="InputSystem.ResolveAxis"/>): reading through
/// it indexes an array instead of searching a dictionary every frame. Valid for the life of the
/// input system that made it; bindings loaded later keep every name they had.
/// </summary>
public readonly struct InputAxis
{
    internal InputAxis(InputSystem owner, int index, string name) => (Owner, Index, Name) = (owner, index, name);

    internal InputSystem? Owner { get; }

    /// <summary>Slot in the owner's axes; -1 when the name was unknown when resolved.</summary>
    internal int Index { get; }

    public string Name { get; }

    /// <summary>False when no binding had this name at resolution; reads then behave as the string reads.</summary>
    public bool IsKnown => Index >= 0;

    public override string ToString() => Name ?? "(unresolved axis)";
}

/// <summary>A virtual button looked up once by name (<see cref="InputSystem.ResolveButton"/>); see <see cref="InputAxis"/>.</summary>
public readonly struct InputButton
{
    internal InputButton(InputSystem owner, int index, string name) => (Owner, Index, Name) = (owner, index, name);

    internal InputSystem? Owner { get; }
    internal int Index { get; }
    public string Name { get; }
    public bool IsKnown => Index >= 0;

    public override string ToString() => Name ?? "(unresolved button)";
}
