using Velmar.Contents;
using Velmar.ItemList;
using Velmar.ItemLists;

namespace Velmar.ObtainableRoot;

/// <summary>The way to the list of routes, for a screen that has no dialog to come back to.</summary>
public static class ObtainingRootService
{
    public static bool Exists(ContentCategory category, int id) =>
        ObtainingQuestRepository.HasObtainableQuest(category, id);

    public static bool Exists(int category, int id) => Exists((ContentCategory)category, id);

    public static Task OpenRootListDialog(int category, int id) => OpenRootListDialog((ContentCategory)category, id);

    /// <summary>Ends once the dialog is filled and waits its turn, not when it opens.</summary>
    public static async Task OpenRootListDialog(ContentCategory category, int id)
    {
        var routes = new ObtainingQuestListDialogModel(ContentFactory.GetContent(category, id, 1));
        await routes.Prepare();
        await ObtainingQuestListDialogPresenter.Queue(routes);
    }
}
