using Velmar.TrevoScrollView;

namespace Velmar.Decks;

/// <summary>The released series, the most recently numbered first, and the one that the player picked.</summary>
/// <param name="createModel">Makes the rows in place of the repository.</param>
[ReadOnlyViews]
public sealed partial class SetSkillIconListModel(
    IIconRepository repository,
    Func<IconDataBase, IconScrollItemModel>? createModel = null
) : IconListModel(repository, createModel)
{
    const float GroupScrollDuration = 0.5f;

    /// <summary>The row to bring to the middle of the list; it tells again when asked for the same row.</summary>
    readonly ReactiveProperty<int> scrollIndex = new();

    /// <summary>The row last picked by the player.</summary>
    readonly ReactiveProperty<SetSkillScrollItemModel?> selectedItem = new();

    /// <summary>The series of <see cref="SelectedItem"/>.</summary>
    readonly ReactiveProperty<SetSkillIconData?> selectedIconData = new();

    /// <summary>How long, in seconds, the list takes to reach <see cref="ScrollIndex"/>.</summary>
    public float ScrollDuration { get; private set; }

    public IEnumerable<SetSkillScrollItemModel> Rows => ItemModels.CurrentValue.Cast<SetSkillScrollItemModel>();

    public void ScrollToGroup(int index)
    {
        ScrollDuration = GroupScrollDuration;
        scrollIndex.Value = index;
        scrollIndex.ForceNotify();
    }

    /// <summary>The newest series first: a larger index, given later, is the more recent.</summary>
    public override int Compare(IconModelBase a, IconModelBase b) =>
        b.IconData.CurrentValue.Id.CompareTo(a.IconData.CurrentValue.Id);

    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        base.ScrollItemInitialize(row);
        ((SetSkillScrollItemModel)row).OnSelected.Subscribe(Select).AddTo(disposable);
    }

    void Select(SetSkillScrollItemModel row)
    {
        selectedItem.Value = row;
        selectedIconData.Value = row.Data;
    }
}

/// <summary>The series list, which also follows its model's requests to bring a row into view.</summary>
public sealed class SetSkillIconListPresenter : IconListPresenter
{
    readonly SerialDisposable scrolling = new();
    SetSkillIconListModel? setSkillList;

    public override void Initialize(IconListModel iconList)
    {
        base.Initialize(iconList);
        setSkillList = iconList as SetSkillIconListModel;
    }

    public override void Run()
    {
        base.Run();
        if (setSkillList is { } list)
            scrolling.Disposable = list.ScrollIndex.Subscribe(index =>
                IconScrollView.ScrollTo(index, list.ScrollDuration, Alignment.Center)
            );
    }

    protected override void OnDestroy()
    {
        scrolling.Dispose();
        base.OnDestroy();
    }
}
