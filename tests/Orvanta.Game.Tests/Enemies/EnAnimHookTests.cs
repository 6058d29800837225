/*
 * Checks what EnAnimHook does when an animation calls it: opening and closing weapon colliders,
 * restarting the camera shake and launching particles. TwoSwords gives an enemy with two weapons,
 * and Particle gives one with a single ai_particles entry that each test configures through a
 * callback. Both add their parts to the enemy before the first tick, and the tests then call the
 * hook or LaunchParticle directly, without playing an animation.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Game.Enemies;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Tests.Enemies;

public class EnAnimHookTests
{

    /// <summary>
    /// Counts how often it is enabled, which makes an off-and-on switch visible even though Enabled
    /// reads true before and after.
    /// </summary>
    sealed class Shake : Component
    {
        public int Restarts;
        protected override void OnEnabled() => Restarts++;
    }

    static (TestEngine T, EnemyStates Enemy, EnAnimHook Hook, List<GameObject> Blades) TwoSwords()
    {
        var t = new TestEngine();
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        var second = t.Engine.World.CreateObject("Second", enemy.activeModel!.Transform).AddComponent<WeaponHook>();
        var blade = Player.Combat.CombatRig.Trigger<DamageCollider>(t, "Blade2", second.Transform, Vector3.UnitZ, Vector3.One);
        // The blade starts closed, so a later active state can come only from the hook.
        blade.SetActive(false);
        second.damageCollider.Add(blade);
        enemy.wpn_hook.Add(second);
        t.Tick();
        // The list follows the order of wpn_hook, so blades[0] belongs to weapon number 1 and
        // blades[1] to number 2.
        var blades = enemy.wpn_hook.Select(h => h.damageCollider[0]).ToList();
        return (t, enemy, enemy.enAnimHook!, blades);
    }

    /// <summary>
    /// Numbers count from 1, so 2 opens the second sword. A number with no weapon behind it, such
    /// as 3 or -1, opens nothing and does not throw.
    /// </summary>
    [Theory]
    // weapon number -> which of the two swords open
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    [InlineData(-1, false, false)]
    public void Weapons_open_by_number_with_zero_for_all(int number, bool first, bool second)
    {
        var (t, _, hook, blades) = TwoSwords();
        using var _t = t;
        hook.OpenDamageColliders(number);
        Assert.Equal((first, second), (blades[0].ActiveSelf, blades[1].ActiveSelf));
        hook.CloseDamageColliders();
        Assert.All(blades, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void Set_up_arms_the_weapons_with_the_enemy_as_the_sender()
    {
        var (t, enemy, _, blades) = TwoSwords();
        using var _t = t;
        Assert.All(blades, b =>
        {
            var collider = b.GetComponent<DamageCollider>()!;
            Assert.True(collider.isEnemy);
            Assert.Same(enemy, collider.enemySender);
        });
    }

    [Fact]
    public void The_shake_restarts_by_switching_it_off_and_on()
    {
        using var t = new TestEngine();
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        var shake = enemy.GameObject.AddComponent<Shake>();
        enemy.camShake = shake;
        t.Tick();
        enemy.enAnimHook!.OpenShake();
        // One enabling comes from the component's own start and one from OpenShake.
        Assert.Equal(2, shake.Restarts);
        Assert.True(shake.Enabled);
    }

    static (TestEngine T, EnemyStates Enemy, AIParticleAtk Atk, ParticleSystem Launcher) Particle(Action<AIParticleAtk> setUp, bool local = true)
    {
        var t = new TestEngine();
        var prey = EnemyRig.Prey(t);
        EnemyRig.Target(t, prey, new Vector3(3, 0, 6));
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        var mouth = t.Engine.World.CreateObject("Mouth", enemy.Transform);
        mouth.Transform.LocalPosition = new Vector3(0, 2, 0.5f);
        // An idle emitter of long-lived particles: only the launches make any.
        var launcher = mouth.AddComponent<ParticleSystem>();
        launcher.PlayOnEnable = false;
        launcher.RateOverTime = 0;
        launcher.StartLifetime = FloatRange.Constant(10);
        var atk = new AIParticleAtk { particleLauncher = launcher };
        setUp(atk);
        enemy.ai_particles.Add(atk);
        t.Tick();
        // Locality is taken away only after the first tick, so the enemy has started as a local
        // one in both cases.
        if (!local) enemy.GetComponent<PhotonAiNetwork>()!.SetLocal(false);
        return (t, enemy, atk, launcher);
    }

    [Fact]
    public void A_busy_one_particle_launcher_ignores_a_second_launch()
    {
        var (t, enemy, _, launcher) = Particle(_ => { });
        using var _t = t;
        // The particle lives for 10 seconds, so the launcher is still busy when the second call
        // comes and the count stays at 1. Index 5 has no entry, and that call changes nothing.
        enemy.enAnimHook!.OpenParticle(0);
        Assert.True(launcher.IsPlaying);
        enemy.enAnimHook!.OpenParticle(0);
        Assert.Equal(1, launcher.ParticleCount);
        enemy.enAnimHook!.OpenParticle(5);
        Assert.Equal(1, launcher.ParticleCount);
    }

    [Fact]
    public void An_automatic_launcher_restarts_even_while_playing()
    {
        var (t, enemy, _, launcher) = Particle(a => a.isAuto = true);
        using var _t = t;
        launcher.Play();
        // Thirty frames move the playback time off zero, so reading 0 after the launch proves a
        // restart.
        t.Tick(30);
        enemy.LaunchParticle(0);
        // Stopped and played again: emitting from the start, nothing emitted by hand.
        Assert.True(launcher.IsEmitting);
        Assert.Equal(0, launcher.PlaybackTime, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Homing_moves_over_the_target_only_on_the_simulating_client(bool local)
    {
        var (t, enemy, _, launcher) = Particle(a => { a.isHomming = true; a.isAuto = true; }, local);
        using var _t = t;
        enemy.LaunchParticle(0);
        // The local launcher takes x 3 and z 6 from the target and sits at height 2; the other one
        // stays at its place in front of the enemy.
        var expected = local ? new Vector3(3, 2, 6) : new Vector3(0, 2, 0.5f);
        Assert.Equal(expected, launcher.Transform.Position);
    }

    [Fact]
    public void A_turret_is_re_seated_in_its_saved_pose_and_detached_before_it_emits()
    {
        var (t, enemy, atk, launcher) = Particle(a => a.isTurret = true);
        using var _t = t;
        // The enemy moves after set-up, so the launcher's local (0, 2, 0.5) must come out at x 10.
        // With no parent it then stays there when the enemy walks on, while atk.parent still holds
        // the enemy.
        enemy.Transform.Position = new Vector3(10, 0, 0);
        enemy.LaunchParticle(0);
        Assert.Null(launcher.Transform.Parent);
        Assert.Equal(new Vector3(10, 2, 0.5f), launcher.Transform.Position);
        Assert.Same(enemy.Transform, atk.parent);
        Assert.Equal(1, launcher.ParticleCount);
    }
}
