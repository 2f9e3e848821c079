namespace Velmar.Stories;

public sealed partial class StoryShareScreenshotSelectDialogPresenter
{
    readonly Label title;
    readonly ButtonComponent closeButton;

    public StoryShareScreenshotSelectDialogPresenter()
    {
        var cells = new RectNode[ButtonCount];
        for (var index = 0; index < ButtonCount; index++)
            cells[index] = Box(SpriteImage(out pictures[index], ImageFit.Cover).Fill())
                .Clipped()
                .Size(300, 169)
                .Pressable(out screenshotButtons[index], name: $"Screenshot{index + 1}");
        Build(
            DialogFrame(
                DialogSize.Large,
                out title,
                body: Message(EvenGrid(2, cells)),
                footer: Row(NegativeButton(out closeButton, TextOf<CommonText>(CommonText.Close)))
            )
        );
    }
}
