/*
 * Carries out the menu's entries, one method for each tile that MenuPresenter wires up. Most
 * either load a scene through Navigation or open a dialog, and return the task of doing so.
 * Prepare must be called, and the asset manager waited for, before Background is read, as
 * MenuScene does. The subscriptions that outlive a method's return start their work through
 * Scope.Current, since no caller is left to await it.
 */
using Stowmere;
using Velmar.Auth;
using Velmar.Dialogs;
using Velmar.Dialogs.SerialCodes;
using Velmar.Downloads;
using Velmar.Helps;
using Velmar.Networks;
using Velmar.Options;
using Velmar.Saves;
using Velmar.SerialCodes;
using Velmar.Tops;
using Velmar.Transfer;
using Velmar.UserProfiles;

namespace Velmar.Menus;

/// <summary>What each entry of the menu does.</summary>
public sealed partial class MenuModel(IAssetManager assetManager, IRegulationRepository regulationRepository)
    : SceneModelBase
{
    public override string SceneName => GetText<SceneNameText>("Menu");

    /// <summary>
    /// Null until the load requested by Prepare has called back with the sprite.
    /// </summary>
    public Sprite? Background { get; private set; }

    static TransitionInstructor Navigation => TransitionInstructor.Instance;

    public void Prepare(IAssetManager assets) =>
        assets.Load<Sprite>(BackgroundPathResolver.GetBackgroundPath(), sprite => Background = sprite);

    public Task Title() => Navigation.LoadScene(SceneDefine.Title);

    /// <summary>
    /// Leads to the same scene as the Title entry.
    /// </summary>
    public Task Collection() => Title();

    public Task UserProfile() => Navigation.LoadScene(SceneDefine.UserProfile, UserProfileSceneData.Create());

    public Task Exchange() => Navigation.LoadScene(SceneDefine.Exchange);

    public Task Item() => Navigation.LoadScene(SceneDefine.ItemList);

    /// <summary>
    /// The dialog is prepared before it is created, and its creation is started rather than
    /// awaited, so the returned task ends without waiting for it. A reset loads the menu scene
    /// again from within the menu, with the transition forced and the history cleared.
    /// </summary>
    public async Task Setting()
    {
        var options = new OptionDialogModel(assetManager);
        options.OnReset.Subscribe(_ =>
            Scope.Current.Start(() =>
                Navigation.LoadScene(
                    SceneDefine.Menu,
                    isHistoryReset: true,
                    tipsType: LoadingTipsType.None,
                    isSceneLoading: true,
                    forceTransition: true
                )
            )
        );
        await options.Prepare(assetManager);
        Scope.Current.Start(() => OptionDialogPresenter.Create(options));
    }

    public Task Help() => HelpUtility.OpenHelpDialog(assetManager, sceneDefine: default);

    /// <summary>
    /// Copying the user ID opens the dialog again, with a new model and a new subscription each
    /// time.
    /// </summary>
    public Task Inquiry()
    {
        var inquiry = new ForumConfirmDialogModel(EnvironmentUserList.Saved.FriendCode);
        inquiry.OnCopyUserId.Subscribe(_ => Scope.Current.Start(() => Inquiry()));
        return ForumConfirmDialogPresenter.Queue(inquiry);
    }

    public Task Transition() => TransferUtility.Transition();

    /// <summary>
    /// Only the confirming button has a handler, so cancelling leaves the player in the menu.
    /// </summary>
    public Task OpenConfirmReturnTitleDialog()
    {
        var question = new TwoButtonDialogModel(
            GetText<CommonText>(CommonText.Validate),
            GetText<HomeText>("ReturnTitleDialogBody"),
            GetText<CommonText>(CommonText.Ok),
            GetText<CommonText>(CommonText.Cancel)
        );
        question.OnExecute.Subscribe(_ =>
            Scope.Current.Start(() => Navigation.LoadScene(SceneDefine.Top, isHistoryReset: true))
        );
        return TwoButtonDialogPresenter.Create(question);
    }

    public Task SerialCode() =>
        SerialCodeInputDialogPresenter.Create(new(new SerialCodeRepository(RequestFactory.Instance)));

    public void Download() => DownloadUtility.ShowConfirmBatchDownloadDialog();
}
