namespace Orvanta.Engine.Core;

/// <summary>
/// The components that take one moment, in execution order. Additions and removals made while a
/// pass runs wait for the next pass, so iteration never sees the list shift under it.
/// </summary>
internal sealed class MomentList
{
    readonly List<Component> items = new();
    readonly List<Component> pendingAdds = new();
    bool hasRemovals;

    public int Count => items.Count;

    public void Add(Component c) => pendingAdds.Add(c);

    public void MarkRemoved() => hasRemovals = true;

    /// <summary>Merges waiting additions and drops destroyed components; returns the list to iterate.</summary>
    public List<Component> BeginPass()
    {
        if (hasRemovals)
        {
            items.RemoveAll(static c => c.Stage == ComponentStage.Destroyed);
            pendingAdds.RemoveAll(static c => c.Stage == ComponentStage.Destroyed);
            hasRemovals = false;
        }
        if (pendingAdds.Count > 0)
        {
            foreach (var c in pendingAdds) InsertOrdered(c);
            pendingAdds.Clear();
        }
        return items;
    }

    void InsertOrdered(Component c)
    {
        int order = MomentTable.For(c.GetType()).Order;
        int i = items.Count;
        // Almost always appends: new components usually share the last one's order.
        while (i > 0 && MomentTable.For(items[i - 1].GetType()).Order > order) i--;
        items.Insert(i, c);
    }
}
