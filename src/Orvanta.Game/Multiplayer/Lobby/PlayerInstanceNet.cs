using Orvanta.Engine.Core;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>Holds the player's name for the multiplayer pieces, read once from the stored user name.</summary>
public sealed class PlayerInstanceNet : Component
{
    public const string NoName = "None";

    public string PlayerinName { get; private set; } = NoName;

    protected override void OnCreated()
    {
        PlayerinName = Engine.Settings.GetString("username", NoName);
        World.Instances.Register(this, DuplicateRule.TakeOver);
    }
}
