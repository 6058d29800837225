/*
 * Checks the jointed model that is posed from an animator's states. Hero spawns an animator and
 * builds the model on the same object; cases then advance the animator by hand and call
 * ComputePose, or let an engine tick write the pose to the joints. Poses are compared through
 * Pose.Difference, with wide margins where they must differ and narrow ones where they must match.
 * Parts are looked up, hidden and added by name.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.Tests.Animation;

public sealed class ProceduralModelTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    (Animator Animator, ProceduralModel Model) Hero()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        return (animator, ProceduralModel.Build(animator.GameObject));
    }

    /// <summary>
    /// State names with the layer that holds them: Guard is on the base layer, the others on layer
    /// 5.
    /// </summary>
    public static TheoryData<string, int> States => new()
    {
        { "Attack1", 5 }, { "Attack2", 5 }, { "S1", 5 }, { "Rolls", 5 }, { "use_item", 5 }, { "damage_1", 5 },
        { "damage_fall", 5 }, { "death", 5 }, { "Flying", 5 }, { "Guard", 0 },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Every_kind_of_state_shows_a_pose_of_its_own(string state, int layer)
    {
        var (animator, model) = Hero();
        animator.Advance(0.1f);
        var idle = model.ComputePose();
        // Enters partway through, since a pose at the very start could still be close to standing;
        // the zero step then applies it without moving time.
        animator.Play(state, layer, 0.35f);
        animator.Advance(0f);
        Assert.True(Pose.Difference(idle, model.ComputePose()) > 15f, $"{state} looks like standing still");
    }

    [Fact]
    public void Attack_and_skill_variants_differ_by_their_number()
    {
        var (animator, model) = Hero();
        var poses = new List<Pose>();
        foreach (string state in new[] { "Attack1", "Attack2" })
        {
            // Both states are sampled at the same normalized time, so a difference comes from the
            // state and not from the moment.
            animator.Play(state, 5, 0.3f);
            animator.Advance(0f);
            poses.Add(model.ComputePose());
        }
        Assert.True(Pose.Difference(poses[0], poses[1]) > 15f);
    }

    [Fact]
    public void Walking_swings_the_legs_wider_as_the_forward_parameter_grows()
    {
        var (animator, model) = Hero();
        // Returns the widest leg angle seen in 1 s of walking. The leg swings both ways and passes
        // through the middle, so a single sample could read near zero at full stride.
        float Swing(float vertical)
        {
            animator.SetFloat("vertical", vertical);
            float widest = 0;
            for (int i = 0; i < 20; i++)
            {
                animator.Advance(0.05f);
                widest = MathF.Max(widest, MathF.Abs(model.ComputePose().LegL));
            }
            return widest;
        }
        float still = Swing(0f), walk = Swing(0.5f), run = Swing(1f);
        Assert.True(still < 1f, $"standing still swings {still}");
        Assert.True(walk > 20f && run > walk + 5f, $"walk {walk}, run {run}");
    }

    [Fact]
    public void An_empty_upper_state_lets_the_base_layer_show_and_a_cross_fade_blends_into_the_action()
    {
        var (animator, model) = Hero();
        animator.SetFloat("vertical", 1f);
        animator.Advance(0.3f);
        var walking = model.ComputePose();
        // The expected pose is the base layer's clip evaluated alone, at that layer's time and
        // with the same parameters.
        var alone = new LocomotionPoseClip().Evaluate(animator.GetCurrentState(0).NormalizedTime, animator);
        Assert.True(Pose.Difference(walking, alone) < 0.01f);

        animator.CrossFadeInFixedTime("death", 0.2f);
        animator.Advance(0.1f);
        var halfway = model.ComputePose();
        // The base layer moved on by 0.1 s during the fade, so its pose must be evaluated again;
        // the earlier one would no longer match.
        var walkingNow = new LocomotionPoseClip().Evaluate(animator.GetCurrentState(0).NormalizedTime, animator);
        // While the fade runs, death is still the next state of layer 5, not the current one.
        var deathAlone = DefaultPoses.Death().Evaluate(animator.GetNextState(5).NormalizedTime, animator);
        Assert.Equal(0.5f, animator.GetTransitionProgress(5), 3);
        // After 0.1 s of a 0.2 s fade the weight is 0.5. The state being left is empty, so the
        // blend is between walking and death.
        Assert.True(Pose.Difference(halfway, Pose.Lerp(walkingNow, deathAlone, 0.5f)) < 0.01f);
    }

    [Fact]
    public void The_engine_poses_the_joints_late_in_the_frame()
    {
        var (animator, model) = Hero();
        var shoulder = model.FindPart("ShoulderR")!.Transform;
        t.Tick();
        // Quaternion is a struct, so this keeps the resting value when the next tick turns the
        // joint.
        var resting = shoulder.LocalRotation;
        animator.Play("Attack1", 5, 0.3f);
        t.Tick();
        Assert.True(Rotations.Angle(resting, shoulder.LocalRotation) > 90f);
        // The pose applied in the tick equals one computed now, so the joints were set after the
        // animator had advanced; set earlier, they would lag behind it.
        Assert.Equal(model.CurrentPose.ArmR, model.ComputePose().ArmR);
    }

    [Fact]
    public void Parts_are_shown_and_hidden_by_name_and_new_ones_can_be_added()
    {
        var (_, model) = Hero();
        foreach (string part in new[] { "Body", "Head", "ArmL", "ArmR", "LegL", "LegR", "Weapon", "Shield" })
        {
            Assert.True(model.IsPartVisible(part), part);
            Assert.NotNull(model.FindPart(part)!.GetComponent<MeshRenderer>());
        }
        Assert.True(model.SetPartVisible("Shield", false));
        Assert.False(model.FindPart("Shield")!.ActiveInHierarchy);
        // An unknown part is reported by returning false, without throwing.
        Assert.False(model.SetPartVisible("Cape", true));

        var helmet = model.AddPart("Helmet_2", "Head", Primitives.Box, Color.Yellow, new Vector3(0, 0.2f, 0), new Vector3(0.36f), visible: false);
        Assert.False(model.IsPartVisible("Helmet_2"));
        model.SetPartVisible("Helmet_2", true);
        Assert.True(helmet.ActiveInHierarchy);
        // The second argument of AddPart names the part to hang from. Unlike an unknown part
        // above, an unknown parent throws.
        Assert.Same(model.FindPart("Head")!.Transform, helmet.Transform.Parent);
        Assert.Throws<ArgumentException>(() => model.AddPart("Cape", "Tail", Primitives.Box, Color.Red, Vector3.Zero, Vector3.One));
    }

    [Fact]
    public void A_model_without_weapon_or_shield_has_no_such_parts()
    {
        var go = t.Engine.World.CreateObject("mage");
        var model = ProceduralModel.Build(go, new ModelLook { HasShield = false, HasWeapon = false, Scale = 1.2f });
        Assert.Null(model.FindPart("Shield"));
        Assert.Null(model.FindPart("Weapon"));
        // The scale goes on the Rig part.
        Assert.Equal(new Vector3(1.2f), model.FindPart("Rig")!.Transform.LocalScale);
        // No animator, or no skeleton built: the model stands at rest rather than failing.
        using var capture = new LogCapture(t.Engine.Log);
        t.Engine.World.CreateObject("bare").AddComponent<ProceduralModel>();
        t.Tick();
        // This model has joints but no animator, the one on "bare" neither; both go through the
        // tick.
        Assert.Equal(0f, Pose.Difference(default, model.CurrentPose));
        Assert.Empty(capture.Entries);
    }
}
