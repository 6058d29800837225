/*
 * Creates the quest pages and message boxes of a play hub and ties their buttons to a new
 * QuestUiManager. Build adds that manager to the hub's object first, because BuildPanel and
 * BuildLog store their list containers, texts and action buttons in it. The finished pages go to
 * the hub and its quest view, where the manager and the HUD controls look them up. List, Details,
 * Action and Click give the panel and the log the same layout, and Notice makes the small boxes.
 * No quest is read here: the manager adds the list buttons when it opens a page.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Quests.Screens;

/// <summary>
/// Builds the quest pages into a play hub: the quest panel (offered and running quests, the
/// selected one, accept, give up, claim), the quest log (accepted quests, mark, home), the page
/// for running out of quests, the return page and the exit page; and the quest controls of the HUD.
/// The <see cref="QuestUiManager"/> goes on the hub, so it lives as long as the hub does.
/// </summary>
public static class QuestScreens
{
    /// <summary>
    /// LogPage has the same text as QuestHud.QuestLogButton, but this one names a page and the
    /// other an input button.
    /// </summary>
    public const string PanelPage = "questPanel", LogPage = "questLog", RunoutPage = "runoutQuest";
    public const string ReturnPage = "returnScene", ExitPage = "exitScene";

    static readonly Color Shade = UiPalette.Shade;
    static readonly Color ListColor = UiPalette.Inset;
    static readonly Color HeadingColor = UiPalette.Accent;
    static readonly Color RewardColor = GamePalette.Gem;

    /// <summary>
    /// The hub's controllerMenu must exist before this call: QuestHud.Build reads it at once and
    /// adds no quest controls without it. The handlers that show a page look it up only on the
    /// click.
    /// </summary>
    public static QuestUiManager Build(MenuManager hub, UiCanvas canvas)
    {
        var ui = hub.GameObject.AddComponent<QuestUiManager>();
        var view = hub.questMenuView;
        view.questPanel = BuildPanel(hub, canvas, ui);
        view.questLog = BuildLog(hub, canvas, ui);
        view.runoutQuest = Notice(hub, canvas, RunoutPage, "Quest", "Belum ada quest lain untuk saat ini.\nKembalilah besok.", ("Tutup", () => hub.showMenu(hub.controllerMenu)));
        hub.returnScene = BuildReturnPage(hub, canvas);
        hub.exitScene = Notice(hub, canvas, ExitPage, "Selesai", "Quest terakhir telah selesai.", ("Keluar", hub.closeApplication));
        hub.exitScene.blockReturn = true;
        QuestHud.Build(hub);
        return ui;
    }

    static MenuPage BuildPanel(MenuManager hub, UiCanvas canvas, QuestUiManager ui)
    {
        var page = MenuHub.AddPage(hub, canvas, PanelPage, Shade);
        var box = page.AddWindow("Quest Box", UiPlace.Centered(860, 540));
        box.AddTitleBar("Quest", PageIcons.Quests);
        box.AddText("Offered", "Tersedia", UiPlace.At(UiAnchor.TopLeft, 20, 60, 280, 26), UiTextSize.Body, UiTextAlignment.Left);
        ui.qButtonSpacer1 = List(box, "qButtonSpacer1", 90, 180);
        box.AddText("Running", "Berjalan", UiPlace.At(UiAnchor.TopLeft, 20, 282, 280, 26), UiTextSize.Body, UiTextAlignment.Left);
        ui.qButtonSpacer2 = List(box, "qButtonSpacer2", 312, 180);
        (ui.questTitle, ui.questReward, ui.questDesc) = Details(box);

        var accept = Action<QuestBtnScript>(box, "acceptButton", "Terima", 0);
        var giveUp = Action<QuestBtnScript>(box, "giveUpButton", "Batalkan", 1);
        var complete = Action<QuestBtnScript>(box, "completeButton", "Klaim", 2);
        // Each action button gets all three references, its own included. That is how its script
        // knows it is an action button and skips the first-frame hiding that a list button does.
        // All three stay hidden until a quest is selected.
        foreach (var action in (QuestBtnScript[])[accept, giveUp, complete])
        {
            action.acceptBtnClass = accept;
            action.giveupBtnClass = giveUp;
            action.completeBtnClass = complete;
            action.GameObject.SetActive(false);
        }
        Click(accept, accept.AcceptQuestFunction);
        Click(giveUp, giveUp.GiveupQuestFunction);
        Click(complete, complete.CompleteQuestFunction);
        // AddPanelButton copies these references into each list button it makes, so they must be
        // set before the panel is first filled.
        ui.questActionBtns = new() { acceptBtnClass = accept, giveupBtnClass = giveUp, completeBtnClass = complete };
        box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.TopRight, -16, 7, 120, 38), () => hub.showMenu(hub.controllerMenu), UiTextSize.Body);
        return page;
    }

    static MenuPage BuildLog(MenuManager hub, UiCanvas canvas, QuestUiManager ui)
    {
        var page = MenuHub.AddPage(hub, canvas, LogPage, Shade);
        var box = page.AddWindow("Quest Log Box", UiPlace.Centered(860, 540));
        box.AddTitleBar("Catatan Quest", PageIcons.Quests);
        box.AddText("Accepted", "Diterima", UiPlace.At(UiAnchor.TopLeft, 20, 60, 280, 26), UiTextSize.Body, UiTextAlignment.Left);
        ui.qLogButtonSpacer = List(box, "qLogButtonSpacer", 90, 402);
        (ui.questLogTitle, ui.questLogReward, ui.questLogDesc) = Details(box);

        var mark = Action<QuestLogBtnScript>(box, "markButton", "Tandai", 0);
        var home = Action<QuestLogBtnScript>(box, "homeButton", "Pulang", 1);
        foreach (var action in (QuestLogBtnScript[])[mark, home])
        {
            action.markButton = mark;
            action.homeButton = home;
            action.GameObject.SetActive(false);
        }
        Click(mark, mark.MarkTarget);
        Click(home, home.BackHome);
        ui.questInfoBtns = new() { markBtnClass = mark, homeBtnClass = home };
        // This button goes through a script of its own because ClosePanel empties the log before
        // changing the page. The panel's close button only changes the page, and the manager's
        // OnFrame empties the panel afterwards. The closer has no mark or home button set, so its
        // first frame hides nothing.
        var close = box.AddButton("closeBtn", "Tutup", UiPlace.At(UiAnchor.TopRight, -16, 7, 120, 38), fontSize: UiTextSize.Body);
        var closer = close.GameObject.AddComponent<QuestLogBtnScript>();
        close.OnClick.AddListener(closer.ClosePanel);
        return page;
    }

    // The return page asks before taking the hero back to the scene's start, where the quest givers stand.
    static MenuPage BuildReturnPage(MenuManager hub, UiCanvas canvas) =>
        Notice(hub, canvas, ReturnPage, "Kembali", "Kembali ke pemberi quest?",
            ("Ya", () =>
            {
                // Without a loading page the click does nothing. Otherwise the scene to load is
                // the active one itself, set before the page is shown.
                if (hub.portalTrans is not { } loading) return;
                loading.transScene = hub.Engine.Scenes.ActiveScene.BuildIndex;
                hub.showMenu(loading);
            }),
            ("Tidak", () => hub.showMenu(hub.controllerMenu)));

    // A small box with a heading, a message and a row of buttons.
    internal static MenuPage Notice(MenuManager hub, UiCanvas canvas, string name, string heading, string message, params (string Caption, Action OnClick)[] buttons)
    {
        var page = MenuHub.AddPage(hub, canvas, name, Shade);
        var box = page.AddWindow(name + " Box", UiPlace.Centered(460, 230));
        box.AddTitleBar(heading, PageIcons.Warning);
        box.AddText("Message", message, UiPlace.Row(60, 80, 24, 24), UiTextSize.Body, UiTextAlignment.Center).WordWrap = true;
        const float Width = 150, Gap = 20;
        // Offset of the first button from the middle of the box, so that the row is centred. One
        // button gives -75 + 75 = 0; two give -160 + 75 = -85, and the second lands at -85 + 170 =
        // 85. Three would span 490, more than the box's width of 460.
        float left = -(buttons.Length * Width + (buttons.Length - 1) * Gap) / 2 + Width / 2;
        for (int i = 0; i < buttons.Length; i++)
            box.AddButton(name + "Btn" + i, buttons[i].Caption, UiPlace.At(UiAnchor.Bottom, left + i * (Width + Gap), -20, Width, 44), buttons[i].OnClick);
        return page;
    }

    /// <summary>
    /// Returns the inner area, not the frame, since the list buttons are placed by row inside it. A
    /// frame 180 high leaves 168 within the margins: rows start every 46 and are 40 high, so three
    /// end at 132 and a fourth would end at 178.
    /// </summary>
    static UiRect List(UiPanel box, string name, float top, float height)
    {
        var frame = box.AddPanel(name + " Frame", UiPlace.At(UiAnchor.TopLeft, 20, top, 290, height), ListColor);
        return frame.AddRect(name, UiPlace.FillWithMargins(6, 6, 6, 6));
    }

    /// <summary>
    /// The left margin of 336 clears the lists, which end at 310, and lines up with the first
    /// action button. The description stops 90 above the bottom, as the buttons reach up to 70.
    /// </summary>
    static (UiText Title, UiText Reward, UiText Desc) Details(UiPanel box)
    {
        var title = box.AddText("Quest Title", "", UiPlace.FillWithMargins(336, 60, 24, 440), UiTextSize.Body, UiTextAlignment.Left, HeadingColor);
        var reward = box.AddText("Quest Reward", "", UiPlace.FillWithMargins(336, 100, 24, 410), UiTextSize.Small, UiTextAlignment.Left, RewardColor);
        var desc = box.AddText("Quest Desc", "", UiPlace.FillWithMargins(336, 140, 24, 90), UiTextSize.Body, UiTextAlignment.TopLeft);
        desc.WordWrap = true;
        return (title, reward, desc);
    }

    // One of the details' action buttons, in a row under the description.
    static T Action<T>(UiPanel box, string name, string caption, int column) where T : Engine.Core.Component, new()
    {
        var button = box.AddButton(name, caption, UiPlace.At(UiAnchor.BottomLeft, 336 + column * 166, -24, 150, 46));
        return button.GameObject.AddComponent<T>();
    }

    /// <summary>
    /// The script must sit on the same object as a UiButton, as Action arranges; without one this
    /// throws.
    /// </summary>
    static void Click(Engine.Core.Component script, Action onClick) => script.GetComponent<UiButton>()!.OnClick.AddListener(onClick);
}
