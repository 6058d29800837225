using Orvanta.Engine.Core;
using Orvanta.Engine.Routines;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus.Friends;

/// <summary>
/// The friends page: three lists fetched side by side (friends, other players, requests
/// received), merged once all three have arrived, and the shown tab's entries built from its list.
/// </summary>
public sealed partial class FriendManager : Component
{
    public const int FriendsTab = 0, OthersTab = 1, RequestsTab = 2;
    public const string OtherPath = "/otherusers.php", FriendsPath = "/getfriends.php", RequestPath = "/getrequest.php";
    public const string SendPath = "/sendrequest.php", TakePath = "/takerequest.php";
    public static readonly string[] TabTexts =
        ["Daftar teman, Invite untuk meminta bantuan mereka", "Daftar pemain. Request u/ kirim permintaan", "Daftar permintaan teman"];

    public List<UserId> otherusers = new(), friendList = new(), requestList = new();
    public readonly List<FriendMono> friendsMono = new(), othersMono = new(), requestMono = new();
    /// <summary>The tab shown: 0 friends, 1 other players, 2 requests.</summary>
    public int paramLookup;
    public UiRect? parentGrid;
    /// <summary>Makes one entry under the grid; set by the page.</summary>
    public Func<UiRect, int, FriendMono>? friendMonoObj;
    public UiText? infoPanel;
    public UiInputField? findPlayer;
    public UiScrollView? contentScroll;
    /// <summary>The other-players, friends and requests replies have arrived.</summary>
    public bool succesGetData, succesGetData1, succesGetData2;

    public const float EntryHeight = 64;

    readonly Routine?[] fetches = new Routine?[3];

    /// <summary>The requests of the latest refresh, send or answer, for drivers that await their replies.</summary>
    public readonly List<WebOperation> lastRequests = new();

    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.TakeOver);

    protected override void OnFirstFrame() => RefreshList(false);

    protected override void OnFrame()
    {
        if (!(succesGetData && succesGetData1 && succesGetData2)) return;
        FriendReplies.Merge(friendList, otherusers, requestList);
        BuildShownTab();
        succesGetData = succesGetData1 = succesGetData2 = false;
    }

    /// <summary>Shows tab <paramref name="tab"/> from the top, with fresh lists.</summary>
    public void MakeMono(int tab)
    {
        ScrollToTop();
        paramLookup = tab;
        RefreshList(false);
    }

    /// <summary>Refreshes the shown tab keeping only the entries named as searched.</summary>
    public void MakeMonoBySearch()
    {
        ScrollToTop();
        RefreshList(true);
    }

    /// <summary>Fetches the three lists again; a closed page (a reply that came after it was left) does nothing.</summary>
    public void RefreshList(bool search)
    {
        if (!IsActiveAndEnabled) return;
        succesGetData = false;
        lastRequests.Clear();
        // A reply to an earlier refresh must not be merged with this one's.
        foreach (var fetch in fetches) StopRoutine(fetch);
        fetches[0] = StartRoutine(FetchOthers(search));
        fetches[1] = StartRoutine(FetchFriends(search));
        fetches[2] = StartRoutine(FetchRequests(search));
    }

    IEnumerator<object?> FetchFriends(bool search)
    {
        Begin(friendsMono, "Getting Friends Data...", "Getting friends data...");
        friendList = new();
        succesGetData1 = false;
        var request = Track(AccountPost.SendAsPlayer(Engine, FriendsPath, [new("username", AccountPost.UserName(Engine))]));
        yield return request;
        friendList = Filtered(FriendReplies.Friends(request.Text), search);
        succesGetData1 = true;
    }

    IEnumerator<object?> FetchOthers(bool search)
    {
        Begin(othersMono, "Getting Others Data...", "Getting others data...");
        otherusers = new();
        succesGetData = false;
        var request = Track(AccountPost.SendAsPlayer(Engine, OtherPath, [new("username", AccountPost.UserName(Engine))]));
        yield return request;
        otherusers = Filtered(FriendReplies.Others(request.Text), search);
        succesGetData = true;
    }

    IEnumerator<object?> FetchRequests(bool search)
    {
        Begin(requestMono, "Getting Request Data...", "Getting Request data...");
        requestList = new();
        succesGetData2 = false;
        var request = Track(AccountPost.SendAsPlayer(Engine, RequestPath, [new("username", AccountPost.UserName(Engine))]));
        yield return request;
        requestList = Filtered(FriendReplies.Requests(request.Text), search);
        succesGetData2 = true;
    }

    void Begin(List<FriendMono> entries, string log, string status)
    {
        foreach (var entry in entries)
            if (entry.GameObject.IsAlive) World.Destroy(entry.GameObject);
        entries.Clear();
        Engine.Log.Info(log);
        SetStatus(status);
    }

    List<UserId> Filtered(List<UserId> list, bool search)
    {
        if (search) FriendReplies.Search(list, findPlayer?.Text ?? "");
        return list;
    }

    void BuildShownTab()
    {
        var (list, entries) = paramLookup switch
        {
            FriendsTab => (friendList, friendsMono),
            OthersTab => (otherusers, othersMono),
            _ => (requestList, requestMono),
        };
        if (parentGrid is not null && friendMonoObj is not null)
        {
            for (int i = 0; i < list.Count; i++)
            {
                var entry = friendMonoObj(parentGrid, i);
                entry.manager = this;
                entry.userRsc = list[i];
                entry.updateInfo = true;
                entries.Add(entry);
            }
            parentGrid.SizeDelta = new System.Numerics.Vector2(parentGrid.SizeDelta.X, list.Count * EntryHeight);
        }
        SetStatus(TabTexts[Math.Clamp(paramLookup, FriendsTab, RequestsTab)]);
    }

    /// <summary>The entries of the shown tab.</summary>
    public IReadOnlyList<FriendMono> ShownEntries => paramLookup switch
    {
        FriendsTab => friendsMono,
        OthersTab => othersMono,
        _ => requestMono,
    };

    WebOperation Track(WebOperation request)
    {
        lastRequests.Add(request);
        return request;
    }

    internal void SetStatus(string text)
    {
        if (infoPanel is not null) infoPanel.Text = text;
    }

    void ScrollToTop()
    {
        if (contentScroll is not null) contentScroll.ScrollPosition = System.Numerics.Vector2.Zero;
    }
}
