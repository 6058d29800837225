namespace Orvanta.Game.Quests;

/// <summary>Which quests a player gets: the play profile assigned at registration decides.</summary>
public enum QuestSet
{
    HighControl,
    Other,
    Assessment,
}

public static class QuestSets
{
    /// <summary>The persistent setting that turns assessment mode on (non-zero).</summary>
    public const string AssessSetting = "assess";

    public static bool IsAssessment(Engine.Storage.SettingsStore settings) => settings.GetInt(AssessSetting, 0) != 0;

    /// <summary>The set of the player with this save record (none: the high-control set).</summary>
    public static QuestSet ForPlayer(Engine.Storage.SettingsStore settings, Menus.Save.DataPlayer? record) =>
        For(IsAssessment(settings), record?._modfairPut ?? 0, record?._isfairPut ?? 0);

    /// <summary>
    /// Assessment mode takes the assessment quests; the fair-mode profile (modfair 1) takes the
    /// high-control quests only when isfair is 1; every other profile takes the high-control quests.
    /// </summary>
    public static QuestSet For(bool assessment, int modfair, int isfair) =>
        assessment ? QuestSet.Assessment
        : modfair == 1 && isfair != 1 ? QuestSet.Other
        : QuestSet.HighControl;

    public static bool Belongs(Quest quest, QuestSet set) => set switch
    {
        QuestSet.Assessment => quest.forAssess,
        QuestSet.Other => !quest.isHighCtrl,
        _ => quest.isHighCtrl,
    };

    /// <summary>The content file of a set, under content/quests/.</summary>
    public static string FileName(QuestSet set) => set switch
    {
        QuestSet.Assessment => "assessment.json",
        QuestSet.Other => "other.json",
        _ => "high-control.json",
    };
}
