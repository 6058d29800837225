using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Actions;

/// <summary>
/// Remembers the last few named player actions so tutorials can check what the player did. One
/// per game: the first created is its world's instance and survives scene loads; a later one
/// removes its own object.
/// </summary>
public sealed class ActionRecorder : Component
{
    public const string Empty = "None";

    public int limitRecordList = 6;
    /// <summary>Ring of the last <see cref="limitRecordList"/> action names.</summary>
    public List<string> recordKeyList = new();
    /// <summary>Next ring position to write.</summary>
    public int idList;
    public int idSeek;
    /// <summary>Last entry compared.</summary>
    public string matchString = "";
    /// <summary>Enemies killed since the recorder started.</summary>
    public int killCount;


    /// <summary>Remembers <paramref name="name"/>, overwriting the oldest entry once the ring is full.</summary>
    public void RecordAction(string name)
    {
        if (recordKeyList.Count == 0) return;
        if (idList >= recordKeyList.Count) idList = 0;
        recordKeyList[idList] = name;
        idList++;
    }

    /// <summary>Whether <paramref name="key"/> is among the remembered names; the first match is consumed.</summary>
    public bool isMatchWithRecordList(string key)
    {
        for (idSeek = 0; idSeek < recordKeyList.Count; idSeek++)
        {
            matchString = recordKeyList[idSeek];
            if (matchString != key) continue;
            recordKeyList[idSeek] = Empty;
            return true;
        }
        return false;
    }

    /// <summary>Counts one killed enemy.</summary>
    public void RecordKillCount() => killCount++;

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst)) return;
        World.DontDestroyOnLoad(GameObject);
        recordKeyList.Clear();
        for (int i = 0; i < Math.Max(limitRecordList, 0); i++) recordKeyList.Add(Empty);
        idList = 0;
        killCount = 0;
    }
}
