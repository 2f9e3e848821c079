/*
 * Holds the state of the pilot details screen and its ways out to other screens. The constructor
 * maps the opener's mode to a first page; from there the SwitchTo methods change the current page,
 * and the Show and Run observables report by page. Data comes through the repository, built in
 * PrepareData and again in RefreshData. A return from the equipment or growth screen counts as a
 * change only when its data says so, and this screen in turn hands its opener data that asks for a
 * refresh.
 */
using Velmar.CharacterGrowing;
using Velmar.Decks;
using Velmar.Networks;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.CharacterDetails;

/// <summary>
/// The pilot details screen, in one of four modes: an owned pilot, one to unlock with its pieces, and a pilot as first
/// obtained or at its top. Its pages are a main page, a profile page and a viewer of the pilot's picture.
/// </summary>
public sealed class CharacterDetailsSceneModel : DetailsSceneModelBase<CharacterDetailsSceneModel.PageType>
{
    public const string CharacterDetailsSceneNameKey = "CharacterDetail";

    /// <summary>
    /// The fixed modes have pages of their own although they share node groups with the owned
    /// pilot's, so that the page alone tells which bindings run and where a button leads.
    /// </summary>
    public enum PageType
    {
        Main,
        Profile,
        Viewer,
        /// <summary>
        /// Has no profile or viewer page beside it; the way on is to Main, after the unlock.
        /// </summary>
        Release,
        FixedInitialStatusMain,
        FixedInitialStatusProfile,
        FixedInitialStatusViewer,
        FixedMaxStatusMain,
        FixedMaxStatusProfile,
        FixedMaxStatusViewer,
    }

    readonly int characterId;
    /// <summary>
    /// Null when no store was handed in; the screen then builds one for each visit to the equipment
    /// screen.
    /// </summary>
    readonly IScenecardEquipmentRepository? scenecardEquipmentRepository;

    /// <summary>
    /// A scene type without an arm opens on Main, as Normal does. The list names the four pages a
    /// mode can open on, the same four that have an entry in the presenter's PageShows.
    /// </summary>
    public CharacterDetailsSceneModel(
        int characterId,
        CharacterDetailsSceneType sceneType,
        ICharacterDetailRepository characterDetailRepository,
        IScenecardEquipmentRepository? scenecardEquipmentRepository
    )
        : base(
            sceneType switch
            {
                CharacterDetailsSceneType.Release => PageType.Release,
                CharacterDetailsSceneType.FixedInitialStatus => PageType.FixedInitialStatusMain,
                CharacterDetailsSceneType.FixedMaxStatus => PageType.FixedMaxStatusMain,
                _ => PageType.Main,
            },
            CharacterDetailsSceneNameKey,
            [PageType.Main, PageType.Release, PageType.FixedInitialStatusMain, PageType.FixedMaxStatusMain]
        ) =>
        (this.characterId, CharacterDetailRepository, this.scenecardEquipmentRepository) = (
            characterId,
            characterDetailRepository,
            scenecardEquipmentRepository
        );

    public ICharacterDetailRepository CharacterDetailRepository { get; }

    public int CharacterId => characterId;

    public Observable<Unit> ShowNormalSubject => ShowPageSubjectOf(PageType.Main);

    public Observable<Unit> ShowReleasePageSubject => ShowPageSubjectOf(PageType.Release);

    public Observable<Unit> ShowFixedInitialStatusSubject => ShowPageSubjectOf(PageType.FixedInitialStatusMain);

    public Observable<Unit> ShowFixedMaxStatusSubject => ShowPageSubjectOf(PageType.FixedMaxStatusMain);

    public Observable<Unit> MainPageRunSubject => PageRunSubjectOf(PageType.Main);

    public Observable<Unit> ProfilePageRunSubject => PageRunSubjectOf(PageType.Profile);

    public Observable<Unit> ViewerPageRunSubject => PageRunSubjectOf(PageType.Viewer);

    public Observable<Unit> ReleasePageRunSubject => PageRunSubjectOf(PageType.Release);

    public Observable<Unit> FixedInitialStatusMainPageRunSubject => PageRunSubjectOf(PageType.FixedInitialStatusMain);

    public Observable<Unit> FixedInitialStatusProfilePageRunSubject =>
        PageRunSubjectOf(PageType.FixedInitialStatusProfile);

    public Observable<Unit> FixedInitialStatusViewerPageRunSubject =>
        PageRunSubjectOf(PageType.FixedInitialStatusViewer);

    public Observable<Unit> FixedMaxStatusMainPageRunSubject => PageRunSubjectOf(PageType.FixedMaxStatusMain);

    /// <summary>
    /// Like the other switches, changes the model's page and touches no nodes; the presenter's
    /// Switch calls pair it with the groups to hide and show.
    /// </summary>
    public void SwitchToMainPage() => SwitchTo(PageType.Main);

