using Orvanta.Engine.Animation.Models;
using Orvanta.Game.Items;

namespace Orvanta.Game.Player;

/// <summary>One look of a worn piece on the hero's model: the parts shown for one type at one look level.</summary>
public sealed class EquipmentView
{
    public EquipmentType equipmentType;
    /// <summary>0 is the bare look.</summary>
    public int lvlView;
    /// <summary>The model parts this look shows.</summary>
    public List<string> parts = new();
    public ProceduralModel? model;

    bool? shown;

    /// <summary>Whether the look is on; a bare look without parts of its own counts too. Models start on their bare looks.</summary>
    public bool IsShown => shown ?? lvlView == 0;

    public void SetShown(bool show)
    {
        shown = show;
        if (model is null) return;
        foreach (var part in parts) model.SetPartVisible(part, show);
    }
}
