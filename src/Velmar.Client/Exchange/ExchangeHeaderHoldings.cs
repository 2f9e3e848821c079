using Stowmere;
using Velmar.Contents;
using Velmar.Purchases;

namespace Velmar.Exchange;

/// <summary>
/// The picture beside a price or a holding: coins and stones wear the marks that the header gives them on every other
/// screen, and anything else its own icon.
/// </summary>
public static class PriceMark
{
    /// <summary>The header's mark of a currency; none for any other content.</summary>
    public static Sprite? Of(Content content) =>
        content.ContentCategory switch
        {
            ContentCategory.GameCoin => Atlases.Sprite("icon_coin"),
            ContentCategory.FreeStoreCoin or ContentCategory.PaidStoreCoin or ContentCategory.MixStoreCoin =>
                Atlases.Sprite("icon_stone"),
            _ => null,
        };

    public static void Load(IAssetManager assetManager, Content content, Action<Sprite?> show)
    {
        if (Of(content) is { } mark)
            show(mark);
        else
            assetManager.Load<Sprite>(content.ImagePath, show);
    }
}

/// <summary>One holding of the strip: what it is, its picture, and how many are held.</summary>
public sealed class UserExchangeItemModel(Content content, int possession)
{
    readonly ReactiveProperty<Sprite?> icon = new();
    readonly ReactiveProperty<int> possessionCount = new(possession);
    readonly RewardContentDetail rewardContentDetail = new(UnitDetailType.InitialStatus);

    public Content Content => content;

    public ReadOnlyReactiveProperty<Sprite?> Icon => icon;

    public ReadOnlyReactiveProperty<int> Possession => possessionCount;

    public void Prepare(IAssetManager assetManager) =>
        assetManager.Load<Sprite>(content.ImagePath, sprite => icon.Value = sprite);

    public void UpdateCount(int count) => possessionCount.Value = count;

    public void OpenDetail() => Scope.Current.Start(() => rewardContentDetail.OpenDetail(new ContentData(content)));
}

/// <summary>
/// What the page is paid with, and how much of it is held: the stones at the top, a tab's prices in a lineup. Each
/// price is shown once, told apart by its kind as well as its id, since every currency has the id 0.
/// </summary>
[ReadOnlyViews]
public sealed partial class UserExchangeItemStatusModel(IAssetManager assetManager, IExchangeRepository repository)
{
    readonly ContentFactory contentFactory = new();

    readonly ReactiveProperty<bool> isVisible = new();
    readonly ReactiveProperty<UserExchangeItemModel[]> items = new([]);
    Content[] contents = [];

    public void SetVisible(bool visible)
    {
        isVisible.Value = visible;
        if (!visible)
            Reset();
    }

    public void Reset() => items.Value = [];

    public async Task UpdateStatus(IReadOnlyList<Content> shown)
    {
        contents = [.. shown];
        if (contents.Length == 0)
        {
            items.Value = [];
            return;
        }
        var entries = contents
            .DistinctBy(content => (content.ContentCategory, content.Id))
            .Select(content => new UserExchangeItemModel(
                content,
                repository.GetContentNum((int)content.ContentCategory, content.Id)
            ))
            .ToArray();
        foreach (var entry in entries)
            entry.Prepare(assetManager);
        await assetManager.Wait();
        items.Value = entries;
    }

    public Task SetRaremetal() => UpdateStatus([contentFactory.GetContent(ContentCategory.MixStoreCoin, 0, 1)]);

    public void Refresh()
    {
        foreach (var entry in items.Value)
            entry.UpdateCount(repository.GetContentNum((int)entry.Content.ContentCategory, entry.Content.Id));
    }
}

/// <summary>A holding: its picture and count; a long tap tells what it is.</summary>
public sealed class ExchangeItemStatusView : RectComponent
{
    readonly Image itemIcon;
    readonly Label quantity;
    readonly ButtonComponent button;

