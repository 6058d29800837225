/*
 * Checks when a travel trigger starts its dialogue: after a delay, at a place the hero reaches, or
 * once an enemy is dead. A test places a trigger through TravelSpots in the fixture's world,
 * advances simulated time with Tick or TickSeconds, then reads isRun and the state of the dialogue
 * player. The constructor first makes a hero the configuration's playerChara, because triggers
 * hold back without one.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Enemies;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Tests.Dialogue;
using Orvanta.Game.Travel;
using static Orvanta.Game.Tests.Dialogue.DialogueFixture;

namespace Orvanta.Game.Tests.Travel;

public sealed class ObjectTriggerTests : IDisposable
{
    readonly DialogueFixture f = new();
    readonly GameConfig config;
    readonly GameObject hero;
    readonly DialogueBase story = Talk(40, Line("Nar", "Something stirs."));
    readonly EndDialogEvent end = new() { typeEventKu = EndDialogEvent.TypeEventKu.ShowMenu };

    public ObjectTriggerTests()
    {
        config = f.t.CreateConfig();
        hero = f.t.Engine.World.CreateObject("Hero");
        config.playerChara = hero;
    }

    public void Dispose() => f.Dispose();

    World World => f.t.Engine.World;
    /// <summary>
    /// The id is compared too, so some other dialogue being on screen does not count.
    /// </summary>
    bool Playing => f.player.IsDialogueShown && f.player.currentId == story.idDialogue;

    [Fact]
    public void A_start_trigger_fires_after_its_delay_and_opens_the_dialogue_page()
    {
        var trigger = TravelSpots.OnStart(World, story, end, delay: 1);
        // 0.9 s stops short of the 1 s delay; the next 0.2 s brings the total to 1.1 s, just past
        // it.
        f.t.TickSeconds(0.9f);
        Assert.False(trigger.isRun);
        f.t.TickSeconds(0.2f);
        Assert.True(trigger.isRun);
        Assert.True(Playing);
        Assert.Same(f.hub.dialogPage, f.hub.currentMenu);
    }

    [Fact]
    public void A_seen_dialogue_fires_silently_and_stays_fired_unless_the_trigger_repeats()
    {
        // Recorded before the trigger is placed, so its first check already finds the dialogue
        // seen.
        f.inventory.SaveData(0, story.idDialogue);
        var silent = TravelSpots.OnStart(World, story, end, delay: 0);
        f.t.Tick(3);
        Assert.True(silent.isRun);
        Assert.False(f.player.IsDialogueShown);

        var repeating = TravelSpots.OnStart(World, story, end, delay: 0);
        // Set before the first tick. The dialogue is still recorded as seen, so only isLoop can
        // explain that it plays.
        repeating.isLoop = true;
        f.t.Tick();
        Assert.True(Playing);
    }

    [Fact]
    public void Without_the_local_hero_no_trigger_fires()
    {
        config.playerChara = null;
        var trigger = TravelSpots.OnStart(World, story, end, delay: 0);
        f.t.TickSeconds(2);
        Assert.False(trigger.isRun);
    }

    [Fact]
    public void A_spot_is_checked_once_a_second_so_passing_through_between_checks_does_not_fire_it()
    {
        var spot = new Vector3(10, 0, 0);
        var trigger = TravelSpots.AtSpot(World, spot, story, end, reach: 1);
        // The hero stands on the spot from 0.3 s to 0.7 s and is back at the origin before the
        // check at about 1 s. That check measures 10, the distance from the origin to (10, 0, 0).
        f.t.TickSeconds(0.3f);
        hero.Transform.Position = spot;
        f.t.TickSeconds(0.4f);
        hero.Transform.Position = Vector3.Zero;
        f.t.TickSeconds(1.5f);
        Assert.False(trigger.isRun);
        Assert.Equal(10, trigger.curDist, 3);

        // Half a unit away is inside the reach of 1, and 1.1 s is long enough to contain a check.
        hero.Transform.Position = spot + new Vector3(0.5f, 0, 0);
        f.t.TickSeconds(1.1f);
        Assert.True(trigger.isRun);
        Assert.True(Playing);
    }

    [Fact]
    public void A_kill_trigger_fires_at_the_first_check_after_its_enemy_died()
    {
        var enemy = World.CreateObject("Boss").AddComponent<EnemyStates>();
        var trigger = TravelSpots.OnKill(World, enemy, story, end);
        // 1.5 s contains a check with the enemy alive, which shows that the trigger waits for the
        // death and not just for time.
        f.t.TickSeconds(1.5f);
        Assert.False(trigger.isRun);
        enemy.healthPoint = 0;
        f.t.TickSeconds(1.1f);
        Assert.True(trigger.isRun);
    }
}
