/*
 * Takes a finished battle's data through the server exchange to the display. InitializeCore checks
 * the data, builds the model and claims the back key. PrepareCore reports the win or the loss,
 * gives the answer to the model, and only then prepares the model and the presenter. FromPrevious
 * starts both, and OnDestroy gives back the back key, the battle sounds and the loading view's
 * textures. BattleResultViews registers the scene together with the battle's dialogs.
 */
using Performances;
using Velmar.Networks;
using Velmar.Sounds;
using Velmar.Tips;
using Velmar.Tutorials;

namespace Velmar.Battles;

/// <summary>
/// The screen after a battle. It reports the outcome to the server under the loading view, then shows the win or the
/// lose part; every way out is the model's.
/// </summary>
public sealed class BattleResultScene : SceneBase
{
    readonly BattleResultPresenter resultPresenter;
    readonly TutorialBattleResult tutorialBattleResult;
    readonly BattleWinPilotResultPerformer? battleWinPilotResultPerformer;
    readonly BattleLoseTipsPerformer? battleLoseTipsPerformer;
    BattleResultModel model = null!;
    IBattleRepository repository = null!;
    BattleResultSceneData resultSceneData = null!;
    /// <summary>
    /// Kept in a field because OnDestroy must hand back the very delegate that was registered.
    /// </summary>
    Func<Task<bool>>? backAction;

    public BattleResultScene()
    {
        BuildScreen(Embed(out resultPresenter));
        tutorialBattleResult = resultPresenter.TutorialBattleResult;
        battleWinPilotResultPerformer = resultPresenter.PilotResultPerformer;
        battleLoseTipsPerformer = resultPresenter.LoseTipsPerformer;
    }

    public override ISceneModelBase SceneModel => model;

    protected override void InitializeCore(object? sceneData)
    {
        base.InitializeCore(sceneData);
        resultSceneData =
            sceneData as BattleResultSceneData
            ?? throw new InvalidOperationException("The result screen opens only with a battle's result.");
        var battleData =
            resultSceneData.battleData ?? throw new InvalidOperationException("A battle result names its battle.");
        // Scene data without a repository gets the general one, so the later steps need no null
        // check.
        repository = resultSceneData.battleRepository ?? new BattleRepository(RequestFactory.Instance);
        model = new(resultSceneData.isWin, repository, resultSceneData.questId, battleData);
        // The back key never leaves this screen by itself: the model decides, and the header's back is skipped.
        backAction = async () =>
        {
            // While the screen is inactive the key press is swallowed without reaching the model.
            if (Node.IsActiveInHierarchy)
                await model.Back();
            return false;
        };
        AndroidBackKeyManager.Instance.SetBackKeyAction(backAction);
    }

    protected override async Task PrepareCore()
    {
        await base.PrepareCore();
        var data = resultSceneData;
        // Both reports name the deck, so a missing one stops the screen before anything is sent.
        var deck = repository.GetBattleDeck() ?? throw new InvalidOperationException("The battle's deck is gone.");
        if (data.isWin)
        {
            // Has to be copied before the exchange, because NewPilots compares it with the list
            // held afterwards. With pilots 1 and 2 before and 1, 2 and 3 after, the result is 3,
            // provided that it is marked as new.
            var pilotsBefore = OwnedPilots().Select(pilot => pilot.CharacterId).ToHashSet();
            var result = await repository.Win(
                data.questId,
                deck,
                data.MaxDamage,
                data.TurnCount,
                data.QorvResultData,
                data.ExtraSkillCount,
                data.ExtraSkillFinishFlg,
                data.CommandSkillCount,
                data.CommandSkillFinishFlg,
                data.SupportSkillCount,
                data.SeriesSkillCount,
                data.EnemyTurnCount,
                data.ArvHpList ?? [],
                data.ArvMaxHpList ?? []
            );
            // Filled in before the model gets the result, since the win part is built from it in
            // that call.
            result.NewPilots = NewPilots(pilotsBefore);
            model.SetDataWithResponse(result);
            battleWinPilotResultPerformer?.SetBattleBgImage(LoadingManager.Instance.BattleResultBgTexture);
        }
        else
        {
            model.SetDataWithResponse(await repository.Lose(data.questId, deck, data.TurnCount));
            battleLoseTipsPerformer?.SetBattleBgImage(LoadingManager.Instance.BattleResultBgTexture);
        }
        BattleTime.ResetElapsedTime();
        // The order matters: the model wires the parts that the exchange created, the presenter
        // binds to them, and the wait follows both Prepare calls because they request assets.
        model.Prepare(assetManager);
        resultPresenter.Initialize(model);
        await resultPresenter.Prepare(assetManager);
        await assetManager.Wait();
        if (TutorialManager.IsNotNull && TutorialManager.Instance.IsPlaying)
            tutorialBattleResult.Initialize();
    }

    /// <summary>The pilots that the win gave for the first time, in the order of the player's list.</summary>
    public static int[] NewPilots(IReadOnlySet<int> ownedBefore) =>
        [
            .. OwnedPilots()
                .Where(pilot => !ownedBefore.Contains(pilot.CharacterId) && pilot.IsNew)
                .Select(pilot => pilot.CharacterId),
        ];

    /// <summary>
    /// A missing list counts as empty, so a player without pilots passes through both reads.
    /// </summary>
    static Apis.Users.UserPilotParameter[] OwnedPilots() => UserDataCache.Instance.UserData.UserPilotParameters ?? [];

    /// <summary>
    /// Needs PrepareCore to have finished, because the presenter's Run uses the model that was
    /// given to it there.
    /// </summary>
    public override void FromPrevious()
    {
        base.FromPrevious();
        model.Run();
        resultPresenter.Run();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The action is null if InitializeCore failed before registering it. Each manager is
        // checked too, since it may already be gone when the scene is destroyed.
        if (backAction is not null && AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(backAction);
        if (SoundManager.IsNotNull)
            SoundManager.Instance.ReleaseBattleSoundBundle(assetManager);
        if (LoadingManager.IsNotNull)
        {
            // PrepareCore gave the background texture to the win or the lose part, so the
            // references are dropped only when the screen goes.
            LoadingManager.Instance.SetBattleResultTexture(null);
            LoadingManager.Instance.SetBattleResultBgTexture(null);
        }
    }
}

/// <summary>A scene component of the result screen with no behaviour of its own.</summary>
public sealed class BattleResultPerformer : Component;

sealed class BattleResultViews : IViewSet
{
    /// <summary>
    /// Each read builds a new list. The scene itself is created only when its factory runs, and the
    /// "with" expression sets the background and the tips on a copy of the builder.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.BattleResult,
                "Scenes/Battles/BattleResult",
                () => new BattleResultScene()
            ) with
            {
                Background = "2D/background",
                Tips = SceneType.QuestAll,
            },
            Dialogs.BattleMenuDialogPresenter.View("Battles/BattleMenuDialog"),
            Dialogs.BattleConfirmationRetireDialogPresenter.View("Battles/BattleConfirmationRetireDialog"),
            Dialogs.BattleOptionDialogPresenter.View("Battles/BattleOptionDialog"),
            Dialogs.AttributeInfoDialogPresenter.View("Battles/AttributeInfoDialog"),
            Dialogs.BattleLogListDialogPresenter.View("Battles/BattleLogListDialog"),
            Dialogs.BattleUnitDetailDialogPresenter.View("Battles/BattleUnitDetailDialog"),
        ];
}
