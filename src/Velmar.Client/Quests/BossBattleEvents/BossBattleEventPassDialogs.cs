using System.Globalization;
using Stowmere;
using Velmar.BossBattleEvent;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.BossBattleEvent
{
    /// <summary>A featured reward of an event's point ladder: the reward's id and what it gives.</summary>
    public sealed class FeatureRewardContent(int rewardId, Content content)
    {
        public int RewardId => rewardId;

        public Content Content => content;
    }

    /// <summary>A row of the featured rewards: the content's icon, which opens its details.</summary>
    public sealed class FeaturePointRewardScrollItemModel(ContentModel contentModel) : ScrollItemModelBase
    {
        public ContentModel ContentModel => contentModel;

        public void Prepare(IAssetManager assetManager) => contentModel.Prepare(assetManager);
    }

    /// <summary>A featured reward's icon, which holds its details, beside its name.</summary>
    public sealed class FeaturePointRewardScrollItemPresenter : ScrollItemPresenterBase
    {
        readonly ContentPresenter contentPresenter;
        readonly Label contentName;
        readonly CompositeDisposable disposable = [];

        public FeaturePointRewardScrollItemPresenter() =>
            Build(
                Row(Embed(out contentPresenter), NameLine(out contentName, TextLook.Strong).Aligned(Anchor.Left).Grow())
                    .Gap(2 * Theme.Unit)
                    .Padded(new(16, 8))
                    .On(Surface.Card)
            );

        public override void UpdateContent(ScrollItemModelBase item)
        {
            disposable.Clear();
            if (item is not FeaturePointRewardScrollItemModel row)
                return;
            contentPresenter.UpdateContent(row.ContentModel);
            contentName.Text = row.ContentModel.Content.Name;
        }

        protected override void OnDestroy() => disposable.Dispose();
    }
}

namespace Velmar.Dialogs
{
    /// <summary>
    /// The last question before the event's pass is bought with paid stones: its price, the stones before and after,
    /// and the holding by kind; with a way to the notice on commercial transactions.
    /// </summary>
    public sealed class BossBattleEventBuyBattlePassDialogModel : DialogModelBase
    {
        public BossBattleEventBuyBattlePassDialogModel(int haveStone, int consumeStoneCount, bool shouldBackgroundClose)
            : base(shouldBackgroundClose)
        {
            BeforeStoneCount = haveStone;
            AfterStoneCount = haveStone - consumeStoneCount;
            var stones = UserDataCache.Instance.UserData.UserPurchase?.UserPurchasePointQuantity;
            StoneCountDetail = string.Format(
                CultureInfo.InvariantCulture,
                GetText<StaminaCureText>(StaminaCureText.StoneCountDetail),
                Formats.Count(stones?.Product ?? 0),
                Formats.Count(stones?.Free ?? 0)
            );
            DescriptionText = string.Format(
                CultureInfo.InvariantCulture,
                GetText<QuestText>(QuestText.EventRewardBattlePassNeedStone),
                Formats.Count(consumeStoneCount)
            );
        }

        public int BeforeStoneCount { get; }

        public int AfterStoneCount { get; }

        public string StoneCountDetail { get; }

        public string DescriptionText { get; }

        /// <summary>The player chose to buy.</summary>
        public bool IsDecide { get; private set; }

        /// <summary>The player asked for the notice on commercial transactions.</summary>
        public bool IsClickedSpecifiedCommercialCodeButton { get; private set; }

        public void Decide()
        {
            IsDecide = true;
            Close();
        }

        public void OnClickSpecifiedCommercialCode()
        {
            IsClickedSpecifiedCommercialCodeButton = true;
            Close();
        }
    }

    /// <summary>
    /// The distinct contents among an event's featured rewards. A detail steps it aside, and it comes back once the
    /// detail is left: at once over a unit's screen, and after the detail dialog of anything else.
    /// </summary>
    public sealed class BossBattleEventFeaturePointRewardListDialogModel : DialogModelBase
    {
        readonly FeatureRewardContent[] contents;
        readonly List<FeaturePointRewardScrollItemModel> scrollItemModels = [];
        readonly CompositeDisposable disposable = [];

        // The screen that opened the list: a unit's screen, which the list stepped aside for, ends the flows of its
        // own visit, and the list comes back on behalf of the screen it belongs to.
        readonly Scope owner = Scope.Current;

        public BossBattleEventFeaturePointRewardListDialogModel(
            FeatureRewardContent[] contents,
            bool shouldBackgroundClose
        )
            : base(shouldBackgroundClose)
        {
            this.contents = contents;
            var factory = new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master);
            factory.Refresh();
            // Ids are only unique within a category: stones and coins share the id 0.
            HashSet<(ContentCategory, int)> seen = [];
            foreach (var feature in contents)
            {
                if (!seen.Add((feature.Content.ContentCategory, feature.Content.Id)))
                    continue;
                var contentModel = factory.Create(feature.Content);
                contentModel.SetShowCount(false);
                if (contentModel.IconModel is Units.UnitIconModelBase unit)
                    unit.SetHideFlags(unit.HideFlags | HiddenDecorations(unit));
                contentModel.SetDetailFactory(new RewardContentDetail(UnitDetailType.RewardStatus));
                var isUnit = contentModel.IsUnit;
                contentModel
                    .OnOpenDetail.Subscribe(_ =>
                    {
                        if (isUnit)
                            CloseInstant();
                        else
                            Close();
                    })
                    .AddTo(disposable);
                contentModel.OnCloseDetail.Subscribe(_ => ReOpen(isUnit)).AddTo(disposable);
                scrollItemModels.Add(new(contentModel));
            }
        }

        public IReadOnlyList<FeaturePointRewardScrollItemModel> ItemModels => scrollItemModels;

        public void Prepare(IAssetManager assetManager)
        {
            AssetManager = assetManager;
            foreach (var row in scrollItemModels)
                row.Prepare(assetManager);
        }

        /// <summary>A fresh copy over the same contents, with the asset manager of this one, which has closed.</summary>
        public void ReOpen(bool isInstance)
        {
            disposable.Dispose();
            owner.Start(Again);

            async Task Again()
            {
                var next = new BossBattleEventFeaturePointRewardListDialogModel(contents, shouldBackgroundClose: true);
                next.Prepare(AssetManager);
                await AssetManager.Wait();
                if (isInstance)
                    await BossBattleEventFeaturePointRewardListDialogPresenter.CreateInstant(next);
                else
                    await BossBattleEventFeaturePointRewardListDialogPresenter.Queue(next);
            }
        }

        /// <summary>A scene card shows neither its value nor its type icons; an Arv shows no type icons either.</summary>
        static Units.UnitIconModelBase.IconDecorHideFlags HiddenDecorations(Units.UnitIconModelBase unit) =>
            (Units.UnitIconModelBase.IconDecorHideFlags)(
                unit is Units.SceneCardIconModel ? 388
                : unit is Units.ArvIconModel ? 396
                : 0
            );
    }
}
