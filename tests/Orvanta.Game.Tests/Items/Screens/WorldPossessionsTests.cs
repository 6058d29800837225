/*
 * Checks that chests pay out, that a quest pickup is counted and saved, and that a statistics
 * panel refuses a list it cannot show. Each test builds its own world and disposes it at the end,
 * so nothing is shared between them. The contact tests put a hero from the Hero helper into a
 * trigger and tick until physics has reported the overlap. FakeQuests takes the place of the quest
 * and save services and writes their calls to a list, whose order the test then compares.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Items.Screens;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Items.Screens;

/// <summary>The chest, the quest pickup and the statistics list on their own.</summary>
public sealed class WorldPossessionsTests
{
    [Fact]
    public void An_open_chest_pays_one_unit_a_frame_and_a_closed_one_nothing()
    {
        using var r = new InventoryRig(bagSlots: 4);
        var chest = r.T.Engine.World.CreateObject("Chest").AddComponent<ItemOpenChest>();
        chest.item = InventoryRig.Shard;
        chest.amount = 3;
        // Frames pass with the chest closed, to show that time alone pays nothing.
        r.T.Tick(2);
        Assert.Equal(0, r.Bag.ItemCount(InventoryRig.Shard.nid));
        // Setting the flag directly leaves physics out of this test; the next one opens a chest by
        // contact.
        chest.isHitPlayer = true;
        // One frame more than there are units: the bag holds 1, 2, 3 and then still 3, so the
        // chest stops once its amount is 0.
        for (int frame = 1; frame <= 4; frame++)
        {
            r.T.Tick();
            Assert.Equal(Math.Min(frame, 3), r.Bag.ItemCount(InventoryRig.Shard.nid));
        }
        Assert.Equal(0, chest.amount);
    }

    [Fact]
    public void The_local_hero_walking_into_a_chest_opens_it()
    {
        using var r = new InventoryRig(bagSlots: 4);
        var chest = ItemChest.Create(r.T.Engine.World, new Vector3(0, 0, 3), InventoryRig.Shard, 2);
        // The hero starts three units away from the chest, so the first ticks prove that it stays
        // shut without contact.
        var hero = Hero(r.T, local: true, new Vector3(0, 0.5f, 0));
        r.T.Tick(2);
        Assert.False(chest.isHitPlayer);
        hero.Transform.Position = new Vector3(0, 0.5f, 3);
        // The ticks have to cover both noticing the contact and paying two units at one a frame.
        r.T.Tick(4);
        Assert.True(chest.isHitPlayer);
        Assert.Equal(2, r.Bag.ItemCount(InventoryRig.Shard.nid));
    }

    /// <summary>
    /// The expected text is the whole call log in order: item name, count and enemy view id, then
    /// the save with the role from the curRole setting. For a hero that is not local the log must
    /// stay empty.
    /// </summary>
    [Theory]
    [InlineData(true, "Dragon Gem 1 -1; save 2")]
    [InlineData(false, "")]
    public void The_quest_pickup_counts_once_saves_and_goes_only_for_the_local_hero(bool local, string heard)
    {
        using var t = new TestEngine();
        var world = t.Engine.World;
        t.Engine.Settings.SetInt("curRole", 2);
        var log = new List<string>();
        // Added before the pickup and the hero, so the fake already answers for both services when
        // contact happens.
        world.CreateObject("Quests").AddComponent(new FakeQuests(log));
        var pickup = world.CreateObject("Pickup", new Vector3(0, 0.5f, 0), Quaternion.Identity);
        var still = pickup.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the pickup stays where the hero stands, and the two
        // overlap from the start.
        still.IsKinematic = true;
        still.UseGravity = false;
        pickup.AddComponent<BoxCollider>().IsTrigger = true;
        pickup.AddComponent<ItemCollider>();
        Hero(t, local, new Vector3(0, 0.5f, 0));
        // The overlap lasts several frames, so a pickup that counted on each of them would log
        // more than one entry.
        t.Tick(4);
        Assert.Equal(heard, string.Join("; ", log));
        Assert.Equal(!local, pickup.IsAlive);
    }

    [Fact]
    public void A_list_with_fewer_displays_than_statistics_logs_and_shows_nothing_new()
    {
        using var t = new TestEngine();
        var world = t.Engine.World;
        var list = world.CreateObject("Stats");
        // Five rows against the six statistics passed below, one too few.
        for (int i = 0; i < 5; i++)
        {
            var row = world.CreateObject("Row", list.Transform);
            row.AddComponent<StatDisplay>();
            // Hidden beforehand, so the last assertion can tell whether the panel switched any row
            // on.
            row.SetActive(false);
        }
        var panel = list.AddComponent<StatsPanel>();
        var errors = new List<string>();
        // Only errors are collected, so messages of other levels cannot upset the exact comparison
        // below.
        t.Engine.Log.Written += e => { if (e.Level == Engine.Diagnostics.LogLevel.Error) errors.Add(e.Message); };
        // The panel takes all or nothing: it must not show s0 to s4 and drop s5, but keep its old,
        // empty list.
        panel.SetStats([.. Enumerable.Range(0, 6).Select(i => new CharacterStat("s" + i, i))]);
        Assert.Equal([StatsPanel.NotEnoughDisplays], errors);
        Assert.Empty(panel.stats);
        Assert.All(panel.statDisplays, d => Assert.False(d.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Gives the hero a body and a collider so that triggers can notice it. The body is kinematic,
    /// so the tests alone decide where it stands.
    /// </summary>
    static StateManager Hero(TestEngine t, bool local, Vector3 at)
    {
        var hero = t.CreateHero();
        hero.isLocal = local;
        hero.Transform.Position = at;
        var body = hero.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        hero.GameObject.AddComponent<SphereCollider>();
        return hero;
    }

    /// <summary>
    /// Registers itself under both interfaces on creation, taking over from any earlier holder. The
    /// two SaveData overloads write different texts, so the log also shows which one was called.
    /// </summary>
    sealed class FakeQuests(List<string> log) : Component, IQuestKills, IPlayerSaves
    {
        protected override void OnCreated()
        {
            World.Instances.Register<IQuestKills>(this, DuplicateRule.TakeOver);
            World.Instances.Register<IPlayerSaves>(this, DuplicateRule.TakeOver);
        }

        public bool isEnemyDeadBefore(int viewIdEnemy) => false;
        public void AddQuestItem(string name, int count, int viewIdEnemy) => log.Add($"{name} {count} {viewIdEnemy}");
        public void AddEnemy(IQuestEnemy enemy) { }
        public void RemoveEnemy(IQuestEnemy enemy) { }
        public void SaveData(int role) => log.Add("save " + role);
        public void SaveData(int role, int dialogId) => log.Add($"save {role} {dialogId}");
        public bool AllowToPlayDialog(int dialogId) => true;
    }
}
