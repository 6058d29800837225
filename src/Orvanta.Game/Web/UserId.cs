namespace Orvanta.Game.Web;

/// <summary>One person in a friends-page list; <see cref="accept"/> says which: 1 friend, -1 other player, 0 request received.</summary>
public sealed class UserId
{
    public string userName = "None";
    public int id = -1;
    public int idRequest = -1;
    public int score;
    public int eqScore;
    public int accept;
    public bool isFriend;
    public bool isOnline;
}
