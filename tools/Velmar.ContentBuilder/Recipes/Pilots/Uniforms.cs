/*
 * Draws four outfits as strings of vector shapes, in the coordinates of the pilot's figure. Each
 * outfit starts with Body, which lays the arms and then the torso, adds its own pieces, and ends
 * with Shading. Later shapes cover earlier ones, so the order of the terms is the order of the
 * layers. The colours are fixed in each outfit except the accent, which the caller passes in.
 */
using static Velmar.ContentBuilder.Pilots.Ink;

namespace Velmar.ContentBuilder.Pilots;

/// <summary>What each affiliation wears, over one torso. The accent is the wearer's own.</summary>
static class Uniforms
{
    /// <summary>
    /// Serves both as the cloth's shape and as the clip for its shading. Outfits repeat some of its
    /// corners as plain numbers, such as 168 486 at the shoulder, so they have to be moved by hand
    /// along with it. The neckline dips from 440 at the sides to 470 in the middle.
    /// </summary>
    const string Torso =
        "M-52 440-168 486Q-166 600-152 680L-132 820-142 910H142L132 820 152 680Q166 600 168 486L52 440Q0 500-52 440Z";
    /// <summary>
    /// One arm only, at positive x; Body passes it through Both. Its upper inner edge lies inside
    /// the torso, which is drawn later and hides the join.
    /// </summary>
    const string Arm = "M150 482C204 486 222 530 228 600L246 770 250 910H170L162 770 146 640Z";
    /// <summary>
    /// Slightly wider than the torso at the waist, 138 against about 137 at y 864, so no cloth
    /// shows beside it.
    /// </summary>
    const string Belt = "M-134 822Q0 842 134 822L138 864Q0 884-138 864Z";

    public static string Watch(string accent)
    {
        const string navy = "#22335C";
        const string amber = "#FFC000";
        // The amber line follows the lower edge of the navy yoke, 12 above it at the sides (554
        // and 566) and 14 in the middle (612 and 626), so the two have to move together.
        return Body("#EEF1F6", sleeves: navy)
            + Both(
                Part("M153 672 132 820 142 910H100L96 800Q104 700 153 672Z", navy)
                    + Stroke("M142 672Q96 706 88 800", amber, 4)
            )
            + Part("M-52 440-168 486-164 566 0 626 164 566 168 486 52 440Q0 500-52 440Z", navy)
            + Stroke("M-160 554 0 612 160 554", amber, 5)
            + Stroke("M0 490V905M-110 660Q-70 690-30 680M110 660Q70 690 30 680", Outline, 2.5f, 0.5f)
            + Both(Part(Circle(26, 716, 6), amber, 2) + Part(Circle(26, 776, 6), amber, 2))
            + Part(Belt, "#2B2A38")
            + Part("M-26 828H26V878H-26Z", amber)
            + Both(
                Part("M132 468Q200 468 230 520L240 586Q196 560 160 560Q158 510 132 468Z", "#EEF1F6")
                    + Stroke("M172 540Q202 542 228 560", accent, 9)
            )
            + Both(
                Part("M50 408 66 452 44 492 3 500V452Q34 440 50 408Z", "#EEF1F6")
                    + Stroke("M9 460Q38 448 51 424", amber, 4)
            )
            + Part("M-15 494H15L22 544 0 574-22 544Z", accent)
            + Part("M70 520H112V546L91 564 70 546Z", amber, 2)
            + Stroke("M83 546V532H99V546", navy, 4)
            + Shading();
    }

    /// <summary>
    /// The accent fills the middle panel, and a darker shade of it makes the stripes, so both
    /// follow the wearer's colour.
    /// </summary>
    public static string Salvor(string accent)
    {
        const string oilskin = "#47694B";
        const string orange = "#F08A2C";
        // The stripes narrow from 44 to 30 either side of the middle, which keeps them inside the
        // panel, about 50 wide at the first and 37 at the last. Buckles, pockets and the ring come
        // after the straps they sit on.
        return Body(oilskin, sleeves: "#3C5A41")
            + Part("M-56 446Q0 494 56 446L44 640 30 910H-30L-44 640Z", accent)
            + Stroke(
                "M-44 540H44M-42 580H42M-40 620H40M-38 660H38M-34 700H34M-32 740H32M-30 780H30",
                Darker(accent, 0.3f),
                7
            )
            + Both(
                Strap("M128 476Q104 640 92 826", orange, 24)
                    + Part("M92 626H128V660H92Z", "#C9D1DB")
                    + Stroke("M110 630V656", Outline, 4)
                    + Part("M176 640H228L234 708H182Z", oilskin)
                    + Part("M175 636H228L230 660H178Z", "#5D8360")
                    + Part("M48 412Q92 428 122 478L92 520 102 548 42 640Q58 520 48 412Z", "#6B9168")
                    + Part(Circle(84, 480, 5), "#C9D1DB", 2)
            )
            + Strap("M-98 716H98", orange, 14)
            + Strap(Circle(0, 716, 15), "#C9D1DB", 6)
            + Part(Belt, "#4A3524")
            + Part("M-24 830H24V876H-24Z", "#C9D1DB")
            + Shading();
    }

