/*
 * Fills the Arv details screen from the repository and moves it between a main and a profile page.
 * InitializeModels gives the child presenters their models, BindViews subscribes the views to
 * them, and OnPrepare pushes in the data, with UpdateVariableParams as the part that can be run
 * again. Each PageType has a run method that binds its buttons, while the Switch methods hide one
 * node group, show another and tell the model which page is now on. The four main pages differ in
 * their buttons and in the profile page they lead to; the profile pages look alike and differ in
 * the way back.
 */
using Stowmere;
using Velmar.Dialogs;
using Velmar.Units;
using static Velmar.ArvDetails.ArvDetailsSceneModel;

namespace Velmar.ArvDetails;

/// <summary>Shows and hides the groups of the Arv details screen's pages. The four profile pages share one group.</summary>
[PageGroups]
public sealed partial class ArvDetailsPerformer(
    Node[] mainPageObjects,
    Node[] mainPageWithoutEnhanceLockObjects,
    Node[] profilePageObjects,
    Node[] fixedInitialStatusMainPageObjects,
    Node[] fixedMaxStatusMainPageObjects
) : DetailsPerformerBase;

/// <summary>Fills the Arv details screen, binds the page on display and switches between the main and profile pages.</summary>
public sealed partial class ArvDetailsScenePresenter : DetailsScenePresenterBase<ArvDetailsSceneModel, PageType>
{
    readonly ArvNameModel arvNameModel = new();
    readonly ArvFrameModel arvFrameModel = new();
    readonly UnitDetailsBattleTypeModel unitDetailsBattleTypeModel = new();
    readonly UnitDetailsLevelModel unitDetailsLevelModel = new();
    readonly UnitDetailsStatusModel arvStatusModel = new();
    readonly ArvDetailsWeakWeaponModel arvWeakWeaponModel = new();
    readonly ArvDetailsLockButtonModel arvDetailsLockButtonModel = new();
    /// <summary>
    /// The three skill models share one type, so the compiler would not notice if two were swapped
    /// in InitializeModels or MainPage. A swap would put one group's skills under another's heading
    /// or open the wrong dialog.
    /// </summary>
    readonly UnitDetailsSkillsModel mainDetailsSkillDetailsModel = new();
    readonly UnitDetailsSkillsModel characteristicDetailsSkillDetailsModel = new();
    readonly UnitDetailsSkillsModel linkCharacteristicDetailsSkillDetailsSkillModel = new();
    readonly UnitDetailsLinkLevelModel unitDetailsLinkLevelModel = new();
    readonly UnitDetailsOptionModel unitDetailsOptionModel = new();
    /// <summary>
    /// This model, the difficulty and the profile text have no child presenter: BindViews
    /// subscribes the screen's own images and labels to them.
    /// </summary>
    readonly ArvDetailsImageModel arvDetailsImageModel = new();
    readonly UnitDetailsArvDifficultyModel arvDifficultyModel = new();
    readonly UnitDetailsProfileModel unitDetailsProfileModel = new();

    /// <summary>
    /// Main pages alone have an entry, as a profile page is reached from its main page through a
    /// Switch method, which shows the profile group itself.
    /// </summary>
    protected override IReadOnlyDictionary<PageType, Func<Task>> PageShows =>
        new Dictionary<PageType, Func<Task>>
        {
            [PageType.Main] = ShowNormal,
            [PageType.MainWithoutEnhanceLock] = ShowNormalWithoutEnhanceLock,
            [PageType.FixedInitialStatusMain] = ShowFixedInitialStatus,
            [PageType.FixedMaxStatusMain] = ShowFixedMaxStatus,
        };

    /// <summary>
    /// All eight page types have an entry here, profile pages included, since each needs its own
    /// button bindings even where the nodes on display are the same.
    /// </summary>
    protected override IReadOnlyDictionary<PageType, Action> PageRuns =>
        new Dictionary<PageType, Action>
        {
            [PageType.Main] = MainPageRun,
            [PageType.Profile] = ProfilePageRun,
            [PageType.MainWithoutEnhanceLock] = MainWithoutEnhanceLockPageRun,
            [PageType.WithoutEnhanceLockProfile] = WithoutEnhanceLockProfilePageRun,
            [PageType.FixedInitialStatusMain] = FixedInitialStatusMainPageRun,
            [PageType.FixedInitialStatusProfile] = FixedInitialStatusProfilePageRun,
            [PageType.FixedMaxStatusMain] = FixedMaxStatusMainPageRun,
            [PageType.FixedMaxStatusProfile] = FixedMaxStatusProfilePageRun,
        };

