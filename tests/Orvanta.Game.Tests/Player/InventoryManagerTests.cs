/*
 * Checks how a hero's Init picks up an InventoryManager sitting on a child model object. The test
 * gives that holder a weapon with active damage objects and an equipment list, runs Init on the
 * parent, and then compares the references and the active states.
 */
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;
using Orvanta.Game.Tests.Player.Combat;

namespace Orvanta.Game.Tests.Player;

public sealed class InventoryManagerTests : IDisposable
{
    readonly TestEngine t = new();

    public void Dispose() => t.Dispose();

    // A weapon whose blade and area objects are open, as a model might be authored.
    (Weapon Weapon, GameObject Blade, GameObject Area) OpenWeapon(GameObject holder)
    {
        // Both objects are left active, so finding them inactive later proves that set-up shut
        // them.
        var blade = t.Engine.World.CreateObject("Blade", holder.Transform);
        var area = t.Engine.World.CreateObject("Area", holder.Transform);
        var hook = holder.AddComponent<WeaponHook>();
        hook.damageCollider.Add(blade);
        var areaHook = holder.AddComponent<WeaponAreaHook>();
        areaHook.damageCollider.Add(area);
        return (new Weapon { wpn_hook = [hook], wpnArea_Hook = [areaHook] }, blade, area);
    }

    /// <summary>
    /// With a weapon of its own the hero keeps it, and without one it takes the holder's. The
    /// holder's colliders must be shut in both cases, even when its weapon is not the one the hero
    /// uses.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_takes_its_models_holder_which_shuts_every_collider_of_its_weapon(bool heroHasOwnWeapon)
    {
        var go = t.Engine.World.CreateObject("Hero");
        go.AddComponent<Animator>().Controller = AnimatorControllerLoader.Parse(CombatRig.Controller, "combat.json", t.Engine.Animation.Behaviours);
        var model = t.Engine.World.CreateObject("Model", go.Transform);
        var holder = model.AddComponent<InventoryManager>();
        var (weapon, blade, area) = OpenWeapon(model);
        holder.curWeapon = weapon;
        holder.equipmentsView = [new EquipmentView { lvlView = 0 }];
        var hero = go.AddComponent<StateManager>();
        var own = heroHasOwnWeapon ? new Weapon() : null;
        hero.curWeapon = own;

        // The model and its weapon must be complete before this call, which does the linking and
        // the shutting.
        hero.Init();

        Assert.Same(holder, hero.invManager);
        Assert.Same(holder.equipmentsView, hero.equipmentsView);
        Assert.Same(own ?? weapon, hero.curWeapon);
        Assert.False(blade.ActiveSelf || area.ActiveSelf);
    }
}
