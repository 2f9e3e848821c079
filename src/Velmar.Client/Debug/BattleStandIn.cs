using Velmar.Battles;
using Velmar.Dialogs;

namespace Velmar.Debugging;

/// <summary>
/// Until the battle scene exists, a started battle can be finished here: the result screen then reports it to the
/// server, which judges it like any other, with the figures of a battle that every unit survived unhurt.
/// </summary>
public static class BattleStandIn
{
    /// <summary>Two turns a wave, as a deck that is up to its quest would need.</summary>
    const int TurnsPerWave = 2;

    public static async Task Offer(IBattleData battleData)
    {
        var choice = new ThreeButtonDialogModel(
            GetText<BattleText>("StandInTitle"),
            GetText<BattleText>("StandInBody"),
            GetText<BattleText>("StandInLose"),
            GetText<CommonText>("Cancel"),
            GetText<BattleText>("StandInWin")
        );
        choice.OnButtonLeft.Take(1).Subscribe(_ => Finish(battleData, isWin: false).Forget());
        choice.OnButtonRight.Take(1).Subscribe(_ => Finish(battleData, isWin: true).Forget());
        await ThreeButtonDialogPresenter.Create(choice);
    }

    public static BattleResultSceneData CreateResult(IBattleData battleData, bool isWin)
    {
        var result = BattleResultSceneData.Create();
        var players = battleData.PlayerUnits.OfType<IBattleUnit>().ToArray();
        var enemies = battleData.EnemyWaves.SelectMany(wave => wave.EnemyUnits).ToArray();
        (result.isWin, result.battleRepository, result.questId, result.battleData) = (
            isWin,
            battleData.Repository,
            battleData.QuestId,
            battleData
        );
        result.TurnCount = Math.Max(1, battleData.EnemyWaves.Length * TurnsPerWave);
        if (!isWin)
            return result;
        result.MaxDamage = enemies.Select(enemy => enemy.Parameters.Hp).DefaultIfEmpty(0).Max();
        result.EnemyTurnCount = result.TurnCount - 1;
        result.ArvHpList = [.. players.Select(unit => unit.Parameters.Hp)];
        result.ArvMaxHpList = [.. players.Select(unit => unit.Parameters.Hp)];
        return result;
    }

    static Task Finish(IBattleData battleData, bool isWin) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.BattleResult,
            CreateResult(battleData, isWin),
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: true,
            loadingType: isWin ? LoadingType.BattleClearTransition : LoadingType.BattleLoseTransition
        );
}
