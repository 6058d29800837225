using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Menus.Save;

/// <summary>The record's setters, its copy and the repair after reading.</summary>
public sealed partial class DataPlayer
{
    public const string MissingDialogsWarning = "_curDialogs is null, but dont worry";

    /// <summary>Selects a hero class; an index outside 0 to 19 is not stored.</summary>
    public void GotRole(int role)
    {
        if (IsRole(role)) _curRole = role;
    }

    /// <summary>Takes the two quest lists themselves (shared, not copied).</summary>
    public void GotQuest(List<Quest> questList, List<Quest> currQuest)
    {
        _questList = questList;
        _currQuest = currQuest;
    }

    public void GotPrice(float gold, float gems)
    {
        _goldCollected = gold;
        _diamonCollected = gems;
    }

    public void GotExp(float experience) => _expCollected = experience;

    public void GotUserName(string? name) => _userName = name;

    /// <summary>Takes the two alternative lists themselves (shared, not copied).</summary>
    public void GotAlterBag(List<int> itemBag01, List<int> itemEquip01)
    {
        _itemBag01 = itemBag01;
        _itemEquip01 = itemEquip01;
    }

    /// <summary>
    /// A new record over the same lists: a change to a per-class list, a quest list or the
    /// played-dialogue list is seen by both. The ready flag starts false and the two single
    /// lists empty.
    /// </summary>
    public DataPlayer RecordCopy() => new(_itemBags, _itemEquips, _isHost)
    {
        _curRole = _curRole,
        _questList = _questList,
        _currQuest = _currQuest,
        _goldCollected = _goldCollected,
        _diamonCollected = _diamonCollected,
        _expCollected = _expCollected,
        _userName = _userName,
        _itemBag01 = _itemBag01,
        _itemEquip01 = _itemEquip01,
        _password = _password,
        _hardctrPut = _hardctrPut,
        _isfairPut = _isfairPut,
        _modfairPut = _modfairPut,
        _chalvlPut = _chalvlPut,
        _isHighSkill = _isHighSkill,
        _lastSuccesLogin = _lastSuccesLogin,
        _curTimeRefresh = _curTimeRefresh,
        _numOfPlay = _numOfPlay,
        _code2 = _code2,
        _lastCode = _lastCode,
        _lastLogin2 = _lastLogin2,
        _loginNow2 = _loginNow2,
        _curMarker = _curMarker,
        _curDialogs = _curDialogs,
    };

    /// <summary>
    /// Runs once on every record read from bytes: an old file without the played dialogues gets an
    /// empty list, a stored password is dropped, and lists a damaged or hand-made file left out
    /// are made empty so every reader may index the per-class arrays by role.
    /// </summary>
    public void RepairAfterReading(Log log)
    {
        if (_curDialogs is null)
        {
            log.Warning(MissingDialogsWarning);
            _curDialogs = new List<int>();
        }
        _password = "";
        _itemBags = ClassSized(_itemBags);
        _itemEquips = ClassSized(_itemEquips);
        _itemBag ??= new List<int>();
        _itemEquip ??= new List<int>();
        _itemBag01 ??= new List<int>();
        _itemEquip01 ??= new List<int>();
        _questList ??= new List<Quest>();
        _currQuest ??= new List<Quest>();
    }

    static List<int>?[] ClassSized(List<int>?[]? lists)
    {
        if (lists is { Length: ClassCount }) return lists;
        var sized = new List<int>?[ClassCount];
        ShareEntries(lists, sized);
        return sized;
    }
}
