/*
 * Builds the sandbox's controls in code and routes each one to a small handler that writes to the
 * walker, the hero's label or the web view. Build hands over the walker and label before it adds
 * any control, because the handlers reach the hero through those fields. OnGui draws the reset
 * button separately and moves the hero directly.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>
/// The sandbox's screen: a click counter, a speed slider and a name field that act on the hero,
/// the on-screen joystick and buttons, and an immediate-mode reset button.
/// </summary>
public sealed class SandboxHud : Component
{
    public int clicks;
    public SandboxWalker? walker;
    public TextLabel3D? heroLabel;
    public string webAddress = "https://example.com/";
    UiText? clickText, speedText;
    WebView? webView;

    public static SandboxHud Build(World world, SandboxWalker walker, TextLabel3D heroLabel)
    {
        var canvas = world.CreateCanvas("HUD");
        var hud = canvas.GameObject.AddComponent<SandboxHud>();
        hud.walker = walker;
        hud.heroLabel = heroLabel;

        var panel = canvas.AddPanel("Sandbox Panel", UiPlace.At(UiAnchor.TopLeft, 16, 16, 320, 280), new Color(0.08f, 0.1f, 0.14f, 0.78f));
        panel.AddText("Title", "Orvanta World — sandbox", UiPlace.Row(12, 28, 16, 16), fontSize: 20, color: Color.White);
        panel.AddButton("Click Button", "Klik", UiPlace.Row(50, 40, 16, 200), hud.CountClick);
        hud.clickText = panel.AddText("Click Count", "Klik: 0", UiPlace.Row(50, 40, 136, 16), alignment: UiTextAlignment.Left);
        hud.speedText = panel.AddText("Speed Label", "", UiPlace.Row(102, 24, 16, 16), fontSize: 18);
        var slider = panel.AddSlider("Speed Slider", UiPlace.Row(130, 24, 16, 16), min: 1, max: 10, value: walker.speed, wholeNumbers: true);
        slider.OnValueChanged.AddListener(hud.SetSpeed);
        var name = panel.AddInputField("Name Field", UiPlace.Row(170, 40, 16, 16), placeholder: "Nama pahlawan");
        name.OnValueChanged.AddListener(hud.SetName);
        // The speed label was created empty, so this first call fills it from the walker's own
        // speed; it has to come after speedText is set.
        hud.SetSpeed(walker.speed);
        panel.AddButton("Web Button", "Web", UiPlace.Row(222, 40, 16, 200), hud.OpenWeb);

        hud.webView = WebView.Create(world);
        hud.webView.SetInsets(360, 16, 16, 16);
        hud.webView.OnCloseRequested += () => hud.webView.Hide(WebViewEdge.Bottom);

        canvas.AddJoystick("Move Stick", UiPlace.At(UiAnchor.BottomLeft, 40, -40, 180, 180));
        canvas.AddOnScreenButton("Attack Button", "RB", UiPlace.At(UiAnchor.BottomRight, -40, -60, 110, 110), "Serang");
        canvas.AddOnScreenButton("Roll Button", "roll", UiPlace.At(UiAnchor.BottomRight, -170, -40, 84, 84), "Roll");
        return hud;
    }

    protected override void OnGui(ImmediateGui gui)
    {
        // Sizes are written for a screen 720 high and scaled from there: at 1080 the scale is 1.5,
        // so the button is 180 by 54 and starts 78 above the bottom edge.
        float scale = Engine.Screen.Height / 720f;
        // Bottom centre, clear of the page view's toolbar: the immediate-mode GUI is drawn on top of everything.
        var rect = new UiRectangle(Engine.Screen.Width / 2f - 60 * scale, Engine.Screen.Height - 52 * scale, 120 * scale, 36 * scale);
        // The button call stands first in the condition so that it is still drawn when there is no
        // walker.
        if (gui.Button(rect, "Reset") && walker is not null) walker.Transform.Position = System.Numerics.Vector3.Zero;
    }

    // Opens the in-window page view on the address typed in the name field, or the default one.
    void OpenWeb()
    {
        if (webView is null) return;
        // The name field has no copy of its own here: SetName wrote it to the hero's label, so
        // that is read back. A plain name such as "Hero" does not begin with "http" and leads to
        // webAddress.
        string typed = heroLabel?.Text ?? "";
        webView.Load(typed.StartsWith("http", StringComparison.OrdinalIgnoreCase) ? typed : webAddress);
        webView.Show(WebViewEdge.Bottom);
    }

    void CountClick()
    {
        clicks++;
        if (clickText is not null) clickText.Text = $"Klik: {clicks}";
    }

    void SetSpeed(float value)
    {
        if (walker is not null) walker.speed = value;
        if (speedText is not null) speedText.Text = $"Kecepatan: {value:0}";
    }

    void SetName(string value)
    {
        // An emptied field puts the default name back, so the label over the hero never goes blank
        // through typing.
        if (heroLabel is not null) heroLabel.Text = value.Length == 0 ? "Hero" : value;
    }
}
