using System.Runtime.CompilerServices;

namespace Velmar.Battles;

/// <summary>The pieces of the battle HUD that its views share: plates, bars and marks, all from the theme.</summary>
static class HudLook
{
    public static readonly ShapeStyle Plate = new(
        new Contour.CutCorners(10, 0, 10, 0),
        Theme.Ink.WithAlpha(0.85f),
        Border: Theme.Line,
        BorderWidth: Theme.LineWidth
    );
    public static readonly ShapeStyle ActingPlate = Plate with
    {
        Fill = Color.White.WithAlpha(0),
        FillBottom = null,
        Border = Theme.Amber,
        BorderWidth = 3,
    };
    public static readonly ShapeStyle EnemyPlate = Plate with { Contour = new Contour.CutCorners(8, 0, 8, 0) };
    public static readonly ShapeStyle TargetFrame = new(
        new Contour.CutCorners(8, 0, 8, 0),
        Color.White.WithAlpha(0),
        Border: Theme.Amber,
        BorderWidth: 3
    );

    /// <summary>The frame that closes on a player's plate when an enemy's blow is aimed at that unit.</summary>
    public static readonly ShapeStyle AimedAtFrame = ActingPlate with { Border = Theme.Red };
    public static readonly ShapeStyle Portrait = new(new Contour.CutCorners(6, 0, 6, 0), Theme.Raised);
    public static readonly TextLook HpNumber = new(26, Theme.Text, IsBold: true, Outline: 2);

    /// <summary>
    /// The HP figure's usual edge, the green one it wears while the unit's HP is full, and the red one of a unit whose HP
    /// runs low.
    /// </summary>
    public static readonly HpNumberMaterial HpBaseMaterial = new(Theme.Ink, 2);
    public static readonly HpNumberMaterial HpMaxMaterial = new(Color.Lerp(Theme.Green, Theme.Ink, 0.45f), 3);
    public static readonly HpNumberMaterial HpAlertMaterial = new(Color.Lerp(Theme.Red, Theme.Ink, 0.35f), 3);
    public static readonly TextLook SmallNumber = new(16, Theme.Text, IsBold: true, Outline: 2);
    public static readonly TextLook Name = new(18, Theme.Text, IsBold: true, Outline: 2);
    public static readonly TextLook StatusName = new(14, Theme.Dim, IsBold: true, Outline: 2);

    /// <summary>A command key's kind over its glyph, small enough to stand beside the target mark on a narrow key.</summary>
    public static readonly TextLook KeyTag = TextLook.Tag with { Size = 14 };

    /// <summary>A bar with its damage and recovery band, driven by the gauge performer on it.</summary>
    public static RectNode Bar(
        out ShaderGaugePerformer gauge,
        Color color,
        float height,
        [CallerArgumentExpression(nameof(gauge))] string name = ""
    )
    {
        Shape band = new(new(Contour.Rectangle, Color.White));
        Shape fill = new(new(Contour.Rectangle, Color.Lerp(color, Color.White, 0.25f), color));
        return Pane(Surface.Track, Of(band).Named("Band").Fill(), Of(fill).Named("Fill").Fill())
            .Size(height: height)
            .With(gauge = new() { Fill = fill, Band = band })
            .NamedAfter(name);
    }

    /// <summary>
    /// A command skill's comment, with room for three lines, over the turns it takes to recharge: the command panel's
    /// box of a held skill and the target screen show it so.
    /// </summary>
    public static RectNode SkillComment(
        out Label comment,
        out Label coolTime,
        out RectNode coolTimeRoot,
        [CallerArgumentExpression(nameof(comment))] string commentName = ""
    ) =>
        Column(
                Paragraph(out comment, TextLook.Body, commentName).Size(440, 90),
                Row(
                        Glyph(Glyphs.Clock, Theme.Dim, 18),
                        Line(out coolTime, TextLook.Strong),
                        Line("turns to recharge", TextLook.Caption)
                    )
                    .Gap(8)
                    .As(out coolTimeRoot)
            )
            .Gap(6);

    /// <summary>The mark of a unit's attribute, or nothing for a unit that has none.</summary>
    public static int AttributeIndex(AttributeType attribute) => (int)attribute is >= 1 and <= 6 ? (int)attribute : 6;
}

/// <summary>The edge an HP figure is drawn with; its face keeps the colour the panel gives it.</summary>
public readonly record struct HpNumberMaterial(Color OutlineColor, float OutlineWidth)
{
    public void ApplyTo(TextGraphic text) => (text.OutlineColor, text.OutlineWidth) = (OutlineColor, OutlineWidth);
}
