using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Scenes.Common;
using Orvanta.Game.Tutorials;

namespace Orvanta.Game.Scenes.Tutorial;

/// <summary>
/// The tutorial, a safe area: the hero at the south end of a training ground whose lane leads past
/// a ring for each step and training dummies to the trainer and the portal to the town. No enemies.
/// </summary>
public static class TutorialScene
{
    public const string Name = "tutorial";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static readonly ScenePalette Look = new(
        Sky: new Color(0.62f, 0.78f, 0.92f),
        Ambient: new Color(0.45f, 0.45f, 0.42f),
        Fog: new Color(0.78f, 0.87f, 0.95f), FogStart: 50, FogEnd: 190,
        Lights: [new(new Color(1f, 0.95f, 0.82f), 1.05f, 40, 20), new(new Color(0.65f, 0.75f, 0.95f), 0.3f, 20, -160)]);

    // The trainer: a leather jerkin over a blue shirt, a grey beard and a cap.
    static readonly PersonLook Trainer = new(new Color(0.55f, 0.35f, 0.2f), new Color(0.3f, 0.3f, 0.35f))
    { Trim = new Color(0.25f, 0.4f, 0.75f), Hat = PersonHat.Cap, HatColor = new Color(0.25f, 0.4f, 0.75f), Beard = new Color(0.6f, 0.58f, 0.55f) };

    static void Build(World world)
    {
        TutorialGrounds.Build(world);
        GroundsBatch.Combine(world, "Tutorial Grounds");
        var play = PlaySceneKit.Build(world, TutorialLayout.HeroStart, TutorialLayout.Layout.HeroYaw);
        Look.Apply(world, play.Camera);
        new SceneStory(world, TutorialLayout.Layout).Portals().OnStart(StoryDialogues.TutorialStart);
        TutorialSetup.PlaceShipped(world);
        QuestGivers.Place(world, TutorialLayout.TrainerSpot, 180, "Pelatih", Trainer, play.Quests?.questList.Select(q => q.id) ?? []);
    }
}
