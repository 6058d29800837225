namespace Orvanta.Game.Enemies;

// Who simulates the enemy: the owner of its view, checked every frame.
public sealed partial class EnemyStates
{
    public EnemyView? GetPhotonView() => aiNet?.GetPhotonView() ?? GetComponent<EnemyView>();

    /// <summary>An unowned enemy asks for a new owner; an owned one simulates exactly where it is owned.</summary>
    public void UpdateOwnerId()
    {
        if (aiNet is null || GetPhotonView() is not { } view) return;
        if (view.OwnerId <= 0)
        {
            LookingNewOwner();
            return;
        }
        bool mine = view.IsMine;
        aiNet.SetLocal(mine);
        if (isDebug) Log.Info(view.ViewId + (mine ? " is Mine" : " isn't Mine"));
    }

    /// <summary>Hands the enemy to the room's player with the smallest positive id.</summary>
    public void LookingNewOwner() => LookingNewOwnerExc(0);

    /// <summary>As <see cref="LookingNewOwner"/>, passing over player <paramref name="excluded"/>.</summary>
    public void LookingNewOwnerExc(int excluded)
    {
        if (GetPhotonView() is not { } view) return;
        int best = 0;
        var players = view.Players;
        for (int i = 0; i < players.Count; i++)
        {
            int id = players[i];
            if (isDebug) Log.Info("Player Id: " + id);
            if (id > 0 && id != excluded && (best == 0 || id < best)) best = id;
        }
        if (best > 0) GottaChangeOwner(best);
    }

    public void GottaChangeOwner(int playerId) => GetPhotonView()?.TransferOwnership(playerId);

    protected override void OnApplicationPaused(bool paused)
    {
        if (GetPhotonView() is not { } view) return;
        if (paused && view.OwnerId > 0) LookingNewOwnerExc(view.OwnerId);
        else LookingNewOwner();
    }
}
