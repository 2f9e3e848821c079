using Stowmere;
using Velmar.SortAndFilters;
using Velmar.Units;
using static Velmar.UnitGrowingList.UnitGrowingListSceneData;

namespace Velmar.UnitGrowingList;

/// <summary>The growing list's view: the grid of the listed kind, the held count against the limit, and the sort panel.</summary>
public sealed class UnitGrowingListPresenter : ScenePresenterBase<UnitGrowingListModel>
{
    const int Columns = 8;

    readonly IconListPresenter arvIconList;
    readonly IconListPresenter pilotIconList;
    readonly IconListPresenter sceneCardIconList;
    readonly Label possessionCount;
    readonly Label maxPossessionCount;
    readonly RectNode slashText;
    readonly SortAndFilterPanelPresenter sortAndFilterPresenter;
    readonly Image background;
    IconListPresenter iconList = null!;

    public UnitGrowingListPresenter() =>
        Build(
            UnderHeader(
                out background,
                Column(
                        Row(
                                Row(
                                        Line(TextOf<UnitsText>("Held"), TextLook.Caption),
                                        Line(out possessionCount, TextLook.Title),
                                        Line("/", TextLook.Title).As(out slashText),
                                        Line(out maxPossessionCount, TextLook.Title)
                                    )
                                    .Gap(6)
                                    .Aligned(Anchor.Center)
                                    .Padded(new(16, 0))
                                    .On(Surface.Chip)
                                    .Size(height: Theme.FieldHeight),
                                Spacer(),
                                Embed(out sortAndFilterPresenter)
                            )
                            .Gap(2 * Theme.Unit),
                        Pane(
                                Surface.Hud,
                                Box(
                                        Grid(out arvIconList, "NoArvs"),
                                        Grid(out pilotIconList, "NoPilots"),
                                        Grid(out sceneCardIconList, "NoScenecards")
                                    )
                                    .Fill(12)
                            )
                            .Grow()
                    )
                    .Gap(12)
            )
        );

    public override void Initialize(UnitGrowingListModel sceneModel)
    {
        base.Initialize(sceneModel);
        sceneModel.AddTo(this);
    }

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
        possessionCount.Text = Formats.Count(count);
        maxPossessionCount.Text = Formats.Count(limit);
        possessionCount.Color = count >= limit ? new(1, 0, 0, 1) : UnitGrowingListModel.NormalPossessionColor;
    }

    static RectNode Grid(
        out IconListPresenter list,
        string emptyKey,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        ScrollGrid(
                out _,
                () => new UnitEnhanceIconPresenter(),
                new(Theme.IconSize, Theme.IconSize),
                Columns,
                empty: TextOf<UnitsText>(emptyKey),
                widens: true,
                cachesCells: true
            )
            .Fill()
            .With(out list)
            .Named(name);
}
