using Velmar.Movies;
using Velmar.ResourceLoading;

namespace Velmar;

/// <summary>
/// The loading overlay, which swallows every touch while it is up. It counts its users: the first <see cref="Show"/>
/// decides what is shown, and the last <see cref="Hide"/> what is switched off. Both take effect at the next tween update.
/// </summary>
public sealed partial class LoadingManager : SingletonComponent<LoadingManager>
{
    static readonly Dictionary<LoadingType, int> movieGroups = new()
    {
        [LoadingType.ToPulvo] = MovieDefine.LoadingMoviePulvoTop,
        [LoadingType.ToQuest] = MovieDefine.LoadingMovieQuestTop,
        [LoadingType.ToUnit] = MovieDefine.LoadingMovieUnitTop,
        [LoadingType.ToStory] = MovieDefine.LoadingMovieStoryTop,
    };

    readonly CanvasGroup loadingCanvasGroup;
    readonly RectNode blockBackground;
    readonly RectNode background;
    readonly Image coverScene;
    readonly Image coverLogo;
    readonly RectNode resourceLoadingBackground;
    readonly MovieLoadingPerformer movieLoadingPerformer;
    readonly ResourceLoadingPresenter resourceLoadingPresenter;
    readonly SceneLoadingBPerformer sceneLoadingBPerformer;
    readonly SceneLoadingCPerformer sceneLoadingCPerformer;
    readonly BattleSceneLoadingPerformer battleSceneLoadingPerformer;
    readonly BattleSceneWinLoadingPerformer battleSceneWinLoadingPerformer;
    readonly BattleSceneLoseLoadingPerformer battleSceneLoseLoadingPerformer;
    readonly ConnectingPerformer connectingPerformer;
    readonly RectNode objLoadingParent;
    readonly RectNode objStoryBrakmereParent;

    public bool IsLoading { get; private set; }

    Tween? sequence;
    readonly ResourceLoadingModel resourceLoadingModel = new();
    int referenceCount;
    ISceneLoadingPerformer? currentLoadingPerformer;

    /// <summary>The battle's last frame. The overlay owns it, and disposes it when it is replaced.</summary>
    public Texture? BattleResultTexture { get; private set; }

    /// <summary>Like <see cref="BattleResultTexture"/>, of the stage alone.</summary>
    public Texture? BattleResultBgTexture { get; private set; }

    /// <summary>A download of all assets keeps its gauges up while each of its batches shows and hides them.</summary>
    int gaugeUsers;

    public bool IsBattleSceneLoading => battleSceneLoadingPerformer.Node.IsActive;

    public BattleSceneLoadingPerformer BattleSceneLoadingPerformer => battleSceneLoadingPerformer;

    public void Show(LoadingTipsType type, LoadingType loadingType)
    {
        if (++referenceCount <= 1)
            Switch(loadingType, isShow: true);
    }

    public void Hide(LoadingType loadingType)
    {
        if (--referenceCount <= 0)
            Switch(loadingType, isShow: false);
    }

    /// <summary>Holds the plain overlay up until the work ends, however it ends.</summary>
    public async Task Cover(
        Func<Task> work,
        LoadingType shown = LoadingType.Transition,
        LoadingType hidden = LoadingType.Transition
    )
    {
        Show(LoadingTipsType.None, shown);
        try
        {
            await work();
        }
        finally
        {
            Hide(hidden);
        }
    }

    public async Task ShowSceneLoadingView(LoadingTipsType tipsType, LoadingType loadingType)
    {
        currentLoadingPerformer = GetSceneLoadingPerformer(loadingType);
        Show(tipsType, loadingType);
        try
        {
            await currentLoadingPerformer.PlayIn();
        }
        catch
        {
            ((Component)currentLoadingPerformer).Node.IsActive = false;
            Hide(LoadingType.Transition);
            throw;
        }
    }

    public async Task HideSceneLoadingView()
    {
        await (currentLoadingPerformer?.PlayOut() ?? Task.CompletedTask);
        Hide(LoadingType.Transition);
        if (currentLoadingPerformer == battleSceneLoadingPerformer)
            LetGoOfCoverPictures();
    }

    /// <summary>
    /// Once the doors have opened on a battle, which shows no cover until it ends and then shows its own, the emblem and
    /// the frontier that the covers show go back to their files: the next cover reads them again.
    /// </summary>
    void LetGoOfCoverPictures()
    {
        if (background.IsActive)
            return;
        coverScene.Sprite = coverLogo.Sprite = null;
        battleSceneLoadingPerformer.LetGoOfEmblem();
        PackagedResources.Release(Logos.Path(Logos.Emblem));
        PackagedResources.Release(Logos.ScenePath(Logos.FrontierScene));
    }

    /// <summary>Shows the gauge of one batch of downloads, for the caller to drive.</summary>
    public GaugeModel ShowResourceLoadingView()
    {
        ShowGauges(LoadingType.None, withFileCount: false);
        return resourceLoadingModel.Gauge.CurrentValue;
    }

    /// <summary>
    /// Shows, in place of a download's gauge, how much of its pack a server that is still making it has made. It may take
    /// minutes, so it stands on the plain cover, as a long download does, and not on a bare backdrop.
    /// </summary>
    public GaugeModel ShowPackMakingView()
    {
        ShowGauges(LoadingType.Transition, withFileCount: false);
        resourceLoadingModel.SetActive(true, fileCount: false, making: true);
        resourceLoadingBackground.IsActive = false;
        return resourceLoadingModel.MakingGauge.CurrentValue;
    }

