namespace Velmar.Contents;

/// <summary>The icon of any content: an item, a currency or a unit.</summary>
public class ContentPresenter : RectComponent
{
    public ContentPresenter() => Build(IconFrame(Theme.Line));
}
