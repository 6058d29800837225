using System.Numerics;

namespace Orvanta.Game.Enemies;

// Chasing, and choosing and starting attacks.
public sealed partial class AIHandler
{
    /// <summary>Turning speed while chasing.</summary>
    const float ChaseLookSpeed = 5;

    /// <summary>Chase the target, and every (attackCount + 1)th frame try an attack.</summary>
    public void InSightState()
    {
        if (states is null || target is null) return;
        LookTowardsTarget(ChaseLookSpeed);
        HandleCooldowns();
        if (Vector3.Distance(states.targetDestination, target.Position) > min_stop || dist > sight * 0.5f) GoToTarget();
        if (dist < min_stop) StopAgent();
        if (dist > sight)
        {
            aiState = AIState.Far;
            return;
        }
        if (_attackid > 0)
        {
            _attackid--;
            return;
        }
        _attackid = attackCount;
        if (WillAttack() is { } attack) StartAttack(attack);
    }

    void AttackState()
    {
        if (states is null) return;
        if (states.isAlwaysRootMotion && states.defaultLookTgt) LookTowardsTarget(lookAtSpd);
        if (!states.canMove) return;
        if (!states.isAttack) aiState = AIState.InSight;
        else GoToTarget();
    }

    void StartAttack(AIAttacks attack)
    {
        if (states is null) return;
        aiState = AIState.Attack;
        states.PlayAnimation(attack.targetAnim);
        attack._cool = attack.coolDown;
        var anim = states.anim;
        var ids = anim is not null ? states.AnimatorIds : null;
        if (ids is not null) anim!.SetBool(ids.CanMove, false);
        states.canMove = false;
        StopAgent();
        if (ids is not null) anim!.SetBool(ids.IsAttack, true);
        states.isAttack = true;
        sight = oldSight;
        fov_angle = oldFov;
        QuickLookTarget();
    }

    /// <summary>Every running cooldown loses the frame time, never going below 0.</summary>
    public void HandleCooldowns()
    {
        for (int i = 0; i < ai_attacks.Length; i++)
        {
            var a = ai_attacks[i];
            if (a is null || a._cool <= 0) continue;
            a._cool -= delta;
            if (a._cool < 0) a._cool = 0;
        }
    }

    /// <summary>A weighted draw among the attacks allowed now; null when none is allowed or the draw falls past them.</summary>
    public AIAttacks? WillAttack()
    {
        int sum = CandidateWeight();
        if (sum < 0) return null;
        return PickAttack(Random.Range(0, sum + 1));
    }

    /// <summary>
    /// The attack a draw of <paramref name="draw"/> (0 … S, S the candidates' weight sum) selects:
    /// the first candidate whose running weight total exceeds it. A draw of S selects none.
    /// </summary>
    public AIAttacks? PickAttack(int draw)
    {
        int total = 0;
        for (int i = 0; i < ai_attacks.Length; i++)
        {
            var a = ai_attacks[i];
            if (!IsCandidate(a)) continue;
            total += a!.weight;
            if (total > draw) return a;
        }
        return null;
    }

    /// <summary>The weight sum of the candidates, or −1 when there is none.</summary>
    int CandidateWeight()
    {
        int sum = 0;
        bool any = false;
        for (int i = 0; i < ai_attacks.Length; i++)
        {
            if (!IsCandidate(ai_attacks[i])) continue;
            any = true;
            sum += ai_attacks[i].weight;
        }
        return any ? sum : -1;
    }

    bool IsCandidate(AIAttacks? a) =>
        a is not null && (isSpc != 0 || !a.isSpc) && a._cool <= 0 && dist <= a.minDistance
        && a.minAngle <= angle && angle <= a.maxAngle && a.weight != 0;
}
