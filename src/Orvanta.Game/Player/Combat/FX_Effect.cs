using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Combat;

/// <summary>
/// The visuals of one skill. A hero's list of these is indexed like its effects list: element n of
/// both describes the same skill.
/// </summary>
public sealed class FX_Effect
{
    public string effectName = "None";
    /// <summary>On between the enable and disable events.</summary>
    public bool on_Enable;
    /// <summary>The main visual turns towards the lock point.</summary>
    public bool is_Homming;
    public int idEffect = -1;
    public GameObject? CharacterEffect;
    public Transform? CharacterAttachPoint;
    public GameObject? CharacterEffect2;
    public Transform? CharacterAttachPoint2;
    /// <summary>The main visual, for example a slash or a projectile.</summary>
    public GameObject? Effect;
    public Transform? AttachPoint;
    public GameObject? AdditionalEffect;
    public Transform? AdditionalEffectAttachPoint;
    /// <summary>Local placement under the hero of a main visual left in the world.</summary>
    public Vector3 StartPosition;
    public Quaternion StartRotation = Quaternion.Identity;
    /// <summary>Height added to the lock point when aiming the main visual.</summary>
    public float adjustHeight = 0.5f;
}
