/*
 * Runs UiLayoutAudit over small UI trees and checks the fault texts it returns. Each case in Trees
 * builds its children into a fresh 200x120 panel on a harness canvas, the harness ticks once, and
 * Check is given the panel's object. FixedMeasure supplies the text sizes by plain arithmetic
 * instead of a font, so a case can be worked out by hand.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>The layout check finds each kind of fault in a small tree and leaves what is meant alone.</summary>
public sealed class UiLayoutAuditTests
{
    // Every letter half its size wide, one line its size tall; wrapping breaks at the width.
    sealed class FixedMeasure : ITextMeasure
    {
        public Vector2 Measure(string text, float pixels, float? wrapWidth)
        {
            float width = text.Length * pixels / 2;
            // Text that fits, or has no wrap width, stays on one line. Otherwise the line count is
            // rounded up: 20 letters at 20 px are 200 wide, so a width of 100 gives two lines,
            // 100x40.
            if (wrapWidth is not { } w || width <= w) return new(width, pixels);
            return new(w, MathF.Ceiling(width / w) * pixels);
        }
    }

    /// <summary>
    /// The last value is a part of the expected fault text, or null where nothing may be reported.
    /// The 22-letter caption is 220 px wide in a 100 px rect, and the image at 180 with width 40
    /// ends at 220 in a 200 px panel.
    /// </summary>
    public static TheoryData<string, Action<UiPanel>, string?> Trees => new()
    {
        { "sound", p => { p.AddText("A", "short", UiPlace.Row(0, 30), 20); p.AddButton("B", "ok", UiPlace.Row(40, 30)); }, null },
        { "text wider than its one-line rect", p => p.AddText("Long", "far too long a caption", UiPlace.At(UiAnchor.TopLeft, 0, 0, 100, 30), 20).WordWrap = false, "Long" },
        { "wrapped text taller than its rect", p => p.AddText("Tall", "many words that wrap", UiPlace.At(UiAnchor.TopLeft, 0, 0, 100, 30), 20), "Tall" },
        { "child out of its parent", p => p.AddImage("Out", UiPlace.At(UiAnchor.TopLeft, 180, 0, 40, 40), Color.White), "Out" },
        { "siblings on top of each other", p => { p.AddButton("One", "", UiPlace.Row(0, 40)); p.AddButton("Two", "", UiPlace.Row(20, 40)); }, "overlaps Two" },
        { "short texts in overlapping rects do not touch", p => { p.AddText("L", "ab", UiPlace.Row(0, 30), 20); p.AddText("R", "cd", UiPlace.Row(0, 30), 20, UiTextAlignment.TopRight); }, null },
        { "a declared backdrop may lie under a sibling", p => { p.AddImage("Back", UiPlace.Fill, Color.Gray).GameObject.AddComponent<UiBackdrop>(); p.AddButton("Front", "", UiPlace.Row(0, 40)); }, null },
        { "an image naming no icon", p => p.AddImage("Pic", UiPlace.Row(0, 40), Color.White, "no-such-icon"), "no icon named" },
        { "a pad button naming no icon", p => p.AddOnScreenButton("Pad", "jump", UiPlace.Centered(60, 60), icon: "no-such-icon"), "no icon named" },
        { "scrolled content may run past the view", p => p.AddScrollView("List", UiPlace.Row(0, 60), 400).Content!.AddButton("Far", "", UiPlace.Row(300, 40)), null },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void The_check_reports_the_faults_of_a_tree(string name, Action<UiPanel> build, string? fault)
    {
        using var h = new UiHarness();
        var panel = h.Canvas.AddPanel(name, UiPlace.Centered(200, 120));
        build(panel);
        h.Tick();

        var faults = new UiLayoutAudit(new FixedMeasure()).Check(panel.GameObject);

        // A null case demands an empty list, while a named fault needs just one matching entry, so
        // further faults in that tree would go unnoticed here.
        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_panel_past_the_window_edge_is_reported()
    {
        using var h = new UiHarness();
        // The panel runs from 1200 to 1400 on a window 1280 wide, so 120 px lie past the right
        // edge.
        var panel = h.Canvas.AddPanel("Wide", UiPlace.At(UiAnchor.TopLeft, 1200, 0, 200, 100));
        h.Tick();
        Assert.Contains(new UiLayoutAudit(new FixedMeasure()).Check(panel.GameObject), f => f.Contains("leaves the screen", StringComparison.Ordinal));
    }
}
