/*
 * Builds the rows of the PvP reward dialog's three tabs from the master tables, and reopens the
 * dialog after a reward's details have been viewed. The dialog model's Prepare must run before the
 * tabs have rows: it stores the asset manager, then publishes one array per tab, a head row first
 * and reward rows after it. Reward cells come from CreateRewardIconModel, which also subscribes to
 * the request for details. That request starts OpenPvpRewardDialogSequence, which closes this
 * dialog, waits for the details to close, and prepares a fresh model with the same season ranking
 * and assets.
 */
using System.Globalization;
using Stowmere;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Pvps
{
    /// <summary>
    /// What PvP pays, from the master data alone: per class its rewards, per class what a battle brings, and per band of
    /// places its reward. A long tap shows a reward's details, and the dialog opens afresh when they close.
    /// </summary>
    public sealed class PvpRewardDialogModel : DialogModelBase
    {
        public TabListModel TabListModel { get; }

        public TabModel TabModel_0 { get; } = new();

        public TabModel TabModel_1 { get; } = new();

        public TabModel TabModel_2 { get; } = new();

        readonly ReactiveProperty<PvpRewardClassGroupModel[]> classContentModels = new([]);
        readonly ReactiveProperty<PvpRewardClassGroupModel[]> battleContentModels = new([]);
        readonly ReactiveProperty<PvpRewardClassGroupModel[]> rankingContentModels = new([]);

        /// <summary>
        /// The player's place, shown in the head of the ranking tab and handed on to the new model
        /// when the dialog reopens.
        /// </summary>
        public int SeasonRanking { get; }

        /// <summary>
        /// Unset until Prepare stores it; the three builders pass it to their cells, so none of
        /// them may run earlier.
        /// </summary>
        IAssetManager assetManager = null!;
        readonly ContentFactory contentFactory = new();
        readonly ContentModelFactory contentModelFactory = new(UnitDetailType.InitialStatus, ReferenceType.Master);
        /// <summary>
        /// Holds the detail subscriptions of the reward cells until Dispose.
        /// </summary>
        readonly CompositeDisposable disposable = [];

        public PvpRewardDialogModel(int seasonRanking)
            : base(shouldBackgroundClose: true)
        {
            SeasonRanking = seasonRanking;
            TabListModel = new([TabModel_0, TabModel_1, TabModel_2], firstViewIndex: 0, isActiveTabReversible: false);
            contentModelFactory.Refresh();
        }

        public ReadOnlyReactiveProperty<PvpRewardClassGroupModel[]> ClassContentModels => classContentModels;

        public ReadOnlyReactiveProperty<PvpRewardClassGroupModel[]> BattleContentModels => battleContentModels;

        public ReadOnlyReactiveProperty<PvpRewardClassGroupModel[]> RankingContentModels => rankingContentModels;

        public async Task Prepare(IAssetManager assetManager)
        {
            this.assetManager = assetManager;
            PrepareClassRewardContent();
            PrepareBattleRewardContent();
            PrepareRankingRewardContent();
            // Comes last, once the builders have handed the asset manager to the cells they
            // prepare.
            await assetManager.Wait();
        }

        /// <summary>
        /// Makes a reward cell whose request for details starts the close-and-reopen sequence; this
        /// model is passed along so that the sequence can close it. The cell still needs its own
        /// Prepare, where the caller sets the banners and the range.
        /// </summary>
        public PvpRewardIconModel CreateRewardIconModel(int category, int id, int quantity)
        {
            var content = contentModelFactory.Create(contentFactory.GetContent(category, id, quantity));
            // The factory was made with InitialStatus, but a reward's details are set to MaxStatus
            // here.
            content.SetDetailFactoryByType(UnitDetailType.MaxStatus);
            content
                .OnOpenDetail.Subscribe(_ =>
                    Scope.Current.Start(() => new OpenPvpRewardDialogSequence(content, this).PlaySequenceAsync())
                )
                .AddTo(disposable);
            // The unique id is 0 for the cells of all three tabs, so it cannot be used to tell
            // them apart.
            return new(content, 0, isPvpReward: true);
        }

        public void Dispose() => disposable.Dispose();

        /// <summary>
        /// A reward id of 0 means no reward: it gives an empty sequence without a table lookup, so
        /// callers need no check of their own.
        /// </summary>
        static IEnumerable<Database.PvP.PvpRewardMaster> Rewards(int rewardId) =>
            rewardId == 0 ? [] : DatabaseManager.Instance.PvpRewardMasterTable.FindByRewardId(rewardId);

        /// <summary>
        /// Makes one row per class, in the table's reverse order. The constant rewards come first
        /// and the first-promotion rewards after them, each set sorted by SubId.
        /// </summary>
        void PrepareClassRewardContent()
        {
            // The head row. Its ranking is -1 because the player's place belongs to the head of
            // tab 2 alone.
            List<PvpRewardClassGroupModel> rows = [new(tabNumber: 0, seasonRanking: -1)];
            foreach (var pvpClass in DatabaseManager.Instance.PvpClassMasterTable.AllReverse)
            {
                var cells = new List<PvpRewardIconModel>();
                foreach (var rewardId in new[] { pvpClass.ConstantRewardId, pvpClass.FirstPromotionRewardId })
                foreach (var reward in Rewards(rewardId).OrderBy(row => row.SubId))
                {
                    var cell = CreateRewardIconModel(reward.ContentType, reward.ContentId, reward.ContentQuantity);
                    // The first-time banner goes to cells that came from the promotion reward id.
                    // The range stays 0 to 0, which RangeText turns into no text.
                    cell.Prepare(assetManager, rewardId == pvpClass.FirstPromotionRewardId, false, 0, 0);
                    cells.Add(cell);
                }
                // The -1 for the tab number marks a row of rewards rather than a head. The two -1
                // ranks are not used for the label, since a class row is titled by its class.
                rows.Add(new(pvpClass.PvpClass, true, -1, cells, -1, -1));
            }
            classContentModels.Value = [.. rows];
        }

        /// <summary>
        /// Makes one row per class: the constant rewards, then a plus, then the win rewards merged
        /// by item.
        /// </summary>
        void PrepareBattleRewardContent()
        {
            List<PvpRewardClassGroupModel> rows = [new(tabNumber: 1, seasonRanking: -1)];
            foreach (var pvpClass in DatabaseManager.Instance.PvpClassMasterTable.AllReverse)
            {
                var battle = DatabaseManager.Instance.PvpBattleRewardMasterTable.FindByPvpClass(pvpClass.PvpClass);
                var cells = createRewardIconModels(battle.ConstantRewardId, isWin: false, isFirst: false);
                // Pools the rewards of up to three win ids, skipping ids that are not above 0, and
                // groups them by content type and id. If the three ids pay 100, 200 and 300 of one
                // item, that item becomes a single group, and so a single cell, instead of three.
                var groups = new[] { battle.WinRewardId_1, battle.WinRewardId_2, battle.WinRewardId_3 }
                    .Where(id => id > 0)
                    .SelectMany(Rewards)
                    .GroupBy(row => (row.ContentType, row.ContentId))
                    .ToList();
                // The plus is added only when win rewards follow it. It is built directly, not
                // through CreateRewardIconModel, so it gets no detail subscription, and
                // isPvpReward is false to tell it from a real reward.
                if (groups.Count > 0)
                    cells.Add(new(contentModelFactory.Create(new Content()), 0, isPvpReward: false));
                foreach (var group in groups)
                {
                    // With quantities of 100, 200 and 300 this gives 100 and 300, and the cell
                    // reads "100 ~ 300". If all the quantities are equal, the two match and no
                    // range is written.
                    var (min, max) = (group.Min(row => row.ContentQuantity), group.Max(row => row.ContentQuantity));
                    // The icon itself is created with the smallest quantity; the full range
                    // travels separately, through Prepare.
                    var cell = CreateRewardIconModel(group.Key.ContentType, group.Key.ContentId, min);
                    cell.Prepare(assetManager, false, true, min, max);
                    cells.Add(cell);
                }
                rows.Add(new(pvpClass.PvpClass, true, -1, cells, -1, -1));
            }
            battleContentModels.Value = [.. rows];

            // Keeps the rewards in the order the table returns them; the class tab, by contrast,
            // sorts by SubId.
            List<PvpRewardIconModel> createRewardIconModels(int rewardId, bool isWin, bool isFirst) =>
                [
                    .. Rewards(rewardId)
                        .Select(reward =>
                        {
                            var cell = CreateRewardIconModel(
                                reward.ContentType,
                                reward.ContentId,
                                reward.ContentQuantity
                            );
                            cell.Prepare(assetManager, isFirst, isWin, 0, 0);
                            return cell;
                        }),
                ];
        }

        /// <summary>
        /// Makes one row per band of places, in the table's own order, under a head that carries
        /// the player's place.
        /// </summary>
        void PrepareRankingRewardContent()
        {
            List<PvpRewardClassGroupModel> rows = [new(tabNumber: 2, seasonRanking: SeasonRanking)];
            foreach (var band in DatabaseManager.Instance.PvpRankingRewardMasterTable.All)
            {
                var cells = Rewards(band.RewardId)
                    .Select(reward =>
                    {
                        var cell = CreateRewardIconModel(reward.ContentType, reward.ContentId, reward.ContentQuantity);
                        cell.Prepare(assetManager, false, false, 0, 0);
                        return cell;
                    })
                    .ToList();
                // A band with a RankingMin of 0 is open to the bottom, and its RankingMax then
                // holds the place where it starts: 0 and 1001 give "1001st ~". The class number is
                // -1 because the row is titled by its places.
                rows.Add(new(-1, false, -1, cells, band.RankingMin, band.RankingMax));
            }
            rankingContentModels.Value = [.. rows];
        }
    }

    /// <summary>A row of a reward tab: the tab's head, or a class's or a band's rewards under its title.</summary>
    public sealed class PvpRewardClassGroupModel : ScrollItemModelBase
    {
        /// <summary>
        /// Empty on a head row; otherwise the class's name or the band's places, worked out once in
        /// the constructor.
        /// </summary>
        public string ClassLabel { get; }

        public bool IsClassReward { get; }

        /// <summary>
        /// True on a row of rewards, and left false by the constructor for a head.
        /// </summary>
        public bool IsRewardVariant { get; }

        readonly ReactiveProperty<PvpRewardIconModel[]> rewardIconModels = new([]);

        const string classLabelBase = "Class ";

        readonly int classNumber;
        readonly int rankMinimum;
        readonly int rankMaximum;

        /// <summary>0, 1 or 2 on a head row; -1 on a row of rewards.</summary>
        public int TabNumber { get; }

        /// <summary>
        /// The player's place on the head of the ranking tab, and -1 on the other rows this dialog
        /// builds.
        /// </summary>
        readonly ReactiveProperty<int> seasonRanking;

        /// <summary>The head of a tab.</summary>
        public PvpRewardClassGroupModel(int tabNumber, int seasonRanking)
        {
            (TabNumber, this.seasonRanking, ClassLabel) = (tabNumber, new(seasonRanking), "");
            (classNumber, rankMinimum, rankMaximum) = (-1, -1, -1);
        }

        /// <summary>The rewards of a class (with <paramref name="isClassReward"/>) or of a band of places.</summary>
        public PvpRewardClassGroupModel(
            int classNumber,
            bool isClassReward,
            int tabNumber,
            List<PvpRewardIconModel>? pvpRewardIcons,
            int rankMinimum,
            int rankMaximum
        )
        {
            (this.classNumber, IsClassReward, TabNumber, IsRewardVariant) = (
                classNumber,
                isClassReward,
                tabNumber,
                true
            );
            (this.rankMinimum, this.rankMaximum, seasonRanking) = (rankMinimum, rankMaximum, new(-1));
            // Copies the list into an array, so later changes to the caller's list do not reach
            // the row; null counts as no rewards.
            rewardIconModels.Value = [.. pvpRewardIcons ?? []];
            ClassLabel = isClassReward ? GetClassLabel(classNumber) : GetRankLabel(rankMinimum, rankMaximum);
        }

        public ReadOnlyReactiveProperty<PvpRewardIconModel[]> RewardIconModels => rewardIconModels;

        public ReadOnlyReactiveProperty<int> SeasonRanking => seasonRanking;

        /// <summary>"1st", "2nd ~ 10th", or "1001st ~" for a band that is open to the bottom.</summary>
        public static string GetRankLabel(int min, int max) =>
            min == max ? Place(max)
            : min == 0 ? Place(max) + " ~"
            : Place(min) + " ~ " + Place(max);

        public static string GetClassLabel(int pvpClass) => classLabelBase + GetClassText(pvpClass);

        /// <summary>
        /// Takes two lookups: the class number finds the class's row, and that row's name key finds
        /// the text.
        /// </summary>
        public static string GetClassText(int pvpClass)
        {
            var database = DatabaseManager.Instance;
            return database
                .PvpClassNameTextMasterTable.FindByKey(
                    database.PvpClassMasterTable.FindByPvpClass(pvpClass).PvpClassNameKey
                )
                .Value;
        }

        public void Prepare() { }

        static string Place(int place)
        {
            // The last two digits are tested first because 11, 12 and 13 take "th" although they
            // end in 1, 2 and 3. So 111 gives "111th", while 21 and 1001 fall through to the last
            // digit and give "21st" and "1001st".
            var suffix = (place % 100) is >= 11 and <= 13
                ? "th"
                : (place % 10) switch
                {
                    1 => "st",
                    2 => "nd",
                    3 => "rd",
                    _ => "th",
                };
            return place.ToString(CultureInfo.InvariantCulture) + suffix;
        }
    }

    /// <summary>Closes the reward dialog for a reward's details, and opens a new one once they are closed.</summary>
    public sealed class OpenPvpRewardDialogSequence(
        ContentModel contentModel,
        PvpRewardDialogModel pvpRewardDialogModel
    )
    {
        /// <summary>
        /// The order matters: the dialog closes first, and the new one is built only after the
        /// details have closed.
        /// </summary>
        public async Task PlaySequenceAsync()
        {
            // Both values are taken before Close, so nothing is read from the old model once it
            // has closed.
            var (ranking, assets) = (pvpRewardDialogModel.SeasonRanking, pvpRewardDialogModel.AssetManager);
            pvpRewardDialogModel.Close();
            await contentModel.OnCloseDetail.FirstAsync();
            // A new model starts on its first tab, so the tab that was open before the details is
            // not restored.
            var again = new PvpRewardDialogModel(ranking);
            await again.Prepare(assets);
            await PvpRewardDialogPresenter.Create(again);
        }
    }
}

