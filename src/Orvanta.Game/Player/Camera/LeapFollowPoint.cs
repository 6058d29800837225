using System.Numerics;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player;

/// <summary>
/// The point the camera rig follows during a leap (the hero's <c>sndRoottrans</c>): it hangs from
/// the model's hips at the feet, so it rises and falls with the leap and stands where the hero
/// stands otherwise. Switching to it and back is therefore seamless.
/// </summary>
public static class LeapFollowPoint
{
    public static Transform? Create(ProceduralModel model)
    {
        if (model.FindPart("Hips") is not { } hips) return null;
        var point = model.World.CreateObject("Leap Follow Point", hips.Transform);
        point.Transform.LocalPosition = new Vector3(0, -hips.Transform.LocalPosition.Y, 0);
        return point.Transform;
    }
}
