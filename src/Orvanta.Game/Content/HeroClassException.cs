namespace Orvanta.Game.Content;

/// <summary>A hero class file that cannot be used; the message names the file, the entry and the field.</summary>
public sealed class HeroClassException : Exception
{
    public HeroClassException(string message) : base(message) { }

    public HeroClassException(string message, Exception? inner) : base(message, inner) { }
}
