using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Enemies;

// Launching the particle attacks the attack clips ask for.
public sealed partial class EnemyStates
{
    /// <summary>
    /// Launches particle attack <paramref name="i"/>. The simulating client first aims a homing or
    /// turret launcher at the target; an automatic system restarts, any other emits one particle
    /// when it is not already playing (a turret being re-seated first).
    /// </summary>
    public void LaunchParticle(int i)
    {
        if ((uint)i >= (uint)ai_particles.Count || ai_particles[i] is not { } atk) return;
        if (atk.particleLauncher is not { } launcher) return;
        var launcherTransform = launcher.Transform;
        var target = enHandler?.target;
        if (isLocal && target is not null)
        {
            if (atk.isHomming)
            {
                var at = launcherTransform.Position;
                var to = target.Position;
                launcherTransform.Position = new Vector3(to.X, at.Y, to.Z);
            }
            if (atk.isTurret)
            {
                var dir = target.Position - launcherTransform.Position;
                if (dir.LengthSquared() < 1e-12f) dir = Transform.Forward;
                launcherTransform.Rotation = Rotations.LookRotation(dir, Vector3.UnitY);
            }
        }
        if (atk.isAuto)
        {
            launcher.Stop();
            launcher.Play();
            return;
        }
        if (launcher.IsPlaying) return;
        if (atk.isTurret) atk.AttachAndDettach();
        launcher.Emit(1);
    }
}
