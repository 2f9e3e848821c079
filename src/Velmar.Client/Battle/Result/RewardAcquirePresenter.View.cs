/*
 * Builds the node tree of the reward page and fills the readonly fields that the rest of the class
 * works with. Most of them are set through out arguments while the tree is put together, so the
 * whole layout has to be made inside the constructor. Parts that depend on the battle's outcome
 * start hidden, and Initialize, Run and the receive methods switch them on later. The mission rows
 * are created first but mounted last, since their places belong to the performer.
 */
using Performances;

namespace Velmar.Battles;

public sealed partial class RewardAcquirePresenter
{
    public RewardAcquirePresenter()
    {
        // A stage has three missions at most; each row lies in the band of its line, which the performer lights.
        missionConditionPresenters = [new(inBand: true), new(inBand: true), new(inBand: true)];
        // The performer receives the button row as its content, so allButtonsRoot covers the
        // normal, the auto-round and the finish buttons together, and one call can lock or unlock
        // them all.
        Build(
            Box(
                    (
                        performer = new RewardPerformer(
                            Row(
                                    Line(out autoRoundTimerText, TextLook.Strong).As(out autoRoundTimerNode).Hidden(),
                                    Card(Embed(out battlePointPresenter)).Size(width: 320),
                                    Row(
                                            NegativeButton(out nextScene, TextOf<BattleResultText>("LeaveResult")),
                                            PositiveButton(out retry, TextOf<BattleResultText>("Retry"))
                                        )
                                        .Gap(Theme.Unit)
                                        .As(out normalButtons),
                                    Row(
                                            NegativeButton(out exitAutoRound, TextOf<BattleResultText>("EndAutoRound")),
                                            PositiveButton(out nextRound, TextOf<BattleResultText>("NextRound"))
                                        )
                                        .Gap(Theme.Unit)
                                        .As(out autoRoundNode)
                                        .Hidden(),
                                    PositiveButton(out finishAutoRound, TextOf<BattleResultText>("EndAutoRound"))
                                        .As(out finishAutoRoundNode)
                                        .Hidden()
                                )
                                .Gap(Theme.Margin)
                                .Aligned(Anchor.Center)
                                .As(out allButtonsRoot)
                        )
                    )
                        .Node.NamedAfter(nameof(performer))
                        .Fill(),
                    Line(TextOf<BattleResultText>("NothingDropped"), TextLook.Caption)
                        .At(Anchor.Center, 0, -133)
                        .As(out notDrop)
                        .Hidden(),
                    Embed(out receiveArvPerformer).Fill().Hidden(),
                    Embed(out receivePilotPerformer).Fill().Hidden(),
                    Embed(out receiveScenecardPerformer).Fill().Hidden()
                )
                .Fill()
        );
        // Has to follow Build, which assigns performer. Zip pairs rows and lines by position and
        // stops at the shorter sequence, so the first row goes into the first line's slot.
        foreach (var (row, line) in missionConditionPresenters.Zip(performer.MissionLines))
            line.Slot.Holding(row.Node.Fill());
    }
}
