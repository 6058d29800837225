using System.Runtime.ExceptionServices;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.UI;

/// <summary>
/// The listeners of a UI event, copied on change so invoking makes no garbage and a listener may
/// add or remove listeners (itself included) while the event runs.
/// </summary>
internal sealed class ListenerList<TDelegate> where TDelegate : Delegate
{
    readonly Component? owner;
    readonly Log? log;
    TDelegate[] items = [];
    // Counts removals, so a running invocation notices one cheaply and skips removed listeners.
    int removals;

    public ListenerList(Component? owner, Log? log)
    {
        this.owner = owner;
        this.log = log;
    }

    public int Count => items.Length;
    public TDelegate[] Snapshot => items;
    public int Removals => removals;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        items = [.. items, listener];
    }

    public bool Remove(TDelegate listener)
    {
        int index = Array.LastIndexOf(items, listener);
        if (index < 0) return false;
        var left = new TDelegate[items.Length - 1];
        Array.Copy(items, 0, left, 0, index);
        Array.Copy(items, index + 1, left, index, items.Length - index - 1);
        items = left;
        removals++;
        return true;
    }

    public void Clear()
    {
        if (items.Length == 0) return;
        items = [];
        removals++;
    }

    /// <summary>Whether a listener of a snapshot taken at <paramref name="removalsAtStart"/> should still run.</summary>
    public bool ShouldRun(TDelegate listener, int removalsAtStart) =>
        removals == removalsAtStart || Array.IndexOf(items, listener) >= 0;

    /// <summary>
    /// Logs a failed listener so the others still run. With no log to write to, the first failure
    /// is kept and thrown by <see cref="ThrowKept"/> once every listener has run.
    /// </summary>
    public void Report(Exception e, ref ExceptionDispatchInfo? kept)
    {
        var target = log ?? (owner?.GameObject is { } go ? go.World.Engine.Log : null);
        if (target is null) { kept ??= ExceptionDispatchInfo.Capture(e); return; }
        string where = owner is null ? "a UI event" : owner.ToString();
        target.Error($"A listener of {where} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    public static void ThrowKept(ExceptionDispatchInfo? kept) => kept?.Throw();
}
