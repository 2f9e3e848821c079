/*
 * Paints one fixed picture, a tavern room, straight in canvas pixels. Plan yields a single step,
 * whose Paint runs the parts from back to front: wall, window, shelves, floor, bar, table, beams
 * and lamps, then light and shadow over all of it. Nothing but this order decides what hides what,
 * so a part moved in the list may vanish behind another. The parts share the four colours, the
 * floor line and Roll, which varies planks, stars and bottles by their index.
 */
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>
/// The taproom under the east gate at night: a plank wall with a window onto the gate, shelves of bottles behind the
/// bar, lamps hanging from the beams and a table by the window.
/// </summary>
sealed class Tavern : IRecipe
{
    public const string Path = "2D/Stories/Backdrops/tavern_east_gate";

    const int Seed = 31;
    /// <summary>
    /// The y at which the wall meets the floor; planks, posts, floorboards and the bar's front are
    /// measured from it.
    /// </summary>
    const float Floor = 600;

    static readonly Color wood = Color.FromRgb(0x4A2E1E);
    static readonly Color darkWood = Color.FromRgb(0x24150E);
    static readonly Color lamp = Color.FromRgb(0xFFB25A);
    static readonly Color night = Color.FromRgb(0x1A2446);

    public IEnumerable<Step> Plan(Sources sources) => [Step.Of(Path, Path, Paint)];

    static IEnumerable<Asset> Paint(string path)
    {
        // The type is spelled out because a bare new(canvas) would fit both overloads of Paint and
        // leave the call ambiguous.
        var picture = Art.Paint(path, Easel.Size, density: 1, canvas => Paint(new Easel(canvas)));
        using (picture.Texture)
            return [Asset.Sprite(path, picture)];
    }

