using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

/// <summary>
/// An enemy's aim points for the player's lock-on: a cycle through all of them, and the head,
/// body, hands and legs sets that the part buttons pick from.
/// </summary>
public sealed partial class EnemyTarget : Component, ILockableEnemy
{
    /// <summary>Current aim point of the cycle.</summary>
    public int index;
    /// <summary>The authored aim points, followed by the bones appended at set-up.</summary>
    public List<Transform> targets = new();
    /// <summary>Paths, under the animated model, of the bones appended to <see cref="targets"/>.</summary>
    public List<string> h_bones = new();
    /// <summary>The lock-on aims at body or leg points of this enemy.</summary>
    public bool usingBodyTgt;
    public List<int> headIndex = new(), bodyIndex = new(), handsIndex = new(), legsIndex = new();
    public EnemyStates? enemyStates;
    public AIHandler? enemyHandler;
    public Animator? anim;

    bool registered;

    /// <summary>Remembers the enemy and its behaviour, joins the scene's enemy list and appends the model's bones.</summary>
    public void Init(EnemyStates enemy, AIHandler? behaviour)
    {
        enemyStates = enemy;
        enemyHandler = behaviour;
        Init(enemy.anim);
    }

    public void Init(EnemyStates enemy) => Init(enemy, enemy.enHandler);

    /// <summary>Appends the bones of <paramref name="controller"/>'s model, then joins the enemy list.</summary>
    public void Init(Animator? controller)
    {
        anim = controller;
        AppendBones();
        if (registered) return;
        registered = true;
        World.Instances.Get<IEnemyRegistry>()?.Add(this);
    }

    void AppendBones()
    {
        if (anim is null) return;
        for (int i = 0; i < h_bones.Count; i++)
        {
            if (anim.Transform.Find(h_bones[i]) is { } bone && !targets.Contains(bone)) targets.Add(bone);
        }
    }
}
