namespace Orvanta.Game.Contracts;

/// <summary>The on-screen popup queue.</summary>
public interface ITextPopups
{
    void AddText(string text);
}
