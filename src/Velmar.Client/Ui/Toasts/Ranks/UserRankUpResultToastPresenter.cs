/*
 * Fills the rank-up toast from a prepared model: the old and new badge, the power that the next
 * rank asks, the reward icons and the buttons. The base calls Run before the layout is rebuilt for
 * the opening, so the performer measures the view with its content in place. Closing goes through
 * the model, which signals the base to start the closing animation.
 */
using Velmar.Scroll;

namespace Velmar.Toast;

/// <summary>Announces a rise in rank.</summary>
public sealed partial class UserRankUpResultToastPresenter
    : ToastPresenterBase<UserRankUpResultToastPresenter, UserRankUpResultToastModel>
{
    readonly AtlasImage beforeUserRank;
    readonly AtlasImage afterUserRank;
    readonly RectNode NextRankTotalCombatPowerRoot;
    readonly Label nextRankTotalCombatPower;
    readonly ScrollView scrollView;
    readonly ButtonComponent rewardListButton;
    readonly ButtonComponent windowButton;

    protected override void Run()
    {
        beforeUserRank.SetSprite(model.BeforeUserRankSpriteName);
        afterUserRank.SetSprite(model.AfterUserRankSpriteName);
        (NextRankTotalCombatPowerRoot.IsActive, nextRankTotalCombatPower.Text) = (
            !model.IsHighestRank,
            Formats.Count(model.NextRankTotalCombatPower)
        );
        scrollView.UpdateContents([
            .. model.RewardScrollItemModels.Select(reward => new IconScrollItemModel(reward.ContentModel)),
        ]);
        // Hidden while a tutorial plays, when the reward icons are also made without their
        // details.
        rewardListButton.Node.IsActive = model.EnableRewardListButton;

        // A second tap while the toast fades would open a second list, and bring back two toasts.
        rewardListButton
            .OnClick.Take(1)
            .Subscribe(this, () => Scope.Current.Start(() => model.ShowPlayerRankRewardListDialog()));
        windowButton.OnClick.Subscribe(this, model.Close);
    }
}
