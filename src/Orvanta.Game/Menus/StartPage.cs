using Orvanta.Engine.Core;

namespace Orvanta.Game.Menus;

/// <summary>
/// A page the command line asked to open at the start (screenshots and checks of one page): shown
/// on the first frame, once the scene's hub is built.
/// </summary>
public sealed class StartPage : Component
{
    public string pageName = "";

    public static StartPage Open(World world, string pageName)
    {
        ArgumentException.ThrowIfNullOrEmpty(pageName);
        return world.CreateObject("Start Page").AddComponent(new StartPage { pageName = pageName });
    }

    protected override void OnFirstFrame()
    {
        if (World.Instances.Get<MenuManager>() is not { } hub)
            Engine.Log.Warning($"This scene has no menu pages to open \"{pageName}\" on.");
        else if (hub.showMenu(pageName) && hub.GetPage(pageName) is { isOpen: false })
            Engine.Log.Warning($"The page \"{pageName}\" is locked here and stays closed.");
        World.Destroy(GameObject);
    }
}
