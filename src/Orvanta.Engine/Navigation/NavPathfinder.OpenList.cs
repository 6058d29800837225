namespace Orvanta.Engine.Navigation;

// The open list: a binary min-heap keyed by estimated total cost. Entries carry their keys so a
// sift compares neighbouring memory only; each cell's slot is remembered so a cheaper route can
// lift it in place.
public sealed partial class NavPathfinder
{
    struct OpenEntry
    {
        public float Estimate;
        public float Cost;
        public int Cell;
    }

    readonly OpenEntry[] heap;
    readonly int[] heapSlot;
    int heapCount;

    void Open(int cell, float cost, float estimate)
    {
        openStamp[cell] = search;
        SiftUp(heapCount++, new OpenEntry { Estimate = estimate, Cost = cost, Cell = cell });
    }

    void Reprioritise(int cell, float cost, float estimate) =>
        SiftUp(heapSlot[cell], new OpenEntry { Estimate = estimate, Cost = cost, Cell = cell });

    int PopCheapest()
    {
        int top = heap[0].Cell;
        heapCount--;
        if (heapCount > 0) SiftDown(heap[heapCount]);
        return top;
    }

    // Equal estimates go to the cell that has come farther, which keeps the search narrow on open ground.
    static bool Before(in OpenEntry a, in OpenEntry b) =>
        a.Estimate < b.Estimate || (a.Estimate == b.Estimate && a.Cost > b.Cost);

    void SiftUp(int slot, OpenEntry entry)
    {
        while (slot > 0)
        {
            int parent = (slot - 1) >> 1;
            if (!Before(entry, heap[parent])) break;
            heap[slot] = heap[parent];
            heapSlot[heap[slot].Cell] = slot;
            slot = parent;
        }
        heap[slot] = entry;
        heapSlot[entry.Cell] = slot;
    }

    // Places entry, taken from the end, starting from the root.
    void SiftDown(OpenEntry entry)
    {
        int slot = 0;
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], entry)) break;
            heap[slot] = heap[child];
            heapSlot[heap[slot].Cell] = slot;
            slot = child;
        }
        heap[slot] = entry;
        heapSlot[entry.Cell] = slot;
    }
}
