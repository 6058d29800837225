using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Enemies;

// The marker's own canvas and its reticle, drawn in code.
public sealed partial class EnemyLockManager
{
    public const string MarkerIcon = "lockMarker";
    /// <summary>Below the menu hub, so the HUD's buttons stay on top of the marker.</summary>
    public const int SortOrder = MenuHub.SortOrder - 1;
    const float MarkerSize = 56;

    /// <summary>A lock marker on its own canvas, hidden until something is locked.</summary>
    public static EnemyLockManager Create(World world)
    {
        world.Engine.Ui.Icons.Register(MarkerIcon, Reticle());
        var canvas = world.CreateCanvas("Lock Marker", SortOrder);
        var marker = canvas.GameObject.AddComponent<EnemyLockManager>();
        marker.imgMarker = ScreenMarker.AddImage(canvas, MarkerSize, new Color(1f, 0.32f, 0.22f, 0.95f), MarkerIcon);
        return marker;
    }

    // A broken ring with four ticks pointing in at the centre dot.
    static UiIcon Reticle()
    {
        var icon = new UiIcon();
        var centre = new Vector2(0.5f);
        for (int i = 0; i < 4; i++)
        {
            float from = i * 90 + 15;
            icon.Arc(centre, 0.36f, from, from + 60, 0.07f);
            float a = i * MathF.PI / 2;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            icon.Line(centre + d * 0.47f, centre + d * 0.3f, 0.07f);
        }
        return icon.Disc(centre, 0.06f);
    }
}