    /// <summary>
    /// Run takes no model, so each child presenter must be given its own here before BindViews runs
    /// it.
    /// </summary>
    protected override void InitializeModels()
    {
        arvNamePresenter.Initialize(arvNameModel);
        arvFramePresenter.Initialize(arvFrameModel);
        unitDetailsBattleTypePresenter.Initialize(unitDetailsBattleTypeModel);
        unitDetailsLevelPresenter.Initialize(unitDetailsLevelModel);
        arvStatusPresenter.Initialize(arvStatusModel);
        arvWeakWeaponPresenter.Initialize(arvWeakWeaponModel);
        arvDetailsLockButtonPresenter.Initialize(arvDetailsLockButtonModel);
        commandSkillDetailsPresenter.Initialize(mainDetailsSkillDetailsModel);
        characteristicDetailsSkillDetailsPresenter.Initialize(characteristicDetailsSkillDetailsModel);
        linkCharacteristicDetailsSkillDetailsSkillPresenter.Initialize(linkCharacteristicDetailsSkillDetailsSkillModel);
        unitDetailsLinkLevelPresenter.Initialize(unitDetailsLinkLevelModel);
        unitDetailsOptionPresenter.Initialize(unitDetailsOptionModel);
    }

    protected override void BindViews()
    {
        // One loaded sprite serves both the picture and the backdrop behind the pages.
        arvDetailsImageModel
            .ChangeSpriteSubject.Subscribe(sprite => arvImage.Sprite = arvBackGroundImage.Sprite = sprite)
            .AddTo(this);
        // Empty text is filtered out, so a label keeps what it had instead of going blank.
        arvDifficultyModel.ArvDifficulty.Where(NotEmpty).Subscribe(text => arvDifficultyText.Text = text).AddTo(this);
        unitDetailsProfileModel.FlavorText.Where(NotEmpty).Subscribe(text => arvProfileText.Text = text).AddTo(this);
        // OfType drops null and any status of another kind, so the label is written only once an
        // Arv status has been set. The same status feeds the lines of arvStatusPresenter.
        arvStatusModel
            .UnitStatusParam.OfType<IUnitStatusParam?, ArvDetailsStatusParam>()
            .Subscribe(status => arvCombatPowerText.Text = status.CombatPower.Value)
            .AddTo(this);
        arvNamePresenter.Run();
        arvFramePresenter.Run();
        unitDetailsBattleTypePresenter.Run();
        unitDetailsLevelPresenter.Run();
        arvStatusPresenter.Run();
        arvWeakWeaponPresenter.Run();
        arvDetailsLockButtonPresenter.Run();
        commandSkillDetailsPresenter.Run();
        characteristicDetailsSkillDetailsPresenter.Run();
        linkCharacteristicDetailsSkillDetailsSkillPresenter.Run();
        unitDetailsLinkLevelPresenter.Run();
        unitDetailsOptionPresenter.Run();
    }

    /// <summary>Fills what stays as it is while the screen is open, then what may change.</summary>
    protected override void OnPrepare(IAssetManager assetManager)
    {
        var data = model.ArvDetailsRepository.GetArvDetailData();
        var arv = data.ArvParameter;
        arvDetailsImageModel.LoadArvImage(assetManager, arv.AssetId);
        arvNameModel.SetData(arv.AttributeType, arv.Name, arv.NameDescription);
        arvFrameModel.Prepare(arv.FrameType);
        unitDetailsBattleTypeModel.SetData(arv.BattleType);
        rarityModel.SetRarity(arv.Rarity, 0);
        arvWeakWeaponModel.SetData(arv.WeakBlow, arv.WeakSlash, arv.WeakShoot, arv.WeakBomb, arv.WeakBeam);
        // The lock state is read from the data here and not in UpdateVariableParams; later changes
        // come from ToggleLock, which flips the image from this starting state.
        arvDetailsLockButtonModel.SetLockInfo(data.IsLock);
        arvDifficultyModel.SetData(arv.DifficultyRank);
        unitDetailsProfileModel.SetData(data.FlavorText);
        // Opening the screen and refreshing it share this one path, so a value that can change
        // belongs in that method and not above.
        UpdateVariableParams();
    }

