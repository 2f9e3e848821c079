/*
 * Shows a favourite notice with one fixed icon, whatever its type.
 */
namespace Velmar.Toast;

public sealed class FavoriteToastPresenter : NoticeToastPresenter<FavoriteToastPresenter, FavoriteToastModel>
{
    protected override string IconName => "notice_favorite";
}
