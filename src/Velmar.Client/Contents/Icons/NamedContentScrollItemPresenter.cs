using System.Runtime.CompilerServices;
using Velmar.Scroll;

namespace Velmar.Contents;

/// <summary>
/// A content's icon with its name under it: where a player is told what they give up or get, a count on a picture
/// alone does not say what it is.
/// </summary>
public sealed class NamedContentScrollItemPresenter : ContentScrollItemPresenter
{
    /// <summary>Wider than the icon, so that a name of two words or three keeps to two lines under it.</summary>
    public const float Width = Theme.IconSize + 3 * Theme.Unit;

    public const float NameGap = Theme.Unit / 2;

    public static readonly float Height = Theme.IconSize + NameGap + CellCaptionHeight(TextLook.Caption);

    readonly Label contentName;

    public NamedContentScrollItemPresenter()
        : this(new ContentPresenter()) { }

    NamedContentScrollItemPresenter(ContentPresenter icon)
        : base(icon, Named(icon, out var name)) => contentName = name;

    static RectNode Named(ContentPresenter icon, out Label name) =>
        Column(
                icon.Node.Named("contentPresenter").Size(Theme.IconSize, Theme.IconSize),
                CellCaption(out name, TextLook.Caption, nameof(contentName))
            )
            .Gap(NameGap);

    /// <summary>A cell of a named content's size for another kind of icon, with the caption of its name under it.</summary>
    public static RectNode NamedCell(
        RectNode icon,
        out Label name,
        [CallerArgumentExpression(nameof(name))] string nameName = ""
    ) => Column(icon, CellCaption(out name, TextLook.Caption, nameName)).Gap(NameGap).Size(Width, Height);

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        contentName.Text = ((ContentModel)((IconScrollItemModel)model).IconModel).Content.Name;
    }
}
