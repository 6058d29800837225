namespace Orvanta.Game.Player.Actions;

/// <summary>One action slot: the animator state an input cross-fades to.</summary>
public sealed class Action
{
    public ActionInput input;
    /// <summary>Empty means the slot does nothing.</summary>
    public string targetAnimation = "";

    public Action() { }

    public Action(ActionInput input, string targetAnimation)
    {
        this.input = input;
        this.targetAnimation = targetAnimation;
    }
}
