using System.Globalization;
using Orvanta.Game.Web;

namespace Orvanta.Game.Items;

// The inventory and equipment-score posts to the account service. Their replies are not read; a
// failure is logged by the web layer and the next save point posts again.
public sealed partial class InventoryController
{
    /// <summary>The equipment score counts what the four statistics sum to above this.</summary>
    public const int ScoreBase = 32;

    /// <summary>Starts the inventory upload; the local hero calls it once it has added its base values.</summary>
    public void RunUploadData() => UploadInventory();

    /// <summary>max(0, ⌊strength + agility + intelligence + vitality⌋ − 32).</summary>
    public int EquipmentScore()
    {
        float sum = StrengthBonus.value + AgilityBonus.value + IntelligenceBonus.value + VitalityBonus.value;
        return Math.Max(0, (int)sum - ScoreBase);
    }

    /// <summary>Level, statistics and the seven slots' item ids (−1 when empty) for the ranking detail.</summary>
    public List<KeyValuePair<string, string>> InventoryFields()
    {
        var fields = new List<KeyValuePair<string, string>>(15)
        {
            new("username", uploadEngine.username),
            new("idclass", Text(uploadEngine.curRole)),
            new("lvl", Text((int)LevelGot.value)),
            new("exp", Text((int)ExpGot.value)),
            new("str", Text((int)StrengthBonus.value)),
            new("agi", Text((int)AgilityBonus.value)),
            new("intel", Text((int)IntelligenceBonus.value)),
            new("vit", Text((int)VitalityBonus.value)),
        };
        // By panel position, not by the pieces' types: the slots are laid out so these labels fit.
        string[] labels = ["helm", "chest", "glove", "wpn", "boots", "acc1", "acc2"];
        var slots = getArrayEquipment();
        for (int i = 0; i < labels.Length; i++)
            fields.Add(new(labels[i], Text(i < slots.Length && slots[i].Item is { } piece ? piece.nid : -1)));
        return fields;
    }

    void UploadInventory() => Post(uploadEngine.linkRsc, uploadEngine.username, InventoryFields());

    void UploadEquipmentScore() =>
        Post(uploadScore.linkRsc, uploadScore.username, [new("username", uploadScore.username), new("score", Text(EquipmentScore()))]);

    void UploadBoth()
    {
        UploadInventory();
        UploadEquipmentScore();
    }

    void Post(string path, string user, List<KeyValuePair<string, string>> fields) =>
        Engine.Web.PostForm(ServiceAddresses.Endpoint(ServiceAddresses.Account(Engine.Settings), path), SessionField.With(World, user, fields));

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
