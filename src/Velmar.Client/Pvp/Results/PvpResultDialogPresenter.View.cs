/*
 * Builds the node tree of the battle details dialog: the outcome, score and rewards in a left
 * column, the scrolling cards beside it, and the buttons in the footer. The constructor hands each
 * node that changes later to a field through an out argument, so the other half of the class only
 * sets texts and switches nodes on or off. Alternatives such as the win and lose tags or the three
 * battle numbers are all built here, and Run chooses among them. Their places in the arrays are
 * therefore a contract between the two halves.
 */
using Velmar.Pvps;

namespace Velmar.Dialogs;

public sealed partial class PvpResultDialogPresenter
{
    /// <summary>
    /// Also sets the list's height: 2 × 152 = 304 plus one Theme.Unit, which leaves room for two
    /// cards at a time.
    /// </summary>
    const float UnitCardHeight = 152;

    /// <summary>
    /// The fields are read-only, so every node that Run touches has to be captured while this
    /// constructor runs.
    /// </summary>
    public PvpResultDialogPresenter()
    {
        // Allocated before the tree, because the out arguments below write straight into the
        // elements. Index 0 is the win tag and index 1 the lose tag, the order in which Run reads
        // them.
        winLoseGraphics = new RectNode[2];
        // One line for each battle number from 1 to 3, at the number less one.
        battleNumber = new RectNode[3];
        // An array, because an element of a List cannot be passed as an out argument. Slot 0 is
        // the hidden help button; slot 1 is the button that Run ties to closing.
        var close = new ButtonComponent[2];
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PvpText>("BattleDetailsTitle"),
                body: Row(
                        Column(
                                // The outcome on one line: its tag, and the battle's number or the winning streak
                                // (only one of the two is on), so that the breakdown under the figures fits too.
                                Row(
                                        // Rows, not boxes: a box stretches what it holds to its own size, which a
                                        // column leaves at nothing, and the tag then showed as a sliver.
                                        Row(
                                            Tag(TextOf<PvpText>("BattleWin"), Theme.Amber).As(out winLoseGraphics[0]),
                                            Tag(TextOf<PvpText>("BattleLose"), Theme.Crimson).As(out winLoseGraphics[1])
                                        ),
                                        Row(
                                                Line(TextOf<PvpText>("BattleNumber1"), TextLook.Title)
                                                    .As(out battleNumber[0]),
                                                Line(TextOf<PvpText>("BattleNumber2"), TextLook.Title)
                                                    .As(out battleNumber[1]),
                                                Line(TextOf<PvpText>("BattleNumber3"), TextLook.Title)
                                                    .As(out battleNumber[2])
                                            )
                                            .As(out battleNumberGroup),
                                        Row(
                                                Line(out battleStreak, TextLook.KeyNumber),
                                                Line(TextOf<PvpText>("BattleStreakWins"), TextLook.Caption),
                                                Line(out battleStreakBonus, TextLook.Strong)
                                            )
                                            .Gap(Theme.Unit)
                                            .Aligned(Anchor.Center)
                                            .As(out battleStreakGroup)
                                    )
                                    .Gap(12)
                                    // Against the column's edge, as the captions under it are.
                                    .Aligned(Anchor.Left),
                                Row(
                                        Line(TextOf<PvpText>("ScoreBattle"), TextLook.Caption),
                                        Spacer(),
                                        Line(out pvpScore, TextLook.KeyNumber)
                                    )
                                    .Aligned(Anchor.Center),
                                Row(
                                    Line(TextOf<PvpText>("MatchMedals"), TextLook.Caption),
                                    Spacer(),
                                    Line(out pvpCoinValue, TextLook.Strong)
                                ),
                                Row(
                                    Line(TextOf<PvpText>("MatchCoins"), TextLook.Caption),
                                    Spacer(),
                                    Line(out generalCoinValue, TextLook.Strong)
                                )
                            )
                            .Gap(12)
                            .Size(width: 264),
                        ScrollList(out unitCardScrollView, () => new PvpResultUnitCardPresenter(), UnitCardHeight)
                            .Size(616, 2 * UnitCardHeight + Theme.Unit)
                    )
                    .Gap(16),
                footer: Row(
                    SmallButton(out close[0], TextOf<PvpText>("BattleDetailsHelp")).Hidden(),
                    NegativeButton(out close[1], TextOf<CommonText>(CommonText.Close))
                )
            )
        );
        // Copied only now, since the slots are filled while the tree above is being built; an
        // earlier copy would hold nulls. The order is kept.
        closeButtons = [.. close];
    }
}
