/*
 * Paints a hall in one-point perspective from measures in metres: At projects a point onto the
 * picture and Lit gives a surface its shade at a depth. Paint works from the far end to the near
 * one, since nothing but the order of painting hides what lies behind. The gate comes first, then
 * the floor, walls and ceiling of the bays, then ribs, lamps and crates. The two halves are
 * painted separately, with side as -1 or 1 to mirror x.
 */
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>A long ribbed hall, seen down its length to an open gate. Measures inside it are metres.</summary>
/// <param name="Air">What the far end fades into.</param>
/// <param name="Crates">The share of the bays that hold stacks of cargo.</param>
sealed record Hall(Color Air, Color LeftLamps, Color RightLamps, float Crates) : IScenery
{
    const int Bays = 9;
    const float BayLength = 7;
    const float Nearest = 13;
    const float Farthest = Nearest + Bays * BayLength;

    /// <summary>The right half of the cross-section, from the floor up.</summary>
    static readonly Vector2[] section = [new(19, 0), new(19, 11), new(12, 19), new(0, 19)];

    public void Paint(Easel easel)
    {
        // Around the gate this band stays visible as the end wall, for the bays stop at the same
        // depth.
        easel.Band(0, Easel.Size.Y, Lit(0.1f, Farthest), Lit(0.2f, Farthest));
        PaintGate(easel);
        // The extra bay at -1 starts 6 metres away. The floor of bay 0 ends near y = 718, so
        // without it the bottom of the 750 high picture would stay bare.
        for (var bay = Bays - 1; bay >= -1; bay--)
        {
            var depth = Nearest + bay * BayLength;
            foreach (var side in new[] { -1, 1 })
                PaintShell(easel, side, depth);
        }
        easel.Glow(Air.WithAlpha(0.4f), At(0, 0, 34), 330, 110);
        for (var bay = Bays - 1; bay >= 0; bay--)
            foreach (var side in new[] { -1, 1 })
                PaintFittings(easel, side, bay);
        easel.Glow(Air.WithAlpha(0.35f), At(0, 6, Farthest), 520, 320);
    }

    /// <summary>
    /// Eye level is 5.5 metres, at y = 420, and a metre measures 700 / depth pixels: about 54 at
    /// depth 13 and 9 at 76. Depth has to stay above zero.
    /// </summary>
    static Vector2 At(float x, float y, float depth) => new Vector2(667, 420) + new Vector2(x, 5.5f - y) * 700 / depth;

    /// <summary>
    /// The haze towards Air reaches 0.34 at the farthest depth and is only about 0.03 at the start
    /// of bay 0.
    /// </summary>
    Color Lit(float light, float depth) =>
        Color.Lerp(Color.Lerp(Theme.Ink, Theme.Line, light), Air, 0.34f * MathF.Pow(depth / Farthest, 1.3f));

    void PaintGate(Easel easel)
    {
        Vector2[] gate = [new(-11, 0), new(-11, 11), new(-8, 14), new(8, 14), new(11, 11), new(11, 0)];
        easel.Fill(
            Color.Lerp(Air, Theme.Ink, 0.2f),
            Color.Lerp(Air, Theme.Plate, 0.5f),
            gate.Select(corner => At(corner.X, corner.Y, Farthest))
        );
        Vector2[] mesas =
        [
            new(-11, 0),
            new(-11, 4),
            new(-7, 4),
            new(-5, 1.4f),
            new(3, 1),
            new(4.5f, 3),
            new(8, 3),
            new(11, 0.8f),
            new(11, 0),
        ];
        easel.Fill(Color.Lerp(Air, Theme.Ink, 0.25f), mesas.Select(corner => At(corner.X, corner.Y, Farthest)));
    }

    void PaintShell(Easel easel, int side, float near)
    {
        var far = near + BayLength;
        // Pairing the outline with itself shifted by one yields floor, wall, slope and ceiling,
        // each with its own light.
        foreach (var (from, to, light) in section.Prepend(Vector2.Zero).Zip(section, [0.26f, 0.34f, 0.18f, 0.06f]))
            Strip(Lit(light, near), from, to);
        Strip(Theme.Amber.WithAlpha(0.3f), new(7.6f, 0), new(7.9f, 0));
        Strip(Theme.Ink.WithAlpha(0.35f), new(3.4f, 0), new(3.46f, 0));
        Strip(Theme.Ink.WithAlpha(0.4f), new(19, 3), new(19, 3.5f));
        Strip(Lit(0.02f, near), new(19, 7.5f), new(16.5f, 7.5f));
        Strip(Lit(0.6f, near), new(16.5f, 7.5f), new(16.5f, 7.9f));
        Strip(Lit(0.7f, near), new(16.5f, 9), new(16.5f, 9.1f));
        easel.Line(Theme.Ink.WithAlpha(0.4f), 30 / far, At(0, 0, far), At(side * 19, 0, far));

        // Starting 0.1 metres nearer makes a strip reach under the next bay, which is painted
        // later, so no gap shows at the joint.
        void Strip(Color color, Vector2 from, Vector2 to) =>
            easel.Fill(
                color,
                At(side * from.X, from.Y, near - 0.1f),
                At(side * to.X, to.Y, near - 0.1f),
                At(side * to.X, to.Y, far),
                At(side * from.X, from.Y, far)
            );
    }