    public void SwitchToProfilePage() => SwitchTo(PageType.Profile);

    public void SwitchToViewerPage() => SwitchTo(PageType.Viewer);

    public void SwitchToFixedInitialStatusMainPage() => SwitchTo(PageType.FixedInitialStatusMain);

    public void SwitchToFixedInitialStatusProfilePage() => SwitchTo(PageType.FixedInitialStatusProfile);

    public void SwitchToFixedInitialStatusViewerPage() => SwitchTo(PageType.FixedInitialStatusViewer);

    public void SwitchToFixedMaxStatusMainPage() => SwitchTo(PageType.FixedMaxStatusMain);

    public void SwitchToFixedMaxStatusProfilePage() => SwitchTo(PageType.FixedMaxStatusProfile);

    public void SwitchToFixedMaxStatusViewerPage() => SwitchTo(PageType.FixedMaxStatusViewer);

    /// <summary>
    /// Follows the current page, not the mode the screen was opened in, so it turns false once the
    /// unlocked pilot is on Main.
    /// </summary>
    public bool IsReleasePage() => CurrentPage == PageType.Release;

    /// <summary>A failed request leaves the screen as it was, so that the player may try again.</summary>
    public async Task ReleaseCharacterAsync()
    {
        await CharacterDetailRepository.ReleaseCharacterApi();
        // Reached only when the unlock went through, so a failed try does not mark the opener for
        // a refresh.
        MarkBackSceneRefresh();
    }

    public Task LoadCharacterStrengthenScene() => LoadGrowing(CharacterGrowingSceneData.TabType.Enhance);

    public Task LoadCharacterOptionStrengthenScene() => LoadGrowing(CharacterGrowingSceneData.TabType.OptionEffect);

    public Task LoadCharacterLinkLevelStrengthScene() => LoadGrowing(CharacterGrowingSceneData.TabType.LinkLevel);

    /// <summary>A pilot's status is grown on the growth screen's other tabs; this way there leads nowhere.</summary>
    public Task LoadCharacterStatusStrengthenScene() => Task.CompletedTask;

    /// <summary>
    /// The three ways to the growth screen differ in the tab alone. Changes made there are
    /// recognised in IsChangedBy, from the CharacterGrowingBackSceneData that comes back.
    /// </summary>
    Task LoadGrowing(CharacterGrowingSceneData.TabType tab) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.CharacterGrowing,
            CharacterGrowingSceneData.Create(characterId, tab)
        );

    /// <summary>The equipment screen sees the pilot in a place of its own, with no Arv.</summary>
    public Task LoadSceneCardEquipmentScene()
    {
        var pilot = CharacterDetailRepository.GetCharacterDetailsParameter().PilotParameter;
        var sceneData = ScenecardEquipmentSceneData.Create(pilot.CharacterId, null);
        // The pilot is read as the player's own (isMaster: false), so this path needs an owned
        // pilot, and its click is bound on the main page alone. The new store is not kept in the
        // field, so each visit starts from the data as it is then.
        var store =
            scenecardEquipmentRepository
            ?? new ScenecardEquipmentRepository(
                characterId,
                new DeckUnitData(
                    0,
                    new DeckArvData(0, null),
                    new DeckPilotData(new PilotParameterFactory().Create(characterId, isMaster: false))
                ),
                RequestFactory.Instance
            );
        sceneData.ScenecardEquipmentRepository = store;
        // A store of its own is read from the player's data; one handed in is the opener's, as it stands.
        if (scenecardEquipmentRepository is null)
            store.Prepare();
        // Comes after Prepare, so that the equipment screen opens on a store that has been filled.
        return TransitionInstructor.Instance.LoadScene(SceneDefine.ScenecardEquipment, sceneData);
    }

    public Task LoadUnitTopScene() => TransitionInstructor.Instance.LoadScene(SceneDefine.UnitTop);

    protected override void PrepareData() => CharacterDetailRepository.Prepare();

    /// <summary>
    /// After an unlock this builds the pilot as owned, since the repository has changed its factory
    /// by then.
    /// </summary>
    protected override void RefreshData() => CharacterDetailRepository.Refresh();

    /// <summary>
    /// Null, other types and a NeedRefresh of false all give false, so a visit that changed nothing
    /// does not count.
    /// </summary>
    protected override bool IsChangedBy(object? fromSceneData) =>
        fromSceneData
            is ScenecardEquipmentBackSceneData { NeedRefresh: true }
                or CharacterGrowingBackSceneData { NeedRefresh: true };

    /// <summary>
    /// The flag is fixed at true; this method does not itself look at whether anything changed.
    /// </summary>
    protected override object BackSceneData() => CharacterDetailsBackSceneData.Create(true);
}
