namespace Orvanta.Engine.UI;

/// <summary>
/// The icons and pictures images may show by name (<see cref="UiImage.Sprite"/>); the game registers
/// its own. A name means one thing: registering it again, as either kind, replaces what it named.
/// </summary>
public sealed class UiIconLibrary
{
    readonly Dictionary<string, UiIcon> icons = new(StringComparer.Ordinal);
    readonly Dictionary<string, UiPicture> pictures = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => icons.Keys.Concat(pictures.Keys);

    /// <summary>Adds or replaces the icon of that name.</summary>
    public void Register(string name, UiIcon icon)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(icon);
        pictures.Remove(name);
        icons[name] = icon;
    }

    /// <summary>Adds or replaces the picture of that name.</summary>
    public void Register(string name, UiPicture picture)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(picture);
        icons.Remove(name);
        pictures[name] = picture;
    }

    /// <summary>Whether the name draws anything, icon or picture.</summary>
    public bool Has(string? name) => name is not null && (icons.ContainsKey(name) || pictures.ContainsKey(name));

    public bool TryGet(string? name, out UiIcon icon)
    {
        icon = null!;
        return name is not null && icons.TryGetValue(name, out icon!);
    }

    public bool TryGetPicture(string? name, out UiPicture picture)
    {
        picture = null!;
        return name is not null && pictures.TryGetValue(name, out picture!);
    }
}
