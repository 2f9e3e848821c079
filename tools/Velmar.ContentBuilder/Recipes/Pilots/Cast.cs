/*
 * Builds the drawing data of the cast: an id, a build, two colours, hair, clothes and extra ink.
 * Pilots gathers the private properties into one list, and a property makes a new PilotArt when it
 * is read, so there is no state to set up or share. Shapes are SVG path text on one grid, with x =
 * 0 down the middle of the face and y growing downwards; Both adds the mirror image across that
 * line. Ink pieces are joined with + from back to front, so the order of the terms decides what
 * covers what. Presets such as Physique.Woman or Face.Wry are adapted by with, which leaves the
 * preset itself unchanged.
 */
using static Velmar.ContentBuilder.Pilots.Ink;

namespace Velmar.ContentBuilder.Pilots;

/// <summary>How each pilot of <c>content/cast.md</c> looks.</summary>
static class Cast
{
    /// <summary>
    /// Kept as hex text, since the Ink helpers take their colours as strings.
    /// </summary>
    const string Steel = "#AEB8C6";

    /// <summary>
    /// The properties below are private, so a pilot gets out only by standing in this list, and in
    /// its order: Tess is declared after Pim but comes last. Reading it builds the whole cast
    /// afresh, so keep the result rather than asking twice.
    /// </summary>
    public static IEnumerable<PilotArt> Pilots =>
        [
            Ilse,
            Maren,
            Tobin,
            Suvi,
            Pim,
            Dagny,
            Bram,
            Renzo,
            Noor,
            Kael,
            Oskar,
            Wren,
            Ines,
            Teo,
            Hollis,
            Rook,
            Marta,
            Trooper,
            Vesper,
            Osric,
            Corvane,
            Tess,
        ];

    /// <summary>
    /// Half of the face is drawn and Both adds the other: a line under the eye, a fold beside the
    /// nose and a tick at the eye's outer corner. It stands first in the Marks that use it, so that
    /// beards and other marks go over it.
    /// </summary>
    static string AgeLines => Both(Stroke("M36 293Q56 299 74 288M24 320Q36 332 38 350M84 272l8 5", "#5A2A2A", 2, 0.4f));

    /// <summary>
    /// The fringe lists its points from right to left, here from 123 to -123, while the crowns
    /// further down run from left to right, so the two follow each other round the head. Small y is
    /// high: 72 184 is a notch, and 84 378 the tip of a long lock beside the face. Back holds the
    /// outlines of the hair behind.
    /// </summary>
    static PilotArt Ilse =>
        new(
            1001001,
            Physique.Woman,
            "#FBE0CE",
            "#3E8EF7",
            new(
                "#DDE3F0",
                "123 285, 84 378, 90 240, 72 184, 56 236, 30 166, 4 254, -22 164, -48 232, -68 180, -90 244, -84 378, -123 285"
            )
            {
                Parting = 6,
                Back =
                [
                    "-108 170, -134 300, -116 398, -96 372, -70 408, 0 390, 70 408, 96 372, 116 398, 134 300, 108 170",
                ],
            },
            Uniforms.Watch("#3E8EF7")
        )
        {
            // Both bars of the clip are on the right; without Both they get no twin on the left.
            EyeTilt = 3,
            Headgear = Strap("M76 176 112 160M80 192 116 178", "#FFC000", 5),
        };

    /// <summary>
    /// Parting matches the x of the fringe's highest point, 46 138, so move the two together. The
    /// left end of the fringe falls to 600 while the right stops at 262, which puts the long lock
    /// on one side.
    /// </summary>
    static PilotArt Maren =>
        new(
            1002001,
            Physique.Woman,
            "#F7D6BF",
            "#3FA868",
            new(
                "#B5482A",
                "124 250, 104 262, 90 214, 46 138, 14 206, 8 186, -44 240, -42 214, -88 280, -92 400, -112 600, -126 520, -146 560, -132 300"
            )
            {
                Parting = 46,
                Back = ["-108 170, -150 360, -176 620, -130 580, 0 600, 130 580, 178 630, 150 360, 108 170"],
            },
            Uniforms.Watch("#3FB96B")
        )
        {
            // Neither the mole nor the earring is wrapped in Both, so they stay on the right side
            // alone.
            Usual = Face.Smiling,
            EyeTilt = -2,
            Marks = Patch(Circle(38, 352, 2.2f), "#6B3A30") + Part(Circle(106, 312, 6), "#FFC000", 2),
        };

    /// <summary>
    /// The crown's points alternate between tips and hollows: -160 142 sticks out, -116 128 comes
    /// back in. It starts at -106 246, near the fringe's end at -94 284, and stops at 106 246, near
    /// the fringe's start, which completes the round.
    /// </summary>
    static PilotArt Tobin =>
        new(
            1003001,
            Physique.Man,
            "#B97A52",
            "#F2A516",
            new("#2B2F45", "94 284, 88 200, 68 226, 52 168, 18 232, 4 164, -30 222, -44 166, -74 220, -88 194, -94 284")
            {
                Crown =
                    "-106 246, -144 214, -120 190, -160 142, -116 128, -136 66, -80 84, -68 26, -26 64, 16 14, 36 62, 94 32, 88 88, 148 84, 118 134, 158 168, 120 192, 138 232, 106 246",
            },
            Uniforms.Watch("#F08A2C")
        )
        {
            // Only the named values differ from Wry; the rest carry over. The plaster spans x from
            // -85 to -50, so it lies on the left cheek.
            Usual = Face.Wry with { Lids = 1, Smile = 1.1f, Gape = 0.3f },
            EyeTilt = 4,
            Marks = Part("M-82 304-50 312-53 324-85 316Z", "#F4E9DA", 1.5f),
        };

