using System.Globalization;
using Stowmere;
using Velmar.BossBattleEvent;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>The featured rewards, one row each; a tap on one opens its details.</summary>
public sealed class BossBattleEventFeaturePointRewardListDialogPresenter
    : DialogPresenterBase<
        BossBattleEventFeaturePointRewardListDialogPresenter,
        BossBattleEventFeaturePointRewardListDialogModel
    >
{
    readonly ScrollView scrollView;
    readonly ButtonComponent close;

    public BossBattleEventFeaturePointRewardListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("EventFeatureRewardTitle"),
                body: ScrollGrid(
                        out scrollView,
                        () => new FeaturePointRewardScrollItemPresenter(),
                        new(0, Theme.IconSize + 16),
                        columns: 2
                    )
                    .Size(height: 2 * (Theme.IconSize + 16) + Theme.Unit),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        scrollView.UpdateContents([.. model.ItemModels]);
        close.OnClick.Subscribe(this, model.Close);
    }
}
