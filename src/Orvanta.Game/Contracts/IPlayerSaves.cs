namespace Orvanta.Game.Contracts;

/// <summary>
/// The save points and the seen-dialogue record, as quests, pickups, dialogues and scene triggers
/// reach them (the inventory controller).
/// </summary>
public interface IPlayerSaves
{
    /// <summary>Writes the live state of hero class <paramref name="role"/> into the save record.</summary>
    void SaveData(int role);

    /// <summary>Same, and records <paramref name="dialogId"/> as played.</summary>
    void SaveData(int role, int dialogId);

    /// <summary>False when dialogue <paramref name="dialogId"/> was already played on this save.</summary>
    bool AllowToPlayDialog(int dialogId);
}