    /// <summary>
    /// The fringe doubles as two long side locks: 128 600, 108 560 and 96 620 form the right one,
    /// before the line climbs to 88 250. Back goes further down, to 760, and so shows below them.
    /// </summary>
    static PilotArt Suvi =>
        new(
            1004001,
            Physique.Woman,
            "#DDA67C",
            "#A06BF0",
            new(
                "#F2C85B",
                "126 320, 128 600, 108 560, 96 620, 88 250, 60 226, 22 160, 20 214, 0 136, -24 218, -26 164, -62 228, -88 250, -96 620, -108 560, -128 600, -126 320"
            )
            {
                Back = ["-108 170, -146 380, -170 760, -120 720, 0 740, 120 720, 170 760, 146 380, 108 170"],
            },
            Uniforms.Scholar("#3B3263")
        )
        {
            // Both arcs of the crescent bulge to the left. Their ends are about 46.7 apart, a
            // little more than twice the inner radius of 23, so by SVG's rule that radius grows to
            // fit and the inner edge is a half circle. Moving either end reshapes both curves.
            Usual = Face.Calm with { Lids = 0.68f, Frown = -0.25f },
            EyeTilt = -5,
            Headgear = Part("M-70 150A28 28 0 1 0-62 196A23 23 0 0 1-70 150Z", "#E9F4FF", 2.5f),
        };

    /// <summary>
    /// The first two Back outlines are one bunch of hair and its mirror image, with the sign of x
    /// turned, so an edit to one needs the same in the other. The third fills in behind the head.
    /// </summary>
    static PilotArt Pim =>
        new(
            1005001,
            Physique.Girl,
            "#FCDCC4",
            "#9A8A32",
            new(
                "#EE8434",
                "114 262, 94 322, 90 226, 72 186, 60 218, 38 172, 18 216, 0 170, -20 216, -38 172, -60 218, -72 186, -90 226, -94 322, -114 262"
            )
            {
                Back =
                [
                    "100 150, 150 128, 200 190, 216 290, 192 262, 186 350, 164 300, 140 340, 126 220",
                    "-100 150, -150 128, -200 190, -216 290, -192 262, -186 350, -164 300, -140 340, -126 220",
                    "-104 200, -100 340, 0 330, 100 340, 104 200",
                ],
            },
            Uniforms.Watch("#F2C53D")
        )
        {
            // Circle gives path text, so five freckles join into one path under one Patch, and
            // Both makes them ten. The bobbles sit where the bunches leave the head, near 100 150.
            // The tuft stands outside Both because it crosses the middle line and would otherwise
            // be doubled.
            Usual = Face.Smiling with { Lids = 1.0f, Gape = 0.5f },
            Marks = Both(
                Patch(
                    Circle(44, 304, 2)
                        + Circle(58, 308, 2)
                        + Circle(70, 302, 2)
                        + Circle(50, 315, 2)
                        + Circle(66, 316, 2),
                    "#B8683C"
                )
            ),
            Headgear =
                Both(Part(Circle(112, 146, 13), "#3E8EF7") + Part(Circle(122, 168, 11), "#EEF1F6"))
                + Part("M0 68Q-6 26 36 24Q10 40 12 68Z", "#EF8E44"),
        };

    /// <summary>
    /// Pim's elder sister, who keeps the stores: the family's freckles and eyes, but grown up, with her darker ginger
    /// cut straight across the brow and tied back in a bun, round reading glasses and a pencil, in the clerks' green.
    /// </summary>
    static PilotArt Tess =>
        new(
            2012006,
            Physique.Woman with
            {
                Eyes = 0.86f,
            },
            "#FCDCC4",
            "#9A8A32",
            new(
                "#C0582A",
                "114 268, 104 212, 80 206, 54 210, 28 206, 0 210, -28 206, -54 210, -80 206, -104 212, -114 268"
            )
            {
                Back =
                [
                    "-110 176, -124 290, -104 330, 0 320, 104 330, 124 290, 110 176",
                    "-58 86, -70 40, -40 4, 0 -6, 40 4, 70 40, 58 86",
                ],
            },
            Uniforms.Watch("#5B8C6A")
        )
        {
            // Tint and rim of the glasses use the same circle. The bridge starts at x = 0, so that
            // its mirrored halves meet, and ends at 25, the rim's inner edge (52 - 27); the arm
            // starts at the outer edge, 79. The pencil's shaft ends at 24 -8, where its tip
            // begins, and crosses the bun, which is the second outline in Back.
            Usual = Face.Calm with { Smile = 0.45f },
            EyeTilt = -1,
            Marks = Both(Patch(Circle(46, 306, 1.8f) + Circle(60, 311, 1.8f) + Circle(72, 304, 1.8f), "#B8683C")),
            Headgear =
                Both(
                    Patch(Circle(52, 270, 27), "#F4FBFF", 0.18f)
                        + Stroke(Circle(52, 270, 27) + "M0 262Q12 254 25 264M79 266 108 258", "#8A5A24", 3)
                )
                + Strap("M-60 40 24 -8", "#F2C53D", 7)
                + Part("M24 -8 34 -14 32 -2Z", "#2B2B2B", 1.5f),
        };

