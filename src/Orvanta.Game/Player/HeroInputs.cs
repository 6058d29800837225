using Orvanta.Engine.Input;

namespace Orvanta.Game.Player;

/// <summary>
/// The virtual inputs the hero and its camera read. The default bindings define every one of
/// <see cref="Axes"/> and <see cref="Buttons"/>; the content checks walk these same lists.
/// </summary>
public static class HeroInputs
{
    public const string MoveX = "axisX";
    public const string MoveY = "axisY";
    /// <summary>Camera look; the "_cd" pair is read instead while the hero is dead.</summary>
    public const string LookX = "lookX";
    public const string LookY = "lookY";
    public const string LookXWhileDead = "lookX_cd";
    public const string LookYWhileDead = "lookY_cd";
    /// <summary>The second stick, which switches the camera's aim point.</summary>
    public const string AimX = "s_axisX";
    public const string AimY = "s_axisY";

    /// <summary>Basic attack and combo continuation.</summary>
    public const string Attack = "RB";
    public const string Skill1 = "S1";
    public const string Skill2 = "S2";
    public const string Skill3 = "S3";
    public const string Roll = "roll";
    public const string UseItem = "useItem";
    public const string Guard = "DF";
    public const string Lock = "Lock";

    /// <summary>Skills 1, 2, 3 in the order they are checked.</summary>
    public static IReadOnlyList<string> Skills { get; } = [Skill1, Skill2, Skill3];

    public static IReadOnlyList<string> Axes { get; } = [MoveX, MoveY, LookX, LookY, LookXWhileDead, LookYWhileDead, AimX, AimY];
    public static IReadOnlyList<string> Buttons { get; } = [Attack, Skill1, Skill2, Skill3, Roll, UseItem, Guard, Lock];

    /// <summary>One line per input of <see cref="Axes"/> or <see cref="Buttons"/> the bindings do not define.</summary>
    public static IEnumerable<string> Missing(InputBindings bindings)
    {
        foreach (var axis in Axes)
            if (!bindings.HasAxis(axis)) yield return $"the bindings have no axis '{axis}'";
        foreach (var button in Buttons)
            if (!bindings.HasButton(button)) yield return $"the bindings have no button '{button}'";
    }
}
