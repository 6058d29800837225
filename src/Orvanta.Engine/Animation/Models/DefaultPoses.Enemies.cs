namespace Orvanta.Engine.Animation.Models;

// Enemy clips. Their wind-ups are held (two keys of the same pose) so a player can read the blow
// coming and answer it; the strike itself is quick.
public static partial class DefaultPoses
{
    /// <summary>Sword raised high behind the head, held, then brought straight down.</summary>
    public static PoseClip Cleave() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.25f, new Pose { Chest = new(-15, 10, 0), Head = -10, ArmR = new(-170, 10, 15), ArmL = new(-150, -10, 15), LegL = -15, LegR = 10 }),
        (0.5f, new Pose { Chest = new(-18, 10, 0), Head = -10, ArmR = new(-178, 10, 15), ArmL = new(-155, -10, 15), LegL = -15, LegR = 10 }),
        (0.6f, new Pose { HipsHeight = -0.12f, Chest = new(30, -5, 0), ArmR = new(-40, -5, 0), ArmL = new(-35, 0, 5), LegL = -35, LegR = 25 }),
        (0.75f, new Pose { HipsHeight = -0.12f, Chest = new(32, -5, 0), ArmR = new(-30, -5, 0), ArmL = new(-30, 0, 5), LegL = -35, LegR = 25 }),
        (1f, Rest));

    /// <summary>Crouched low and coiled, then a leap forward with both claws out.</summary>
    public static PoseClip Pounce() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.2f, new Pose { HipsHeight = -0.35f, Chest = new(45, 0, 0), Head = -35, ArmR = new(20, 0, 30), ArmL = new(20, 0, 30), LegL = -60, LegR = -50 }),
        (0.45f, new Pose { HipsHeight = -0.38f, Chest = new(48, 0, 0), Head = -38, ArmR = new(25, 0, 35), ArmL = new(25, 0, 35), LegL = -65, LegR = -55 }),
        (0.55f, new Pose { HipsHeight = 0.25f, Hips = new(35, 0, 0), Chest = new(10, 0, 0), Head = -30, ArmR = new(-120, -20, 0), ArmL = new(-120, -20, 0), LegL = 35, LegR = 45 }),
        (0.75f, new Pose { HipsHeight = -0.2f, Chest = new(35, 0, 0), Head = -20, ArmR = new(-40, 0, 10), ArmL = new(-40, 0, 10), LegL = -50, LegR = 20 }),
        (1f, Rest));

    /// <summary>One hand drawn back beside the head while the other points, then thrown at the target.</summary>
    public static PoseClip Bolt() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.25f, new Pose { Chest = new(-5, 40, 0), Head = -5, ArmR = new(-130, 60, 20), ArmL = new(-80, -20, 0), LegL = -12, LegR = 10 }),
        (0.5f, new Pose { Chest = new(-8, 45, 0), Head = -5, ArmR = new(-140, 65, 25), ArmL = new(-85, -20, 0), LegL = -12, LegR = 10 }),
        (0.58f, new Pose { HipsHeight = -0.05f, Chest = new(12, -20, 0), ArmR = new(-95, -10, 0), ArmL = new(-20, 0, 25), LegL = -25, LegR = 15 }),
        (0.8f, new Pose { HipsHeight = -0.05f, Chest = new(10, -20, 0), ArmR = new(-90, -10, 0), ArmL = new(-20, 0, 25), LegL = -25, LegR = 15 }),
        (1f, Rest));

    /// <summary>Both arms raised to gather power, a long hold, then thrust to the ground all round.</summary>
    public static PoseClip Nova() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.3f, new Pose { HipsHeight = 0.05f, Chest = new(-15, 0, 0), Head = -25, ArmR = new(-160, 0, 40), ArmL = new(-160, 0, 40) }),
        (0.6f, new Pose { HipsHeight = 0.08f, Chest = new(-18, 0, 0), Head = -28, ArmR = new(-170, 0, 45), ArmL = new(-170, 0, 45) }),
        (0.68f, new Pose { HipsHeight = -0.2f, Chest = new(25, 0, 0), Head = 10, ArmR = new(-20, 0, 60), ArmL = new(-20, 0, 60), LegL = -30, LegR = 30 }),
        (0.85f, new Pose { HipsHeight = -0.2f, Chest = new(25, 0, 0), Head = 10, ArmR = new(-15, 0, 60), ArmL = new(-15, 0, 60), LegL = -30, LegR = 30 }),
        (1f, Rest));

    /// <summary>Both hands up over the head, leaning back on one leg, held long; then a crash to a crouch.</summary>
    public static PoseClip GroundSlam() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.3f, new Pose { HipsHeight = 0.05f, Chest = new(-25, 0, 0), Head = -15, ArmR = new(-175, -15, 5), ArmL = new(-175, -15, 5), LegL = -25, LegR = 10 }),
        (0.58f, new Pose { HipsHeight = 0.08f, Chest = new(-30, 0, 0), Head = -18, ArmR = new(-185, -15, 5), ArmL = new(-185, -15, 5), LegL = -30, LegR = 10 }),
        (0.66f, new Pose { HipsHeight = -0.3f, Chest = new(45, 0, 0), Head = -10, ArmR = new(-55, -15, 0), ArmL = new(-55, -15, 0), LegL = -55, LegR = 30 }),
        (0.85f, new Pose { HipsHeight = -0.3f, Chest = new(45, 0, 0), Head = -10, ArmR = new(-50, -15, 0), ArmL = new(-50, -15, 0), LegL = -55, LegR = 30 }),
        (1f, Rest));

    /// <summary>Turned far away with the weapon behind, held, then a wide sweep across the front.</summary>
    public static PoseClip Sweep() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.3f, new Pose { HipsHeight = -0.08f, Chest = new(5, 70, 0), ArmR = new(-80, 110, 0), ArmL = new(-40, 0, 40), LegL = -20, LegR = 15 }),
        (0.55f, new Pose { HipsHeight = -0.1f, Chest = new(5, 75, 0), ArmR = new(-80, 115, 0), ArmL = new(-40, 0, 42), LegL = -20, LegR = 15 }),
        (0.68f, new Pose { HipsHeight = -0.12f, Chest = new(10, -70, 0), ArmR = new(-85, -80, 0), ArmL = new(-10, 0, 45), LegL = -30, LegR = 20 }),
        (0.82f, new Pose { HipsHeight = -0.12f, Chest = new(10, -72, 0), ArmR = new(-80, -85, 0), ArmL = new(-10, 0, 45), LegL = -30, LegR = 20 }),
        (1f, Rest));

    /// <summary>Arms flung wide, chest out and head thrown back: a roar that calls something down.</summary>
    public static PoseClip Roar() => new KeyframePoseClip(false,
        (0f, Rest),
        (0.2f, new Pose { HipsHeight = -0.1f, Chest = new(25, 0, 0), Head = 20, ArmR = new(-30, 0, 20), ArmL = new(-30, 0, 20), LegL = -20, LegR = 20 }),
        (0.45f, new Pose { HipsHeight = 0.02f, Chest = new(-25, 0, 0), Head = -40, ArmR = new(-60, 40, 80), ArmL = new(-60, 40, 80), LegL = -25, LegR = 25 }),
        (0.8f, new Pose { HipsHeight = 0.02f, Chest = new(-28, 0, 0), Head = -42, ArmR = new(-65, 40, 85), ArmL = new(-65, 40, 85), LegL = -25, LegR = 25 }),
        (1f, Rest));

    /// <summary>A flyer's strike: rise with wings high, then dive forward claws first.</summary>
    public static PoseClip Swoop() => new KeyframePoseClip(false,
        (0f, new Pose { HipsHeight = 0.45f, Hips = new(20, 0, 0), ArmR = new(0, 0, 80), ArmL = new(0, 0, 80), LegL = 25, LegR = 30 }),
        (0.3f, new Pose { HipsHeight = 0.8f, Hips = new(-10, 0, 0), Head = -20, ArmR = new(0, 0, 150), ArmL = new(0, 0, 150), LegL = 10, LegR = 10 }),
        (0.5f, new Pose { HipsHeight = 0.85f, Hips = new(-12, 0, 0), Head = -22, ArmR = new(0, 0, 155), ArmL = new(0, 0, 155), LegL = 10, LegR = 10 }),
        (0.62f, new Pose { HipsHeight = 0.15f, Hips = new(55, 0, 0), Head = -40, ArmR = new(-30, 0, 60), ArmL = new(-30, 0, 60), LegL = -60, LegR = -60 }),
        (0.8f, new Pose { HipsHeight = 0.2f, Hips = new(45, 0, 0), Head = -35, ArmR = new(-20, 0, 65), ArmL = new(-20, 0, 65), LegL = -50, LegR = -50 }),
        (1f, new Pose { HipsHeight = 0.45f, Hips = new(20, 0, 0), ArmR = new(0, 0, 80), ArmL = new(0, 0, 80), LegL = 25, LegR = 30 }));

    /// <summary>Hovering in place: slow, deep wing beats, legs hanging.</summary>
    public static PoseClip Hover() => new KeyframePoseClip(true,
        (0f, new Pose { HipsHeight = 0.5f, Hips = new(8, 0, 0), ArmR = new(0, 0, 55), ArmL = new(0, 0, 55), LegL = 10, LegR = 14 }),
        (0.5f, new Pose { HipsHeight = 0.62f, Hips = new(8, 0, 0), ArmR = new(0, 0, 125), ArmL = new(0, 0, 125), LegL = 14, LegR = 10 }),
        (1f, new Pose { HipsHeight = 0.5f, Hips = new(8, 0, 0), ArmR = new(0, 0, 55), ArmL = new(0, 0, 55), LegL = 10, LegR = 14 }));

    /// <summary>Gliding with wings held out flat.</summary>
    public static PoseClip Glide() => new KeyframePoseClip(true,
        (0f, new Pose { HipsHeight = 0.5f, Hips = new(30, 0, 0), Head = -25, ArmR = new(0, 0, 88), ArmL = new(0, 0, 88), LegL = 40, LegR = 40 }),
        (0.5f, new Pose { HipsHeight = 0.53f, Hips = new(30, 0, 4), Head = -25, ArmR = new(0, 0, 92), ArmL = new(0, 0, 84), LegL = 40, LegR = 40 }),
        (1f, new Pose { HipsHeight = 0.5f, Hips = new(30, 0, 0), Head = -25, ArmR = new(0, 0, 88), ArmL = new(0, 0, 88), LegL = 40, LegR = 40 }));

    /// <summary>Walk and run bent low, head up, arms hanging forward.</summary>
    static PoseClip Prowl() => new OffsetPoseClip(new LocomotionPoseClip(),
        new Pose { HipsHeight = -0.22f, Chest = new(40, 0, 0), Head = -40, ArmR = new(-35, 0, 10), ArmL = new(-35, 0, 10), LegL = -20, LegR = -20 });

    /// <summary>Walk and run of a heavy: arms held wide of the body, chest leaning in.</summary>
    static PoseClip Lumber() => new OffsetPoseClip(new LocomotionPoseClip(),
        new Pose { HipsHeight = -0.05f, Chest = new(10, 0, 0), Head = -8, ArmR = new(0, 0, 22), ArmL = new(0, 0, 22) });

    /// <summary>The flight along a path: glide at FlyingParam 0, hard beats at 1.</summary>
    static PoseClip FlyPath() => new ParameterBlendPoseClip("FlyingParam", Glide(), Fly());
}
