using System.Numerics;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>A headless engine with a canvas and a device, driven through the real frame loop.</summary>
public sealed class UiHarness : IDisposable
{
    readonly TestEngine t = new();
    readonly UiDevice device = new();

    public UiHarness(int width = 1280, int height = 720)
    {
        Engine.Input.Device = device;
        Engine.Screen.Resize(width, height);
        Log = new LogCapture(Engine.Log);
        Canvas = Engine.World.CreateCanvas("Canvas");
    }

    public GameEngine Engine => t.Engine;
    public UiSystem Ui => t.Engine.Ui;
    public UiCanvas Canvas { get; }
    public LogCapture Log { get; }
    internal UiDevice Device => device;

    public void Tick(int frames = 1) => t.Tick(frames);

    public void MoveTo(float x, float y) { device.Pointer = new Vector2(x, y); Tick(); }
    public void Down(float x, float y) { device.Pointer = new Vector2(x, y); device.LeftDown = true; Tick(); }
    public void Up(float x, float y) { device.Pointer = new Vector2(x, y); device.LeftDown = false; Tick(); }

    public void Click(float x, float y) { Down(x, y); Up(x, y); }
    public void Click(UiElement e) { var c = e.ScreenRect.Center; Click(c.X, c.Y); }

    /// <summary>A key down for one frame, then the frame it is up again (so taps in a row are separate presses).</summary>
    public void Tap(Key key) { device.Tap(key); Tick(2); }
    public void Type(string text) { device.Typed = text; Tick(); }
    public void Wheel(float x, float y, float notches) { device.Pointer = new Vector2(x, y); device.Wheel = notches; Tick(); }

    public void Dispose()
    {
        Log.Dispose();
        t.Dispose();
    }
}