    /// <summary>
    /// The crown stays within 114 of the middle, so the short curls hug the head, where Tobin's
    /// spikes go out to 160. Its ends, at 104 244, lie just outside those of the fringe at 96 272.
    /// </summary>
    static PilotArt Dagny =>
        new(
            1006001,
            Physique.Woman with
            {
                Shoulders = 1,
                Neck = 36,
                Eyes = 0.78f,
                Brows = 6,
            },
            "#80513A",
            "#C98A3C",
            new(
                "#F1EEE8",
                "96 272, 88 200, 66 186, 52 204, 36 180, 12 202, 0 178, -26 200, -38 180, -62 200, -70 184, -88 200, -96 272"
            )
            {
                Crown =
                    "-104 244, -114 170, -112 118, -92 112, -80 76, -52 82, -30 56, -4 70, 26 52, 44 76, 80 70, 86 104, 114 116, 114 170, 104 244",
            },
            Uniforms.Salvor("#D8CDB4")
        )
        {
            // The strap comes first so that the lenses cover it. Its control point is at 128, but
            // the curve rises only to 148 in the middle, close to the lens centres at 146. Frame
            // and glass are ovals on one centre, 36 by 29 and 25 by 19, which leaves a rim of
            // about 10. The ring at 104 322 is inside Both as well, hence one for each ear.
            Usual = Face.Wry with { Lids = 0.9f, Smile = 1 },
            EyeTilt = 4,
            Headgear =
                Strap("M-110 168Q0 128 110 168", "#4A3524", 16)
                + Both(
                    Part(Oval(42, 146, 36, 29), "#C9963C")
                        + Part(Oval(42, 146, 25, 19), "#3FB5C9", 2)
                        + Stroke("M30 148 44 136", "#FFFFFF", 4, 0.8f)
                        + Strap(Circle(104, 322, 13), "#FFC000", 3)
                ),
        };

    /// <summary>
    /// Five points do for the fringe because the cap's band hides its middle, at 170, and hair
    /// shows only at the temples. In Marks the beard has to precede the lip patch at 352, or it
    /// would cover it. In Headgear the nose goes over the moustache, the ribs over the dome, and
    /// the band over the lower ends of both, with its own ribs last.
    /// </summary>
    static PilotArt Bram =>
        new(
            1007001,
            Physique.Heavy,
            "#EBAE92",
            "#5E8296",
            new("#A7ABB2", "100 286, 90 210, 0 170, -90 210, -100 286"),
            Uniforms.Salvor("#39496B")
        )
        {
            Usual = Face.Smiling with { Lids = 0.8f },
            EyeTilt = -4,
            Marks =
                AgeLines
                + Graded(
                    "M-102 270Q-88 322-50 326Q0 312 50 326Q88 322 102 270Q120 360 84 412L78 400Q64 444 34 452L30 440 0 472-30 440-34 452Q-64 444-78 400L-84 412Q-120 360-102 270Z",
                    (300, "#C9CCD2"),
                    (470, "#8D919B")
                )
                + Both(Stroke("M76 350Q74 380 62 402M42 384Q40 408 30 426", "#6B6F7B"))
                + Patch(Oval(0, 352, 28, 15), "#DE9C84"),
            Headgear =
                Both(Part("M0 322Q34 312 56 354Q24 350 0 336Z", "#DADCE0", 2.5f))
                + Part("M-14 306Q-20 324 0 326Q20 324 14 306", "#E4957E", 2)
                + Part("M-116 170C-122 80-64 46 0 46S122 80 116 170Z", "#C8562E")
                + Both(Stroke("M16 50Q24 100 24 150M46 56Q66 100 66 150M78 74Q100 110 98 156", "#8E3520", 3))
                + Part("M-122 164Q0 122 122 164L120 216Q0 176-120 216Z", "#E2703C")
                + Both(Stroke("M10 150V188M32 151V190M54 154V193M76 159V198M98 165V203", "#A84424", 4)),
        };

