/*
 * Draws the battle result's crates as vector pictures and packs them into one atlas. Plan hands
 * the metals to a single step, whose Draw makes a crate for each pairing of metal and box type and
 * adds the light from Rays. Sprite names and the atlas path come from DropRewardContentPerformer,
 * so the drawing side and the game share them.
 */
using static Performances.DropRewardContentPerformer;

namespace Velmar.ContentBuilder;

/// <summary>The supply crates of the battle result, closed and open in each rarity, and the light behind them.</summary>
sealed class TreasureBoxes : IRecipe
{
    /// <summary>The stops of each rarity's metal, from its top left to its bottom right.</summary>
    static readonly string[][] metals =
    [
        ["#9AA7B8", "#56647A"],
        ["#E9A66B", "#8C4A22"],
        ["#FFFFFF", "#9FB2C9"],
        ["#FFE98A", "#D98A00"],
        ["#FF7A9C", "#FFD95A", "#5FE3A1", "#4CC9E8", "#B57BFF"],
    ];

    public IEnumerable<Step> Plan(Sources sources) => [Step.Of(AtlasPath, metals, Draw)];

    static IEnumerable<Asset> Draw(string[][] metals)
    {
        // A metal's place in the array is cast to BoxRarity, so the rows must stay in the order of
        // that enum's numbers.
        var boxes =
            from metal in metals.Index()
            from type in Enum.GetValues<BoxType>()
            select Art.FromSvg(SpriteNameOf(type, (BoxRarity)metal.Index), Crate(metal.Item, type));
        // One atlas carries the crates and the light, and IsPackaged keeps it out of the catalog.
        return [Asset.Atlas(AtlasPath, boxes.Append(Art.FromSvg(ScreenLightName, Rays()))) with { IsPackaged = true }];
    }

    static string Crate(string[] metal, BoxType type)
    {
        // Spreads the colours evenly from 0 to 1: five give 0, 0.25, 0.5, 0.75 and 1. A metal
        // needs at least two, as a single one would divide zero by zero.
        var stops = metal.Select(
            (color, index) => $"""<stop offset="{index / (metal.Length - 1f)}" stop-color="{color}"/>"""
        );
        var beam = type == BoxType.Open ? """<path d="M16 50 6 6H98L88 50Z" fill="url(#beam)"/>""" : "";
        // SVG applies the rightmost transform first: the lid tilts 9 degrees about (52, 40), then
        // moves 4 right and 20 up. An empty transform leaves it shut.
        var lid = type == BoxType.Open ? "translate(4 -20) rotate(-9 52 40)" : "";
        // The metal gradient is set in user space, so body and emblem share one sweep of colour,
        // and the lid's part moves along with it. The beam comes before the box, which therefore
        // covers its foot.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 104 104">
              <linearGradient id="metal" gradientUnits="userSpaceOnUse" x1="10" y1="24" x2="94" y2="92">{string.Concat(
                stops
            )}</linearGradient>
              <linearGradient id="beam" x1="0" y1="1" x2="0" y2="0">
                <stop stop-color="#FFF3C4"/><stop offset="1" stop-color="#FFC000" stop-opacity="0"/>
              </linearGradient>
              <ellipse cx="52" cy="92" rx="46" ry="6" opacity=".4"/>
              {beam}
              <g stroke="#0D1117" stroke-width="2" stroke-linejoin="round">
                <path d="M11 50H93V83L85 91H19L11 83Z" fill="url(#metal)"/>
                <path d="M27 55H77V80L72 85H32L27 80Z" fill="#27313F"/>
                <path d="M15 60H23M15 67H23M15 74H23M81 60H89M81 67H89M81 74H89" opacity=".45"/>
                <path d="M52 60 62 70 52 80 42 70Z" fill="url(#metal)"/>
                <g transform="{lid}">
                  <path d="M8 50V37L20 24H84L96 37V50Z" fill="url(#metal)"/>
                  <path d="M10 37 21 25H83L94 37Z" fill="#FFF" opacity=".3" stroke="none"/>
                  <path d="M22 50V37L30 24H38L32 37V50ZM82 50V37L74 24H66L72 37V50Z" fill="#27313F"/>
                  <path d="M41 40H63V50L58 55H46L41 50Z" fill="#1A212B"/>
                  <path d="M46 45H58V49H46Z" fill="#7FE6FF" stroke="none"/>
                </g>
              </g>
            </svg>
            """;
    }

    /// <summary>
    /// Twelve wedges, 30 degrees apart, spread from the centre to a width of 20 at the rim, which
    /// leaves gaps between them. The gradient has the same centre, so turning a wedge does not
    /// change its fade.
    /// </summary>
    static string Rays() =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 180 180">
              <radialGradient id="light" gradientUnits="userSpaceOnUse" cx="90" cy="90" r="90">
                <stop stop-color="#FFF3C4"/><stop offset="1" stop-color="#FFC000" stop-opacity="0"/>
              </radialGradient>
              <g fill="url(#light)">
                <circle cx="90" cy="90" r="90" opacity=".3"/>
                {string.Concat(
                Enumerable.Range(0, 12).Select(ray =>
                    $"""<path d="M90 90 80 0H100Z" transform="rotate({ray * 30} 90 90)"/>"""
                )
            )}
              </g>
            </svg>
            """;
}
