using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Quests.Screens;

/// <summary>
/// The HUD's quest controls: the talk button (shown at a quest giver, on the giver's virtual
/// button), the quest log button (its own virtual button, so its key opens the log as well) and
/// the return button (shown once a quest is complete). The round ones carry their key hints.
/// </summary>
public sealed class QuestHud : Component
{
    public const string QuestLogButton = "questLog";

    InputButton? logButton;

    public static void Build(MenuManager hub)
    {
        if (hub.controllerMenu?.GetComponent<UiPanel>() is not { } page) return;
        var layout = page.AddRect("Quest Controls", UiPlace.Fill);
        var keys = layout.GameObject.AddComponent<KeyHints>();
        var view = hub.playerView;

        var talk = layout.AddOnScreenButton("talkButton", HeroInputs.Lock, UiPlace.At(UiAnchor.BottomRight, -420, -40, 96, 96), "Bicara");
        keys.Add(talk, 96);
        talk.GameObject.SetActive(false);
        view.talkButton = talk.GameObject;

        view.questLogBtn = layout.AddOnScreenButton("questLogBtn", QuestLogButton, UiPlace.At(UiAnchor.TopRight, -30, 66, 70, 70), "Quest", PageIcons.Quests);
        keys.Add(view.questLogBtn, 70);

        var back = layout.AddButton("returnButton", "Kembali", UiPlace.At(UiAnchor.TopRight, -110, 80, 120, 36), () => hub.showMenu(hub.returnScene), UiTextSize.Small);
        back.GameObject.SetActive(false);
        view.returnButton = back.GameObject;

        layout.GameObject.AddComponent<QuestHud>();
    }

    // The log opens from the play controls only, so it never takes over the quest panel.
    protected override void OnFrame()
    {
        var input = Engine.Input;
        logButton ??= input.ResolveButton(QuestLogButton);
        if (!input.GetButtonDown(logButton.Value)) return;
        if (World.Instances.Get<MenuManager>() is not { } hub || hub.currentMenu != hub.controllerMenu) return;
        World.Instances.Get<QuestUiManager>()?.OpenQuestLog();
    }
}
