using Stowmere;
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
