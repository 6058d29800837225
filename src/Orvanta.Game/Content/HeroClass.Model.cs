using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Core;
using Orvanta.Engine.Animation.Models.Meshes;

namespace Orvanta.Game.Content;

// The class's procedural model with its equipment looks.
public sealed partial class HeroClass
{
    /// <summary>
    /// Builds the class's model under <paramref name="host"/> with every equipment look added as
    /// hidden parts, then shows the bare look (level 0) of each slot.
    /// </summary>
    public ProceduralModel BuildModel(GameObject host)
    {
        var model = ProceduralModel.Build(host, look.ToModelLook());
        look.ApplyPoses(model.Poses);
        foreach (var q in equipment)
            for (int i = 0; i < q.parts.Count; i++)
            {
                var p = q.parts[i];
                model.AddPart(q.PartName(i), p.attachTo, GearMeshes.GearOrPrimitive(p.mesh), p.color, p.position, p.scale, visible: false);
            }
        foreach (var slot in Enum.GetValues<LookSlot>()) ShowLook(model, slot, 0);
        return model;
    }

    /// <summary>The model's equipment looks as the hero switches them, one per type and level.</summary>
    public List<Player.EquipmentView> EquipmentViews(ProceduralModel model)
    {
        var views = new List<Player.EquipmentView>(equipment.Count);
        foreach (var q in equipment)
        {
            var view = new Player.EquipmentView { equipmentType = (Items.EquipmentType)q.equipmentType, lvlView = q.lvlView, model = model };
            for (int i = 0; i < q.parts.Count; i++) view.parts.Add(q.PartName(i));
            views.Add(view);
        }
        return views;
    }

    /// <summary>Shows exactly the look of <paramref name="level"/> for one slot; a level with no look shows the bare one.</summary>
    public void ShowLook(ProceduralModel model, LookSlot slot, int level)
    {
        bool known = false;
        foreach (var q in equipment) known |= q.equipmentType == slot && q.lvlView == level;
        if (!known) level = 0;
        foreach (var q in equipment)
        {
            if (q.equipmentType != slot) continue;
            for (int i = 0; i < q.parts.Count; i++) model.SetPartVisible(q.PartName(i), q.lvlView == level);
        }
    }
}
