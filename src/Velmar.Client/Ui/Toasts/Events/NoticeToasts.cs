/*
 * Carries a server notice's text to its toast, plus a type number for missions and favourites.
 */
namespace Velmar.Toast;

/// <summary>A notice from the server, in one line.</summary>
public abstract class NoticeToastModel(string message, float viewTime) : ToastModelBase(viewTime)
{
    public string Message => message;
}

public sealed class MissionClearToastModel(int missionType, string message, float viewTime)
    : NoticeToastModel(message, viewTime)
{
    /// <summary>
    /// Chooses the icon in MissionClearToastPresenter, where a value without a case gets the
    /// general one.
    /// </summary>
    public int MissionType => missionType;
}

public sealed class FavoriteToastModel(int favoriteType, string message, float viewTime)
    : NoticeToastModel(message, viewTime)
{
    public int FavoriteType => favoriteType;
}
