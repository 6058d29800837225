using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player;

/// <summary>
/// The animator parameters the hero code reads and writes. Every hero controller declares each of
/// <see cref="All"/> with its kind; the content checks walk this same list.
/// </summary>
public static class HeroAnimatorParameters
{
    /// <summary>Forward blend of locomotion, and of a roll's direction.</summary>
    public const string Vertical = "vertical";
    public const string Horizontal = "horizontal";
    public const string OnGround = "onGround";
    public const string LockOn = "lockOn";
    public const string IsGuard = "isGuard";
    /// <summary>Free movement allowed; the action states' behaviours hold it false.</summary>
    public const string CanMove = "canMove";
    /// <summary>An item is being used.</summary>
    public const string Interacting = "interacting";
    /// <summary>Attack presses taken in the running combo.</summary>
    public const string ComboId = "comboId";
    /// <summary>The follow-up an attack state chose when it ended (2, 3, 4, or 0 for none).</summary>
    public const string GetCombo = "getCombo";

    public static IReadOnlyList<(string Name, AnimatorParameterKind Kind)> All { get; } =
    [
        (Vertical, AnimatorParameterKind.Float), (Horizontal, AnimatorParameterKind.Float),
        (OnGround, AnimatorParameterKind.Bool), (LockOn, AnimatorParameterKind.Bool),
        (IsGuard, AnimatorParameterKind.Bool), (CanMove, AnimatorParameterKind.Bool),
        (Interacting, AnimatorParameterKind.Bool),
        (ComboId, AnimatorParameterKind.Int), (GetCombo, AnimatorParameterKind.Int),
    ];

    /// <summary>One line per parameter of <see cref="All"/> the controller lacks or declares with another kind.</summary>
    public static IEnumerable<string> Missing(AnimatorController controller)
    {
        foreach (var (name, kind) in All)
        {
            var found = controller.FindParameter(name);
            if (found is null) yield return $"{controller} has no {AnimatorParameter.KindName(kind)} parameter '{name}'";
            else if (found.Kind != kind) yield return $"{controller}: the hero needs '{name}' to be {AnimatorParameter.KindName(kind)}, not {AnimatorParameter.KindName(found.Kind)}";
        }
    }
}
