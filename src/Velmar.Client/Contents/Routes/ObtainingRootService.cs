using Velmar.Contents;
using Velmar.ItemList;
using Velmar.ItemLists;

namespace Velmar.ObtainableRoot;

/// <summary>The way to the list of routes, for a screen that has no dialog to come back to.</summary>
public sealed class ObtainingRootService
{
    readonly ContentFactory contentFactory = new();

    public bool Exists(ContentCategory category, int id) => ObtainingQuestRepository.HasObtainableQuest(category, id);

    public bool Exists(int category, int id) => Exists((ContentCategory)category, id);

    public Task OpenRootListDialog(int category, int id) => OpenRootListDialog((ContentCategory)category, id);

    /// <summary>
    /// Ends once the dialog is filled and waits its turn, not when it opens. A dialog closed without taking a route
    /// lets go of its rows once its close has ended; one closed for a route leaves them to the change of screen.
    /// </summary>
    public async Task OpenRootListDialog(ContentCategory category, int id)
    {
        var content = contentFactory.GetContent(category, id, 1);
        var disposable = new CompositeDisposable();
        var routes = new ObtainingQuestListDialogModel(content, shouldBackgroundClose: true);
        routes
            .OnCloseStart.Where(_ => !routes.IsTransitionClose)
            .Take(1)
            .Subscribe(_ =>
                routes
                    .OnCloseEnd.Take(1)
                    .Subscribe(_ =>
                    {
                        routes.Dispose();
                        disposable.Dispose();
                    })
                    .AddTo(disposable)
            )
            .AddTo(disposable);
        await routes.Prepare();
        Scope.Current.Start(() => ObtainingQuestListDialogPresenter.Queue(routes));
    }
}
