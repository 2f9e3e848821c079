using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>Shows the level of the exchange screen that its model stands at.</summary>
public sealed class ExchangePresenter : ScenePresenterBase<ExchangeSceneModel>
{
    const float RowHeight = 96;

    readonly Image background;
    readonly RectNode categoryPage;
    readonly ScrollView categoryList;
    readonly RectNode lineupPage;
    readonly RectNode tabRow;
    readonly ButtonComponent[] tabs = new ButtonComponent[ExchangeSceneModel.MaxTabs];
    readonly Label[] tabNames = new Label[ExchangeSceneModel.MaxTabs];
    readonly RectNode[] tabMarks = new RectNode[ExchangeSceneModel.MaxTabs];
    readonly ScrollView offerList;
    readonly ButtonComponent closeSuddenButton;

    public ExchangePresenter() =>
        Build(
            UnderHeader(
                out background,
                Box(
                    Pane(
                            Surface.Hud,
                            ScrollList(
                                    out categoryList,
                                    () => new ExchangeCategoryRowPresenter(),
                                    RowHeight,
                                    TextOf<ExchangeText>("NoCategories")
                                )
                                .Fill(new(24, 20))
                        )
                        .Fill()
                        .As(out categoryPage),
                    Column(
                            Row(
                                    Row([.. Enumerable.Range(0, ExchangeSceneModel.MaxTabs).Select(TabButton)])
                                        .Gap(Theme.Unit)
                                        .As(out tabRow),
                                    Spacer(),
                                    SmallButton(out closeSuddenButton, TextOf<ExchangeText>("CloseSuddenConfirmTitle"))
                                )
                                .Size(height: Theme.FieldHeight),
                            Pane(
                                    Surface.Hud,
                                    ScrollList(
                                            out offerList,
                                            () => new ExchangeOfferRowPresenter(),
                                            RowHeight,
                                            TextOf<ExchangeText>("NoOffers")
                                        )
                                        .Fill(new(24, 20))
                                )
                                .Grow()
                        )
                        .Gap(2 * Theme.Unit)
                        .Fill()
                        .As(out lineupPage)
                )
            )
        );

    RectNode TabButton(int index) =>
        Row(Line(out tabNames[index], TextLook.SmallButton))
            .Aligned(Anchor.Center)
            .Padded(new(24, 0))
            .On(Surface.Hud)
            .Size(width: 220)
            .Holding(Pane(Surface.Selection).Fill().As(out tabMarks[index]))
            .Pressable(out tabs[index]);

    public override void Run()
    {
        background.Sprite = model.Background;
        model
            .CategoryRows.CombineLatest(model.SubCategoryRows, (top, sub) => sub.Length > 0 ? sub : top)
            .Subscribe(rows =>
            {
                categoryList.UpdateContents(rows);
                categoryList.JumpTo(0);
            })
            .AddTo(this);
        // A sudden category's row counts its minutes down.
        ServerInfo
            .Instance.NowTime.Select(now => now.Ticks / TimeSpan.TicksPerMinute)
            .DistinctUntilChanged()
            .Subscribe(_ => categoryList.Refresh())
            .AddTo(this);
        model.Current.Subscribe(ShowLineup).AddTo(this);
        model
            .OpenCategory.Subscribe(category => closeSuddenButton.Node.IsActive = category?.IsSudden() == true)
            .AddTo(this);
        closeSuddenButton.OnClick.Subscribe(this, () => model.ConfirmCloseSudden().Forget());
        for (var index = 0; index < tabs.Length; index++)
        {
            var tab = index;
            tabs[index].OnClick.Subscribe(this, () => model.SelectTab(tab));
        }
    }

    void ShowLineup(ExchangeCategoryListEntity? lineup)
    {
        (categoryPage.IsActive, lineupPage.IsActive) = (lineup is null, lineup is not null);
        if (lineup is null)
            return;
        var groups = lineup.ExchangeContentGroupEntities;
        tabRow.IsActive = groups.Length > 1;
        for (var index = 0; index < tabs.Length; index++)
        {
            tabs[index].Node.IsActive = index < groups.Length;
            tabNames[index].Text = index < groups.Length ? groups[index].TabName : "";
            tabMarks[index].IsActive = index == model.TabIndex.CurrentValue;
        }
        offerList.UpdateContents([.. model.Offers]);
    }
}

/// <summary>A category's row: its name, its reset or the minutes it has left, and a padlock while it is locked.</summary>
public sealed class ExchangeCategoryRowPresenter : ScrollItemPresenterBase
{
    readonly Label name;
    readonly Label caption;
    readonly RectNode newTag;
    readonly RectNode padlock;
    readonly ButtonComponent button;
    readonly SerialDisposable binding = new();

