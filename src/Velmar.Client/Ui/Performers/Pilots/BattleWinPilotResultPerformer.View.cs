using System.Runtime.CompilerServices;
using static Performances.ResultPieces;
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class BattleWinPilotResultPerformer
{
    public BattleWinPilotResultPerformer()
    {
        Build(
            Box(
                    BattleBackdrop(out battleBgImage),
                    Headline("ResultsHeadline").As(out var headline),
                    // A gain that the battle does not give, as a floor of the deep gives neither, is left out,
                    // and the plates that stay keep their places from the left. The totals keep the pilots' width and
                    // stand over them, in the middle of a wider screen: held at the left, they parted from the panels.
                    Row(
                            Total("ExpGained", out textGetExp),
                            Total("CoinsGained", out textGetBrisel),
                            Total("CoinsHeld", out textHaveBrisel)
                        )
                        .Gap(16)
                        .At(Anchor.Top, y: -100)
                        .Size(width: Theme.BodyWidth)
                        .As(out var totalsRow),
                    // A taller screen lengthens the panels, which hang under the totals, a clear gap under them for the
                    // level-up tags that rise over the panels' tops.
                    Row([.. pilotResultPerformers.Select(panel => panel.Node)]).Gap(16).At(Anchor.Top, y: -200)
                )
                .Fill()
        );

        // It lasts until the fourth pilot's level-up mark has landed.
        var begin = new AnimationClip("Begin", length: 3.2f)
            .SlideIn(headline, 0, x: -40)
            .SlideIn(totalsRow, 0.1f, y: -24)
            .Raise(0.3f, nameof(OnStartCountUpGetExp))
            .Raise(0.4f, nameof(OnStartBeginPilotResult))
            .Raise(0.5f, nameof(OnStartCountUpHaveBrisel));
        anim = AddAnimator(
            begin.Before("Stay").When(Trigger("Reset")),
            new AnimatorState(begin).When(Trigger("Begin"))
        );
    }

    static RectNode Total(string key, out Label value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        Pane(
                Surface.Hud,
                Line(Text(key), TextLook.Quiet).At(Anchor.Left, 24),
                Line(out value, TextLook.KeyNumber, name).At(Anchor.Right, -24)
            )
            .Size(width: (Theme.BodyWidth - 2 * 16) / 3f, height: 72);
}
