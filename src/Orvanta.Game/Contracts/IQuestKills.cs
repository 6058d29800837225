namespace Orvanta.Game.Contracts;

/// <summary>
/// The quest manager as enemies reach it: its list of the scene's enemies, and the kill record
/// that keeps a placed enemy from rewarding twice.
/// </summary>
public interface IQuestKills
{
    /// <summary>Whether a kill is already recorded under <paramref name="viewIdEnemy"/>.</summary>
    bool isEnemyDeadBefore(int viewIdEnemy);

    /// <summary>Counts <paramref name="count"/> of <paramref name="name"/> toward quests and records the kill under <paramref name="viewIdEnemy"/>.</summary>
    void AddQuestItem(string name, int count, int viewIdEnemy);

    void AddEnemy(IQuestEnemy enemy);

    void RemoveEnemy(IQuestEnemy enemy);
}

/// <summary>An enemy as quests see it: its kind, where it is, how high its waymarker floats, whether it lives and moves.</summary>
public interface IQuestEnemy
{
    string EnemyName { get; }
    Engine.Core.Transform Transform { get; }
    /// <summary>Vertical screen offset of the waymarker, in pixels.</summary>
    float Height { get; }
    /// <summary>Only an enemy above 0 is marked.</summary>
    float HealthPoint { get; }
    /// <summary>Its navigation agent is stopped: a mystery quest's marker hides meanwhile.</summary>
    bool IsHalted { get; }
}
