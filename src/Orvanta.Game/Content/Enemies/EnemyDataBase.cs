namespace Orvanta.Game.Content.Enemies;

/// <summary>Every enemy template the game loads, in file name order: what screens list enemies from.</summary>
public sealed class EnemyDataBase
{
    public List<EnemyKind> enemysStates = new();
}
