/*
 * Carries an enemy's state through a stream that has no field names, so Write and Read must agree
 * on order, types and conditions. Twelve values always come first, then three for an animation
 * command, one for a flying enemy and two per child. EnemyReplica puts the root placement after
 * the record, so one value too many or too few would shift that as well.
 */
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>
/// The enemy's record, written by the simulating client and read in the same order by the
/// mirrors; skipped whole by an enemy without an animation controller. Only the latest
/// animation command since the previous write is sent.
/// </summary>
public static class EnemyRecord
{
    public static void Write(SerializationStream s, EnemyStates enemy)
    {
        if (enemy.anim is not { } anim || enemy.AnimatorIds is not { } ids) return;
        // Sent early because it tells the reader whether the three command values follow.
        s.SendNext(enemy.sendAnim);
        s.SendNext(enemy.maxHealth);
        s.SendNext(enemy.healthPoint);
        s.SendNext(enemy.damageOut);
        s.SendNext(enemy.defenseOut);
        s.SendNext(enemy.delta);
        s.SendNext(anim.GetFloat(ids.Vertical));
        s.SendNext(enemy.canMove);
        s.SendNext(enemy.isAttack);
        s.SendNext(enemy.isInvicible);
        s.SendNext(enemy.lockOn);
        s.SendNext(enemy.isDead);
        if (enemy.sendAnim)
        {
            s.SendNext(enemy.sendTargetAnim);
            s.SendNext(enemy.sendParamAnim);
            s.SendNext(enemy.sendDel);
            // Cleared once written, so the next record does not replay the same command.
            enemy.sendAnim = false;
        }
        // canFly itself is not sent; both copies must hold the same value, or the child poses are
        // read from the wrong position.
        if (enemy.canFly) s.SendNext(anim.GetFloat(ids.FlyingParam));
        ChildPoses.Write(s, enemy.childTransSync);
    }

    public static void Read(SerializationStream s, EnemyStates enemy)
    {
        if (enemy.anim is not { } anim || enemy.AnimatorIds is not { } ids) return;
        enemy.playAnim = s.ReceiveBool();
        enemy.maxHealth = s.ReceiveFloat();
        enemy.healthPoint = s.ReceiveFloat();
        enemy.damageOut = s.ReceiveFloat();
        enemy.defenseOut = s.ReceiveFloat();
        enemy.delta = s.ReceiveFloat();
        // This is the writer's Vertical animator value, not its v field.
        enemy._v = s.ReceiveFloat();
        enemy.canMove = s.ReceiveBool();
        enemy.isAttack = s.ReceiveBool();
        enemy.isInvicible = s.ReceiveBool();
        enemy.lockOn = s.ReceiveBool();
        enemy.isDead = s.ReceiveBool();
        anim.SetBool(ids.LockOn, enemy.lockOn);
        enemy.v = enemy._v;
        if (enemy.playAnim)
        {
            enemy.tgtAnim = s.ReceiveString();
            enemy.tgtParam = s.ReceiveInt();
            enemy.tgtDel = s.ReceiveFloat();
            AnimationCommand.Replay(anim, enemy.tgtAnim, enemy.tgtParam, enemy.tgtDel);
        }
        if (enemy.canFly) enemy.flyingParam = s.ReceiveFloat();
        // Two values per non-null child: a flying enemy with a command and two children reads 12 +
        // 3 + 1 + 4 = 20 in all.
        ChildPoses.Read(s, enemy.childTransSync);
    }
}
