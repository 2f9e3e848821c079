using Velmar.Dialogs;
using Velmar.SortAndFilters;
using static Velmar.Defines.PresentBoxDefine;

namespace Velmar.Presents;

/// <summary>The presents received lately.</summary>
public sealed class PresentReceiveLogDialogPresenter
    : DialogPresenterBase<PresentReceiveLogDialogPresenter, PresentReceiveLogDialogModel>
{
    readonly IconListPresenter presentReceiveLogItemIconList;
    readonly ButtonComponent closeButton;

    public PresentReceiveLogDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PresentText>("ReceiveLogTitle"),
                body: ScrollList(
                        out _,
                        () => new PresentScrollItemIconPresenter(),
                        PresentScrollItemIconPresenter.RowHeight,
                        TextOf<PresentText>("NoReceiveLog")
                    )
                    .With(out presentReceiveLogItemIconList)
                    .Size(height: 456),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        closeButton.OnClick.Subscribe(this, model.Close);
        presentReceiveLogItemIconList.Initialize(model.PresentBoxItemListModel);
        presentReceiveLogItemIconList.Run();
    }
}
