namespace Velmar.Stories;

public sealed partial class StoryShareScreenshotSelectDialogPresenter
{
    static readonly Vector2 ShotSize = new(320, 180);

    readonly Label title;
    readonly ButtonComponent closeButton;

    public StoryShareScreenshotSelectDialogPresenter()
    {
        var cells = new RectNode[ButtonCount];
        for (var index = 0; index < ButtonCount; index++)
            cells[index] = Box(SpriteImage(out pictures[index], ImageFit.Cover).Fill())
                .Clipped()
                .Pressable(out screenshotButtons[index], name: $"Screenshot{index + 1}");
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                // Every shot at the screen's own shape, two to a row: one stretched across a row of its own was cut.
                body: Message(Grid(ShotSize, 2, cells).Gap(Theme.Unit).Aligned(Anchor.Center)),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
    }
}
