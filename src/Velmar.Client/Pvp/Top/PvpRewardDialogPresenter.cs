/*
 * Shows the PvP reward dialog on three levels: the dialog passes the rows of its model's three
 * tabs to three scroll views, a row shows a tab's layout or a grid of cells, and a cell shows a
 * reward or a plus. Data flows from the observable values of the models into the views. Rows and
 * cells take their model through UpdateContent, which has to overwrite whatever an earlier model
 * left in the same view.
 */
using System.Globalization;
using Velmar.Pvps;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Dialogs
{
    /// <summary>The three tabs of PvP rewards: by class, by battle, and by place.</summary>
    public sealed partial class PvpRewardDialogPresenter
        : DialogPresenterBase<PvpRewardDialogPresenter, PvpRewardDialogModel>
    {
        readonly TabListPresenter tabListPresenter;
        readonly ScrollView classRewardScrollView;
        readonly ScrollView battleRewardScrollView;
        readonly ScrollView rankingRewardScrollView;
        readonly List<ButtonComponent> closeButtons;

        /// <summary>
        /// The tab list needs its model before its own Run, which comes last, once the three lists
        /// and the close button are bound.
        /// </summary>
        protected override void Run()
        {
            // The tab bar's own tabs are the tab content views: it hands each the tab model of its place.
            tabListPresenter.Initialize(model.TabListModel);
            model.ClassContentModels.Subscribe(rows => classRewardScrollView.UpdateContents(rows)).AddTo(this);
            model.BattleContentModels.Subscribe(rows => battleRewardScrollView.UpdateContents(rows)).AddTo(this);
            model.RankingContentModels.Subscribe(rows => rankingRewardScrollView.UpdateContents(rows)).AddTo(this);
            closeButtons[1].OnClick.Subscribe(this, model.Close);
            tabListPresenter.Run();
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            // The null check covers a dialog destroyed before it was given a model.
            model?.Dispose();
        }
    }

    /// <summary>A reward cell: the icon with its banner and range, or the plus between the two kinds of reward.</summary>
    public sealed partial class PvpRewardIconPresenter : ScrollItemPresenterBase
    {
        readonly RectNode firstTimeRewardBanner;
        readonly RectNode timeOfWinningBanner;
        readonly RectNode rewardIcon;
        readonly RewardIconPresenter reward;
        readonly RectNode plusIcon;
        readonly Label quantity;

        public override void UpdateContent(ScrollItemModelBase model)
        {
            if (model is not PvpRewardIconModel cell)
                return;
            // Read once, not subscribed to: a later change of the model shows only with the next
            // UpdateContent.
            var isReward = cell.IsPvpReward.CurrentValue;
            if (isReward)
            {
                // The cell model is itself the reward's model. For a plus this step is skipped,
                // and SetVisibility hides the icon with whatever it last held.
                reward.Initialize(cell);
                reward.Run();
            }
            SetVisibility(cell, isReward);
        }

        void SetVisibility(PvpRewardIconModel cell, bool isReward)
        {
            rewardIcon.IsActive = isReward;
            plusIcon.IsActive = !isReward;
            // Both banners also need isReward, so a plus cell whose model has IsFirstTimeReward
            // set still shows the plus alone.
            timeOfWinningBanner.IsActive = isReward && cell.IsTimeOfWinningReward.CurrentValue;
            firstTimeRewardBanner.IsActive = isReward && cell.IsFirstTimeReward.CurrentValue;
            quantity.Text = isReward ? cell.RangeText : "";
        }
    }
}

namespace Velmar.Pvps
{
    /// <summary>A row of a reward tab; its grid of cells is filled anew with each array and does not scroll.</summary>
    public sealed partial class PvpRewardClassGroupPresenter : ScrollItemPresenterBase
    {
        readonly RectNode classRewardContent;
        readonly RectNode battleRewardContent;
        readonly RectNode rankingRewardContent;
        readonly RectNode rewardsGroupContent;
        readonly ScrollView rewardIconScrollView;
        readonly Label classHeader;
        readonly Label rankValue;
        /// <summary>
        /// Assigning to a SerialDisposable disposes what it held, so a row that is given another
        /// model stops listening to the former one.
        /// </summary>
        readonly SerialDisposable ranking = new();
        readonly SerialDisposable binding = new();

        public override void UpdateContent(ScrollItemModelBase item)
        {
            if (item is not PvpRewardClassGroupModel row)
                return;
            SetTextVisibility(row.TabNumber);
            ranking.Disposable = row.SeasonRanking.Subscribe(place =>
                rankValue.Text = place.ToString(CultureInfo.InvariantCulture)
            );
            // Only the grid row, number -1, listens for cells. For the others, null ends the
            // former subscription, so that an earlier model can't go on filling the hidden grid.
            if (row.TabNumber == -1)
                SetRewardIconModels(row);
            else
                binding.Disposable = null;
        }

        protected override void OnDestroy()
        {
            ranking.Dispose();
            binding.Dispose();
        }

        /// <summary>
        /// Shows one content at most: -1 the grid, 0 class, 1 battle, 2 ranking. With any other
        /// number all four are hidden.
        /// </summary>
        void SetTextVisibility(int tabNumber)
        {
            rewardsGroupContent.IsActive = tabNumber == -1;
            classRewardContent.IsActive = tabNumber == 0;
            battleRewardContent.IsActive = tabNumber == 1;
            rankingRewardContent.IsActive = tabNumber == 2;
        }

        void SetRewardIconModels(PvpRewardClassGroupModel row)
        {
            rewardsGroupContent.IsActive = true;
            classHeader.Text = row.ClassLabel;
            binding.Disposable = row.RewardIconModels.Subscribe(cells =>
            {
                // A null array counts as empty, which clears the cells of the previous one.
                rewardIconScrollView.UpdateContents(cells ?? []);
                // The cells stay as they are laid out: the row does not scroll.
                rewardIconScrollView.Enabled = false;
                rewardIconScrollView.Scroller.Enabled = false;
            });
        }
    }
}
