using Velmar.Contents;

namespace Velmar.Dialogs;

public sealed partial class UnitListConvertResultDialogPresenter
{
    readonly IconListPresenter iconListPresenter;
    readonly RectNode caution;
    readonly Label cautionText;
    readonly ButtonComponent close;

    public UnitListConvertResultDialogPresenter() =>
        Build(
            RowsDialog(
                DialogSize.Medium,
                TextOf<UnitsText>("ConvertResultTitle"),
                Paragraph(TextOf<UnitsText>("ConvertResultBody")),
                [
                    IconStrip(out _, () => new ContentScrollItemPresenter(), mostInSight: 5, name: "contents")
                        .With(out iconListPresenter),
                    AlertLine(out cautionText).As(out caution),
                ],
                CloseFooter(out close)
            )
        );
}
