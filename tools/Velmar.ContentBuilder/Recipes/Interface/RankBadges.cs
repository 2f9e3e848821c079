/*
 * Draws the rank badges in two sizes and the halo. Drawings counts through the ranks, splits each
 * index into a metal and a number of chevrons, and gets from Badge one piece of markup in a square
 * of 100, which serves the medium sprite unchanged and the small one scaled to 48. Each Drawing is
 * later wrapped in an svg of its own, so the fixed gradient ids in Badge and Halo do not collide.
 */
using Velmar.Defines;
using Velmar.Ui;
using static Velmar.ContentBuilder.Interface.Strokes;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The badges of the player's ranks: five metals, each with one, two and three chevrons.</summary>
static class RankBadges
{
    /// <summary>The start of every rank's name, which its two digits follow.</summary>
    internal const string Prefix = "user_rank_";

    const int StepsInMetal = 3;

    /// <summary>
    /// The order is the order of rank: moving a metal changes the look of three ranks at once.
    /// </summary>
    static readonly Color[] metals =
    [
        Color.FromRgb(0xC9824E),
        Color.FromRgb(0xC4CEDB),
        Theme.Amber,
        Theme.Cyan,
        Theme.Purple,
    ];

    public static IEnumerable<Drawing> Drawings()
    {
        for (var index = 0; index < metals.Length * StepsInMetal; index++)
        {
            // Index 7 gives user_rank_08: 7 / 3 picks metal 2, amber, and 7 % 3 + 1 gives two
            // chevrons.
            var (name, badge) = ($"{Prefix}{index + 1:D2}", Badge(index / StepsInMetal, index % StepsInMetal + 1));
            yield return new(
                UserRankDefine.GetSmallIconName(name),
                48,
                48,
                $"""<g transform="scale(0.48)">{badge}</g>"""
            );
            yield return new(UserRankDefine.GetMediumIconName(name), 100, 100, badge);
        }
        yield return new("rank_halo", 150, 150, Halo());
    }

    /// <summary>In a square of 100. Each metal after the first adds a feather to the wings.</summary>
    static string Badge(int tier, int chevrons)
    {
        var (light, dark) = (Color.Lerp(metals[tier], Color.White, 0.5f), Color.Lerp(metals[tier], Theme.Ink, 0.4f));
        // Tier 0 has no feathers and leaves an empty path, which draws nothing. These are the left
        // wing's feathers; the matrix in the markup mirrors them by turning x into 100 - x.
        var wing = string.Concat(
            Enumerable
                .Range(0, tier)
                .Select(feather =>
                    $"M24 {34 + 9 * feather}L{1 + 3 * feather} {20 + 13 * feather}l4 11L24 {41 + 9 * feather}Z"
                )
        );
        // The start moves up 6 for each chevron while the marks stand 12 apart, so the group stays
        // centred: one starts at y 52, three at 40, 52 and 64.
        var marks = string.Concat(
            Enumerable
                .Range(0, chevrons)
                .Select(mark => $"M34 {58 - 6 * chevrons + 12 * mark}l16 -11 16 11v8l-16 -11 -16 11Z")
        );
        return $"""
            <linearGradient id="metal" x2="0" y2="1"><stop stop-color="{Hex(light)}"/><stop offset="1" stop-color="{Hex(
                dark
            )}"/></linearGradient>
            <g fill="url(#metal)"><path d="{wing}"/><path d="{wing}" transform="matrix(-1 0 0 1 100 0)"/></g>
            <path d="M50 8 79 25V71L50 92 21 71V25Z" fill="{Hex(
                Theme.Ink
            )}" stroke="url(#metal)" stroke-width="5" stroke-linejoin="round"/>
            <path d="M50 17 71 29.5V67L50 82 29 67V29.5Z" fill="{Hex(metals[tier])}" fill-opacity="0.18"/>
            <path d="{marks}" fill="{Hex(light)}"/>
            """;
    }

    static string Halo() =>
        $"""
            <radialGradient id="light" gradientUnits="userSpaceOnUse" cx="75" cy="75" r="75">
              <stop stop-color="{Hex(Theme.Amber)}" stop-opacity="0.8"/><stop offset="1" stop-color="{Hex(
                Theme.Amber
            )}" stop-opacity="0"/>
            </radialGradient>
            {string.Concat(
                Enumerable.Range(0, 12).Select(ray =>
                    $"""<path d="M75 75 66 0H84Z" fill="url(#light)" transform="rotate({ray * 30} 75 75)"/>"""
                )
            )}
            """;
}
