/*
 * Checks that a built hub gives the player view its widgets, with the right starting state and
 * wired to the input names the hero reads. The constructor builds the hub, keeps just its view and
 * runs one frame; the tests then read that view without changing it.
 */
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Menus;

public sealed class PlayerViewTests : IDisposable
{
    readonly TestEngine t = new();
    readonly PlayerView view;

    public PlayerViewTests()
    {
        view = MenuHub.Build(t.Engine.World).playerView;
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void Every_widget_the_hero_writes_exists_with_its_starting_text_and_visibility()
    {
        Assert.Equal(3, view.skillBtns.Length);
        Assert.Equal(3, view.skillImgs.Length);
        Assert.Equal(["Skill 1", "Skill 2", "Skill 3"], view.cdText.Select(c => c.Text));
        Assert.All(view.skillBtns, b => Assert.True(b.Interactable));
        Assert.Equal("Lock Target", view.lockTgtText!.Text);
        Assert.Equal(4, view.tgtPartBtns.Length);
        Assert.False(view.parentTgtView!.ActiveSelf);
        // The four part buttons sit under the hidden container, so activating that one object
        // reveals them together.
        Assert.All(view.tgtPartBtns, b => Assert.Same(view.parentTgtView, b.Transform.Parent!.GameObject));
        Assert.NotNull(view.respawnButton);
        Assert.NotNull(view.cooldownRespawnTxt);
        Assert.Equal((1f, 1f, "100%", "100%"), (view.playerHpBar!.Value, view.playerSpBar!.Value, view.playerHpTxt!.Text, view.playerSpTxt!.Text));
        Assert.False(view.targetHpBar!.GameObject.ActiveSelf);
        Assert.False(view.warnCntRoll!.ActiveSelf);
        Assert.False(view.warnCntDef!.ActiveSelf);

        // The full controller (layout 1) is the one in use.
        Assert.Equal(2, view.typeCtrlers.Length);
        // ActiveInHierarchy also takes the parents into account, so layout 1 must really be on
        // show, not merely switched on under a hidden parent.
        Assert.False(view.typeCtrlers[0].ActiveInHierarchy);
        Assert.True(view.typeCtrlers[1].ActiveInHierarchy);
    }

    [Fact]
    public void The_on_screen_controls_drive_the_inputs_the_hero_reads()
    {
        // Order matters: the button at index 0 presses S1, index 1 S2 and index 2 S3.
        Assert.Equal(["S1", "S2", "S3"], view.skillBtns.Select(b => b.ButtonName));
        Assert.Equal(("RB", "roll", "DF", "useItem", "Lock"),
            (view.attackBtn!.ButtonName, view.rollBtn!.ButtonName, view.guardBtn!.ButtonName, view.itemBtn!.ButtonName, view.lockBtn!.ButtonName));
        Assert.Equal(("axisX", "axisY"), (view.playerJoystick!.AxisX, view.playerJoystick.AxisY));
        Assert.Equal(("lookX", "lookY"), (view.lookPad!.AxisX, view.lookPad.AxisY));
        // The cooldown pad has its own pair of axes, so its drags do not arrive on the ordinary
        // look axes.
        Assert.Equal(("lookX_cd", "lookY_cd"), (view.lookPadCooldown!.AxisX, view.lookPadCooldown.AxisY));
        // The names above are compared with literals; this loop also requires the input system to
        // know each one. The second argument names the button in the failure message.
        foreach (var button in view.skillBtns.Concat([view.attackBtn, view.rollBtn, view.guardBtn, view.itemBtn, view.lockBtn]))
            Assert.True(t.Engine.Input.HasButton(button.ButtonName), button.ButtonName);

        // The lock caption and the skill images sit on their buttons, so a touch on them presses the button.
        Assert.Same(view.lockBtn.GameObject, view.lockTgtText!.Transform.Parent!.GameObject);
        for (int i = 0; i < 3; i++) Assert.Same(view.skillBtns[i].GameObject, view.skillImgs[i].Transform.Parent!.GameObject);
    }
}