namespace Velmar.Dialogs
{
    /// <summary>A reward in a row: its icon with the first-time or win banner and the range of a win's quantity, or the plus that stands between the constant reward and the win rewards.</summary>
    public sealed class PvpRewardIconModel(ContentModel content, long uniqueId, bool isPvpReward)
        : RewardIconModel(content, uniqueId)
    {
        readonly ReactiveProperty<bool> isPvpReward = new(isPvpReward);
        readonly ReactiveProperty<bool> isFirstTimeReward = new();
        readonly ReactiveProperty<bool> isTimeOfWinningReward = new();

        /// <summary>
        /// False for the plus between constant and win rewards, true for the cells made by
        /// CreateRewardIconModel.
        /// </summary>
        public ReadOnlyReactiveProperty<bool> IsPvpReward => isPvpReward;

        public ReadOnlyReactiveProperty<bool> IsFirstTimeReward => isFirstTimeReward;

        public ReadOnlyReactiveProperty<bool> IsTimeOfWinningReward => isTimeOfWinningReward;

        /// <summary>
        /// Stays 0, as MaxQuantity does, on a cell of fixed quantity; a difference between the two
        /// is what makes RangeText write a range.
        /// </summary>
        public int MinQuantity { get; private set; }

        public int MaxQuantity { get; private set; }

        /// <summary>
        /// Sets the banners and the range of one cell. The dialog's builders raise at most one of
        /// the two flags: first-time on the class tab, winning on the battle tab, neither on the
        /// ranking tab.
        /// </summary>
        public void Prepare(
            IAssetManager assetManager,
            bool isFirstTimeReward,
            bool isTimeOfWinningReward,
            int min,
            int max
        )
        {
            (this.isFirstTimeReward.Value, this.isTimeOfWinningReward.Value) = (
                isFirstTimeReward,
                isTimeOfWinningReward
            );
            (MinQuantity, MaxQuantity) = (min, max);
            // Goes on to the one-argument Prepare after the flags and range are set, so that they
            // are already in place when it runs.
            Prepare(assetManager);
        }

        /// <summary>"100 ~ 300" for a win's range; empty for a fixed quantity.</summary>
        public string RangeText =>
            MinQuantity != MaxQuantity
                ? string.Format(CultureInfo.InvariantCulture, "{0} ~ {1}", MinQuantity, MaxQuantity)
                : "";
    }
}
