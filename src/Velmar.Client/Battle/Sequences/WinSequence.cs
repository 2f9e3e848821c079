using Velmar.Sounds;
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
    /// battles, has nobody to report to and ends on its field.
    /// </summary>
    public static void ToResultScene(BattleLocator locator)
    {
        var result = BattleResultSceneData.FromBattle(locator, isWin: true);
        if (result.battleRepository is not null)
            LoadResultScene(SceneDefine.BattleResult, result, LoadingType.BattleClearTransition);
    }

    /// <summary>The PvP result takes the figures that the battle kept for it in the PvP cache.</summary>
    public static void ToPvpResultScene(BattleLocator locator) =>
        LoadResultScene(SceneDefine.PvpBattleResult, PvpResultSceneData(locator), LoadingType.BattleClearTransition);

    /// <summary>The units of the player's deck that fought, for the PvP result's icons.</summary>
    internal static Pvps.PvpBattleResultSceneData PvpResultSceneData(BattleLocator locator) =>
        new() { PvpBattleUnitDatas = [.. locator.GetPvpBattleUnitDataList()] };

    /// <summary>The result opens under the battle's end view, which shows the pictures taken of the battle's last frame.</summary>
    internal static void LoadResultScene(SceneDefine target, object sceneData, LoadingType loadingType) =>
        Scope.Current.Start(() =>
            TransitionInstructor.Instance.LoadScene(
                target,
                sceneData,
                isHistoryReset: true,
                LoadingTipsType.All,
                isSceneLoading: true,
                forceTransition: false,
                loadingEndAction: null,
                loadingType,
                isHideScenes: true
            )
        );

    EUnitPosition winPoseUnitPosition = winPoseUnitPosition;

    public override async Task Play(BattleLocator locator)
    {
        var input = locator.PlayerInput!;
        if (input.IsEndGame)
            return;
        input.EndGame();
        var context = locator.BattleContext!;
        var history = locator.BattleData!.History;
        if (context.IsRestoreFirstTurn(locator) && history.MostRecentDamageInflictingARV() is { } recent)
            winPoseUnitPosition = recent;
        var isPvp = locator.BattleData!.SceneType == EBattleSceneType.Pvp;
        var manipulator = locator.Manipulator!;
        manipulator.UpdateSaveData(locator);
        locator.Presenter2d?.HideHud();
        locator.Presenter2d?.HideButtons();
        locator.Presenter2d?.HideResultUiGroups();
        locator.EffectBand?.PlayEndAnimation();
        if (await manipulator.OnBeforeBattleWin(locator))
            return;
        if (!manipulator.ShouldSkipAnimation(ESkippableAnimation.WinLose, locator))
            await PlayWinPose(locator);
        if (await manipulator.OnAfterBattleWin(locator))
        {
            BattleRestore.ClearSaveData();
            return;
        }
        if (!manipulator.ShouldSkipResult())
            (isPvp ? ToPvpResultScene : (Action<BattleLocator>)ToResultScene)(locator);
    }

    /// <summary>The winner strikes its pose to the victory music; the result waits for its last word.</summary>
    internal async Task PlayWinPose(BattleLocator locator)
    {
        if (locator.Presenter3d?.Layout is null)
            return;
        locator.Sounds.PlayBgm(VictoryBgm, 0, BattleSounds.ChangeType.Normal);
        var unit = locator.CharacterManager.GetArvAtPosition(winPoseUnitPosition)!;
        unit.Controller?.ToggleVisibleWeapon(locator, 1, false);
        var director = await SetupDirector(locator, winPoseUnitPosition, TimelineType.Win, ESkillMotionType.Default);
        if (director is null)
            return;
        director.Node.Get<DirectorBattleSpeed>()?.SuperSlowMotion = false;
        var binder = CreateBinder(locator, isFreeCamera: false);
        PrepareArvForTimelineAtPosition(
            [new(winPoseUnitPosition, EUnitPosition.Player1)],
            binder,
            locator,
            allowRepose: true
        );
        binder.BindAll();
        await BeginTimelineView(locator, clearFreeCameraState: true);
        unit.PlayVoice(winPoseUnitPosition, locator, EBattleVoice.Win, 0);
        PlayFromStart(director);
        var effect = locator.AssetManager is { } assets ? await assets.ViewAssetAgent.LoadWinEffect(locator) : null;
        Scope.Current.Start(() => effect?.Begin(0));
        if (locator.BattleData!.SceneType == EBattleSceneType.Pvp)
        {
            await BattleTime.Delay(1.0f);
            await locator.SetPvpResultRequest((int)EPvpResultStatus.Win);
        }
        await BattleTime.Delay(4.0f);
        await WaitForVoice();
        await CaptureForResult(effect, locator.Presenter3d.Layout.TimelineCamera);
        Scope.Current.Start(() => effect?.End());
    }

    /// <summary>The field behind the overlay, and then the whole picture, for the loading view of the result.</summary>
    internal static async Task CaptureForResult(BattleEndEffectPerformer? effect, Camera background)
    {
        if (effect is null || !LoadingManager.IsNotNull)
            return;
        LoadingManager.Instance.SetBattleResultBgTexture(await effect.GetScreenTextureAsync(background));
        LoadingManager.Instance.SetBattleResultTexture(await effect.GetScreenTextureAsync(null));
    }

    internal const string VictoryBgm = "Bgm_M014";

    /// <summary>A word still being spoken holds the result back; its end is the sound's own event, looked at each frame.</summary>
    internal static Task WaitForVoice() =>
        SoundManager.IsNotNull
            ? Wait.While(() => SoundManager.Instance.GetVoiceSound().IsPlaying())
            : Task.CompletedTask;
}

