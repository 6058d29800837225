using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Menus;

/// <summary>
/// Turns its object by <see cref="toRotate"/> degrees each second, on and on (past 360), while
/// playing; stopping leaves it at its current angle. Plays from creation.
/// </summary>
public sealed class InfiniteRotate : Component
{
    public Vector3 toRotate = new(0, 360, 0);
    public bool isPlaying = true;
    /// <summary>The angles turned so far, in degrees.</summary>
    public Vector3 angles;

    public void Play() => isPlaying = true;

    public void Stop() => isPlaying = false;

    protected override void OnFrame()
    {
        if (!isPlaying) return;
        angles += toRotate * Time.DeltaTime;
        Transform.LocalRotation = Rotations.Euler(angles);
    }
}
