using Stowmere;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Battles;

/// <summary>
/// The checks made before a battle starts or a quest screen opens: a battle that was left running, or an auto-round that
/// was interrupted between rounds, is offered before anything else.
/// </summary>
public static class BattleRestore
{
    /// <summary>A reported or abandoned battle is never resumed.</summary>
    public static void ClearSaveData() => new BattleSaveData().Clear();

    /// <summary>
    /// True when a player-against-player battle of a season that has closed was saved, cleared and reported. Battles are
    /// not yet saved while they run, so there is none to find.
    /// </summary>
    public static Task<bool> CheckPvpSeasonPeriod(IFileDirector fileDirector) => Task.FromResult(false);

    /// <summary>True when a saved battle or an interrupted auto-round was found and offered to the player.</summary>
    public static async Task<bool> CheckRestoreBattle(IAssetManager assetManager)
    {
        if (new BattleSaveData().Data.serializedBattleData is { Length: > 0 })
        {
            NotBuilt.Show("Resuming a battle");
            return true;
        }
        return await new AutoRoundRestore(assetManager).CheckRestoreAutoRound();
    }
}
