using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>The featured rewards, one row each; a tap on one opens its details.</summary>
public sealed partial class BossBattleEventFeaturePointRewardListDialogPresenter
    : DialogPresenterBase<
        BossBattleEventFeaturePointRewardListDialogPresenter,
        BossBattleEventFeaturePointRewardListDialogModel
    >
{
    readonly ScrollView scrollView;
    readonly ButtonComponent close;

    protected override void Run()
    {
        scrollView.UpdateContents([.. model.ItemModels]);
        close.OnClick.Subscribe(this, model.Close);
    }
}