    /// <summary>
    /// Asks the repository again on each call and sets the level, stats, skills, link level and
    /// options anew. Name, picture, rarity and lock are left as OnPrepare set them.
    /// </summary>
    public override void UpdateVariableParams()
    {
        var data = model.ArvDetailsRepository.GetArvDetailData();
        var arv = data.ArvParameter;
        unitDetailsLevelModel.SetData(
            arv.Level,
            arv.MaxLevel,
            data.NextLevelExp,
            data.CurrentLevelRequireExp,
            data.CurrentExp,
            arv.OverLimitLevel
        );
        // The combat power travels with the other stats, because its label listens to this model
        // and not to one of its own.
        arvStatusModel.SetData(
            ArvDetailsStatusParam.Create(arv.CombatPower, arv.Hp, arv.Attack, arv.Agility, arv.CriticalDamageRatio)
        );
        // These arguments wait in the model until the skills are pressed; MainPage then has them
        // opened by OpenCommandSkillDetailsDialog.
        mainDetailsSkillDetailsModel.SetData(
            CommandSkillDetailsDialogArgs.Create(
                arv.ArvId,
                arv.ExtraSkillData,
                arv.ActiveSkill1Data,
                arv.ActiveSkill2Data
            )
        );
        // Each passive skill is paired with its number, 1 or 2, next to the format text for such
        // skills.
        characteristicDetailsSkillDetailsModel.SetData(
            CharacteristicSkillDetailsDialogArgs.Create(
                "ARVCharacteristicSkillDetails",
                GetText<UnitsText>("ArvPassiveSkillFormat"),
                [(data.PassiveSkillParameter1, 1), (data.PassiveSkillParameter2, 2)]
            )
        );
        linkCharacteristicDetailsSkillDetailsSkillModel.SetData(
            LinkCharacteristicSkillDetailsDialogArgs.Create([data.LinkSkill_1, data.LinkSkill_2, data.LinkSkill_3])
        );
        unitDetailsLinkLevelModel.SetData(arv.LinkSystemLevel);
        unitDetailsOptionModel.SetData(arv.OptionEffect1, arv.OptionEffect2, arv.OptionEffect3, arv.OptionEffect4);
    }

    public Task ShowNormal() => performer.ShowMainPage();

    public Task ShowNormalWithoutEnhanceLock() => performer.ShowMainWithoutEnhanceLockPage();

    /// <summary>
    /// The title and menu are hidden before the page is shown, which the two normal pages do not
    /// do.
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

    /// <summary>
    /// The one main page that binds the lock and strengthen buttons, as its node group is the one
    /// that holds them. The lock subscription goes to disposable, while those made in BindViews go
    /// to the presenter itself.
    /// </summary>
    public void MainPageRun()
    {
        arvDetailsLockButtonModel.ClickLockButtonSubject.Subscribe(_ => Start(() => ToggleLock())).AddTo(disposable);
        Bind(arvProfileButton, SwitchMainToProfilePage);
        BindStrengthen(strengthenButton, model.LoadArvStrengthenScene);
        MainPage();

        async Task ToggleLock()
        {
            // The image flips after the awaited call ends; if that call throws, the button goes on
            // showing the earlier state.
            await model.ToggleLockAsync();
            arvDetailsLockButtonModel.ToggleLockButtonImage();
        }
    }

    /// <summary>
    /// The lock and strengthen buttons are not in this page's node group, so the profile button is
    /// the one button bound before the shared part.
    /// </summary>
    public void MainWithoutEnhanceLockPageRun()
    {
        Bind(arvProfileButton, SwitchMainWithoutEnhanceLockToProfilePage);
        MainPage();
    }

    /// <summary>
    /// Has its own switch, although its nodes match those of the other fixed page, so that the
    /// profile page knows which main page to return to.
    /// </summary>
    public void FixedInitialStatusMainPageRun()
    {
        Bind(arvProfileButton, SwitchFixedInitialStatusMainToProfilePage);
        MainPage();
    }

