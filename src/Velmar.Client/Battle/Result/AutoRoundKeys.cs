namespace Velmar.Battles;

/// <summary>
/// The keys of a reward page while rounds go on by themselves: the next round or an end to them, or, once the last
/// round is played, only the end. With the rounds off the whole group stands aside for the page's usual keys.
/// </summary>
public sealed class AutoRoundKeys : RectComponent
{
    readonly RectNode autoRoundNode;
    readonly ButtonComponent nextRound;
    readonly ButtonComponent exitAutoRound;
    readonly RectNode finishAutoRoundNode;
    readonly ButtonComponent finishAutoRound;

    public AutoRoundKeys() =>
        Build(
            Row(
                Row(
                        NegativeButton(out exitAutoRound, TextOf<BattleResultText>("EndAutoRound")),
                        PositiveButton(out nextRound, TextOf<BattleResultText>("NextRound"))
                    )
                    .Gap(Theme.Unit)
                    .As(out autoRoundNode),
                PositiveButton(out finishAutoRound, TextOf<BattleResultText>("EndAutoRound"))
                    .As(out finishAutoRoundNode)
                    .Hidden()
            )
        );

    /// <summary>Shows the keys that the rounds call for, and hides the group where they are off.</summary>
    public void Show(RewardAcquireModel rewards)
    {
        Node.IsActive = rewards.IsAutoRoundEnabled;
        (autoRoundNode.IsActive, finishAutoRoundNode.IsActive) = (
            !rewards.IsFinishAutoRound,
            rewards.IsFinishAutoRound
        );
        nextRound.OnClick.Subscribe(this, rewards.NextRound);
        exitAutoRound.OnClick.Subscribe(this, rewards.ExitAutoRound);
        finishAutoRound.OnClick.Subscribe(this, rewards.ExitAutoRound);
    }
}
