using Velmar.Contents;

namespace Velmar.Dialogs;

public sealed partial class ContentReceiveResultDialogPresenter
{
    public ContentReceiveResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Column(
                        Paragraph(out description),
                        ScrollList(out _, () => new ContentReceiveResultScrollItemPresenter(), rowHeight: 120)
                            .Size(height: 400)
                            .With(out iconListPresenter)
                    )
                    .Gap(16),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
