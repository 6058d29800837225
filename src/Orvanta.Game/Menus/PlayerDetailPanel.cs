using System.Globalization;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>The hero's derived statistics on the hub: maximum health and stamina, damage and defence.</summary>
public sealed class PlayerDetailPanel
{
    public UiText? txtMaxHp;
    public UiText? txtMaxSp;
    public UiText? txtDmg;
    public UiText? txtDef;

    /// <summary>Shows the four values as plain numbers (up to seven significant digits).</summary>
    public void Show(float maxHp, float maxSp, float damage, float defense)
    {
        Write(txtMaxHp, maxHp);
        Write(txtMaxSp, maxSp);
        Write(txtDmg, damage);
        Write(txtDef, defense);
    }

    /// <summary>A number as the screens show it: general form, invariant, at most seven significant digits.</summary>
    public static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    static void Write(UiText? label, float value)
    {
        if (label is not null) label.Text = Format(value);
    }
}
