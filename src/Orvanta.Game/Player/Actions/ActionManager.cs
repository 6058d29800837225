using Orvanta.Engine.Core;
using Orvanta.Game.Items;

namespace Orvanta.Game.Player.Actions;

/// <summary>
/// The hero's action slots: which animator state each attack and skill input starts. The slots
/// are filled once from the current weapon when the hero is set up.
/// </summary>
public sealed class ActionManager : Component
{
    /// <summary>One slot per input the hero uses.</summary>
    public List<Action> actionSlots = new();
    /// <summary>The item of the use-item button, or null.</summary>
    public ItemAction? consumableItem;
    public StateManager? stateMgr;

    /// <summary>Keeps the hero and fills the slots from its weapon's actions.</summary>
    public void Init(StateManager st)
    {
        stateMgr = st;
        FillSlots(st.WeaponActions());
    }

    /// <summary>
    /// Copies each weapon action's animation into the slot of the same input, in order (a later
    /// action of the same input wins). An action whose input has no slot is skipped with a warning.
    /// </summary>
    public void FillSlots(IReadOnlyList<Action>? weaponActions)
    {
        if (weaponActions is null) return;
        for (int i = 0; i < weaponActions.Count; i++)
        {
            var weaponAction = weaponActions[i];
            if (weaponAction is null) continue;
            var slot = GetAction(weaponAction.input);
            if (slot is null)
            {
                Log.Warning($"{GameObject.Name} has no action slot for {weaponAction.input}; its weapon's '{weaponAction.targetAnimation}' is left out.");
                continue;
            }
            slot.targetAnimation = weaponAction.targetAnimation;
        }
    }

    /// <summary>The slot of the hero's current input, or null.</summary>
    public Action? GetActionSlot(StateManager st) => GetAction(GetActionInput(st));

    /// <summary>The first set intent flag of the hero (skills first), or <see cref="ActionInput.rb"/> with none set.</summary>
    public static ActionInput GetActionInput(StateManager st)
    {
        if (st.es1) return ActionInput.s1;
        if (st.es2) return ActionInput.s2;
        if (st.es3) return ActionInput.s3;
        if (st.rb) return ActionInput.rb;
        if (st.rt) return ActionInput.rt;
        if (st.lb) return ActionInput.lb;
        if (st.lt) return ActionInput.lt;
        return ActionInput.rb;
    }

    /// <summary>The first slot answering <paramref name="input"/>, or null.</summary>
    public Action? GetAction(ActionInput input)
    {
        for (int i = 0; i < actionSlots.Count; i++)
            if (actionSlots[i] is { } slot && slot.input == input) return slot;
        return null;
    }
}
