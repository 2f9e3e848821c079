namespace Velmar.Toast;

/// <summary>Shows a notice beside an icon. It stays through a change of screen.</summary>
public abstract partial class NoticeToastPresenter<TPresenter, TModel> : ToastPresenterBase<TPresenter, TModel>
    where TPresenter : NoticeToastPresenter<TPresenter, TModel>
    where TModel : NoticeToastModel
{
    protected abstract string IconName { get; }

    protected override void Run()
    {
        IsAutoDestroy = false;
        icon.SpriteAtlas = PackagedResources.Require<SpriteAtlas>("Atlases/Notices");
        icon.SetSprite(IconName);
        message.Text = model.Message;
    }

    /// <summary>The queue of notices waits for this one to end, however it does.</summary>
    protected override void OnDestroy() => model?.OnCloseAnimationEnd();
}
