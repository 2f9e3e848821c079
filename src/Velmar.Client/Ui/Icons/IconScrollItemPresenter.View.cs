namespace Velmar;

public partial class IconScrollItemPresenter
{
    /// <summary>A cell that is the icon and nothing more.</summary>
    public IconScrollItemPresenter(IconPresenterBase icon) => Build(Box(Selectable(icon)));
}
