using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.Ranking;

/// <summary>One hero class's panel on the ranking detail page: the worn pieces by id (−1 for none) and the statistics.</summary>
public sealed class RankDetailItem
{
    public const int Slots = 7;

    /// <summary>Item images in the order chest, gloves, boots, helm, weapon, accessory 1, accessory 2.</summary>
    public UiImage?[] pieces = new UiImage?[Slots];
    /// <summary>The slots' empty pictures, in the order of <see cref="pieces"/>.</summary>
    public UiImage?[] emptyPieces = new UiImage?[Slots];
    public UiText? strTxt, agiTxt, intTxt, vitTxt, lvlTxt, expTxt, scoreTxt, equipTxt, amountTxt, rankTxt;

    public int Ichest = -1, Igloves = -1, Iboots = -1, Ihelm = -1, Iwpn = -1, Iacc1 = -1, Iacc2 = -1;
    public int Istr, Iagi, Iintel, Ivit, Ilvl, Iexp;

    /// <summary>The seven ids in the order of <see cref="pieces"/>.</summary>
    public int[] PieceIds => [Ichest, Igloves, Iboots, Ihelm, Iwpn, Iacc1, Iacc2];

    public void Reset()
    {
        Ichest = Igloves = Iboots = Ihelm = Iwpn = Iacc1 = Iacc2 = -1;
        Istr = Iagi = Iintel = Ivit = Ilvl = Iexp = 0;
    }

    /// <summary>Reads a detail record; false (and nothing changed) when any of the thirteen values is not an integer.</summary>
    public bool TryRead(string record)
    {
        string[] keys = ["Chest:", "Glove:", "Boots:", "Helm:", "Wpn:", "Acc1:", "Acc2:", "Str:", "Agi:", "Intel:", "Vit:", "Lvl:", "Exp:"];
        var values = new int[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            if (!Web.ReplyRecords.TryInt(record, keys[i], out values[i])) return false;
        (Ichest, Igloves, Iboots, Ihelm, Iwpn, Iacc1, Iacc2) = (values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        (Istr, Iagi, Iintel, Ivit, Ilvl, Iexp) = (values[7], values[8], values[9], values[10], values[11], values[12]);
        return true;
    }
}
