/*
 * Builds the icon's nodes once, in the constructor: a background, a picture inset by 8% on each
 * side, and a masked group of sparkles, all inside one button. UpdateContent later assigns the
 * sprites and decides whether the sparkles show.
 */
namespace Velmar.Decks;

public partial class PassiveSkillIconPresenter
{
    readonly AtlasImage backgroundImage;
    readonly AtlasImage iconImage;
    /// <summary>
    /// Has to carry the same sprite as the background, or the sparkles would be cut to another
    /// shape.
    /// </summary>
    readonly AtlasImage highRarityEffectMaskImage;
    readonly RectNode highRarityEffectGroup;
    readonly ButtonComponent button;

    public PassiveSkillIconPresenter()
    {
        Build(
            Pane(
                    Surface.Well,
                    AtlasSprite(out backgroundImage, fit: ImageFit.Sliced).Fill(),
                    AtlasSprite(out iconImage).Spanning(0.08f, 0.08f, 0.92f, 0.92f),
                    // The sparkles of a rare skill show only within its background's shape.
                    AtlasSprite(out highRarityEffectMaskImage, fit: ImageFit.Sliced)
                        .Fill()
                        .With(new Mask { ShowsGraphic = false })
                        .Holding(
                            Box(Motes(Theme.Amber, new(Theme.SkillIconSize)))
                                .Fill()
                                .Hidden()
                                .As(out highRarityEffectGroup)
                        )
                )
                .Square(Theme.SkillIconSize)
                .Pressable(out button)
        );
        // Without this the long tap that Initialize subscribes to would depend on the button's
        // default.
        button.SetLongTapEnabled(true);
    }
}
