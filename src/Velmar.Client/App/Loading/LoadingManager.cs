namespace Velmar;

/// <summary>
/// The loading overlay, which swallows every touch while it is up. It counts its users: the first <see cref="Show"/>
/// decides what is shown, and the last <see cref="Hide"/> what is switched off. Both take effect at the next tween update.
/// </summary>
public sealed partial class LoadingManager : SingletonComponent<LoadingManager>
{
    readonly CanvasGroup loadingCanvasGroup;
    readonly RectNode blockBackground;
    readonly RectNode background;
    readonly SceneLoadingBPerformer sceneLoadingBPerformer;
    readonly SceneLoadingCPerformer sceneLoadingCPerformer;
    readonly BattleSceneLoadingPerformer battleSceneLoadingPerformer;
    readonly BattleSceneWinLoadingPerformer battleSceneWinLoadingPerformer;
    readonly BattleSceneLoseLoadingPerformer battleSceneLoseLoadingPerformer;
    readonly ConnectingPerformer connectingPerformer;
    readonly RectNode objLoadingParent;
    readonly RectNode objStoryBrakmereParent;
    Tween? sequence;
    int referenceCount;

    ISceneLoadingPerformer? currentLoadingPerformer;

    public bool IsLoading { get; private set; }

    public bool IsBattleSceneLoading => battleSceneLoadingPerformer.Node.IsActive;

    public BattleSceneLoadingPerformer BattleSceneLoadingPerformer => battleSceneLoadingPerformer;

    /// <summary>The battle's last frame. The overlay owns it, and disposes it when it is replaced.</summary>
    public Texture? BattleResultTexture { get; private set; }

    /// <summary>Like <see cref="BattleResultTexture"/>, of the stage alone.</summary>
    public Texture? BattleResultBgTexture { get; private set; }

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
        // The view uncovers the new screen, and not a backdrop that would then vanish at once.
        Loading(LoadingType.Transition, isShow: false);
        await (currentLoadingPerformer?.PlayOut() ?? Task.CompletedTask);
        Hide(LoadingType.Transition);
    }

    public void ResetAnimation() => currentLoadingPerformer?.ResetAnimation();

    /// <summary>Drops the overlay at once, whoever is using it. Touches stay blocked until the next hide.</summary>
    public void Initialize()
    {
        sequence?.Kill(complete: true);
        (loadingCanvasGroup.Alpha, loadingCanvasGroup.BlocksTouches) = (0, false);
        (IsLoading, referenceCount) = (false, 0);
        foreach (var view in loadingCanvasGroup.Node.Children)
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
        base.OnCreate();
    }

    static Texture? Replace(Texture? held, Texture? texture)
    {
        if (held != texture)
            held?.Dispose();
        return texture;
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
        // Whatever type ends the wait, the indicator must not be left on for the next one.
        connectingPerformer.Node.IsActive = isShow && type == LoadingType.ServerAccess;
        if (
            type
            is LoadingType.ServerAccess
                or LoadingType.BattleClearTransition
                or LoadingType.BattleLoseTransition
                or LoadingType.None
        )
            return;
        background.IsActive =
            isShow && (type == LoadingType.Transition || currentLoadingPerformer is { IsActiveAndEnabled: false });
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
                return sceneLoadingCPerformer;
            default:
                throw new InvalidOperationException("Not Type Transition Performer");
        }
    }
}
