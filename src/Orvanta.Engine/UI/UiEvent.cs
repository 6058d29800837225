using System.Runtime.ExceptionServices;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.UI;

/// <summary>
/// A "something happened" event of a UI element (a click). Listeners run in the order added; one
/// that throws is logged and the rest still run; one removed while the event runs is not called.
/// </summary>
public sealed class UiEvent
{
    readonly ListenerList<Action> listeners;

    /// <summary>A free-standing event; failures go to <paramref name="log"/>, or are rethrown after all listeners ran.</summary>
    public UiEvent(Log? log = null) => listeners = new(null, log);

    /// <summary>An element's event: failures go to the owner's engine log.</summary>
    public UiEvent(Component owner) => listeners = new(owner, null);

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the last added copy of the listener; false when it was not there.</summary>
    public bool RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        var snapshot = listeners.Snapshot;
        int removals = listeners.Removals;
        ExceptionDispatchInfo? kept = null;
        foreach (var listener in snapshot)
        {
            if (!listeners.ShouldRun(listener, removals)) continue;
            try { listener(); }
            catch (Exception e) { listeners.Report(e, ref kept); }
        }
        ListenerList<Action>.ThrowKept(kept);
    }
}
