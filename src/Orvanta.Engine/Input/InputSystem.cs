using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Input;

// PLACEHOLDER: replaced by the input work.
public sealed class InputSystem
{
    public InputSystem(Log log) { _ = log; }
    public void BeginFrame(Clock clock, Screen screen) { _ = clock; _ = screen; }
}
