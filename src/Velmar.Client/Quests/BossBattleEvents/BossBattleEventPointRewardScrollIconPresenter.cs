/*
 * Draws one step of the reward list and passes a tap on its button to the row model. UpdateContent
 * binds a row model, and two subscriptions then feed the pass state and the step's status into
 * fields. Either change calls UpdateRewardContentData, which redraws both rewards from those
 * fields and the free reward's accepted flag, so the last of the two to arrive leaves the right
 * picture.
 */
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.BossBattleEvent;

/// <summary>A step's row: its points, the free reward, the pass reward, and its receive part.</summary>
public sealed partial class BossBattleEventPointRewardScrollIconPresenter : ScrollItemPresenterBase
{
    /// <summary>One reward's icon with its cover, its highlight and its received mark.</summary>
    public sealed class RewardContentData
    {
        public ContentPresenter ContentPresenter = null!;
        public RectNode MaskImage = null!;
        public RectNode Effect = null!;
        public RectNode CompleteCheck = null!;
    }

    readonly RewardContentData normalContentData = new();
    readonly RewardContentData premiumContentData = new();
    readonly ButtonComponent getButton;
    readonly Label needPoint;
    readonly RectNode completeObject;
    readonly RectNode getObject;
    readonly RectNode noneReleaseObject;
    BossBattleEventPointRewardScrollIconModel? model;
    bool isPremiumRelease;
    bool isNormalAccept;
    BossBattleEventPointRewardScrollIconModel.PointRewardStatus currentStatus;
    readonly CompositeDisposable disposables = [];

    public override void UpdateContent(ScrollItemModelBase item)
    {
        if (item is not BossBattleEventPointRewardScrollIconModel row)
            return;
        // A presenter can be given one row after another. Clearing drops the former row's
        // subscriptions, so that a tap reaches the current row alone, and unlike Dispose it leaves
        // the collection ready for new ones.
        disposables.Clear();
        model = row;
        Node.Name = $"Step{row.NormalRewardId}";
        normalContentData.ContentPresenter.UpdateContent(row.NormalContentModel);
        premiumContentData.ContentPresenter.UpdateContent(row.PremiumContentModel);
        needPoint.Text = row.NeedPoint;
        // Set before the subscriptions below, because their callbacks redraw the rewards with it.
        isNormalAccept = row.IsNormalAccept;
        row.IsReleasePremium.Subscribe(released =>
            {
                premiumContentData.MaskImage.IsActive = !released;
                isPremiumRelease = released;
                UpdateRewardContentData();
            })
            .AddTo(disposables);
        row.Status.Subscribe(UpdatePointRewardStatus).AddTo(disposables);
        getButton.OnClick.Subscribe(_ => row.Click()).AddTo(disposables);
    }

    public void UpdatePointRewardStatus(BossBattleEventPointRewardScrollIconModel.PointRewardStatus status)
    {
        currentStatus = status;
        // A value outside the enum leaves the three receive parts as they were, while the rewards
        // below still redraw, both covered.
        if (Enum.IsDefined(status))
        {
            noneReleaseObject.IsActive =
                status == BossBattleEventPointRewardScrollIconModel.PointRewardStatus.NoneRelease;
            getObject.IsActive = status == BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Release;
            completeObject.IsActive = status == BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Complete;
        }
        UpdateRewardContentData();
    }

    /// <summary>The covers, highlights and marks of both rewards by the step's status; without the pass its reward stays covered.</summary>
    public void UpdateRewardContentData()
    {
        var (free, pass) = (normalContentData, premiumContentData);
        switch (currentStatus)
        {
            case BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Complete:
                Show(free, cover: true, effect: false, check: true);
                Show(pass, cover: true, effect: false, check: true);
                break;
            case BossBattleEventPointRewardScrollIconModel.PointRewardStatus.Release:
                // With the pass held and the free reward already taken, the step is still Release:
                // the free reward is covered and ticked, and the pass reward stays highlighted.
                Show(free, cover: isNormalAccept, effect: !isNormalAccept, check: isNormalAccept);
                Show(pass, cover: false, effect: true, check: false);
                break;
            default:
                Show(free, cover: true, effect: false, check: false);
                Show(pass, cover: true, effect: false, check: false);
                break;
        }
        // Comes after the switch to override it. Without the pass, a step is Complete once its
        // free reward is taken, and the switch would tick a pass reward that was not received.
        if (!isPremiumRelease)
            Show(pass, cover: true, effect: false, check: false);

        static void Show(RewardContentData data, bool cover, bool effect, bool check) =>
            (data.MaskImage.IsActive, data.Effect.IsActive, data.CompleteCheck.IsActive) = (cover, effect, check);
    }

    protected override void OnDestroy() => disposables.Dispose();
}
