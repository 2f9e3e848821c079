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
                    IconStrip(out scrollView, () => new RewardScrollIconPresenter(), mostInSight: 5)
                ),
                footer: CloseFooter(out close)
            )
        );
}
