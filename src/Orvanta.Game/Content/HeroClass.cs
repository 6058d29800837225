using System.Text.Json.Serialization;
using Orvanta.Game.Items;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;
using Action = Orvanta.Game.Player.Actions.Action;

namespace Orvanta.Game.Content;

/// <summary>
/// A hero class as authored in content/heroes: its numbers, effects, action slots, weapon and looks,
/// under the game's own field names. Read with <see cref="HeroClassLoader"/>; one loaded class can
/// set up any number of heroes, each getting its own copies.
/// </summary>
public sealed partial class HeroClass
{
    public const int EffectCount = 4;

    public required int charaNumId;
    public string charaNameId = "Chara001";
    /// <summary>The class's name in menus.</summary>
    public required string displayName;
    public required HeroType heroType;
    public bool isMelee = true;
    /// <summary>File name (without ".json") of the class's animator controller in content/animators.</summary>
    public required string animator;
    public HeroStats stats = new();
    /// <summary>Element 0 the basic effect, 1..3 the skills of the skill buttons.</summary>
    public required List<StatEffects> AllEffects;
    /// <summary>One slot per input; attack slots may be left empty for the weapon to fill.</summary>
    public required List<Action> actionSlots;
    public ItemAction? consumableItem;
    public required HeroWeapon weapon;
    public HeroLook look = new();
    public List<HeroEquipmentLook> equipment = new();
    /// <summary>Arrow effect sets of a bow hero, by the PrepareBow id; empty for others.</summary>
    public List<HeroArcherEffect> archerEffects = new();
    /// <summary>Skill visuals, element n for AllEffects[n]; empty shows none.</summary>
    public List<HeroFxEntry> fxEffects = new();

    /// <summary>The file the class was read from.</summary>
    [JsonIgnore]
    public string Source { get; internal set; } = "";

    /// <summary>
    /// Gives a hero that is not set up yet this class: identity, numbers and fresh effects. Call
    /// before <see cref="StateManager.Init"/>, which takes the numbers as its base values.
    /// </summary>
    public void ApplyTo(StateManager hero)
    {
        hero.charaNumId = charaNumId;
        hero.charaNameId = charaNameId;
        hero.heroType = heroType;
        hero.isMelee = isMelee;
        stats.ApplyTo(hero);
        hero.AllEffects.Clear();
        hero.AllEffects.AddRange(CreateEffects());
    }

    /// <summary>Gives an action manager this class's slots (filled from the weapon) and consumable item.</summary>
    public void ApplyTo(ActionManager actions)
    {
        actions.actionSlots = CreateSlots();
        actions.FillSlots(weapon.actions);
        actions.consumableItem = consumableItem is null ? null : new ItemAction { targetAnim = consumableItem.targetAnim, item_id = consumableItem.item_id };
    }

    public List<StatEffects> CreateEffects()
    {
        var list = new List<StatEffects>(AllEffects.Count);
        foreach (var e in AllEffects) list.Add(e.Fresh());
        return list;
    }

    public List<Action> CreateSlots()
    {
        var list = new List<Action>(actionSlots.Count);
        foreach (var s in actionSlots) list.Add(new Action(s.input, s.targetAnimation));
        return list;
    }

    /// <summary>
    /// The animator state names this class's code may play through its slots and item, after the
    /// weapon filled the slots.
    /// </summary>
    public IEnumerable<string> PlayedStates()
    {
        var slots = CreateSlots();
        // The same filling as the action manager's: a later weapon action of an input wins.
        foreach (var a in weapon.actions)
            foreach (var s in slots)
                if (s.input == a.input) { s.targetAnimation = a.targetAnimation; break; }
        foreach (var s in slots)
            if (!string.IsNullOrEmpty(s.targetAnimation)) yield return s.targetAnimation;
        if (!string.IsNullOrEmpty(consumableItem?.targetAnim)) yield return consumableItem.targetAnim;
    }
}
