using Stowmere;
using Velmar.Contents;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The materials of a skill level-up, of which one is chosen: a tap or a long tap chooses a row and a second one lets it
/// go; a card that is worn or locked is passed over. Items come first, then cards from the lowest level up. The list's
/// icons come from a source that each refresh may replace.
/// </summary>
/// <param name="source">The first source of icons; with none the list is empty until it is given one.</param>
public sealed class SkillMaterialIconListModel(
    IIconRepository? source,
    Func<IconDataBase, IconScrollItemModel> createModel
) : IconListModel(new SwappableIconRepository(source), createModel)
{
    readonly ReactiveProperty<IconDataBase?> selectItem = new();

    /// <summary>The chosen item's or card's own icon data, or none.</summary>
    public ReadOnlyReactiveProperty<IconDataBase?> SelectItem => selectItem;

    /// <summary>The row that is chosen, or none.</summary>
    public IconScrollItemModel? SelectRow { get; private set; }

    public void UpdateIconRepository(IIconRepository source) =>
        ((SwappableIconRepository)IconRepository).Source = source;

    public override async Task Refresh(IAssetManager assetManager)
    {
        Select(null);
        await base.Refresh(assetManager);
    }

    public void SelectClear() => Select(null);

    /// <summary>A tap and a long tap choose alike; the list tells of either once the choice has moved.</summary>
    protected override void ScrollItemInitialize(IconScrollItemModel row)
    {
        Inner(row).OnClick.Subscribe(data => Tap(row, data, onIconClick)).AddTo(disposable);
        Inner(row).OnLongTap.Subscribe(data => Tap(row, data, onIconLongTap)).AddTo(disposable);
        row.OnJumpToIndex.Subscribe(jump => JumpToIndex(jump.Index, jump.OnComplete)).AddTo(disposable);
    }

    /// <summary>
    /// By the list's own order, then by kind of content, then by card level with the items before every card: each pass
    /// keeps the order of the one before among its ties.
    /// </summary>
    protected override void Sort(List<IconScrollItemModel> rows)
    {
        var byComparer = rows.Order(Comparer<IconScrollItemModel>.Create((a, b) => Compare(a.IconModel, b.IconModel)))
            .ToList();
        var byCategory = byComparer
            .OrderBy(row => (int?)(row.IconModel as ContentModel)?.Content.ContentCategory ?? 0)
            .ToList();
        var byLevel = byCategory
            .OrderBy(row =>
                Inner(row) is SceneCardMaterialIconModel card
                    ? (1, card.SceneCardIconData.CurrentValue.Parameter.Level)
                    : (0, 0)
            )
            .ToList();
        rows.Clear();
        rows.AddRange(byLevel);
    }

    void Tap(IconScrollItemModel row, IconDataBase data, Subject<IconDataBase> report)
    {
        if (data is SceneCardIconData { IsEquippedCharacter: true } or SceneCardIconData { IsLock: true })
            return;
        // The tapped card turns its own mark on or off after this.
        Select(ReferenceEquals(SelectRow, row) ? null : row, tapped: row);
        report.OnNext(data);
    }

    void Select(IconScrollItemModel? row, IconScrollItemModel? tapped = null)
    {
        foreach (var shown in ItemModels.CurrentValue)
        {
            var isChosen = ReferenceEquals(shown, row);
            if (shown.IconModel is ContentModel content)
                content.SetShowSelectFrame(isChosen);
            if (!isChosen && !ReferenceEquals(shown, tapped) && Inner(shown) is SceneCardMaterialIconModel card)
                card.Clear();
        }
        SelectRow = row;
        selectItem.Value = row is null ? null : Inner(row).IconData.CurrentValue;
    }

    static IconModelBase Inner(IconScrollItemModel row) =>
        row.IconModel is ContentModel content ? content.IconModel : row.IconModel;

    /// <summary>Stands for whichever source the list was last given.</summary>
    sealed class SwappableIconRepository(IIconRepository? source) : IIconRepository
    {
        public IIconRepository Source { get; set; } =
            source
            ?? new IconRepository(new ContentIconFactory(Array.Empty<Apis.Contents.Content>(), ReferenceType.Master));

        public void Refresh() => Source.Refresh();

        public IconDataBase[] GetAllIconData() => Source.GetAllIconData();

        public IconDataBase GetIconData(long id) => Source.GetIconData(id);

        public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => Source.CreateScrollItemModel(data);

        public IconModelBase CreateIconModel(IconDataBase data) => Source.CreateIconModel(data);

        public IconScrollItemModel CreateScrollItemModel(long id) => Source.CreateScrollItemModel(id);

        public IconModelBase CreateIconModel(long id) => Source.CreateIconModel(id);
    }
}
