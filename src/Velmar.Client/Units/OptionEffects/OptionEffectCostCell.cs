using Velmar.Contents;
using Velmar.Scroll;

namespace Velmar.Units.OptionEffect;

/// <summary>
/// A cost of a draw: its icon, which counts what a draw takes, its name under it, and what is held of it right under
/// the name, so that the two figures never read as one another's.
/// </summary>
public sealed class OptionEffectCostCell : ContentScrollItemPresenter
{
    /// <summary>A named content's room, and a caption's line more for what is held.</summary>
    public static readonly float Height =
        NamedContentScrollItemPresenter.Height + CellCaptionHeight(TextLook.Caption) / 2;

    readonly Func<Content, string> heldOf;
    readonly Label contentName;
    readonly Label held;
    Content? shown;

    public OptionEffectCostCell(Func<Content, string> heldOf)
        : this(new ContentPresenter(), heldOf) { }

    OptionEffectCostCell(ContentPresenter icon, Func<Content, string> heldOf)
        : base(icon, Named(icon, out var name, out var held))
    {
        this.heldOf = heldOf;
        (contentName, this.held) = (name, held);
    }

    // The name hugs its lines, one or two, and what is held follows it at once rather than under a band kept for a
    // second line that most names do not have.
    static RectNode Named(ContentPresenter icon, out Label name, out Label held) =>
        Column(
                icon.Node.Named("contentPresenter").Size(Theme.IconSize, Theme.IconSize),
                Paragraph(out name, TextLook.Caption, nameof(contentName)),
                Line(out held, TextLook.Caption, nameof(held))
                    .Aligned(Anchor.Center)
                    .Size(width: NamedContentScrollItemPresenter.Width)
            )
            .Gap(NamedContentScrollItemPresenter.NameGap)
            .Aligned(Anchor.Top)
            .Size(NamedContentScrollItemPresenter.Width, Height);

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        shown = ((ContentModel)((IconScrollItemModel)model).IconModel).Content;
        contentName.Text = shown.Name;
        ShowHeld();
    }

    /// <summary>Says again what is held, which changes with the player's data and not with the cost.</summary>
    public void ShowHeld() => held.Text = shown is null ? "" : heldOf(shown);
}
