using Velmar.Contents;

namespace Velmar.Dialogs;

public sealed partial class ContentReceiveResultDialogPresenter
{
    const float RowHeight = 120;

    /// <summary>Three rows and a part of the fourth, which shows that the list goes on.</summary>
    const float TallestList = 400;

    public ContentReceiveResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Column(
                        Paragraph(out description),
                        ScrollList(out _, () => new ContentReceiveResultScrollItemPresenter(), RowHeight)
                            .Size(height: TallestList)
                            .With(out iconListPresenter)
                    )
                    .Gap(16),
                footer: CloseFooter(out closeButton)
            )
        );

    /// <summary>The height of the list that shows every row, or as many as fit the dialog.</summary>
    static float ListHeight(int rows) =>
        MathF.Min(Math.Max(rows, 1) * (RowHeight + Theme.Unit) - Theme.Unit, TallestList);
}
