/*
 * Carries one remote-call value in a fixed layout: the numeric kinds share the four floats of one
 * Quaternion, and a string uses a separate reference. The Of factories set the tag together with
 * the matching storage, and the As getters check that tag before they read. Write sends the tag
 * byte and then the payload, while Read takes the tag first to choose the payload's reader, so the
 * two must stay matched in order and in text limit.
 */
using System.Numerics;
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Values;

/// <summary>One typed value of a remote call: bool, int, float, string, vector or rotation.</summary>
public readonly struct NetValue
{
    private readonly Quaternion numbers;
    private readonly string? text;

    private NetValue(NetValueKind kind, Quaternion numbers, string? text = null)
    {
        Kind = kind;
        this.numbers = numbers;
        this.text = text;
    }

    public NetValueKind Kind { get; }

    public static NetValue Of(bool value) => new(NetValueKind.Bool, new Quaternion(value ? 1 : 0, 0, 0, 0));
    /// <summary>
    /// The int's 32 bits are kept unchanged in X; a numeric cast would round 16,777,217 to
    /// 16,777,216.
    /// </summary>
    public static NetValue Of(int value) => new(NetValueKind.Int, new Quaternion(BitConverter.Int32BitsToSingle(value), 0, 0, 0));
    public static NetValue Of(float value) => new(NetValueKind.Float, new Quaternion(value, 0, 0, 0));
    public static NetValue Of(string value) => new(NetValueKind.String, default, value);
    public static NetValue Of(Vector3 value) => new(NetValueKind.Vector, new Quaternion(value, 0));
    public static NetValue Of(Quaternion value) => new(NetValueKind.Rotation, value);

    public bool AsBool => Expect(NetValueKind.Bool).numbers.X != 0;
    public int AsInt => BitConverter.SingleToInt32Bits(Expect(NetValueKind.Int).numbers.X);
    public float AsFloat => Expect(NetValueKind.Float).numbers.X;
    public string AsString => Expect(NetValueKind.String).text!;
    /// <summary>
    /// Expect runs first, so Y and Z are read only once the kind is known to be a vector.
    /// </summary>
    public Vector3 AsVector => new(Expect(NetValueKind.Vector).numbers.X, numbers.Y, numbers.Z);
    public Quaternion AsRotation => Expect(NetValueKind.Rotation).numbers;

    public void Write(PacketWriter writer)
    {
        writer.Byte((byte)Kind);
        switch (Kind)
        {
            case NetValueKind.Bool: writer.Bool(AsBool); break;
            case NetValueKind.Int: writer.Int(AsInt); break;
            case NetValueKind.Float: writer.Float(AsFloat); break;
            case NetValueKind.String: writer.String(AsString, WireLimits.MaxTextBytes); break;
            case NetValueKind.Vector: writer.Vector(AsVector); break;
            default: writer.Rotation(AsRotation); break;
        }
    }

    /// <summary>
    /// A tag outside 1 to 6 throws before any payload is read, since nothing tells how long an
    /// unknown value is.
    /// </summary>
    public static NetValue Read(PacketReader reader) => (NetValueKind)reader.Byte() switch
    {
        NetValueKind.Bool => Of(reader.Bool()),
        NetValueKind.Int => Of(reader.Int()),
        NetValueKind.Float => Of(reader.Float()),
        NetValueKind.String => Of(reader.String(WireLimits.MaxTextBytes)),
        NetValueKind.Vector => Of(reader.Vector()),
        NetValueKind.Rotation => Of(reader.Rotation()),
        var other => throw new MalformedPacketException($"a value of unknown type {(byte)other}"),
    };

    private NetValue Expect(NetValueKind wanted) =>
        Kind == wanted ? this : throw new InvalidOperationException($"a {Kind} value read as {wanted}");
}
