/*
 * Pairs tab views with models by position; after Initialize, Run routes each tab's TabClick into
 * the list model, which then updates every tab's active state.
 */
namespace Velmar;

/// <summary>Binds a bar of tab views to their models.</summary>
public class TabListPresenter(params IReadOnlyList<TabPresenter> presenters) : RectComponent
{
    TabListModel model = null!;

    public IReadOnlyList<TabPresenter> Presenters => presenters;

    /// <summary>Views beyond the last model are hidden.</summary>
    public void Initialize(TabListModel tabList)
    {
        model = tabList;
        // Needs at least as many views as models, or the indexing throws.
        foreach (var (index, tab) in model.TabModels.Index())
            presenters[index].Initialize(tab);
        foreach (var spare in presenters.Skip(model.TabModels.Length))
            spare.Node.IsActive = false;
    }

    public void Run()
    {
        foreach (var (index, tab) in model.TabModels.Index())
        {
            presenters[index].Run();
            // A tab's own click never deactivates its siblings; this call does.
            tab.TabClick.Subscribe(_ => SetTabIndex(index)).AddTo(this);
        }
    }

    public void SetTabIndex(int index) => model.SetTabIndex(index);
}
