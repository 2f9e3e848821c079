/*
 * Lays out the reward dialog and sets the fields that Run fills: a title, a message above a strip
 * of named reward icons, and a close button.
 */
using Velmar.Quests.Rewards;

namespace Velmar.Rewards;

public sealed partial class ContentsRewardDialogPresenter
{
    public ContentsRewardDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                out title,
                body: Message(
                    Paragraph(out message),
                    NamedContentStrip(out scrollView, mostInSight: 5, () => new NamedRewardScrollIconPresenter())
                ),
                footer: CloseFooter(out close)
            )
        );
}
