namespace Orvanta.Engine.UI;

/// <summary>What an input field holds; a password is shown as one '*' per character.</summary>
public enum UiContentType { Standard, Password }
