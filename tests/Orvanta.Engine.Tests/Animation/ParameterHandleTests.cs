/*
 * Compares parameter access through resolved handles with access by name, including its failures.
 * A handle comes from ResolveParameter and then stands in for the name in the get, set and reset
 * calls. Setting another controller makes handles resolved against the earlier one unusable, so
 * they must be resolved again, while a handle resolved before there was a controller works once
 * one is set.
 */
using Orvanta.Engine.Animation;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Tests.Animation;

/// <summary>Parameters written and read through handles, against the same calls by name.</summary>
public sealed class ParameterHandleTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void A_handle_reads_and_writes_the_slot_its_name_does()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        var onGround = animator.ResolveParameter("onGround");
        var comboId = animator.ResolveParameter("comboId");
        var vertical = animator.ResolveParameter("vertical");
        var hit = animator.ResolveParameter("hit");

        Assert.Equal(animator.GetBool("onGround"), animator.GetBool(onGround));
        // Written by handle and read by name here, then the other way round below, so a separate
        // store for either would show.
        animator.SetBool(onGround, false);
        animator.SetInt(comboId, 3);
        animator.SetTrigger(hit);
        Assert.Equal((false, 3, true), (animator.GetBool("onGround"), animator.GetInt("comboId"), animator.GetTrigger("hit")));
        animator.SetInt("comboId", 1);
        animator.ResetTrigger(hit);
        Assert.Equal((1, false), (animator.GetInt(comboId), animator.GetTrigger(hit)));

        // Damping by handle and by name step one velocity: mixing them matches two steps by name.
        var (reference, _) = AnimKit.Spawn(t, AnimKit.Sample(), "reference");
        animator.SetFloat(vertical, 1f, 0.4f, 0.02f);
        animator.SetFloat("vertical", 1f, 0.4f, 0.02f);
        reference.SetFloat("vertical", 1f, 0.4f, 0.02f);
        reference.SetFloat("vertical", 1f, 0.4f, 0.02f);
        Assert.Equal(reference.GetFloat("vertical"), animator.GetFloat(vertical));
    }

    [Fact]
    public void An_unknown_name_or_a_wrong_kind_behaves_as_the_string_calls_do()
    {
        using var capture = new LogCapture(t.Engine.Log);
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        var speed = animator.ResolveParameter("speed");
        var comboId = animator.ResolveParameter("comboId");
        // Resolving an unknown name does not throw; it gives a handle that says so through
        // IsKnown.
        Assert.False(speed.IsKnown);
        for (int i = 0; i < 3; i++)
        {
            animator.SetFloat(speed, 1f);
            animator.SetBool(comboId, true);
        }
        // The refused calls changed nothing, and reads through such handles give the default of
        // the type asked for.
        Assert.Equal((0f, 0, false), (animator.GetFloat(speed), animator.GetInt(comboId), animator.GetBool(comboId)));
        var warnings = capture.Messages(LogLevel.Warning).ToList();
        // Three rounds and the reads above leave two warnings, one for each distinct mistake.
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("has no parameter 'speed'"));
        Assert.Contains(warnings, w => w.Contains("'comboId' is an int parameter, not a bool"));
    }

    [Fact]
    public void A_handle_of_a_replaced_controller_is_refused_until_resolved_again()
    {
        var (animator, _) = AnimKit.Spawn(t, AnimKit.Sample());
        var comboId = animator.ResolveParameter("comboId");
        // The new controller comes from the same sample and has a comboId too, but the handle is
        // still refused: it belongs to a controller, not just to a name.
        animator.Controller = AnimKit.Sample();
        var stale = Assert.Throws<InvalidOperationException>(() => animator.SetInt(comboId, 2));
        Assert.Contains("resolve it again", stale.Message);
        // A handle that was never resolved throws, whereas one resolved from an unknown name only
        // warns.
        Assert.Throws<InvalidOperationException>(() => animator.GetInt(default(AnimatorParameterId)));

        comboId = animator.ResolveParameter("comboId");
        animator.SetInt(comboId, 2);
        Assert.Equal(2, animator.GetInt("comboId"));
    }

    [Fact]
    public void A_name_resolved_before_the_controller_is_found_once_one_is_set()
    {
        var go = t.Engine.World.CreateObject("late");
        var animator = go.AddComponent<Animator>();
        var comboId = animator.ResolveParameter("comboId");
        animator.Controller = AnimKit.Sample();
        // No second ResolveParameter is needed here, in contrast to a handle taken from a
        // controller that was later replaced.
        animator.SetInt(comboId, 4);
        Assert.Equal(4, animator.GetInt("comboId"));
    }
}
