/*
 * Pins down what player and quest records share and what they copy. Plain values are independent
 * after a copy, while the lists are the same objects, so adding to one shows up in the other
 * record. The tests cover the constructors, RecordCopy, the setters, the quest copy and the
 * configuration, which stores a copy of the record it is given.
 */
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Tests.Menus.Save;

public sealed class RecordCopyTests
{
    [Fact]
    public void The_three_constructors_shape_the_per_class_lists()
    {
        var fresh = new DataPlayer();
        Assert.All(fresh._itemBags, bag => Assert.Empty(bag!));
        Assert.All(fresh._itemEquips, Assert.Null);
        Assert.Equal((DateTime.MinValue, false, false), (fresh._loginNow2, fresh._isHost, fresh._isReady));
        Assert.NotNull(fresh._curDialogs);

        var sized = new DataPlayer(100, 100, 4);
        Assert.Equal(4, sized._curRole);
        // Only the bag at the index of the given role is created; the other slots stay null.
        Assert.Equal([4], Enumerable.Range(0, DataPlayer.ClassCount).Where(i => sized._itemBags[i] is not null));
        Assert.All(sized._itemEquips, Assert.Null);

        // Role 20 is out of range, so the role falls back to 0 and no bag is made, not even the
        // one for role 0.
        var outOfRange = new DataPlayer(20, 10, 20);
        Assert.Equal(0, outOfRange._curRole);
        Assert.All(outOfRange._itemBags, Assert.Null);

        List<int> bag = [1], equip = [2];
        // The same equip list is repeated 25 times, more than there are classes, so the extra
        // entries must be cut off.
        var based = new DataPlayer([bag, null], [.. Enumerable.Repeat<List<int>?>(equip, 25)], isHost: true);
        Assert.Same(bag, based._itemBags[0]);
        Assert.Null(based._itemBags[1]);
        Assert.Equal(DataPlayer.ClassCount, based._itemEquips.Length);
        Assert.Same(equip, based._itemEquips[19]);
        Assert.True(based._isHost);
    }

    [Fact]
    public void A_copy_takes_every_field_but_the_ready_flag_and_the_two_single_lists_and_shares_the_lists()
    {
        var source = SaveSamples.Full();

        var copy = source.RecordCopy();

        // The named fields are left out of the comparison because a copy resets them: the flag to
        // false and the two lists to empty.
        Assert.Empty(SaveSamples.Differences(source, copy, "_isReady", "_itemBag", "_itemEquip"));
        Assert.Equal((false, 0, 0), (copy._isReady, copy._itemBag.Count, copy._itemEquip.Count));
        Assert.Equal("secret", copy._password);
        // The array is new but the lists in it are shared: putting another list in a slot stays
        // private to one record, while adding to a list does not.
        Assert.NotSame(source._itemBags, copy._itemBags);
        foreach (var (a, b) in new (object?, object?)[]
        {
            (source._itemBags[7], copy._itemBags[7]), (source._itemEquips[7], copy._itemEquips[7]),
            (source._questList, copy._questList), (source._currQuest, copy._currQuest),
            (source._itemBag01, copy._itemBag01), (source._itemEquip01, copy._itemEquip01),
            (source._curDialogs, copy._curDialogs),
        })
            Assert.Same(a, b);
    }

    [Fact]
    public void Two_copies_see_each_others_list_changes_but_not_their_plain_values()
    {
        var first = SaveSamples.Full().RecordCopy();
        // A copy of a copy still refers to the same lists, so sharing carries on along the chain.
        var second = first.RecordCopy();

        first._itemBags[7]!.Add(99);
        second._curDialogs!.Add(100);
        first._questList.Add(new Quest());
        first._goldCollected = 1;
        second._curRole = 2;

        // Sharing works in both directions: the first record's bag entry appears in the second,
        // and the second's dialog entry in the first.
        Assert.Equal(99, second._itemBags[7]![^1]);
        Assert.Equal(100, first._curDialogs![^1]);
        Assert.Equal(3, second._questList.Count);
        // Each record keeps its own numbers: the 1 set in the first does not reach the second, nor
        // the role 2 the first.
        Assert.Equal((1234.5f, 7), (second._goldCollected, first._curRole));
    }

    [Fact]
    public void The_setters_store_values_and_share_the_lists_they_are_given()
    {
        var d = new DataPlayer();
        List<Quest> all = [new()], current = [];
        List<int> bag01 = [1], equip01 = [2];

        d.GotRole(19);
        // 19 is the highest role accepted; 20 and -1 are ignored without an exception, so the role
        // stays 19.
        d.GotRole(20);
        d.GotRole(-1);
        d.GotQuest(all, current);
        d.GotPrice(10, 2);
        d.GotExp(50);
        d.GotUserName("rina");
        d.GotAlterBag(bag01, equip01);

        Assert.Equal((19, 10f, 2f, 50f, "rina"), (d._curRole, d._goldCollected, d._diamonCollected, d._expCollected, d._userName));
        Assert.Same(all, d._questList);
        // The empty list must be the very object passed in, so quests added to it later appear in
        // the record.
        Assert.Same(current, d._currQuest);
        Assert.Same(bag01, d._itemBag01);
        Assert.Same(equip01, d._itemEquip01);
    }

    [Fact]
    public void A_new_quest_record_has_its_defaults_and_a_copy_takes_every_field()
    {
        var empty = new Quest();
        Assert.Equal(("None", 0, Quest.QuestProgress.Not_Available, 35f), (empty.title, empty.id, empty.progress, empty.goldReward));
        // Fixes the numeric values as 0 to 4, so a gap or an extra member fails here.
        Assert.Equal([0, 1, 2, 3, 4], Enum.GetValues<Quest.QuestProgress>().Select(p => (int)p));

        var source = SaveSamples.SampleQuest(3, Quest.QuestProgress.Complete);
        // No field is excluded this time, so the quest copy has to match in all that Differences
        // compares.
        Assert.Empty(SaveSamples.Differences(source, new Quest(source)));
    }

    [Fact]
    public void The_configuration_keeps_a_record_copy_sharing_the_lists_of_the_given_record()
    {
        using var t = new TestEngine();
        var config = t.CreateConfig();
        Assert.Null(config.GetDataPlayer());
        var given = SaveSamples.Full();

        config.SetDataPlayer(given);
        // Both changes come after the record was handed over: the bag entry must show in the
        // stored copy because the list is shared, the new name must not.
        given._itemBags[7]!.Add(42);
        given._userName = "someone else";

        var kept = config.GetDataPlayer()!;
        Assert.NotSame(given, kept);
        Assert.Equal(42, kept._itemBags[7]![^1]);
        Assert.Equal("rina ✓", kept._userName);
    }
}
