using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Items;

public sealed class InventoryBagTests
{
    // Steps: "+k" adds a fresh unit of kind k, "-k" removes one unit of kind k, "xN" removes the
    // exact unit slot N shows, "sN:n" sells n from slot N.
    static void Run(BagRig rig, string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string arg = step[1..];
            switch (step[0])
            {
                case '+': rig.Add(int.Parse(arg)); break;
                case '-': rig.Bag.RemoveItem(int.Parse(arg)); break;
                case 'x': rig.Bag.RemoveItem(rig.Bag.itemSlots[int.Parse(arg)].Item!); break;
                case 's':
                    var (slot, count) = (int.Parse(arg.Split(':')[0]), int.Parse(arg.Split(':')[1]));
                    rig.Bag.RemoveItem(rig.Bag.itemSlots[slot].Item!, count);
                    break;
            }
        }
    }

    [Theory]
    // slots, steps  ->  slots as kind x amount, unit list by kind
    [InlineData(3, "+1 +1", "1x2 - -", "1 1")]
    [InlineData(3, "+2 +1 x0 +1", "1x1 1x1 -", "1 1")]           // an empty slot before the stack starts a second stack
    [InlineData(3, "+2 +2 +2", "2x1 2x1 2x1", "2 2 2")]         // a kind that does not stack takes a slot per unit
    [InlineData(2, "+3 +3 +3 +3", "3x3 3x1", "3 3 3 3")]         // a full stack spills into the next slot
    [InlineData(2, "+3 +3 +3 +3 +3 +3 +3", "3x3 3x3", "3 3 3 3 3 3")] // no room anywhere: refused, nothing changes
    [InlineData(1, "+1 +2", "1x1", "1")]                         // the stack has room, but not for another kind
    [InlineData(3, "+3 +3 +3 +3 -3", "3x2 3x1 -", "3 3 3")]       // by kind: from the first stack in slot order
    [InlineData(2, "+1 -2", "1x1 -", "1")]                        // a kind that is not there: nothing changes
    [InlineData(3, "+1 +1 x0", "1x1 - -", "1")]
    [InlineData(2, "+3 +3 +3 s0:3", "- -", "")]                   // selling a whole stack empties the slot
    [InlineData(2, "+3 +3 +3 s0:0", "3x2 -", "3 3")]              // selling none still sells one
    [InlineData(2, "+3 +3 +3 +3 s1:2", "3x3 3x1", "3 3 3 3")]     // more than the stack holds: nothing sold
    public void Units_go_to_the_first_slot_with_room_and_leave_as_asked(int slots, string steps, string layout, string list)
    {
        using var rig = new BagRig(slots);
        Run(rig, steps);
        Assert.Equal(layout, rig.Layout());
        Assert.Equal(list, rig.List());
    }

    [Fact]
    public void Removing_a_unit_by_copy_takes_that_copy_while_by_kind_takes_the_oldest()
    {
        using var rig = new BagRig(2);
        var first = rig.Add(1);
        var second = rig.Add(1);
        var third = rig.Add(1);
        Assert.NotSame(first, second);
        Assert.Equal(first.nid, second.nid);
        Assert.Same(third, rig.Bag.itemSlots[0].Item);   // a stack shows the copy added last

        Assert.False(rig.Bag.RemoveItem(first));          // no slot shows it
        Assert.Equal("1x3 -", rig.Layout());

        Assert.True(rig.Bag.RemoveItem(third));
        Assert.Equal([first, second], rig.Bag.items);

        rig.Bag.RemoveItem(1);
        Assert.Equal([second], rig.Bag.items);
        Assert.Equal("1x1 -", rig.Layout());
    }

    [Fact]
    public void A_bag_with_every_slot_used_is_full_though_a_stack_has_room_and_counts_over_stacks()
    {
        using var rig = new BagRig(3);
        Run(rig, "+3 +3 +3 +3 +1");
        Assert.True(rig.Bag.isFull());
        Assert.Equal(4, rig.Bag.ItemCount(3));
        Assert.True(rig.Bag.ContainsItem(1));
        Assert.False(rig.Bag.ContainsItem(2));
        Assert.Equal(0, rig.Bag.ItemCount(2));

        rig.Bag.RemoveItem(1);
        Assert.False(rig.Bag.isFull());
    }

    [Fact]
    public void Selling_more_than_the_stack_holds_is_logged_and_refused()
    {
        using var rig = new BagRig(1);
        var potion = rig.Add(3);
        using var log = new LogCapture(rig.T.Engine.Log);

        Assert.False(rig.Bag.RemoveItem(potion, 2));
        Assert.False(rig.Bag.RemoveItem(BagRig.Kind(3).Instantiate(), 1));

        Assert.All(log.Messages(LogLevel.Error), m => Assert.StartsWith("Error Sell Item: ", m));
        Assert.Equal(2, log.Messages(LogLevel.Error).Count());
        Assert.Equal("3x1", rig.Layout());
    }

    [Fact]
    public void The_slots_requests_reach_the_handlers_attached_before_the_bag_started()
    {
        var used = new List<string>();
        var sold = new List<(string, int)>();
        using var rig = new BagRig(2, bag =>
        {
            bag.OnItemRightClickEvent += i => used.Add(i.ItemName);
            bag.OnItemLeftClickEvent += (i, n) => sold.Add((i.ItemName, n));
        });
        rig.Bag.OnItemRightClickEvent += i => used.Add("late " + i.ItemName);
        rig.Add(1);

        rig.Bag.itemSlots[0].RequestUse();
        rig.Bag.itemSlots[0].RequestSell(1);
        rig.Bag.itemSlots[1].RequestUse();     // an empty slot asks nothing

        Assert.Equal(["Iron Shard"], used);
        Assert.Equal([("Iron Shard", 1)], sold);
    }

    [Theory]
    // kind, units  ->  count text shown, rank text shown
    [InlineData(1, 1, false, false)]     // a stack of one shows no count
    [InlineData(1, 4, true, false)]
    [InlineData(2, 1, false, true)]      // equipment shows its rank, never a count
    [InlineData(3, 3, true, false)]
    public void A_slot_shows_a_count_only_for_a_real_stack_and_a_rank_only_for_equipment(int id, int units, bool count, bool rank)
    {
        using var rig = new BagRig(1);
        var slot = rig.Bag.itemSlots[0];
        slot.image = slot.GameObject.AddComponent<UiImage>();
        slot.amountText = rig.T.Engine.World.CreateObject("Count", slot.Transform).AddComponent<UiText>();
        slot.txtRank = rig.T.Engine.World.CreateObject("Rank", slot.Transform).AddComponent<UiText>();
        for (int i = 0; i < units; i++) rig.Add(id);

        Assert.Equal(count, slot.amountText.Enabled);
        if (count) Assert.Equal(units.ToString(), slot.amountText.Text);
        Assert.Equal(rank, slot.txtRank.Enabled);
        if (rank) Assert.Equal("C", slot.txtRank.Text);
        Assert.Equal(BagRig.Kind(id).Icon, slot.image.Sprite);

        rig.Bag.RemoveItem(slot.Item!, units);
        Assert.False(slot.image.Enabled);
        Assert.False(slot.amountText.Enabled);
        Assert.False(slot.txtRank.Enabled);
    }
}
