using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class AutoRoundResultDialogPresenter
{
    readonly Label roundCount;
    readonly Label gameCoin;
    readonly ScrollView rewardList;
    readonly ScrollView usedItemList;
    readonly ButtonComponent closeButton;

    public AutoRoundResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.ExtraLarge,
                TextOf<QuestText>("AutoRoundResultTitle"),
                body: Column(
                        Row(
                                StatRow(TextOf<QuestText>("AutoRoundResultRounds"), out roundCount).Grow(),
                                StatRow(TextOf<QuestText>("AutoRoundResultCoins"), out gameCoin).Grow()
                            )
                            .Gap(Theme.Unit * 2),
                        Line(TextOf<QuestText>("AutoRoundResultRewards"), TextLook.Caption),
                        ScrollGrid(
                                out rewardList,
                                () => new RewardScrollIconPresenter(),
                                new(Theme.IconSize, Theme.IconSize),
                                columns: 10,
                                empty: TextOf<QuestText>("AutoRoundResultNoReward")
                            )
                            .Size(height: 120),
                        Line(TextOf<QuestText>("AutoRoundResultUsedItems"), TextLook.Caption),
                        ScrollList(
                                out usedItemList,
                                () => new AutoRoundUsedItemPresenter(),
                                rowHeight: 72,
                                empty: TextOf<QuestText>("AutoRoundResultNoItem")
                            )
                            .Size(height: 168)
                    )
                    .Gap(Theme.Unit),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
}
