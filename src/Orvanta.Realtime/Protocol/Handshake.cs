namespace Orvanta.Realtime.Protocol;

/// <summary>Which service a connection is meant for; a room client dialling the chat port is refused.</summary>
public enum ServiceKind : byte
{
    Rooms = 1,
    Chat = 2,
}

/// <summary>
/// The data carried by a connection request: magic, protocol version, service, application version,
/// user and credential. Peers that disagree on magic or protocol version are refused before any
/// other field is trusted.
/// </summary>
public readonly record struct Handshake(ServiceKind Service, string AppVersion, string User, string Credential)
{
    public const int Magic = 0x4E56524F;
    public const byte ProtocolVersion = 1;

    public void Write(PacketWriter writer) => writer.Reset()
        .Int(Magic).Byte(ProtocolVersion).Byte((byte)Service)
        .String(AppVersion).String(User).String(Credential, WireLimits.MaxCredentialBytes);

    /// <summary>Reads a handshake; a wrong magic or protocol version is reported through <paramref name="cause"/>.</summary>
    public static Handshake? Read(PacketReader reader, out RefusalCause cause)
    {
        cause = RefusalCause.BadHandshake;
        if (reader.Int() != Magic)
            return null;
        if (reader.Byte() != ProtocolVersion)
        {
            cause = RefusalCause.ProtocolMismatch;
            return null;
        }
        var service = (ServiceKind)reader.Byte();
        var handshake = new Handshake(service, reader.String(), reader.String(), reader.String(WireLimits.MaxCredentialBytes));
        reader.End();
        if (handshake.AppVersion.Length == 0 || handshake.User.Length == 0)
            return null;
        cause = RefusalCause.None;
        return handshake;
    }
}
