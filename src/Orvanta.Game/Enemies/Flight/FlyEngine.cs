using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies.Flight;

/// <summary>
/// Flies a flying enemy's model along its waypoints while the animator's "IsFlying" is set and
/// layer <see cref="layerFlyAnim"/> plays "Flying". The simulating client moves it and keeps the
/// enemy invulnerable; every client advances the waypoint, so a mirrored copy ends its path too.
/// </summary>
public sealed class FlyEngine : Component
{
    /// <summary>Closer than this to a waypoint counts as reaching it.</summary>
    public const float ReachDistance = 0.2f;

    public Animator? anim;
    public AnimatorStateInfo animStateInfo;
    public bool isBegin;
    public int layerFlyAnim;
    public float speedMove = 1.2f;
    public float speedRotate = 2;
    public float speedAnim = 1;
    public string endState = "Empty Override";
    /// <summary>The path: this object and everything under it are the waypoints, in hierarchy order.</summary>
    public Transform? currParent;
    public readonly List<Transform> waypoints = new();
    /// <summary>Per waypoint, its node; null where a waypoint has none.</summary>
    public readonly List<FlyNode?> wayNode = new();
    public IEnemyAi? aiHandler;
    public Vector3 beginPosition;
    public int currPoint;

    AnimatorParameterId isFlyingId, flyingParamId;
    AnimatorController? resolvedFor;

    /// <summary>
    /// Fills <see cref="waypoints"/> from <see cref="currParent"/> (itself first, then its descendants in
    /// hierarchy order) and <see cref="wayNode"/> in step with it.
    /// </summary>
    public void CollectWaypoints()
    {
        if (currParent is null) return;
        waypoints.Clear();
        wayNode.Clear();
        Collect(currParent);
    }

    protected override void OnFirstFrame()
    {
        CollectWaypoints();
        anim = GameObject.GetComponentInParent<Animator>();
        aiHandler = GameObject.GetComponentInParent<IEnemyAi>();
        currPoint = 0;
        beginPosition = Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (anim is null) return;
        ResolveParameters(anim);
        animStateInfo = anim.GetCurrentState(layerFlyAnim);
        isBegin = anim.GetBool(isFlyingId);
        if (isBegin && animStateInfo.IsName(FlightAnimatorNames.FlyingState) && aiHandler is not null && waypoints.Count > 0)
        {
            if (aiHandler.IsLocal) FlyTowards(currPoint, Time.DeltaTime);
            if (Vector3.Distance(Transform.Position, waypoints[currPoint].Position) < ReachDistance) Advance();
        }
        else if (aiHandler is { IsInvulnerable: true }) aiHandler.IsInvulnerable = false;
    }

    void FlyTowards(int point, float delta)
    {
        aiHandler!.IsInvulnerable = true;
        var waypoint = waypoints[point];
        Transform.Position = MoveTowards(Transform.Position, waypoint.Position, speedMove * delta);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, waypoint.Rotation, Math.Clamp(speedRotate * delta, 0f, 1f));
        // A waypoint without a node keeps the blend it has.
        if (point < wayNode.Count && wayNode[point] is { } node)
            anim!.SetFloat(flyingParamId, float.Lerp(anim.GetFloat(flyingParamId), node.flyingParam, Math.Clamp(speedAnim * delta, 0f, 1f)));
    }

    void Advance()
    {
        currPoint++;
        if (currPoint < waypoints.Count) return;
        Transform.LocalPosition = beginPosition;
        Transform.LocalRotation = Quaternion.Identity;
        isBegin = false;
        anim!.Play(endState, layerFlyAnim);
        currPoint = 0;
    }

    void Collect(Transform t)
    {
        waypoints.Add(t);
        var node = t.GameObject.GetComponent<FlyNode>();
        if (node is null) Log.Warning($"{GameObject.Name}: waypoint '{t.GameObject.Name}' has no FlyNode; the flight blend is kept there.");
        wayNode.Add(node);
        foreach (var child in t.Children) Collect(child);
    }

    void ResolveParameters(Animator a)
    {
        if (resolvedFor == a.Controller && isFlyingId.IsResolved) return;
        resolvedFor = a.Controller;
        isFlyingId = a.ResolveParameter(FlightAnimatorNames.IsFlying);
        flyingParamId = a.ResolveParameter(FlightAnimatorNames.FlyingParam);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var offset = to - from;
        float distance = offset.Length();
        return distance <= maxStep || distance < 1e-6f ? to : from + offset / distance * maxStep;
    }
}
