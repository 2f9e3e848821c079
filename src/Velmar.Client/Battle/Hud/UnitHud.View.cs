/*
 * Lays out the unit's card once, in the constructor, and keeps the nodes that the rest of UnitHud
 * changes later. Setup fills the portrait, the gauges, the attribute and the action preview, while
 * the Toggle methods switch the three status glyphs. GameViewOverlay stands apart from the card
 * and only switches a node on and off.
 */
namespace Velmar.Battles;

public sealed partial class UnitHud
{
    readonly Image arv;
    readonly ShaderGaugePerformer shaderGauge;
    readonly ShaderGaugePerformer rageGauge;
    readonly RectNode attribute;
    /// <summary>
    /// Holds the glyph of an enemy's predicted action; Setup empties it first, so that a card set
    /// up again does not stack glyphs.
    /// </summary>
    readonly RectNode battleAction;
    readonly AtlasImage turn;
    /// <summary>
    /// Built hidden, like the two below, until its Toggle method shows it.
    /// </summary>
    readonly RectNode buff;
    readonly RectNode debuff;
    readonly RectNode passive;

    public UnitHud() =>
        Build(
            Pane(
                    HudLook.Plate,
                    Pane(HudLook.Portrait, SpriteImage(out arv, ImageFit.Cover).Fill(new(3, 3)))
                        .Clipped()
                        .Square(56)
                        .At(Anchor.Left, 8),
                    Box().Square(20).As(out attribute).At(Anchor.TopLeft, 4, -4),
                    Column(HudLook.Bar(out shaderGauge, Theme.Green, 8), HudLook.Bar(out rageGauge, Theme.Cyan, 4))
                        .Gap(4)
                        .Fill(new(72, 30, 40, 26)),
                    Box().Square(26).As(out battleAction).At(Anchor.Right, -8, 0),
                    AtlasSprite(out turn).Size(34, 18).At(Anchor.TopRight, -8, -6),
                    Row(
                            Glyph(Glyphs.ArrowUp, Theme.Blue, 14).As(out buff).Hidden(),
                            Glyph(Glyphs.ArrowDown, Theme.Red, 14).As(out debuff).Hidden(),
                            Glyph(Glyphs.Star, Theme.Amber, 14).As(out passive).Hidden()
                        )
                        .Gap(4)
                        .At(Anchor.BottomLeft, 72, 6)
                )
                .Size(220, 72)
        );
}

/// <summary>The overlay drawn over the player's view, shown while a presentation asks for it.</summary>
public sealed class GameViewOverlay : Component
{
    /// <summary>
    /// While this is null, Show and Hide do nothing.
    /// </summary>
    public Node? playerOverlay;

    public void Show() => playerOverlay?.IsActive = true;

    public void Hide() => playerOverlay?.IsActive = false;
}
