/*
 * Fills the rank toast from its model and wires its three buttons. The base calls Run after
 * setting the model and before the opening starts. The reward icons are those that the model's
 * Prepare collected, so a model shown without it has none. Clicks only call the model, whose close
 * signal makes the base play the closing animation.
 */
using Velmar.Quests.Dialogs;

namespace Velmar.Toast;

/// <summary>Shows the player's rank, and the way to the next.</summary>
public sealed partial class UserRankToastPresenter : ToastPresenterBase<UserRankToastPresenter, UserRankToastModel>
{
    readonly AtlasImage userRank;
    readonly Label maxTotalCombatPower;
    readonly RectNode NextRankTotalCombatPowerRoot;
    readonly Label nextRankTotalCombatPower;
    readonly RectNode rewardContents;
    readonly ButtonComponent editButton;
    readonly ButtonComponent rewardListButton;
    readonly ButtonComponent windowButton;

    protected override void Run()
    {
        userRank.SetSprite(model.UserRankSpriteName);
        (maxTotalCombatPower.Text, nextRankTotalCombatPower.Text) = (
            Formats.Count(model.MaxTotalCombatPower),
            Formats.Count(model.NextRankTotalCombatPower)
        );
        (NextRankTotalCombatPowerRoot.IsActive, editButton.Node.IsActive) = (
            !model.IsHighestRank,
            model.EnableEditButton
        );
        CreateRewardContent(model.RewardScrollItemModels);

        editButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.GoToPartyEdit()));
        // Only the first tap counts, as each call would open its own list and ask for the toast
        // again afterwards.
        rewardListButton
            .OnClick.Take(1)
            .Subscribe(this, () => Scope.Current.Start(() => model.ShowPlayerRankRewardListDialog()));
        windowButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>
    /// The list is empty when the table has no next rank or no reward row for it; the row then
    /// stays bare.
    /// </summary>
    void CreateRewardContent(IReadOnlyList<AcquiredRewardIconModel> rewards)
    {
        foreach (var reward in rewards)
        {
            var icon = new AcquiredRewardIconPresenter();
            rewardContents.AddChild(icon.Node);
            icon.UpdateContent(reward);
        }
    }
}
