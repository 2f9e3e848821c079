using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Exchange;

/// <summary>
/// Shows the level of the exchange screen that its model stands at, with the shop hand beside it and the holdings above,
/// and plays the presentation of a rare unit that an exchange gave.
/// </summary>
public sealed class ExchangePresenter : ScenePresenterBase<ExchangeSceneModel>
{
    const float RowHeight = 120;

    readonly Image background;
    readonly HomeSkeletonPresenter character;
    readonly ExchangeHeaderItemStatusPresenter headerStatus;
    readonly RectNode categoryPage;
    readonly ExchangeCategoryListPresenter categoryList;
    readonly ExchangeSubCategoryListPresenter subCategoryList;
    readonly RectNode lineupPage;
    readonly RectNode tabRow;
    readonly ExchangeGroupTab[] tabs = new ExchangeGroupTab[ExchangeSceneModel.MaxTabs];
    readonly ScrollView offerList;
    readonly ButtonComponent closeSuddenButton;
    readonly ReceiveArvPerformer receiveArvPerformer;
    readonly ReceivePilotPerformer receivePilotPerformer;
    readonly ReceiveScenecardPerformer receiveScenecardPerformer;

    public ExchangePresenter() =>
        Build(
            Box(
                UnderHeader(
                        out background,
                        Row(
                                Box(Embed(out character).Fill()).Size(width: 400),
                                Column(
                                        Row(Spacer(), Embed(out headerStatus)).Size(height: 52),
                                        Box(
                                                Pane(
                                                        Surface.Hud,
                                                        Box(
                                                                Embed(out categoryList).Fill(),
                                                                Embed(out subCategoryList).Fill()
                                                            )
                                                            .Fill(new(24, 20))
                                                    )
                                                    .Fill()
                                                    .As(out categoryPage),
                                                Column(
                                                        Row(
                                                                Row([
                                                                        .. Enumerable
                                                                            .Range(0, ExchangeSceneModel.MaxTabs)
                                                                            .Select(index => Embed(out tabs[index])),
                                                                    ])
                                                                    .Gap(Theme.Unit)
                                                                    .As(out tabRow),
                                                                Spacer(),
                                                                SmallButton(
                                                                    out closeSuddenButton,
                                                                    TextOf<ExchangeText>("CloseSuddenConfirmTitle")
                                                                )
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
                                            .Grow()
                                    )
                                    .Gap(Theme.Unit)
                                    .Grow()
                            )
                            .Gap(2 * Theme.Unit)
                    )
                    .Fill(),
                Embed(out receiveArvPerformer).Fill().Hidden(),
                Embed(out receivePilotPerformer).Fill().Hidden(),
                Embed(out receiveScenecardPerformer).Fill().Hidden()
            )
        );

    public override void Run()
    {
        background.Sprite = model.Background;
        character.Initialize(model.HomeSkeletonModel);
        headerStatus.Initialize(model.ExchangeItemStatusModel);
        headerStatus.Run();
        receiveArvPerformer.Initialize();
        receivePilotPerformer.Initialize();
        receiveScenecardPerformer.Initialize();
        receiveScenecardPerformer.Prepare(model.AssetManager);
        categoryList.Initialize(model.CategoryListModel);
        categoryList.Run();
        subCategoryList.Initialize(model.SubCategoryListModel);
        subCategoryList.Run();
        model.Current.Subscribe(ShowLineup).AddTo(this);
        model
            .OpenCategory.Subscribe(category => closeSuddenButton.Node.IsActive = category?.IsSudden() == true)
            .AddTo(this);
        closeSuddenButton.OnClick.Subscribe(this, model.ConfirmCloseSudden);
        for (var index = 0; index < tabs.Length; index++)
        {
            var tab = index;
            tabs[index].OnClick.Subscribe(_ => model.SelectTab(tab)).AddTo(this);
        }
        model
            .OnPerformArv.Subscribe(data =>
                Perform(receiveArvPerformer.Node, () => receiveArvPerformer.Play(model.AssetManager, data)).Forget()
            )
            .AddTo(this);
        model
            .OnPerformPilot.Subscribe(data =>
                Perform(receivePilotPerformer.Node, () => receivePilotPerformer.PerformPilot(data)).Forget()
            )
            .AddTo(this);
        model
            .OnPerformScenecard.Subscribe(data =>
                Perform(receiveScenecardPerformer.Node, () => receiveScenecardPerformer.PerformScenecard(data)).Forget()
            )
            .AddTo(this);
        model.Run();
    }

    async Task Perform(RectNode performer, Func<Task> play)
    {
        performer.IsActive = true;
        try
        {
            await play();
        }
        finally
        {
            performer.IsActive = false;
            model.CompleteExchangePerformer();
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
            tabs[index].SetTabName(index < groups.Length ? groups[index].TabName : "");
            tabs[index].SetSelect(index == model.TabIndex.CurrentValue);
        }
        offerList.UpdateContents([.. model.Offers]);
    }
}

/// <summary>An offer's row: what it gives, its price and what is held of it, how often it can still be taken.</summary>
public sealed class ExchangeOfferRowPresenter : ScrollItemPresenterBase
{
    readonly ExchangeIconPresenter icon;
    readonly Label name;
    readonly Image priceIcon;
    readonly Label price;
    readonly Label held;
    readonly Label remaining;
    readonly RectNode newTag;
    readonly RectNode recommendTag;
    readonly ButtonComponent button;
    readonly SerialDisposable binding = new();

    public ExchangeOfferRowPresenter() =>
        Build(
            Row(
                    Embed(out icon),
                    Column(
                            Row(
                                    Tag(TextOf<ExchangeText>("New"), Theme.Crimson).As(out newTag),
                                    Tag(TextOf<ExchangeText>("Recommend"), Theme.Amber).As(out recommendTag)
                                )
                                .Gap(8),
                            Line(out name, TextLook.Strong),
                            Line(out remaining, TextLook.Caption)
                        )
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Column(
                            Row(
                                    SpriteImage(out priceIcon, ImageFit.Contain).Square(40),
                                    Line(out price, TextLook.Strong)
                                )
                                .Gap(8),
                            Line(out held, TextLook.Caption)
                        )
                        .Aligned(Anchor.Right),
                    PositiveButton(out button, TextOf<ExchangeText>("Exchange"))
                )
                .Gap(24)
                .Padded(new(20, 8))
                .On(Surface.Hud)
                .Fill()
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ExchangeOfferRowModel row)
            return;
        Node.Name = $"offer{row.Offer.ExchangeId}";
        icon.Initialize(row.IconModel);
        name.Text = row.Offer.ExchangeContentName;
        (price.Text, held.Text, remaining.Text) = ($"{row.Offer.NeedContent.Quantity:N0}", row.Held, row.Remaining);
        (newTag.IsActive, recommendTag.IsActive) = (row.Offer.IsNew, row.Offer.IsRecommend && !row.Offer.IsNew);
        // A price in stones never dims the button: its press tells of the shortage and leads to the shop.
        button.SetInteractable(row.Offer.ExchangeableCount.Exchangeable);
        binding.Disposable = Disposable.Combine(
            button.OnClick.Subscribe(_ => row.OnClick()),
            row.NeedIconModel.IconImage.Subscribe(sprite => priceIcon.Sprite = sprite)
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
