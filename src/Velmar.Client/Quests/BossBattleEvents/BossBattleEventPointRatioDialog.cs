using System.Globalization;
using Stowmere;
using Velmar.BossBattleEvent;
using Velmar.Contents;
using Velmar.Database;
using Velmar.Dialogs;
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
        readonly ReactiveProperty<bool> isInitialized = new();
        readonly CompositeDisposable disposable = [];

        public BossBattleEventPointRatioDialogModel(
            float pointRatio,
            float maxPointRatio,
            float mainPointRatio,
            float subPointRatio,
            BossBattleEventPointRatioUnitIconModel[] mainModels,
            BossBattleEventPointRatioUnitIconModel[] subModels
        )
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

    /// <summary>The bonus and its cap over a scrolling sheet of the main and the sub bonus units.</summary>
    public sealed class BossBattleEventPointRatioDialogPresenter
        : DialogPresenterBase<BossBattleEventPointRatioDialogPresenter, BossBattleEventPointRatioDialogModel>
    {
        const float ScrollWidth = 620;
        const float ScrollHeight = 272;

        readonly SpaceSetting spaceSetting = new(left: 20, top: 12, bottom: 12, horizontalIconNum: 5, space: 12);
        readonly ScrollArea scrollRect;
        readonly Label pointRatio;
        readonly Label description;
        readonly Header mainHeader;
        readonly Header subHeader;
        readonly RectNode content;
        readonly RectNode sheet;
        readonly ButtonComponent button;

        public BossBattleEventPointRatioDialogPresenter() =>
            Build(
                DialogFrame(
                    DialogSize.Medium,
                    TextOf<QuestText>("EventPointBonusCaption"),
                    body: Column(
                            Row(
                                    Line(TextOf<QuestText>("EventPointRatioNow"), TextLook.Body),
                                    Line(out pointRatio, TextLook.KeyNumber)
                                )
                                .Gap(12)
                                .Aligned(Anchor.Center),
                            Paragraph(out description, TextLook.Caption),
                            Scrolling(
                                    out scrollRect,
                                    Box(
                                            (mainHeader = new(TextOf<QuestText>("EventPointRatioMain"))).root,
                                            (subHeader = new(TextOf<QuestText>("EventPointRatioSub"))).root
                                        )
                                        .As(out content, "content")
                                )
                                .Size(width: ScrollWidth)
                                .TallerOnTallScreens(ScrollHeight)
                                .As(out sheet)
                        )
                        .Gap(12),
                    footer: Row(NegativeButton(out button, TextOf<CommonText>(CommonText.Close)))
                )
            );

        /// <summary>The room between the header of the sheet and its top edge.</summary>
        public int HeaderPadding { get; set; } = 15;

        protected override void Run()
        {
            pointRatio.Text = model.PointRatio;
            description.Text = model.Description;
            mainHeader.Show(model.MainPointRatio, model.MainPointRatioMax);
            subHeader.Show(model.SubPointRatio, model.SubPointRatioMax);
            button.OnClick.Subscribe(this, model.Close);
            model.IsInitialized.Where(ready => ready).Take(1).Subscribe(_ => SetupScrollView()).AddTo(this);
            content.IsActive = false;
            Performer
                .OnStartComplete.Take(1)
                .Subscribe(_ =>
                {
                    content.IsActive = true;
                    scrollRect.NormalizedPosition = new(0, 1);
                })
                .AddTo(this);
        }

        protected override void OnDestroy() => model?.Release();

        /// <summary>
        /// Places the headers and the icons on the sheet, from its centre with y up: the main units under their
        /// header, then the sub units under theirs, a row of <see cref="SpaceSetting.horizontalIconNum"/> at a time.
        /// </summary>
        void SetupScrollView()
        {
            var (iconHeight, iconWidth) = (
                BossBattleEventPointRatioUnitIconPresenter.Height,
                BossBattleEventPointRatioUnitIconPresenter.Width
            );
            var headerHeight = Header.Height;
            var perRow = spaceSetting.horizontalIconNum;
            var rowsMain = model.MainModels.Length / perRow;
            var rowsSub = model.SubModels.Length / perRow;
            var height =
                (iconHeight + spaceSetting.bottom) * (rowsMain + rowsSub + 2)
                + 2 * headerHeight
                + 2 * spaceSetting.top
                + HeaderPadding;
            content.Size(ScrollWidth, height);
            sheet.Require<SpareCanvasRoom>().Most = height;
            var mainY = height / 2 - HeaderPadding;
            Place(mainHeader.root, -ScrollWidth / 2 + spaceSetting.left, mainY);
            var x0 = spaceSetting.left - ScrollWidth / 2;
            var y0 = mainY - headerHeight - spaceSetting.top;
            PlaceIcons(model.MainModels, x0, y0);
            var subY = y0 - (iconHeight + spaceSetting.bottom) * (rowsMain + 1);
            Place(subHeader.root, -ScrollWidth / 2 + spaceSetting.left, subY);
            PlaceIcons(model.SubModels, x0, subY - headerHeight - spaceSetting.top);

            void PlaceIcons(BossBattleEventPointRatioUnitIconModel[] icons, float x, float y)
            {
                for (var index = 0; index < icons.Length; index++)
                {
                    var icon = new BossBattleEventPointRatioUnitIconPresenter();
                    icon.Node.Name = $"unit{icons[index].ContentModel.Content.Id}";
                    content.AddChild(icon.Node);
                    Place(
                        icon.Node,
                        x + (iconWidth + spaceSetting.space) * (index % perRow),
                        y - (iconHeight + spaceSetting.bottom) * (index / perRow)
                    );
                    icon.UpdateContent(icons[index]);
                }
            }
        }

        /// <summary>Puts a node's top-left corner at a point measured from the sheet's centre, y up.</summary>
        static void Place(RectNode node, float x, float y)
        {
            node.AnchorMin = node.AnchorMax = new(0.5f, 0.5f);
            node.Pivot = new(0, 1);
            (node.AnchoredPosition, node.IgnoresLayout) = (new(x, y), true);
        }

        /// <summary>The caption of a kind of bonus, with the bonus a unit gives and its cap.</summary>
        public sealed class Header
        {
            public const float Height = 36;
            public readonly RectNode root;
            readonly Label pointRatio;
            readonly Label pointRatioMax;

            public Header(Wording caption) =>
                root = Row(
                        Line(caption, TextLook.Strong),
                        Line(out pointRatio, TextLook.Strong),
                        Line(out pointRatioMax, TextLook.Caption)
                    )
                    .Gap(Theme.Unit)
                    .Size(ScrollWidth - 40, Height);

            public void Show(string ratio, string max)
            {
                pointRatio.Text = ratio;
                pointRatioMax.Text = max;
            }
        }

        /// <summary>The spacing of the sheet: its margins and the icons to a row.</summary>
        public sealed class SpaceSetting(float left, float top, float bottom, int horizontalIconNum, float space)
        {
            public readonly float left = left;
            public readonly float top = top;
            public readonly float bottom = bottom;
            public readonly int horizontalIconNum = horizontalIconNum;
            public readonly float space = space;
        }
    }
}