/// <summary>The end of a lost battle, or of a PvP battle given up; like a win it begins once.</summary>
public sealed class LoseSequence : BattleSequence
{
    public override Task Play(BattleLocator locator) => PlayLoseSequence(locator, isRetire: false);

    /// <param name="isRetire">The player gave the battle up.</param>
    public async Task PlayLoseSequence(BattleLocator locator, bool isRetire)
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
        if (!manipulator.ShouldSkipAnimation(ESkippableAnimation.WinLose, locator))
            await PlayDefeat(locator, isPvp ? (isRetire ? EPvpResultStatus.Retirement : EPvpResultStatus.Lose) : null);
        if (await manipulator.OnAfterBattleLose(locator))
        {
            BattleRestore.ClearSaveData();
            return;
        }
        if (!manipulator.ShouldSkipResult())
            (isPvp ? ToPvpResultScene : (Action<BattleLocator>)ToResultScene)(locator);
    }

    /// <summary>The defeat overlay and music, and the first player unit's last word.</summary>
    internal static async Task PlayDefeat(BattleLocator locator, EPvpResultStatus? pvpResult)
    {
        if (locator.Presenter3d?.Layout is null)
            return;
        var effect = locator.AssetManager is { } assets ? await assets.ViewAssetAgent.LoadLoseEffect(locator) : null;
        locator.Sounds.PlayBgm(DefeatBgm, 0, BattleSounds.ChangeType.Normal);
        var roster = locator.CharacterManager;
        if (
            roster.AllPlayersPosition().Select(roster.GetArvAtPosition).FirstOrDefault(unit => unit is not null) is
            { } first
        )
            first.PlayVoice(first.Position, locator, EBattleVoice.Lose, 0);
        Scope.Current.Start(() => effect?.Begin(0));
        if (pvpResult is { } status)
            await locator.SetPvpResultRequest((int)status);
        await BattleTime.Delay(2.0f);
        await WinSequence.WaitForVoice();
        if (locator.CommandCamera is { } command)
            await WinSequence.CaptureForResult(effect, command);
        Scope.Current.Start(() => effect?.End());
    }

    /// <summary>Like a win's, with the lost battle's figures, under the defeat's own view.</summary>
    public static void ToResultScene(BattleLocator locator)
    {
        var result = BattleResultSceneData.FromBattle(locator, isWin: false);
        if (result.battleRepository is not null)
            WinSequence.LoadResultScene(SceneDefine.BattleResult, result, LoadingType.BattleLoseTransition);
    }

    public static void ToPvpResultScene(BattleLocator locator) =>
        WinSequence.LoadResultScene(
            SceneDefine.PvpBattleResult,
            WinSequence.PvpResultSceneData(locator),
            LoadingType.BattleLoseTransition
        );

    const string DefeatBgm = "Bgm_M098";
}

/// <summary>How a PvP battle ended for the player, as its result reports it.</summary>
public enum EPvpResultStatus
{
    Win = 1,
    Lose = 2,
    Retirement = 3,
}
