using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The end of a won battle: input ends, the battle's figures go to the result, and the result follows. It begins
/// once: a second start, from a forced action or a counter-attack that also ended the battle, does nothing.
/// </summary>
public sealed class WinSequence(EUnitPosition winPoseUnitPosition) : BattleSequence
{
    /// <summary>
    /// Hands the battle to its result screen: what the history tells, with the battle itself, who won, the turns and
    /// the players' HP. The PvP result is still to come; until then that battle ends on its field.
    /// </summary>
    internal static void ToResultScene(BattleLocator locator, bool isPvp, bool isWin, BattleResultSceneData result)
    {
        // A battle played without its screen, as the tests play theirs, ends on its field.
        if (TransitionInstructor.Instance.CurrentSceneDefine != SceneDefine.Battle)
            return;
        if (isPvp || !TransitionManager.HasScene(SceneDefine.BattleResult))
        {
            NotBuilt.Show(isPvp ? "The PvP result" : "The battle result");
            return;
        }
        var data = locator.BattleData!;
        (result.isWin, result.battleRepository, result.questId, result.battleData) = (
            isWin,
            data.Repository,
            data.QuestId,
            data
        );
        result.TurnCount = Math.Max(1, locator.BattleContext?.Turn ?? 1);
        var players = locator
            .CharacterManager.AllPlayersPosition()
            .Select(locator.CharacterManager.GetArvAtPosition)
            .OfType<ArvInstanceData>()
            .ToArray();
        result.ArvHpList = [.. players.Select(unit => unit.State.CurrentHp.CurrentValue)];
        result.ArvMaxHpList = [.. players.Select(unit => unit.State.CurrentMaxHp.CurrentValue)];
        TransitionInstructor
            .Instance.LoadScene(
                SceneDefine.BattleResult,
                result,
                isHistoryReset: true,
                LoadingTipsType.All,
                isSceneLoading: true,
                loadingType: isWin ? LoadingType.BattleClearTransition : LoadingType.BattleLoseTransition
            )
            .Forget();
    }

    public EUnitPosition WinPoseUnitPosition { get; private set; } = winPoseUnitPosition;

    public override async Task Play(BattleLocator locator)
    {
        var input = locator.PlayerInput!;
        if (input.IsEndGame)
            return;
        input.EndGame();
        var context = locator.BattleContext!;
        var history = locator.BattleData!.History;
        if (context.IsRestoreFirstTurn(locator) && history.MostRecentDamageInflictingARV() is { } recent)
            WinPoseUnitPosition = recent;
        var isPvp = locator.BattleData!.SceneType == EBattleSceneType.Pvp;
        var manipulator = locator.Manipulator!;
        manipulator.UpdateSaveData(locator);
        locator.Presenter2d?.HideHud();
        if (await manipulator.OnBeforeBattleWin(locator))
            return;
        if (await manipulator.OnAfterBattleWin(locator))
            return;
        var result = BattleResultSceneData.From(locator.BattleData!.History);
        if (!manipulator.ShouldSkipResult(locator))
            ToResultScene(locator, isPvp, isWin: true, result);
    }
}

/// <summary>The end of a lost battle, or of a PvP battle given up; like a win it begins once.</summary>
public sealed class LoseSequence(bool isRetire = false) : BattleSequence
{
    /// <summary>The player gave the battle up.</summary>
    public bool IsRetire { get; } = isRetire;

    public override Task Play(BattleLocator locator) => PlayLoseSequence(locator);

    public async Task PlayLoseSequence(BattleLocator locator)
    {
        var input = locator.PlayerInput!;
        if (input.IsEndGame)
            return;
        input.EndGame();
        var isPvp = locator.BattleData!.SceneType == EBattleSceneType.Pvp;
        var manipulator = locator.Manipulator!;
        manipulator.UpdateSaveData(locator);
        if (await manipulator.OnBeforeBattleLose(locator))
            return;
        locator.Presenter2d?.HideHud();
        if (await manipulator.OnAfterBattleLose(locator))
            return;
        var result = BattleResultSceneData.From(locator.BattleData!.History);
        if (!manipulator.ShouldSkipResult(locator))
            WinSequence.ToResultScene(locator, isPvp, isWin: false, result);
    }
}
