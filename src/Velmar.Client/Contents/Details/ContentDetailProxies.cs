using Velmar.Apis.CommonResponse;
using Velmar.ArvDetails;
using Velmar.Dialogs;
using Velmar.Items;
using Velmar.Quests.Rewards;
using Velmar.Rewards;
using Velmar.Units;

namespace Velmar.Contents;

/// <summary>The state in which a unit that the player does not own is shown.</summary>
public enum UnitDetailType
{
    InitialStatus,
    MaxStatus,
    PulvoPickupStatus,
    RewardStatus,
}

/// <summary>Opens a content's details, in the way that suits where its icon stands.</summary>
public interface IContentDetailProxy
{
    Observable<Unit> OnClose { get; }

    /// <summary>Ends right after <see cref="OnClose"/> has fired. After a failure, that does not fire.</summary>
    Task OpenDetail(ContentData data);
}

/// <summary>The details of a reward: the unit's own screen, or else a dialog over whatever is open.</summary>
public sealed class RewardContentDetail(UnitDetailType unitDetailType) : IContentDetailProxy
{
    readonly Subject<Unit> onClose = new();
    readonly UnitDetailType unitDetailType = unitDetailType;
    readonly UnitInitialStatusFacade initialStatusFacade = new();
    readonly UnitMaxStatusFacade unitMaxStatusFacade = new();
    readonly UnitRewardStatusFacade unitRewardStatusFacade = new();
    readonly UnitPulvoPickupStatusFacade pulvoPickupStatusFacade = new();
    readonly ItemDetailByPossessionFacade itemDetailByPossessionFacade = new();

    public Observable<Unit> OnClose => onClose;

    /// <summary>Ends right after <see cref="OnClose"/>, once the player is back from the unit's screen.</summary>
    public async Task OpenDetail(ContentData data)
    {
        await Show(data);
        onClose.OnNext(Unit.Default);
    }

    /// <summary>An unknown kind fails the opening, not the icon that would open it.</summary>
    UnitStatusFacade Facade() =>
        unitDetailType switch
        {
            UnitDetailType.InitialStatus => initialStatusFacade,
            UnitDetailType.MaxStatus => unitMaxStatusFacade,
            UnitDetailType.PulvoPickupStatus => pulvoPickupStatusFacade,
            UnitDetailType.RewardStatus => unitRewardStatusFacade,
            _ => throw new ArgumentOutOfRangeException(nameof(unitDetailType), unitDetailType, null),
        };

    Task Show(ContentData data)
    {
        var content = data.Content;
        if (!content.IsUnit)
            return content.IsStocked
                ? itemDetailByPossessionFacade.OpenDetail(content)
                : ItemDetailByPossessionFacade.Visit(
                    new ContentDetailDialogModel(content, showObtainableRoot: false),
                    ContentDetailDialogPresenter.PrepareAndCreate
                );
        var facade = Facade();
        return content.ContentCategory switch
        {
            ContentCategory.Arv => facade.OpenArv(content.Id),
            ContentCategory.Pilot => facade.OpenPilot(content.Id),
            _ => facade.OpenScenecard(content.Id),
        };
    }
}

/// <summary>The details of what an exchange gave. The data's id is the unique id of the unit that was obtained.</summary>
public sealed class ExchangeResultDetail : IContentDetailProxy
{
    readonly Subject<Unit> onClose = new();
    readonly UnitNormalStatusFacade normalStatusFacade = new();
    readonly ItemDetailByPossessionFacade itemDetailByPossessionFacade = new();

    public Observable<Unit> OnClose => onClose;

    /// <summary>Ends right after <see cref="OnClose"/>, once the player is back from the unit's screen.</summary>
    public async Task OpenDetail(ContentData data)
    {
        await Show(data);
        onClose.OnNext(Unit.Default);
    }

    Task Show(ContentData data) =>
        data.Content switch
        {
            { IsStocked: true } item => itemDetailByPossessionFacade.OpenDetail(item),
            { ContentCategory: ContentCategory.Arv } => normalStatusFacade.OpenArv(
                data.Id,
                ArvDetailsSceneData.ArvDetailsSceneType.Normal
            ),
            { ContentCategory: ContentCategory.Pilot } pilot => normalStatusFacade.OpenPilot(pilot.Id),
            { ContentCategory: ContentCategory.SceneCard } => normalStatusFacade.OpenScenecard(
                data.Id,
                ScenecardDetails.ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutEnhance
            ),
            var other => ItemDetailByPossessionFacade.Visit(
                new ContentDetailDialogModel(other, showObtainableRoot: false),
                ContentDetailDialogPresenter.PrepareAndCreate
            ),
        };
}

