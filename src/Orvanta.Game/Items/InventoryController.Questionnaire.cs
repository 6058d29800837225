using Orvanta.Game.Contracts;
using Orvanta.Game.Menus.WebPages;

namespace Orvanta.Game.Items;

// The questionnaire hooks: the HUD's instruction button, and the start of a play scene once the
// first web page has been seen.
public sealed partial class InventoryController
{
    /// <summary>"fillassess" once the first web page has loaded.</summary>
    public const int FirstPageSeen = 2, QuestionnaireSeen = 3;

    /// <summary>Opens the questionnaire; when its page has loaded, whatever the outcome, the progress becomes 3.</summary>
    public void RunInstructionCuisoner() =>
        World.Instances.Get<IQuestionnaire>()?.OpenQuestionnaire((_, _) => Engine.Settings.SetInt(QuestionnairePages.ProgressKey, QuestionnaireSeen));

    void OpenQuestionnaireIfDue()
    {
        if (Engine.Settings.GetInt(QuestionnairePages.ProgressKey, 0) == FirstPageSeen) RunInstructionCuisoner();
    }
}
