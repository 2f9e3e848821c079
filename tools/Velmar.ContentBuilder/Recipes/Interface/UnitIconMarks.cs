/*
 * Makes the rarity frames and stars, the battle type and grade marks, and the link level pips.
 * Drawings gathers them all: RarityMarks gives four sprites for each rarity from 0 up, while Small
 * and Medium put an emblem or a letter on the same ink plate at 24 or 32. Marks are numbered from
 * 1 though their lists count from 0, so the order of CommonAtlas.BattleTypes and of grades decides
 * which sprite shows what.
 */
using Velmar.Exchange;
using Velmar.Ui;
using static Velmar.ContentBuilder.Interface.Strokes;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The frames and small marks on the icon of a unit.</summary>
static class UnitIconMarks
{
    const float Side = 24;
    const float MediumSide = 32;

    /// <summary>A scene card's grades by the initials of their words, lowest first.</summary>
    static readonly string[] grades = [.. Enumerable.Range(1, 5).Select(CommonAtlas.GradeInitial)];

    public static IEnumerable<Drawing> Drawings() =>
        [
            .. Enumerable.Range(0, SpriteTables.HighestRarity + 1).SelectMany(RarityMarks),
            .. CommonAtlas.BattleTypes.Select(
                (emblem, index) =>
                    Small($"weapon_attribute_{index + 1}_s", Lined(emblem, Theme.Text, Side / 2, Side / 2, 17))
            ),
            .. grades.Select(
                (grade, index) =>
                    Small($"equip_rank_{index + 1}_s", Lettering(grade, Theme.Rarity(index), Side / 2, 18.5f, 19))
            ),
            // The medium marks, for the rows of a gacha's rates.
            .. CommonAtlas.BattleTypes.Select(
                (emblem, index) =>
                    Medium(
                        $"weapon_attribute_{index + 1}_m",
                        Lined(emblem, Theme.Text, MediumSide / 2, MediumSide / 2, 23)
                    )
            ),
            .. grades.Select(
                (grade, index) =>
                    Medium(
                        $"equip_rank_{index + 1}_m",
                        Lettering(grade, Theme.Rarity(index), MediumSide / 2, 24.5f, 25)
                    )
            ),
            Pip(LinkLevelModel.LinkLevelOnImageName, Theme.Cyan),
            Pip(LinkLevelModel.LinkLevelBlackImageName, Theme.Line),
        ];

    static Drawing[] RarityMarks(int rarity)
    {
        // The fill is cleared so that the frame does not cover the picture it surrounds.
        var frame = Surface.Frame(Theme.Rarity(rarity)) with { Fill = Color.Clear };
        // Each star fills a cell 24 wide: for rarity 3 the centres are at 12, 36 and 60 in a
        // sprite 72 wide.
        var stars = Enumerable
            .Range(0, rarity)
            .Select(star => Solid(Glyphs.Star, Theme.Amber, Side * (star + 0.5f), Side / 2, Side, edge: 2));
        // Rarity 0 has no stars, but Math.Max keeps its sprite one cell wide, so it is blank and
        // not of zero width.
        return
        [
            CommonAtlas.Sliced($"thm_frame_rarity_{rarity}", frame),
            CommonAtlas.Sliced($"thm_frame_rarity_{rarity}_s", frame),
            new($"rarity_{rarity}_s", Side * Math.Max(1, rarity), Side, string.Concat(stars)),
            // The same stars under the name by which a gacha's card showcase asks for them.
            new($"icon_rarity_{rarity:D4}_s", Side * Math.Max(1, rarity), Side, string.Concat(stars)),
        ];
    }

    static Drawing Small(string name, string mark) =>
        new(name, Side, Side, Plate(Surface.Tag(Theme.Ink), Side, Side) + mark);

    static Drawing Medium(string name, string mark) =>
        new(name, MediumSide, MediumSide, Plate(Surface.Tag(Theme.Ink), MediumSide, MediumSide) + mark);

    /// <summary>
    /// The diamond is 14 wide in a square of 16, which leaves room for its dark edge.
    /// </summary>
    static Drawing Pip(string name, Color color) =>
        new(name, 16, 16, Solid(Glyphs.Diamond, color, 8, 8, 14, edge: 2.5f));
}