    static void Paint(Easel easel)
    {
        PaintWall(easel);
        PaintWindow(easel, 120, 150, 250, 250);
        PaintShelves(easel);
        PaintFloor(easel);
        PaintBar(easel);
        PaintTable(easel);
        PaintBeams(easel);
        foreach (var (x, drop) in new[] { (330f, 190f), (760f, 150f), (1130f, 175f) })
            PaintLamp(easel, x, drop);
        // The room's warmth, and the dark it fades to at the edges and the floor.
        easel.Glow(lamp.WithAlpha(0.18f), new(700, 330), 900, 420);
        easel.Band(520, Easel.Size.Y, Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.55f));
        ShadeSides(easel);
    }

    /// <summary>
    /// The dark at the side walls, in steps too fine to see, so that a wide screen, which shows the picture larger,
    /// finds no seam where it ends.
    /// </summary>
    static void ShadeSides(Easel easel)
    {
        const int steps = 18;
        const float reach = 90;
        for (var step = 0; step < steps; step++)
        {
            // The 18 strips are 5 pixels wide and lie side by side, so their alphas do not add up.
            // At the top they fall from 0.35 at the edge to about 0.02 at the innermost.
            var share = 1 - (float)step / steps;
            var (top, bottom) = (Theme.Ink.WithAlpha(0.35f * share), Theme.Ink.WithAlpha(0.5f * share));
            var x = step * reach / steps;
            easel.Block(x, 0, reach / steps, Easel.Size.Y, top, bottom);
            easel.Block(Easel.Size.X - x - reach / steps, 0, reach / steps, Easel.Size.Y, top, bottom);
        }
    }

    static void Solid(Easel easel, Color color, params Vector2[] corners) => easel.Fill(color, color, corners);

    /// <summary>
    /// Purpose keeps the rolls for one index apart: 0 to 2 serve the planks, 3 to 6 the stars, 7 to
    /// 9 the bottles. It has to stay below 16, or it runs into the numbers of the next seed: 31 *
    /// 16 + 16 is 32 * 16 + 0.
    /// </summary>
    static float Roll(int index, int purpose) => Noise.Value(index, Seed * 16 + purpose);

    static void PaintWall(Easel easel)
    {
        // 23 planks of 58 pixels make exactly 1334, so none is cut at the right edge.
        const float width = 58;
        for (var plank = 0; plank * width < Easel.Size.X; plank++)
        {
            var shade = Color.Lerp(wood, darkWood, 0.15f + 0.35f * Roll(plank, 0));
            easel.Block(plank * width, 0, width, Floor, Color.Lerp(shade, darkWood, 0.5f), shade);
            easel.Line(darkWood, 2, new(plank * width, 0), new(plank * width, Floor));
            // A knot or two, and the nails of the rails.
            easel.Glow(
                darkWood.WithAlpha(0.6f),
                new(plank * width + 20 + 18 * Roll(plank, 1), 120 + 380 * Roll(plank, 2)),
                9,
                5
            );
            easel.Block(plank * width + 26, 96, 4, 4, Color.Lerp(darkWood, Theme.Line, 0.5f));
            easel.Block(plank * width + 26, 436, 4, 4, Color.Lerp(darkWood, Theme.Line, 0.5f));
        }
        // The dado rail and the panelling under it.
        easel.Block(0, 430, Easel.Size.X, 14, Color.Lerp(wood, lamp, 0.2f), darkWood);
        // Opaque and painted after the planks, the panelling hides the knots that fell below the
        // rail; they can lie as low as y = 500.
        easel.Block(0, 444, Easel.Size.X, Floor - 444, Color.Lerp(darkWood, wood, 0.3f), darkWood);
    }

    /// <summary>
    /// The arguments give the glass; the casing reaches 14 pixels beyond it and the sill 22 to each
    /// side. The view is mostly set in fixed pixels from the edges, so another size needs it
    /// checked: each tower takes 60 pixels and stands 30 from its side.
    /// </summary>
    static void PaintWindow(Easel easel, float x, float y, float width, float height)
    {
        easel.Block(x - 14, y - 14, width + 28, height + 28, darkWood);
        easel.Block(x, y, width, height, night, Color.Lerp(night, Color.FromRgb(0x6A5A8C), 0.6f));
        // Stars keep to the upper 0.6 of the glass, and any that fall behind the towers are
        // covered when those are painted.
        for (var star = 0; star < 26; star++)
            easel.Glow(
                Color.White.WithAlpha(0.8f * Roll(star, 3)),
                new(x + width * Roll(star, 4), y + height * 0.6f * Roll(star, 5)),
                1.5f + 2 * Roll(star, 6)
            );
        easel.Glow(Color.FromRgb(0xE8E2C8).WithAlpha(0.5f), new(x + width * 0.72f, y + 50), 60);
        easel.Fill(Color.FromRgb(0xF0ECD8), Easel.Round(new(x + width * 0.72f, y + 50), 16));
        // The gate's towers and the wall between them, black against the sky, one watch fire lit.
        var stone = Color.FromRgb(0x0E1020);
        var foot = y + height;
        easel.Block(x, foot - 70, width, 70, stone);
        foreach (var tower in new[] { x + 30, x + width - 90 })
        {
            easel.Block(tower, foot - 150, 60, 150, stone);
            // Merlons of 12 with gaps of 12 fill the 60 pixels of a tower, beginning and ending
            // with a merlon.
            for (var merlon = 0; merlon < 3; merlon++)
                easel.Block(tower + merlon * 24, foot - 164, 12, 14, stone);
            easel.Block(tower + 26, foot - 120, 8, 14, lamp.WithAlpha(0.85f));
        }
        Solid(
            easel,
            stone,
            new(x + 110, foot),
            new(x + 110, foot - 44),
            new(x + 125, foot - 58),
            new(x + 140, foot - 44),
            new(x + 140, foot)
        );
        easel.Glow(lamp.WithAlpha(0.5f), new(x + 125, foot - 70), 40, 26);
        // The frame's cross.
        easel.Block(x + width / 2 - 5, y, 10, height, darkWood);
        easel.Block(x, y + height / 2 - 5, width, 10, darkWood);
        easel.Block(x - 22, y + height + 10, width + 44, 14, Color.Lerp(wood, lamp, 0.25f), darkWood);
    }

    static void PaintShelves(Easel easel)
    {
        Color[] glass =
        [
            Color.FromRgb(0x2E6A3E),
            Color.FromRgb(0x7A3A22),
            Color.FromRgb(0xB88A3A),
            Color.FromRgb(0x3A4E7A),
            Color.FromRgb(0x6A2A3A),
        ];
        // Runs on from the first shelf to the second, so that they do not repeat the same bottles.
        var index = 0;
        foreach (var shelf in new[] { 230f, 330f })
        {
            // The step uses the index already raised by the body. Bottles are 18 wide and start 30
            // to 46 apart, so they keep clear of each other; the last starts before 1240 and so
            // ends before the board does, at 1260.
            for (var x = 620f; x < 1240; x += 30 + 16 * Roll(index, 7))
            {
                // The remainder catches a roll of exactly 1, which would give 5, one past the last
                // colour.
                var color = glass[(int)(Roll(index, 8) * glass.Length) % glass.Length];
                // At most 74, so the tallest bottle of the lower shelf ends at y = 256, below the
                // upper board, whose underside is at 242.
                var tall = 44 + 30 * Roll(index, 9);
                var neck = tall * 0.35f;
                easel.Fill(
                    Color.Lerp(color, lamp, 0.25f),
                    Color.Lerp(color, darkWood, 0.4f),
                    new(x, shelf),
                    new(x, shelf - tall + neck),
                    new(x + 6, shelf - tall + neck - 8),
                    new(x + 6, shelf - tall),
                    new(x + 12, shelf - tall),
                    new(x + 12, shelf - tall + neck - 8),
                    new(x + 18, shelf - tall + neck),
                    new(x + 18, shelf)
                );
                easel.Line(Color.White.WithAlpha(0.35f), 2, new(x + 4, shelf - 6), new(x + 4, shelf - tall + neck + 4));
                index++;
            }
            easel.Block(600, shelf, 660, 12, Color.Lerp(wood, lamp, 0.3f), darkWood);
            Solid(
                easel,
                darkWood.WithAlpha(0.6f),
                new(600, shelf + 12),
                new(1260, shelf + 12),
                new(1260, shelf + 26),
                new(600, shelf + 20)
            );
        }
        // Casks on their cradle at the end of the shelves.
        foreach (var cask in new[] { 1180f, 1250f })
        {
            easel.Fill(Color.Lerp(wood, lamp, 0.2f), darkWood, Easel.Round(new(cask, 400), 30, 24));
            easel.Line(Theme.Line, 3, Easel.Round(new(cask, 400), 22, 24));
            easel.Fill(darkWood, Easel.Round(new(cask, 400), 6, 12));
        }
    }

    static void PaintFloor(Easel easel)
    {
        easel.Band(Floor, Easel.Size.Y, Color.Lerp(wood, lamp, 0.15f), darkWood);
        // The joints between the boards aim at this point. Each starts where its line crosses y =
        // 600, (600 - 300) / (750 - 300) = 2/3 of the way down, so joints 120 apart at the bottom
        // are 80 apart at the wall.
        var vanishing = new Vector2(667, 300);
        for (var board = -12; board <= 12; board++)
        {
            var near = new Vector2(667 + board * 120, Easel.Size.Y);
            var far = Vector2.Lerp(vanishing, near, (Floor - vanishing.Y) / (Easel.Size.Y - vanishing.Y));
            easel.Line(darkWood.WithAlpha(0.8f), 2, far, near);
        }
        // The gaps of 22, 34 and 50 pixels grow towards the viewer, which makes the floor recede.
        foreach (var seam in new[] { 622f, 656f, 706f })
            easel.Line(darkWood.WithAlpha(0.5f), 1.5f, new(0, seam), new(Easel.Size.X, seam));
    }

    static void PaintBar(Easel easel)
    {
        const float left = 560;
        const float top = 470;
        easel.Fill(
            Color.Lerp(wood, lamp, 0.45f),
            Color.Lerp(wood, lamp, 0.2f),
            new(left - 20, top),
            new(Easel.Size.X, top),
            new(Easel.Size.X, top + 22),
            new(left - 20, top + 22)
        );
        // The front goes 40 pixels below the floor line, which stands the bar out from the wall;
        // for that it has to be painted after the floor.
        easel.Block(
            left,
            top + 22,
            Easel.Size.X - left,
            Floor + 40 - top - 22,
            Color.Lerp(wood, darkWood, 0.2f),
            darkWood
        );
        // The seventh panel runs from 1252 to 1344 and is cut by the picture's edge, as if the bar
        // went on.
        for (var panel = 0; panel < 7; panel++)
        {
            var x = left + 20 + panel * 112;
            easel.Block(x, top + 44, 92, 92, Color.Lerp(wood, darkWood, 0.45f), Color.Lerp(wood, darkWood, 0.7f));
            easel.Line(
                Color.Lerp(wood, lamp, 0.3f).WithAlpha(0.6f),
                1.5f,
                new(x, top + 136),
                new(x, top + 44),
                new(x + 92, top + 44)
            );
        }
        // Tankards and a candle on the counter.
        foreach (var (x, pewter) in new[] { (690f, true), (742f, false), (1030f, true) })
        {
            var body = pewter ? Color.FromRgb(0x8A94A0) : Color.FromRgb(0x7A4A26);
            easel.Block(x, top - 34, 30, 34, Color.Lerp(body, Color.White, 0.25f), Color.Lerp(body, darkWood, 0.4f));
            easel.Line(
                Color.Lerp(body, darkWood, 0.3f),
                5,
                new(x + 30, top - 28),
                new(x + 42, top - 24),
                new(x + 42, top - 10),
                new(x + 30, top - 6)
            );
            easel.Block(x + 2, top - 38, 26, 6, Color.FromRgb(0xF4EEDC));
        }
        easel.Block(900, top - 40, 10, 40, Color.FromRgb(0xEDE3C4));
        easel.Glow(lamp.WithAlpha(0.9f), new(905, top - 48), 26, 34);
        Solid(easel, Color.FromRgb(0xFFE6A0), new(901, top - 42), new(905, top - 58), new(909, top - 42));
    }

    /// <summary>
    /// The top is wider in front, 440 pixels against 380 behind, which gives it depth. The legs end
    /// at y = 710, well below the wall's foot at 600, so the table stands out in the room.
    /// </summary>
    static void PaintTable(Easel easel)
    {
        easel.Fill(
            Color.Lerp(wood, lamp, 0.35f),
            Color.Lerp(wood, darkWood, 0.2f),
            new(90, 540),
            new(470, 540),
            new(500, 566),
            new(60, 566)
        );
        easel.Block(60, 566, 440, 14, darkWood);
        foreach (var leg in new[] { 90f, 450f })
            easel.Block(leg, 580, 20, 130, Color.Lerp(wood, darkWood, 0.3f), darkWood);
        easel.Block(210, 508, 26, 32, Color.FromRgb(0x9AA4AE), Color.FromRgb(0x4A525C));
        easel.Fill(
            Color.FromRgb(0x3A6A46),
            Color.FromRgb(0x1C3422),
            new(310, 540),
            new(310, 500),
            new(318, 492),
            new(318, 474),
            new(328, 474),
            new(328, 492),
            new(336, 500),
            new(336, 540)
        );
    }

    static void PaintBeams(Easel easel)
    {
        easel.Band(0, 64, darkWood, Color.Lerp(darkWood, wood, 0.4f));
        easel.Band(64, 76, Color.Lerp(wood, lamp, 0.15f), darkWood);
        for (var post = 0; post < 4; post++)
        {
            // Posts stand at 40, 460, 880 and 1300; the last, 34 wide, ends exactly at the
            // picture's edge.
            var x = 40 + post * 420f;
            easel.Block(x, 0, 34, Floor, Color.Lerp(darkWood, wood, 0.35f), darkWood);
            Solid(easel, darkWood, new(x - 30, 76), new(x + 64, 76), new(x + 34, 110), new(x, 110));
        }
    }

    /// <summary>
    /// The body is laid out around drop, a y near the middle of the glass, so this alone hangs a
    /// lamp higher or lower. It has to stay well below the beam, as the cord runs from y = 64 to
    /// drop - 24.
    /// </summary>
    static void PaintLamp(Easel easel, float x, float drop)
    {
        easel.Line(Color.FromRgb(0x15110E), 3, new(x, 64), new(x, drop - 24));
        // The wide glow goes under the body, which it would otherwise wash out; the small white
        // one at the end lies on top to brighten the glass.
        easel.Glow(lamp.WithAlpha(0.55f), new(x, drop), 260, 200);
        Solid(
            easel,
            Color.FromRgb(0x2A2018),
            new(x - 22, drop - 14),
            new(x - 12, drop - 26),
            new(x + 12, drop - 26),
            new(x + 22, drop - 14)
        );
        easel.Fill(
            Color.FromRgb(0xFFE2A8),
            lamp,
            new(x - 16, drop - 14),
            new(x + 16, drop - 14),
            new(x + 12, drop + 20),
            new(x - 12, drop + 20)
        );
        Solid(
            easel,
            Color.FromRgb(0x2A2018),
            new(x - 18, drop + 20),
            new(x + 18, drop + 20),
            new(x + 10, drop + 28),
            new(x - 10, drop + 28)
        );
        easel.Glow(Color.White.WithAlpha(0.5f), new(x, drop + 2), 18, 24);
    }
}
