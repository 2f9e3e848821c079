/*
 * Holds the state of the shared header as reactive properties, in one lazily made instance. A
 * screen's declarations arrive through UpdateCurrentSceneModel, which overwrites most of that
 * state in one go; the setters change single values in between. Back presses go through OnBack to
 * the current screen's model, while campaigns and the main menu are left to their own models.
 */
using Velmar.Campaigns;
using Velmar.Networks;
using Velmar.SubTutorials;

namespace Velmar;

/// <summary>The strip at the top of every screen. It knows no screens: it shows what the current one's model declares.</summary>
[ReadOnlyViews]
public sealed partial class CommonHeaderModel : HeaderModel
{
    static CommonHeaderModel? instance;

    readonly ReactiveProperty<bool> isView = new();
    readonly ReactiveProperty<bool> interactable = new(true);
    readonly ReactiveProperty<bool> isViewBackButton = new();
    readonly ReactiveProperty<bool> isViewRankAndBattlePointRoot = new();
    readonly ReactiveProperty<bool> isViewCoinRoot = new();
    readonly ReactiveProperty<bool> isViewStoreItemRoot = new();
    readonly ReactiveProperty<bool> isViewCampaignRoot = new();
    readonly ReactiveProperty<bool> isViewMainMenuRoot = new();
    readonly ReactiveProperty<string> headerTitle = new("");
    readonly ReactiveProperty<bool> isViewHelp = new();
    readonly ReactiveProperty<bool> isHeaderTitleRoot = new();

    /// <summary>False while the history is being reset. It changes only the opacity.</summary>
    readonly ReactiveProperty<bool> isShow = new();

    /// <summary>
    /// A reset of the game loop drops the instance, so the next use of Instance starts again from
    /// the default values.
    /// </summary>
    static CommonHeaderModel() => GameLoop.Resetting += () => instance = null;

    CommonHeaderModel() { }

    public static CommonHeaderModel Instance => instance ??= new();

    /// <summary>The help pages that the help button opens.</summary>
    SubtutorialId subTutorialId = SubtutorialId.None;

    public MainMenuModel MainMenuModel { get; } = new();

    public bool IsButtonInteractable() => interactable.Value;

    /// <summary>A screen whose declarations change while it is open calls this again.</summary>
    public void UpdateCurrentSceneModel(ISceneModelBase screen)
    {
        // Once the player has left, the header is the next screen's.
        SceneFlow.ThrowIfLeft();
        // A literal SceneName wins over SceneNameKey, which is looked up as a text; with neither,
        // the title is empty.
        headerTitle.Value =
            !string.IsNullOrEmpty(screen.SceneName) ? screen.SceneName
            : !string.IsNullOrEmpty(screen.SceneNameKey) ? GetText<SceneNameText>(screen.SceneNameKey)
            : "";
        isView.Value = screen.IsViewCommonHeader;
        isViewBackButton.Value = screen.IsViewBackButton;
        // IsViewUserParams is a master switch: when it is false, rank, coins and store items are
        // hidden whatever their own flags say.
        isViewRankAndBattlePointRoot.Value = screen.IsViewUserParams && screen.IsViewStamina;
        isViewCoinRoot.Value = screen.IsViewUserParams && screen.IsViewCoin;
        isViewStoreItemRoot.Value = screen.IsViewUserParams && screen.IsViewStoreItem;
        isViewMainMenuRoot.Value = screen.IsViewMainMenu;
        // Reads the title set above, so it has to come after it: a screen that asks for a title
        // but has no name gets no title root.
        isHeaderTitleRoot.Value = screen.IsHeaderTitleRoot && headerTitle.Value != "";
        isViewHelp.Value = screen.SubtutorialId.HasValue;
        // Kept in a plain field, as nothing needs to react to it; OpenSubTutorial reads it on
        // demand.
        subTutorialId = screen.SubtutorialId;
        SetCampaignType(screen.CampaignType);
    }

    /// <summary>Where both the back button and the back key end.</summary>
    public async Task OnBack()
    {
        // A press counts only while the header is shown, has its back button and is interactable,
        // so hiding the button disables the back key too.
        if (!isView.Value || !isViewBackButton.Value || !interactable.Value)
            return;
        // There must be a current screen model by now. The menu is told only after Back has
        // finished, and not at all if it throws.
        await TransitionInstructor.Instance.CurrentSceneModel.CurrentValue!.Back();
        MainMenuModel.AfterBackKeySceneTransition();
    }

    /// <summary>
    /// Holds until the next UpdateCurrentSceneModel, which writes the screen's own declaration over
    /// it.
    /// </summary>
    public void SetActive(bool isActive) => isView.Value = isActive;

    /// <summary>
    /// UpdateCurrentSceneModel leaves this flag alone, so whoever turns it off has to turn it on
    /// again, or OnBack stays blocked on later screens too.
    /// </summary>
    public void SetInteractable(bool isInteractable) => interactable.Value = isInteractable;

    public void SetActiveBackButton(bool isActive) => isViewBackButton.Value = isActive;

    public void SetActiveRankAndBattlePointRoot(bool isActive) => isViewRankAndBattlePointRoot.Value = isActive;

    public void SetActiveCoinRoot(bool isActive) => isViewCoinRoot.Value = isActive;

    public void SetActiveStoreItemRoot(bool isActive) => isViewStoreItemRoot.Value = isActive;

    /// <summary>
    /// UpdateCurrentSceneModel does not write this flag; it only passes the campaign type on.
    /// </summary>
    public void SetActiveCampaignRoot(bool isActive) => isViewCampaignRoot.Value = isActive;

    public void SetActiveMainMenuRoot(bool isActive) => isViewMainMenuRoot.Value = isActive;

    public void SetActiveHelp(bool isActive) => isViewHelp.Value = isActive;

    /// <summary>
    /// Independent of isView: OnBack does not look at it, and a change of screen does not alter it.
    /// </summary>
    public void SetIsShowHeader(bool isShown) => isShow.Value = isShown;

    /// <summary>
    /// Leaves isHeaderTitleRoot as it was. On a screen that declared no name that flag is false,
    /// and a title set here does not turn it on.
    /// </summary>
    public void SetHeaderTitle(string title) => headerTitle.Value = title;

    /// <summary>
    /// Changes only which pages OpenSubTutorial shows; whether the help button is shown is up to
    /// SetActiveHelp.
    /// </summary>
    public void SetSubTutorialType(SubTutorialType type) => subTutorialId = type;

    /// <summary>Shows the pages again, without marking them as seen. A screen whose set has no pages shows nothing.</summary>
    public void OpenSubTutorial() =>
        Scope.Current.Start(() =>
            SubTutorialUtility.Create(
                assetManager,
                new SubTutorialRepository(RequestFactory.Instance),
                subTutorialId,
                isSave: false
            )
        );

    public void SetCampaignType(CampaignType type) => CampaignModel.Update(type);

    public void OnCampaign() => CampaignModel.OpenListDialog();

    public void SetMainMenuInteractable(bool isInteractable) => MainMenuModel.SetInteractableOpen(isInteractable);

    public override void Dispose()
    {
        base.Dispose();
        isView.Dispose();
        interactable.Dispose();
        isViewBackButton.Dispose();
        isViewRankAndBattlePointRoot.Dispose();
        isViewCoinRoot.Dispose();
        isViewStoreItemRoot.Dispose();
        isViewCampaignRoot.Dispose();
        headerTitle.Dispose();
        isHeaderTitleRoot.Dispose();
    }
}
