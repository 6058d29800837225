namespace Orvanta.Game.Web;

/// <summary>One player of the ranking list.</summary>
public sealed class RankId
{
    public string username = "";
    public int score;
    public int eqScore;
    public int amtScore;
    public int posRank = 999;
    public int modeFair;
    public int isFair;
    public bool updateInfo;
}
