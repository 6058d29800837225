using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>The on-screen marker over the locked point.</summary>
public interface ILockMarker
{
    Transform? target { get; set; }
    void CancelMarking();
}
