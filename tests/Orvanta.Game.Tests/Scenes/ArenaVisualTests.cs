/*
 * Judges attacks, skills and the camera by what would be visible on a 1280 by 720 screen. The
 * nested Arena class owns the engine and hero, scripts button presses and answers whether a point
 * is in view. Tests press a button, tick frame by frame and sample poses, effects or camera
 * positions after each tick. Visibility tests count frames and accept a share of them, while the
 * leap test holds its camera limits on every frame.
 */
using System.Numerics;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Scenes;

// What the player sees of attacks, skills and the camera, played through the arena with scripted input.
public class ArenaVisualTests
{
    const int Width = 1280, Height = 720;

    sealed class Arena : IDisposable
    {
        public readonly TestEngine T = new();
        public readonly StateManager Hero;

        public Arena(int role)
        {
            // Runs 30 frames instead of the default five before a test presses anything or records
            // a camera position.
            Hero = ArenaRun.Start(T, role, frames: 30);
        }

        public Camera Camera => Camera.Main(T.Engine.World)!;
        public CameraManager Rig => T.Engine.World.Instances.Get<CameraManager>()!;
        public ProceduralModel Model => Hero.GetComponent<ProceduralModel>()!;
        public Transform Head => Model.FindPart("Head")!.Transform;

        /// <summary>Presses a button on the next frame, through the scripted input.</summary>
        public void Press(string button) =>
            T.Engine.Input.Script = ScriptedInput.Parse($"[{{ \"frame\": 0, \"press\": [\"{button}\"] }}]", "test", T.Engine.Input.Bindings);

        /// <summary>
        /// Falls back to an empty string when the layer has no state, so callers can compare names
        /// without a null check.
        /// </summary>
        public string ActionState => Hero.anim!.GetCurrentState(StateManager.ActionLayer).State?.Name ?? "";

        public bool OnScreen(Vector3 point)
        {
            var screen = Camera.WorldToScreenPoint(point, Width, Height);
            // Z must be positive because a point behind the camera can still project to
            // coordinates inside the screen.
            return screen.Z > 0 && screen.X is >= 0 and <= Width && screen.Y is >= 0 and <= Height;
        }

        /// <summary>On screen and not hidden behind the hero's body or head (or anything else).</summary>
        public bool Sees(Vector3 point)
        {
            if (!OnScreen(point)) return false;
            var from = Camera.Transform.Position;
            var line = point - from;
            // The ray stops at the point itself, so geometry beyond it does not count as hiding
            // it.
            if (T.Engine.Physics.Raycast(from, line, line.Length(), out _)) return false;
            // The head is tested apart from the physics ray, as a sphere of radius 0.18 around its
            // centre that the line of sight must clear.
            return DistanceToSegment(Head.Position, from, point) > 0.18f;
        }

        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// Projects p onto the line and clamps to the segment's ends. For a = (0,0,0), b = (10,0,0) and
    /// p = (12,1,0), t is 1.2, clamped to 1, and the distance to b is about 2.24. The points a and
    /// b must differ, or the division is zero by zero.
    /// </summary>
    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    [Fact]
    public void The_archers_basic_attack_draws_the_bow_and_looses_an_arrow_the_player_can_see()
    {
        using var a = new Arena(2);
        a.Press("RB");
        var bowShot = DefaultPoses.BowShot();
        GameObject? arrow = null;
        Vector3 loosedAt = default;
        int flying = 0, seen = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            a.T.Tick();
            var state = a.Hero.anim!.GetCurrentState(StateManager.ActionLayer);
            // The pose is compared only outside transitions, since a blend with another state
            // would not match the bow shot alone.
            if (state.State?.Name == "Attack1" && !a.Hero.anim.IsInTransition(StateManager.ActionLayer))
                Assert.True(Pose.Difference(a.Model.CurrentPose, bowShot.Evaluate(state.NormalizedTime, a.Hero.anim)) < 0.5f,
                    $"Attack1 at {state.NormalizedTime:0.00} does not show the bow shot");
            // Takes the first instance the effect spawns and keeps it, so a later arrow cannot
            // replace the one being followed.
            if (arrow is null && a.Hero.ae_Animator!.Effect1.CurrentInstance is { } spawned)
            {
                arrow = spawned;
                loosedAt = arrow.Transform.Position;
            }
            // Skips frames before the arrow exists, after it is destroyed, or once it is more than
            // 12 units from where it was first seen, too far to demand a clear view.
            if (arrow is not { IsAlive: true } || Vector3.Distance(loosedAt, arrow.Transform.Position) > 12) continue;
            flying++;
            if (a.Sees(arrow.Transform.Position)) seen++;
        }
        Assert.NotNull(arrow);
        // With no flying frames the share below would pass as 0 >= 0, so a minimum flight is
        // required first. At 20 frames, 16 must be in sight.
        Assert.True(flying >= 15, $"the arrow flew {flying} frames");
        Assert.True(seen >= flying * 0.8f, $"the arrow was in sight {seen} of {flying} frames");
    }

