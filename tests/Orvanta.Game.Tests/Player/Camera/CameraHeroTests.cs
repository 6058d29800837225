/*
 * Checks the rig on the hero from CreateHero instead of the fixture's FakeHero: Init points the
 * rig at it, then sixty steps let the follow and the wall check settle.
 */
using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Tests.Player.CameraRig;

public sealed class CameraHeroTests
{
    [Fact]
    public void A_rig_pointed_at_a_hero_state_reads_its_position_layers_and_step_and_shares_the_lock_point()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        var hero = f.T.CreateHero();
        hero.Transform.Position = new Vector3(0, 0, 1);
        // RigDriver writes its step only to the FakeHero, so this hero needs its own.
        hero.delta = 0.02f;
        hero.camIgnoreLayers = LayerMask.Everything.Without(8);
        var ignored = f.Box(new Vector3(0, 0, -1.25f), new Vector3(4, 4, 0.5f));
        ignored.GameObject.Layer = 8;
        f.Box(new Vector3(0, 0, -2.25f), new Vector3(4, 4, 0.5f));
        var aim = f.Point("Aim", new Vector3(0, 0, 10));
        f.Rig.Init(hero);
        f.Rig.lockOn = true;
        f.Rig.lockonTarget = new FakeLockTarget(aim);

        f.Steps(60);
        Assert.Same(hero.Transform, f.Rig.target);
        Assert.Equal(1f, f.Rig.Transform.Position.Z, 0.01f);
        // The solid wall's near face is at Z -2, 3 m behind the rig; the camera rests 0.25 m short
        // of it.
        Assert.Equal(-2.75f, f.CamTrans.LocalPosition.Z, 0.01f);   // the layer-8 wall is passed through
        Assert.Same(aim, hero.lockonTransform);
    }
}
