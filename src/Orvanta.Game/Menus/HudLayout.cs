using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Player;

namespace Orvanta.Game.Menus;

/// <summary>
/// Builds the play HUD into the controller page and fills the player view: bars and warnings
/// top-left, the target bar top-centre, the stick bottom-left, and the attack button bottom-right
/// with the skills around it, the roll, guard and item column beside them and the lock button above.
/// Each on-screen button shows its bound key at its top (<see cref="KeyHints"/>). Places are in
/// reference units of the 1280x720 canvas.
/// </summary>
public static class HudLayout
{
    static readonly Color HpColor = new(0.78f, 0.2f, 0.2f);
    static readonly Color SpColor = new(0.95f, 0.75f, 0.2f);
    static readonly Color GoldColor = new(1f, 0.84f, 0.3f);
    static readonly Color StatusBacking = new(0.04f, 0.05f, 0.08f, 0.5f);
    static readonly Color GemColor = new(0.55f, 0.85f, 1f);
    static readonly Color WarnColor = new(0.85f, 0.35f, 0.1f, 0.9f);
    static readonly Color[] SkillColors = [new(0.55f, 0.75f, 1f), new(0.85f, 0.65f, 1f), new(0.5f, 0.95f, 0.8f)];
    static readonly string[] PartNames = ["Kepala", "Badan", "Tangan", "Kaki"];

    public static void Build(UiPanel page, PlayerView view)
    {
        // Behind everything else, so the buttons take their own presses first.
        view.lookPad = page.AddTouchPad("Look Pad", UiPlace.FillWithMargins(640, 0, 0, 0));
        BuildStatus(page, view);

        var simple = page.AddRect("Simple Controller", UiPlace.Fill).GameObject;
        var hard = page.AddRect("Hard Controller", UiPlace.Fill);
        view.typeCtrlers = [simple, hard.GameObject];
        simple.SetActive(false);
        BuildController(hard, view);
    }

    static void BuildStatus(UiPanel page, PlayerView view)
    {
        // First, so it lies under the bars and texts: they stay readable over a bright sky.
        var backing = page.AddPanel("Status Backing", UiPlace.At(UiAnchor.TopLeft, 10, 10, 400, 92), StatusBacking);
        backing.RaycastTarget = false;
        backing.GameObject.AddComponent<UiBackdrop>();
        view.playerHpBar = page.AddProgressBar("playerHpBar", UiPlace.At(UiAnchor.TopLeft, 20, 20, 300, 24), 1);
        view.playerHpBar.FillColor = HpColor;
        view.playerHpTxt = page.AddText("playerHpTxt", "100%", UiPlace.At(UiAnchor.TopLeft, 328, 20, 72, 24), 18, UiTextAlignment.Left);
        view.playerSpBar = page.AddProgressBar("playerSpBar", UiPlace.At(UiAnchor.TopLeft, 20, 52, 240, 16), 1);
        view.playerSpBar.FillColor = SpColor;
        view.playerSpTxt = page.AddText("playerSpTxt", "100%", UiPlace.At(UiAnchor.TopLeft, 268, 48, 72, 24), 16, UiTextAlignment.Left);
        view.modeGameDsc = page.AddText("modeGameDsc", "", UiPlace.At(UiAnchor.TopLeft, 130, 114, 260, 24), 14, UiTextAlignment.Left);
        view.warnCntRoll = Warning(page, "warnCntRoll", "Roll!", 20);
        view.warnCntDef = Warning(page, "warnCntDef", "Guard!", 118);
        view.goldCollected = Currency(page, "goldCollected", "Gold", 216, GoldColor);
        view.diamonCollected = Currency(page, "diamonCollected", "Gem", 330, GemColor);

        view.targetHpBar = page.AddProgressBar("targetHpBar", UiPlace.At(UiAnchor.Top, 0, 20, 300, 24), 1);
        view.targetHpBar.FillColor = HpColor;
        view.targetHpTxt = view.targetHpBar.AddText("targetHpTxt", "", UiPlace.Fill, 16, UiTextAlignment.Center);
        view.targetHpBar.GameObject.SetActive(false);
    }

    // The amount beside its name, both in the currency's colour.
    static UiText Currency(UiPanel page, string name, string caption, float x, Color color)
    {
        var label = page.AddText(name + "Label", caption, UiPlace.At(UiAnchor.TopLeft, x, 78, 42, 24), 14, UiTextAlignment.Left);
        label.Color = color;
        var amount = page.AddText(name, "0", UiPlace.At(UiAnchor.TopLeft, x + 42, 78, 64, 24), 16, UiTextAlignment.Left);
        amount.Color = color;
        return amount;
    }

