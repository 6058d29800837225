using System.Runtime.InteropServices;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>Something drawn in depth order.</summary>
internal interface IDepthSorted
{
    float Depth { get; }
}

/// <summary>Sorts draw lists far to near without garbage.</summary>
internal static class DepthSort
{
    /// <summary>
    /// An insertion sort: the lists are short and mostly still in last frame's order, and
    /// List.Sort with a comparer allocates a delegate on every call.
    /// </summary>
    public static void FarthestFirst<T>(List<T> items) where T : struct, IDepthSorted
    {
        var span = CollectionsMarshal.AsSpan(items);
        for (int i = 1; i < span.Length; i++)
        {
            var item = span[i];
            int j = i - 1;
            while (j >= 0 && span[j].Depth < item.Depth)
            {
                span[j + 1] = span[j];
                j--;
            }
            span[j + 1] = item;
        }
    }
}
