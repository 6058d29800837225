using System.Globalization;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

// The death sequence and the kill rewards.
public sealed partial class EnemyStates
{
    public const string BagFullText = "Slot item penuh, beri ruang kosong";

    void DeathOnSimulating()
    {
        if (!EnterDeath(isDeadL)) return;
        scoreUpload?.UploadScore((int)killScore);
        audioBgMgr?.PlayRandomIdle();
        StopAgent();
        isDeadL = true;
        GrantKillRewards();
        questMgr?.AddQuestItem(enemyName, 1, viewIdEnemy);
        DisableAllColliders();
        Recorder?.RecordKillCount();
    }

    // The mirror's own order: done-flag before the music, shapes off before the kill report, no kill count.
    void DeathOnMirror()
    {
        if (!EnterDeath(isDeadNL)) return;
        scoreUpload?.UploadScore((int)killScore);
        isDeadNL = true;
        audioBgMgr?.PlayRandomIdle();
        StopAgent();
        GrantKillRewards();
        DisableAllColliders();
        questMgr?.AddQuestItem(enemyName, 1, viewIdEnemy);
    }

    /// <summary>Plays "death" until it shows and marks the enemy dead; false once this copy's sequence has run.</summary>
    bool EnterDeath(bool done)
    {
        if (!animStateInfo.IsName(EnemyAnimatorParameters.DeathState)) PlayAnimation(EnemyAnimatorParameters.DeathState);
        isDead = true;
        return !done;
    }

    // The kill record keeps a placed enemy from rewarding twice (it may die again on another client).
    void GrantKillRewards()
    {
        if (invController is not { } rewards || questMgr is not { } quests || quests.isEnemyDeadBefore(viewIdEnemy)) return;
        rewards.GainExperience(killScore);
        txtpopMgr?.AddText("Kamu dapat " + Number(killScore) + " exp");
        PlayerGetReward(rewards);
    }

    /// <summary>
    /// Adds every reward entry's copies to <paramref name="bag"/> one at a time; each refused copy
    /// shows the full-bag popup, and an entry with at least one copy taken shows its full count.
    /// </summary>
    public void PlayerGetReward(IKillRewards bag)
    {
        for (int i = 0; i < rewardsKill.Count; i++)
        {
            if (rewardsKill[i] is not { } entry) continue;
            getReward = false;
            for (int n = 0; n < entry.amount; n++)
            {
                if (bag.AddItem(entry.item)) getReward = true;
                else txtpopMgr?.AddText(BagFullText);
            }
            if (getReward) txtpopMgr?.AddText("+" + entry.amount.ToString(CultureInfo.InvariantCulture) + " " + entry.item.ItemName);
        }
    }

    /// <summary>Switches off every collision shape under the enemy.</summary>
    public void DisableAllColliders()
    {
        for (int i = 0; i < allColliders.Count; i++)
            if (allColliders[i] is { } c && !c.IsDestroyingOrDestroyed) c.Enabled = false;
    }

    void StopAgent()
    {
        if (na is not null) na.IsStopped = true;
    }

    /// <summary>General notation with up to seven significant digits: 20, 12.5.</summary>
    internal static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
