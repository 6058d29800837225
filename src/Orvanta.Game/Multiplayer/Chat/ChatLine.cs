using Orvanta.Engine.UI;

namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>One line of the chat panel: its text and the element that shows it.</summary>
public sealed class ChatLine(string text, UiText? textClass)
{
    public string text = text;
    public UiText? textClass = textClass;
}
