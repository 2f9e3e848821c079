/*
 * Holds the state behind the home screen's header and carries out its actions. The presenter
 * watches the full-screen and rank-toast flags and calls back into the model on each tap. The rank
 * toast has a cycle of its own: a tap on the rank opens it, its close event lowers the flag, and
 * its reopen event starts the cycle again with fresh figures. Subscriptions that last as long as
 * the header go into the inherited disposable, those of a single toast into disposables.
 */
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Campaigns;
using Velmar.Toast;

namespace Velmar.Homes;

/// <summary>
/// The home screen's own header: the common purses, rank and stamina, and also a switch to full screen, the way to the
/// dress-up editor, the campaign button and the rank toast.
/// </summary>
[ReadOnlyViews]
public sealed partial class HomeHeaderModel : HeaderModel
{
    readonly ReactiveProperty<bool> isFullScreen = new(false);
    readonly ReactiveProperty<CharacterViewType> characterViewType = new(Homes.CharacterViewType.Default);
    /// <summary>
    /// True from the moment the toast has been created until it reports that its closing has ended.
    /// </summary>
    readonly ReactiveProperty<bool> enablePlayerRankToast = new(false);
    readonly Subject<Unit> onClosePurchaseDialog = new();

    public HeaderRankModel RankModel { get; }

    UserRankToastModel? userRankToastModel;
    readonly IHomeRepository repository;
    readonly IDressupRepository dressupRepository;

    /// <summary>The subscriptions of the rank toast last opened.</summary>
    readonly CompositeDisposable disposables = [];

    public HomeHeaderModel(IAssetManager assetManager, IHomeRepository repository, IDressupRepository dressupRepository)
    {
        (this.repository, this.dressupRepository) = (repository, dressupRepository);
        RankModel = new(Rank);
        RankModel.Prepare(assetManager);
        RankModel.OnClickRankModel.Subscribe(_ => Scope.Current.Start(() => OpenUserRankToast())).AddTo(disposable);
        CampaignModel.Update(CampaignType.All);
        Initialize(assetManager);
    }

    public Observable<Unit> OnClosePurchaseDialog => onClosePurchaseDialog;

    public override void UpdateUserData(UserData data)
    {
        base.UpdateUserData(data);
        CampaignModel.Update(CampaignType.All);
    }

    public void EnableFullScreen(bool isFullScreen) => this.isFullScreen.Value = isFullScreen;

    /// <summary>Default, then the pilot in focus, then the machine alone, then default again. Not saved.</summary>
    public void ChangeViewCharacter() =>
        characterViewType.Value = characterViewType.Value switch
        {
            Homes.CharacterViewType.Default => Homes.CharacterViewType.CharacterFocus,
            Homes.CharacterViewType.CharacterFocus => Homes.CharacterViewType.ArvOnly,
            _ => Homes.CharacterViewType.Default,
        };

    public Task DressupEdit() => TransitionInstructor.Instance.LoadScene(SceneDefine.DressupEdit, isSceneLoading: true);

    public Task Campaign()
    {
        CampaignModel.OpenListDialog();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Reads rank and combat power anew at each call, so a reopened toast shows the current values.
    /// </summary>
    public async Task OpenUserRankToast()
    {
        // Drops the previous toast's subscriptions first, so that its close event cannot lower the
        // flag for the new toast.
        disposables.Clear();
        var toast = userRankToastModel = new(
            Rank.CurrentValue,
            MaxTotalCombatPower.CurrentValue,
            NextRankTotalCombatPower.CurrentValue
        );
        toast.ReOpen.Subscribe(_ => Scope.Current.Start(() => OpenUserRankToast())).AddTo(disposables);
        await toast.Prepare(assetManager);
        await UserRankToastPresenter.Create(toast);
        enablePlayerRankToast.Value = true;
        toast.OnCloseEnd.Subscribe(_ => enablePlayerRankToast.Value = false).AddTo(disposables);
    }

    /// <summary>
    /// Does nothing until the toast is fully open. The flag is not lowered here but by OnCloseEnd,
    /// so the tap area behind the toast stays until the closing has ended.
    /// </summary>
    public void ClosePlayerRankToast()
    {
        if (enablePlayerRankToast.Value && userRankToastModel is { } toast)
            toast.Close();
    }

    public override async Task TransitionStore()
    {
        await base.TransitionStore();
        // Sent only once the base transition has completed; if that throws, listeners hear
        // nothing.
        onClosePurchaseDialog.OnNext(Unit.Default);
    }

    public override void Dispose()
    {
        base.Dispose();
        isFullScreen.Dispose();
        characterViewType.Dispose();
        CampaignModel.Dispose();
        RankModel.Dispose();
        onClosePurchaseDialog.Dispose();
    }
}