    static GameObject Warning(UiPanel page, string name, string text, float x)
    {
        var icon = page.AddImage(name, UiPlace.At(UiAnchor.TopLeft, x, 78, 90, 24), WarnColor);
        icon.RaycastTarget = false;
        icon.AddText("Label", text, UiPlace.Fill, 14, UiTextAlignment.Center);
        icon.GameObject.SetActive(false);
        return icon.GameObject;
    }

    const float LockDiameter = 80;
    // Below the key hint (and a pad glyph), where the disc is still wide enough for the longer word.
    static readonly UiPlace LockCaptionPlace = UiPlace.At(UiAnchor.Top, 0, 26, 60, 36);

    static void BuildController(UiRect layout, PlayerView view)
    {
        var keys = layout.GameObject.AddComponent<KeyHints>();
        view.playerJoystick = layout.AddJoystick("playerJoystick", UiPlace.At(UiAnchor.BottomLeft, 40, -40, 180, 180));
        view.attackBtn = Button(layout, keys, "attackBtn", HeroInputs.Attack, -40, -40, 130, "Serang");
        view.rollBtn = Button(layout, keys, "rollBtn", HeroInputs.Roll, -310, -40, 80, "Roll");
        view.guardBtn = Button(layout, keys, "guardBtn", HeroInputs.Guard, -310, -140, 80, "Guard");
        view.itemBtn = Button(layout, keys, "itemBtn", HeroInputs.UseItem, -310, -240, 80, "Item");

        // An arc round the attack button: left, upper left, above.
        (float X, float Y)[] skillPlaces = [(-190, -40), (-175, -160), (-60, -195)];
        view.skillBtns = new OnScreenButton[3];
        view.skillImgs = new UiImage[3];
        view.cdText = new UiText[3];
        for (int i = 0; i < 3; i++) BuildSkill(layout, keys, view, i, skillPlaces[i]);

        view.lockBtn = Button(layout, keys, "lockBtn", HeroInputs.Lock, -50, -305, LockDiameter);
        // The label ("Lock Target" / "Unlock Target") is the button's own caption, on two lines under
        // the key hint: on the button, a touch on it presses the lock. The same place fits the slot.
        view.lockTgtText = view.lockBtn.AddText("lockTgtText", "Lock Target", LockCaptionPlace, 14, UiTextAlignment.Center);
        view.lockTgtText.WordWrap = true;
        BuildPartButtons(layout, view);
    }

    // A round button at the bottom right with its key hint.
    static OnScreenButton Button(UiRect layout, KeyHints keys, string name, string virtualButton, float x, float y, float diameter, string label = "")
    {
        var button = layout.AddOnScreenButton(name, virtualButton, UiPlace.At(UiAnchor.BottomRight, x, y, diameter, diameter), label);
        keys.Add(button, diameter);
        return button;
    }

    static void BuildSkill(UiRect layout, KeyHints keys, PlayerView view, int i, (float X, float Y) at)
    {
        const float Diameter = 90;
        string n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var button = layout.AddOnScreenButton("skillBtn" + n, HeroInputs.Skills[i], UiPlace.At(UiAnchor.BottomRight, at.X, at.Y, Diameter, Diameter));
        // The skill's icon (drawn in code, in the skill's colour) between the key hint and the
        // cooldown label, well inside the disc.
        var image = button.AddImage("skillImg" + n, UiPlace.FillWithMargins(20, 25, 20, 27), SkillColors[i]);
        view.skillBtns[i] = button;
        view.skillImgs[i] = image;
        view.cdText[i] = button.AddText("cdText" + n, "Skill " + n, UiPlace.At(UiAnchor.Bottom, 0, -4, 84, 22), 15, UiTextAlignment.Center);
        keys.Add(button, Diameter);
    }

    static void BuildPartButtons(UiRect layout, PlayerView view)
    {
        var panel = layout.AddPanel("parentTgtView", UiPlace.At(UiAnchor.BottomRight, -40, -395, 150, 196), new Color(0.08f, 0.09f, 0.12f, 0.6f));
        view.tgtPartBtns = new UiButton[PartNames.Length];
        for (int i = 0; i < PartNames.Length; i++)
            view.tgtPartBtns[i] = panel.AddButton("tgtPartBtn" + (i + 1), PartNames[i], UiPlace.Row(8 + i * 46, 40, 8, 8), fontSize: 16);
        view.parentTgtView = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
