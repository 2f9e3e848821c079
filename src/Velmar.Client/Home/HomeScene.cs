/*
 * Ties the home's model and presenter to the steps of a scene transition. InitializeCore builds
 * the model that the later steps rely on, and PrepareCore loads what it needs. FromPrevious then
 * runs the presenter, while FromNext refreshes a home that is already subscribed. OnSceneCore and
 * OffScene switch effects, music and movies as the screen comes and goes. HomeViews registers the
 * scene along with the dialogs and the dressup screen.
 */
using Velmar.Assets;
using Velmar.Infos;
using Velmar.LoginBonus;
using Velmar.Networks;
using Velmar.Presents;
using Velmar.Sounds;
using Velmar.Tutorials;

namespace Velmar.Homes;

/// <summary>The home screen, to which the title leads and to which most screens return.</summary>
public sealed class HomeScene : SceneBase<HomePresenter, HomeModel>
{
    /// <summary>The tutorial's steps that point at the quest and the story buttons of the screen's menu.</summary>
    readonly TutorialHome tutorialHome;

    public HomeScene() => tutorialHome = new(presenter.MenuPresenter.QuestButton, presenter.MenuPresenter.StoryButton);

    protected override void InitializeCore(object? sceneData)
    {
        // Null, or data of another type, counts as not coming from the top scene.
        var data = sceneData as HomeSceneData ?? HomeSceneData.Create(false);
        var homeRepository = new HomeRepository(RequestFactory.Instance, data);
        // The banner and info repositories share this one home repository, and with it the banners
        // it keeps from the visit's answer. A second instance would have an empty list.
        model = new(
            homeRepository,
            new HomeBannerRepository(homeRepository),
            new HomeVoiceRepository(),
            assetManager,
            new LoginBonusRepository(),
            new PresentBoxRepository(assetManager, RequestFactory.Instance),
            new InfoRepository(RequestFactory.Instance, homeRepository),
            new DressupRepository(RequestFactory.Instance),
            data
        );
        presenter.Initialize(model);
        presenter.PerformInitialize();
        if (TutorialManager.Instance.IsPlaying)
            tutorialHome.Initialize(this);
    }

    protected override async Task PrepareCore()
    {
        SimpleDownloader.IsConfirm = true;
        model.MenuModel.UpdateBadgeModels();
        await model.Prepare();
        await assetManager.Wait();
        // Comes last because in the pilot view it reads the model's asset data. It also subscribes
        // to StartAnimation, which has to be in place before FromPrevious starts the model's run.
        await presenter.Prepare();
    }

    public override void FromPrevious()
    {
        base.FromPrevious();
        // Makes the presenter's subscriptions and starts model.Run. A second call would double
        // them, and one tap would then act twice.
        presenter.Run();
        model.MenuModel.UpdateBadgeModels();
    }

    public override async Task FromNext()
    {
        await base.FromNext();
        presenter.PlayBgm();
        await model.FromNext();
        await assetManager.Wait();
        model.MenuModel.UpdateBadgeModels();
        // The screen is covered before the model runs again, so that the play-in has a cover to
        // lift. The model is started directly here, since presenter.Run would subscribe anew.
        presenter.PerformInitialize();
        Start(() => model.Run(DestroyToken));
    }

    public override Task FromNext(object fromData) => FromNext();

    public override Task ToNext()
    {
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop();
        return base.ToNext();
    }

    protected override void OnSceneCore()
    {
        base.OnSceneCore();
        presenter.EnabledParticle(true);
        // Not awaited, as it waits for assets. A cue that FromNext has already started plays on,
        // because PlayBgm leaves a playing cue alone.
        Start(() => StartBgm());
    }

    public override void OffScene()
    {
        base.OffScene();
        presenter.EnabledParticle(false);
        // Both movies are stopped, whichever view is on; the performer's next fade-out starts the
        // right one again.
        presenter.StopBackgroundMovie();
        presenter.StopSceneCardMovie();
        presenter.Performer.FadeIn();
    }

    async Task StartBgm()
    {
        // The favourite's sound is registered with the asset manager first and waited for, so that
        // it is loaded when PlayBgm asks for its cue.
        SoundManager.Instance.GetCommonSoundBundle().RegisterFavoriteBgm(assetManager);
        await assetManager.Wait();
        presenter.PlayBgm();
    }
}

sealed class HomeViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Home, "Scenes/Home/Home", () => new HomeScene()),
            PresentBoxDialogPresenter.View("PresentBoxes/PresentBoxDialog"),
            PresentReceiveLogDialogPresenter.View("PresentBoxes/PresentReceiveLogDialog"),
            ViewBuilder.View("Views/LoginBonus/Normal/LoginBonus", () => new NormalLoginBonusPresenter()),
            ViewBuilder.View("Views/LoginBonus/Beginner/LoginBonus", () => new SpecialLoginBonusPresenter()),
            TransitionManager.SceneOf(
                SceneDefine.DressupEdit,
                "Scenes/DressupEdit",
                () => new DressupEdit.DressupEditScene()
            ),
            DressupEdit.DressupEditConfirmationDialogPresenter.View("DressupEdits/DressupEditConfirmationDialog"),
        ];
}
