/*
 * Lays out the deck carousel with a turning arrow at each side. The scroll view makes its pages
 * through the factory given here. It and the two buttons are exposed for the owner to wire, since
 * this class subscribes to nothing.
 */
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>The pages of the decks, with the arrows that turn them at either side.</summary>
public sealed class DeckPager : RectComponent
{
    readonly ScrollView scrollView;
    readonly ButtonComponent previousButton;
    readonly ButtonComponent nextButton;

    public DeckPager() =>
        Build(
            Box(
                Carousel(out scrollView, () => new DeckListScrollItemPresenter()).Fill(),
                Arrow(Glyphs.ChevronLeft).Pressable(out previousButton, KitSounds.Switch).At(Anchor.Left),
                Arrow(Glyphs.ChevronRight).Pressable(out nextButton, KitSounds.Switch).At(Anchor.Right)
            )
        );

    public ScrollView ScrollView => scrollView;

    public ButtonComponent PreviousButton => previousButton;

    public ButtonComponent NextButton => nextButton;

    /// <summary>
    /// Only the look of an arrow; Pressable in the constructor makes it a button.
    /// </summary>
    static RectNode Arrow(Contour glyph) =>
        Box(Glyph(glyph, Theme.Amber, 30).At(Anchor.Center)).Size(Theme.SmallestTarget - 8, 120);
}
