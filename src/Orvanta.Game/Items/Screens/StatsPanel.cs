using System.Globalization;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Items.Screens;

/// <summary>
/// The statistics list of the inventory screen: display i shows statistic i. The displays are the
/// <see cref="StatDisplay"/>s below <see cref="displaysParent"/> (its own object when unset), in
/// hierarchy order, so the panel can sit on an object that runs while the screen is closed.
/// </summary>
public sealed class StatsPanel : Component
{
    public const string NotEnoughDisplays = "Not Enough Stat Display!";

    public GameObject? displaysParent;
    public StatDisplay[] statDisplays = [];
    /// <summary>The names written into the displays when the screen is built.</summary>
    public List<string> statNames = new();
    public CharacterStat[] stats = [];

    /// <summary>
    /// Shows one display per statistic. With fewer displays than statistics it logs an error and
    /// keeps what it showed, rather than show some statistics under wrong rows.
    /// </summary>
    public void SetStats(CharacterStat[] given)
    {
        if (statDisplays.Length < given.Length)
        {
            Log.Error(NotEnoughDisplays);
            return;
        }
        stats = given;
        for (int i = 0; i < stats.Length; i++) statDisplays[i].GameObject.SetActive(true);
    }

    public void UpdateStatValues()
    {
        for (int i = 0; i < stats.Length && i < statDisplays.Length; i++)
        {
            statDisplays[i].FindTexts();
            if (statDisplays[i].ValueTxt is { } value) value.Text = stats[i].value.ToString("0.#########", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Writes the authored names into the displays' name texts.</summary>
    public void UpdateStatNames()
    {
        for (int i = 0; i < statNames.Count && i < statDisplays.Length; i++)
        {
            statDisplays[i].FindTexts();
            if (statDisplays[i].NameTxt is { } name) name.Text = statNames[i];
        }
    }

    protected override void OnCreated() => CollectDisplays();

    /// <summary>Takes the displays below the parent, in hierarchy order.</summary>
    public void CollectDisplays()
    {
        var found = new List<StatDisplay>();
        (displaysParent ?? GameObject).GetComponentsInChildren(found, includeInactive: true);
        statDisplays = found.ToArray();
    }
}
