/*
 * Closes the running tutorial step: CompletedTutorial carries out the one follow-up the step
 * names, then hands over to SetNextTutor. A KeyTutorial calls it from its frame check once its
 * keys are used up. A follow-up whose object is missing logs an error, yet the sequence still
 * moves on.
 */
namespace Orvanta.Game.Tutorials;

// What a finished step sets off before the next one starts.
public sealed partial class TutorialManager
{
    public const string MissingInvisible = "You are missing object for invisible post tutor";
    public const string MissingVisible = "You are missing object for Visible post tutor";
    public const string MissingEnemy = "You are missing object for kill stateEnemy post tutor";
    public const string MissingPage = "You are missing object for menu transScene post tutor";

    /// <summary>Carries out the running step's follow-up and starts the step after it.</summary>
    public void CompletedTutorial()
    {
        // SetNextTutor leaves no running step after the last one, so a late call here does not
        // restart the closing delay.
        if (currentTutor is not { } step) return;
        var detail = step.eventDetail;
        switch (step.eventAfterTutor)
        {
            case Tutorial.EventAfterTutor.InvisibleObj:
                if (detail.VisibleDetail is { IsAlive: true } hidden) hidden.SetActive(false);
                else Log.Error(MissingInvisible);
                break;
            case Tutorial.EventAfterTutor.VisibleObj:
                if (detail.VisibleDetail is { IsAlive: true } shown) shown.SetActive(true);
                else Log.Error(MissingVisible);
                break;
            case Tutorial.EventAfterTutor.KillEnemy:
                // The enemy dies in its own next frame.
                if (detail.EnemyDetail is { IsDestroyingOrDestroyed: false } enemy) enemy.healthPoint = 0;
                else Log.Error(MissingEnemy);
                break;
            case Tutorial.EventAfterTutor.ChangeScene:
                // Only a missing page is logged; without a registered MenuManager nothing is
                // shown.
                if (detail.SceneDetail is { } page) World.Instances.Get<Menus.MenuManager>()?.showMenu(page);
                else Log.Error(MissingPage);
                break;
        }
        // Orders must run without gaps: with steps 0, 1 and 3, finishing 1 looks for 2, finds none
        // and ends the sequence.
        SetNextTutor(step.Order + 1);
    }
}
