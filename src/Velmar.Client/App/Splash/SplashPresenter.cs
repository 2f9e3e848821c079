namespace Velmar.Splashes;

/// <summary>Goes on to the title when the logos are done. If that fails, the player is offered another try.</summary>
public sealed partial class SplashPresenter : ScenePresenterBase<SplashModel>
{
    readonly SplashPerformer performer;
    readonly ButtonComponent retry;

    public override void Run()
    {
        performer.OnComplete.Merge(retry.OnClick).Subscribe(this, () => Start(() => Proceed()));
        performer.Run();
    }

    async Task Proceed()
    {
        retry.Node.IsActive = false;
        try
        {
            await model.LoadTopScene();
        }
        catch (Exception error)
        {
            // The player has been told of a failed request or batch; nothing else has a dialog of its own.
            if (error is not (OperationCanceledException or Stowmere.AggregateDownloadFailedException))
            {
                Log.Warning($"The title cannot be reached: {error}");
                // Damaged files are deleted as they are found, so starting over fetches them again.
                await Assets.AssetDownloadProgressReceiver.StartOver(
                    error is Stowmere.AggregateFileBrokenException
                        ? GetText<ErrorText>(ErrorText.ERROR_TEXT_DAMAGED_FILES)
                        : null
                );
            }
            else if (this.IsAlive)
            {
                retry.Node.IsActive = true;
            }
        }
    }
}
