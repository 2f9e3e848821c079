using Velmar.Dialogs;
using Velmar.Sort;
using Velmar.SortAndFilters;

namespace Velmar.Sorts;

/// <summary>The sort keys as chips, with execute, cancel and reset.</summary>
public sealed class SortDialogPresenter : DialogPresenterBase<SortDialogPresenter, SortDialogModel>
{
    readonly ButtonComponent execute;
    readonly ButtonComponent cancel;
    readonly ButtonComponent reset;
    readonly SortKeySelectorPresenter sortKeySelectorPresenter;

    public SortDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<CommonText>(CommonText.Sort),
                body: Column(
                        Box(Embed(out sortKeySelectorPresenter).Fill()).Size(height: 90),
                        Row(Spacer(), SmallButton(out reset, TextOf<CommonText>("Reset")))
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out execute, TextOf<CommonText>(CommonText.Decide))
                )
            )
        );

    protected override void Run()
    {
        execute.OnClick.Subscribe(this, model.Execute);
        cancel.OnClick.Subscribe(this, model.Cancel);
        reset.OnClick.Subscribe(this, model.Reset);
        sortKeySelectorPresenter.Initialize(model.SortKeySelectorModel);
        sortKeySelectorPresenter.Run();
        Disposable.Create(model.OnDestroy).AddTo(this);
    }
}
