/*
 * Runs the pilot details screen: it feeds the repository's record into small models, each watched
 * by its presenter, and binds what can be pressed on the page in view. PageShows displays the page
 * a mode opens on, PageRuns binds a page's clicks, and a switch hides one node group, shows
 * another and changes the model's page. Values that growth can change go through
 * UpdateVariableParams; the rest are set in OnPrepare. On the release page the confirm dialog
 * leads to Release, which sends the request, plays the presentation, moves to the main page and
 * opens the result dialog.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Units;
using static Velmar.CharacterDetails.CharacterDetailsSceneModel;

namespace Velmar.CharacterDetails;

/// <summary>Shows and hides the groups of the pilot details screen's pages, at once.</summary>
[PageGroups]
public sealed partial class CharacterDetailsPerformer(
    Node[] mainPageObjects,
    Node[] profilePageObjects,
    Node[] viewerPageObjects,
    Node[] releasePageObjects,
    Node[] fixedInitialStatusMainPageObjects,
    Node[] fixedMaxStatusMainPageObjects
) : DetailsPerformerBase;

/// <summary>
/// Fills the pilot details screen and runs its pages; a pilot not yet owned is unlocked here, with the presentation of a
/// pilot obtained and a word of welcome.
/// </summary>
public sealed partial class CharacterDetailsScenePresenter
    : DetailsScenePresenterBase<CharacterDetailsSceneModel, PageType>
{
    readonly CharacterDetailsImageModel characterDetailsImageModel = new();
    readonly CharacterDetailsOrganizationModel characterDetailsOrganizationModel = new();
    readonly UnitDetailsArvDifficultyModel arvDifficultyModel = new();
    readonly CharacterDetailsNameModel characterDetailsNameModel = new();
    readonly UnitDetailsBattleTypeModel battleTypeModel = new();
    readonly UnitDetailsLevelModel characterLevelModel = new();
    readonly UnitDetailsStatusModel characterStatusModel = new();
    readonly UnitDetailsSkillsModel characterCharacteristicDetailsSkillModel = new();
    readonly UnitDetailsSkillsModel linkCharacteristicDetailsSkillModel = new();
    readonly CharacterDetailsEquippedSceneCardInfoModel equippedSceneCardInfoModel = new();
    readonly UnitDetailsLinkLevelModel unitDetailsLinkLevelModel = new();
    readonly UnitDetailsOptionModel unitDetailsOptionModel = new();
    readonly CharacterDetailsVoiceActorModel voiceActorModel = new();
    /// <summary>
    /// Initializes two presenters, so one SetData fills both the profile page and the viewer's
    /// plate.
    /// </summary>
    readonly UnitDetailsProfileModel detailsProfileModel = new();
    readonly CharacterDetailsReleaseShardsModel releaseShardsModel = new();

    /// <summary>
    /// Holds just the four pages a mode can open on; profile and viewer pages are reached by a
    /// switch, which shows their groups itself.
    /// </summary>
    protected override IReadOnlyDictionary<PageType, Func<Task>> PageShows =>
        new Dictionary<PageType, Func<Task>>
        {
            [PageType.Main] = ShowNormal,
            [PageType.Release] = ShowReleasePage,
            [PageType.FixedInitialStatusMain] = ShowFixedInitialStatus,
            [PageType.FixedMaxStatusMain] = ShowFixedMaxStatus,
        };

    /// <summary>
    /// Pages that look alike have separate entries, because the same button has to lead to a
    /// different page in each mode.
    /// </summary>
    protected override IReadOnlyDictionary<PageType, Action> PageRuns =>
        new Dictionary<PageType, Action>
        {
            [PageType.Main] = MainPageRun,
            [PageType.Profile] = ProfilePageRun,
            [PageType.Viewer] = ViewerPageRun,
            [PageType.Release] = ReleasePageRun,
            [PageType.FixedInitialStatusMain] = FixedInitialStatusMainPageRun,
            [PageType.FixedInitialStatusProfile] = FixedInitialStatusProfilePageRun,
            [PageType.FixedInitialStatusViewer] = FixedInitialStatusViewerPageRun,
            [PageType.FixedMaxStatusMain] = FixedMaxStatusMainPageRun,
        };

    protected override void InitializeModels()
    {
        characterDetailsNamePresenter.Initialize(characterDetailsNameModel);
        battleTypePresenter.Initialize(battleTypeModel);
        characterLevelPresenter.Initialize(characterLevelModel);
        characterStatusPresenter.Initialize(characterStatusModel);
        characterCharacteristicDetailsSkillPresenter.Initialize(characterCharacteristicDetailsSkillModel);
        linkCharacteristicDetailsSkillPresenter.Initialize(linkCharacteristicDetailsSkillModel);
        equippedSceneCardInfoPresenter.Initialize(equippedSceneCardInfoModel);
        unitDetailsLinkLevelPresenter.Initialize(unitDetailsLinkLevelModel);
        unitDetailsOptionPresenter.Initialize(unitDetailsOptionModel);
        voiceActorPresenter.Initialize(voiceActorModel);
        detailsProfilePresenter.Initialize(detailsProfileModel);
        pickupProfilePresenter.Initialize(detailsProfileModel);
        releaseShardsPresenter.Initialize(releaseShardsModel);
        receivePilotPerformer.Initialize();
    }

    /// <summary>
    /// These subscriptions are tied to the presenter itself. Clicks belong to one page, so the page
    /// runs put theirs into disposable instead.
    /// </summary>
    protected override void BindViews()
    {
        characterDetailsImageModel
            .ChangeSpriteSubject.Subscribe(sprite => characterImage.Sprite = characterBackGroundImage.Sprite = sprite)
            .AddTo(this);
        // Empty names are held back, so the image is not asked to show a sprite without a name.
        characterDetailsOrganizationModel
            .OrganizationImageName.Where(NotEmpty)
            .Subscribe(organizationImage.SetSprite)
            .AddTo(this);
        arvDifficultyModel.ArvDifficulty.Where(NotEmpty).Subscribe(text => arvDifficultyText.Text = text).AddTo(this);
        // OfType lets only the pilot's own status type through, which also drops a null. The
        // combat power is set here because its label is laid out apart from the status presenter's
        // rows.
        characterStatusModel
            .UnitStatusParam.OfType<IUnitStatusParam?, CharacterDetailsStatusParam>()
            .Subscribe(status => characterCombatPowerText.Text = status.CombatPower.Value)
            .AddTo(this);
        characterDetailsNamePresenter.Run();
        battleTypePresenter.Run();
        characterLevelPresenter.Run();
        characterStatusPresenter.Run();
        characterCharacteristicDetailsSkillPresenter.Run();
        linkCharacteristicDetailsSkillPresenter.Run();
        equippedSceneCardInfoPresenter.Run();
        unitDetailsLinkLevelPresenter.Run();
        unitDetailsOptionPresenter.Run();
        voiceActorPresenter.Run();
        detailsProfilePresenter.Run();
        pickupProfilePresenter.Run();
        releaseShardsPresenter.Run();
    }

    /// <summary>
    /// The repository must have built its record before this runs, as everything below is read from
    /// it.
    /// </summary>
    protected override void OnPrepare(IAssetManager assetManager)
    {
        var record = model.CharacterDetailRepository.GetCharacterDetailsParameter();
        var pilot = record.PilotParameter;
        characterDetailsImageModel.LoadCharacterImage(assetManager, pilot.CharacterId);
        characterDetailsNameModel.SetData(pilot.Name, pilot.DescriptionName);
        characterDetailsOrganizationModel.SetData(pilot.BelongId);
        battleTypeModel.SetData(pilot.BattleType);
        rarityModel.SetRarity(pilot.Rarity, 0);
        detailsProfileModel.SetData(record.FlavorText);
        // On the release page the pilot is looked for among the player's own. A list that is null
        // counts as not owned, since null == true is false; in the other modes the list is not
        // looked at.
        SetVoice(assetManager, pilot.CharacterId);
        // The first fill takes the same path as later updates, so a value added there shows in
        // both.
        UpdateVariableParams();
        // The order is required, then held, whereas the confirm dialog takes held before required.
        releaseShardsModel.SetData(record.ReleaseShardsItemId, record.RequireShardsNum, record.HasShardsNum);
        // Started without waiting for it, as the presentation is played only after an unlock.
        Start(() => receivePilotPerformer.Prepare(assetManager));
    }

    /// <summary>A pilot's voice may be heard once the pilot is the player's own.</summary>
    void SetVoice(IAssetManager assetManager, int characterId) =>
        voiceActorModel.SetData(
            assetManager,
            characterId,
            !model.IsReleasePage()
                || UserDataCache.Instance.UserData.UserPilotParameters?.Any(owned => owned.CharacterId == characterId)
                    == true
        );

    public override void UpdateVariableParams()
    {
        // Read afresh on each call, because a refresh puts a new record in place of the old one
        // and does not change the old one.
        var record = model.CharacterDetailRepository.GetCharacterDetailsParameter();
        var pilot = record.PilotParameter;
        // The next level's bound goes before the current level's; both are ints, so a swap would
        // compile.
        characterLevelModel.SetData(
            pilot.Level,
            pilot.MaxLevel,
            record.NextLevelRequireExp,
            record.CurrentLevelRequireExp,
            record.CurrentExp,
            pilot.OverLimitLevel
        );
        // The aptitudes come from the record, which includes the scene cards' bonuses; the pilot's
        // own are the bare values. Combat power is passed on as the pilot has it.
        characterStatusModel.SetData(
            CharacterDetailsStatusParam.Create(
                pilot.CombatPower,
                record.Strength,
                record.Agility,
                record.BlowPowerRatio,
                record.SlashPowerRatio,
                record.ShootPowerRatio,
                record.BombPowerRatio,
                record.CriticalHitRatio
            )
        );
        characterCharacteristicDetailsSkillModel.SetData(
            CharacteristicSkillDetailsDialogArgs.Create(
                "PilotCharacteristicSkillDetails",
                GetText<UnitsText>("PilotPassiveSkillFormat"),
                [(record.PassiveSkillParameter1, 1), (record.PassiveSkillParameter2, 2)]
            )
        );
        linkCharacteristicDetailsSkillModel.SetData(
            LinkCharacteristicSkillDetailsDialogArgs.Create([
                record.LinkSkillParameter1,
                record.LinkSkillParameter2,
                record.LinkSkillParameter3,
            ])
        );
        equippedSceneCardInfoModel.SetData(record.EquipmentScenecardList);
        arvDifficultyModel.SetData(pilot.Technique);
        unitDetailsLinkLevelModel.SetData(pilot.LinkSystemLevel);
        unitDetailsOptionModel.SetData(
            pilot.OptionEffectData1,
            pilot.OptionEffectData2,
            pilot.OptionEffectData3,
            pilot.OptionEffectData4
        );
    }

    public Task ShowNormal() => performer.ShowMainPage();

    public Task ShowReleasePage() => performer.ShowReleasePage();

    /// <summary>
    /// Title and menu stay hidden on all pages of this mode, since none of its switches turns them
    /// on again.
    /// </summary>
    public Task ShowFixedInitialStatus()
    {
        HideTitleAndMenu();
        return performer.ShowFixedInitialStatusMainPage();
    }

    public Task ShowFixedMaxStatus()
    {
        HideTitleAndMenu();
        return performer.ShowFixedMaxStatusMainPage();
    }

    public void MainPageRun()
    {
        BindVoice();
        Bind(characterProfileButton, SwitchMainToProfile);
        BindSkills();
        // Bound on this page alone, because the equipment screen is given the pilot as the player
        // owns it.
        equippedSceneCardInfoModel
            .ClickEquippedSceneCardSubject.Subscribe(_ =>
                Scope.Current.Start(() => model.LoadSceneCardEquipmentScene())
            )
            .AddTo(disposable);
        unitDetailsOptionModel
            .ClickSubject.Subscribe(_ => Scope.Current.Start(() => model.LoadCharacterOptionStrengthenScene()))
            .AddTo(disposable);
        BindStrengthen(strengthenButton, model.LoadCharacterStrengthenScene);
        // Null adds no back step within the screen; the viewer pages pass one instead.
        EndPage(onBack: null);
    }

    public void ProfilePageRun()
    {
        Bind(characterPerformanceButton, SwitchProfileToMain);
        Bind(characterViewerButton, SwitchProfileToViewer);
        BindVoice();
        EndPage(onBack: null);
    }

    /// <summary>
    /// Back leads to the profile page here and does not leave the screen.
    /// </summary>
    public void ViewerPageRun() => EndPage(() => Start(() => SwitchViewerToProfile()));

    public void ReleasePageRun()
    {
        BindSkills();
        // Opens the question and nothing more; the request goes out in Release, after the player
        // confirms.
        Bind(characterReleaseButton, OpenReleaseConfirmDialog);
    }

    /// <summary>
    /// The main page without its ways to grow: the strengthen, option and equipment clicks stay
    /// unbound, as they act on the player's own pilot and this one shows fixed values.
    /// </summary>
    public void FixedInitialStatusMainPageRun()
    {
        Bind(characterProfileButton, SwitchFixedInitialStatusMainToProfile);
        BindVoice();
        BindSkills();
        EndPage(onBack: null);
    }

    /// <summary>
    /// The same buttons as in ProfilePageRun, bound to this mode's switches, so that the player
    /// comes back to the fixed initial values and not to Main.
    /// </summary>
    public void FixedInitialStatusProfilePageRun()
    {
        Bind(characterPerformanceButton, SwitchFixedInitialStatusProfileToMain);
        Bind(characterViewerButton, SwitchFixedInitialStatusProfileToViewer);
        BindVoice();
        EndPage(onBack: null);
    }

    public void FixedInitialStatusViewerPageRun() =>
        EndPage(() => Start(() => SwitchFixedInitialStatusViewerToProfile()));

    /// <summary>
    /// Binds no page switch: its node group has neither the profile nor the strengthen button.
    /// </summary>
    public void FixedMaxStatusMainPageRun()
    {
        BindSkills();
        BindVoice();
        EndPage(onBack: null);
    }

    void BindVoice() => voiceActorModel.ClickSubject.Subscribe(_ => voiceActorModel.PlayVoice()).AddTo(disposable);

    /// <summary>
    /// Calls the two-argument overload once for each skill model, so the pilot's skills and the
    /// link skills open different dialogs.
    /// </summary>
    void BindSkills()
    {
        BindSkills(characterCharacteristicDetailsSkillModel, OpenCharacteristicSkillsDialog);
        BindSkills(linkCharacteristicDetailsSkillModel, OpenLinkCharacteristicSkillsDialog);
    }

    /// <summary>
    /// The group hidden, the group shown and the model's page must fit together. The left column is
    /// in both groups here, so the hide has to come before the show, or the column would vanish.
    /// </summary>
    public Task SwitchMainToProfile() =>
        Switch(performer.HideMainPage, performer.ShowProfilePage, model.SwitchToProfilePage);

    public Task SwitchProfileToMain() =>
        Switch(performer.HideProfilePage, performer.ShowMainPage, model.SwitchToMainPage);

    public Task SwitchProfileToViewer() =>
        Switch(
            performer.HideProfilePage,
            performer.ShowViewerPage,
            model.SwitchToViewerPage,
            () =>
            {
                // The viewer leaves the screen to the picture, so menu and title go. The back
                // button is not touched, as it is the way out of the viewer.
                model.SetEnableMainMenu(false);
                model.SetEnableSceneTitle(false);
            }
        );

    public Task SwitchViewerToProfile() =>
        Switch(
            performer.HideViewerPage,
            performer.ShowProfilePage,
            model.SwitchToProfilePage,
            () =>
            {
                // Undoes what SwitchProfileToViewer turned off; a flag added there needs its
                // counterpart here.
                model.SetEnableMainMenu(true);
                model.SetEnableSceneTitle(true);
            }
        );

    /// <summary>
    /// Belongs after the unlock: by then the repository gives the pilot as owned, which the main
    /// page's ways to grow and equip rely on.
    /// </summary>
    public Task SwitchReleaseToMain() =>
        Switch(performer.HideReleasePage, performer.ShowMainPage, model.SwitchToMainPage);

    /// <summary>
    /// Shows the same profile group as an owned pilot's; only the page given to the model keeps the
    /// mode apart.
    /// </summary>
    public Task SwitchFixedInitialStatusMainToProfile() =>
        Switch(
            performer.HideFixedInitialStatusMainPage,
            performer.ShowProfilePage,
            model.SwitchToFixedInitialStatusProfilePage
        );

    public Task SwitchFixedInitialStatusProfileToMain() =>
        Switch(
            performer.HideProfilePage,
            performer.ShowFixedInitialStatusMainPage,
            model.SwitchToFixedInitialStatusMainPage
        );

    /// <summary>
    /// Menu and title need no step here, as ShowFixedInitialStatus has already hidden them.
    /// </summary>
    public Task SwitchFixedInitialStatusProfileToViewer() =>
        Switch(performer.HideProfilePage, performer.ShowViewerPage, model.SwitchToFixedInitialStatusViewerPage);

    /// <summary>
    /// Turns nothing on again, unlike SwitchViewerToProfile, which would bring menu and title into
    /// a mode that hides them.
    /// </summary>
    public Task SwitchFixedInitialStatusViewerToProfile() =>
        Switch(performer.HideViewerPage, performer.ShowProfilePage, model.SwitchToFixedInitialStatusProfilePage);

    /// <summary>Asks before the pieces are spent; the dialog says how many there are and how many would be left.</summary>
    public async Task OpenReleaseConfirmDialog()
    {
        var dialog = new CharacterReleaseDecisionDialogModel();
        // Keeps the dialog's subscriptions together so that they end when it starts to close, the
        // one on OnCloseStart included.
        var bindings = new CompositeDisposable();
        // Subscribed before the dialog's presenter is created, so that no press comes too early to
        // be heard.
        dialog.OnExecute.Subscribe(_ => Start(() => Release(dialog))).AddTo(bindings);
        dialog.OnCloseStart.Subscribe(_ => bindings.Dispose()).AddTo(bindings);
        Start(() => CharacterReleaseDecisionDialogPresenter.Create(dialog));
        var record = model.CharacterDetailRepository.GetCharacterDetailsParameter();
        // Held goes before required: 80 pieces held for a pilot that takes 50 are passed as 80,
        // 50, which leaves 30. Swapped, the two ints would still compile.
        await dialog.SetData(record.ReleaseShardsItemId, record.HasShardsNum, record.RequireShardsNum);
    }

    /// <summary>
    /// Unlocks the pilot, presents it as newly obtained and goes on to its main page. A request that fails stops here, on
    /// the release page. Whether its voice may be heard was settled when the screen was prepared, and stays so.
    /// </summary>
    async Task Release(CharacterReleaseDecisionDialogModel dialog)
    {
        // Closed before the wait for the server, so that the dialog does not stand open for a
        // second press while the request runs.
        dialog.Close();
        await model.ReleaseCharacterAsync();
        await PlayReleaseAnimationAsync();
        await SwitchReleaseToMain();
        // Comes last, so that the dialog stands over the main page of the pilot now owned.
        await OpenReleaseResultDialog();
    }

    public async Task PlayReleaseAnimationAsync()
    {
        // The header goes first, so that the player cannot leave by the menu or the back button
        // while the presentation plays.
        SetHeaderDuringPresentation(false);
        // Turned on before it plays and off afterwards; left on, the node would go on filling the
        // screen over the pages.
        receivePilotPerformer.Node.IsActive = true;
        await receivePilotPerformer.PerformPilot(new(Velmar.CharacterId.FromFullID(model.CharacterId), isNew: true));
        receivePilotPerformer.Node.IsActive = false;
        // Turning all of it on again fits here, because the release mode does not hide title and
        // menu on opening as the fixed modes do.
        SetHeaderDuringPresentation(true);
    }

    /// <summary>
    /// Takes the back button along, which the viewer leaves alone. RefreshHeader comes after the
    /// three flags, so that it sees them all in their new state.
    /// </summary>
    void SetHeaderDuringPresentation(bool shown)
    {
        model.SetEnableMainMenu(shown);
        model.SetEnableBackButton(shown);
        model.SetEnableSceneTitle(shown);
        model.RefreshHeader();
    }

    public async Task OpenReleaseResultDialog()
    {
        var dialog = new CharacterReleaseCompleteDialogModel();
        var bindings = new CompositeDisposable();
        dialog
            .GotoUnitTopSubject.Subscribe(_ =>
            {
                // Closed before the load begins, so that the dialog is not left standing over the
                // next screen.
                dialog.Close();
                Scope.Current.Start(() => model.LoadUnitTopScene());
            })
            .AddTo(bindings);
        dialog.OnCloseStart.Subscribe(_ => bindings.Dispose()).AddTo(bindings);
        Start(() => CharacterReleaseCompleteDialogPresenter.Create(dialog));
        await dialog.SetData(model.CharacterId);
    }
}