    /// <summary>
    /// The first Back outline is the tail, swept to the right as far as 204 520; the second fills
    /// in behind the head. Parting goes with the fringe's highest point, -26 134.
    /// </summary>
    static PilotArt Renzo =>
        new(
            1008001,
            Physique.Man with
            {
                Shoulders = 0.96f,
                Neck = 38,
                Brows = 5.5f,
            },
            "#D9B088",
            "#4F9E9A",
            new(
                "#1F5E66",
                "112 256, 92 356, 88 214, 30 170, -26 134, -20 236, -42 146, -72 190, -90 226, -92 356, -112 256"
            )
            {
                Parting = -32,
                Back =
                [
                    "40 100, 110 76, 168 150, 190 330, 204 520, 172 460, 156 560, 128 380, 100 220",
                    "-104 200, -96 340, 0 330, 96 340, 104 200",
                ],
            },
            Uniforms.Scholar("#1E2A38")
        )
        {
            // Tint and frame repeat one lens outline, so change both copies. The frame path begins
            // at x = 0 to let the mirrored bridge meet in the middle. The strap after Both ties
            // the tail, on the right alone.
            Usual = Face.Calm with { Frown = 0.35f, Smile = 0 },
            EyeTilt = 3,
            Headgear =
                Both(
                    Patch("M16 250H88V282L78 294H26L16 282Z", "#CFF3FF", 0.2f)
                        + Stroke("M0 260Q8 258 16 262M16 250H88V282L78 294H26L16 282ZM88 256 102 252", "#2B3442", 3.5f)
                ) + Strap("M92 104 112 128", "#4CC9E8", 9),
        };

    /// <summary>
    /// The scarf is in two pieces: Behind is the cloth that falls past the neck, Headgear the hood
    /// over the hair. The numbers in Graded are heights: 60 and 290 go with the hood's top at 56
    /// and its hem at 290. Braid is added after the uniform so that it lies on the clothes, and its
    /// tie repeats the hood's upper colour, #FF9580.
    /// </summary>
    static PilotArt Noor =>
        new(
            1009001,
            Physique.Woman,
            "#B57B56",
            "#6B3F22",
            new("#262233", "108 270, 92 318, 88 236, 44 204, 0 156, -44 204, -88 236, -92 318, -108 270"),
            Uniforms.Salvor("#EDE6D6") + Braid()
        )
        {
            Usual = Face.Calm with { Smile = 0.6f, Lids = 0.92f },
            EyeTilt = 2,
            Behind = Graded(
                "M-118 170Q-156 300-130 400L-168 520-90 480H90L150 470 130 400Q156 300 118 170Z",
                (200, "#B8433F"),
                (500, "#E2665A")
            ),
            Headgear =
                Graded(
                    "M-124 290C-146 130-90 56 0 56S146 130 124 290Q110 150 0 134Q-110 150-124 290Z",
                    (60, "#FF9580"),
                    (290, "#EE6A5C")
                )
                + Stroke("M-120 232Q-100 132 0 120Q100 132 120 232", "#FFE2B0", 5)
                + Stroke("M-92 112Q-30 70 50 84M-20 100Q50 92 104 136", "#C24C47")
                + Both(Part("M102 314 110 332 102 348 94 332Z", "#FFC000", 2)),
        };

    /// <summary>
    /// The back hair goes down to 420, below the fringe's lowest points at 346, so its tips show
    /// beside the neck. Its outline is the same on both sides, but fringe and crown are not, so
    /// those cannot be edited in mirrored pairs.
    /// </summary>
    static PilotArt Kael =>
        new(
            1010001,
            Physique.Man with
            {
                Shoulders = 0.96f,
                Neck = 38,
                Brows = 5.5f,
            },
            "#F0DDD6",
            "#8891A8",
            new(
                "#43335F",
                "100 346, 88 232, 74 186, 62 234, 34 172, 4 282, -14 180, -40 252, -54 186, -82 262, -88 226, -100 346"
            )
            {
                Parting = 24,
                Crown =
                    "-112 280, -142 296, -124 218, -148 208, -116 150, -130 122, -80 88, -30 62, 6 66, 30 42, 42 68, 96 94, 134 116, 118 148, 148 214, 124 216, 140 300, 112 280",
                Back = ["-104 200, -132 392, -98 364, -88 420, 0 380, 88 420, 98 364, 132 392, 104 200"],
            },
            Uniforms.Ashen("#A06BF0")
        )
        {
            // OtherIris sets one eye apart from the #8891A8 given above. The scar is a sliver
            // between two curves that both join 62 226 and 52 334; their control points are 10
            // apart, which makes it about 5 wide in the middle and pointed at the ends.
            Usual = Face.Calm with { Lids = 0.75f, Smile = -0.15f, Frown = 0.2f },
            OtherIris = "#FF2E3E",
            Marks =
                Patch("M62 226Q66 280 52 334Q56 280 62 226Z", "#B8626C")
                + Stroke("M50 304l14 3M48 316l12 3", "#B8626C", 2),
        };

    /// <summary>
    /// The chain and its tag are joined on after the uniform, so they lie over it. The chain ends
    /// at -34 572, and the tag, added next, covers that end.
    /// </summary>
    static PilotArt Oskar =>
        new(
            1011001,
            Physique.Man with
            {
                Shoulders = 1.08f,
                Neck = 46,
                Eyes = 0.6f,
                Brows = 8,
            },
            "#F1CDB0",
            "#7E8C99",
            new("#D8B464", "110 204, 100 152, 62 140, 20 136, -20 136, -62 140, -100 152, -110 204")
            {
                Crown = "-112 206, -122 146, -106 100, -72 78, -30 70, 0 68, 30 70, 72 78, 106 100, 122 146, 112 206",
            },
            Uniforms.Watch("#3E6FB0")
                + Strap("M-56 446Q-50 520-34 572", "#C9D1DB", 3)
                + Part("M-46 566H-14L-10 584H-46Z", "#C9D1DB", 2.5f)
        )
        {
            // The nose line is a darker shade of the pilot's first colour, written out again here;
            // if #F1CDB0 changes above, change it here too.
            Usual = Face.Resolute with { Smile = 0.1f },
            EyeTilt = -2,
            Marks =
                Stroke("M-2 282Q8 292 0 302", Darker("#F1CDB0", 0.4f), 3)
                + Stroke("M-20 378l10-6M-4 380l-2-9", "#C99A80", 2.5f),
        };

