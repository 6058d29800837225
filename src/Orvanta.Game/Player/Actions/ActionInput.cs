namespace Orvanta.Game.Player.Actions;

/// <summary>The inputs an action slot answers: the basic attack, three follow-up attacks and three skills.</summary>
public enum ActionInput
{
    rb = 0,
    lb = 1,
    rt = 2,
    lt = 3,
    s1 = 4,
    s2 = 5,
    s3 = 6,
}
