using Orvanta.Engine.Core;
using Orvanta.Game.Content;

namespace Orvanta.Game.Menus.CharacterSelect;

/// <summary>On each preview model: the hero class it shows.</summary>
public sealed class CharaSelectRef : Component
{
    public HeroClass? charaStateRef;
}
