using Velmar.ArvDetails;
using Velmar.Ui;
using static Velmar.ContentBuilder.Interface.Strokes;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The marks of the unit details screens: attributes, the lock's key, overlimit phases and organisations.</summary>
static class DetailMarks
{
    const string Key = "M8 4A5 5 0 1 0 8 14 5 5 0 1 0 8 4M12.5 11.5 21 20M17 16 19.5 13.5M19 18 21.5 15.5";
    const string OpenKey = "M8 4A5 5 0 1 0 8 14 5 5 0 1 0 8 4M12.5 11.5 21 20M17 16 19.5 13.5";

    /// <summary>The organisations of the sample world's pilots, in the order of their ids.</summary>
    static readonly string[] organizations = [Emblems.Tower, Emblems.Anchor, Emblems.Sun, Emblems.Flame];

    public static IEnumerable<Drawing> Drawings() =>
        [
            .. Glyphs.Attributes.Select(
                (attribute, index) =>
                    new Drawing(
                        string.Format(ArvNameModel.ArvAttributeImageName, index + 1),
                        44,
                        44,
                        Solid(Glyphs.Diamond, attribute.Color, 22, 22, 41, edge: 1.7f)
                            + Solid(attribute.Sign, Theme.Text, 22, 22, 42)
                    )
            ),
            CommonAtlas.Plaque(ArvDetailsLockButtonModel.LockImageName, Key, Theme.Amber),
            CommonAtlas.Plaque(ArvDetailsLockButtonModel.UnLockImageName, OpenKey, Theme.Dim),
            .. Enumerable.Range(1, 6).SelectMany(Phase),
            .. StepGlows(),
            .. Enumerable.Range(1, 10).Select(AwakeningNumeral),
            .. organizations.Select(
                (emblem, index) => CommonAtlas.Plaque($"organization_{index + 1:D2}", emblem, Theme.Plate)
            ),
            .. Enumerable.Range(0, SpriteTables.HighestRarity + 1).Select(CardPlace),
        ];

    /// <summary>
    /// The place of a card that a pilot wears: an empty well, or a card edged in its rarity's colour. Without them the
    /// pilot's row of cards showed its caption and key over nothing.
    /// </summary>
    static Drawing CardPlace(int rarity)
    {
        const float Side = 40;
        var style = rarity == 0 ? Surface.Well : Surface.Frame(Theme.Rarity(rarity)) with { Fill = Theme.Raised };
        return new(string.Format(SpriteTables.EquippedCardImageName, rarity), Side, Side, Plate(style, Side, Side));
    }

    /// <summary>
    /// The plate of an overlimit phase, its edge warmer with each phase, and the strip's steps of that phase: a disc
    /// ("_s"), which the plate stands for once the step is opened ("_m"). A step that raises a passive skill is ringed
    /// in cyan ("_circle").
    /// </summary>
    static IEnumerable<Drawing> Phase(int phase)
    {
        var edge = Color.Lerp(Theme.Line, Theme.MaxLevel, (phase - 1) / 5f);
        var plate = Surface.Frame(edge) with { Fill = Theme.Ink };
        yield return new($"base_limit{phase}_m", 56, 40, Plate(plate, 56, 40) + PhasePips(phase));
        yield return CommonAtlas.Sliced($"base_limit{phase}", plate);
        var step = Disc(22, 20, Theme.Ink, edge, 3);
        yield return new($"base_limit{phase}_s", 44, 44, step);
        yield return new($"base_limit{phase}_s_circle", 44, 44, step + Ring(22, 16, Theme.Cyan));
        var raised = Surface.Frame(Theme.Cyan) with { Fill = Theme.Ink };
        yield return new($"base_limit{phase}_m_circle", 56, 40, Plate(raised, 56, 40) + PhasePips(phase));
    }

    /// <summary>
    /// Six pips along the plate's foot, as many lit as the phase: a bare plate beside the number of limits broken told
    /// nothing of how far the phases go.
    /// </summary>
    static string PhasePips(int phase) =>
        string.Concat(
            Enumerable
                .Range(0, 6)
                .Select(index =>
                    $"""<circle cx="{28 + (index - 2.5f) * 7}" cy="33" r="2.6" fill="{Hex(index < phase ? Theme.Amber : Theme.Line)}"/>"""
                )
        );

    /// <summary>The numeral of an Arv's awakening point, under a cyan gem.</summary>
    static Drawing AwakeningNumeral(int number) =>
        new(
            $"{ArvGrowing.ArvAwakeningPointModel.AwakeningImageNameTemplate}{number}",
            48,
            56,
            Solid(Glyphs.Diamond, Theme.Cyan, 24, 15, 26, edge: 1.5f)
                + Lettering(Enhance.NumberToRoman.GetRoman(number), Theme.Text, 24, 50, 18)
        );

    /// <summary>The soft light behind a step, cyan where the step raises a passive skill.</summary>
    static IEnumerable<Drawing> StepGlows() =>
        [new("base_limit_gray", 64, 64, Glow(Theme.Dim)), new("base_limit_gray_circle", 64, 64, Glow(Theme.Cyan))];

    static string Glow(Color color) =>
        $"""<radialGradient id="glow"><stop offset="0.55" stop-color="{Hex(color)}" stop-opacity="0.45"/><stop offset="1" stop-color="{Hex(color)}" stop-opacity="0"/></radialGradient><circle cx="32" cy="32" r="32" fill="url(#glow)"/>""";

    static string Ring(float centre, float radius, Color color) =>
        $"""<circle cx="{centre}" cy="{centre}" r="{radius}" fill="none" stroke="{Hex(color)}" stroke-width="2"/>""";
}
