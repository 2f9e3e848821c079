using System.Globalization;
using Stowmere;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>
/// Shows the level of the exchange screen that its model stands at, with the shop hand beside it and the holdings above,
/// and plays the presentation of a rare unit that an exchange gave.
/// </summary>
public sealed partial class ExchangePresenter : ScenePresenterBase<ExchangeSceneModel>
{
    IAssetManager assetManager = null!;

    /// <summary>Hands each view its part of the screen model.</summary>
    public override void Initialize(ExchangeSceneModel sceneModel)
    {
        base.Initialize(sceneModel);
        homeSkeletonPresenter.Initialize(model.HomeSkeletonModel);
        categoryListPresenter.Initialize(model.CategoryListModel);
        subCategoryListPresenter.Initialize(model.SubCategoryListModel);
        contentGroupTabPresenter.Initialize(model);
        arvPerformer.Initialize();
        scenecardPerformer.Initialize();
        pilotPerformer.Initialize();
        headerItemStatusPresenter.Initialize(model.ExchangeItemStatusModel);
    }

    /// <summary>The card's presentation loads with the screen's assets, and the pilot's loads its cut ahead.</summary>
    public async Task Prepare(IAssetManager assets)
    {
        assetManager = assets;
        scenecardPerformer.Prepare(assets);
        await pilotPerformer.Prepare(assets);
    }

    public override void Run()
    {
        base.Run();
        Scope.Current.Start(() => model.Run(DestroyToken));
        model
            .OnPerformArv.Subscribe(data =>
                Scope.Current.Start(() => Perform(arvPerformer.Node, () => arvPerformer.Play(assetManager, data)))
            )
            .AddTo(this);
        model
            .OnPerformScenecard.Subscribe(data =>
                Scope.Current.Start(() =>
                    Perform(scenecardPerformer.Node, () => scenecardPerformer.PerformScenecard(data))
                )
            )
            .AddTo(this);
        model
            .OnPerformPilot.Subscribe(data =>
                Scope.Current.Start(() => Perform(pilotPerformer.Node, () => pilotPerformer.PerformPilot(data)))
            )
            .AddTo(this);
        categoryListPresenter.Run();
        subCategoryListPresenter.Run();
        contentGroupTabPresenter.Run();
        headerItemStatusPresenter.Run();
        background.Sprite = model.Background;
        model.RefreshHeader();
    }

    /// <summary>Each presentation reports its end, even one that failed, so that the result that waits on it goes on.</summary>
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

    protected override void OnDestroy() => model?.Destroy();
}

/// <summary>An offer's row: what it gives, its price and what is held of it, how often it can still be taken.</summary>
public sealed class ExchangeScrollItemPresenter : ScrollItemPresenterBase
{
    const float PriceIconSize = 40;

    readonly ExchangeIconPresenter exchangeIconPresenter;
    readonly Label contentName;

    /// <summary>Keeps a name's closing bracket from standing alone on the second line.</summary>
    readonly FinalCharacterNewLine contentNameNewline = new(NameLineLength, ')');
    readonly Label needCount;
    readonly Color lackColor = TextLook.Alert.Color;
    readonly ContentPresenter needContentPresenter;
    readonly RectNode freeLabel;
    readonly RectNode paidLabel;
    readonly RectNode unlimitedRoot;
    readonly RectNode limitRoot;
    readonly Label limitCount;
    readonly RectNode recommendLabel;
    readonly RectNode newLabel;
    readonly RectNode completeLabel;
    readonly ButtonComponent exchangeButton;
    readonly Color normalColor;
    ExchangeScrollItemModel? model;
    readonly CompositeDisposable disposable = [];

    /// <summary>The length of a name whose last character would just fail to fit on the row's line.</summary>
    const int NameLineLength = 30;

    public ExchangeScrollItemPresenter()
    {
        Build(
            Row(
                    Embed(out exchangeIconPresenter),
                    Column(
                            Row(
                                    Tag(TextOf<ExchangeText>("New"), Theme.Crimson).As(out newLabel),
                                    Tag(TextOf<ExchangeText>("Recommend"), Theme.Amber).As(out recommendLabel),
                                    Tag(TextOf<ExchangeText>("Complete"), Theme.Gray).As(out completeLabel)
                                )
                                .Gap(8),
                            Line(out contentName, TextLook.Strong),
                            ExchangeDialogParts.LimitOrUnlimited(
                                out unlimitedRoot,
                                out limitRoot,
                                out limitCount,
                                Anchor.Left
                            )
                        )
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Row(
                            Box(Embed(out needContentPresenter).At(Anchor.Center)).Square(PriceIconSize),
                            Line(out needCount, TextLook.Strong),
                            Tag(TextOf<ExchangeText>("Free"), Theme.Green).As(out freeLabel),
                            Tag(TextOf<ExchangeText>("Paid"), Theme.Amber).As(out paidLabel)
                        )
                        .Gap(8),
                    // Every row repeats it, so it is a lesser key, with the amber rim of one that takes what its
                    // row offers: a column of amber keys leaves the screen with no one main action.
                    CaptionButton(ButtonLook.Ready, out exchangeButton, out _, TextOf<ExchangeText>("Exchange"))
                )
                .Gap(24)
                .Padded(new(20, 8))
                .On(Surface.Hud)
                .Fill()
        );
        Node.Add(contentNameNewline);
        normalColor = needCount.Color;
        needContentPresenter.Node.LocalScale = new(PriceIconSize / Theme.IconSize);
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ExchangeScrollItemModel row)
            return;
        this.model = row;
        disposable.Clear();
        Node.Name = $"offer{row.Offer.ExchangeId}";
        exchangeIconPresenter.Initialize(row.IconModel);
        contentName.Text = contentNameNewline.Convert(row.TargetContent.Content.Name);
        var need = row.NeedContent;
        needCount.Text = need.Quantity.ToString("#,0", CultureInfo.InvariantCulture);
        row.NeedContentPossession.Subscribe(held => needCount.Color = held < need.Quantity ? lackColor : normalColor)
            .AddTo(disposable);
        (unlimitedRoot.IsActive, limitRoot.IsActive) = (row.IsUnlimitedExchange, !row.IsUnlimitedExchange);
        freeLabel.IsActive = need.ContentCategory == ContentCategory.FreeStoreCoin;
        paidLabel.IsActive = need.ContentCategory == ContentCategory.PaidStoreCoin;
        needContentPresenter.UpdateContent(row.NeedContentIcon);
        row.ExchangeableCount.Subscribe(count => limitCount.Text = count.ToString("N0", CultureInfo.InvariantCulture))
            .AddTo(disposable);
        row.Exchangeable.Subscribe(exchangeable => exchangeButton.SetInteractable(exchangeable)).AddTo(disposable);
        row.IsExchangeLimit.Subscribe(limit => completeLabel.IsActive = limit).AddTo(disposable);
        row.IsNew.Subscribe(isNew => newLabel.IsActive = isNew).AddTo(disposable);
        row.Recommend.Subscribe(recommend => recommendLabel.IsActive = recommend).AddTo(disposable);
        exchangeButton.OnClick.Subscribe(_ => this.model?.Exchange()).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
