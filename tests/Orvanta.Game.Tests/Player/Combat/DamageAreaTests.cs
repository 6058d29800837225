/*
 * Checks the area attack, from the WeaponAreaHook that opens its trigger to the hits that
 * DamageColliderArea deals to enemies inside. Unlike a blade swing, an open area hits again after
 * a delay, so the tests count hits over simulated time. No configuration is created, so damage
 * lands directly in TestEnemy.Hits.
 */
using System.Numerics;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Tests.Player.Combat;

public sealed class DamageAreaTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void An_open_area_hits_every_enemy_inside_once_per_delay_and_forgets_one_that_left()
    {
        var hero = CombatRig.Hero(t);
        // The area box reaches 1.5 m to each side of the hero, so enemies at X 1 and -1 both stand
        // inside.
        var a = CombatRig.Enemy(t, new Vector3(1, 1, 0));
        var b = CombatRig.Enemy(t, new Vector3(-1, 1, 0));
        hero.curWeapon!.wpnArea_Hook[0].OpenDamageColliders();
        t.TickSeconds(0.5f);
        Assert.Equal([40f], a.Hits);
        Assert.Equal([40f], b.Hits);

        t.TickSeconds(0.7f);
        Assert.Equal(2, a.Hits.Count);
        Assert.Equal(2, b.Hits.Count);

        b.Transform.Position = new Vector3(10, 1, 0);
        t.TickSeconds(2);
        // 3.2 s have now passed: one hit by 0.5 s, two by 1.2 s and four by now, while the enemy
        // that left stays at two.
        Assert.Equal(4, a.Hits.Count);
        Assert.Equal(2, b.Hits.Count);
    }

    [Fact]
    public void Closing_the_area_stops_its_hits_and_reopening_hits_at_once()
    {
        var hero = CombatRig.Hero(t);
        var enemy = CombatRig.Enemy(t, new Vector3(1, 1, 0));
        var area = hero.curWeapon!.wpnArea_Hook[0];
        area.OpenDamageColliders();
        t.TickSeconds(0.3f);
        area.CloseDamageColliders();
        t.TickSeconds(2);
        Assert.Single(enemy.Hits);

        // The old wait is gone: the reopened area may hit on its first tick.
        area.OpenDamageColliders();
        t.TickSeconds(0.2f);
        Assert.Equal(2, enemy.Hits.Count);
    }

    /// <summary>
    /// Argument 0 opens all groups and a higher one opens the group at that number minus one: 2
    /// opens index 1, the staff. 3 would be index 2, past the end of the list.
    /// </summary>
    [Theory]
    // event argument  ->  which of two area groups open
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]   // no such group: nothing opens
    public void OpenDamageAreaColliders_opens_all_groups_or_one(int index, bool first, bool second)
    {
        var hero = CombatRig.Hero(t);
        var extra = t.Engine.World.CreateObject("Staff", hero.Transform).AddComponent<WeaponAreaHook>();
        extra.damageCollider.Add(CombatRig.Trigger<DamageColliderArea>(t, "Area2", extra.Transform, Vector3.Zero, Vector3.One));
        hero.curWeapon!.wpnArea_Hook.Add(extra);
        // The staff joined after CombatRig.Hero had called Init, so the reset runs again with both
        // groups in the list.
        hero.ResetAnimToInit();

        hero.AnimHook!.OpenDamageAreaColliders(index);
        Assert.Equal(first, hero.curWeapon.wpnArea_Hook[0].damageCollider[0].ActiveSelf);
        Assert.Equal(second, extra.damageCollider[0].ActiveSelf);
        hero.AnimHook.CloseDamageAreaColliders();
        Assert.False(hero.curWeapon.wpnArea_Hook[0].damageCollider[0].ActiveSelf || extra.damageCollider[0].ActiveSelf);
    }

    [Fact]
    public void The_spin_events_open_and_close_the_area()
    {
        var hero = CombatRig.Hero(t);
        var enemy = CombatRig.Enemy(t, new Vector3(1, 1, 0));
        hero.anim!.Play("Spin");
        t.TickSeconds(0.5f);
        Assert.True(hero.curWeapon!.wpnArea_Hook[0].damageCollider[0].ActiveSelf);
        // Spin is left at about 0.5 s, before its close event at 0.9; fireOnExit still runs that
        // event, so the area does not stay open.
        hero.anim.Play("Idle");
        t.Tick(2);
        Assert.False(hero.curWeapon.wpnArea_Hook[0].damageCollider[0].ActiveSelf);
        Assert.Single(enemy.Hits);
    }
}
