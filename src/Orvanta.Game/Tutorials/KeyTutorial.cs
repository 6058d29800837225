using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tutorials;

/// <summary>
/// A step done once the player has performed every action in <see cref="Keys"/>, in any order, as
/// the action recorder names them ("lockTgt", "TakeQuestAct", "sh" + a page's name ...). At most
/// one key is taken per frame, and the recorder forgets each action taken.
/// </summary>
public sealed class KeyTutorial : Tutorial
{
    public List<string> Keys = new();
    public int _iLoop;

    public override void TakePointers(TutorialManager manager)
    {
        base.TakePointers(manager);
        staticPointer ??= manager.GetStaticUiByName(lookStatic);
    }

    public override void CheckIfHappen(TutorialManager manager)
    {
        if (World.Instances.Get<ActionRecorder>() is { } recorder)
            for (_iLoop = 0; _iLoop < Keys.Count; _iLoop++)
            {
                if (!recorder.isMatchWithRecordList(Keys[_iLoop])) continue;
                Keys.RemoveAt(_iLoop);
                break;
            }
        if (Keys.Count > 0) return;
        animatedIcon?.StopAnimation();
        staticPointer?.SetActive(false);
        manager.CompletedTutorial();
    }
}
