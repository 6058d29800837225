using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Web;

namespace Orvanta.Game.Menus.WebPages;

/// <summary>
/// Finds the questionnaire page for the player: the play profile's code followed by "H" after the
/// high assessment page, else "L", looked up in the list of pages the data service serves.
/// </summary>
public sealed class QuestionnairePages : Component, IQuestionnaire
{
    public const string HighSkillKey = "isHighSkill", ProgressKey = "fillassess";
    public const string PagePath = "/pages/questionnaire/";

    /// <summary>The pages by code; empty means every profile code's page on the data service.</summary>
    public List<(string code, string link)> linkList = new();

    protected override void OnCreated()
    {
        World.Instances.Register<IQuestionnaire>(this, DuplicateRule.TakeOver);
        if (linkList.Count == 0) linkList = ServedPages(ServiceAddresses.Data(Engine.Settings));
    }

    /// <summary>The code of the page the player gets, or null without a save record.</summary>
    public string? WantedCode() =>
        World.Instances.Get<GameConfig>()?.GetDataPlayer() is { } record
            ? record._code2 + (Engine.Settings.GetInt(HighSkillKey, 0) == 1 ? "H" : "L")
            : null;

    public bool OpenQuestionnaire(Action<bool, string>? loaded)
    {
        if (WantedCode() is not { } code || World.Instances.Get<WebEngine>() is not { } web) return false;
        int at = linkList.FindIndex(entry => entry.code == code);
        if (at < 0) return false;
        web.OpenWeb(linkList[at].link, loaded is null ? null : (_, success, error) => loaded(success, error));
        return true;
    }

    /// <summary>A page for every code a profile can have ("1" and two letters, or "2" and three), then the assessment letter.</summary>
    public static List<(string code, string link)> ServedPages(string dataBase)
    {
        var list = new List<(string, string)>();
        foreach (string code in QuestionnaireCodes.All())
            list.Add((code, ServiceAddresses.Endpoint(dataBase, PagePath + code + ".html")));
        return list;
    }
}
