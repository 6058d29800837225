/*
 * Holds listeners that take one value in a ListenerList, which also decides who still runs and
 * what becomes of exceptions; Invoke is the loop that ties these together.
 */
using System.Runtime.ExceptionServices;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.UI;

/// <summary>A UI event carrying a value (a slider's new value, an input field's text); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    readonly ListenerList<Action<T>> listeners;

    public UiEvent(Log? log = null) => listeners = new(null, log);

    public UiEvent(Component owner) => listeners = new(owner, null);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public bool RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var snapshot = listeners.Snapshot;
        // Read before the first listener runs, so ShouldRun can tell whether removals happened
        // during this call.
        int removals = listeners.Removals;
        ExceptionDispatchInfo? kept = null;
        foreach (var listener in snapshot)
        {
            if (!listeners.ShouldRun(listener, removals)) continue;
            try { listener(value); }
            catch (Exception e) { listeners.Report(e, ref kept); }
        }
        // Comes after the loop, so a kept exception cannot stop later listeners from getting the
        // value.
        ListenerList<Action<T>>.ThrowKept(kept);
    }
}
