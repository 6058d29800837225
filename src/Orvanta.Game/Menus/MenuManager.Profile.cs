using Orvanta.Engine.Core;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Menus;

// A play scene's HUD follows the player's play profile from the save record: the control layout,
// the mode text and whether the ranking is offered.
public sealed partial class MenuManager
{
    /// <summary>Objects shown or hidden together with the assessment.</summary>
    public AssessmentViewManager assessView = new();

    void SetUpFromProfile()
    {
        if (World.Instances.Get<GameConfig>()?.GetDataPlayer() is not { } record) return;
        assessView.isActive = false;
        var view = playerView;
        view.isUsingHardCtr = record._hardctrPut;
        if (view.typeCtrlers.Length > 1)
        {
            view.playerJoystick?.GameObject.SetActive(false);
            view.typeCtrlers[1].SetActive(true);
            view.playerJoystick?.GameObject.SetActive(true);
            view.typeCtrlers[0].SetActive(false);
        }
        view.isUsingHardChl = record._chalvlPut == 1 ? 1 : 0;
        view.modeFair = record._modfairPut;
        view.isFair = 1;
        view.rankButton?.SetActive(view.modeFair == 1);
        if (view.modeGameDsc is { } mode) mode.Text = ModeText(view.modeFair, record._hardctrPut, record._chalvlPut);
        assessView.SetActiveObj(true);
        assessView.SetActiveNonObj(false);
    }

    /// <summary>The HUD's mode line for a play profile.</summary>
    public static string ModeText(int modeFair, int hardControl, int challenge) => modeFair == 1
        ? "MoreFair " + (hardControl == 1 ? "n HighCtrl " : "n LowCtrl ") + (challenge == 1 ? "n HighChal" : "n LowChal")
        : (hardControl == 1 ? "HighCtrl " : "LowCtrl ") + (challenge == 1 ? "n HighChallenge" : "n LowChallenge");
}

/// <summary>The assessment's objects on the hub: shown or hidden together.</summary>
public sealed class AssessmentViewManager
{
    public bool isActive;
    public List<GameObject> listobj = new();
    public List<GameObject> listNonObj = new();

    public void SetActiveObj(bool active)
    {
        foreach (var o in listobj) o.SetActive(active);
    }

    public void SetActiveNonObj(bool active)
    {
        foreach (var o in listNonObj) o.SetActive(active);
    }
}
