using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Actions;

/// <summary>
/// Previews a hero controller on a bare model: drive the fields by hand and watch the states.
/// Nothing in the game reads or writes it.
/// </summary>
public sealed class Helper : Component
{
    /// <summary>The bool that allows free movement; root motion plays while it is false.</summary>
    public string boolName = HeroAnimatorParameters.CanMove;
    public bool lockTgt;
    public float vertical;
    public float horizontal;
    public bool useItem;
    public bool interacting;
    /// <summary>Starts <see cref="animName"/>, or <see cref="dashAttack"/> when moving fast.</summary>
    public bool playAnim;
    public string animName = "";
    public string dashAttack = "dash_attack";
    public float animTransTime = 0.4f;

    Animator? anim;
    HeroAnimatorIds? ids;

    protected override void OnFrame()
    {
        anim ??= GameObject.GetComponentInChildren<Animator>();
        if (anim is null) return;
        if (ids is null || !ids.Fits(anim)) ids = new HeroAnimatorIds(anim);
        // Read by name: the previewed bool may be changed by hand at any time.
        bool canMove = anim.GetBool(boolName);
        anim.ApplyRootMotion = !canMove;
        interacting = anim.GetBool(ids.Interacting);
        anim.SetBool(ids.LockOn, lockTgt);
        if (!lockTgt)
        {
            horizontal = 0;
            vertical = Math.Clamp(vertical, 0f, 1f);
        }
        if (canMove)
        {
            // One press, one play: the flags act like buttons.
            if (useItem)
            {
                useItem = false;
                anim.Play("use_item");
            }
            if (interacting) vertical = Math.Clamp(vertical, 0f, 0.5f);
            if (playAnim)
            {
                playAnim = false;
                anim.CrossFade(vertical > 0.5f ? dashAttack : animName, animTransTime);
            }
        }
        anim.SetFloat(ids.Vertical, vertical);
        anim.SetFloat(ids.Horizontal, horizontal);
    }
}