    /// <summary>
    /// The one Back outline lies wholly to the right, from 40 to 222: a tail tied high on one side.
    /// Parting, at -20, goes with the fringe's highest point on the other side, -32 148.
    /// </summary>
    static PilotArt Wren =>
        new(
            1012001,
            Physique.Woman with
            {
                Eyes = 1,
                Brows = 4,
            },
            "#E6B48E",
            "#45A65A",
            new(
                "#5A3A26",
                "114 250, 100 222, 84 200, 62 172, 34 196, 20 160, -10 182, -32 148, -62 190, -88 206, -104 246, -114 280"
            )
            {
                Parting = -20,
                Back = ["40 96, 110 40, 186 54, 222 150, 214 300, 190 262, 176 346, 156 240, 136 300, 118 150"],
            },
            Uniforms.Watch("#E5484D")
        )
        {
            // Headgear is not bound to the head: the red piece and its white tip lie between 600
            // and 748. They share the edge from -96 720 to -60 700, so move them as one. The strap
            // before them ties the tail. In Marks the plaster's thin lines follow the plaster, or
            // it would hide them.
            Usual = Face.Smiling with { Lids = 1.05f, Gape = 0.35f },
            EyeTilt = 3,
            Marks =
                Part("M46 308 84 298 88 316 50 326Z", "#F2D6B0", 2)
                + Stroke("M58 306 62 322M72 302 76 318", "#D9B890", 1.5f),
            Headgear =
                Strap("M104 62Q118 80 124 100", "#F2C53D", 9)
                + Part("M-120 640 -84 600 -60 700 -96 720Z", "#E5484D", 2)
                + Part("M-96 720 -60 700 -52 730 -90 748Z", "#EEF1F6", 2),
        };

    /// <summary>
    /// Back holds just the bun, which rises from 96 to 8, above the combed-back hair whose fringe
    /// is highest at 124.
    /// </summary>
    static PilotArt Ines =>
        new(
            1013001,
            Physique.Woman with
            {
                Neck = 34,
                Eyes = 0.76f,
                Brows = 5,
            },
            "#8A5A40",
            "#7A5232",
            new("#2A2230", "114 250, 104 190, 70 140, 24 124, -24 124, -70 140, -104 190, -114 250")
            {
                Back = ["-54 96, -62 46, -30 14, 0 8, 30 14, 62 46, 54 96"],
            },
            Uniforms.Scholar("#2B3F66")
        )
        {
            // The light strokes follow the combed hair and come first, under the band. The band
            // passes x = -64 at a height of about 168, within the lens of radius 24 around 156, so
            // the lens covers it and seems to be fixed to it. In the earrings the stroke ends at
            // 322, exactly the top of the drop (328 - 6).
            Usual = Face.Calm with { Lids = 0.8f, Frown = 0.3f, Smile = 0.1f },
            EyeTilt = 2,
            Marks =
                Both(Stroke("M84 280l9 3M82 290l9 2", "#5A3424", 2, 0.6f))
                + Stroke("M-44 366Q0 376 44 366", "#5A3424", 2, 0.3f),
            Headgear =
                Stroke("M-80 100Q-50 110-24 126M-44 84Q-24 100-6 120M40 92Q60 110 76 136", "#B8B4C0", 5, 0.85f)
                + Strap("M-118 186Q0 134 118 186", "#46546A", 8)
                + Part(Circle(-64, 156, 24), "#46546A", 3)
                + Part(Circle(-64, 156, 15), "#8FE3F5", 2)
                + Stroke("M-72 150 -62 144", "#FFFFFF", 4, 0.8f)
                + Both(Stroke("M104 304V322", "#C9D1DB", 2.5f) + Part(Circle(104, 328, 6), "#4CC9E8", 2)),
        };

