using Orvanta.Game.Quests;

namespace Orvanta.Game.Menus.Save;

/// <summary>
/// All of a player's progress in one record: the selected hero class, bag and worn items per
/// class, account-wide gold, gems and experience, quests, the quest marker, the dialogues already
/// played, the login identity and the play profile. The field order is the order of the save file.
/// </summary>
public sealed partial class DataPlayer
{
    /// <summary>Hero classes a record holds (indices 0 to 19).</summary>
    public const int ClassCount = 20;

    /// <summary>This player hosts the co-op room.</summary>
    public bool _isHost;
    /// <summary>Lobby ready flag; a record copy (and so a written file) always has it false.</summary>
    public bool _isReady;
    /// <summary>Selected hero class index.</summary>
    public int _curRole;
    public string? _userName;
    /// <summary>The last successful login's password, in memory only: the file always gets it empty.</summary>
    // Never in a dump: a dump is a file anyone may be sent.
    [System.Text.Json.Serialization.JsonIgnore]
    public string? _password;
    public bool _lastSuccesLogin;
    /// <summary>Bag per hero class, one item id per unit; an entry may be absent.</summary>
    public List<int>?[] _itemBags = new List<int>?[ClassCount];
    /// <summary>Worn item ids per hero class in slot order; an entry may be absent.</summary>
    public List<int>?[] _itemEquips = new List<int>?[ClassCount];
    public List<int> _itemBag = new();
    public List<int> _itemEquip = new();
    public List<int> _itemBag01 = new();
    public List<int> _itemEquip01 = new();
    /// <summary>All quests with their progress.</summary>
    public List<Quest> _questList = new();
    /// <summary>The quests in progress.</summary>
    public List<Quest> _currQuest = new();
    public float _goldCollected;
    public float _diamonCollected;
    public float _expCollected;
    /// <summary>Seconds left on the quests' daily refresh timer.</summary>
    public float _curTimeRefresh;
    /// <summary>Starts of a play scene with this record.</summary>
    public int _numOfPlay;
    public int _modfairPut;
    public int _chalvlPut;
    public int _isfairPut;
    public int _hardctrPut;
    /// <summary>Carried along unchanged.</summary>
    public int _isHighSkill;
    /// <summary>Quest id of the quest waymarker.</summary>
    public int _curMarker;
    public string? _code2;
    /// <summary>Carried along unchanged.</summary>
    public string? _lastCode;
    /// <summary>Server time of the last login.</summary>
    public DateTime _loginNow2 = DateTime.MinValue;
    /// <summary>The account's previous login time.</summary>
    public DateTime _lastLogin2 = DateTime.MinValue;
    /// <summary>Ids of dialogues already played; absent only in a record just read from an old file.</summary>
    public List<int>? _curDialogs = new();

    /// <summary>A fresh record: an empty bag for every class, nothing worn.</summary>
    public DataPlayer()
    {
        for (int i = 0; i < ClassCount; i++) _itemBags[i] = new List<int>();
    }

    /// <summary>
    /// A record for one class: only that class has a bag (empty), nothing is worn. The sizes are
    /// capacity hints for that bag and have no visible effect.
    /// </summary>
    public DataPlayer(int bagSize, int equipSize, int role)
    {
        _ = equipSize;
        if (!IsRole(role)) return;
        _curRole = role;
        _itemBags[role] = new List<int>(Math.Max(0, bagSize));
    }

    /// <summary>
    /// A record that shares the given per-class lists (entries 0 to 19; the list objects
    /// themselves, not copies) and has the given host flag.
    /// </summary>
    public DataPlayer(List<int>?[]? itemBags, List<int>?[]? itemEquips, bool isHost)
    {
        ShareEntries(itemBags, _itemBags);
        ShareEntries(itemEquips, _itemEquips);
        _isHost = isHost;
    }

    public static bool IsRole(int role) => role is >= 0 and < ClassCount;

    static void ShareEntries(List<int>?[]? source, List<int>?[] target)
    {
        if (source is null) return;
        int count = Math.Min(source.Length, ClassCount);
        for (int i = 0; i < count; i++) target[i] = source[i];
    }
}
