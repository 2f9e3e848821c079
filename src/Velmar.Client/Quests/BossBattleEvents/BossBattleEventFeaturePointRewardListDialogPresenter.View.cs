using Velmar.BossBattleEvent;

namespace Velmar.Dialogs;

public sealed partial class BossBattleEventFeaturePointRewardListDialogPresenter
{
    public BossBattleEventFeaturePointRewardListDialogPresenter() =>
        Build(
            DialogFrame(
                // Wide enough that every reward's name and count stand at one size on one line beside its icon.
                DialogSize.Large,
                TextOf<QuestText>("EventFeatureRewardTitle"),
                ScrollGrid(
                        out scrollView,
                        () => new FeaturePointRewardScrollItemPresenter(),
                        new(0, Theme.IconSize + 16),
                        columns: 2
                    )
                    .Size(height: 2 * (Theme.IconSize + 16) + Theme.Unit),
                CloseFooter(out close)
            )
        );
}
