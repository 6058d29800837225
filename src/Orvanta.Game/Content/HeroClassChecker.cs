namespace Orvanta.Game.Content;

/// <summary>Collects every fault of one hero class file.</summary>
internal sealed class HeroClassChecker(string source) : ContentChecker(source, message => new HeroClassException(message));
