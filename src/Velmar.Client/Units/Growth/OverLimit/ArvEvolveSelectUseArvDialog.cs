using Velmar.Common;
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>
/// The copies of an Arv that a limit break is to spend, chosen by the player. Copies that are locked or in a deck are
/// listed but cannot be chosen. The opener reads <see cref="IsCanEvolve"/> once it has closed, and then the copies in the
/// order in which they were chosen.
/// </summary>
public sealed class ArvEvolveSelectUseArvDialogModel : DialogModelBase
{
    readonly ReactiveProperty<int> selectArvCount = new();
    readonly ReactiveProperty<bool> isCanEvolve = new();
    readonly HashSet<long> deckArvIds;
    readonly HashSet<long> pvpDeckArvIds;
    readonly IIconRepository iconRepository;

    /// <param name="selectArvIds">The copies that the step may take: every other owned Arv of the same kind.</param>
    public ArvEvolveSelectUseArvDialogModel(
        IReadOnlyCollection<long> selectArvIds,
        int needSelectArvCount,
        IEnumerable<long> deckArvIds,
        IEnumerable<long> pvpDeckArvIds,
        IIconRepository arvIconRepository,
        string bodyKey = "OverLimitSelectArvBody"
    )
    {
        BodyKey = bodyKey;
        (this.deckArvIds, this.pvpDeckArvIds, iconRepository) = (
            [.. deckArvIds],
            [.. pvpDeckArvIds],
            arvIconRepository
        );
        var eligible = selectArvIds.ToHashSet();
        var ignored = arvIconRepository.GetAllIconData().Select(data => data.Id).Where(id => !eligible.Contains(id));
        ArvMaterialIconListModel = new(arvIconRepository, CreateArvMaterialModel, ignored)
        {
            MaxSelectCount = needSelectArvCount,
        };
        ArvMaterialIconListModel.SetDescending(true);
        NeedSelectArvCount = needSelectArvCount;
    }

    /// <summary>The text that says what the copies are spent on.</summary>
    public string BodyKey { get; }

    public int NeedSelectArvCount { get; }

    public ReadOnlyReactiveProperty<int> SelectArvCount => selectArvCount;

    /// <summary>Enough copies are chosen for the step.</summary>
    public ReadOnlyReactiveProperty<bool> IsCanEvolve => isCanEvolve;

    public ArvMaterialIconListModel ArvMaterialIconListModel { get; }

    public async Task InstantiateIcon()
    {
        iconRepository.Refresh();
        await ArvMaterialIconListModel.Refresh(AssetManager);
        await AssetManager.Wait();
    }

    public void SelectClear()
    {
        ArvMaterialIconListModel.SelectClear();
        SetSelectStatus();
    }

    public void Cancel()
    {
        SelectClear();
        Close();
    }

    IconScrollItemModel CreateArvMaterialModel(IconDataBase data) =>
        ArvMaterialIconListModel.CreateChoosableModel(
            (ArvIconData)iconRepository.GetIconData(data.Id),
            deckArvIds,
            pvpDeckArvIds,
            SetSelectStatus
        );

    void SetSelectStatus()
    {
        selectArvCount.Value = ArvMaterialIconListModel.GetSelectIconModelIds().Length;
        isCanEvolve.Value = selectArvCount.Value >= NeedSelectArvCount;
    }
}

public sealed class ArvEvolveSelectUseArvDialogPresenter
    : DialogPresenterBase<ArvEvolveSelectUseArvDialogPresenter, ArvEvolveSelectUseArvDialogModel>
{
    const int Columns = 5;

    readonly IconListPresenter list;
    readonly Label body;
    readonly Label selectCount;
    readonly Label needCount;
    readonly ButtonComponent cancel;
    readonly ButtonComponent decision;

    public ArvEvolveSelectUseArvDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("OverLimitSelectArvTitle"),
                body: Column(
                        Paragraph(out body),
                        ScrollGrid(
                                out _,
                                () => new ArvMaterialIconScrollItemPresenter(),
                                new(128),
                                Columns,
                                empty: TextOf<UnitsText>("NoArvs")
                            )
                            .With(out list)
                            .Named("copies")
                            .Size(height: 280),
                        Row(
                                Line(TextOf<UnitsText>("OverLimitSelectArvCount"), TextLook.Caption).Grow(),
                                Line(out selectCount, TextLook.Strong),
                                Line("/", TextLook.Quiet),
                                Line(out needCount, TextLook.Body)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(20, 0))
                            .On(Surface.Chip)
                            .Size(height: 48)
                    )
                    .Gap(16),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decision, TextOf<CommonText>("Decide"))
                )
            )
        );

    protected override void Run()
    {
        body.Text = GetText<UnitsText>(model.BodyKey);
        needCount.Text = Formats.Count(model.NeedSelectArvCount);
        model.SelectArvCount.Subscribe(count => selectCount.Text = Formats.Count(count)).AddTo(this);
        model.IsCanEvolve.Subscribe(isCan => decision.SetInteractable(isCan)).AddTo(this);
        cancel.OnClick.Subscribe(this, model.Cancel);
        decision.OnClick.Subscribe(this, model.Close);
        list.Initialize(model.ArvMaterialIconListModel);
        RunWhenFilled().Forget();
    }

    async Task RunWhenFilled()
    {
        await model.InstantiateIcon();
        list.Run();
    }
}
