using Orvanta.Engine.Core;

namespace Orvanta.Game.Menus;

/// <summary>
/// One full-screen page of the hub, on the page's root object. The hub opens and closes pages
/// through <see cref="MenuManager.showMenu(MenuPage?)"/>; a closed page is switched off, so it is
/// neither drawn nor clicked and its on-screen controls let go of their inputs.
/// </summary>
public sealed class MenuPage : Component
{
    /// <summary>The page is shown now.</summary>
    public bool isOpen;
    /// <summary>The page that Escape leaves from.</summary>
    public bool isHome;
    /// <summary>A transition page that loads <see cref="transScene"/>.</summary>
    public bool isTrans;
    /// <summary>Escape does not leave this page.</summary>
    public bool blockReturn;
    /// <summary>Build index of the scene a transition page loads.</summary>
    public int transScene;
    /// <summary>Whether the page needs an assessment access code.</summary>
    public AssessmentPage assessPage = new();
    /// <summary>In the menu scene, the page Escape goes back to; none stays.</summary>
    public MenuPage? returnPage;
    /// <summary>A scene object shown together with the page, if any.</summary>
    public GameObject? Static3dView;

    /// <summary>The page's name, by which the hub finds it.</summary>
    public string Name => GameObject.Name;

    // The hub that registered the page, told when the page goes so a name can be used again.
    internal MenuManager? hub;

    internal void Open() => SetOpen(true);

    internal void Close() => SetOpen(false);

    protected override void OnDestroyed()
    {
        isOpen = false;
        hub?.RemovePage(this);
        hub = null;
    }

    void SetOpen(bool open)
    {
        isOpen = open;
        GameObject.SetActive(open);
        if (Static3dView is { IsAlive: true } view) view.SetActive(open);
    }
}
