using Orvanta.Game.Menus;

namespace Orvanta.Game.Travel;

/// <summary>The travel question that portals and the map screen ask.</summary>
internal static class TravelQuestion
{
    public const string Prefix = "Are you sure wanna go to ";

    /// <summary>Sets the transition page to <paramref name="sceneIndex"/>, writes the question and shows the confirmation.</summary>
    public static void Ask(MenuManager? hub, int sceneIndex, string question)
    {
        if (hub?.portalTrans is not { } trans) return;
        trans.transScene = sceneIndex;
        if (hub.playerView.portalTxt is { } text) text.Text = question;
        hub.showMenu(hub.portalQuestion);
    }
}
