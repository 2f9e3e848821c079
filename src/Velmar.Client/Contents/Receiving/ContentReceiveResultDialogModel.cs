using Velmar.Contents;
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
        bool toPresentBox = false
    )
    {
        (Title, IconListModel) = (title, new(new IconRepository(new ContentReceiveResultIconFactory(receiveContents))));
        Description = GetText<PresentText>(
            toPresentBox ? PresentText.RewardReceivedAndOverflowToPresentBox : PresentText.PresentReceived
        );
    }

    public ContentReceiveResultDialogModel(
        string title,
        IReadOnlyList<ServerContent> receiveContents,
        IEnumerable<ServerContent>? expireContents,
        IEnumerable<ContentCategory>? acceptFailedTypes
    )
        : this(title, receiveContents)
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
            SetUpButton(row);
        await AssetManager.Wait();
    }

    static string Sentence(string key, string names) => string.Format(GetText<PresentText>(key), names);

    void SetUpButton(ContentReceiveResultScrollItemModel row)
    {
        var destination = ContentDestination.Of(row.ContentModel.Content);
        row.SetReceiveButtonActive(destination is not null);
        row.SetReceiveButtonText(destination?.Caption);
        row.OnReceive.Subscribe(_ => OnClickReceive(destination).Forget());
    }

    async Task OnClickReceive(ContentDestination? destination)
    {
        if (destination is not null)
        {
            onTransition.OnNext(Unit.Default);
            await destination.Go();
        }
        Close();
    }
}
