using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Navigation;

// Following the path each frame. Speed changes within the acceleration limit and brakes in time to
// stop at the stopping distance; the agent stays on its straightened path, turning at its points.
public sealed partial class NavAgent
{
    int nextCorner;
    float currentSpeed;

    internal void Step(NavigationSystem nav, float dt)
    {
        var grid = nav.Grid;
        if (HasPath && (grid != pathGrid || grid is null || grid.Version != pathVersion))
        {
            if (grid is null) ResetPath();
            else Replan(nav);
        }
        if (!HasPath || grid is null)
        {
            DesiredVelocity = Vector3.Zero;
            Velocity = Vector3.Zero;
            currentSpeed = 0;
            return;
        }
        if (dt <= 0) return;

        var pos = Transform.Position;
        if (!FollowMovedObject(nav, grid, pos)) return;
        // An outside controller rarely lands exactly on a point, so it counts as there when close.
        float reach = UpdatePosition ? 1e-4f : MathF.Max(0.05f, grid.CellSize * 0.25f);
        while (nextCorner < path.Count - 1 && FlatDistance(pos, path[nextCorner]) <= reach) nextCorner++;

        float room = Remaining(pos) - stoppingDistance;
        float wanted = IsStopped || room <= 0 ? 0 : MathF.Min(speed, BrakingSpeed(room, dt));
        currentSpeed = MoveTowards(currentSpeed, wanted, acceleration * dt);
        var heading = Flat(path[nextCorner] - pos);
        heading = heading.LengthSquared() > 1e-12f ? Vector3.Normalize(heading) : Vector3.Zero;
        DesiredVelocity = heading * wanted;

        if (UpdatePosition)
        {
            float travel = MathF.Min(currentSpeed * dt, MathF.Max(0, room));
            var moved = Advance(pos, travel, out float used, out var direction);
            currentSpeed = used / dt;
            Velocity = direction * currentSpeed;
            if (used > 0) Transform.Position = moved;
            pos = moved;
        }
        else Velocity = heading * currentSpeed;

        RemainingDistance = Remaining(pos);
        if (UpdateRotation) Turn(dt);
    }

    // Moves along the path by travel; direction is that of the last piece walked.
    Vector3 Advance(Vector3 pos, float travel, out float used, out Vector3 direction)
    {
        used = 0;
        direction = Vector3.Zero;
        var p = pos;
        while (travel - used > 1e-7f)
        {
            var corner = new Vector3(path[nextCorner].X, p.Y, path[nextCorner].Z);
            float d = Vector3.Distance(p, corner);
            float left = travel - used;
            if (d > 1e-7f) direction = (corner - p) / d;
            if (d <= left)
            {
                p = corner;
                used += d;
                if (nextCorner == path.Count - 1) break;
                nextCorner++;
            }
            else
            {
                p += (corner - p) * (left / d);
                used = travel;
            }
        }
        return p;
    }

    void Turn(float dt)
    {
        var facing = UpdatePosition ? Velocity : DesiredVelocity;
        if (facing.LengthSquared() < 1e-6f) return;
        var target = Rotations.LookRotation(facing, Vector3.UnitY);
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, target, angularSpeed * dt);
    }

    float Remaining(Vector3 pos)
    {
        float total = FlatDistance(pos, path[nextCorner]);
        for (int i = nextCorner; i < path.Count - 1; i++) total += FlatDistance(path[i], path[i + 1]);
        return total;
    }

    // The speed from which braking a little each frame ends on the spot: v²/2a + v·dt/2 = room.
    float BrakingSpeed(float room, float dt)
    {
        float half = acceleration * dt * 0.5f;
        return MathF.Sqrt(half * half + 2 * acceleration * room) - half;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
    static float FlatDistance(Vector3 a, Vector3 b) => Flat(b - a).Length();
    static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
