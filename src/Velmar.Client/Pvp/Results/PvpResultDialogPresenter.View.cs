using System.Globalization;
using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Pvps;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

public sealed partial class PvpResultDialogPresenter
{
    public PvpResultDialogPresenter()
    {
        winLoseGraphics = new RectNode[2];
        battleNumber = new RectNode[3];
        var close = new ButtonComponent[2];
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<PvpText>("BattleDetailsTitle"),
                body: Row(
                        Column(
                                // Rows, not boxes: a box stretches what it holds to its own size, which a column
                                // leaves at nothing, and the tag then showed as a sliver.
                                Row(
                                    Tag(TextOf<PvpText>("BattleWin"), Theme.Amber).As(out winLoseGraphics[0]),
                                    Tag(TextOf<PvpText>("BattleLose"), Theme.Crimson).As(out winLoseGraphics[1])
                                ),
                                Row(
                                        Line(TextOf<PvpText>("BattleNumber1"), TextLook.Title).As(out battleNumber[0]),
                                        Line(TextOf<PvpText>("BattleNumber2"), TextLook.Title).As(out battleNumber[1]),
                                        Line(TextOf<PvpText>("BattleNumber3"), TextLook.Title).As(out battleNumber[2])
                                    )
                                    .As(out battleNumberGroup),
                                Row(
                                        Line(out battleStreak, TextLook.KeyNumber),
                                        Line(TextOf<PvpText>("BattleStreakWins"), TextLook.Caption),
                                        Line(out battleStreakBonus, TextLook.Strong)
                                    )
                                    .Gap(Theme.Unit)
                                    // Against the column's edge, as the captions under it are.
                                    .Aligned(Anchor.Left)
                                    .As(out battleStreakGroup),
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
                            .Size(width: 280),
                        // Short enough that the outcome above the figures on the left stays in the frame, unscrolled;
                        // the breakdown and the first two units are whole in sight, the rest scroll up after them.
                        ScrollList(out unitCardScrollView, () => new PvpResultUnitCardPresenter(), 186).Size(620, 380)
                    )
                    .Gap(16),
                footer: Row(
                    SmallButton(out close[0], TextOf<PvpText>("BattleDetailsHelp")).Hidden(),
                    NegativeButton(out close[1], TextOf<CommonText>(CommonText.Close))
                )
            )
        );
        closeButtons = [.. close];
    }
}
