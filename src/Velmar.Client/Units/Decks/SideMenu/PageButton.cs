/*
 * Stacks two faces with the same caption and shows the chosen one by toggling its visibility. A
 * click changes nothing here: the owner listens to OnClick and sets IsChosen itself.
 */
namespace Velmar.Decks;

/// <summary>Looks like a tab, for pages whose choice a model keeps by other means than a tab bar's.</summary>
sealed class PageButton : RectComponent
{
    readonly RectNode chosen;

    public PageButton(string captionKey)
    {
        // The chosen face lies over the plain one and starts hidden, so a new button reads as not
        // chosen.
        Build(
            Box(
                    Face(Surface.Chip, TextLook.SmallButton with { Color = Theme.Dim }),
                    Face(Surface.Chosen, TextLook.SmallButton with { Color = Theme.Ink }).Hidden().As(out chosen)
                )
                .Size(160, Theme.FieldHeight)
                .Touchable()
                .Pressable(out ButtonComponent button)
        );
        Button = button;

        RectNode Face(ShapeStyle surface, TextLook look) =>
            Row(Line(TextOf<DeckText>(captionKey), look)).Aligned(Anchor.Center).On(surface).Fill();
    }

    public ButtonComponent Button { get; }

    public Observable<Unit> OnClick => Button.OnClick;

    public bool IsChosen
    {
        get => chosen.IsActive;
        set => chosen.IsActive = value;
    }
}
