namespace Orvanta.Engine.UI;

/// <summary>The icons images may show by name (<see cref="UiImage.Sprite"/>); the game registers its own.</summary>
public sealed class UiIconLibrary
{
    readonly Dictionary<string, UiIcon> icons = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => icons.Keys;

    /// <summary>Adds or replaces the icon of that name.</summary>
    public void Register(string name, UiIcon icon)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(icon);
        icons[name] = icon;
    }

    public bool TryGet(string? name, out UiIcon icon)
    {
        icon = null!;
        return name is not null && icons.TryGetValue(name, out icon!);
    }
}
