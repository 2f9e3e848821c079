using Stowmere;
using Velmar.Scroll;

namespace Velmar.Exchange;

/// <summary>
/// Shows the level of the exchange screen that its model stands at, with the shop hand beside it and the holdings above,
/// and plays the presentation of a rare unit that an exchange gave.
/// </summary>
public sealed partial class ExchangePresenter : ScenePresenterBase<ExchangeSceneModel>
{
    public override void Run()
    {
        background.Sprite = model.Background;
        character.Initialize(model.HomeSkeletonModel);
        headerStatus.Initialize(model.ExchangeItemStatusModel);
        headerStatus.Run();
        receiveArvPerformer.Initialize();
        receivePilotPerformer.Initialize();
        receiveScenecardPerformer.Initialize();
        categoryList.Initialize(model.CategoryListModel);
        categoryList.Run();
        subCategoryList.Initialize(model.SubCategoryListModel);
        subCategoryList.Run();
        model
            .CurrentGroupList.Subscribe(lineup =>
            {
                (categoryPage.IsActive, lineupPage.IsActive) = (lineup is null, lineup is not null);
                contentGroupTab.UpdateCategoryContentGroup(lineup);
            })
            .AddTo(this);
        // The close key stands on a sudden lineup alone, which names the category that it sends away.
        contentGroupTab.OnCloseSudden.Subscribe(
            this,
            () =>
            {
                if (model.CurrentGroupList.CurrentValue is { } lineup)
                    model.ConfirmCloseSudden(lineup.CategoryId);
            }
        );
        model
            .NewUnits.OnPerformArv.Subscribe(data =>
                Start(() => Perform(receiveArvPerformer.Node, () => receiveArvPerformer.Play(model.AssetManager, data)))
            )
            .AddTo(this);
        model
            .NewUnits.OnPerformPilot.Subscribe(data =>
                Start(() => Perform(receivePilotPerformer.Node, () => receivePilotPerformer.PerformPilot(data)))
            )
            .AddTo(this);
        model
            .NewUnits.OnPerformScenecard.Subscribe(data =>
                Start(() =>
                    Perform(receiveScenecardPerformer.Node, () => receiveScenecardPerformer.PerformScenecard(data))
                )
            )
            .AddTo(this);
        Scope.Current.Start(() => model.Run());
    }

    /// <summary>
    /// The card's presentation loads with the screen's assets, and the pilot's loads its cut ahead, as a draw's does; this
    /// ends with the screen's wait.
    /// </summary>
    public Task PreparePerformers(IAssetManager assets)
    {
        receiveScenecardPerformer.Prepare(assets);
        return receivePilotPerformer.Prepare(assets);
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
            model.NewUnits.CompleteExchangePerformer();
        }
    }
}

/// <summary>An offer's row: what it gives, its price and what is held of it, how often it can still be taken.</summary>
public sealed class ExchangeScrollItemPresenter : ScrollItemPresenterBase
{
    readonly ExchangeIconPresenter icon;
    readonly Label name;
    readonly Image priceIcon;
    readonly Label price;
    readonly RectNode unlimitedRoot;
    readonly RectNode limitRoot;
    readonly Label limitCount;
    readonly RectNode newTag;
    readonly RectNode recommendTag;
    readonly RectNode completeTag;
    readonly RectNode freeTag;
    readonly RectNode paidTag;
    readonly ButtonComponent button;
    readonly SerialDisposable binding = new();

    public ExchangeScrollItemPresenter() =>
        Build(
            Row(
                    Embed(out icon),
                    Column(
                            Row(
                                    Tag(TextOf<ExchangeText>("New"), Theme.Crimson).As(out newTag),
                                    Tag(TextOf<ExchangeText>("Recommend"), Theme.Amber).As(out recommendTag),
                                    Tag(TextOf<ExchangeText>("Complete"), Theme.Gray).As(out completeTag)
                                )
                                .Gap(8),
                            Line(out name, TextLook.Strong),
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
                            SpriteImage(out priceIcon, ImageFit.Contain).Square(40),
                            Line(out price, TextLook.Strong),
                            Tag(TextOf<ExchangeText>("Free"), Theme.Green).As(out freeTag),
                            Tag(TextOf<ExchangeText>("Paid"), Theme.Amber).As(out paidTag)
                        )
                        .Gap(8),
                    // Every row repeats it, so it is a lesser key, with the amber rim of one that takes what its
                    // row offers: a column of amber keys leaves the screen with no one main action.
                    CaptionButton(ButtonLook.Ready, out button, out _, TextOf<ExchangeText>("Exchange"))
                )
                .Gap(24)
                .Padded(new(20, 8))
                .On(Surface.Hud)
                .Fill()
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        if (model is not ExchangeScrollItemModel row)
            return;
        Node.Name = $"offer{row.Offer.ExchangeId}";
        icon.Initialize(row.IconModel);
        name.Text = row.Offer.ExchangeContentName;
        price.Text = Formats.Count(row.Offer.NeedContent.Quantity);
        (unlimitedRoot.IsActive, limitRoot.IsActive) = (row.IsUnlimitedExchange, !row.IsUnlimitedExchange);
        limitCount.Text = Formats.Count(row.ExchangeableCount);
        price.Color = row.IsShort ? TextLook.Alert.Color : TextLook.Strong.Color;
        (newTag.IsActive, recommendTag.IsActive, completeTag.IsActive) = (
            row.Offer.IsNew,
            row.Recommend,
            row.IsExchangeLimit
        );
        freeTag.IsActive = row.Offer.NeedContent.ContentCategory == ContentCategory.FreeStoreCoin;
        paidTag.IsActive = row.Offer.NeedContent.ContentCategory == ContentCategory.PaidStoreCoin;
        button.SetInteractable(row.Exchangeable);
        binding.Disposable = Disposable.Combine(
            button.OnClick.Subscribe(_ => row.OnClick()),
            row.NeedIconModel.IconImage.Subscribe(sprite =>
                priceIcon.Sprite = PriceMark.Of(row.Offer.NeedContent) ?? sprite
            )
        );
    }

    protected override void OnDestroy() => binding.Dispose();
}