    [Fact]
    public void The_casters_bolt_flies_where_the_player_can_see_it()
    {
        using var a = new Arena(1);
        // This effect object is looked up before the press and followed by whether it is active,
        // unlike the arrow, which is picked up when it spawns.
        var bolt = a.Hero.fxEffects[1].Effect!;
        a.Press("S1");
        int shown = 0, seen = 0;
        var start = Vector3.Zero;
        for (int frame = 0; frame < 90; frame++)
        {
            a.T.Tick();
            if (!bolt.ActiveInHierarchy) continue;
            // The counter is compared before it is raised, so the start position is stored only on
            // the first visible frame.
            if (shown++ == 0) start = bolt.Transform.Position;
            if (a.Sees(bolt.Transform.Position)) seen++;
        }
        Assert.True(shown >= 20, $"the bolt showed {shown} frames");
        Assert.True(Vector3.Distance(start, bolt.Transform.Position) > 5, "the bolt did not fly");
        Assert.True(seen >= shown * 0.8f, $"the bolt was in sight {seen} of {shown} frames");
    }

    [Fact]
    public void The_knights_bulwark_shows_while_its_defence_lasts_and_goes_with_it()
    {
        using var a = new Arena(0);
        var aura = a.Hero.fxEffects[3].CharacterEffect!;
        // Read from the effect's own data, so the waits below follow the skill's duration if it is
        // changed.
        float runtime = a.Hero.AllEffects[3].maxRuntime;
        a.Press("S3");
        a.T.TickSeconds(1.5f);
        Assert.True(a.Hero.extraDef > 0);
        Assert.True(aura.ActiveInHierarchy, "the aura did not show");
        // 1.5 + (runtime - 2) puts this check half a second before the full duration has passed
        // since the press; the next wait of one second puts the last check half a second after it.
        a.T.TickSeconds(runtime - 2f);
        Assert.True(a.Hero.extraDef > 0);
        Assert.True(aura.ActiveInHierarchy, "the aura went before the defence did");
        a.T.TickSeconds(1f);
        Assert.Equal(0f, a.Hero.extraDef);
        Assert.False(aura.ActiveInHierarchy, "the aura stayed after the defence ended");
    }

    [Fact]
    public void During_the_leap_the_camera_follows_smoothly_and_stays_out_of_the_heros_head()
    {
        using var a = new Arena(0);
        a.Press("S2");
        var last = a.Camera.Transform.Position;
        bool leapt = false;
        for (int frame = 0; frame < 110; frame++)
        {
            a.T.Tick();
            // Remembers that the leap state was reached at some point, since it may be over when
            // the loop ends.
            leapt |= a.ActionState == "S2";
            var cam = a.Camera.Transform.Position;
            float fromHead = Vector3.Distance(cam, a.Head.Position);
            Assert.True(fromHead > 2.5f, $"frame {frame}: the camera is {fromHead:0.00} from the head");
            // Compares with the previous frame only, so the camera may travel far during the leap
            // as long as no single step reaches 0.25.
            Assert.True(Vector3.Distance(cam, last) < 0.25f, $"frame {frame}: the camera jumped {Vector3.Distance(cam, last):0.00}");
            last = cam;
        }
        // Without this the camera limits could pass on a hero who never left the ground.
        Assert.True(leapt);
    }

    [Fact]
    public void With_a_wall_at_his_back_the_camera_rises_over_the_hero_instead_of_crowding_his_head()
    {
        using var a = new Arena(0);
        // The south wall's face is at z −14.5; the hero faces north, his back 0.9 from it.
        a.Hero.Transform.Position = new Vector3(0, 0, -13.6f);
        // Gives the camera two seconds to settle after the sudden move, as only its resting place
        // is judged here.
        a.T.TickSeconds(2);
        var cam = a.Camera.Transform.Position;
        Assert.True(cam.Z > -14.5f, $"the camera is in the wall: {cam}");
        Assert.True(Vector3.Distance(cam, a.Head.Position) > 1f, $"the camera crowds the head: {cam}, head {a.Head.Position}");
        Assert.True(cam.Y > a.Head.Position.Y + 0.5f, $"the camera did not rise: {cam}");
        // Checks both the head and the hero's own position, so rising over him must not push
        // either end of him off the screen.
        Assert.True(a.OnScreen(a.Head.Position) && a.OnScreen(a.Hero.Transform.Position), "the hero is out of view");
    }
}
