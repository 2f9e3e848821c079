using static Velmar.UnitGrowingList.UnitGrowingListSceneData;

namespace Velmar.UnitGrowingList;

/// <summary>The growing list's view: the grid of the listed kind, the held count against the limit, and the sort panel.</summary>
public sealed partial class UnitGrowingListPresenter : ScenePresenterBase<UnitGrowingListModel>
{
    IconListPresenter iconList = null!;

    public override void Initialize(UnitGrowingListModel sceneModel)
    {
        base.Initialize(sceneModel);
        sceneModel.AddTo(this);
    }

    /// <summary>The rows of the grid that is shown, which its panel is as tall as.</summary>
    int ShownRows => iconList is null ? 0 : FitsRows.RowsOf(iconList.IconScrollView);

    /// <summary>The grid of Arvs, over which the growth tutorials have the player pick one.</summary>
    public IconListPresenter ArvIconList => arvIconList;

    /// <summary>Shows the grid of the listed kind only.</summary>
    public void Prepare()
    {
        iconList = model.ListType switch
        {
            ListType.ARV => arvIconList,
            ListType.Pilot => pilotIconList,
            _ => sceneCardIconList,
        };
        foreach (var list in new[] { arvIconList, pilotIconList, sceneCardIconList })
            list.Node.IsActive = list == iconList;
        iconList.Initialize(model.IconListModel);
        sortAndFilterPresenter.Initialize(model.SortAndFilterPanelModel);
    }

    public override void Run()
    {
        iconList.Run();
        background.Sprite = model.Background;
        (maxPossessionCount.Node.IsActive, slashText.IsActive) = (model.HasPossessionLimit, model.HasPossessionLimit);
        model.IconListModel.OnIconClick.Subscribe(model.SelectIcon).AddTo(this);
        model.IconListModel.OnIconLongTap.Subscribe(model.LongSelectIcon).AddTo(this);
        model.MaxPossessionCount.Subscribe(_ => ShowCount()).AddTo(this);
        model.PossessionCount.Subscribe(_ => ShowCount()).AddTo(this);
        sortAndFilterPresenter.Run();
    }

    /// <summary>Red at the limit or above, whichever of the two changed.</summary>
    void ShowCount()
    {
        var (count, limit) = (model.PossessionCount.CurrentValue, model.MaxPossessionCount.CurrentValue);
        possessionCount.Text = Formats.Plain(count);
        maxPossessionCount.Text = Formats.Plain(limit);
        possessionCount.Color = count >= limit ? new(1, 0, 0, 1) : UnitGrowingListModel.NormalPossessionColor;
    }
}
