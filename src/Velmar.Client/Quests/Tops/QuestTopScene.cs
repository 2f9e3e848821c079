/*
 * Drives the quest top from creation to display, and registers it with the two stage selection
 * screens. InitializeCore creates the repository, model and presenter binding that PrepareCore
 * then fills, first from the server and then from the assets. FromPrevious runs the presenter and
 * looks for a battle to restore, while both FromNext methods only refresh badges on a screen that
 * has already been run.
 */
using Velmar.Battles;
using Velmar.Dungeons;
using Velmar.Movies;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tips;

namespace Velmar.Quests.Tops;

/// <summary>The quest top, where the player chooses a mode of play.</summary>
public sealed class QuestTopScene : SceneBase<QuestTopPresenter, QuestTopModel>
{
    QuestTopRepository repository = null!;

    /// <summary>
    /// The repository is kept in a field as well as given to the model, so that the request in
    /// PrepareCore fills the same instance the model reads from.
    /// </summary>
    protected override void InitializeCore(object? sceneData) =>
        presenter.Initialize(model = new(repository = new QuestTopRepository(RequestFactory.Instance)));

    /// <summary>The server's answer first, then the screen's pictures and the movie behind them.</summary>
    protected override async Task PrepareCore()
    {
        await repository.QuestTop();
        model.Prepare(assetManager);
        presenter.Prepare(assetManager);
        presenter.MoviePlayer.Prepare(assetManager, MovieDefine.QuestTop);
        // Holds the preparation until the loads ordered above are done; Run copies the background
        // once, so it must have arrived by then.
        await assetManager.Wait();
    }

    /// <summary>A battle or an auto-round that was cut short is offered as soon as the screen stands.</summary>
    public override void FromPrevious()
    {
        presenter.Run();
        model.UpdateBadge();
        Start(() => CheckRestore());
    }

    async Task CheckRestore()
    {
        // A true result from the season check ends the matter here. Only on false is the restore
        // check started, as a task of its own that this method does not wait for.
        if (!await BattleRestore.CheckPvpSeasonPeriod(SaveData.Instance))
            Start(() => BattleRestore.CheckRestoreBattle(assetManager));
    }

    public override Task FromNext()
    {
        model.UpdateBadge();
        return Task.CompletedTask;
    }

    public override Task FromNext(object fromData)
    {
        model.UpdateBadge();
        // The dungeon screen hands back the state of its reward mark, which replaces the one the
        // model took from the player's badges in Prepare; other data leaves the mark as it was.
        if (fromData is DungeonTopBackSceneData dungeon)
            model.SetDungeonRewardBadgeActive(dungeon.IsEnableDungeonRewardBadge);
        return Task.CompletedTask;
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        presenter.MoviePlayer.Play();
    }
}

/// <summary>
/// Lists the views for the quest top, the episodes and the stages, each with a factory, so a scene
/// is created when its factory is called and not when the list is read.
/// </summary>
sealed class QuestViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            QuestScreens.Of(
                SceneDefine.QuestTop,
                "Scenes/Quests/Tops/QuestTop",
                () => new QuestTopScene(),
                SceneBgm.Favorite,
                SceneType.MainQuest
            ) with
            {
                Assets = QuestTopPresenter.Pictures,
            },
            QuestScreens.Of(
                SceneDefine.EpisodeSelect,
                "Scenes/Quests/StageSelects/EpisodeSelect",
                () => new StageSelects.EpisodeSelectScene(),
                "Bgm_M015"
            ) with
            {
                Assets = [StageSelects.EpisodeSelectModel.DecorationPath],
            },
            TransitionManager.SceneOf(
                SceneDefine.StageSelect,
                "Scenes/Quests/StageSelects/StageSelect",
                () => new StageSelects.StageSelectScene()
            ) with
            {
                Bgm = "Bgm_M015",
                Tips = SceneType.MainQuest,
            },
        ];
}
