using Velmar.LoginBonus;
using Velmar.Movies;
using Velmar.Sounds;
using Velmar.Tutorials;

namespace Velmar.Homes;

/// <summary>
/// The home screen: its stage, its pilot, header, menu and banners. After the login bonus sheets it plays the screen
/// in, then shows, one after another, the end of the opening tutorial, the news, the notices and the pilot's first
/// line, and only then takes the back key.
/// </summary>
public sealed partial class HomePresenter : ScenePresenterBase<HomeModel>
{
    readonly HomeMenuPresenter menuPresenter;
    readonly HomeHeaderPresenter headerPresenter;
    readonly HomeBannerPresenter bannerPresenter;
    readonly HomePerformer performer;
    readonly ButtonComponent arvTapButton;
    readonly Image backgroundStain;
    readonly RectNode effectRoot;
    readonly HomeSkeletonPresenter homeSkeletonPresenter;
    readonly LoginBonusListPresenter loginBonusListPresenter;
    readonly CanvasGroup[] fullScreenHideObjects;
    readonly RawImage arvImage;
    readonly MoviePlayerWrapper backgroundMovie;
    readonly RectNode placeholder;
    readonly RectNode[] arvPilotDisplayObjects;
    readonly RectNode[] sceneCardDisplayObjects;
    readonly MoviePlayerWrapper moviePlayer;
    readonly ButtonComponent scenecardTapButton;
    readonly Image sceneCardImage;
    readonly ParticleSystem frontSmoke;
    readonly Shape fade;
    readonly RectNode touchSafeObject;
    Node? frontParticle;
    Node? backParticle;
    Func<Task<bool>>? backKeyAction;

    public HomePerformer Performer => performer;

    public HomeMenuPresenter MenuPresenter => menuPresenter;

    public override void Initialize(HomeModel sceneModel)
    {
        base.Initialize(sceneModel);
        menuPresenter.Initialize(model.MenuModel);
        bannerPresenter.Initialize(model.BannerModel);
        headerPresenter.Initialize(model.HeaderModel);
        homeSkeletonPresenter.Initialize(model.HomeSkeletonModel);
        loginBonusListPresenter.Initialize(model.LoginBonusListModel);
    }

    /// <summary>Covers the screen again, for the play-in to lift.</summary>
    public void PerformInitialize()
    {
        if (IsInitializedDirector)
            director.Stop();
        performer.Initialize();
    }

    public async Task Prepare()
    {
        model.StartAnimation.Subscribe(_ => Start(() => PlayPerform())).AddTo(this);
        model.LoginBonusListModel.LoginBonusPremiumDialogOpen.Subscribe(OpenPremiumDialog).AddTo(this);
        if (model.IsArvPilotViewMode)
            await PrepareArvAsset(model.AssetData.CurrentValue);
    }

    public override void Run()
    {
        base.Run();
        loginBonusListPresenter.Run();
        menuPresenter.Run();
        bannerPresenter.Run();
        headerPresenter.Run();

        model.BannerModel.IsViewBanner.Subscribe(isShown => bannerPresenter.Node.IsActive = isShown).AddTo(this);
        backgroundStain.Sprite = model.BackgroundStain;
        model.CharacterViewType.Subscribe(ChangeView).AddTo(this);
        model
            .HeaderModel.IsFullScreen.Skip(1)
            .Subscribe(isFullScreen =>
            {
                foreach (var group in fullScreenHideObjects)
                    group.Alpha = isFullScreen ? 0 : 1;
            })
            .AddTo(this);
        model.FrontParticle.Subscribe(template => frontParticle = Replace(frontParticle, template)).AddTo(this);
        model.BackParticle.Subscribe(template => backParticle = Replace(backParticle, template)).AddTo(this);
        performer
            .OnStartFadeOut.Subscribe(_ =>
            {
                if (model.IsMovieSceneCard)
                    PlaySceneCardMovie();
                else
                    PlayBackgroundMovie();
            })
            .AddTo(this);
        model.FavoriteViewMode.Subscribe(SetViewMode).AddTo(this);
        model
            .SceneCardSprite.Subscribe(sprite =>
            {
                sceneCardImage.Node.IsActive = !model.IsMovieSceneCard;
                sceneCardImage.Sprite = sprite;
            })
            .AddTo(this);
        arvTapButton.OnClick.Where(_ => model.IsArvPilotViewMode).Subscribe(_ => PlayEyeFlash()).AddTo(this);
        scenecardTapButton
            .OnClick.Where(_ =>
                !model.IsArvPilotViewMode && model.IsMovieSceneCard && !moviePlayer.IsPlaying.CurrentValue
            )
            .Subscribe(_ => PlaySceneCardMovie())
            .AddTo(this);
        Start(() => model.Run(DestroyToken));
    }

