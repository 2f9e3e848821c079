using Velmar.Ui;
using static Velmar.ContentBuilder.Interface.Strokes;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The plates and frames of the battle HUD's turn order and target selection, all stretchable.</summary>
static class BattleHudMarks
{
    static readonly Contour icon = new Contour.CutCorners(8, 0, 8, 0);
    static readonly Contour panel = new Contour.CutCorners(12, 0, 12, 0);

    public static IEnumerable<Drawing> Drawings() =>
        [
            CommonAtlas.Sliced(
                "timeline_bg_white",
                new(icon, Color.Lerp(Theme.Dim, Theme.Text, 0.55f), FillBottom: Theme.Dim)
            ),
            CommonAtlas.Sliced("timeline_bg_black", new(icon, Theme.Raised, FillBottom: Theme.Steel)),
            CommonAtlas.Sliced("timeline_frame_white", Frame(icon, Theme.Text, 2)),
            CommonAtlas.Sliced("timeline_frame_black", Frame(icon, Theme.Line, 2)),
            CommonAtlas.Sliced("battle_timeline_frame_blue", Frame(icon, Theme.Blue, 4)),
            CommonAtlas.Sliced("battle_timeline_frame_red", Frame(icon, Theme.Red, 4)),
            new(
                "timeline_enemy_number_bg_black",
                32,
                16,
                Plate(new(new Contour.CutCorners(5, 0, 5, 0), Theme.Ink.WithAlpha(0.85f)), 32, 16),
                Border: 6
            ),
            // Under the last unit of the turn, on a plate of its own as the order's other signs are, so that it reads
            // as the turn's end and not as a stray stroke.
            // Spelt out and framed in the order's amber, so that it never reads as a stray debug tag.
            // Lettered at caption size, the least that reads at a glance beside the order's faces.
            new(
                "timeline_turn_end",
                104,
                30,
                Plate(
                    new(
                        new Contour.CutCorners(8, 0, 8, 0),
                        Theme.Ink.WithAlpha(0.9f),
                        Border: Theme.Amber.WithAlpha(0.7f),
                        BorderWidth: 1.5f
                    ),
                    104,
                    30
                ) + Lettering("Turn end", Theme.Text, 52, 21, 16)
            ),
            CommonAtlas.Sliced("select_target_bg_blue", Wash(Theme.Blue)),
            CommonAtlas.Sliced("select_target_bg_red", Wash(Theme.Red)),
            LabelPlate("select_target_blue", Color.Lerp(Theme.Blue, Theme.Ink, 0.45f)),
            LabelPlate("select_target_black", Theme.Ink),
            TurnSign("turn_agility_first", "1st", Theme.Amber),
            TurnSign("turn_agility_second", "2nd", Theme.Dim),
            .. Enumerable
                .Range(1, 4)
                .Select(number => new Drawing(
                    $"formation_number_{number}",
                    24,
                    24,
                    Disc(12, 10.5f, Theme.Ink, Theme.Line, 1.5f) + Lettering($"{number}", Theme.Text, 12, 17, 14)
                )),
        ];

    static Drawing TurnSign(string name, string text, Color color) =>
        new(
            name,
            34,
            18,
            Plate(new(new Contour.CutCorners(5, 0, 5, 0), Theme.Ink.WithAlpha(0.85f)), 34, 18)
                + Lettering(text, color, 17, 13.5f, 12)
        );

    /// <summary>A panel washed from its side's colour at the top to dark at the bottom.</summary>
    static ShapeStyle Wash(Color color) => new(panel, color.WithAlpha(0.3f), FillBottom: Theme.Ink);

    /// <summary>The plate under a unit's name.</summary>
    static Drawing LabelPlate(string name, Color color) =>
        new(name, 48, 24, Plate(new(new Contour.CutCorners(6, 0, 6, 0), color.WithAlpha(0.9f)), 48, 24), Border: 8);

    static ShapeStyle Frame(Contour contour, Color color, float width) =>
        new(contour, Color.Clear, Border: color, BorderWidth: width);
}
