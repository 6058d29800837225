using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Scenes.Common;

/// <summary>A quest giver standing in a scene: a person dressed by their look, a name, a talk volume and the quest marker over their head.</summary>
public static class QuestGivers
{
    /// <summary>
    /// A giver at <paramref name="position"/> offering and receiving the quests <paramref name="questIds"/>;
    /// in assessment mode it gives <paramref name="assessQuestId"/> (0 for none).
    /// </summary>
    public static QuestObject Place(World world, Vector3 position, float yaw, string name, PersonLook look, IEnumerable<int> questIds, int assessQuestId = 0)
    {
        var go = world.CreateObject("Quest Giver " + name, position, Rotations.Euler(0, yaw, 0));
        var body = go.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 0.9f, 0);
        body.Radius = 0.4f;
        body.Height = 1.8f;
        // Posed once and merged: a giver stands and talks, so it costs one draw and no posing per frame.
        var model = world.CreateObject("Model", go.Transform);
        MeshRenderer.AddTo(model, PersonMesh.Build("Quest Giver " + name, look), Color.White);
        Label(world, go, "Name Label", name, 2.3f, 20, Color.White);

        var volume = world.CreateObject("Talk Volume", go.Transform);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3.5f, 2, 3.5f);
        trigger.Center = new Vector3(0, 1, 0);

        var giver = volume.AddComponent<QuestObject>();
        giver.assessQuestId = assessQuestId;
        var ids = questIds.ToList();
        giver.availableQuestIds.AddRange(ids);
        giver.receivableQuestIds.AddRange(ids);
        var marker = Label(world, go, "Quest Marker", QuestObject.AvailablePicture, 2.8f, 40, Color.Yellow);
        giver.questMarker = marker.GameObject;
        giver.markerImg = marker;
        return giver;
    }

    static TextLabel3D Label(World world, GameObject owner, string name, string text, float height, float size, Color color)
    {
        var go = world.CreateObject(name, owner.Transform);
        go.Transform.LocalPosition = new Vector3(0, height, 0);
        var label = go.AddComponent<TextLabel3D>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        return label;
    }
}
