namespace Velmar.Tutorials;

/// <summary>The dialogs of the tutorial's tips and reward steps.</summary>
public sealed partial class TutorialManager
{
    /// <summary>The pictures are loaded one after another, then shown once no other dialog is open.</summary>
    public async Task OpenTutorialTipsDialog(TutorialTips tutorialTips)
    {
        if (Array.Find(tutorialTipsDataArray, data => data.TutorialTips == tutorialTips) is not { } set)
            return;
        var assets = assetManager;
        var (titles, images) = (new List<Sprite?>(), new List<Sprite?>());
        foreach (var page in set.DataArray)
        {
            titles.Add(await assets.LoadImmediatelyAsync<Sprite>(page.TipsTitlePath));
            images.Add(await assets.LoadImmediatelyAsync<Sprite>(page.TipsImagePath));
        }
        var dialog = new TutorialTipsDialogModel([.. titles], [.. images]);
        await TutorialTipsDialogPresenter.Queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }

    public async Task OpenTutorialRewardDialog()
    {
        var dialog = new TutorialRewardDialogModel(await assetManager.LoadImmediatelyAsync<Sprite>(rewardImagePath));
        await TutorialRewardDialogPresenter.Queue(dialog);
        await dialog.OnCloseEnd.WaitAsync();
    }
}
