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

/// <inheritdoc cref="IContentDetailProxy"/>
public abstract class ContentDetailProxy : IContentDetailProxy
{
    readonly Subject<Unit> onClose = new();

    public Observable<Unit> OnClose => onClose;

    public async Task OpenDetail(ContentData data)
    {
        await Show(data);
        onClose.OnNext(Unit.Default);
    }

    /// <summary>Ends when the details have been left.</summary>
    protected abstract Task Show(ContentData data);
}

/// <summary>The details of a reward: the unit's own screen, or else a dialog over whatever is open.</summary>
public sealed class RewardContentDetail(UnitDetailType unitDetailType) : ContentDetailProxy
{
    /// <summary>An unknown kind fails the opening, not the icon that would open it.</summary>
    UnitStatusFacade Facade() =>
        unitDetailType switch
        {
            UnitDetailType.InitialStatus => new UnitInitialStatusFacade(),
            UnitDetailType.MaxStatus => new UnitMaxStatusFacade(),
            UnitDetailType.PulvoPickupStatus => new UnitPulvoPickupStatusFacade(),
            UnitDetailType.RewardStatus => new UnitRewardStatusFacade(),
            _ => throw new ArgumentOutOfRangeException(nameof(unitDetailType), unitDetailType, null),
        };

    /// <summary>Ends when the player is back from the unit's screen.</summary>
    protected override Task Show(ContentData data)
    {
        var content = data.Content;
        if (!content.IsUnit)
            return content.IsStocked
                ? ItemDetailByPossessionFacade.OpenDetail(content)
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
public sealed class ExchangeResultDetail : ContentDetailProxy
{
    /// <summary>Ends when the player is back from the unit's screen.</summary>
    protected override Task Show(ContentData data) =>
        data.Content switch
        {
            { IsUnit: false } item => ItemDetailByPossessionFacade.OpenDetail(item),
            { ContentCategory: ContentCategory.Arv } => UnitNormalStatusFacade.OpenArv(
                data.Id,
                ArvDetailsSceneData.ArvDetailsSceneType.Normal
            ),
            { ContentCategory: ContentCategory.Pilot } pilot => UnitNormalStatusFacade.OpenPilot(pilot.Id),
            _ => UnitNormalStatusFacade.OpenScenecard(
                data.Id,
                ScenecardDetails.ScenecardDetailsSceneData.ScenecardDetailsSceneType.NormalWithoutEnhance
            ),
        };
}

/// <summary>Details in a dialog that waits for the one that is open.</summary>
public sealed class ContentDetail(bool showObtainableRoot) : ContentDetailProxy
{
    readonly Subject<Unit> onCloseStart = new();

    public Observable<Unit> OnCloseStart => onCloseStart;

    protected override Task Show(ContentData data) =>
        data.Content switch
        {
            { IsStocked: true } item => Visit(
                new ItemDetailDialogModel(item, showObtainableRoot),
                ItemDetailDialogPresenter.PrepareAndQueue
            ),
            { ContentCategory: ContentCategory.Arv } arv => Visit(
                new ArvDetailDialogModel(arv),
                ArvDetailDialogPresenter.PrepareAndQueue
            ),
            { ContentCategory: ContentCategory.Pilot } pilot => Visit(
                new CharacterDetailDialogModel(pilot),
                CharacterDetailDialogPresenter.PrepareAndQueue
            ),
            var other => Visit(
                new ContentDetailDialogModel(other, showObtainableRoot: false),
                ContentDetailDialogPresenter.PrepareAndQueue
            ),
        };

    async Task Visit<TModel>(TModel dialog, Func<TModel, Task> queue)
        where TModel : DialogModelBase
    {
        using var forwarding = dialog.OnCloseStart.Subscribe(onCloseStart.OnNext);
        await queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}

/// <summary>Opens a content's dialog with the quantity that the player holds, in place of the content's own.</summary>
public static class ItemDetailByPossessionFacade
{
    /// <summary>Ends when the dialog has closed.</summary>
    public static async Task OpenDetail(Content content)
    {
        var user = UserDataCache.Instance.UserData;
        var held =
            content.IsItem ? user.GetItemQuantity(content.Id)
            : content.IsMaterial ? user.GetMaterialQuantity(content.Id)
            : content.IsLimitedItem ? user.GetLimitedItemQuantity(content.Id)
            : 1;
        // A folded row has been renamed, so the content is looked up afresh.
        var own = Game.ContentFactory.GetContent(content.ContentCategory, content.Id, held);
        await (
            own.IsStocked
                ? Visit(new ItemDetailDialogModel(own), ItemDetailDialogPresenter.PrepareAndCreate)
                : Visit(
                    new ContentDetailDialogModel(own, showObtainableRoot: false),
                    ContentDetailDialogPresenter.PrepareAndCreate
                )
        );
    }

    /// <summary>Opens a dialog over whatever is open, and ends when it has closed.</summary>
    public static async Task Visit<TModel>(TModel dialog, Func<TModel, Task> open)
        where TModel : DialogModelBase
    {
        await open(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}