/// <summary>Details in a dialog that waits for the one that is open.</summary>
public sealed class ContentDetail(bool showObtainableRoot) : IContentDetailProxy
{
    readonly Subject<Unit> onClose = new();
    readonly Subject<Unit> onCloseStart = new();
    readonly bool showObtainableRoot = showObtainableRoot;
    readonly ItemDetailByPossessionFacade itemDetailByPossessionFacade = new();

    public Observable<Unit> OnClose => onClose;

    public Observable<Unit> OnCloseStart => onCloseStart;

    /// <summary>Ends right after <see cref="OnClose"/>, once the dialog has closed.</summary>
    public async Task OpenDetail(ContentData data)
    {
        await Show(data);
        onClose.OnNext(Unit.Default);
    }

    Task Show(ContentData data) =>
        data.Content switch
        {
            { IsStocked: true } item => Visit(
                new ItemDetailDialogModel(item, showObtainableRoot, shouldBackgroundClose: true),
                ItemDetailDialogPresenter.PrepareAndQueue
            ),
            { ContentCategory: ContentCategory.Arv } arv => Visit(
                new ArvDetailDialogModel(arv),
                ArvDetailDialogPresenter.PrepareAndQueue
            ),
            { ContentCategory: ContentCategory.Pilot } pilot => Visit(
                new CharacterDetailDialogModel(pilot, shouldBackgroundClose: true),
                CharacterDetailDialogPresenter.PrepareAndQueue
            ),
            var other => Visit(
                new ContentDetailDialogModel(other, showObtainableRoot: false),
                ContentDetailDialogPresenter.PrepareAndQueue
            ),
        };

    /// <summary>Prepares and queues the dialog, then passes its close start on until it has closed.</summary>
    async Task Visit<TModel>(TModel dialog, Func<TModel, Task> queue)
        where TModel : DialogModelBase
    {
        await queue(dialog);
        using var forwarding = dialog.OnCloseStart.Subscribe(onCloseStart.OnNext);
        await dialog.OnCloseEnd.WaitAsync();
    }
}

/// <summary>Opens a content's dialog with the quantity that the player holds, in place of the content's own.</summary>
public sealed class ItemDetailByPossessionFacade
{
    readonly Subject<Unit> onClose = new();
    readonly UserData userData = UserDataCache.Instance.UserData;
    readonly ContentFactory contentFactory = new();

    public Observable<Unit> OnClose => onClose;

    /// <summary>Ends when the dialog has closed.</summary>
    public async Task OpenDetail(Content content)
    {
        // A folded row has been renamed, so the content is looked up afresh.
        var own = contentFactory.GetContent(content.ContentCategory, content.Id, 1);
        if (own.IsStocked)
        {
            own.Quantity =
                own.IsItem ? GetItemQuantity(own.Id)
                : own.IsMaterial ? GetMaterialQuantity(own.Id)
                : GetLimitedItemQuantity(own.Id);
            await Visit(
                new ItemDetailDialogModel(own, showObtainableRoot: false, shouldBackgroundClose: true),
                ItemDetailDialogPresenter.PrepareAndCreate
            );
        }
        else
            await Visit(
                new ContentDetailDialogModel(own, showObtainableRoot: false),
                ContentDetailDialogPresenter.PrepareAndCreate
            );
        onClose.OnNext(Unit.Default);
    }

    public int GetItemQuantity(int itemId) => userData.GetItemQuantity(itemId);

    /// <summary>Of its first stack, as the stacks are told apart by when they expire.</summary>
    public int GetLimitedItemQuantity(int limitedItemId) =>
        userData.UserLimitedItems?.FirstOrDefault(held => held.LimitedItemId == limitedItemId)?.Quantity ?? 0;

    public int GetMaterialQuantity(int materialId) => userData.GetMaterialQuantity(materialId);

    /// <summary>Opens a dialog over whatever is open, and ends when it has closed.</summary>
    public static async Task Visit<TModel>(TModel dialog, Func<TModel, Task> open)
        where TModel : DialogModelBase
    {
        await open(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}
