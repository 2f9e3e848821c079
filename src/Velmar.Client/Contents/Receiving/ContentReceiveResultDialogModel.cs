using Velmar.Contents;
using Velmar.Items;
using ServerContent = Velmar.Apis.Contents.Content;

namespace Velmar.Dialogs;

/// <summary>What the player has just received, and a sentence about what could not be. Prepare it before opening it.</summary>
public sealed class ContentReceiveResultDialogModel : DialogModelBase
{
    readonly Subject<Unit> onTransition = new();

    /// <param name="toPresentBox">Whether what did not fit went to the present box.</param>
    public ContentReceiveResultDialogModel(
        string title,
        IReadOnlyList<ServerContent> receiveContents,
        bool toPresentBox
    )
        : base(shouldBackgroundClose: true)
    {
        (Title, IconListModel) = (title, new(new IconRepository(new ContentReceiveResultIconFactory(receiveContents))));
        Description = GetText<PresentText>(
            toPresentBox ? PresentText.RewardReceivedAndOverflowToPresentBox : PresentText.PresentReceived
        );
    }

    /// <param name="acceptFailedTypes">The categories that did not fit, as the present box's answer numbers them.</param>
    public ContentReceiveResultDialogModel(
        string title,
        IReadOnlyList<ServerContent> receiveContents,
        IEnumerable<ServerContent>? expireContents,
        IEnumerable<int>? acceptFailedTypes
    )
        : this(title, receiveContents, expireContents, acceptFailedTypes?.Select(type => (ContentCategory)type)) { }

    public ContentReceiveResultDialogModel(
        string title,
        IReadOnlyList<ServerContent> receiveContents,
        IEnumerable<ServerContent>? expireContents,
        IEnumerable<ContentCategory>? acceptFailedTypes
    )
        : this(title, receiveContents, toPresentBox: false)
    {
        var refused = CreateAcceptFailedItemName(acceptFailedTypes ?? []);
        var expired = CreateAcceptFailedItemName(
            (expireContents ?? []).Select(content => (ContentCategory)content.ContentCategory).Distinct()
        );
        Description = (refused, expired) switch
        {
            ("", "") => Description,
            (_, "") => Sentence(PresentText.PresentReceivedAndOverflow, refused),
            ("", _) => Sentence(PresentText.PresentReceivedAndLimitOver, expired),
            _ => Sentence(PresentText.PresentReceivedAndOverflowAndLimitOver, refused),
        };
    }

    /// <summary>What hears the rows; it ends with the dialog's view.</summary>
    public CompositeDisposable CompositeDisposable { get; } = [];

    public string Title { get; }
    public string Description { get; }
    public IconListModel IconListModel { get; }

    /// <summary>A row's button is about to change the screen.</summary>
    public Observable<Unit> OnTransition => onTransition;

    /// <summary>Names the categories in order. The first that is not a unit's goes by the general word.</summary>
    public static string CreateAcceptFailedItemName(IEnumerable<ContentCategory> categories)
    {
        ContentCategory[] sorted = [.. categories.Order()];
        var general = Array.FindIndex(sorted, category => !PresentBoxDefine.IsAdjustmentContentCategory((int)category));
        return string.Join(
            GetText<PresentText>(PresentText.Comma),
            sorted.Select(
                (category, index) =>
                    index == general ? GetText<PresentText>(PresentText.Item) : ContentUtility.GetContentName(category)
            )
        );
    }

    public async Task Prepare()
    {
        await IconListModel.Refresh(AssetManager);
        foreach (var row in IconListModel.ItemModels.CurrentValue.Cast<ContentReceiveResultScrollItemModel>())
        {
            row.OnReceive.Subscribe(OnReceive).AddTo(CompositeDisposable);
            SetUpButton(row);
        }
        // The rows' pictures are ordered on this dialog's own loader, which no opener waits for.
        await AssetManager.Wait();
    }

    /// <summary>Moves to where the content is used, if it is used anywhere in particular, and closes.</summary>
    public Task OnClickReceive(ContentData contentData) =>
        contentData.Content switch
        {
            { IsItem: true } or { IsLimitedItem: true } => OnClickReceiveItemCategory(
                contentData,
                contentData.Content.IsLimitedItem
            ),
            { IsMaterial: true } => OnClickReceiveMaterialCategory(contentData),
            var content => Receive(ContentDestination.Of(content)),
        };

    public Task OnClickReceiveItemCategory(ContentData contentData, bool isLimitedItem) =>
        Receive(ContentDestination.OfItem(ItemUtility.GetItemCategory(contentData.Content.Id, isLimitedItem)));

    public Task OnClickReceiveMaterialCategory(ContentData contentData) =>
        Receive(ContentDestination.OfMaterial(contentData.Content.MaterialCategory!.Value));

    static string Sentence(string key, string names) => string.Format(GetText<PresentText>(key), names);

    static void SetUpButton(ContentReceiveResultScrollItemModel row)
    {
        switch (row.ContentModel.Content)
        {
            case { IsItem: true } or { IsLimitedItem: true }:
                SetUpButtonItemCategory(row, row.ContentModel.Content.IsLimitedItem);
                break;
            case { IsMaterial: true }:
                SetUpButtonMaterialCategory(row);
                break;
            case var content:
                ShowReceiveButton(row, ContentDestination.Of(content));
                break;
        }
    }

    static void SetUpButtonItemCategory(ContentReceiveResultScrollItemModel row, bool isLimitedItem) =>
        ShowReceiveButton(
            row,
            ContentDestination.OfItem(ItemUtility.GetItemCategory(row.ContentModel.Content.Id, isLimitedItem))
        );

    static void SetUpButtonMaterialCategory(ContentReceiveResultScrollItemModel row) =>
        ShowReceiveButton(row, ContentDestination.OfMaterial(row.ContentModel.Content.MaterialCategory!.Value));

    /// <summary>A row whose content is used nowhere in particular has no button.</summary>
    static void ShowReceiveButton(ContentReceiveResultScrollItemModel row, ContentDestination? destination)
    {
        row.SetReceiveButtonActive(destination is not null);
        row.SetReceiveButtonText(destination?.Caption);
    }

    void OnReceive(ContentReceiveResultScrollItemModel row)
    {
        if (row.IsReceiveButtonActive.CurrentValue)
            onTransition.OnNext(Unit.Default);
        Scope.Current.Start(() => OnClickReceive(row.ContentModel.ContentData));
    }

    async Task Receive(ContentDestination? destination)
    {
        if (destination is not null)
            await destination.Go();
        Close();
    }
}
