namespace Velmar.Dialogs;

public sealed partial class UnitListConvertResultDialogPresenter
{
    readonly IconListPresenter iconListPresenter;
    readonly RectNode caution;

    public UnitListConvertResultDialogPresenter() =>
        Build(
            // As wide as the dialog that asked, so that what it gives stands named in one row here too.
            DialogSize.Large,
            TextOf<UnitsText>("ConvertResultTitle"),
            Paragraph(TextOf<UnitsText>("ConvertResultBody")),
            [
                NamedContentStrip(out _, mostInSight: 5, name: "contents").With(out iconListPresenter),
                AlertLine(TextOf<UnitsText>("ConvertOverItemDone")).As(out caution),
            ]
        );
}
