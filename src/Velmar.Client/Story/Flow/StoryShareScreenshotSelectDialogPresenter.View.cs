namespace Velmar.Stories;

public sealed partial class StoryShareScreenshotSelectDialogPresenter
{
    static readonly Vector2 ShotSize = new(272, 153);

    readonly ButtonComponent closeButton;
    readonly GridLayout shots;

    public StoryShareScreenshotSelectDialogPresenter()
    {
        var cells = new RectNode[ButtonCount];
        for (var index = 0; index < ButtonCount; index++)
            // Framed as the keys they are: a tap on one takes it on to be shared.
            cells[index] = Pane(
                    Surface.Frame(Theme.Line),
                    SpriteImage(out pictures[index], ImageFit.Cover).Fill(new(2, 2, 2, 2))
                )
                .Clipped()
                .Pressable(out screenshotButtons[index], name: $"Screenshot{index + 1}");
        Build(
            DialogFrame(
                DialogSize.Large,
                // Every shot at the screen's own shape: one stretched across a row of its own was cut.
                body: Message(
                    Line(TextOf<StoryText>("ShareChooseHint"), TextLook.Caption).Aligned(Anchor.Center),
                    Grid(ShotSize, 2, cells).Gap(Theme.Unit).Aligned(Anchor.Center).As(out var grid)
                ),
                footer: CloseFooter(out closeButton)
            )
        );
        shots = grid.Get<GridLayout>()!;
    }
}
