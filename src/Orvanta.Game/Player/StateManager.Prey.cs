using Orvanta.Game.Enemies;

namespace Orvanta.Game.Player;

// The scene's player registry: enemies choose their prey from it and the death animation's end asks
// it whether anyone is left alive to wait for.
public sealed partial class StateManager
{
    PreyManager? preyMgr;

    partial void AddToPreyList()
    {
        preyMgr = PreyManager.Instance(World);
        preyMgr?.Add(this);
        if (animHook is not null) animHook.party = preyMgr;
    }

    void RemoveFromPreyList()
    {
        preyMgr?.Remove(this);
        preyMgr = null;
    }
}
