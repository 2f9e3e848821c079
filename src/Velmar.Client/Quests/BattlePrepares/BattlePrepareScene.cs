/*
 * Takes the preparation screen from its opener's data to the battle or back. InitializeCore keeps
 * the data, PrepareCore builds the model from it and initializes the presenter, and FromPrevious
 * sets both running; a return from a later screen reloads the same model instead. All three ways
 * in start BattleAhead.Prepare, and both ways out release that work unless the battle is the
 * destination.
 */
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tips;

namespace Velmar.Quests.BattlePrepares;

/// <summary>The screen of battle preparation, which every player-against-enemy quest mode opens.</summary>
public sealed class BattlePrepareScene : SceneBase<BattlePreparePresenter, BattlePrepareModel>
{
    /// <summary>
    /// Stamina charged when the opener names no cost.
    /// </summary>
    const int DefaultLostPoint = 10;

    BattlePrepareSceneData? sceneData;

    public SkillIconBundle SkillIconBundle => SpriteTables.SkillIcon;

    public override void FromPrevious()
    {
        // The presenter subscribes before the model starts. The model's run is not awaited, and
        // takes the destroy token so that it can end with the scene.
        presenter.Run();
        Scope.Current.Start(() => model.Run(DestroyToken));
        Start(BattleAhead.Prepare);
    }

    public override async Task FromNext()
    {
        Start(BattleAhead.Prepare);
        await model.Reload();
        // Waits for the reload, so that it acts on the decks just loaded. The overload with data
        // leaves the scroll alone.
        presenter.ResetDeckScroll();
    }

    public override Task FromNext(object fromData)
    {
        Start(BattleAhead.Prepare);
        return model.Reload();
    }

    /// <summary>
    /// What the battle draws, made ready while the screen is shown, goes with it unless the battle comes next: so do the
    /// battle's files fetched ahead, which no other screen draws, once the screens that hold them let them go.
    /// </summary>
    public override async Task ToNext()
    {
        await base.ToNext();
        if (!IsToBattle)
            LetGoOfBattle();
    }

    /// <summary>
    /// A scene left through ToNext can be destroyed later, so LetGoOfBattle has to bear a second
    /// call.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!IsToBattle)
            LetGoOfBattle();
    }

    static void LetGoOfBattle()
    {
        BattleAhead.LetGo();
        AssetManagerUtility.ForgoBattle();
    }

    /// <summary>
    /// Asked at the moment of leaving, so the destination has to be set before then.
    /// </summary>
    static bool IsToBattle => TransitionInstructor.Instance.Destination == SceneDefine.Battle;

    /// <summary>
    /// Data of another type becomes null here, and is refused only in PrepareCore.
    /// </summary>
    protected override void InitializeCore(object? data) => sceneData = data as BattlePrepareSceneData;

    /// <summary>Whatever the opener left out is the main quest's.</summary>
    protected override async Task PrepareCore()
    {
        var data =
            sceneData ?? throw new InvalidOperationException("Battle preparation needs the scene data of a quest.");
        var battleRepository = data.BattleRepository ?? new BattleRepository(RequestFactory.Instance);
        var questRepository = data.QuestRepository ?? new MainQuestRepository(RequestFactory.Instance);
        // Null and an empty array both become one entry of 10 stamina; an array with entries is
        // used as it is.
        var cost = data.ConsumeBattlePointData is { Length: > 0 } given
            ? given
            : [new ConsumeBattlePointData(DefaultLostPoint)];
        var deckRepository = data.CreateDeckRepository();
        var stamina = new StaminaInfo(StaminaRecoveryTimeDefine.BattlePointRecoverySecond);
        model = new(
            assetManager,
            questRepository,
            deckRepository,
            SaveData.Instance,
            stamina,
            data,
            battleRepository,
            cost,
            SkillIconBundle
        );
        // Prepare comes before the wait, so that assets it requests are loaded when the presenter
        // reads the model.
        model.Prepare();
        await assetManager.Wait();
        presenter.Initialize(model);
        // Begun after the wait above, so that the screen does not wait for the battle's files.
        model.FetchBattleAssetsAhead();
    }
}

sealed class BattlePrepareViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(
                SceneDefine.BattlePrepare,
                "Scenes/Quests/BattlePrepares/BattlePrepare",
                () => new BattlePrepareScene()
            ) with
            {
                Background = BackgroundPathResolver.Common,
                Tips = SceneType.QuestAll,
            },
            AutoRoundSettingDialogPresenter.View("Quests/AutoRoundSettingDialog"),
            AutoRoundResultDialogPresenter.View("Quests/AutoRoundResultDialog"),
        ];
}