    public ExchangeCategoryRowPresenter() =>
        Build(
            Row(
                    Glyph(Glyphs.Lock, Theme.Dim, 28).As(out padlock),
                    Column(Line(out name, TextLook.Strong), Line(out caption, TextLook.Caption))
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Tag(TextOf<ExchangeText>("New"), Theme.Crimson).As(out newTag),
                    Glyph(Glyphs.ChevronRight, Theme.Text, 24)
                )
                .Gap(16)
                .Padded(new(24, 12))
                .On(Surface.Hud)
                .Fill()
                .Pressable(out button)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ExchangeCategoryRowModel row)
            return;
        Node.Name = $"category{row.Category.ExchangeCategoryId}";
        (name.Text, caption.Text) = (row.Category.Name, row.Caption);
        (newTag.IsActive, padlock.IsActive) = (row.Category is { IsNew: true, IsOpen: true }, !row.Category.IsOpen);
        binding.Disposable = button.OnClick.Subscribe(_ => row.OnClick());
    }

    protected override void OnDestroy() => binding.Dispose();
}

/// <summary>An offer's row: what it gives, what it costs, what is held and how often it can still be taken.</summary>
public sealed class ExchangeOfferRowPresenter : ScrollItemPresenterBase
{
    readonly Label name;
    readonly Label price;
    readonly Label held;
    readonly Label remaining;
    readonly ButtonComponent button;
    readonly SerialDisposable binding = new();

    public ExchangeOfferRowPresenter() =>
        Build(
            Row(
                    Column(Line(out name, TextLook.Strong), Line(out remaining, TextLook.Caption))
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Column(Line(out price, TextLook.Strong), Line(out held, TextLook.Caption)).Aligned(Anchor.Right),
                    PositiveButton(out button, TextOf<ExchangeText>("Exchange"))
                )
                .Gap(24)
                .Padded(new(24, 12))
                .On(Surface.Hud)
                .Fill()
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ExchangeOfferRowModel row)
            return;
        Node.Name = $"offer{row.Offer.ExchangeId}";
        (name.Text, price.Text, held.Text, remaining.Text) = (row.Name, row.Price, row.Held, row.Remaining);
        button.SetInteractable(row.Offer.ExchangeableCount.Exchangeable);
        binding.Disposable = button.OnClick.Subscribe(_ => row.OnClick());
    }

    protected override void OnDestroy() => binding.Dispose();
}

/// <summary>The count selector of an offer, with what it will cost.</summary>
public sealed class ExchangeConfirmDialogPresenter
    : DialogPresenterBase<ExchangeConfirmDialogPresenter, ExchangeConfirmDialogModel>
{
    readonly Label offerName;
    readonly Label cost;
    readonly Label held;
    readonly CountStepper stepper;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent cancelButton;

    public ExchangeConfirmDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<ExchangeText>("ExchangeConfirmTitle"),
                body: Column(
                        Paragraph(out offerName, TextLook.Strong),
                        Embed(out stepper),
                        StatRow(TextOf<ExchangeText>("Cost"), out cost),
                        StatRow(TextOf<ExchangeText>("Held"), out held)
                    )
                    .Gap(20),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decideButton, TextOf<ExchangeText>("Exchange"))
                )
            )
        );

    protected override void Run()
    {
        var offer = model.ContentEntity;
        offerName.Text = offer.IsPack
            ? $"{offer.ExchangeContentName}\n{string.Join(", ", offer.GetExchangeContents().Select(content => $"{content.Content.Name} ×{content.Content.Quantity:N0}"))}"
            : $"{offer.ExchangeContentName} ×{offer.ExchangeContent.Content.Quantity:N0}";
        held.Text = $"{model.Held:N0}";
        model.Cost.Subscribe(text => cost.Text = text).AddTo(this);
        stepper
            .Bind(
                model.Count,
                (model.Decreasable, model.Decrease, model.LongTapMinus),
                (model.Increasable, model.Increase, model.LongTapPlus),
                model.Max
            )
            .AddTo(this);
        Disposable.Create(model.Dispose).AddTo(this);
        decideButton.OnClick.Subscribe(this, model.Decide);
        cancelButton.OnClick.Subscribe(this, model.Close);
    }
}

sealed class ExchangeViews : IViewSet
{
    public IEnumerable<ViewBuilder> Views =>
        [
            TransitionManager.SceneOf(SceneDefine.Exchange, "Scenes/Exchange/Exchange", () => new ExchangeScene()) with
            {
                Background = BackgroundPathResolver.Common,
                Bgm = SceneBgm.Favorite,
            },
            ExchangeConfirmDialogPresenter.View("Exchanges/ExchangeConfirmDialog"),
        ];
}
