using Orvanta.Engine.Animation;

namespace Orvanta.Game.Contracts;

/// <summary>
/// An animation start as heroes and enemies relay it to their copies: the kind travels as a
/// number, and a copy replays the command on its own animator.
/// </summary>
public static class AnimationCommand
{
    public const int PlayAtOnce = 1, CrossFade = 2;

    public static void Replay(Animator anim, string state, int kind, float delay)
    {
        if (kind == CrossFade) anim.CrossFade(state, delay);
        else if (kind == PlayAtOnce) anim.Play(state);
    }
}
