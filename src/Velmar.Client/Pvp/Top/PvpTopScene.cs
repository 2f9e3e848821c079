using Velmar.Movies;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Saves;
using Velmar.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.Pvps;

/// <summary>The PvP top: the season, the player's class and places, and the ways into a match and to the parties.</summary>
public sealed class PvpTopScene : SceneBase<PvpTopPresenter, PvpTopModel>
{
    TutorialPvpTop? tutorialPvpTop;
    IPvpTopRepository pvpTopRepository = null!;
    IPvpRankingDialogRepository pvpRankingRepository = null!;

    public override void FromPrevious()
    {
        // The tutorial first, so that the help pages it shows do not also open by themselves on this first visit.
        if (pvpTopRepository is TutorialPvpTopRepository)
            Start(() => TutorialManager.Instance.PlayPvPSubTutorialADV(isTransitionScene: false));
        presenter.Run();
        Start(() => NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.LimitedExchangeRelease));
    }

    public override async Task FromNext()
    {
        await base.FromNext();
        await pvpTopRepository.PvpTop();
        presenter.Run();
    }

    public override Task FromNext(object fromData) => FromNext();

    protected override void InitializeCore(object? sceneData)
    {
        var isTutorial = TutorialManager.Instance.IsContentsUnlockTutorial(
            SubTutorialType.PvP,
            MainContentsUnlockIds.PvPBattle
        );
        pvpTopRepository = isTutorial
            ? new TutorialPvpTopRepository(RequestFactory.Instance)
            : new PvpTopRepository(RequestFactory.Instance);
        pvpRankingRepository = new PvpRankingDialogRepository(assetManager, RequestFactory.Instance);
        model = new(pvpTopRepository, pvpRankingRepository, SaveData.Instance);
        presenter.Initialize(model);
        if (isTutorial)
        {
            tutorialPvpTop = Node.GetOrAdd<TutorialPvpTop>();
            (tutorialPvpTop.deckButtonRectTransform, tutorialPvpTop.deckButton) = (
                (RectNode)presenter.PartyButton.Node,
                presenter.PartyButton
            );
            tutorialPvpTop.Initialize();
        }
    }

    /// <summary>The answer first, then the model, then the movie behind the screen, and everything they ordered.</summary>
    protected override async Task PrepareCore()
    {
        await pvpTopRepository.PvpTop();
        model.Prepare(assetManager);
        presenter.MoviePlayer.Prepare(assetManager, MovieDefine.PvpTop, 0);
        await assetManager.Wait();
        Scope.Current.Start(() => model.ShowDialogsAndToasts());
    }
}