    /// <summary>The background's effects and the smoke before the stage go and come back with the screen.</summary>
    public void EnabledParticle(bool isShown)
    {
        ShowStage(isShown);
        if (frontParticle is null && backParticle is null)
            return;
        foreach (var particle in new[] { frontParticle, backParticle, frontSmoke.Node })
        {
            if (particle is null)
                continue;
            particle.IsActive = isShown;
            if (particle.FindInChildren<ParticleSystem>() is not { } system)
                continue;
            if (isShown)
                system.Play();
            else
                system.Stop();
        }
    }

    public void PlayBgm() => PlayBgm(UserDataCache.Instance.UserData.CommonUserParameter.FavoriteBgmId, 0);

    /// <summary>Leaves the music alone if it is already the one playing.</summary>
    public static void PlayBgm(int bgmId, float fadeInTime)
    {
        var cue = BgmResolver.GetCueNameFromBgmId(bgmId);
        var bgm = SoundManager.Instance.GetBgmSound();
        if (!bgm.IsCuePlaying(cue))
            bgm.Play(cue, fadeInTime);
    }

    public void PlayBgmWithFadeIn(float fadeInTime) =>
        PlayBgm(UserDataCache.Instance.UserData.CommonUserParameter.FavoriteBgmId, fadeInTime);

    public static void StopBgm() => SoundManager.Instance.GetBgmSound().Stop();

    protected override void OnDestroy()
    {
        model?.Destroy();
        arvInstance?.Destroy();
        DestroyStage();
        if (backKeyAction is not null && AndroidBackKeyManager.IsNotNull)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(backKeyAction);
    }

    /// <summary>The Arv's timeline is shown at its end and back once, so that every track is in place before it plays.</summary>
    async Task PlayPerform()
    {
        if (model.IsArvPilotViewMode)
        {
            await Wait.Until(() => director.IsActiveAndEnabled, DestroyToken);
            director.IsManual = true;
            director.Time = director.Duration;
            director.Evaluate();
            await Wait.NextFrame(DestroyToken);
            director.Time = 0;
            director.Evaluate();
            director.Pause();
            director.IsManual = false;
            await Wait.NextFrame(DestroyToken);
        }
        // The play-in moves things from where the layout put them, which it must have done first.
        await Wait.Frames(2, DestroyToken);
        var fadingOut = performer.OnStartFadeOut.FirstAsync(DestroyToken);
        var completed = performer.OnComplete.FirstAsync(DestroyToken);
        performer.StartAnimation();
        await fadingOut;
        if (model.IsArvPilotViewMode)
            director.Play();
        await completed;
        await OpenPerformAfter();
    }

    async Task OpenPerformAfter()
    {
        if (model.LoginBonusListModel.ExistPremiumLoginBonus)
            await model.LoginBonusListModel.ShowPremiumLoginBonusDialog();
        // The tour of a new player's first home comes before the news, whose links may lead away from the buttons it
        // points at.
        await TutorialManager.Instance.OpenTutorialEndDialog();
        // What follows belongs to the home, which a pop-up's link is leaving: notices and a line would come up over
        // another screen. They wait for the next visit.
        if (await model.InformationModel.OpenInfo())
            return;
        await model.ShowNotice();
        model.PlayVoice();
        if (backKeyAction is not null)
            AndroidBackKeyManager.Instance.ClearBackKeyAction(backKeyAction);
        backKeyAction = OnBackKey;
        AndroidBackKeyManager.Instance.SetSecondBackKeyAction(backKeyAction);
        await model.MenuModel.OpenPresentBoxFromDetailScene();
    }

    async Task<bool> OnBackKey()
    {
        if (Node.IsActiveInHierarchy)
            await model.OnBackKey();
        return true;
    }

    void PlayEyeFlash()
    {
        if (battleController is { } controller)
            controller.PlayEyeFlash();
        else
            eyeFlash?.Play();
    }

    void ChangeView(CharacterViewType view)
    {
        switch (view)
        {
            case CharacterViewType.Default:
                performer.StartDefaultAnimation();
                break;
            case CharacterViewType.CharacterFocus:
                performer.StartCharacterFocusAnimation();
                break;
            case CharacterViewType.ArvOnly:
                SoundManager.Instance.GetVoiceSound().Stop();
                performer.StartArvOnlyAnimation();
                break;
        }
    }

    Node? Replace(Node? current, Template? template)
    {
        current?.Destroy();
        return template?.Instantiate(effectRoot);
    }

    void OpenPremiumDialog(LoginBonusPremiumDialogModel dialog)
    {
        var view = new LoginBonusPremiumDialogPresenter();
        placeholder.AddChild(view.Node.Fill());
        view.Initialize(dialog);
        view.Run();
    }
}
