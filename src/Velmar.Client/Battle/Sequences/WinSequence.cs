using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The end of a won battle: input ends, the battle's figures go to the result, and the result follows. It begins
/// once: a second start, from a forced action or a counter-attack that also ended the battle, does nothing.
/// </summary>
public sealed class WinSequence(EUnitPosition winPoseUnitPosition) : BattleSequence
{
    /// <summary>
    /// A quest's battle goes on to its result, which reports it. A battle that no quest kind runs, as the sample
    /// battles, has nobody to report to and ends on its field; so does PvP until its result screen comes.
    /// </summary>
    internal static void ToResultScene(bool isPvp, BattleResultSceneData result)
    {
        if (isPvp)
            NotBuilt.Show("The PvP result");
        else if (result.battleRepository is not null)
            BattleResultSceneData.LoadResultScene(result).Forget();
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
        locator.Presenter2d?.HideResultUiGroups();
        if (await manipulator.OnBeforeBattleWin(locator))
            return;
        if (await manipulator.OnAfterBattleWin(locator))
            return;
        var result = BattleResultSceneData.FromBattle(locator, isWin: true);
        if (!manipulator.ShouldSkipResult(locator))
            ToResultScene(isPvp, result);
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
        locator.Presenter2d?.HideResultUiGroups();
        if (await manipulator.OnAfterBattleLose(locator))
            return;
        var result = BattleResultSceneData.FromBattle(locator, isWin: false);
        if (!manipulator.ShouldSkipResult(locator))
            WinSequence.ToResultScene(isPvp, result);
    }
}
