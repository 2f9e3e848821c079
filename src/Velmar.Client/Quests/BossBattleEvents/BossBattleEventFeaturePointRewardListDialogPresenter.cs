namespace Velmar.Dialogs;

/// <summary>The featured rewards, one row each; a tap on one opens its details.</summary>
public sealed partial class BossBattleEventFeaturePointRewardListDialogPresenter
    : ClosableDialogPresenter<
        BossBattleEventFeaturePointRewardListDialogPresenter,
        BossBattleEventFeaturePointRewardListDialogModel
    >
{
    protected override void Run()
    {
        base.Run();
        scrollView.UpdateContents([.. model.ItemModels]);
    }
}