    public ExchangeItemStatusView() =>
        Build(
            Row(SpriteImage(out itemIcon, ImageFit.Contain).Square(36), Line(out quantity, TextLook.Strong))
                .Gap(8)
                .Padded(new(14, 4))
                .On(Surface.Hud)
                .Size(height: 48)
                .Pressable(out button)
        );

    public Observable<Unit> OnLongTap => button.OnLongTap;

    public void SetIcon(Sprite? sprite) => itemIcon.Sprite = sprite;

    public void SetQuantity(int count) => quantity.Text = Formats.Count(count);

    public void SetActive(bool isActive) => Node.IsActive = isActive;
}

/// <summary>The stones held, with the way to buy more.</summary>
public sealed class StoreItemStatusView : RectComponent
{
    readonly Image stoneIcon;
    readonly Label quantity;
    readonly ButtonComponent button;
    readonly ButtonComponent addButton;

    public StoreItemStatusView()
    {
        Build(
            Row(
                    SpriteImage(out stoneIcon, ImageFit.Contain).Square(36),
                    Line(out quantity, TextLook.Strong),
                    IconButton(out addButton, Glyphs.Plus)
                )
                .Gap(8)
                .Padded(new(14, 4))
                .On(Surface.Hud)
                .Size(height: 48)
                .Pressable(out button)
        );
        // The stones' own picture, the mark that the header gives them everywhere.
        stoneIcon.Sprite = Atlases.Sprite("icon_stone");
        addButton.OnClick.Subscribe(_ => Start(() => OpenStoreItemShop())).AddTo(this);
    }

    public Observable<Unit> OnLongTap => button.OnLongTap;

    public void SetQuantity(int count) => quantity.Text = Formats.Count(count);

    public void SetActive(bool isActive) => Node.IsActive = isActive;

    /// <summary>The shop on its stone tab; ends once it has closed.</summary>
    public static Task OpenStoreItemShop() => ShopOpener.OpenStoneShop(isWaitClose: true);
}

/// <summary>Shows the strip of holdings, one view for each, made anew when what is shown changes.</summary>
public sealed class ExchangeHeaderItemStatusPresenter : RectComponent
{
    readonly RectNode statusRoot;
    readonly List<RectNode> statusViews = [];
    readonly CompositeDisposable statusViewDisposable = [];
    UserExchangeItemStatusModel statusModel = null!;

    public ExchangeHeaderItemStatusPresenter() => Build(Row().Gap(Theme.Unit).As(out statusRoot));

    public void Initialize(UserExchangeItemStatusModel model) => statusModel = model;

    public void Run()
    {
        statusModel.IsVisible.Subscribe(visible => statusRoot.IsActive = visible).AddTo(this);
        statusModel.Items.Subscribe(UpdateContent).AddTo(this);
    }

    public void UpdateContent(UserExchangeItemModel[] itemModels)
    {
        statusViewDisposable.Clear();
        foreach (var view in statusViews)
            view.Destroy();
        statusViews.Clear();
        foreach (var entry in itemModels)
        {
            RectNode node;
            if (entry.Content.IsStoreCoin)
            {
                var view = new StoreItemStatusView();
                entry.Possession.Subscribe(view.SetQuantity).AddTo(statusViewDisposable);
                view.OnLongTap.Subscribe(_ => entry.OpenDetail()).AddTo(statusViewDisposable);
                node = view.Node.Named("stones");
            }
            else
            {
                var view = new ExchangeItemStatusView();
                entry.Icon.Subscribe(view.SetIcon).AddTo(view);
                entry.Possession.Subscribe(view.SetQuantity).AddTo(statusViewDisposable);
                view.OnLongTap.Subscribe(_ => entry.OpenDetail()).AddTo(statusViewDisposable);
                node = view.Node.Named($"holding{(int)entry.Content.ContentCategory}_{entry.Content.Id}");
            }
            statusRoot.AddChild(node);
            statusViews.Add(node);
        }
    }
}
