using System.Globalization;
using Stowmere;
using Velmar.BossBattleEvent;
using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Dialogs;

/// <summary>The price over the paid stones before and after, the buy at the bottom right.</summary>
public sealed class BossBattleEventBuyBattlePassDialogPresenter
    : DialogPresenterBase<BossBattleEventBuyBattlePassDialogPresenter, BossBattleEventBuyBattlePassDialogModel>
{
    readonly Label description;
    readonly Label beforeStoneCount;
    readonly Label afterStoneCount;
    readonly Label stoneCountDetail;
    readonly ButtonComponent cancelButton;
    readonly ButtonComponent decideButton;
    readonly ButtonComponent specifiedCommercialTransactionsLawButton;

    public BossBattleEventBuyBattlePassDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<QuestText>("EventPassDialogTitle"),
                body: Message(
                    Paragraph(out description),
                    Column(
                            BeforeAfterRow(
                                TextOf<StaminaCureText>(StaminaCureText.PaidStoneHaving),
                                out beforeStoneCount,
                                out afterStoneCount
                            ),
                            Line(out stoneCountDetail, TextLook.Caption).Aligned(Anchor.Right)
                        )
                        .Gap(4),
                    Row(
                            SmallButton(
                                out specifiedCommercialTransactionsLawButton,
                                TextOf<StaminaCureText>("PurchaseNotice")
                            )
                        )
                        .Aligned(Anchor.Center)
                ),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out decideButton, TextOf<QuestText>("EventPassBuy"))
                )
            )
        );

    protected override void Run()
    {
        description.Text = model.DescriptionText;
        beforeStoneCount.Text = Formats.Count(model.BeforeStoneCount);
        afterStoneCount.Text = Formats.Count(model.AfterStoneCount);
        stoneCountDetail.Text = model.StoneCountDetail;
        cancelButton.OnClick.Subscribe(this, model.Close);
        decideButton.OnClick.Subscribe(this, model.Decide);
        specifiedCommercialTransactionsLawButton.OnClick.Subscribe(this, model.OnClickSpecifiedCommercialCode);
    }
}
