/*
 * Builds one cell of the editor's lists, which shows either a unit or the key that empties the
 * slot. Marks, arrows and selection frame are held by the unit icon, while the release pane is its
 * sibling. UpdateContent switches between the two and turns the single marks on and off.
 */
using Velmar.Units;

namespace Velmar.Decks;

public sealed partial class DeckEditUnitIconPresenter
{
    /// <summary>
    /// Hiding this node hides the marks and arrows with it, which is why an empty cell needs no
    /// reset of each.
    /// </summary>
    readonly UnitIconPresenter iconPresenter;
    readonly RectNode selected;
    readonly RectNode settingUp;
    readonly RectNode used;
    readonly RectNode unusable;
    readonly RectNode grayOut;
    readonly RectNode releaseRoot;
    readonly ButtonComponent releaseButton;

    /// <summary>The falling arrow, then the rising one.</summary>
    readonly RectNode[] changeArrows;

    /// <summary>The rising arrow's bob, upwards, then the falling one's, downwards.</summary>
    readonly PowerChangeArrowPerformer[] arrowPerformers;

    /// <summary>
    /// The blinker is made after Build, as it collects its graphics from the marks that Build hands
    /// out.
    /// </summary>
    public DeckEditUnitIconPresenter()
    {
        Build(
            Box(
                Embed(out iconPresenter)
                    .Fill(4)
                    .Holding(
                        Pane(Surface.Shade).Fill().As(out grayOut),
                        Column(
                                Tag(TextOf<DeckText>("EditorInDeck"), Theme.Blue).As(out settingUp),
                                Tag(TextOf<DeckText>("EditorUsed"), Theme.Crimson).As(out used),
                                Tag(TextOf<DeckText>("EditorUnusable"), Theme.Line).As(out unusable)
                            )
                            .Gap(2)
                            .At(Anchor.BottomLeft, 6, 30),
                        Pane(Surface.Selection).Fill(-3).As(out selected),
                        Arrow(Glyphs.ArrowUp, ChangeMark.RiseColor).With(out PowerChangeArrowPerformer rise),
                        Arrow(Glyphs.ArrowDown, ChangeMark.FallColor).With(out PowerChangeArrowPerformer fall)
                    ),
                Pane(
                        Surface.Well,
                        Column(
                                Row(Glyph(Glyphs.Minus, Theme.Line, 56)).Aligned(Anchor.Center),
                                Line(TextOf<DeckText>("EditorRemove"), TextLook.Quiet).Aligned(Anchor.Center)
                            )
                            .Gap(Theme.Unit)
                            .At(Anchor.Center)
                    )
                    .Fill(4)
                    .Pressable(out releaseButton)
                    .As(out releaseRoot)
            )
        );
        (arrowPerformers, changeArrows) = ([rise, fall], [fall.Node, rise.Node]);
        // The in-deck mark takes turns with the used or barred one, where a unit has both.
        labelBlinker = Node.Add(
            new GraphicBlinker(GraphicsOf(settingUp), [.. GraphicsOf(used), .. GraphicsOf(unusable)])
        );

        // Inactive graphics are included so that a mark hidden at this moment still blinks later.
        // The search runs once, so a graphic added to a mark afterwards would not take part.
        static Graphic[] GraphicsOf(RectNode mark) => [.. mark.FindAllInChildren<Graphic>(includeInactive: true)];
    }

    /// <summary>
    /// Both arrows get the same corner and offset and would cover each other, so ShowArrow lets at
    /// most one be active.
    /// </summary>
    static RectNode Arrow(Contour glyph, Color color) =>
        Pane(new(glyph, color, Border: Theme.Text, BorderWidth: Theme.LineWidth))
            .Square(28)
            .At(Anchor.TopRight, -6, -34);
}