    /// <summary>
    /// The book is added after the uniform so that it lies over it. Its lines run from 70 to 112,
    /// which is 6 inside the cover's edges at 64 and 118; shift cover and lines together.
    /// </summary>
    static PilotArt Teo =>
        new(
            1014001,
            Physique.Man with
            {
                Shoulders = 0.9f,
                Neck = 34,
                Eyes = 0.92f,
                Brows = 5,
            },
            "#F6DCCB",
            "#8FA3B0",
            new(
                "#8C7356",
                "100 262, 92 200, 72 224, 52 168, 30 218, 6 172, -20 212, -46 168, -70 216, -92 198, -100 262"
            )
            {
                Parting = 10,
                Crown =
                    "-108 262, -134 206, -116 176, -140 132, -100 114, -112 70, -62 82, -40 40, 0 66, 30 34, 62 74, 106 60, 102 106, 142 120, 118 160, 134 212, 108 262",
            },
            Uniforms.Scholar("#5B8F5A")
                + Part("M64 600H118V694H64Z", "#8C5A3A", 2.5f)
                + Stroke("M70 618H112M70 634H112", "#F1E4C8", 3)
        )
        {
            // The pencil is three shapes with common corners: the shaft meets the point at 160 196
            // and 166 210, and the pink end at 84 226 and 90 240. Shift all three by the same
            // amount or they come apart. The flush is on the right cheek only.
            Usual = Face.Smiling with { Lids = 1.15f, Frown = -0.6f, Smile = 0.5f },
            EyeTilt = -3,
            Marks = Patch(Oval(62, 310, 20, 8), "#F0506E", 0.18f),
            Headgear =
                Part("M84 226 160 196 166 210 90 240Z", "#F2C53D", 2.5f)
                + Part("M160 196 182 196 166 210Z", "#F1CDA0", 2)
                + Part("M84 226 78 236 90 240Z", "#E58AA0", 2),
        };

    /// <summary>
    /// The goggles hang at the neck as part of the clothes: first the band, then one lens, which
    /// Both repeats at -40. The fringe needs little detail because the headscarf covers it: its
    /// middle is at 182, the scarf's lower edge at 186. The long hair on the right comes from Back.
    /// </summary>
    static PilotArt Hollis =>
        new(
            1015001,
            Physique.Man with
            {
                Shoulders = 1.08f,
                Neck = 44,
                Eyes = 0.66f,
                Brows = 7,
            },
            "#6A412C",
            "#4A3326",
            new("#1E1A1E", "106 236, 94 196, 50 186, 0 182, -50 186, -94 196, -106 236")
            {
                Back = ["60 170, 150 150, 196 230, 212 380, 190 360, 184 440, 160 380, 150 460, 126 370, 110 250"],
            },
            Uniforms.Salvor("#2F6F8F")
                + Part("M-86 470Q-40 452 0 470Q40 452 86 470L80 514Q40 530 0 510Q-40 530-80 514Z", "#3A3D48", 3)
                + Both(Part(Oval(40, 490, 30, 16), "#8FD3E0", 2))
        )
        {
            // The beard shadow is the hair colour, #1E1A1E, at 0.35; keep the two in step. Seven
            // unevenly placed dots share one path and stand outside Both, as do the two ends of
            // the knot on the right. The dots have to follow the scarf to show on it.
            Usual = Face.Wry with { Lids = 0.7f, Frown = 0, Smile = 0.9f },
            EyeTilt = 1,
            Marks = Patch("M-88 330Q-60 390 0 398Q60 390 88 330Q96 400 40 414H-40Q-96 400-88 330Z", "#1E1A1E", 0.35f),
            Headgear =
                Part("M-124 206C-130 92-72 50 0 50S130 92 124 206Q0 166-124 206Z", "#C8362E")
                + Patch(
                    Circle(-60, 110, 5)
                        + Circle(-20, 84, 5)
                        + Circle(30, 90, 5)
                        + Circle(70, 120, 5)
                        + Circle(-84, 160, 5)
                        + Circle(0, 140, 5)
                        + Circle(90, 170, 5),
                    "#F4E9DA",
                    0.9f
                )
                + Part("M112 150 176 120 168 170 Z", "#C8362E")
                + Part("M112 170 184 196 150 214Z", "#A82A24")
                + Strap(Circle(108, 326, 8), "#FFC000", 3),
        };

    /// <summary>
    /// The strap crosses the chest from -136 500 to 120 830 and follows the uniform so that it lies
    /// over it. The fringe is uneven: on the left it hangs to 330, on the right only to 236.
    /// </summary>
    static PilotArt Rook =>
        new(
            1016001,
            Physique.Woman with
            {
                Eyes = 0.8f,
                Brows = 5,
            },
            "#C99A70",
            "#E0A030",
            new(
                "#CFC6B0",
                "112 236, 100 212, 84 190, 56 168, 36 200, 8 156, -18 210, -44 176, -70 262, -84 226, -98 330, -112 260"
            )
            {
                Parting = 40,
                Back = ["-104 200, -124 340, -60 334, 0 326, 60 334, 124 340, 104 200"],
            },
            Uniforms.Ashen("#F08A2C") + Strap("M-136 500Q-20 640 120 830", "#6B4A2E", 16)
        )
        {
            // The face paint is on the right alone: a line under the eye, then two triangles that
            // start at its lower edge and point down. The cloth in Behind has to be wider than the
            // hair to be seen: it spreads to 176 on both sides, while Back ends at 124.
            Usual = Face.Wry with { Lids = 0.75f, Smile = 0.6f },
            EyeTilt = 5,
            Marks =
                Stroke("M40 300Q58 310 78 298", "#D9483A", 3)
                + Part("M52 306 58 322 64 306Z", "#F08A2C", 1.5f)
                + Part("M68 303 76 316 78 300Z", "#F08A2C", 1.5f),
            Behind = Graded(
                "M-126 176Q-170 320-140 440L-176 520-90 490H90L176 520 140 440Q170 320 126 176Z",
                (200, "#33353F"),
                (500, "#4B4F5C")
            ),
        };

