using Stowmere;
using Velmar.Database;
using Velmar.Pvps;
using Velmar.Saves;
using Velmar.Tutorials;

namespace Velmar.Toast;

/// <summary>A rise in rank that waits to be told, told once with the rewards of every rank passed.</summary>
public static class UserRankUpAnnouncement
{
    /// <summary>The player's rank as the cached player data has it; 0 before the first answer.</summary>
    public static int CurrentRank => UserDataCache.Instance.UserData.CommonUserParameter?.Rank ?? 0;

    /// <summary>
    /// Keeps a rise from <paramref name="rankBefore"/> to the current rank to be told. A tutorial's growth tells
    /// nothing of its own: its rise waits for the arena, as any other would.
    /// </summary>
    public static void NoteRise(int rankBefore)
    {
        var rankAfter = CurrentRank;
        if (rankBefore > 0 && rankAfter > rankBefore && !TutorialManager.Instance.IsPlaying)
            new UserRankUpSaveData(SaveData.Instance).Save(rankBefore, rankAfter, enableUserRankUp: true);
    }

    /// <summary>Ends when the toast has closed, or at once when no rise waits; the record is cleared as it opens.</summary>
    public static async Task ShowPending(UserRankUpSaveData pending, IAssetManager assetManager)
    {
        var rise = pending.GetUserRankUpData();
        if (!rise.EnableUserRankUp || rise.AfterUserRank <= rise.BeforeUserRank)
            return;
        var ranks = DatabaseManager.Instance.UserRankMasterTable;
        var toast = new UserRankUpResultToastModel(
            rise.BeforeUserRank,
            rise.AfterUserRank,
            ranks.TryFindByRank(rise.AfterUserRank, out var after) ? after.NextRankTotalCombatPower : 0,
            UserRankUpRewards.Collect(rise.BeforeUserRank, rise.AfterUserRank)
        );
        await toast.Prepare(assetManager);
        pending.Save(rise.AfterUserRank, rise.AfterUserRank, enableUserRankUp: false);
        await UserRankUpResultToastPresenter.Create(toast);
        await toast.OnCloseEnd.WaitAsync();
    }
}
