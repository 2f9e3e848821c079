using static Velmar.ContentBuilder.Pilots.Ink;

namespace Velmar.ContentBuilder.Pilots;

/// <summary>A body and a head.</summary>
/// <param name="Jaw">The right half of the face's edge, from the temple down to the chin.</param>
/// <param name="Eyes">The height of the eyes, as a share of the largest.</param>
sealed record Physique(float Shoulders, float Neck, string Jaw, float Eyes, float Brows, bool HasLashes = false)
{
    public static readonly Physique Girl = new(0.8f, 29, "C102 245 100 290 88 318C72 350 30 376 0 381", 1.08f, 4, true);
    public static readonly Physique Woman = new(
        0.88f,
        32,
        "C102 240 98 285 86 315C72 348 28 381 0 388",
        0.92f,
        4.5f,
        true
    );
    public static readonly Physique Man = new(1.02f, 41, "C102 240 99 290 88 326Q62 368 20 393Q10 396 0 396", 0.7f, 7);
    public static readonly Physique Heavy = new(
        1.14f,
        52,
        "C105 250 104 300 95 342Q76 380 36 400Q18 403 0 403",
        0.54f,
        11
    );
}

/// <summary>A pilot's bust, in the layers that its skeleton moves and swaps. See <see cref="Ink"/> for the measures.</summary>
sealed record PilotArt(int Id, Physique Physique, string Skin, string Iris, Hair Hair, string Uniform)
{
    public static readonly Vector2 Size = new(600, 900);
    public static readonly Rect Whole = new(-300, 0, 600, 900);

    /// <summary>The expression that the pilot's portraits wear.</summary>
    public Face Usual { get; init; } = Face.Calm;

    /// <summary>The eye on the right of the picture, if it differs.</summary>
    public string? OtherIris { get; init; }

    /// <summary>How far the outer corners of the eyes are raised.</summary>
    public float EyeTilt { get; init; }

    /// <summary>On the skin, under the eyes and the mouth: freckles, lines, a beard.</summary>
    public string Marks { get; init; } = "";

    /// <summary>In front of the hair: glasses, a cap.</summary>
    public string Headgear { get; init; } = "";

    /// <summary>Behind the body: a hood, a high collar.</summary>
    public string Behind { get; init; } = "";

    /// <summary>A helmet's slit of light takes the place of the brows.</summary>
    public bool IsMasked { get; init; }

    public string BackLayer => Behind + Hair.DrawBack();

    public string FrontLayer => Hair.DrawFront() + Headgear;

    public string BodyLayer
    {
        get
        {
            var neck = $"M{-Physique.Neck} 320V418L-66 460 0 540 66 460 {Physique.Neck} 418V320Z";
            return Part(neck, Skin)
                + Within(neck, Patch("M-70 320V372Q-20 424 10 426L70 400V320Z", SkinShade))
                + Moved($"translate(0 -24) scale({Physique.Shoulders} 1.027)", Uniform);
        }
    }

    public string HeadLayer
    {
        get
        {
            var half = $"M0 96C55 96 96 120 98 190{Physique.Jaw}";
            var shadowOfHair = Hair.FrontPath == "" ? "" : Patch(Hair.FrontPath, SkinShade);
            var blush = Patch(Oval(60, 310, 21, 9), "#F0506E", Physique.HasLashes ? 0.17f : 0.06f);
            // Each half reaches just over the middle, so that no seam shows there.
            var filled = $"{half}H-1V96Z";
            return Both(
                    Part("M94 252C112 232 122 256 114 282Q106 308 90 310Z", Skin)
                        + Stroke("M104 260Q113 262 103 290", SkinShade, 4)
                )
                + Both(Patch(filled, Skin))
                + Within(filled, Patch("M50 90Q92 170 88 262Q84 335 14 410H120V90Z", SkinShade, 0.75f))
                + Within(filled, Moved("translate(3 13)", shadowOfHair))
                + Mirrored(Within(filled, Moved("scale(-1 1) translate(3 13)", shadowOfHair)))
                + Both(Stroke(half, Outline, 3) + blush)
                + Patch("M3 284 11 313 1 319Q6 306 3 284Z", SkinShade)
                + Stroke("M-5 316Q1 321 8 315", Darker(Skin, 0.55f), 2.2f)
                + Marks;
        }
    }

    string SkinShade => Darker(Mix(Skin, Color.FromRgb(0xC8503C), 0.2f), 0.13f);

    public static PilotArt Of(int id) => Cast.Pilots.Single(pilot => pilot.Id == id);

