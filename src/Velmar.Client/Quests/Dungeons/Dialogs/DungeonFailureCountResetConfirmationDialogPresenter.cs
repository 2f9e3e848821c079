using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Quests;

namespace Velmar.Dialogs;

public sealed partial class DungeonFailureCountResetConfirmationDialogPresenter
    : DialogPresenterBase<
        DungeonFailureCountResetConfirmationDialogPresenter,
        DungeonFailureCountResetConfirmationDialogModel
    >
{
    readonly Label confirmMessage;
    readonly Label cureValue;
    readonly Label consumeStoneCount;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label beforeTodayChallengeCount;
    readonly Label afterTodayChallengeCount;
    readonly Label beforeTodayCurePossibleCount;
    readonly Label afterTodayCurePossibleCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    protected override void Run()
    {
        confirmMessage.Text = model.ConfirmMessage;
        cureValue.Text = DungeonDefines.N0(model.CureValue);
        consumeStoneCount.Text = DungeonDefines.N0(model.ConsumeStoneCount);
        beforeStoneCount.Text = DungeonDefines.N0(model.BeforeStoneCount);
        afterStoneCount.Text = DungeonDefines.N0(model.AfterStoneCount);
        beforeTodayChallengeCount.Text = DungeonDefines.N0(model.BeforeTodayChallengeCount);
        afterTodayChallengeCount.Text = DungeonDefines.N0(model.AfterTodayChallengeCount);
        beforeTodayCurePossibleCount.Text = DungeonDefines.N0(model.BeforeTodayCurePossibleCount);
        afterTodayCurePossibleCount.Text = DungeonDefines.N0(model.AfterTodayCurePossibleCount);
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.Execute);
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}