    public void FixedMaxStatusMainPageRun()
    {
        Bind(arvProfileButton, SwitchFixedMaxStatusMainToProfilePage);
        MainPage();
    }

    /// <summary>What every main page binds besides its own buttons: the three skill dialogs.</summary>
    void MainPage()
    {
        BindSkills(mainDetailsSkillDetailsModel, OpenCommandSkillDetailsDialog);
        BindSkills(characteristicDetailsSkillDetailsModel, OpenCharacteristicSkillsDialog);
        BindSkills(linkCharacteristicDetailsSkillDetailsSkillModel, OpenLinkCharacteristicSkillsDialog);
        // A main page passes no back action of its own, unlike a profile page.
        EndPage(onBack: null);
    }

    /// <summary>
    /// The four profile runs differ only in the switch they pass, which is what keeps the way back
    /// apart while the nodes shown are the same.
    /// </summary>
    public void ProfilePageRun() => ProfilePage(SwitchProfileToMainPage);

    public void WithoutEnhanceLockProfilePageRun() => ProfilePage(SwitchProfileToMainWithoutEnhanceLockPage);

    public void FixedInitialStatusProfilePageRun() => ProfilePage(SwitchFixedInitialStatusProfileToMainPage);

    public void FixedMaxStatusProfilePageRun() => ProfilePage(SwitchFixedMaxStatusProfileToMainPage);

    /// <summary>Back on a profile page goes to its main page, as its own button does.</summary>
    void ProfilePage(Func<Task> toMain)
    {
        Bind(arvViewerButton, model.LoadArvViewerScene);
        Bind(arvPerformanceButton, toMain);
        // toMain returns a task, so the back action launches it through Start.
        EndPage(() => Start(() => toMain()));
    }

    /// <summary>
    /// Hands over three methods, not their results: what to hide, what to show and how the model
    /// records the new page. They must name the same pair of pages as the switch that leads back.
    /// </summary>
    public Task SwitchMainToProfilePage() =>
        Switch(performer.HideMainPage, performer.ShowProfilePage, model.SwitchToProfilePage);

    public Task SwitchProfileToMainPage() =>
        Switch(performer.HideProfilePage, performer.ShowMainPage, model.SwitchToMainPage);

    /// <summary>
    /// Shows the same profile group as the normal page but records another page type. With
    /// SwitchToProfilePage here, going back would run SwitchProfileToMainPage and bring up the lock
    /// and strengthen buttons.
    /// </summary>
    public Task SwitchMainWithoutEnhanceLockToProfilePage() =>
        Switch(
            performer.HideMainWithoutEnhanceLockPage,
            performer.ShowProfilePage,
            model.SwitchToWithoutEnhanceLockProfilePage
        );

    public Task SwitchProfileToMainWithoutEnhanceLockPage() =>
        Switch(
            performer.HideProfilePage,
            performer.ShowMainWithoutEnhanceLockPage,
            model.SwitchToMainWithoutEnhanceLockPage
        );

    public Task SwitchFixedInitialStatusMainToProfilePage() =>
        Switch(
            performer.HideFixedInitialStatusMainPage,
            performer.ShowProfilePage,
            model.SwitchToFixedInitialStatusProfilePage
        );

    /// <summary>
    /// Leaves the title and menu alone; hiding them is done in ShowFixedInitialStatus.
    /// </summary>
    public Task SwitchFixedInitialStatusProfileToMainPage() =>
        Switch(
            performer.HideProfilePage,
            performer.ShowFixedInitialStatusMainPage,
            model.SwitchToFixedInitialStatusMainPage
        );

    public Task SwitchFixedMaxStatusMainToProfilePage() =>
        Switch(
            performer.HideFixedMaxStatusMainPage,
            performer.ShowProfilePage,
            model.SwitchToFixedMaxStatusProfilePage
        );

    public Task SwitchFixedMaxStatusProfileToMainPage() =>
        Switch(performer.HideProfilePage, performer.ShowFixedMaxStatusMainPage, model.SwitchToFixedMaxStatusMainPage);

    public static Task OpenCommandSkillDetailsDialog(IOpenInfoDetailsArgs args) =>
        OpenSkillDialog<CommandSkillDetailsDialogPresenter>(args);
}
