using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;
using static Velmar.Defines.FilterDefine;
using Holding = Velmar.SortAndFilters.TitleAcquiredFilterItemModel.FilterButtonNumber;

namespace Velmar.Titles;

/// <summary>Shows the titles' filter over its count.</summary>
public sealed class TitleFilterDialogPresenter : DialogPresenterBase<TitleFilterDialogPresenter, TitleFilterDialogModel>
{
    readonly FilterSelectorPresenter filterItemList;
    readonly Label count;
    readonly Label max;
    readonly ButtonComponent close;
    readonly ButtonComponent cancel;
    readonly ButtonComponent clear;

    public TitleFilterDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<CommonText>(CommonText.Filter),
                body: Column(
                        Embed(out filterItemList).Size(height: 280),
                        Row(
                                Line(TextOf<TitleText>("Matching"), TextLook.Caption),
                                Line(out count, TextLook.Strong),
                                Line(out max, TextLook.Caption)
                            )
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Right)
                    )
                    .Gap(Theme.Unit),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    NegativeButton(out clear, TextOf<CommonText>(CommonText.Clear)),
                    PositiveButton(out close, TextOf<SortAndFilterText>("Apply"))
                )
            )
        );

    protected override void Run()
    {
        close.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        clear.OnClick.Subscribe(this, model.Clear);
        max.Text = $"/ {Formats.Count(model.ItemMax)}";
        model.ItemCount.Subscribe(number => count.Text = Formats.Count(number)).AddTo(this);
        filterItemList.Initialize(model.FilterSelectorModel);
        filterItemList.Run();
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}
