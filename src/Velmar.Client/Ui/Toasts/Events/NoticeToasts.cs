namespace Velmar.Toast;

/// <summary>A notice from the server, in one line.</summary>
public abstract class NoticeToastModel(string message, float viewTime) : ToastModelBase(viewTime)
{
    public string Message => message;
}

public sealed class MissionClearToastModel(int missionType, string message, float viewTime)
    : NoticeToastModel(message, viewTime)
{
    public int MissionType => missionType;
}

public sealed class FavoriteToastModel(int favoriteType, string message, float viewTime)
    : NoticeToastModel(message, viewTime)
{
    public int FavoriteType => favoriteType;
}

/// <summary>Shows a notice beside an icon. It stays through a change of screen.</summary>
public abstract class NoticeToastPresenter<TPresenter, TModel> : ToastPresenterBase<TPresenter, TModel>
    where TPresenter : NoticeToastPresenter<TPresenter, TModel>
    where TModel : NoticeToastModel
{
    readonly AtlasImage icon;
    readonly RichLabel message;

    protected NoticeToastPresenter() => Build(NoticeToast(out icon, out message));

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

public sealed class MissionClearToastPresenter
    : NoticeToastPresenter<MissionClearToastPresenter, MissionClearToastModel>
{
    const int Beginner = 1;
    const int Event = 6;
    const int SideStoryNormal = 8;
    const int SideStoryDaily = 9;

    protected override string IconName =>
        model.MissionType switch
        {
            Beginner => "notice_beginner",
            Event or SideStoryNormal or SideStoryDaily => "notice_event",
            _ => "notice_mission",
        };
}

public sealed class FavoriteToastPresenter : NoticeToastPresenter<FavoriteToastPresenter, FavoriteToastModel>
{
    protected override string IconName => "notice_favorite";
}
