using System.Numerics;
using Orvanta.Game.Player.Combat;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Game.Tests.Player;

namespace Orvanta.Game.Tests.Scenes;

public sealed class HazardTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Theory]
    // local copy, guarding, vitality  ->  health lost per strike (hazard 50, defence 20)
    [InlineData(true, false, 0, 30)]
    [InlineData(true, true, 8, 2)]     // the guard takes vitality and defence once more
    [InlineData(false, false, 0, 0)]   // another client's copy only shows the hit
    public void A_hazard_strikes_the_hero_standing_in_it_every_interval(bool isLocal, bool guard, float vitality, float lost)
    {
        HeroRig.Floor(t);
        var hero = HeroRig.Hero(t, body: true);
        hero.isLocal = isLocal;
        hero.healthPoint = hero.maxHealthPoint = 1000;
        hero.defenseOut = 20;
        hero.VitalityBasic = vitality;
        hero.guardInput = guard;
        hero.psHit = t.Engine.World.CreateObject("HeroHit").AddComponent<HitBurst>();
        TestHazard.Create(t.Engine.World, new Vector3(0, 0.5f, 0), interval: 1, damage: 50);

        // Struck on entering, then again at 1 s and 2 s.
        t.TickSeconds(2.5f);
        Assert.Equal(3 * lost, 1000 - hero.healthPoint, 0.01f);
        Assert.True(hero.psHit.Age < 1, "the hero's hit particles play on every copy");
    }
}
