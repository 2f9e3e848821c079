/*
 * Prepares and runs the home screen by joining its child models, the repositories and the asset
 * loads. Prepare fetches the visit, then the favourites, then the effects, sounds, banners and
 * menu; Run shows the login bonus sheets and then signals the play-in; FromNext refreshes the
 * visit on a return. DressupData, taken once in the constructor, decides which view is loaded, and
 * results are published through reactive properties and subjects that the view observes. Destroy
 * ends the subscriptions between the child models.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Infos;
using Velmar.LoginBonus;
using Velmar.Networks;
using Velmar.Notices;
using Velmar.Options;
using Velmar.Presents;
using Velmar.Sounds;

namespace Velmar.Homes;

/// <summary>
/// The home screen's state: the favourites that it shows and their assets, its header, menu, banners and pilot, the
/// day's login bonus sheets and the news. It is the root of the history, so its way back leads to the title.
/// </summary>
[ReadOnlyViews]
public sealed partial class HomeModel : SceneModelBase
{
    /// <summary>What the stage shows.</summary>
    public enum ViewMode
    {
        /// <summary>
        /// These numbers must match DressupData.HomeDisplayType, which PrepareFavourites casts
        /// straight to this enum.
        /// </summary>
        ArvPilot = 1,
        SceneCard = 2,
    }

    readonly ReactiveProperty<HomeAssetData?> assetData = new();
    /// <summary>
    /// Starts at 0, which is neither view, and is set only when PrepareFavourites ends.
    /// </summary>
    readonly ReactiveProperty<ViewMode> favoriteViewMode = new();
    readonly Subject<CharacterViewType> characterViewType = new();
    readonly ReactiveProperty<Template?> frontParticle = new();
    readonly ReactiveProperty<Template?> backParticle = new();
    readonly ReactiveProperty<ReadOnlyMemory<byte>?> backgroundMovieData = new();
    readonly ReactiveProperty<ReadOnlyMemory<byte>?> sceneCardMovieData = new();
    readonly ReactiveProperty<Sprite?> sceneCardSprite = new();
    readonly Subject<Unit> startAnimation = new();
    readonly CompositeDisposable disposable = [];
    readonly IHomeRepository homeRepository;
    readonly IHomeVoiceRepository voiceRepository;
    readonly IDressupRepository dressupRepository;
    readonly IAssetManager assetManager;
    readonly HomeSceneData homeSceneData;
    /// <summary>
    /// The last line chosen by PlayVoice, handed back to the repository on the next pick; 0 until
    /// the first one.
    /// </summary>
    int playedVoiceId;

    public HomeModel(
        IHomeRepository homeRepository,
        Banners.IBannerRepository bannerRepository,
        IHomeVoiceRepository voiceRepository,
        IAssetManager assetManager,
        ILoginBonusRepository loginBonusRepository,
        IPresentBoxRepository presentBoxRepository,
        IInfoRepository infoRepository,
        IDressupRepository dressupRepository,
        HomeSceneData homeSceneData
    )
    {
        (this.homeRepository, this.voiceRepository, this.dressupRepository) = (
            homeRepository,
            voiceRepository,
            dressupRepository
        );
        (this.assetManager, this.homeSceneData) = (assetManager, homeSceneData);
        HeaderModel = new(assetManager, homeRepository, dressupRepository);
        MenuModel = new(homeRepository, presentBoxRepository, infoRepository, assetManager);
        BannerModel = new(bannerRepository);
        HomeSkeletonModel = new();
        InformationModel = new(assetManager, infoRepository);
        // The subscriptions go into disposable, so that Destroy can end them together.
        HomeSkeletonModel.OnClickCharacterMessage.Subscribe(_ => PlayVoice()).AddTo(disposable);
        // Passes the header's choice of view on through this model's own subject, so observers
        // need not know the header model.
        HeaderModel.CharacterViewType.Subscribe(characterViewType.OnNext).AddTo(disposable);
        HeaderModel.OnClosePurchaseDialog.Subscribe(_ => MenuModel.UpdateBadgeModels()).AddTo(disposable);
        LoginBonusListModel = new(assetManager, loginBonusRepository);
        // Fetched once and kept for the model's life; FromNext does not fetch it again.
        DressupData = dressupRepository.GetDressupData();
        SoundOptionModel = new();
    }

    public override bool IsViewCommonHeader => false;

    public override bool IsViewMainMenu => false;

    public Observable<CharacterViewType> CharacterViewType => characterViewType;

    public Observable<Unit> StartAnimation => startAnimation;

    public HomeHeaderModel HeaderModel { get; }

    public HomeMenuModel MenuModel { get; }

    public HomeBannerModel BannerModel { get; }

    public HomeSkeletonModel HomeSkeletonModel { get; }

    public LoginBonusListModel LoginBonusListModel { get; }

    public InformationModel InformationModel { get; }

    public SoundOptionModel SoundOptionModel { get; }

    /// <summary>
    /// Set by LoadArv before AssetLoad, which needs it. It stays null when a scene card is shown.
    /// </summary>
    public HomeArvParameterBundle? ParameterBundle { get; private set; }

    /// <summary>The lights, rim light and bloom of the favourite background, once its ordered load has arrived.</summary>
    public Battles.BackgroundData? BackgroundData { get; private set; }

    /// <summary>
    /// Decided by LoadSceneCard from the card's rarity; false until then, and in the pilot view.
    /// </summary>
    public bool IsMovieSceneCard { get; private set; }

    /// <summary>Nothing sets it: the stage has no stain behind it.</summary>
    public Sprite? BackgroundStain => null;

    public DressupData DressupData { get; }

    /// <summary>
    /// False until the favourites have been prepared, which also keeps PlayVoice silent until then.
    /// </summary>
    public bool IsArvPilotViewMode => favoriteViewMode.Value == ViewMode.ArvPilot;

    /// <summary>The visit, its login bonus sheets and the news, then the favourites' assets.</summary>
    public async Task Prepare()
    {
        await PrepareVisit();
        await PrepareFavourites();
        CreateParticle(UserDataCache.Instance.UserData.CommonUserParameter.FavoriteBackgroundId);
        DownloadCharacterVoice();
        DownloadBgm();
        BannerModel.Prepare(assetManager);
        await MenuModel.Prepare(assetManager);
        // Gives the common header its touches back, but only once the awaited steps above are
        // done.
        if (!CommonHeaderModel.Instance.IsButtonInteractable())
            CommonHeaderModel.Instance.SetInteractable(true);
    }

    async Task PrepareVisit()
    {
        var top = await homeRepository.GetHomeTopData();
        LoginBonusListModel.SetData(top.ReceiveLoginBonus);
        await LoginBonusListModel.Prepare(assetManager);
        // Comes after SetData, because IsExistLoginBonus is read from the list that it fills.
        InformationModel.CheckState(
            homeSceneData.IsTransitionFromTopScene,
            LoginBonusListModel.IsExistLoginBonus,
            top.CurrentInfoVersion
        );
    }

    async Task PrepareFavourites()
    {
        var displayType = DressupData.HomeDisplayType;
        // A number other than 1 or 2 loads nothing here, and the presenter's SetViewMode ignores
        // it too.
        switch ((ViewMode)displayType)
        {
            case ViewMode.ArvPilot:
                await LoadArv();
                await HomeSkeletonModel.Prepare(assetManager, DressupData.CharacterId);
                HomeSkeletonModel.SetCharacterName(voiceRepository.GetCharacterName(FavoriteCharaId));
                LoadBackground();
                break;
            case ViewMode.SceneCard:
                await LoadSceneCard();
                break;
        }
        // Published last, so that in the pilot view observers find the awaited machine and pilot
        // already in place. A scene card's picture may still be on its way.
        favoriteViewMode.Value = (ViewMode)displayType;
    }

    async Task LoadArv()
    {
        // Must come first: AssetLoad takes the timeline type from this bundle and throws without
        // it.
        ParameterBundle = await assetManager.LoadImmediatelyAsync<HomeArvParameterBundle>(BundlePath);
        assetData.Value = await AssetLoad();
        // Arrives by callback, so BackgroundData can still be null when this method returns; the
        // presenter's UpdateArvBackgroundData does nothing while it is.
        assetManager.Load<Battles.BackgroundData>(BackgroundDataPath, data => BackgroundData = data);
    }

    /// <summary>A return from another screen: a new visit, which may bring new sheets.</summary>
    public async Task FromNext()
    {
        var top = await homeRepository.GetHomeTopData();
        BannerModel.Update(assetManager);
        // Null or empty means no new sheets, and the list then keeps what it already held.
        if (top.ReceiveLoginBonus is { Length: > 0 } received)
        {
            LoginBonusListModel.SetData(received);
            await LoginBonusListModel.Prepare(assetManager);
        }
        DownloadCharacterVoice();
        var isExistLoginBonus = LoginBonusListModel.IsExistLoginBonus;
        // The first argument in PrepareVisit says whether the player came from the top scene. On a
        // return the presence of sheets takes its place, so both flags are equal.
        InformationModel.CheckState(isExistLoginBonus, isExistLoginBonus, top.CurrentInfoVersion);
    }

    /// <summary>The sheets, if any, then the play-in.</summary>
    public async Task Run(CancellationToken cancellationToken)
    {
        // The play-in waits until the sheets are finished; if Start throws, for instance on
        // cancellation, it is not signalled.
        if (LoginBonusListModel.IsExistLoginBonus)
            await LoginBonusListModel.Start(cancellationToken);
        PlayInAnimation();
    }

    /// <summary>
    /// A subject does not replay, so the view must have subscribed to StartAnimation before this is
    /// called.
    /// </summary>
    public void PlayInAnimation() => startAnimation.OnNext(Unit.Default);

    public async Task ShowNotice()
    {
        // Awaited one after the other, so story unlocks follow the other unlocks.
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.Unlock);
        await NoticeQueue.Instance.ShowNotice(assetManager, NoticeType.StoryUnlock);
    }

    /// <summary>Asks whether to return to the title; the back key's later handlers then find nothing to do here.</summary>
    public Task<bool> OnBackKey()
    {
        OpenConfirmReturnTitleDialog();
        // True means that the key is handled; the player's answer to the dialog is not awaited.
        return Task.FromResult(true);
    }

    public static void OpenConfirmReturnTitleDialog() =>
        Scope.Current.Start(() => BackToTitleDialogPresenter.Create(new()));

    /// <summary>A line of the favourite pilot that fits the hour; with none, the pilot stays silent.</summary>
    public void PlayVoice()
    {
        if (!IsArvPilotViewMode)
            return;
        if (voiceRepository.GetVoiceTextEntityAtRandom(FavoriteCharaId, playedVoiceId) is not { } line)
            return;
        // Remembered before any sound is looked up, so a line that is only shown counts as played
        // too.
        playedVoiceId = line.VoiceId;
        HomeSkeletonModel.SetCharacterMessage(line.VoiceText);
        var voice = SoundManager.Instance.GetVoiceSound();
        // Cuts off a line still being spoken, so that repeated taps on the pilot do not overlap.
        if (voice.IsPlaying())
            voice.Stop();
        // Without the home's sounds there is no sheet to play from, and the line is only shown.
        if (SoundManager.Instance.GetHomeSoundBundle() is { } sounds)
            voice.Play(sounds.GetCueName(line.VoiceId), cueSheet: HomeSoundBundle.GetFavoriteCharacterCueSheetName());
    }

    public void Destroy()
    {
        // Ends the subscriptions made in the constructor, so later clicks or header events no
        // longer reach this model.
        disposable.Dispose();
        LoginBonusListModel.OnDestroy();
        SoundOptionModel.Dispose();
    }

    /// <summary>
    /// Read from the cache at each use, so a favourite changed there is picked up by the next line
    /// spoken.
    /// </summary>
    static int FavoriteCharaId => UserDataCache.Instance.UserData.CommonUserParameter.FavoriteCharaId;
}
