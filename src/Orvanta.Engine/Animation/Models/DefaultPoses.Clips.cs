/*
 * Builds body-pose clips for a humanoid figure, each call returning a new KeyframePoseClip made
 * from a looping flag and keys of time and pose. Key times rise from 0 to 1, so they are fractions
 * of the clip and moving one changes the pace of the motion. One-shot clips leave from Rest and
 * come back to it, or to Rest plus whole turns, except Death, which stays down. The two cycling
 * clips, Guard and Fly, repeat their first pose as the last key so the loop closes without a jump.
 */
using System.Numerics;

namespace Orvanta.Engine.Animation.Models;

// The clips themselves. Angles in degrees; see Pose for the signs.
public static partial class DefaultPoses
{
    /// <summary>
    /// The same value serves both arms, as sideways angles are mirrored per side: 8 hangs just
    /// clear of the body, while about 90 holds the arm straight out.
    /// </summary>
    static readonly Vector3 ArmsDown = new(0, 0, 8);

    /// <summary>
    /// A key that leaves out an arm does not inherit this pose but gets Pose's own default, which
    /// is why UseItem sets ArmL itself.
    /// </summary>
    static Pose Rest => new() { ArmL = ArmsDown, ArmR = ArmsDown };

    /// <summary>
    /// The blow is the short gap from 0.3 to 0.45, where the right arm drops from -165 to -60
    /// degrees; recovery then takes the last 0.4.
    /// </summary>
    public static PoseClip Chop() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.3f, new Pose { ArmR = new(-165, 0, 10), ArmL = new(-20, 0, 20), Chest = new(-10, 15, 0), LegL = -10, LegR = 5 }),
        (0.45f, new Pose { HipsHeight = -0.08f, ArmR = new(-60, -10, 0), ArmL = new(10, 0, 20), Chest = new(18, -10, 0), LegL = -30, LegR = 20 }),
        (0.6f, new Pose { HipsHeight = -0.06f, ArmR = new(-25, -10, 0), ArmL = new(10, 0, 20), Chest = new(22, -10, 0), LegL = -30, LegR = 20 }),
        (1f, Rest));

    /// <summary>
    /// The arm stays at -90 pitch from 0.3 to 0.5 so the cut runs level, while arm (75 to -55) and
    /// chest (35 to -40) turn the same way.
    /// </summary>
    public static PoseClip Slash() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.3f, new Pose { ArmR = new(-90, 75, 0), Chest = new(0, 35, 0), ArmL = new(-30, 0, 25), LegL = -15, LegR = 10 }),
        (0.5f, new Pose { HipsHeight = -0.05f, ArmR = new(-90, -55, 0), Chest = new(8, -40, 0), ArmL = new(0, 0, 30), LegL = -25, LegR = 15 }),
        (0.65f, new Pose { HipsHeight = -0.05f, ArmR = new(-70, -60, 0), Chest = new(8, -45, 0), ArmL = new(0, 0, 30), LegL = -25, LegR = 15 }),
        (1f, Rest));

    /// <summary>
    /// The keys at 0.5 and 0.65 are identical, which holds the lunge at full reach; change both
    /// together.
    /// </summary>
    public static PoseClip Thrust() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.35f, new Pose { HipsHeight = -0.05f, ArmR = new(-60, 25, 0), Chest = new(0, 35, 0), LegL = -10, LegR = 15 }),
        (0.5f, new Pose { HipsHeight = -0.12f, ArmR = new(-95, -5, 0), ArmL = new(20, 0, 30), Chest = new(15, -20, 0), LegL = -40, LegR = 25 }),
        (0.65f, new Pose { HipsHeight = -0.12f, ArmR = new(-95, -5, 0), ArmL = new(20, 0, 30), Chest = new(15, -20, 0), LegL = -40, LegR = 25 }),
        (1f, Rest));

    /// <summary>A bow shot: the bow arm held out (the weapon stands up as the bow), the string hand drawn to the chest and let go.</summary>
    public static PoseClip BowShot() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.22f, new Pose { Chest = new(0, -25, 0), Head = 0, ArmR = new(-90, 25, 0), ArmL = new(-85, -55, 0), LegL = -12, LegR = 8 }),
        (0.34f, new Pose { Chest = new(-4, -30, 0), ArmR = new(-92, 30, 0), ArmL = new(-80, -20, 10), LegL = -12, LegR = 8 }),
        (0.42f, new Pose { Chest = new(-6, -30, 0), ArmR = new(-92, 30, 0), ArmL = new(-60, 30, 35), LegL = -12, LegR = 8 }),
        (0.7f, new Pose { Chest = new(-3, -25, 0), ArmR = new(-88, 25, 0), ArmL = new(-40, 20, 30), LegL = -10, LegR = 6 }),
        (1f, Rest));

    /// <summary>
    /// From 0.2 to 0.7 only the hips change, turning 720 degrees, or two full turns. The last key
    /// keeps 720, which faces the same way as 0; plain Rest there would unwind both turns in the
    /// final 0.3.
    /// </summary>
    public static PoseClip Spin() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.2f, new Pose { HipsHeight = -0.08f, ArmR = new(-80, 80, 10), ArmL = new(-10, 0, 75), Chest = new(5, 30, 0) }),
        (0.7f, new Pose { HipsHeight = -0.08f, Hips = new(0, 720, 0), ArmR = new(-80, 80, 10), ArmL = new(-10, 0, 75), Chest = new(5, 30, 0) }),
        (1f, Rest with { Hips = new(0, 720, 0) }));

    /// <summary>
    /// Hips go from -0.22 in the crouch to 0.6 at the top, then down to -0.15 by 0.55, so the
    /// landing is the fastest part.
    /// </summary>
    public static PoseClip LeapSlam() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.2f, new Pose { HipsHeight = -0.22f, Chest = new(20, 0, 0), ArmR = new(20, 0, 15), ArmL = new(20, 0, 15), LegL = -35, LegR = -35 }),
        (0.4f, new Pose { HipsHeight = 0.6f, Chest = new(-15, 0, 0), ArmR = new(-175, 0, 5), ArmL = new(-175, 0, 5), LegL = 10, LegR = 20 }),
        (0.55f, new Pose { HipsHeight = -0.15f, Chest = new(30, 0, 0), ArmR = new(-45, 0, 0), ArmL = new(-45, 0, 0), LegL = -45, LegR = 20 }),
        (0.8f, new Pose { HipsHeight = -0.15f, Chest = new(30, 0, 0), ArmR = new(-35, 0, 0), ArmL = new(-35, 0, 0), LegL = -45, LegR = 20 }),
        (1f, Rest));

    /// <summary>
    /// Arms rise to -150, push forward to -90 by 0.45, and the equal key at 0.75 holds that
    /// release.
    /// </summary>
    public static PoseClip Cast() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.25f, new Pose { Chest = new(-10, 0, 0), Head = -15, ArmR = new(-150, 20, 20), ArmL = new(-150, 20, 20) }),
        (0.45f, new Pose { HipsHeight = -0.04f, Chest = new(10, 0, 0), ArmR = new(-90, -15, 0), ArmL = new(-90, -15, 0), LegL = -20, LegR = 10 }),
        (0.75f, new Pose { HipsHeight = -0.04f, Chest = new(10, 0, 0), ArmR = new(-90, -15, 0), ArmL = new(-90, -15, 0), LegL = -20, LegR = 10 }),
        (1f, Rest));

    /// <summary>
    /// The key at 180 splits the turn into equal halves of 0.35 each, keeping the roll steady and
    /// forward. The end stays at 360 rather than 0 so it does not roll back.
    /// </summary>
    public static PoseClip Roll() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.15f, new Pose { HipsHeight = -0.4f, Chest = new(40, 0, 0), Head = 30, ArmR = new(-70, 0, 10), ArmL = new(-70, 0, 10), LegL = -90, LegR = -80 }),
        (0.5f, new Pose { HipsHeight = -0.45f, Hips = new(180, 0, 0), Chest = new(40, 0, 0), Head = 30, ArmR = new(-70, 0, 10), ArmL = new(-70, 0, 10), LegL = -100, LegR = -100 }),
        (0.85f, new Pose { HipsHeight = -0.3f, Hips = new(360, 0, 0), Chest = new(25, 0, 0), ArmR = new(-30, 0, 10), ArmL = new(-30, 0, 10), LegL = -50, LegR = -10 }),
        (1f, Rest with { Hips = new(360, 0, 0) }));

    /// <summary>
    /// The middle key differs by only 0.01 in height and 2 or 3 degrees, a slight sway around a
    /// held guard.
    /// </summary>
    public static PoseClip Guard() => new KeyframePoseClip(true,
        (0f, new Pose { HipsHeight = -0.06f, Chest = new(8, 0, 0), ArmL = new(-80, -35, 0), ArmR = new(-35, 10, 15), LegL = -15, LegR = 12 }),
        (0.5f, new Pose { HipsHeight = -0.07f, Chest = new(10, 0, 0), ArmL = new(-82, -35, 0), ArmR = new(-38, 10, 15), LegL = -15, LegR = 12 }),
        (1f, new Pose { HipsHeight = -0.06f, Chest = new(8, 0, 0), ArmL = new(-80, -35, 0), ArmR = new(-35, 10, 15), LegL = -15, LegR = 12 }));

    /// <summary>
    /// The recoil peaks at 0.15 and fades slowly: by 0.5 the chest is back from -25 to -10.
    /// </summary>
    public static PoseClip Hit() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.15f, new Pose { HipsHeight = -0.04f, Chest = new(-25, 0, 8), Head = -20, ArmR = new(-30, 0, 45), ArmL = new(-30, 0, 45), LegL = 10, LegR = -15 }),
        (0.5f, new Pose { HipsHeight = -0.02f, Chest = new(-10, 0, 3), Head = -8, ArmR = new(-10, 0, 25), ArmL = new(-10, 0, 25) }),
        (1f, Rest));

    /// <summary>
    /// Hips lowered by 0.74 go with the -90 tilt, laying the body down from 0.2 to 0.7. Getting up
    /// reverses the tilt through -20, so plain Rest can end it.
    /// </summary>
    public static PoseClip Fall() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.2f, new Pose { HipsHeight = -0.74f, Hips = new(-90, 0, 0), Head = 15, ArmR = new(-10, 0, 60), ArmL = new(-10, 0, 60), LegL = -10, LegR = 5 }),
        (0.7f, new Pose { HipsHeight = -0.74f, Hips = new(-90, 0, 0), Head = 15, ArmR = new(-10, 0, 60), ArmL = new(-10, 0, 60), LegL = -10, LegR = 5 }),
        (0.85f, new Pose { HipsHeight = -0.35f, Hips = new(-20, 0, 0), Chest = new(30, 0, 0), ArmR = new(-20, 0, 20), ArmL = new(-20, 0, 20), LegL = -80, LegR = 30 }),
        (1f, Rest));

    /// <summary>
    /// The last key repeats the one at 0.45, so the body lies still to the end; ending on Rest
    /// would stand it up again.
    /// </summary>
    public static PoseClip Death() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.15f, new Pose { HipsHeight = -0.1f, Chest = new(-20, 0, 0), Head = -20, ArmR = new(-20, 0, 30), ArmL = new(-20, 0, 30), LegL = -15, LegR = 10 }),
        (0.45f, new Pose { HipsHeight = -0.75f, Hips = new(-90, 0, 10), Head = 10, ArmR = new(-20, 0, 70), ArmL = new(-20, 0, 70), LegL = -5, LegR = 5 }),
        (1f, new Pose { HipsHeight = -0.75f, Hips = new(-90, 0, 10), Head = 10, ArmR = new(-20, 0, 70), ArmL = new(-20, 0, 70), LegL = -5, LegR = 5 }));

    /// <summary>
    /// Wings beat between 70 and 110, evenly about level. FlyPath uses this clip as its
    /// hard-beating end, opposite Glide.
    /// </summary>
    public static PoseClip Fly() => new KeyframePoseClip(true,
        (0f, new Pose { HipsHeight = 0.45f, Hips = new(20, 0, 0), ArmR = new(0, 0, 70), ArmL = new(0, 0, 70), LegL = 25, LegR = 30 }),
        (0.5f, new Pose { HipsHeight = 0.55f, Hips = new(20, 0, 0), ArmR = new(0, 0, 110), ArmL = new(0, 0, 110), LegL = 30, LegR = 25 }),
        (1f, new Pose { HipsHeight = 0.45f, Hips = new(20, 0, 0), ArmR = new(0, 0, 70), ArmL = new(0, 0, 70), LegL = 25, LegR = 30 }));

    /// <summary>
    /// The hand stays near the raised head from 0.3 to 0.7, with a 5 degree drift in both so the
    /// hold is not frozen.
    /// </summary>
    public static PoseClip UseItem() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.3f, new Pose { Head = -20, ArmR = new(-140, -35, 0), ArmL = ArmsDown }),
        (0.7f, new Pose { Head = -25, ArmR = new(-145, -35, 0), ArmL = ArmsDown }),
        (1f, Rest));
}
