/*
 * Looks up every input name the hero's driver and camera use when the object is built, so frame
 * code reads ready handles instead of searching by name. InputHandler makes one during set-up from
 * the engine's input system and keeps it for its per-frame reads. The skill handles are indexed in
 * step with the driver's skill states and effects, so their order matters.
 */
using Orvanta.Engine.Input;

namespace Orvanta.Game.Player;

/// <summary>The virtual inputs of <see cref="HeroInputs"/> resolved once for one input system.</summary>
public sealed class HeroInputIds(InputSystem input)
{
    public readonly InputAxis MoveX = input.ResolveAxis(HeroInputs.MoveX);
    public readonly InputAxis MoveY = input.ResolveAxis(HeroInputs.MoveY);
    public readonly InputAxis LookX = input.ResolveAxis(HeroInputs.LookX);
    public readonly InputAxis LookY = input.ResolveAxis(HeroInputs.LookY);
    public readonly InputAxis LookXWhileDead = input.ResolveAxis(HeroInputs.LookXWhileDead);
    public readonly InputAxis LookYWhileDead = input.ResolveAxis(HeroInputs.LookYWhileDead);
    public readonly InputAxis AimX = input.ResolveAxis(HeroInputs.AimX);
    public readonly InputAxis AimY = input.ResolveAxis(HeroInputs.AimY);

    /// <summary>
    /// A further button also needs its name in HeroInputs.Buttons, or the bindings check will not
    /// cover it.
    /// </summary>
    public readonly InputButton Attack = input.ResolveButton(HeroInputs.Attack);
    /// <summary>Skills 1, 2, 3.</summary>
    public readonly InputButton[] Skills = [input.ResolveButton(HeroInputs.Skill1), input.ResolveButton(HeroInputs.Skill2), input.ResolveButton(HeroInputs.Skill3)];
    public readonly InputButton Roll = input.ResolveButton(HeroInputs.Roll);
    public readonly InputButton UseItem = input.ResolveButton(HeroInputs.UseItem);
    public readonly InputButton Guard = input.ResolveButton(HeroInputs.Guard);
    public readonly InputButton Lock = input.ResolveButton(HeroInputs.Lock);
}
