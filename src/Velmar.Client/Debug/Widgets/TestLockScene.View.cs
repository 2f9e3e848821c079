using Velmar.Lock;

namespace Velmar.Test;

public sealed partial class TestLockScene
{
    readonly LockButtonComponent lockButtonComponent;
    readonly ButtonComponent unlock;

    public TestLockScene()
    {
        RectNode mark;
        TestUnlockPerformer performer;
        Build(
            TesterFrame.Screen(
                "Lock",
                "A feature that opens at rank 10",
                Column(
                        Box(
                                // A locked feature is not the page's main action: unlocking it is.
                                NegativeButton(out lockButtonComponent, "Link system"),
                                // The padlock stands before the label, on a key dimmed until it opens.
                                Pane(Surface.Scrim, Glyph(Glyphs.Lock, Theme.Text, 28).At(Anchor.Left, 20, 0))
                                    .Fill()
                                    .As(out mark)
                            )
                            // As wide as the key, so that the scrim and the padlock lie on the key alone.
                            .Size(240, Theme.ButtonHeight)
                            .With(performer = new TestUnlockPerformer()),
                        PositiveButton(out unlock, "Unlock")
                    )
                    .Gap(24)
            )
        );
        (lockButtonComponent.LockMark, lockButtonComponent.UnlockPerformer) = (mark, performer);
    }
}
