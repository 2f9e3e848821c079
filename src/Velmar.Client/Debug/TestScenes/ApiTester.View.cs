namespace Velmar.Test;

public sealed partial class ApiTester
{
    public ApiTester() =>
        Build(
            Pane(
                    Surface.Backdrop,
                    Column(
                            Line("Server requests", TextLook.Headline),
                            Line(out status, TextLook.Quiet),
                            Row(
                                    PositiveButton(out appButton, "App info"),
                                    PositiveButton(out loginButton, "Log in"),
                                    NegativeButton(out deleteButton, "Delete UUID")
                                )
                                .Gap(Theme.Margin)
                        )
                        .Gap(24)
                        .At(Anchor.Center)
                )
                .With(new Canvas())
        );
}
