namespace Orvanta.Realtime.Values;

/// <summary>The type tag written before each value of a stream or a remote call.</summary>
public enum NetValueKind : byte
{
    Bool = 1,
    Int = 2,
    Float = 3,
    String = 4,
    Vector = 5,
    Rotation = 6,
}
