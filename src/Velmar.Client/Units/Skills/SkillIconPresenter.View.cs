/*
 * Lays out the skill icon as a pressable square: a background with a box of four overlaid images
 * above it, stored in the fields that Run fills from the model.
 */
namespace Velmar.Decks;

public sealed partial class SkillIconPresenter
{
    readonly Image background;
    /// <summary>
    /// Groups the four overlays, so Run can hide them together when the icon is one picture.
    /// </summary>
    readonly RectNode parts;
    readonly Image targetIcon;
    readonly Image addEffectIcon;
    readonly Image weapon;
    readonly Image power;
    readonly ButtonComponent button;

    public SkillIconPresenter()
    {
        // Spans are fractions of the box, so values below 0 or above 1 let a mark overhang its
        // corner.
        Build(
            Pane(
                    Surface.Well,
                    SpriteImage(out background, ImageFit.Sliced).Fill(),
                    Box(
                            SpriteImage(out weapon).Spanning(0.12f, 0.14f, 0.88f, 0.9f),
                            SpriteImage(out power).Spanning(0.14f, 0.04f, 0.8f, 0.26f),
                            SpriteImage(out targetIcon).Spanning(-0.06f, 0.68f, 0.32f, 1.06f),
                            SpriteImage(out addEffectIcon).Spanning(0.68f, 0.68f, 1.06f, 1.06f)
                        )
                        .Fill()
                        .As(out parts)
                )
                .Square(Theme.SkillIconSize)
                .Pressable(out button)
        );
        button.SetLongTapEnabled(true);
    }
}