    void PaintFittings(Easel easel, int side, int bay)
    {
        var (depth, lamps) = (Nearest + bay * BayLength, side < 0 ? LeftLamps : RightLamps);
        var scale = 700 / depth;
        // Listed from the ceiling down, against the direction of section, so that the two joined
        // make one ring that does not cross itself. The first corner lies just past the middle,
        // which lets both halves overlap.
        Vector2[] inner = [new(-0.02f, 17.6f), new(11.3f, 17.6f), new(17.5f, 10.5f), new(17.5f, 0)];
        easel.Fill(
            Lit(0.55f, depth),
            inner
                .Select(corner => Here(corner.X, corner.Y))
                .Concat(inner.Reverse().Select(corner => At(side * corner.X, corner.Y, depth + 0.9f)))
        );
        easel.Fill(
            Lit(0.08f, depth),
            Lit(0.25f, depth),
            section.Concat(inner).Select(corner => Here(corner.X, corner.Y))
        );

        Lamp(Here(18.2f, 2), Here(18.2f, 6.5f));
        Lamp(Here(3, 17.6f), Here(8, 17.6f));
        easel.Fill(lamps.WithAlpha(0.06f), lamps.WithAlpha(0), Here(3, 17.6f), Here(8, 17.6f), Here(11, 1), Here(0, 1));
        easel.Glow(lamps.WithAlpha(0.2f), Here(15, 0), 6 * scale, 0.9f * scale);
        easel.Glow(Theme.Amber.WithAlpha(0.7f), Here(8.6f, 0), 0.6f * scale, 0.2f * scale);

        // The first noise value is the same for both stacks, so it decides for this whole side of
        // the bay. The second sets the height: at 0.5 the outer stack gets levels 0 and 1, as 1.2
        // allows, and the inner one, at the same value, just level 0.
        for (var stack = 0; stack < 2 && Noise.Value(bay, side) < Crates; stack++)
        for (var level = 0; level <= Noise.Value(bay + stack * 20, side * 5) * 2.4f - stack; level++)
            PaintCrate(
                easel,
                side,
                new(14.4f - stack * 3, level * 2.2f),
                depth - 0.5f,
                Noise.Value(bay * 9 + level, side + stack * 3)
            );

        Vector2 Here(float x, float y) => At(side * x, y, depth);

        void Lamp(Vector2 from, Vector2 to)
        {
            var reach = Vector2.Abs(to - from) / 2 + new Vector2(2.2f * scale);
            easel.Glow(lamps.WithAlpha(0.4f), (from + to) / 2, reach.X, reach.Y);
            easel.Line(Color.Lerp(lamps, Color.White, 0.4f).WithAlpha(0.85f), 0.2f * scale, from, to);
        }
    }

    void PaintCrate(Easel easel, int side, Vector2 corner, float depth, float chance)
    {
        // The index needs a chance from 0 to below 1: 0.6 gives 2, which is red.
        var paint = new[] { Theme.Amber, Theme.Blue, Theme.Red, Theme.Green }[(int)(chance * 4)];
        var (face, flank) = (Color.Lerp(Lit(0.15f, depth), paint, 0.11f), Color.Lerp(Lit(0.45f, depth), paint, 0.2f));
        // The top goes first: on a third level it lies at 6.6 metres, above the eye, and the flank
        // and face then cover it.
        easel.Fill(Color.Lerp(flank, Air, 0.15f), On(0, 2.2f), On(2.8f, 2.2f), On(2.8f, 2.2f, 3), On(0, 2.2f, 3));
        easel.Fill(flank, On(0, 0), On(0, 2.2f), On(0, 2.2f, 3), On(0, 0, 3));
        easel.Fill(face, Color.Lerp(face, Theme.Ink, 0.4f), On(0, 0), On(0, 2.2f), On(2.8f, 2.2f), On(2.8f, 0));
        for (var rib = 0.4f; rib < 2.6f; rib += 0.5f)
            easel.Line(Theme.Ink.WithAlpha(0.4f), 70 / depth, On(rib, 0.3f), On(rib, 1.9f));

        Vector2 On(float x, float y, float back = 0) => At(side * (corner.X + x), corner.Y + y, depth + back);
    }
}
