using System.Runtime.InteropServices;

namespace Orvanta.Engine.Core;

// The per-frame moment passes: the hottest loop of the engine. Each moment is a struct invoker so
// the generic pass is specialised per moment and the virtual call is the only indirection.
public sealed partial class World
{
    internal void RunPhysicsStep() => RunPass(physicsStepList, new PhysicsStepMoment());
    internal void RunFrame() => RunPass(frameList, new FrameMoment());
    internal void RunLateFrame() => RunPass(lateFrameList, new LateFrameMoment());
    internal void RunGui(UI.ImmediateGui gui) => RunPass(guiList, new GuiMoment(gui));
    internal void RunApplicationPaused(bool paused) => RunPass(pausedList, new PausedMoment(paused));

    void RunPass<TMoment>(MomentList list, TMoment moment) where TMoment : struct, IMoment
    {
        // Safe as a span: additions and removals made during the pass wait for the next BeginPass.
        var items = CollectionsMarshal.AsSpan(list.BeginPass());
        int i = 0;
        // One protected region around the whole loop, re-entered only after a failure, keeps the
        // loop body as tight as a plain loop of calls.
        while (i < items.Length)
        {
            try
            {
                for (; i < items.Length; i++)
                {
                    var c = items[i];
                    if (c.TakesMoments) moment.Invoke(c);
                }
            }
            catch (Exception e)
            {
                ReportException(items[i], moment.Name, e);
                i++;
            }
        }
    }

    interface IMoment
    {
        string Name { get; }
        void Invoke(Component c);
    }

    readonly struct PhysicsStepMoment : IMoment
    {
        public string Name => nameof(Component.OnPhysicsStep);
        public void Invoke(Component c) => c.OnPhysicsStep();
    }

    readonly struct FrameMoment : IMoment
    {
        public string Name => nameof(Component.OnFrame);
        public void Invoke(Component c) => c.OnFrame();
    }

    readonly struct LateFrameMoment : IMoment
    {
        public string Name => nameof(Component.OnLateFrame);
        public void Invoke(Component c) => c.OnLateFrame();
    }

    readonly struct GuiMoment(UI.ImmediateGui gui) : IMoment
    {
        public string Name => nameof(Component.OnGui);
        public void Invoke(Component c) => c.OnGui(gui);
    }

    readonly struct PausedMoment(bool paused) : IMoment
    {
        public string Name => nameof(Component.OnApplicationPaused);
        public void Invoke(Component c) => c.OnApplicationPaused(paused);
    }
}