    /// <summary>
    /// Fringe and crown match left and right point for point, so edit them in pairs. The
    /// neckerchief is added after the uniform to lie over its collar.
    /// </summary>
    static PilotArt Marta =>
        new(
            1017001,
            Physique.Woman with
            {
                Neck = 34,
                Eyes = 0.7f,
                Brows = 4,
            },
            "#C68E68",
            "#4C8FD0",
            new(
                "#ECEAE4",
                "108 250, 98 204, 78 192, 62 208, 40 178, 20 198, 0 174, -20 198, -40 178, -62 208, -78 192, -98 204, -108 250"
            )
            {
                Crown =
                    "-110 250, -132 206, -120 164, -132 122, -102 98, -92 66, -54 62, -30 40, 0 52, 30 40, 54 62, 92 66, 102 98, 132 122, 120 164, 132 206, 110 250",
            },
            Uniforms.Salvor("#8E5A9C") + Part("M-60 420Q0 470 60 420L50 470Q0 500-50 470Z", "#E2B93B", 2.5f)
        )
        {
            // The pipe's stem goes first, so that the bowl covers its end at 70 372. The dark oval
            // comes last because it is the opening: 24 wide, inside a bowl of 28. The strokes
            // after AgeLines add more lines at the eyes and one under the mouth.
            Usual = Face.Smiling with { Lids = 0.7f, Smile = 0.8f },
            EyeTilt = -3,
            Marks =
                AgeLines
                + Both(Stroke("M86 262l12-6M86 272l13 1", "#7A4A34", 2, 0.5f))
                + Stroke("M-30 376Q0 386 30 376", "#7A4A34", 2, 0.3f),
            Headgear =
                Strap("M22 352Q50 362 70 372", "#5A3424", 6)
                + Part("M64 362H92V392Q92 402 78 402Q64 402 64 392Z", "#7A4A34", 2.5f)
                + Patch(Oval(78, 364, 12, 3), "#2A1A14"),
        };

    /// <summary>
    /// The helmet is built in layers: side plates and aerials, shell, shade, crest, visor,
    /// mouthpiece, filters, shine. The shade covers only the right and the shine only the left, so
    /// both stay outside Both and the light seems to come from the left. The grille's bars shrink
    /// from 36 to 30 wide to follow the tapering mouthpiece.
    /// </summary>
    static PilotArt Trooper =>
        new(2001001, Physique.Man, "#2A2C35", "#FF3B30", new("#2A2C35", ""), Uniforms.Ashen("#E5484D"))
        {
            IsMasked = true,
            Headgear =
                Both(Part("M104 216 132 228V306L104 326Z", "#33353F") + Strap("M124 226 134 130", "#4B4F5C", 3))
                + Graded(
                    "M-112 220C-120 110-66 74 0 74S120 110 112 220L106 330 46 408H-46L-106 330Z",
                    (80, "#6A6F7F"),
                    (400, "#363945")
                )
                + Patch("M50 84Q116 120 110 220L104 329 45 406H24L84 320Q100 170 50 84Z", "#1B1035", 0.3f)
                + Part("M-16 72H16L22 190 0 206-22 190Z", "#C2333A")
                + Part("M-102 226 0 242 102 226 94 288 0 304-94 288Z", "#111218")
                + Part("M-34 324 0 312 34 324 28 402H-28Z", "#23252D")
                + Stroke("M-18 340H18M-17 356H17M-16 372H16M-15 388H15", "#7A8092", 4)
                + Both(Part(Circle(66, 352, 23), "#2A2C35") + Part(Circle(66, 352, 11), "#7A8092", 2))
                + Stroke("M-88 170Q-80 116-40 100", "#FFFFFF", 6, 0.3f),
        };

    /// <summary>
    /// The hair is lopsided: the fringe starts at 74 168 on the right but drops to 392 on the left,
    /// and the crown stops at 92 130 instead of coming down the right side. Marks fills the side
    /// left open, so a change to one affects the other. Parting, at 66, lies near the fringe's
    /// highest point, 56 150.
    /// </summary>
    static PilotArt Vesper =>
        new(
            2002001,
            Physique.Woman,
            "#F8E3DA",
            "#E8B820",
            new(
                "#D22A48",
                "74 168, 56 150, 30 214, 22 180, -22 252, -22 206, -74 268, -76 240, -92 392, -110 330, -130 372"
            )
            {
                Parting = 66,
                Crown = "-132 260, -150 250, -124 160, -132 128, -74 78, -60 52, -8 58, 30 40, 50 68, 88 92, 92 130",
            },
            Uniforms.Ashen("#FF4A6A")
        )
        {
            // The first piece covers the open right temple, so the two light lines across it must
            // come after. Their colour repeats the pilot's first one, #F8E3DA; keep them alike.
            // The two studs and the drop at the ear are joined into one path and so share a single
            // Part.
            Usual = Face.Wry with { Lids = 0.85f, Frown = 0.7f, Smile = 1.4f, Gape = 0.3f },
            EyeTilt = 8,
            Marks =
                Part("M50 100Q104 120 101 200L98 262 86 206 64 160Z", "#6E3544", 2.5f)
                + Stroke("M80 166 99 176M86 186 100 194", "#F8E3DA", 3)
                + Stroke("M52 304v14M60 303v14M68 302v14M47 315l26-9", "#B02440", 2)
                + Part(Circle(114, 262, 4) + Circle(113, 280, 4) + "M105 306 111 340 99 340Z", Steel, 1.5f),
        };