    /// <summary>Also shows the gauge that counts the files of many batches, and returns that one.</summary>
    public GaugeModel ShowBulkResourceLoadingView()
    {
        ShowGauges(LoadingType.Transition, withFileCount: true);
        return resourceLoadingModel.FileCountGauge.CurrentValue;
    }

    public void HideResourceLoadingView()
    {
        Hide(LoadingType.Transition);
        if (--gaugeUsers > 0)
            return;
        gaugeUsers = 0;
        resourceLoadingModel.SetActive(false, fileCount: false);
        resourceLoadingBackground.IsActive = false;
    }

    public void ResetAnimation() => currentLoadingPerformer?.ResetAnimation();

    /// <summary>Drops the overlay at once, whoever is using it. Touches stay blocked until the next hide.</summary>
    public void Initialize()
    {
        sequence?.Kill(complete: true);
        (loadingCanvasGroup.Alpha, loadingCanvasGroup.BlocksTouches) = (0, false);
        (IsLoading, referenceCount, gaugeUsers) = (false, 0, 0);
        foreach (var view in loadingCanvasGroup.Node.Children.Where(view => view != resourceLoadingPresenter.Node))
            view.IsActive = false;
    }

    /// <summary>Like <see cref="Initialize"/>, and lets touches through.</summary>
    public void Reset()
    {
        Initialize();
        blockBackground.IsActive = false;
    }

    public void SetBattleResultTexture(Texture? texture) => BattleResultTexture = Replace(BattleResultTexture, texture);

    public void SetBattleResultBgTexture(Texture? texture) =>
        BattleResultBgTexture = Replace(BattleResultBgTexture, texture);

    protected override void OnCreate()
    {
        Reset();
        resourceLoadingPresenter.Initialize(resourceLoadingModel);
        resourceLoadingPresenter.Run();
        base.OnCreate();
    }

    static Texture? Replace(Texture? held, Texture? texture)
    {
        if (held != texture)
            held?.Dispose();
        return texture;
    }

    void ShowGauges(LoadingType loadingType, bool withFileCount)
    {
        Show(LoadingTipsType.None, loadingType);
        if (gaugeUsers++ > 0 && !withFileCount)
            return;
        resourceLoadingModel.SetActive(true, withFileCount);
        resourceLoadingBackground.IsActive = !background.IsActive;
    }

    void Switch(LoadingType loadingType, bool isShow)
    {
        sequence?.Kill(complete: true);
        blockBackground.IsActive |= isShow;
        sequence = Tween
            .After(
                0,
                () =>
                {
                    loadingCanvasGroup.Alpha = isShow ? 1 : 0;
                    IsLoading = loadingCanvasGroup.BlocksTouches = blockBackground.IsActive = isShow;
                    Loading(loadingType, isShow);
                }
            )
            .SetLink(this);
    }

    void Loading(LoadingType type, bool isShow)
    {
        if (type == LoadingType.ServerAccess)
            connectingPerformer.Node.IsActive = isShow;
        if (
            type
                is LoadingType.ServerAccess
                    or LoadingType.BattleClearTransition
                    or LoadingType.BattleLoseTransition
                    or LoadingType.None
            || !Enum.IsDefined(type)
        )
            return;
        background.IsActive =
            isShow && (type == LoadingType.Transition || currentLoadingPerformer is { isActiveAndEnabled: false });
        if (background.IsActive && coverScene.Sprite is null)
            (coverScene.Sprite, coverLogo.Sprite) = (
                Logos.FindScene(Logos.FrontierScene),
                PackagedResources.Load<Sprite>(Logos.Path(Logos.Emblem))
            );
        objLoadingParent.IsActive = isShow && type != LoadingType.Brakmere;
        objStoryBrakmereParent.IsActive = isShow && type == LoadingType.Brakmere;
    }

    ISceneLoadingPerformer GetSceneLoadingPerformer(LoadingType loadingType)
    {
        switch (loadingType)
        {
            case LoadingType.Brakmere:
                return sceneLoadingCPerformer;
            case LoadingType.Quorinth or LoadingType.SideStory:
                sceneLoadingBPerformer.Initialize(
                    loadingType == LoadingType.Quorinth
                        ? SceneLoadingBPerformer.LogoType.Quorinth
                        : SceneLoadingBPerformer.LogoType.SideStory
                );
                return sceneLoadingBPerformer;
            case LoadingType.BattleTransition:
                return battleSceneLoadingPerformer;
            case LoadingType.BattleClearTransition:
                battleSceneWinLoadingPerformer.SetBattleBg(BattleResultTexture);
                return battleSceneWinLoadingPerformer;
            case LoadingType.BattleLoseTransition:
                battleSceneLoseLoadingPerformer.SetBattleBg(BattleResultTexture);
                return battleSceneLoseLoadingPerformer;
            case LoadingType.ToPulvo or LoadingType.ToQuest or LoadingType.ToUnit or LoadingType.ToStory:
                movieLoadingPerformer.SetMovieGroup(movieGroups[loadingType]);
                return movieLoadingPerformer;
            default:
                throw new InvalidOperationException("Not Type Transition Performer");
        }
    }
}
