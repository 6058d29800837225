using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>Builds the chat engine on the hub and its panel on the HUD page, hidden until opened.</summary>
public static class ChatPanel
{
    public const float Width = 400, LinesHeight = 6 + 10 * ChatEngine.LineHeight + 6;

    public static ChatEngine Build(MenuManager hub, MenuPage controller)
    {
        var toggle = hub.GameObject.AddComponent<ChatToggle>();
        // On the hub's own object, so the chat keeps being serviced whichever page is shown.
        var engine = hub.GameObject.AddComponent<ChatEngine>();
        var panel = controller.AddPanel("chatPanel", UiPlace.At(UiAnchor.TopLeft, 20, 262, Width, LinesHeight + 44), UiPalette.HudPanel);
        engine.chatPanel = panel.AddRect("chatLines", UiPlace.Row(0, LinesHeight));
        engine.textBox = panel.AddInputField("textBox", UiPlace.At(UiAnchor.BottomLeft, 8, -8, Width - 190, 30), "Tulis pesan...");
        engine.textBox.CharacterLimit = 200;
        engine.isBroadCast = panel.AddToggle("isBroadCast", "Dunia", UiPlace.At(UiAnchor.BottomRight, -82, -10, 92, 26), isOn: true);
        panel.AddButton("sendBtn", "Kirim", UiPlace.At(UiAnchor.BottomRight, -8, -8, 70, 30), toggle.Send, UiTextSize.Small);
        controller.AddButton("chatBtn", "Chat", UiPlace.At(UiAnchor.TopLeft, 20, 222, 90, 32), toggle.Toggle, UiTextSize.Small).WithIcon(PageIcons.Chat);
        (toggle.panel, toggle.input, toggle.engine) = (panel, engine.textBox, engine);
        panel.GameObject.SetActive(false);
        return engine;
    }
}
