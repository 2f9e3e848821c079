/*
 * Supplies the home menu with its badge counts and carries out what its buttons do. The
 * constructor builds a model for each badge and fills them from the repositories;
 * UpdateBadgeModels reads the counts again and signals UpdateBadges, on which the presenter
 * refreshes the campaign marks. Most button methods end in Go, which silences the pilot's voice
 * and then changes the scene, while missions, news and presents open without a scene change
 * requested here.
 */
using Stowmere;
using Velmar.Campaigns;
using Velmar.Infos;
using Velmar.Presents;
using Velmar.Sounds;

namespace Velmar.Homes;

/// <summary>The home screen's feature buttons: where each leads, and the badges that they carry.</summary>
[ReadOnlyViews]
public sealed partial class HomeMenuModel
{
    readonly ReactiveProperty<bool> isExistBeginnerMission;

    /// <summary>Nothing gives the exchange a count.</summary>
    public CountBadgeModel ShopCountBadgeModel { get; }

    public PresentBoxModel PresentBoxModel { get; }

    public CountBadgeModel BeginnerMissionCountBadgeModel { get; }

    public CountBadgeModel GameMissionCountBadgeModel { get; }

    public CountBadgeModel PulvoBadgeModel { get; }

    public CountBadgeModel StoryBadgeModel { get; }

    public CountBadgeModel QuestBadgeModel { get; }

    readonly IHomeRepository homeRepository;
    readonly IInfoRepository infoRepository;
    readonly Subject<Unit> updateBadge;
    readonly ReactiveProperty<bool> isOnSale;

    public CampaignBadgeModel QuestCampaignBadgeModel { get; }

    public CampaignBadgeModel UnitCampaignBadgeModel { get; }

    /// <summary>
    /// Set by Prepare, not by the constructor, whose asset manager goes only to the present box.
    /// Prepare must therefore run before Information, which passes this field on.
    /// </summary>
    IAssetManager assetManager = null!;

    public HomeMenuModel(
        IHomeRepository homeRepository,
        IPresentBoxRepository presentBoxRepository,
        IInfoRepository infoRepository,
        IAssetManager assetManager
    )
    {
        isExistBeginnerMission = new(false);
        // Must exist before UpdateBadgeModels is called at the end of the constructor, since that
        // call sends through it.
        updateBadge = new();
        (this.homeRepository, this.infoRepository) = (homeRepository, infoRepository);
        ShopCountBadgeModel = new(0);
        PresentBoxModel = new(presentBoxRepository, assetManager);
        isOnSale = new(false);
        // The two campaign badges are not refreshed by UpdateBadgeModels itself; the presenter
        // updates them when it hears UpdateBadges.
        QuestCampaignBadgeModel = new(CampaignType.Quest, new());
        UnitCampaignBadgeModel = new(CampaignType.UnitGrowing, new());
        BeginnerMissionCountBadgeModel = new(homeRepository.GetBeginnerMissionBadgeState().Count);
        PulvoBadgeModel = new(homeRepository.GetPulvoBadgeState().Count);
        GameMissionCountBadgeModel = new(homeRepository.GetGameMissionBadgeState().Count);
        StoryBadgeModel = new(homeRepository.GetStoryBadgeState().Count);
        QuestBadgeModel = new(homeRepository.GetQuestBadgeState().Count);
        // Runs last because it touches every count model set up above. Nobody can have subscribed
        // to UpdateBadges yet, so the signal sent here reaches no one.
        UpdateBadgeModels();
    }

    public Observable<Unit> UpdateBadges => updateBadge;

    public bool ExistsNewMission => false;

    /// <summary>
    /// Call this when counts may have changed. The signal goes out before isExistBeginnerMission is
    /// set, so a listener that reads that flag in its handler still sees the previous value.
    /// </summary>
    public void UpdateBadgeModels()
    {
        PresentBoxModel.UpdateBadge();
        BeginnerMissionCountBadgeModel.SetBadgeCount(homeRepository.GetBeginnerMissionBadgeState().Count);
        GameMissionCountBadgeModel.SetBadgeCount(homeRepository.GetGameMissionBadgeState().Count);
        PulvoBadgeModel.SetBadgeCount(homeRepository.GetPulvoBadgeState().Count);
        StoryBadgeModel.SetBadgeCount(homeRepository.GetStoryBadgeState().Count);
        QuestBadgeModel.SetBadgeCount(homeRepository.GetQuestBadgeState().Count);
        updateBadge.OnNext(Unit.Default);
        isExistBeginnerMission.Value = homeRepository.ExistBeginnerMission();
    }

    public Task Prepare(IAssetManager assets)
    {
        assetManager = assets;
        return Task.CompletedTask;
    }

    public static void StopVoice()
    {
        var voice = SoundManager.Instance.GetVoiceSound();
        if (voice.IsPlaying())
            voice.Stop(1);
    }

    /// <summary>The guild has no screen: the button only cuts the pilot short.</summary>
    public Task Guild()
    {
        StopVoice();
        return Task.CompletedTask;
    }

    public Task Shop() => Go(SceneDefine.Exchange, isSceneLoading: false, LoadingType.Transition);

    public Task Mission()
    {
        StopVoice();
        return GameMissions.GameMissionUtility.OpenGameMissionTop(0);
    }

    /// <summary>
    /// Does not call StopVoice, unlike the missions and the scene changes, so the pilot may go on
    /// speaking over the news.
    /// </summary>
    public Task Information() => InformationModel.OpenInfoDialog(assetManager, infoRepository);

    public Task BeginnerMission()
    {
        StopVoice();
        return GameMissions.GameMissionUtility.OpenBeginnerMissionTop();
    }

    public Task Battle() => Go(SceneDefine.QuestTop, isSceneLoading: true, LoadingType.ToQuest);

    public Task Story() => Go(SceneDefine.StoryTop, isSceneLoading: true, LoadingType.ToStory);

    public Task UnitTop() => Go(SceneDefine.UnitTop, isSceneLoading: true, LoadingType.ToUnit);

    public Task Pulvo() => Go(SceneDefine.Pulvo, isSceneLoading: true, LoadingType.ToPulvo);

    public Task Menu() => Go(SceneDefine.Menu, isSceneLoading: false, LoadingType.Transition);

    /// <summary>Opens the box again if the player left it for a unit's details.</summary>
    public async Task OpenPresentBoxFromDetailScene()
    {
        // When the box was not left for a unit's details, the call completes at once without
        // opening anything.
        if (PresentBoxModel.IsOpenDetail)
            await PresentBoxModel.Run();
    }

    /// <summary>
    /// The one way from this menu to another scene, so that the voice is stopped before each
    /// change. Shop and Menu pass false with the plain Transition loading type; the others pass
    /// true with a loading type for their destination.
    /// </summary>
    static Task Go(SceneDefine scene, bool isSceneLoading, LoadingType loadingType)
    {
        StopVoice();
        return TransitionInstructor.Instance.LoadScene(scene, isSceneLoading: isSceneLoading, loadingType: loadingType);
    }
}
