/*
 * Builds the notice's view and keeps the icon and label that Run fills.
 */
namespace Velmar.Toast;

public abstract partial class NoticeToastPresenter<TPresenter, TModel>
{
    readonly AtlasImage icon;
    readonly RichLabel message;

    protected NoticeToastPresenter() => Build(NoticeToast(out icon, out message));
}
