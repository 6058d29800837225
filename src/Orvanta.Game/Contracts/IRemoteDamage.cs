namespace Orvanta.Game.Contracts;

/// <summary>The networked view of an enemy: sends the "DoDamage" call with one float to every client.</summary>
public interface IRemoteDamage
{
    /// <summary>The name of the one remote call the game sends.</summary>
    public const string DoDamageCall = "DoDamage";

    void SendDoDamage(float value);
}
