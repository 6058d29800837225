using Orvanta.Engine.UI;
using Orvanta.Game.Dialogue.Art;

namespace Orvanta.Game.Dialogue;

/// <summary>
/// The dialogues' portraits (busts of the speakers) and scene backdrops, painted in code. Lines name
/// them by these picture names; the content check refuses any other.
/// </summary>
public static class DialogueArt
{
    public const string Elder = "face_elder", Hero = "face_hero", Captain = "face_captain";
    public const string Seer = "face_seer", Warlord = "face_warlord";
    public const string Yard = "bg_yard", Town = "bg_town", Crypt = "bg_crypt", Hall = "bg_hall";

    public static IReadOnlyList<string> Names { get; } = [Elder, Hero, Captain, Seer, Warlord, Yard, Town, Crypt, Hall];

    public static void Register(UiIconLibrary icons)
    {
        icons.Register(Elder, Busts.Elder());
        icons.Register(Hero, Busts.Hero());
        icons.Register(Captain, Busts.Captain());
        icons.Register(Seer, Busts.Seer());
        icons.Register(Warlord, Busts.Warlord());
        icons.Register(Yard, Backdrops.Yard());
        icons.Register(Town, Backdrops.Town());
        icons.Register(Crypt, Backdrops.Crypt());
        icons.Register(Hall, Backdrops.Hall());
    }
}