    /// <summary>An SVG picture of a part of the figure. The window's Y counts down from the top.</summary>
    public static string Picture(string drawing, Rect window, float scale = 1, float density = 1.5f) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {window.Width * scale:0} {window.Height
                * scale:0}" data-density="{density}">
              <g transform="scale({scale}) translate({-window.X} {-window.Y})" stroke-linejoin="round" stroke-linecap="round">{drawing}</g>
            </svg>
            """;

    /// <summary>The whole bust as an SVG picture of <see cref="Size"/>.</summary>
    public string Still(Face face) => Picture(Draw(face), Whole);

    public string Draw(Face face) =>
        BackLayer + BodyLayer + HeadLayer + Eyes(face) + Mouth(face, face.Gape) + FrontLayer + Brows(face);

    public string Eyes(Face face) =>
        face.Lids == 0
            ? Both(Stroke("M24 275Q50 246 79 273", Outline, 5))
            : Eye(face, OtherIris ?? Iris, side: 1) + Mirrored(Eye(face, Iris, side: -1));

    public string ShutEyes() => Both(Stroke($"M23 273Q52 287 81 {268 - EyeTilt}", Outline, 4.5f));

    public string Brows(Face face)
    {
        var (inner, outer) = (232 + face.Frown * 12, 229 - face.Frown * 7 - EyeTilt / 2);
        if (IsMasked)
        {
            var slit = $"M-78 {outer + 30} 0 {inner + 40} 78 {outer + 30}";
            return Stroke(slit, "#FF3B30", 22, 0.25f) + Stroke(slit, "#FF4A3D", 10) + Stroke(slit, "#FFD9C9", 3);
        }
        var arch = (inner + outer) / 2 - 10 + MathF.Abs(face.Frown) * 6 - face.Frown * 2;
        var brow =
            $"M20 {inner}Q54 {arch - Physique.Brows} 87 {outer}Q54 {arch + Physique.Brows * 0.6f} 21 {inner + Physique.Brows}Z";
        var lift = (1 - Physique.Eyes) * 18 - MathF.Max(0, face.Lids - 1) * 36;
        return Moved($"translate(0 {lift})", Both(Patch(brow, Darker(Hair.Color, 0.5f))));
    }

    /// <param name="gape">From 0, shut, to 1.</param>
    public string Mouth(Face face, float gape)
    {
        var (width, corner) = (17 + MathF.Max(0, face.Smile) * 7 + MathF.Max(0, face.Frown) * 4, 346 - face.Smile * 5);
        var lips = Darker(Skin, 0.68f);
        if (gape == 0)
            return Stroke($"M{-width} {corner}Q0 {346 + face.Smile * 9} {width} {corner - 1}", lips, 2.8f)
                + Stroke($"M-6 {358 + face.Smile}Q0 {360 + face.Smile} 6 {358 + face.Smile}", SkinShade, 3);
        var (top, bottom) = (341 + face.Smile * 3, 350 + gape * 27);
        var opening =
            $"M{-width} {corner}Q0 {top - gape * 3} {width} {corner}C{width * 0.8f} {bottom} {-width * 0.8f} {bottom} {-width} {corner}Z";
        return Patch(opening, "#5A1E2C")
            + Within(
                opening,
                Patch(Oval(0, bottom - 3, 14, 6 + gape * 6), "#E4737C")
                    + Patch($"M-30 330H30V{top + 3}H-30Z", "#FFFFFF")
            )
            + Stroke(opening, lips, 2.2f);
    }

    /// <param name="side">-1 for the eye that will be mirrored, so that both catch the light on the same side.</param>
    string Eye(Face face, string iris, int side)
    {
        var (rise, fall) = (31 * Physique.Eyes * face.Lids, 21 * Physique.Eyes);
        var outer = 267 - EyeTilt;
        var (innerPull, outerPull) = (270 - rise + face.Frown * 8, outer - rise * 0.85f - face.Frown * 4);
        var lid = $"M22 274C28 {innerPull} 66 {outerPull} 81 {outer}";
        var white = $"{lid}C77 {268 + fall} 34 {272 + fall} 22 274Z";
        var radius = (10 + 7 * Physique.Eyes) * (face.Lids > 1 ? 0.8f : 1);
        var weight = Physique.HasLashes ? 8 : 5.5f;
        var lash =
            $"{lid}l{(Physique.HasLashes ? "-1 6 9-11" : "0 3 4-5")}C68 {outerPull - weight} 27 {innerPull - weight} 22 274Z";
        return Patch(white, "#FCFAF8")
            + Within(
                white,
                Graded(
                    Oval(50, 268, radius, radius * 1.25f),
                    (254, Darker(iris, 0.55f)),
                    (284, Lighter(iris, 0.3f)),
                    1.8f
                )
                    + Patch(Oval(50, 267, radius * 0.42f, radius * 0.58f), Darker(iris, 0.88f))
                    + Stroke(lid, "#2A1236", 13, 0.22f)
                    + Patch(Circle(50 - side * 6, 263, radius * 0.27f), "#FFFFFF")
                    + Patch(Circle(50 + side * 6, 276, radius * 0.12f), "#FFFFFF", 0.8f)
            )
            + Part(lash, Outline, 1)
            + Stroke(
                $"M42 {271 + fall * 0.75f}Q62 {271 + fall * 0.8f} 74 {268 + fall * 0.45f}",
                Darker(Skin, 0.6f),
                1.8f
            );
    }
}
