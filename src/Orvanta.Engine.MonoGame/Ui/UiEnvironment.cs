using Microsoft.Xna.Framework;
using Myra;
using Myra.Graphics2D.UI;

namespace Orvanta.Engine.MonoGame.Ui;

/// <summary>
/// Sets Myra up as a pure view. The engine routes every click and key itself; Myra only draws
/// widgets, so it must never read the real mouse or keyboard or change the cursor.
/// </summary>
internal static class UiEnvironment
{
    // Far outside any window: if anything ever makes Myra poll input, it hovers nothing.
    static readonly Point NoPointer = new(-100_000, -100_000);

    public static void Setup(Game game)
    {
        MyraEnvironment.Game = game;
        MyraEnvironment.MouseInfoGetter = () => new MouseInfo { Position = NoPointer };
        MyraEnvironment.DownKeysGetter = keys => Array.Clear(keys);
        MyraEnvironment.SetMouseCursorFromWidget = false;
    }

    /// <summary>Myra's environment is process-wide; clear it when the window goes.</summary>
    public static void Reset() => MyraEnvironment.Reset();
}
