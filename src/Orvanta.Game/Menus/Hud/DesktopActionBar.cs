using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.Hud;

/// <summary>
/// Where the desktop style puts the play controls: one row of square slots at the bottom centre,
/// in groups (roll, guard, item | the skills | attack, lock), and the talk button above its middle.
/// Places are in reference units of the 1280x720 canvas.
/// </summary>
public static class DesktopActionBar
{
    public const float Slot = 72, Gap = 8, GroupGap = 20, Bottom = 16;
    /// <summary>How many slots each group holds, left to right.</summary>
    static readonly int[] Groups = [3, 3, 2];

    /// <summary>The slot at <paramref name="index"/> (0 roll … 7 lock) counted left to right.</summary>
    public static UiPlace SlotPlace(int index) => UiPlace.At(UiAnchor.Bottom, SlotCentre(index), -Bottom, Slot, Slot);

    /// <summary>The talk button: centred above the bar.</summary>
    public static UiPlace TalkPlace => UiPlace.At(UiAnchor.Bottom, 0, -(Bottom + Slot + 44), 84, 48);

    /// <summary>A skill's icon inside its slot, between the key hint and the cooldown text.</summary>
    public static UiPlace IconPlace => UiPlace.FillWithMargins(20, 18, 20, 24);

    /// <summary>A skill's cooldown seconds (or its ready name) along the slot's bottom edge.</summary>
    public static UiPlace CooldownPlace => UiPlace.At(UiAnchor.Bottom, 0, -3, Slot - 4, 20);

    public static float Width
    {
        get
        {
            int slots = Groups.Sum();
            return slots * Slot + (slots - Groups.Length) * Gap + (Groups.Length - 1) * GroupGap;
        }
    }

    // The slot's centre from the bar's centre.
    static float SlotCentre(int index)
    {
        float x = -Width / 2 + Slot / 2;
        int group = 0, inGroup = 0;
        for (int i = 0; i < index; i++)
        {
            bool groupEnds = ++inGroup == Groups[group];
            x += Slot + (groupEnds ? GroupGap : Gap);
            if (groupEnds) (group, inGroup) = (group + 1, 0);
        }
        return x;
    }

    /// <summary>A rectangle's current place, to put it back later.</summary>
    public static UiPlace PlaceOf(UiRect rect) => new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);
}
