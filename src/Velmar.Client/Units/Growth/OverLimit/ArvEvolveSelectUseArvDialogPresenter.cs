using Velmar.Common;
using Velmar.Dialogs;
using Velmar.SortAndFilters;
using Velmar.Toast;
using Velmar.Units;

namespace Velmar.ArvGrowing;

public sealed class ArvEvolveSelectUseArvDialogPresenter
    : DialogPresenterBase<ArvEvolveSelectUseArvDialogPresenter, ArvEvolveSelectUseArvDialogModel>
{
    const int Columns = 5;
    const int RowsShown = 2;
    const float CellSide = 128;
    const float RowHeight = CellSide + 2 * Theme.Unit;

    readonly RectNode copies;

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
                                new(CellSide),
                                Columns,
                                empty: TextOf<UnitsText>("NoArvs")
                            )
                            .With(out list)
                            .Named("copies")
                            .Size(height: RowsShown * RowHeight)
                            .As(out copies),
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
        // The grid is as tall as the copies need, up to two rows, so that one copy does not stand over a bare half.
        var rows = Math.Clamp((model.CopyCount + Columns - 1) / Columns, 1, RowsShown);
        copies.Height = rows * RowHeight;
        list.Initialize(model.ArvMaterialIconListModel);
        Start(() => RunWhenFilled());
    }

    async Task RunWhenFilled()
    {
        await model.InstantiateIcon();
        list.Run();
    }
}
