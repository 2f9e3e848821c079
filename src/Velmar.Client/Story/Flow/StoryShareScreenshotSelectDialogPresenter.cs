using Stowmere;
using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed class StoryShareScreenshotSelectDialogPresenter
    : DialogPresenterBase<StoryShareScreenshotSelectDialogPresenter, StoryShareScreenshotSelectDialogModel>
{
    const int ButtonCount = 4;

    static readonly Vector2 ShotSize = new(320, 180);

    readonly Label title;
    readonly ButtonComponent[] screenshotButtons = new ButtonComponent[ButtonCount];
    readonly Image[] pictures = new Image[ButtonCount];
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

    protected override void Run()
    {
        title.Text = GetText<StoryText>(StoryText.ShareScreenshotTitle);
        for (var index = 0; index < ButtonCount; index++)
        {
            var shown = index < model.Screenshots.Length;
            screenshotButtons[index].Node.IsActive = shown;
            if (!shown)
                continue;
            pictures[index].Sprite = model.Screenshots[index];
            var chosen = index;
            screenshotButtons[index].OnClick.Subscribe(this, () => model.Select(chosen));
        }
        closeButton.OnClick.Subscribe(this, model.Close);
    }
}
