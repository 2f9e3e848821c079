using Velmar.Dialogs;

namespace Velmar.Stories;

public sealed partial class StoryShareScreenshotSelectDialogPresenter
    : DialogPresenterBase<StoryShareScreenshotSelectDialogPresenter, StoryShareScreenshotSelectDialogModel>
{
    const int ButtonCount = 4;

    readonly ButtonComponent[] screenshotButtons = new ButtonComponent[ButtonCount];
    readonly Image[] pictures = new Image[ButtonCount];

    protected override void Run()
    {
        // Up to three stand in one row; four make two rows of two, so that no row is left with a hole in it.
        shots.Columns = model.Screenshots.Length is > 3 ? 2 : Math.Max(model.Screenshots.Length, 1);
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
