using Velmar.Test;

namespace Velmar;

/// <summary>A tab bar of three tabs, the first chosen one set by <see cref="firstViewIndex"/>.</summary>
public sealed class TabTester : RectComponent
{
    readonly TabListPresenter tabListPresenter;
    public int firstViewIndex = 1;

    public TabTester() =>
        Build(
            TesterFrame.Screen(
                "Tabs",
                "Three tabs, the second open at first",
                Column(
                    // As wide as a screen's bar of three, where each caption has room on both sides.
                    TabBar(out tabListPresenter, ["Arvs", "Pilots", "Scene cards"]).Size(width: 640)
                )
            )
        );

    protected override void OnStart()
    {
        TabModel[] tabs = [new(), new(), new()];
        tabs[0].IsActive.Subscribe(_ => { }).AddTo(this);
        var list = new TabListModel(tabs, firstViewIndex, isActiveTabReversible: false);
        tabListPresenter.Initialize(list);
        tabListPresenter.Run();
    }
}
