/*
 * Follows one lock-on from the key press to the target's death, using a dummy enemy whose health
 * and aim points the test controls. The dummy adds itself to the scene's enemy registry, where the
 * arena's hero can find it. The test then compares three places that must agree: the hero's lock
 * fields, the marker drawn over the target and the target panel of the play view.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Tests.Scenes;

public sealed class ArenaLockOnTests
{
    /// <summary>A standing enemy that joins the scene's registry like a real one: head, body, hands and legs.</summary>
    sealed class DummyEnemy : Component, ILockableEnemy
    {
        /// <summary>
        /// Indexed head, body, hands, legs. The heights in OnCreated and the target getters rely on
        /// this order.
        /// </summary>
        readonly Transform[] parts = new Transform[4];

        /// <summary>
        /// Half of MaxHealth, which is why the target bar is expected to read 60 / 120 = 0.5.
        /// </summary>
        public float HealthPoint { get; set; } = 60;
        public float MaxHealth => 120;
        public string EnemyName => "Training Dummy";
        public int CurrentLevel => 7;
        public bool IsDead { get; set; }
        public float? Sight => 12;
        public bool usingBodyTgt => true;
        public Transform Head => parts[0];
        public Transform Legs => parts[3];

        /// <summary>
        /// Builds the aim points before registering, so whoever finds the dummy in the registry
        /// gets real transforms. The registry must already exist, so the arena has to be loaded
        /// before this component is added.
        /// </summary>
        protected override void OnCreated()
        {
            float[] heights = [1.8f, 1.1f, 0.9f, 0.3f];
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i] = World.CreateObject("Aim" + i, Transform).Transform;
                parts[i].LocalPosition = new Vector3(0, heights[i], 0);
            }
            World.Instances.Get<IEnemyRegistry>()!.Add(this);
        }

        public Transform? GetTarget(bool backward) => parts[1];
        public Transform? GetHeadTarget() => parts[0];
        public Transform? GetBodyTarget() => parts[1];
        public Transform? GetHandsTarget() => parts[2];
        public Transform? GetLegsTarget() => parts[3];
    }

    [Fact]
    public void In_the_arena_a_hero_locks_the_enemy_ahead_switches_to_its_head_and_loses_the_lock_when_it_dies()
    {
        using var t = new TestEngine();
        // Load runs no frames, so the dummy is already in place when the arena's first frame is
        // ticked.
        ArenaRun.Load(t);
        var dummy = t.Engine.World.CreateObject("Dummy", new Vector3(1, 0, 1), Quaternion.Identity).AddComponent<DummyEnemy>();
        t.Tick(5);
        var hero = ArenaRun.Hero(t);
        var world = t.Engine.World;
        var marker = world.Instances.Get<EnemyLockManager>()!;
        var view = world.Instances.Get<Orvanta.Game.Menus.MenuManager>()!.playerView;

        t.Engine.Input.ScriptPress("Lock");
        // The lock itself needs less time; the second lets the camera finish turning before screen
        // positions are compared.
        t.TickSeconds(1);
        Assert.Same(dummy, hero.lockonTarget);
        // A melee hero starts at the legs; the camera has turned to them and the marker sits on them.
        Assert.Same(dummy.Legs, marker.target);
        var cam = Camera.Main(world)!;
        var legs = cam.WorldToScreenPoint(dummy.Legs.Position, 1280, 720);
        Assert.True(marker.imgMarker!.GameObject.ActiveSelf);
        Assert.Equal(legs.X, marker.pos.X, 1f);
        // 640 is the middle of the 1280 wide screen, so this shows that the camera has turned to
        // the dummy, which stood off to one side.
        Assert.Equal(640, marker.pos.X, 40f);
        Assert.Equal("Training Dummy ,Lvl 7", view.targetHpTxt!.Text);
        Assert.Equal(0.5f, view.targetHpBar!.Value, 0.001f);
        Assert.True(view.parentTgtView!.ActiveSelf);

        // Button 0 selects the head, moving both the hero's aim and the marker away from the legs.
        view.tgtPartBtns[0].Click();
        t.Tick();
        Assert.Same(dummy.Head, hero.lockonTransform);
        Assert.Same(dummy.Head, marker.target);

        dummy.IsDead = true;
        dummy.HealthPoint = 0;
        t.Tick(3);
        Assert.False(hero.lockOn);
        Assert.Null(marker.target);
        Assert.False(marker.imgMarker.GameObject.ActiveSelf);
        Assert.False(view.targetHpBar.GameObject.ActiveSelf);
        Assert.Equal("Lock Target", view.lockTgtText!.Text);
    }
}
