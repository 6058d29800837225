/*
 * Builds the friends page in code and returns the FriendManager that drives it. Build creates the
 * window, tabs, search field and scroll list, and hands the manager the parts it works on. Entry
 * is given to the manager as a delegate that makes one list row, so the row layout stays here.
 * Tabs and search only call the manager; nothing here fills the list.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Menus.Friends;

/// <summary>The friends page on a hub's canvas: three tabs over one scrolling list, a search field and a status line.</summary>
public static class FriendsPage
{
    public const string Name = "friendMenu";
    static readonly string[] TabCaptions = ["Teman", "Pemain", "Permintaan"];
    static readonly Color Caption = UiPalette.DimText;
    static readonly Color EntryColor = UiPalette.Well;
    static readonly Color Online = UiPalette.Good;

    public static FriendManager Build(MenuManager hub, UiCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(hub);
        var page = MenuHub.AddPage(hub, canvas, Name, MenuHub.Shade);
        var box = page.AddWindow("Friend Box", UiPlace.Centered(900, 640));
        box.AddTitleBar("Teman", PageIcons.Friends);
        // The lambda reads controllerMenu when pressed, not while the page is being built.
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.TopRight, -16, 7, 120, 38), () => hub.showMenu(hub.controllerMenu), UiTextSize.Body);
        var manager = page.GameObject.AddComponent<FriendManager>();

        // Starts under tab 0: same x and width as that tab, with its top at 100, just below the
        // tab's bottom edge at 60 + 38 = 98.
        var underline = box.AddImage("lineActive", UiPlace.At(UiAnchor.TopLeft, 20, 100, 150, 4), UiPalette.Accent);
        for (int i = 0; i < TabCaptions.Length; i++)
        {
            // A for loop's variable is shared by all its lambdas; without this copy each tab would
            // pass 3, the value after the loop.
            int tab = i;
            float x = 20 + i * 160;
            box.AddButton("tab" + i, TabCaptions[i], UiPlace.At(UiAnchor.TopLeft, x, 60, 150, 38), () =>
            {
                // x is declared inside the loop body, so each tab keeps its own: 20, 180 or 340.
                underline.GetComponent<UiRect>()!.AnchoredPosition = new System.Numerics.Vector2(x, 100);
                manager.MakeMono(tab);
            }, 18);
        }
        manager.findPlayer = box.AddInputField("findPlayer", UiPlace.At(UiAnchor.TopRight, -136, 60, 220, 38), "Cari nama", characterLimit: 24);
        manager.findPlayer.OnSubmit.AddListener(_ => manager.MakeMonoBySearch());
        box.AddButton("searchBtn", "Cari", UiPlace.At(UiAnchor.TopRight, -16, 60, 110, 38), manager.MakeMonoBySearch, UiTextSize.Body);
        manager.infoPanel = box.AddText("infoPanel", "", UiPlace.At(UiAnchor.TopLeft, 20, 112, 860, 28), UiTextSize.Body, UiTextAlignment.Left, Caption);

        manager.contentScroll = box.AddScrollView("contentScroll", UiPlace.FillWithMargins(16, 146, 16, 16), contentHeight: 0);
        manager.parentGrid = manager.contentScroll.Content;
        manager.friendMonoObj = Entry;
        return manager;
    }

    static FriendMono Entry(UiRect parent, int index)
    {
        const float H = FriendManager.EntryHeight;
        // Rows start EntryHeight apart and are 6 shorter than that, which leaves a gap of 6
        // between neighbours. Names count from 1, so index 0 is "Friend 1".
        var row = parent.AddPanel("Friend " + (index + 1), UiPlace.Row(index * H + 2, H - 6), EntryColor);
        var mono = row.GameObject.AddComponent<FriendMono>();
        mono.nameTxt = row.AddText("nameTxt", "", UiPlace.At(UiAnchor.Left, 16, 0, 300, 36), UiTextSize.Body, UiTextAlignment.Left);
        mono.scoreTxt = row.AddText("scoreTxt", "", UiPlace.At(UiAnchor.Left, 330, 0, 120, 36), UiTextSize.Body, UiTextAlignment.Left);
        mono.stasOnlineTxt = row.AddText("stasOnlineTxt", "", UiPlace.At(UiAnchor.Left, 460, 0, 110, 36), UiTextSize.Body, UiTextAlignment.Left, Online);
        // Invite, request and reject share one spot; FriendMono shows at most one of them at a
        // time.
        mono.inviteBtn = row.AddButton("inviteBtn", "Invite", UiPlace.At(UiAnchor.Right, -12, 0, 120, 40), mono.SendInvitation, UiTextSize.Small);
        mono.requestBtn = row.AddButton("requestBtn", "Request", UiPlace.At(UiAnchor.Right, -12, 0, 120, 40), mono.SendRequest, UiTextSize.Small);
        // Sits left of reject, as both show together: 12 + 120 wide + a gap of 10 = 142.
        mono.acceptBtn = row.AddButton("acceptBtn", "Terima", UiPlace.At(UiAnchor.Right, -142, 0, 120, 40), () => mono.TakeRequest(FriendManager.Accept), UiTextSize.Small);
        mono.rejectBtn = row.AddButton("rejectBtn", "Tolak", UiPlace.At(UiAnchor.Right, -12, 0, 120, 40), () => mono.TakeRequest(FriendManager.Refuse), UiTextSize.Small);
        // All hidden until the row's first refresh with a user picks the ones that fit.
        foreach (var button in new[] { mono.inviteBtn, mono.requestBtn, mono.acceptBtn, mono.rejectBtn }) button.GameObject.SetActive(false);
        return mono;
    }
}
