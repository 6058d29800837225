namespace Orvanta.Game.Content;

/// <summary>
/// How one wearable slot looks at one equipment level: extra model parts, shown exactly while a
/// piece of that level is worn. Level 0 is the bare look and may add nothing.
/// </summary>
public sealed class HeroEquipmentLook
{
    public const int MaxLevel = 3;

    public LookSlot equipmentType;
    public int lvlView;
    public List<HeroLookPart> parts = new();

    /// <summary>The model part name of part <paramref name="index"/>, unique across the model.</summary>
    public string PartName(int index) => $"{equipmentType}{lvlView}_{index}";

    internal void Check(HeroClassChecker c, int index)
    {
        string e = $"equipment[{index}] ({equipmentType} {lvlView})";
        if (!Enum.IsDefined(equipmentType)) c.Fail(e, nameof(equipmentType), "is no wearable slot (Helmet, Chest, Gloves, Boots)");
        if (lvlView is < 0 or > MaxLevel) c.Fail(e, nameof(lvlView), $"is {lvlView}; look levels run 0..{MaxLevel}");
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i] is null) c.Fail($"{e}.parts[{i}]", "", "is null");
            else parts[i].Check(c, $"{e}.parts[{i}]");
        }
    }
}
