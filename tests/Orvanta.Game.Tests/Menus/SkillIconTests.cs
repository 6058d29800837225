/*
 * Checks that the skill icons are drawn shapes that differ from one another, stay inside their
 * circle and fit their buttons. Shape tests use Raster, which turns an icon into a 48 by 48 grid
 * of coverage values, and then count cells. Layout tests compare screen rectangles after a tick,
 * once for each control style. Tests that need a hero start an arena through Arena; the others
 * build only the menu hub, or just the icon library. The last test covers the hero's name label,
 * which depends on the user passed to the arena.
 */
using System.Numerics;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Hud;
using Orvanta.Game.Player;
using Orvanta.Game.Tests.Scenes;

namespace Orvanta.Game.Tests.Menus;

public sealed class SkillIconTests
{
    /// <summary>
    /// The grid has 48 * 48 = 2304 cells; the limits below are fractions of that number.
    /// </summary>
    const int Samples = 48;

    static StateManager Arena(TestEngine t, int role, string? user = null) => ArenaRun.Start(t, role, user, frames: 3);

    /// <summary>
    /// Coverage is sampled at cell centres in a unit square, the first at 0.5 / 48, about 0.0104,
    /// and stored row by row at y * Samples + x. The last argument to Coverage is the width of one
    /// cell.
    /// </summary>
    static float[] Raster(UiIcon icon)
    {
        var cells = new float[Samples * Samples];
        for (int y = 0; y < Samples; y++)
            for (int x = 0; x < Samples; x++)
                cells[y * Samples + x] = icon.Coverage(new Vector2((x + 0.5f) / Samples, (y + 0.5f) / Samples), 1f / Samples);
        return cells;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_class_shows_three_distinct_drawn_icons_and_no_asset_names(int role)
    {
        using var t = new TestEngine();
        var hero = Arena(t, role);
        var view = t.Engine.World.Instances.Get<MenuManager>()!.playerView;
        var rasters = new List<float[]>();
        for (int i = 0; i < 3; i++)
        {
            string? name = view.skillImgs[i].Sprite;
            // The hero's effects for the three buttons start at index 1, so button i belongs to
            // effect i + 1.
            Assert.Equal(hero.AllEffects[i + 1].iconSkill, name);
            Assert.True(t.Engine.Ui.Icons.TryGet(name, out var icon), $"skill {i + 1} names no drawn icon: '{name}'");
            rasters.Add(Raster(icon));
            var texts = new List<UiText>();
            view.skillBtns[i].GameObject.GetComponentsInChildren(texts);
            // A sprite name showing up as text on the button would mean that a label stands where
            // the icon should be.
            Assert.DoesNotContain(texts, text => text.Text.Contains(name!, StringComparison.Ordinal));
        }
        // Starting b at a + 1 compares each pair once: 0 with 1, 0 with 2 and 1 with 2.
        for (int a = 0; a < 3; a++)
            for (int b = a + 1; b < 3; b++)
            {
                int differing = rasters[a].Zip(rasters[b]).Count(p => MathF.Abs(p.First - p.Second) > 0.5f);
                // Integer division gives 2304 / 20 = 115, so at least 116 cells must differ
                // clearly.
                Assert.True(differing > Samples * Samples / 20, $"skills {a + 1} and {b + 1} look alike");
            }
    }

    [Fact]
    public void Every_icon_has_ink_and_stays_inside_its_circle()
    {
        var icons = new UiIconLibrary();
        SkillIcons.Register(icons);
        // Nine names match three icons for each of the three classes tested above.
        Assert.Equal(9, icons.Names.Count());
        foreach (string name in icons.Names)
        {
            icons.TryGet(name, out var icon);
            var cells = Raster(icon);
            // 2304 / 25 gives 92, so at least 93 cells must be more than half covered.
            Assert.True(cells.Count(c => c > 0.5f) > Samples * Samples / 25, $"{name} is nearly empty");
            for (int y = 0; y < Samples; y++)
                for (int x = 0; x < Samples; x++)
                {
                    var p = new Vector2((x + 0.5f) / Samples, (y + 0.5f) / Samples);
                    // Beyond a radius of 0.48 around the centre the coverage must be exactly zero,
                    // so even a soft edge may not reach past it.
                    if (Vector2.Distance(p, new Vector2(0.5f)) > 0.48f)
                        Assert.True(cells[y * Samples + x] == 0, $"{name} sticks out of its circle at {p}");
                }
        }
    }

    [Theory]
    [InlineData(ControlStyle.Touch)]
    [InlineData(ControlStyle.Desktop)]
    public void The_icon_sits_inside_its_button_and_clear_of_the_cooldown_label(ControlStyle style)
    {
        using var t = new TestEngine();
        var view = MenuHub.Build(t.Engine.World).playerView;
        t.Engine.World.Instances.Get<IHudControlStyle>()!.Apply(style);
        // The rectangles are read after this frame, so the layout has taken up the chosen style.
        t.Tick();
        for (int i = 0; i < 3; i++)
        {
            var button = view.skillBtns[i].ScreenRect;
            var icon = view.skillImgs[i].ScreenRect;
            float radius = MathF.Min(button.Width, button.Height) / 2;
            var centre = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
            var iconCentre = new Vector2(icon.X + icon.Width / 2, icon.Y + icon.Height / 2);
            // Desktop slots are compared edge by edge. Touch buttons are discs, so the icon is
            // treated as a circle too: with a button radius of 50 and an icon 60 wide, an offset
            // of 15 gives 15 + 30 = 45 and fits, while 25 gives 55 and does not.
            bool inside = style == ControlStyle.Desktop
                ? icon.X >= button.X && icon.Right <= button.Right && icon.Y >= button.Y && icon.Bottom <= button.Bottom
                : Vector2.Distance(centre, iconCentre) + MathF.Min(icon.Width, icon.Height) / 2 <= radius;
            Assert.True(inside, $"icon {i + 1} {icon} leaves button {button}");
            Assert.True(icon.Intersect(view.cdText[i].ScreenRect).IsEmpty, $"icon {i + 1} covers its cooldown label");
            // The slot is smaller than the disc: there the icon must also keep clear of the key in its corner.
            var hint = view.skillBtns[i].GameObject.Transform.Find("keyHint")!.GameObject.GetComponent<UiText>()!.ScreenRect;
            if (style == ControlStyle.Desktop) Assert.True(icon.Intersect(hint).IsEmpty, $"icon {i + 1} covers its key hint");
        }
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("None", false)]
    [InlineData("Rana", true)]
    public void The_heros_name_shows_only_once_someone_has_logged_in(string? user, bool shown)
    {
        using var t = new TestEngine();
        var hero = Arena(t, 0, user);
        // Both null and the text "None" count as nobody logged in, so the label must be inactive
        // for them.
        Assert.Equal(shown, hero.nameTxt!.IsActiveAndEnabled);
        if (shown) Assert.Equal(user, hero.nameTxt.Text);
    }
}
