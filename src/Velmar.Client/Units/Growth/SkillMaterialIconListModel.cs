using Stowmere;
using Velmar.Contents;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// The materials of a skill level-up, of which one is chosen: a tap chooses a row and a second tap lets it go. A card
/// that is worn or locked says why it cannot be chosen. The list's icons come from a source that each refresh may replace.
/// </summary>
/// <param name="source">The first source of icons; with none the list is empty until it is given one.</param>
public sealed class SkillMaterialIconListModel(
    IIconRepository? source,
    Func<IconDataBase, IconScrollItemModel> createModel
) : IconListModel(new SwappableIconRepository(source), createModel)
{
    readonly ReactiveProperty<IconDataBase?> selectItem = new();
    readonly CompositeDisposable selection = [];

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
        selection.Clear();
        foreach (var row in ItemModels.CurrentValue)
            Inner(row).OnClick.Subscribe(_ => Tap(row)).AddTo(selection);
    }

    public void SelectClear() => Select(null);

    void Tap(IconScrollItemModel row)
    {
        // A card that cannot be chosen has said why itself.
        if (Inner(row) is SceneCardMaterialIconModel { IsShowFilterImage.CurrentValue: true })
            return;
        // The tapped card turns its own mark on or off after this.
        Select(ReferenceEquals(SelectRow, row) ? null : row, tapped: row);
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
            source ?? new IconRepository(new ContentIconFactory(Array.Empty<Apis.Contents.Content>()));

        public void Refresh() => Source.Refresh();

        public IconDataBase[] GetAllIconData() => Source.GetAllIconData();

        public IconDataBase GetIconData(long id) => Source.GetIconData(id);

        public IconScrollItemModel CreateScrollItemModel(IconDataBase data) => Source.CreateScrollItemModel(data);

        public IconModelBase CreateIconModel(IconDataBase data) => Source.CreateIconModel(data);

        public IconScrollItemModel CreateScrollItemModel(long id) => Source.CreateScrollItemModel(id);

        public IconModelBase CreateIconModel(long id) => Source.CreateIconModel(id);
    }
}
