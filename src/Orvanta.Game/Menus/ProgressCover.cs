using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// The hub's full-screen wait cover: it swallows presses while a transfer runs and shows a ring of
/// dots lit round by its <see cref="InfiniteRotate"/>, since screen rectangles do not turn. On a
/// canvas of its own above the hub's, so it covers pages added after it; it lives as long as its hub.
/// </summary>
public sealed class ProgressCover : Component
{
    const int DotCount = 8;
    static readonly Color Lit = new(0.95f, 0.8f, 0.35f, 1), Dim = new(0.35f, 0.35f, 0.4f, 1);

    readonly UiImage[] dots = new UiImage[DotCount];
    InfiniteRotate? spin;
    MenuManager? hub;

    public static ProgressCover Build(MenuManager hub)
    {
        var canvas = hub.World.CreateCanvas("Wait Cover", MenuHub.SortOrder + 5);
        var panel = canvas.AddPanel("blockProgress", UiPlace.Fill, UiPalette.Shade);
        var cover = canvas.GameObject.AddComponent<ProgressCover>();
        cover.hub = hub;
        var ring = panel.AddRect("animBlock", UiPlace.Centered(120, 120));
        cover.spin = ring.GameObject.AddComponent<InfiniteRotate>();
        for (int i = 0; i < DotCount; i++)
        {
            float a = MathF.Tau * i / DotCount;
            cover.dots[i] = ring.AddImage("Dot " + i, UiPlace.Centered(16, 16, MathF.Sin(a) * 44, -MathF.Cos(a) * 44), Dim);
        }
        panel.AddText("Wait Text", "Mohon tunggu...", UiPlace.Centered(400, 40, 0, 100), UiTextSize.Body, UiTextAlignment.Center);
        hub.blockProgress = panel.GameObject;
        hub.animBlock = cover.spin;
        cover.spin.Stop();
        panel.GameObject.SetActive(false);
        return cover;
    }

    protected override void OnFirstFrame()
    {
        if (hub is { isGameplay: true, IsDestroyingOrDestroyed: false }) World.DontDestroyOnLoad(GameObject);
    }

    protected override void OnFrame()
    {
        if (hub is null || hub.IsDestroyingOrDestroyed)
        {
            World.Destroy(GameObject);
            return;
        }
        if (spin is null || !spin.GameObject.ActiveInHierarchy) return;
        int lit = (int)MathF.Floor(spin.angles.Y / (360f / DotCount)) % DotCount;
        if (lit < 0) lit += DotCount;
        for (int i = 0; i < DotCount; i++) dots[i].Color = i == lit ? Lit : Dim;
    }
}
