/*
 * Splits the hero's control between two loops: OnFrame catches button presses and starts animator
 * states, while OnPhysicsStep reads the axes and drives the body. During a roll OnAnimatorMove
 * stores the animation's velocity, and the physics step uses it in place of the player's.
 * SandboxAttackHook reads lastMove to decide whether steps sound.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Player;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>
/// Walks the sandbox hero's body with the movement axes, relative to the camera's heading; attacks
/// on "RB" and rolls on "roll", the roll carried by the animator's root motion.
/// </summary>
public sealed class SandboxWalker : Component, IAnimatorMoveReceiver
{
    public const int ActionLayer = 5;

    public float speed = 4f;
    public float turnSpeed = 720f;
    public Vector3 lastMove;
    public float distanceWalked;
    public int attacks;
    public int rolls;
    Rigidbody? body;
    Animator? animator;
    Vector3 lastPosition;
    Vector3 rollVelocity;
    HeroInputIds inputs = null!;
    AnimatorParameterId vertical;

    /// <summary>
    /// Read from the animator's state rather than kept as a flag, so it ends with the animation;
    /// with no animator it is false.
    /// </summary>
    public bool IsRolling => animator?.GetCurrentState(ActionLayer).Name == "Rolls";

    protected override void OnCreated()
    {
        body = GetComponent<Rigidbody>();
        animator = GetComponent<Animator>();
        if (animator is not null) vertical = animator.ResolveParameter(HeroAnimatorParameters.Vertical);
        inputs = new HeroInputIds(Engine.Input);
        lastPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (animator is null) return;
        if (input.GetButtonDown(inputs.Attack) && !IsRolling)
        {
            animator.CrossFade("Attack1", 0.1f, ActionLayer);
            attacks++;
        }
        if (input.GetButtonDown(inputs.Roll) && !IsRolling)
        {
            animator.CrossFade("Rolls", 0.05f, ActionLayer);
            rolls++;
        }
        // Root motion is on only during the roll; at other times the body is moved by the axes
        // alone.
        animator.ApplyRootMotion = IsRolling;
    }

    protected override void OnPhysicsStep()
    {
        var input = Engine.Input;
        var axes = new Vector2(input.GetAxis(inputs.MoveX), input.GetAxis(inputs.MoveY));
        // Only lengths above 1 are cut, so a diagonal (1, 1) is no faster than straight ahead,
        // while a half-tilted stick still walks at half speed.
        if (axes.LengthSquared() > 1f) axes = Vector2.Normalize(axes);
        var heading = CameraHeading();
        // The heading turned a quarter to the right on the ground: (0, 0, 1) gives (1, 0, 0).
        var right = new Vector3(heading.Z, 0, -heading.X);
        var move = (right * axes.X + heading * axes.Y) * speed;
        lastMove = move;
        animator?.SetFloat(vertical, axes.Length());

        var velocity = IsRolling ? rollVelocity : move;
        // The body's own Y speed is kept so that gravity goes on working.
        if (body is not null) body.Velocity = new Vector3(velocity.X, body.Velocity.Y, velocity.Z);
        // A zero move has no direction to face, and a roll keeps the facing it began with.
        if (move.LengthSquared() > 1e-6f && !IsRolling)
        {
            var target = Rotations.LookRotation(move, Vector3.UnitY);
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, target, turnSpeed * Time.FixedDeltaTime);
        }

        var pos = Transform.Position;
        // Measured on X and Z from where the hero really got to, so pushing against a wall or
        // falling adds nothing.
        distanceWalked += Vector2.Distance(new Vector2(pos.X, pos.Z), new Vector2(lastPosition.X, lastPosition.Z));
        lastPosition = pos;
    }

    // The roll's speed comes from the animation; the body carries it through the physics steps.
    public void OnAnimatorMove(Animator a) => rollVelocity = a.Velocity with { Y = 0 };

    Vector3 CameraHeading()
    {
        var camera = Camera.Main(World);
        if (camera is null) return Vector3.UnitZ;
        var f = camera.Transform.Forward;
        f.Y = 0;
        // A camera looking straight up or down has almost no flat part, and normalizing that would
        // give a useless direction.
        return f.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(f);
    }
}