    /// <summary>
    /// The jaw plate reaches from 286 to 418, and its shading heights, 300 and 420, go with that
    /// span. The four dark bars lie on it and so come after. The hinge and its small stud share the
    /// centre 104 290; with two more studs in the same path, Both makes six. The pale stroke on the
    /// brow has no twin, which keeps the light on the left.
    /// </summary>
    static PilotArt Osric =>
        new(2003001, Physique.Heavy, "#6E4634", "#D9B45C", new("#241A1C", ""), Uniforms.Ashen("#D98A2C"))
        {
            Usual = Face.Resolute,
            Marks =
                AgeLines
                + Stroke("M-44 186Q0 176 44 186M-34 202Q0 194 34 202", "#3A2020", 2.2f, 0.5f)
                + Stroke("M-68 150Q-56 118-24 112", "#FFFFFF", 9, 0.22f),
            Headgear =
                Graded(
                    "M-108 286-70 328-30 332 0 324 30 332 70 328 108 286 104 352 44 418H-44L-104 352Z",
                    (300, "#9AA1AE"),
                    (420, "#545A68")
                )
                + Stroke("M-30 350V394M-10 346V400M10 346V400M30 350V394", Outline, 7)
                + Both(
                    Part(Circle(104, 290, 17), "#545A68")
                        + Part(Circle(104, 290, 6) + Circle(78, 352, 4) + Circle(58, 380, 4), "#D98A2C", 2)
                ),
        };

    /// <summary>
    /// The collar half begins at 54, so Both leaves the front open between the two. The chain
    /// crosses the middle by itself, so it stands outside Both, and it ends at 98 516, beside the
    /// clasp of radius 16 at 112 506; move chain and clasp together. The crown's spikes match left
    /// and right point for point.
    /// </summary>
    static PilotArt Corvane =>
        new(
            2004001,
            Physique.Man with
            {
                Shoulders = 1.04f,
                Neck = 44,
                Eyes = 0.58f,
                Brows = 8,
            },
            "#EFCFB8",
            "#7FA6C4",
            new("#E8E8EE", "96 300, 88 214, 72 156, 46 160, 34 150, 0 184, -34 150, -46 160, -72 156, -88 214, -96 300")
            {
                Crown =
                    "-106 250, -146 236, -122 200, -152 160, -118 140, -128 90, -86 88, -70 48, -34 62, 0 38, 34 62, 70 48, 86 88, 128 90, 118 140, 152 160, 122 200, 146 236, 106 250",
                Back = ["-110 200, -158 330, -130 320, -146 410, 0 420, 146 410, 130 320, 158 330, 110 200"],
            },
            Uniforms.Ashen("#E5484D")
                + Both(
                    Part("M54 470 70 390 148 318 150 452 226 470 272 600 284 910H232L206 580 120 520Z", "#8E1B28")
                        + Stroke("M66 468 80 396 140 342", "#E0B04A", 5)
                        + Part(Circle(112, 506, 16), "#E0B04A")
                )
                + Strap("M-98 516Q0 580 98 516", "#E0B04A", 5)
        )
        {
            // The chin beard is drawn whole, 24 to either side of the middle, so it needs no Both;
            // the cheek lines are a half and do.
            Usual = Face.Resolute with { Smile = 0.3f },
            EyeTilt = 4,
            Marks =
                AgeLines
                + Part("M-24 374 0 368 24 374 16 410 0 430-16 410Z", "#DCDCE4", 2.5f)
                + Both(Stroke("M80 304Q68 322 68 346", "#5A2A2A", 2, 0.35f)),
        };

    /// <summary>
    /// Draws the plait from the bottom up: tail, links 9 to 0, then the tie. Links are 33 apart but
    /// 54 high, so they overlap by 21, and Reverse lets an upper link lie over the one below. Odd
    /// and even links swing 7 to either side: link 0 is at -85 380, link 1 at -101.6 413.
    /// Half-widths shrink from 24 to 16.8. Link 9 reaches down to 704, past the tail's start at
    /// 690, and the tie at 702 covers that join.
    /// </summary>
    static string Braid() =>
        Part("M-112 690Q-146 750-122 790Q-96 750-112 690Z", "#302B42")
        + string.Concat(
            from link in Enumerable.Range(0, 10).Reverse()
            let x = -92 - link * 2.6f + (link % 2 == 0 ? 7 : -7)
            select Part(Oval(x, 380 + link * 33, 24 - link * 0.8f, 27), "#302B42")
                + Stroke($"M{x - 9} {380 + link * 33}q2 12 11 16", "#6A6290")
        )
        + Strap("M-128 702H-104", "#FF9580", 8);
}
