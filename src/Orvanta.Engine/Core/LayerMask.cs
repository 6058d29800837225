namespace Orvanta.Engine.Core;

/// <summary>A set of layers (bit n = layer n), as ray casts and collision rules take them.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(~0);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        int v = 0;
        foreach (int l in layers) v |= 1 << CheckLayer(l);
        return new LayerMask(v);
    }

    public LayerMask With(int layer) => new(Value | (1 << CheckLayer(layer)));
    public LayerMask Without(int layer) => new(Value & ~(1 << CheckLayer(layer)));

    public static implicit operator int(LayerMask mask) => mask.Value;

    internal static int CheckLayer(int layer) =>
        layer is >= 0 and <= 31 ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
}

/// <summary>The names of the 32 layers, set by the game at start-up.</summary>
public sealed class LayerNames
{
    readonly string?[] names = new string?[32];

    public LayerNames()
    {
        names[0] = "Default";
        names[2] = "Ignore Raycast";
        names[5] = "UI";
    }

    public void Name(int layer, string name) => names[LayerMask.CheckLayer(layer)] = name;

    public string? NameOf(int layer) => names[LayerMask.CheckLayer(layer)];

    /// <summary>The layer with this name, or -1.</summary>
    public int ToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The mask of the named layers; an unknown name is an error, not an empty mask.</summary>
    public LayerMask GetMask(params string[] layerNames)
    {
        int v = 0;
        foreach (var n in layerNames)
        {
            int layer = ToLayer(n);
            if (layer < 0) throw new ArgumentException($"No layer is named '{n}'.", nameof(layerNames));
            v |= 1 << layer;
        }
        return new LayerMask(v);
    }
}
