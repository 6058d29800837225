namespace Orvanta.Game.Web;

/// <summary>Reads the ranking list and orders it the way the page shows it.</summary>
public static class RankingReply
{
    public static List<RankId> Parse(string reply)
    {
        var list = new List<RankId>();
        foreach (string record in ReplyRecords.DataRecords(reply))
        {
            var entry = new RankId
            {
                username = ReplyRecords.GetDataValue(record, "Name:"),
                score = ReplyRecords.IntValue(record, "Score:", 0),
                eqScore = ReplyRecords.IntValue(record, "EqScore:", 0),
                modeFair = ReplyRecords.IntValue(record, "ModeFair:", 0),
                isFair = ReplyRecords.IntValue(record, "IsFair:", 0),
                updateInfo = true,
            };
            entry.amtScore = entry.score + entry.eqScore;
            list.Add(entry);
        }
        return list;
    }

    /// <summary>Highest total first; equal totals keep the reply's order. Places are given from 1.</summary>
    public static List<RankId> Order(List<RankId> list)
    {
        var ordered = list.OrderByDescending(static r => r.amtScore).ToList(); // a stable sort
        for (int i = 0; i < ordered.Count; i++) ordered[i].posRank = i + 1;
        return ordered;
    }
}
