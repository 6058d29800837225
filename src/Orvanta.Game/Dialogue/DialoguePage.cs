using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Dialogue;

/// <summary>
/// The hub's dialogue page: a backdrop, the speaker's portrait above the box, the name, the typed
/// text and the "next" control. The box itself is a button too, so a click anywhere on it advances.
/// </summary>
public static class DialoguePage
{
    public const string Name = "dialogPage";

    static readonly Color BoxColor = UiPalette.Panel;
    static readonly Color BoxHover = new(1f, 1f, 1f, 0.03f);
    static readonly Color BackdropShade = new(0.1f, 0.11f, 0.16f, 1);
    static readonly Color NameColor = UiPalette.Accent;

    public static DialogueMgr Build(MenuManager hub, UiCanvas canvas)
    {
        var page = MenuHub.AddPage(hub, canvas, Name, background: null);
        // A dialogue is read to its end: Escape does not leave it.
        page.blockReturn = true;
        hub.dialogPage = page;

        var box = page.AddRect("dialogBox", UiPlace.Fill);
        var backdrop = box.AddPanel("Backdrop", UiPlace.Fill, BackdropShade);
        var background = backdrop.AddImage("dialgBackground", UiPlace.Fill, Color.White);

        // No frame of its own: a narrator's line hides the portrait and must leave nothing behind. It stands on the window.
        var portrait = box.AddImage("dialgPotrait", UiPlace.At(UiAnchor.BottomLeft, 118, -224, 204, 204), Color.White);

        var player = canvas.World.CreateObject("Dialogue Player", canvas.Transform).AddComponent<DialogueMgr>();
        // The theme's window frames the text; the button inside it only lightens on hover.
        var window = box.AddWindow("dialogWindow", UiPlace.At(UiAnchor.Bottom, 0, -24, 1100, 200), BoxColor);
        var textBox = window.AddButton("dialogSkip", "", UiPlace.Fill, player.DequeueDialogue);
        textBox.Colors = new UiColorBlock(Color.Clear, BoxHover, BoxHover, Color.Clear);
        var name = textBox.AddText("dialgName", "", UiPlace.Row(14, 34, 28, 28), UiTextSize.Title, UiTextAlignment.Left, NameColor);
        var content = textBox.AddText("dialgContent", "", UiPlace.FillWithMargins(28, 56, 28, 54), UiTextSize.Body, UiTextAlignment.TopLeft);
        var next = textBox.AddButton("dialogBtn", "Lanjut >", UiPlace.At(UiAnchor.BottomRight, -20, -12, 150, 38), player.DequeueDialogue, UiTextSize.Body);

        player.defaultBg = DialogueArt.Yard;
        player.dialogBox = box.GameObject;
        player.dialogBtn = next.GameObject;
        player.dialgName = name;
        player.dialgContent = content;
        player.dialgPotrait = portrait;
        player.dialgBackground = background;
        box.GameObject.SetActive(false);
        next.GameObject.SetActive(false);
        return player;
    }
}
