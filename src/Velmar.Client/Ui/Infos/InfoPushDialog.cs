/*
 * Carries one pop-up from its master row to the screen it advertises. The constructor resolves the
 * transition and its lock state, Prepare loads the picture, and Decide closes the pop-up and
 * changes scene. Prepare has to finish before the view runs, because the view copies Banner once
 * and does not watch it.
 */
using Stowmere;
using Velmar.Database;
using Velmar.Database.Info;
using Velmar.Database.Transition;
using Velmar.Lock;

namespace Velmar.Dialogs;

/// <summary>A pop-up that advertises a screen.</summary>
public sealed class InfoPushDialogModel : DialogModelBase
{
    public InfoPushDialogModel(InfoPushMaster entry)
        : base(shouldBackgroundClose: true)
    {
        InfoPushMaster = entry;
        TransitionMaster = DatabaseManager.Instance.TransitionMasterTable.FindByTransitionId(entry.TransitionId);
        LockPopupModel = UnlockUtility.CreateLockPopupModelForTransitionMaster(TransitionMaster);
    }

    public InfoPushMaster InfoPushMaster { get; }

    public TransitionMaster TransitionMaster { get; }

    public LockPopupModel LockPopupModel { get; }

    public Sprite? Banner { get; private set; }

    /// <summary>Whether the player went to the screen, after which no further pop-up should follow.</summary>
    public bool IsTransition { get; private set; }

    public Task Prepare(IAssetManager assetManager)
    {
        // The callback fills Banner, so it stays null until the load has delivered the sprite.
        assetManager.Load<Sprite>(Info.GetPushInfoBannerPath(InfoPushMaster.ImageId), sprite => Banner = sprite);
        return assetManager.Wait();
    }

    public Task Decide()
    {
        // Set before Close, so that code reacting to the close already reads true.
        IsTransition = true;
        Close();
        return TransitionInstructor.Instance.LoadSceneFromTransitionMaster(InfoPushMaster.TransitionId);
    }
}
