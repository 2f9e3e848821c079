using Stowmere;
using Velmar.Dialogs.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.SubTutorials;

/// <summary>How screens open a feature's help pages.</summary>
public static class SubTutorialUtility
{
    /// <summary>Completes when the dialog has closed. A set without pages cancels, and the screen simply goes on.</summary>
    /// <param name="isSave">Whether closing marks the pages as seen: help buttons only show them again.</param>
    public static async Task Create(
        IAssetManager assetManager,
        ISubTutorialRepository repository,
        SubtutorialId id,
        bool isSave
    )
    {
        LoadingManager.Instance.Show(LoadingTipsType.None, LoadingType.Transition);
        SubTutorialEntity entity;
        try
        {
            entity = await repository.GetPages(id);
        }
        catch (Exception error)
        {
            LoadingManager.Instance.Hide(LoadingType.Transition);
            throw new OperationCanceledException($"The help pages of {id.Value} cannot be shown.", error);
        }
        var model = new SubTutorialDialogModel(assetManager, repository, id, entity, isSave);
        model.Prepare();
        await assetManager.Wait();
        model.Run();
        var opened = SubTutorialDialogPresenter.Create(model);
        LoadingManager.Instance.Hide(LoadingType.Transition);
        await opened;
        await model.OnCloseEnd.FirstAsync();
    }

    /// <summary>Shows the pages on a first visit, unless a tutorial has the screen.</summary>
    public static async Task<bool> TryFirstOpen(
        IAssetManager assetManager,
        ISubTutorialRepository repository,
        SubtutorialId id
    )
    {
        if (TutorialManager.Instance.IsPlaying || repository.IsCompleted(id))
            return false;
        await Create(assetManager, repository, id, isSave: true);
        return true;
    }
}
