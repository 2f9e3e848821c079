using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.Networks;
using Velmar.ObtainableRoot;

namespace Velmar.ItemLists;

/// <summary>Every way to get a content. Taking an open one closes the dialog and goes there.</summary>
public sealed class ObtainingQuestListDialogModel(Content content, bool shouldBackgroundClose = true)
    : DialogModelBase(shouldBackgroundClose),
        IDisposable
{
    readonly CompositeDisposable rowClicks = [];

    public string Descriptor =>
        string.Format(GetText<ItemListText>(ItemListText.ObtainingQuestListDescription), content.Name);

    public IReadOnlyList<ObtainItemScrollItemModel> ScrollItemModels { get; private set; } = [];

    /// <summary>Whether it closed because the player took a route.</summary>
    public bool IsTransitionClose { get; private set; }

    public async Task Prepare() =>
        List(
            await new ObtainingQuestRepository(RequestFactory.Instance.Create()).GetObtainableIdData(
                content.ContentCategory,
                content.Id
            )
        );

    internal void List(params IEnumerable<IObtainingRoute> routes)
    {
        rowClicks.Clear();
        ScrollItemModels = [.. routes.Select(route => new ObtainItemScrollItemModel(route))];
        foreach (var row in ScrollItemModels)
            row.OnClick.Subscribe(_ => Scope.Current.Start(() => Take(row.Route))).AddTo(rowClicks);
    }

    /// <summary>Stops hearing the rows; an opener calls it once the dialog has closed.</summary>
    public void Dispose() => rowClicks.Dispose();

    async Task Take(IObtainingRoute route)
    {
        if (!route.IsUnlock)
        {
            route.LockedAction();
            return;
        }
        IsTransitionClose = true;
        Close();
        await OnCloseEnd.WaitAsync();
        await route.Transition();
    }
}
