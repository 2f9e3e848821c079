using System.Globalization;
using Velmar.BossBattleEvent;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.BossBattleEvent
{
    /// <summary>An event unit of the bonus: its icon, and how many the player owns, greyed out when none.</summary>
    public sealed class BossBattleEventPointRatioUnitIconModel : ScrollItemModelBase
    {
        /// <summary>The colour of the count of a unit that the player does not own.</summary>
        public static readonly Color NoneTargetUnitColor = new(1, 1, 1, 0.6f);

        public BossBattleEventPointRatioUnitIconModel(ContentModel contentModel)
        {
            ContentModel = contentModel;
            var quantity = contentModel.Content.Quantity;
            IsShowGrayout = quantity < 1;
            (CountText, TextColor) = IsShowGrayout
                ? (GetText<QuestText>(QuestText.EventNoneTargetUnit), NoneTargetUnitColor)
                : (string.Format(CultureInfo.InvariantCulture, "×{0}", quantity), Color.White);
            contentModel.SetShowCount(false);
            if (contentModel.IconModel is UnitIconModelBase unit)
                unit.SetHideFlags(
                    unit.HideFlags
                        | UnitIconModelBase.IconDecorHideFlags.ValueText
                        | (
                            unit is SceneCardIconModel
                                ? UnitIconModelBase.IconDecorHideFlags.LowerLeftTypeIcon
                                : default
                        )
                );
        }

        public ContentModel ContentModel { get; }

        public string CountText { get; }

        public Color TextColor { get; }

        public bool IsShowGrayout { get; }
    }

    /// <summary>A unit's icon over how many the player owns, veiled when none.</summary>
    public sealed class BossBattleEventPointRatioUnitIconPresenter : RectComponent
    {
        public const float Width = Theme.IconSize;
        public const float Height = Theme.IconSize + 28;

        readonly ContentPresenter contentPresenter;
        readonly Label countText;
        readonly RectNode grayout;

        public BossBattleEventPointRatioUnitIconPresenter() =>
            Build(
                Column(
                        Box(
                                Embed(out contentPresenter).At(Anchor.Center),
                                Pane(Surface.Scrim).Fill().As(out grayout, "grayout")
                            )
                            .Square(Theme.IconSize),
                        Line(out countText, TextLook.Caption).Aligned(Anchor.Center)
                    )
                    .Gap(4)
                    .Size(Width, Height)
            );

        public void UpdateContent(BossBattleEventPointRatioUnitIconModel model)
        {
            countText.Text = model.CountText;
            countText.Color = model.TextColor;
            grayout.IsActive = model.IsShowGrayout;
            contentPresenter.UpdateContent(model.ContentModel);
        }
    }
}

namespace Velmar.Dialogs
{
    /// <summary>
    /// How the player's point bonus is made: the bonus now and its cap, and the event's units of each kind of bonus
    /// with how many of each the player owns. A unit's details close the dialog, which the top opens again on return.
    /// </summary>
    public sealed class BossBattleEventPointRatioDialogModel : DialogModelBase
    {
        public BossBattleEventPointRatioDialogModel(
            float pointRatio,
            float maxPointRatio,
            float mainPointRatio,
            float subPointRatio,
            BossBattleEventPointRatioUnitIconModel[] mainModels,
            BossBattleEventPointRatioUnitIconModel[] subModels
        )
            : base(shouldBackgroundClose: true)
        {
            var ratioFormat = GetText<QuestText>(QuestText.EventPointRatioFormat);
            var maxFormat = GetText<QuestText>(QuestText.EventPointRatioMaxFormat);
            PointRatio = BossBattleEventRatioText.Format(
                GetText<QuestText>(QuestText.EventPointBonusFormat),
                pointRatio
            );
            Description = string.Format(
                CultureInfo.InvariantCulture,
                GetText<QuestText>(QuestText.EventPointRatioDescription),
                BossBattleEventRatioText.OneDecimal(maxPointRatio)
            );
            MainPointRatio = string.Format(ratioFormat, BossBattleEventRatioText.OneDecimal(mainPointRatio));
            SubPointRatio = string.Format(ratioFormat, BossBattleEventRatioText.OneDecimal(subPointRatio));
            MainPointRatioMax = string.Format(maxFormat, BossBattleEventRatioText.OneDecimal(Define(MainMax) / 100f));
            SubPointRatioMax = string.Format(maxFormat, BossBattleEventRatioText.OneDecimal(Define(SubMax) / 100f));
            MainModels = mainModels;
            SubModels = subModels;
        }

        const string MainMax = "EVENT_BONUS_PARAM_MAIN_MAX";
        const string SubMax = "EVENT_BONUS_PARAM_SUB_MAX";

        public string PointRatio { get; }

        public string Description { get; }

        public string MainPointRatio { get; }

        public string SubPointRatio { get; }

        public string MainPointRatioMax { get; }

        public string SubPointRatioMax { get; }

        public BossBattleEventPointRatioUnitIconModel[] MainModels { get; }

        public BossBattleEventPointRatioUnitIconModel[] SubModels { get; }

        readonly ReactiveProperty<bool> isInitialized = new();
        readonly CompositeDisposable disposable = [];

        /// <summary>The icons are loaded.</summary>
        public ReadOnlyReactiveProperty<bool> IsInitialized => isInitialized;

        /// <summary>The dialog closed itself to show a unit's details, and is to open again on the way back.</summary>
        public bool IsNeedReopen { get; private set; }

        /// <summary>Loads the icons with the dialog's own assets, and wires their taps.</summary>
        public async Task Initialize()
        {
            foreach (var icon in MainModels.Concat(SubModels))
            {
                icon.ContentModel.Prepare(AssetManager);
                SetupContentModel(icon.ContentModel);
            }
            await AssetManager.Wait();
            isInitialized.Value = true;
        }

        /// <summary>A tap opens the details as a hold does; either closes the dialog at once, to come back later.</summary>
        public void SetupContentModel(ContentModel contentModel)
        {
            contentModel.OnClick.Subscribe(_ => contentModel.LongTap()).AddTo(disposable);
            contentModel
                .OnLongTap.Subscribe(_ =>
                {
                    IsNeedReopen = true;
                    CloseInstant();
                })
                .AddTo(disposable);
        }

        public void Release() => disposable.Dispose();

        static int Define(string key) => DatabaseManager.Instance.EventDefineMasterTable.FindByDefineKey(key).Value;
    }
}
