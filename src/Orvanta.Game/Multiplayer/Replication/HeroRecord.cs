/*
 * Copies a hero's state from its owner to the remote copies through a stream without field names,
 * so a change to Write needs the same change at the same place in Read. Thirty values always go
 * out, followed by three for an animation start and two per non-null child. Write first refreshes
 * the slot numbers from the sheet through TakeSlots. Read stores the values in the hero and its
 * replica, then applies changed looks and replays the animation.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Player;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>
/// The hero's record: written in full by the owner at every send, read in the same order by the
/// other copies; only the animation block is conditional and only its latest start is sent.
/// </summary>
public static class HeroRecord
{
    /// <summary>Writes the owner's record; a hero without an animator writes nothing.</summary>
    public static void Write(SerializationStream s, StateManager hero, IHeroSheet? sheet, IReadOnlyList<Transform?> childTransSync)
    {
        if (hero.anim is not { } anim || hero.AnimatorIds is not { } ids) return;
        s.SendNext(hero.playerOthername);
        // Tells the reader whether the three animation values follow the fixed part.
        s.SendNext(hero.sendAnim);
        s.SendNext(anim.GetBool(ids.LockOn));
        s.SendNext(hero.healthPoint);
        // Movement and lock-on are taken from the animator, so the copies get what the owner's
        // animation is using, not its raw input.
        s.SendNext(anim.GetFloat(ids.Horizontal));
        s.SendNext(anim.GetFloat(ids.Vertical));
        s.SendNext(hero.damageOut);
        s.SendNext(hero.defenseOut);
        s.SendNext(hero.extraDef);
        s.SendNext(hero.maxHealthPoint);
        // Without a sheet these eight values go out as 0 instead of being left out, which keeps
        // the later values in their places.
        s.SendNext(sheet?.Level ?? 0);
        s.SendNext(sheet?.Experience ?? 0);
        s.SendNext(sheet?.Gold ?? 0);
        s.SendNext(sheet?.Gems ?? 0);
        s.SendNext(sheet?.Strength ?? 0);
        s.SendNext(sheet?.Agility ?? 0);
        s.SendNext(sheet?.Intelligence ?? 0);
        s.SendNext(sheet?.Vitality ?? 0);
        // Must come before the slots are sent. Without a sheet, the numbers already on the hero
        // are sent.
        if (sheet is not null) TakeSlots(hero, sheet);
        s.SendNext(hero.slotBoots);
        s.SendNext(hero.slotGloves);
        s.SendNext(hero.slotChest);
        s.SendNext(hero.slotHelm);
        s.SendNext(hero.slotWpn);
        s.SendNext(hero.slotAcc1);
        s.SendNext(hero.slotAcc2);
        s.SendNext(hero.changeViewEquip);
        // The order here is boots, chest, gloves, helm, while the slots above put gloves before
        // chest. All are read as ints, so a swap on one side would raise no type mismatch and only
        // show the wrong piece.
        s.SendNext(hero.viewBoots);
        s.SendNext(hero.viewChest);
        s.SendNext(hero.viewGloves);
        s.SendNext(hero.viewHelm);
        if (hero.sendAnim)
        {
            s.SendNext(hero.sendTargetAnim);
            s.SendNext(hero.sendParamAnim);
            s.SendNext(hero.sendDel);
            // Cleared after its values are written, so one start is sent once; a later start sets
            // new values for the next record.
            hero.sendAnim = false;
        }
        ChildPoses.Write(s, childTransSync);
    }

    /// <summary>Reads a record into a remote copy; returns the blend targets for the tick.</summary>
    public static void Read(SerializationStream s, StateManager hero, HeroReplica replica, IReadOnlyList<Transform?> childTransSync)
    {
        if (hero.anim is not { } anim) return;
        hero.playerOthername = s.ReceiveString();
        if (hero.nameTxt is { } label) label.Text = hero.playerOthername;
        replica.playAnim = s.ReceiveBool();
        hero.lockOn = s.ReceiveBool();
        hero.healthPoint = s.ReceiveFloat();
        // The blend targets are not returned: they are left in both the hero and the replica, here
        // and on the next line.
        hero.h = replica._h = s.ReceiveFloat();
        hero.v = replica._v = s.ReceiveFloat();
        hero.damageOut = s.ReceiveFloat();
        hero.defenseOut = s.ReceiveFloat();
        hero.extraDef = s.ReceiveFloat();
        hero.maxHealthPoint = s.ReceiveFloat();
        hero.levelPlayer = s.ReceiveFloat();
        hero.expPlayer = s.ReceiveFloat();
        hero.goldCollected = s.ReceiveFloat();
        hero.diamonCollected = s.ReceiveFloat();
        hero.StrengthBasic = s.ReceiveFloat();
        hero.AgilityBasic = s.ReceiveFloat();
        hero.IntelligenceBasic = s.ReceiveFloat();
        hero.VitalityBasic = s.ReceiveFloat();
        hero.slotBoots = s.ReceiveInt();
        hero.slotGloves = s.ReceiveInt();
        hero.slotChest = s.ReceiveInt();
        hero.slotHelm = s.ReceiveInt();
        hero.slotWpn = s.ReceiveInt();
        hero.slotAcc1 = s.ReceiveInt();
        hero.slotAcc2 = s.ReceiveInt();
        hero.changeViewEquip = s.ReceiveBool();
        hero.viewBoots = s.ReceiveInt();
        hero.viewChest = s.ReceiveInt();
        hero.viewGloves = s.ReceiveInt();
        hero.viewHelm = s.ReceiveInt();
        // Needs the four view levels just read; called earlier, it would show the previous
        // record's looks.
        if (hero.changeViewEquip) UpdateViewEquipNonLocal(hero);
        // These values are in the stream only when the flag is true; reading them otherwise would
        // consume the child poses.
        if (replica.playAnim)
        {
            replica.tgtAnim = s.ReceiveString();
            replica.tgtParam = s.ReceiveInt();
            replica.tgtDel = s.ReceiveFloat();
            AnimationCommand.Replay(anim, replica.tgtAnim, replica.tgtParam, replica.tgtDel);
        }
        ChildPoses.Read(s, childTransSync);
    }

    /// <summary>Shows on a remote copy exactly the looks of the replicated levels; other types are left alone.</summary>
    public static void UpdateViewEquipNonLocal(StateManager hero)
    {
        foreach (var view in hero.equipmentsView)
        {
            // Null marks a type whose look is not replicated, which differs from level 0, a value
            // that is compared like any other.
            int? level = view.equipmentType switch
            {
                EquipmentType.Boots => hero.viewBoots,
                EquipmentType.Chest => hero.viewChest,
                EquipmentType.Gloves => hero.viewGloves,
                EquipmentType.Helmet => hero.viewHelm,
                _ => null,
            };
            // Exact match: at level 2 only the views with lvlView 2 are shown, and a level that no
            // view has hides every view of that type.
            if (level is { } shown) view.SetShown(view.lvlView == shown);
        }
        hero.changeViewEquip = false;
    }

    // Slot numbers are the worn pieces' ids minus 1 (-1 for an empty slot); a second weapon slot is not shown.
    static void TakeSlots(StateManager hero, IHeroSheet sheet)
    {
        for (int i = 0; i < sheet.SlotCount; i++)
        {
            var (type, itemId) = sheet.Slot(i);
            // Id 1 becomes 0 and id 5 becomes 4, so 0 is a real piece and an empty slot needs -1.
            int number = itemId > 0 ? itemId - 1 : -1;
            // A type the sheet has no slot for keeps its earlier number, and if two slots share a
            // type the later one wins.
            switch (type)
            {
                case EquipmentType.Boots: hero.slotBoots = number; break;
                case EquipmentType.Gloves: hero.slotGloves = number; break;
                case EquipmentType.Chest: hero.slotChest = number; break;
                case EquipmentType.Helmet: hero.slotHelm = number; break;
                case EquipmentType.Weapon1: hero.slotWpn = number; break;
                case EquipmentType.Accessory1: hero.slotAcc1 = number; break;
                case EquipmentType.Accessory2: hero.slotAcc2 = number; break;
            }
        }
    }
}
