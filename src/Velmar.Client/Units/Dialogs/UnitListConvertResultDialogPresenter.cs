using Stowmere;
using Velmar.Apis.Inventory.Sale;
using Velmar.Contents;
using Velmar.SortAndFilters.Comparer;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed class UnitListConvertResultDialogPresenter
    : DialogPresenterBase<UnitListConvertResultDialogPresenter, UnitListConvertResultDialogModel>
{
    readonly IconListPresenter iconListPresenter;
    readonly RectNode caution;
    readonly Label cautionText;
    readonly ButtonComponent close;

    public UnitListConvertResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("ConvertResultTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("ConvertResultBody")),
                        IconStrip(out _, () => new ContentScrollItemPresenter(), mostInSight: 5, name: "contents")
                            .With(out iconListPresenter),
                        AlertLine(out cautionText).As(out caution)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        iconListPresenter.Initialize(model.IconListModel);
        cautionText.Text = GetText<UnitsText>("ConvertOverItemDone");
        caution.IsActive = model.IsShowCaution;
        close.OnClick.Subscribe(this, model.Close);
        iconListPresenter.Run();
    }
}
