using Velmar.Contents;
using Velmar.Dialogs;
using Velmar.ItemList;
using Velmar.Networks;
using Velmar.ObtainableRoot;

namespace Velmar.ItemLists;

/// <summary>Every way to get a content. Taking an open one closes the dialog and goes there.</summary>
public sealed class ObtainingQuestListDialogModel(Content content, bool shouldBackgroundClose)
    : DialogModelBase(shouldBackgroundClose),
        IDisposable
{
    readonly CompositeDisposable rowClicks = [];

    public string Descriptor =>
        string.Format(GetText<ItemListText>(ItemListText.ObtainingQuestListDescription), content.Name);

    public IReadOnlyList<ObtainItemScrollItemModel> ScrollItemModels { get; private set; } = [];

    /// <summary>Whether it closed because the player took a route.</summary>
    public bool IsTransitionClose { get; private set; }

    public async Task Prepare()
    {
        List();
        List(
            await new ObtainingQuestRepository(RequestFactory.Instance.Create()).GetObtainableIdData(
                content.ContentCategory,
                content.Id
            )
        );
    }

    internal void List(params IEnumerable<IObtainingRoute> routes)
    {
        rowClicks.Clear();
        var routeList = routes.ToList();
        ScrollItemModels = [.. routeList.Select(route => new ObtainItemScrollItemModel(route))];
        foreach (var (row, route) in ScrollItemModels.Zip(routeList))
            row.OnClick.Subscribe(_ => Scope.Current.Start(() => Take(row, route))).AddTo(rowClicks);
    }

    /// <summary>Stops hearing the rows; an opener calls it once the dialog has closed.</summary>
    public void Dispose() => rowClicks.Dispose();

    async Task Take(ObtainItemScrollItemModel row, IObtainingRoute route)
    {
        if (!row.IsUnlock)
        {
            route.LockedAction();
            return;
        }
        IsTransitionClose = true;
        Close();
        await OnCloseEnd.WaitAsync();
        await row.Transition();
    }
}
