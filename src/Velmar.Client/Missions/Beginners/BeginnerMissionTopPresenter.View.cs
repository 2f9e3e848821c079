/*
 * Lays out the beginner mission screen: the character in a column 420 wide, and beside it a panel
 * that grows into the rest. The builder calls hand their controls back through out arguments, so
 * the constructor is what fills the fields that Run later gives counts, a sprite and visibility.
 * The slot views are made here once, as many as Slots says; Run only shows, hides and refills
 * them, whatever the number of missions.
 */
using Velmar.GameMissions;
using Velmar.Homes;

namespace Velmar.BeginnerMissions;

public sealed partial class BeginnerMissionTopPresenter
{
    /// <summary>
    /// Holds the achieved count, in the strong look; the total after the slash is a label of its
    /// own, so each can change without the other.
    /// </summary>
    readonly Label progressMinText;
    readonly Label progressMaxText;
    /// <summary>
    /// Wraps the star and the all-clear line together, so that one SetActive call switches both.
    /// </summary>
    readonly RectNode allClearMessageRoot;
    /// <summary>
    /// Gets no sprite in the constructor, because the picture is loaded by the model's Prepare and
    /// handed over in Run.
    /// </summary>
    readonly Image completeBackground;

    /// <summary>
    /// Field initializers run before this body, so the slot array already exists when Embed writes
    /// a presenter into each of its elements.
    /// </summary>
    public BeginnerMissionTopPresenter()
    {
        // The spread runs the Select at once, slot 0 to Slots - 1, so with four slots the views
        // are named slot0 to slot3 and the array is full when Build is called. Run indexes the
        // views by the same numbers, so this order is also the order of the rows on the panel.
        Build(
            UnderHeader(
                out background,
                Row(
                        Box(Embed(out HomeSkeletonPresenter character).Fill()).Size(width: 420),
                        Box(
                                SpriteImage(out completeBackground, ImageFit.Cover).Fill(),
                                Column(
                                        Row(
                                                Heading(TextOf<GameMissionText>("BEGINNER_HEADING")).Grow(),
                                                Line(TextOf<GameMissionText>("BEGINNER_PROGRESS"), TextLook.Caption),
                                                Line(out progressMinText, TextLook.Strong),
                                                Line("/", TextLook.Caption),
                                                Line(out progressMaxText, TextLook.Caption)
                                            )
                                            .Gap(8)
                                            .Aligned(Anchor.Center),
                                        Column([
                                                .. Enumerable
                                                    .Range(0, Slots)
                                                    .Select(slot =>
                                                        Box(
                                                                Embed(
                                                                        out gameMissionScrollItemPresenters[slot],
                                                                        $"slot{slot}"
                                                                    )
                                                                    .Fill()
                                                            )
                                                            // A tall screen's room goes to the few missions there
                                                            // are, rather than to a bare band under them.
                                                            .TallerOnTallScreens(
                                                                GameMissionScrollItemPresenter.RowHeight,
                                                                share: 0.2f
                                                            )
                                                    ),
                                            ])
                                            .Gap(Theme.Unit)
                                            .Grow(),
                                        Row(
                                                Glyph(Glyphs.Star, Theme.Amber, 26),
                                                Line(TextOf<GameMissionText>("BEGINNER_ALL_CLEAR"), TextLook.Strong)
                                            )
                                            .Gap(10)
                                            .Aligned(Anchor.Center)
                                            .As(out allClearMessageRoot)
                                    )
                                    .Gap(12)
                                    .Padded(new(20, 16))
                                    .Fill()
                            )
                            .On(Surface.Hud)
                            .Grow()
                    )
                    .Gap(16)
                    .With(canvasGroup = new())
            )
        );
        // Set only after Build has returned, so nothing within the Build expression may rely on
        // this constructor having filled it.
        homeSkeletonPresenter = character;
    }
}
