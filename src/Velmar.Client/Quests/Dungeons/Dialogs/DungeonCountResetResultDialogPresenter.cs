using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Quests;

namespace Velmar.Dialogs;

public sealed partial class DungeonCountResetResultDialogPresenter
    : DialogPresenterBase<DungeonCountResetResultDialogPresenter, DungeonCountResetResultDialogModel>
{
    readonly Label message;
    readonly Label beforeChallengeCount;
    readonly Label afterChallengeCount;
    readonly Label beforeRemainCureCount;
    readonly Label afterRemainCureCount;
    readonly TextGraphic havingText;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent closeButton;

    protected override void Run()
    {
        message.Text = GetText<DungeonText>(
            model.IsOnlyPaid ? "DungeonCountResetCompletedByPaidStone" : "DungeonCountResetCompletedByStone"
        );
        havingText.Text = GetText<StaminaCureText>(model.IsOnlyPaid ? "PaidStoneHaving" : "Having");
        beforeChallengeCount.Text = DungeonDefines.N0(model.BeforeValue);
        afterChallengeCount.Text = DungeonDefines.N0(model.AfterValue);
        beforeRemainCureCount.Text = DungeonDefines.N0(model.BeforeRemainCureCount);
        afterRemainCureCount.Text = DungeonDefines.N0(model.AfterRemainCureCount);
        beforeStoneCount.Text = DungeonDefines.N0(model.BeforeStoneCount);
        afterStoneCount.Text = DungeonDefines.N0(model.AfterStoneCount);
        stoneCountDetail.Text = model.StoneCountDetail;
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
