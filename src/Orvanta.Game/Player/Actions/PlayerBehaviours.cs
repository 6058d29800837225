using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player.Actions;

/// <summary>The hero controllers' state behaviours, by the names controller files use.</summary>
public static class PlayerBehaviours
{
    public static void Register(StateBehaviourRegistry registry)
    {
        registry.Register<KeepBool>(nameof(KeepBool));
        registry.Register<KeepBoolEnter>(nameof(KeepBoolEnter));
        registry.Register<DetectCombo>(nameof(DetectCombo));
    }

    // A behaviour naming a parameter the controller lacks would silently do nothing; say so at load.
    internal static string? CheckParameter(AnimatorController controller, string name, AnimatorParameterKind kind) =>
        controller.FindParameter(name)?.Kind == kind ? null : $"needs the {AnimatorParameter.KindName(kind)} parameter '{name}'";
}
