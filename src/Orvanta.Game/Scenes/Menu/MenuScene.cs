/*
 * Sets up the menu world in one pass: lights, sky and camera first, then the shared services, then
 * the pages on one canvas. The services come before the hub so that they exist by the time the
 * pages are built. The hub ties the pages together, and showing the login page is the last step.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.CharacterSelect;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Web;

namespace Orvanta.Game.Scenes.Menu;

/// <summary>
/// What a plain start opens: the login and registration pages, then character selection over a
/// turntable of the classes, then the transition into play.
/// </summary>
public static class MenuScene
{
    public const string Name = "menu";
    static readonly Vector3 Turntable = new(0, 0, 0);

    public static SceneDefinition Definition { get; } = new(Name, Build);

    static void Build(World world)
    {
        var sun = world.CreateObject("Sun", Vector3.Zero, Rotations.Euler(40, -30, 0));
        sun.AddComponent<DirectionalLight>();
        // Yaw 150 is opposite the sun's -30, so this weaker light reaches the side the sun leaves
        // dark.
        var fill = world.CreateObject("Fill Light", Vector3.Zero, Rotations.Euler(20, 150, 0));
        fill.AddComponent<DirectionalLight>().Intensity = 0.4f;
        world.RenderSettings.Sky = new SkySettings { Horizon = new Color(0.2f, 0.22f, 0.3f), Zenith = new Color(0.06f, 0.07f, 0.12f), Ground = new Color(0.1f, 0.1f, 0.12f) };

        var camera = world.CreateObject("Main Camera", new Vector3(0, 1.5f, 4.2f), Quaternion.Identity);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.LookAt(Turntable + new Vector3(0, 1, 0));

        // Created only when the world has none, so an existing instance is kept rather than
        // doubled.
        if (world.Instances.Get<GameConfig>() is null) world.CreateObject("GameConfig").AddComponent<GameConfig>();
        if (world.Instances.Get<IOCloud>() is null) world.CreateObject("IOCloud").AddComponent<IOCloud>();
        UserSession.Of(world);

        var hub = MenuHub.Build(world, isGameplay: false);
        var canvas = hub.GameObject.GetComponent<UiCanvas>()!;
        AccountPages.Build(hub, canvas);
        // Built before the next two steps because both the login view and the assessment pages
        // need it.
        var characters = CharacterPage.Build(hub, canvas, Turntable);
        hub.playerLoginView.menuSucces = characters;
        AssessmentPages.Build(hub, canvas, characters);
        foreach (var build in MenuScenePages.Builders) build(hub, canvas);
        hub.showMenu(hub.loginScene);
    }
}
