namespace Orvanta.Engine.Physics;

/// <summary>
/// The pairs of one kind (trigger overlaps or collisions) found in the last step and in this one;
/// comparing the two gives each pair exactly one enter and one exit.
/// </summary>
internal sealed class ContactTracker(bool triggers)
{
    List<ContactPair> committed = new();
    HashSet<long> committedKeys = new();
    List<ContactPair> found = new();
    HashSet<long> foundKeys = new();

    /// <summary>The pairs in contact as of the last step.</summary>
    public IReadOnlyList<ContactPair> Current => committed;

    public bool IsFound(long key) => foundKeys.Contains(key);

    /// <summary>Whether a pair is still in contact (a callback may have switched one of its colliders off since).</summary>
    public bool IsCurrent(long key) => committedKeys.Contains(key);

    /// <summary>Adds a pair found this step; false when it was already found (seen from its other side).</summary>
    public bool TryAdd(in ContactPair pair)
    {
        if (!foundKeys.Add(pair.Key)) return false;
        found.Add(pair);
        return true;
    }

    /// <summary>Queues this step's exits, then enters, then stays, and makes this step's pairs the last ones.</summary>
    public void Commit(List<ContactEvent> queue)
    {
        foreach (var p in committed)
            if (!foundKeys.Contains(p.Key)) queue.Add(new ContactEvent(ContactPhase.Exit, triggers, p));
        foreach (var p in found)
            if (!committedKeys.Contains(p.Key)) queue.Add(new ContactEvent(ContactPhase.Enter, triggers, p));
        foreach (var p in found) queue.Add(new ContactEvent(ContactPhase.Stay, triggers, p));
        (committed, found) = (found, committed);
        (committedKeys, foundKeys) = (foundKeys, committedKeys);
        found.Clear();
        foundKeys.Clear();
    }

    /// <summary>Drops every pair of a collider leaving the simulation, queuing their exits (in the order they were found).</summary>
    public void Remove(Collider c, List<ContactEvent> queue)
    {
        int kept = 0;
        for (int i = 0; i < committed.Count; i++)
        {
            var p = committed[i];
            if (p.A == c || p.B == c)
            {
                committedKeys.Remove(p.Key);
                queue.Add(new ContactEvent(ContactPhase.Exit, triggers, p));
            }
            else committed[kept++] = p;
        }
        committed.RemoveRange(kept, committed.Count - kept);
    }
}