    /// <summary>
    /// The badge is left out of Both and so appears once, at negative x. Its patch and lines are
    /// placed by number inside its frame and must move with it.
    /// </summary>
    public static string Scholar(string accent)
    {
        const string cyan = "#4CC9E8";
        return Body("#D3DAE3", sleeves: "#C3CCD8")
            + Part("M-44 412Q0 440 44 412L58 470 44 910H-44L-58 470Z", accent)
            + Stroke("M-46 452Q0 478 46 452", Outline, 2.5f, 0.6f)
            + Both(
                Part("M50 424 108 470 96 520 122 540 36 740Q56 560 50 424Z", "#F1F4F8")
                    + Stroke("M106 546 44 700V905", cyan, 5)
                    + Stroke("M160 642 228 626M162 660 230 644", cyan, 6)
                    + Stroke("M72 800H124", Outline, 3, 0.6f)
            )
            + Stroke("M-30 470 0 590 30 470", "#C9D1DB", 2)
            + Part("M0 580 14 602 0 626-14 602Z", cyan, 2)
            + Part("M-134 620H-92V676H-134Z", "#FFFFFF", 2)
            + Patch("M-128 628H-98V646H-128Z", cyan)
            + Stroke("M-126 656H-100M-126 665H-108", "#46546A", 3)
            + Shading();
    }

    public static string Ashen(string accent)
    {
        const string plate = "#4B4F5C";
        // The two belly bands leave gaps of 10 to 12 below the piece above, where the dark cloth
        // shows through. The lower shoulder plate starts at 560 and the upper one ends at 584, so
        // the upper must be drawn second to overlap it.
        return Body("#2A2C35", sleeves: "#33353F")
            + Part("M-48 406Q0 440 48 406L66 470 0 520-66 470Z", "#1F2028")
            + Stroke("M-48 430 0 464 48 430", accent, 4)
            + Both(
                Part("M0 716 104 690 96 744 0 772ZM0 782 94 754 90 800 0 826Z", "#3A3D48")
                    + Part("M0 528 70 482 146 510 150 620 110 676 0 704Z", plate)
                    + Patch("M4 530 70 486 143 513V540L72 514 4 558Z", "#FFFFFF", 0.12f)
                    + Stroke("M22 664 100 642 128 604", accent, 6)
                    + Part("M166 560 244 566 250 626 172 612Z", "#3A3D48")
                    + Part("M124 462 206 458 250 512 256 584 164 560Z", plate)
                    + Patch("M128 465 205 461 246 511 200 486 140 490Z", "#FFFFFF", 0.16f)
                    + Stroke("M178 544 242 562", accent, 7)
            )
            + Part("M0 566 17 596 0 630-17 596Z", Lighter(accent, 0.25f))
            + Part(Belt, "#1F2028")
            + Part("M-28 830H28L18 878H-18Z", accent)
            + Shading();
    }

    /// <summary>
    /// The torso goes on after the sleeves and their creases. The result has to come first in an
    /// outfit, or it would cover the other pieces.
    /// </summary>
    static string Body(string cloth, string sleeves) =>
        Both(Part(Arm, sleeves) + Stroke("M176 748Q200 762 226 750M182 776Q204 784 220 778", Outline, 2.5f, 0.45f))
        + Part(Torso, cloth);

    /// <summary>The light comes from the upper left.</summary>
    static string Shading() =>
        Within(Torso, Patch("M130 480Q132 640 96 720L84 910H180V480Z", "#1B1035", 0.2f))
        + Within(Arm, Patch("M222 590Q196 680 212 910H260V590Z", "#1B1035", 0.24f));
}
