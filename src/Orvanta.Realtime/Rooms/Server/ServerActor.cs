namespace Orvanta.Realtime.Rooms.Server;

/// <summary>A player slot in a room. While inactive it keeps its number and objects for the rejoin grace.</summary>
internal sealed class ServerActor(int number, string user, long rejoinToken)
{
    public int Number { get; } = number;
    public string User { get; } = user;
    public long RejoinToken { get; } = rejoinToken;
    public int? Session { get; set; }
    public float GraceLeft { get; set; }

    public bool IsActive => Session.HasValue;
}
