namespace Orvanta.Tests.Shared;

/// <summary>
/// Garbage measured on the calling thread. The runtime itself may allocate now and then while it
/// recompiles a hot method on a loaded machine, so a body is measured a few times and the least
/// counts: code that allocates on every pass still shows in every round.
/// </summary>
public static class Allocations
{
    public static long Least(Action body, int rounds = 3)
    {
        long least = long.MaxValue;
        for (int r = 0; r < rounds && least > 0; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            body();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
