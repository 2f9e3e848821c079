/*
 * Builds the fixed layout of the auto-round summary: two figures, a grid of rewards, a list of
 * used items and a close button. The constructor sets up the tree and fills the readonly fields
 * through its out arguments, without reading the model. Run then writes the texts, fits the two
 * roots to their numbers of rows and hands the entries to the lists, using the same column and
 * height constants as the layout.
 */
using Velmar.Contents;
using Velmar.Quests.Rewards;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class AutoRoundResultDialogPresenter
{
    readonly Label roundCount;
    readonly Label gameCoin;
    readonly ScrollView rewardList;
    readonly ScrollView usedItemList;
    /// <summary>
    /// The two roots are kept beside their lists because Run sizes the root and fills the list.
    /// </summary>
    readonly RectNode rewardRoot;
    readonly RectNode usedItemRoot;
    readonly ButtonComponent closeButton;

    /// <summary>
    /// Shared by the grid and by the row count in Run, which rounds up: 7 rewards give (7 + 5) / 6
    /// = 2 rows. Were the two to differ, the area would be fitted to the wrong height.
    /// </summary>
    const int RewardColumns = 6;
    const float UsedItemHeight = 56;

    /// <summary>Past two rows of rewards, or of items, the list scrolls.</summary>
    const int TallestRows = 2;

    public AutoRoundResultDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<QuestText>("AutoRoundResultTitle"),
                body: Column(
                        Row(
                                StatRow(TextOf<QuestText>("AutoRoundResultRounds"), out roundCount).Grow(),
                                StatRow(TextOf<QuestText>("AutoRoundResultCoins"), "icon_coin", out gameCoin).Grow()
                            )
                            .Gap(Theme.Unit * 2),
                        Heading(TextOf<QuestText>("AutoRoundResultRewards")),
                        ScrollGrid(
                                out rewardList,
                                () => new NamedRewardScrollIconPresenter(),
                                new(NamedContentScrollItemPresenter.Width, NamedContentScrollItemPresenter.Height),
                                columns: RewardColumns,
                                empty: TextOf<QuestText>("AutoRoundResultNoReward"),
                                // A row of a few drops stands in the middle, not at the left of six columns.
                                widens: true
                            )
                            .As(out rewardRoot),
                        Heading(TextOf<QuestText>("AutoRoundResultUsedItems")),
                        ScrollList(
                                out usedItemList,
                                () => new AutoRoundUsedItemPresenter(),
                                rowHeight: UsedItemHeight,
                                empty: TextOf<QuestText>("AutoRoundResultNoItem")
                            )
                            .As(out usedItemRoot)
                    )
                    .Gap(Theme.Unit),
                footer: CloseFooter(out closeButton)
            )
        );
}
