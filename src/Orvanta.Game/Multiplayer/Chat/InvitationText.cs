namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>
/// The fixed texts players send each other privately: the room invitation the receiver's game
/// reads back field by field, and the notices shown as plain lines.
/// </summary>
public static class InvitationText
{
    public const string InviteKey = "InviteId", RoomKey = "RoomId", SceneKey = "SceneId";

    /// <summary>Invitations never name a scene below the first play scene, so a guest lands in play.</summary>
    public const int LowestScene = 4;

    public static string Format(string host, string roomId, int sceneId) =>
        $"{InviteKey}:{host}|{RoomKey}:{roomId}|{SceneKey}:{Math.Max(sceneId, LowestScene).ToString(System.Globalization.CultureInfo.InvariantCulture)};";

    public static string Acceptance(string receiver) => receiver + " telah menerima undangan anda mohon tunggu";

    public static string FriendRequest(string sender) =>
        "REQUEST pertemanan dari " + sender + ". Tekan tombol Friend -> Request untuk terima request tsb";

    /// <summary>Whether the text is an invitation (its first piece names the inviter).</summary>
    public static bool IsInvitation(string text) => FirstPiece(text).Contains(InviteKey, StringComparison.Ordinal);

    /// <summary>The inviter, room and scene texts of an invitation; a missing field reads as empty.</summary>
    public static (string Sender, string Room, string Scene) Read(string text)
    {
        var piece = FirstPiece(text);
        return (ValueOf(piece, InviteKey), ValueOf(piece, RoomKey), ValueOf(piece, SceneKey));
    }

    static string FirstPiece(string text) => text.Split(';')[0];

    static string ValueOf(string piece, string key)
    {
        foreach (var field in piece.Split('|'))
        {
            if (field.StartsWith(key + ":", StringComparison.Ordinal)) return field[(key.Length + 1)..];
        }
        return "";
    }
}
