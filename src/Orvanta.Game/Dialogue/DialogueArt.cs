using Orvanta.Engine.UI;

namespace Orvanta.Game.Dialogue;

/// <summary>
/// The dialogues' portraits (busts of the speakers) and scene backdrops, drawn in code. Lines name
/// them by these icon names; the content check refuses any other.
/// </summary>
public static class DialogueArt
{
    public const string Elder = "face_elder", Hero = "face_hero", Captain = "face_captain";
    public const string Seer = "face_seer", Warlord = "face_warlord";
    public const string Yard = "bg_yard", Town = "bg_town", Crypt = "bg_crypt", Hall = "bg_hall";

    public static IReadOnlyList<string> Names { get; } = [Elder, Hero, Captain, Seer, Warlord, Yard, Town, Crypt, Hall];

    public static void Register(UiIconLibrary icons)
    {
        // The elder: a bald head with a long beard and a staff at the shoulder.
        icons.Register(Elder, Bust().Disc(new(0.5f, 0.34f), 0.15f)
            .Polygon(new(0.38f, 0.4f), new(0.62f, 0.4f), new(0.5f, 0.7f))
            .Line(new(0.82f, 0.12f), new(0.82f, 1f), 0.05f).Disc(new(0.82f, 0.12f), 0.05f));
        // The hero: a helmet with a crest and a visor slit.
        icons.Register(Hero, Bust().Disc(new(0.5f, 0.38f), 0.16f)
            .Polygon(new(0.34f, 0.36f), new(0.5f, 0.16f), new(0.66f, 0.36f))
            .Line(new(0.5f, 0.08f), new(0.5f, 0.24f), 0.07f));
        // The captain: a flat cap, a moustache bar and a spear.
        icons.Register(Captain, Bust().Disc(new(0.5f, 0.38f), 0.15f)
            .Polygon(new(0.3f, 0.27f), new(0.7f, 0.27f), new(0.64f, 0.18f), new(0.36f, 0.18f))
            .Line(new(0.16f, 0.05f), new(0.16f, 1f), 0.04f).Polygon(new(0.1f, 0.12f), new(0.22f, 0.12f), new(0.16f, 0f)));
        // The seer: a pointed hood over the head.
        icons.Register(Seer, Bust().Polygon(new(0.3f, 0.56f), new(0.5f, 0.1f), new(0.7f, 0.56f)).Disc(new(0.5f, 0.42f), 0.13f));
        // The warlord: broad shoulders and a horned helmet.
        icons.Register(Warlord, new UiIcon().Polygon(new(0.02f, 1f), new(0.12f, 0.66f), new(0.88f, 0.66f), new(0.98f, 1f))
            .Disc(new(0.5f, 0.42f), 0.17f)
            .Arc(new(0.28f, 0.3f), 0.14f, 180, 300, 0.07f).Arc(new(0.72f, 0.3f), 0.14f, 240, 360, 0.07f));

        icons.Register(Yard, Ground(new UiIcon())
            .Polygon(new(0f, 0.8f), new(0f, 0.5f), new(1f, 0.5f), new(1f, 0.8f))
            .Polygon(new(0.1f, 0.5f), new(0.1f, 0.42f), new(0.2f, 0.42f), new(0.2f, 0.5f))
            .Polygon(new(0.45f, 0.5f), new(0.45f, 0.42f), new(0.55f, 0.42f), new(0.55f, 0.5f))
            .Polygon(new(0.8f, 0.5f), new(0.8f, 0.42f), new(0.9f, 0.42f), new(0.9f, 0.5f)));
        var town = Ground(new UiIcon());
        foreach (var (x, w, h) in new[] { (0.04f, 0.2f, 0.22f), (0.3f, 0.16f, 0.3f), (0.52f, 0.22f, 0.2f), (0.8f, 0.16f, 0.26f) })
            House(town, x, w, h);
        icons.Register(Town, town);
        var crypt = Ground(new UiIcon());
        foreach (float x in new[] { 0.2f, 0.5f, 0.8f }) crypt.Arc(new(x, 0.5f), 0.12f, 180, 360, 0.05f).Line(new(x - 0.12f, 0.5f), new(x - 0.12f, 0.8f), 0.05f);
        crypt.Line(new(0.92f, 0.5f), new(0.92f, 0.8f), 0.05f);
        foreach (float x in new[] { 0.32f, 0.66f }) crypt.Polygon(new(x - 0.04f, 0.8f), new(x - 0.04f, 0.7f), new(x, 0.66f), new(x + 0.04f, 0.7f), new(x + 0.04f, 0.8f));
        icons.Register(Crypt, crypt);
        var hall = Ground(new UiIcon()).Polygon(new(0f, 0.2f), new(1f, 0.2f), new(0.5f, 0.06f));
        foreach (float x in new[] { 0.12f, 0.37f, 0.63f, 0.88f }) hall.Line(new(x, 0.24f), new(x, 0.8f), 0.07f);
        icons.Register(Hall, hall);
    }

    static UiIcon Bust() => new UiIcon().Polygon(new(0.12f, 1f), new(0.2f, 0.68f), new(0.8f, 0.68f), new(0.88f, 1f));

    static UiIcon Ground(UiIcon icon) => icon.Polygon(new(0f, 1f), new(0f, 0.8f), new(1f, 0.8f), new(1f, 1f));

    static void House(UiIcon icon, float x, float width, float height)
    {
        float top = 0.8f - height;
        icon.Polygon(new(x, 0.8f), new(x, top), new(x + width, top), new(x + width, 0.8f))
            .Polygon(new(x - 0.02f, top), new(x + width / 2, top - 0.1f), new(x + width + 0.02f, top));
    }
}
