using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Enemies;
using Orvanta.Game.Tests.Scenes;

namespace Orvanta.Game.Tests.Combat.Feedback;

public sealed class EnemyShakeTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    // The slam of an arena brute, as its attack's event restarts it: felt by a camera beside it,
    // not by one across the field.
    [Theory]
    [InlineData(4f, true)]
    [InlineData(40f, false)]
    public void A_brute_s_slam_shakes_a_camera_within_its_reach(float distance, bool felt)
    {
        ArenaRun.Start(t);
        var brute = t.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().First(e => e.enemyName == "Stone Brute");
        var at = brute.Transform.Position + new Vector3(0, 2, distance);
        var camera = t.Engine.World.CreateObject("Watching Camera", at, Quaternion.Identity).AddComponent<Camera>();
        t.Tick();
        Assert.Equal(camera.ViewMatrix, camera.DrawnViewMatrix);

        brute.enAnimHook!.OpenShake();
        t.Tick();

        Assert.True(((CameraShake)brute.camShake!).IsShaking);
        Assert.Equal(felt, camera.ViewMatrix != camera.DrawnViewMatrix);
    }
}
