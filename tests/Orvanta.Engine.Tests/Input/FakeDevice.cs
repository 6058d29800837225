using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.Input;

/// <summary>A device whose held controls the test sets; polled like a real one, which writes its whole state each frame.</summary>
internal sealed class FakeDevice : IInputDevice
{
    public HashSet<Key> Keys { get; } = new();

    public void Poll(RawInputState state)
    {
        foreach (var key in Enum.GetValues<Key>()) state[key] = Keys.Contains(key);
    }
}
