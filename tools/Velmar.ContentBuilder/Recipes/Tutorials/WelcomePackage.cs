/*
 * Composes the welcome picture from the rewards table. Plan sorts the rewards into machines,
 * pilots and sums, and puts them with the icons into a Package, the only input of the rendering
 * step. Paint takes the shot that Line set up, and Draw lays the rest over it from back to front:
 * the shot, the shades, the frame, the text, the faces and the amounts. Positions in Draw are in
 * the units of size, 720 by 420, whatever the pixel density.
 */
using System.Globalization;
using SkiaSharp;
using Velmar.ContentBuilder.Modelling;
using Velmar.ContentBuilder.Pilots;
using Velmar.Ui;

namespace Velmar.ContentBuilder.Tutorials;

/// <summary>
/// The picture of what a new commander receives at the end of the opening: the Arvs of the starting account at the
/// gate of Quorinth, the faces of its pilots, and the coins and stones that it adds.
/// </summary>
sealed class WelcomePackage : IRecipe
{
    /// <summary>
    /// Within this class the name Path means this constant and hides System.IO.Path.
    /// </summary>
    const string Path = "2D/Tutorials/tutorial_reward";
    const string Stage = "0001";

    static readonly Vector2 size = new(720, 420);
    static readonly Rect face = new(-175, 75, 350, 350);

    public IEnumerable<Step> Plan(Sources sources)
    {
        // The order matters beyond tidiness: the first Arv stands in the middle of the line, and
        // the faces run from left to right in this order.
        var rewards = sources
            .Master.TutorialCompleteRewardMasterTable.All.OrderBy(row => row.CompleteRewardId)
            .ToArray();
        // Without rewards there is no step, and so no picture.
        if (rewards.Length == 0)
            return [];
        var cast = Machine.All(sources).ToDictionary(machine => machine.Id);
        // Goes from the reward's Arv id through the master row to its asset id, by which the
        // machines are keyed. An asset id with no machine throws here, while planning.
        Machine[] arvs =
        [
            .. from row in rewards
            where row.ContentCategory == (int)ContentCategory.Arv
            select cast[sources.Master.ArvParamMasterTable.FindByArvId(row.ContentId).AssetId],
        ];
        // Each entry is SVG text, which Draw turns into a texture later.
        string[] pilots =
        [
            .. from row in rewards
            where row.ContentCategory == (int)ContentCategory.Pilot
            let pilot = PilotArt.Of(row.ContentId)
            select PilotArt.Picture(pilot.Draw(pilot.Usual), face, 0.5f, density: 2),
        ];
        // Adds in long, so that large int quantities cannot overflow the total. A category without
        // rows gives 0, and its amount is still drawn, as "+0".
        long Sum(ContentCategory category) =>
            rewards.Where(row => row.ContentCategory == (int)category).Sum(row => (long)row.ContentQuantity);
        // Counts rows and not quantities, as the Arv and pilot numbers in the summary do too.
        var cards = rewards.Count(row => row.ContentCategory == (int)ContentCategory.SceneCard);
        var package = new Package(
            Line(arvs, Stages.Load(sources, Stage)),
            pilots,
            sources.Read("interface/icon_coin.svg").Text,
            sources.Read("interface/icon_stone.svg").Text,
            Sum(ContentCategory.GameCoin),
            Sum(ContentCategory.FreeStoreCoin),
            $"{arvs.Length} Arvs, {pilots.Length} pilots, {cards} scene cards and supplies for the road"
        );
        return [Step.Rendering("welcome package", package, Paint)];
    }

    /// <summary>The Arvs stand abreast before the gate, facing the viewer, the first in the middle.</summary>
    static Shot Line(Machine[] arvs, Script stage)
    {
        var places = arvs.Select(
            (arv, index) =>
            {
                // Places alternate outwards from the middle: indices 0, 1, 2, 3, 4 give sides 0,
                // 1, -1, 2, -2.
                var side = index == 0 ? 0 : (index % 2 == 1 ? 1 : -1) * ((index + 1) / 2);
                // The further out a machine stands, the deeper it is set and the more it turns:
                // index 3, at side 2, gets x 19, z 28 and a heading of 164.
                return (
                    arv,
                    "idle",
                    index * 0.4f,
                    new Vector3(side * 9.5f, 0, 22 + MathF.Abs(side) * 3),
                    180 - side * 8f
                );
            }
        );
        return new(stage, (new(0, 9, -34), new(0, 11, 22), 40), places, Color.White);
    }

    /// <summary>
    /// Asset.Sprite has encoded the bytes by the time it returns, so the asset does not need the
    /// texture, which is released once the caller moves on from it.
    /// </summary>
    static IEnumerable<Asset> Paint(Package package)
    {
        using var still = package.Arvs.Take();
        var picture = Art.Paint(Path, size, density: 2, canvas => Draw(canvas, package, still));
        using (picture.Texture)
            yield return Asset.Sprite(Path, picture);
    }

    static void Draw(SKCanvas canvas, Package package, Picture still)
    {
        // The full rectangle with its top left and bottom right corners cut by 32. It serves
        // twice, as the clip for the background and as the path of the frame.
        using var outline = SKPath.ParseSvgPathData("M32 0H720V388L688 420H0V32Z");
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipPath(outline, antialias: true);
            canvas.Clear((SKColor)Theme.Ink.ToSkia());
            // The middle band of the shot, where the machines stand, across the upper part of the picture.
            var band = still.Height * 0.62f;
            // The source starts at 0.38 * 0.2 = 0.076 of the still's height and ends at 0.696. The
            // target's height follows from its width, so nothing is stretched: a 16:9 still comes
            // out about 251 high.
            canvas.DrawImage(
                still.Image,
                SKRect.Create(0, (still.Height - band) * 0.2f, still.Width, band),
                SKRect.Create(0, 0, size.X, size.X * band / still.Width),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            using var fade = SKShader.CreateLinearGradient(
                new(0, 180),
                new(0, 262),
                [((SKColor)Theme.Ink.ToSkia()).WithAlpha(0), (SKColor)Theme.Ink.ToSkia()],
                SKShaderTileMode.Clamp
            );
            // Clamp keeps the ink solid below 262, which gives the faces and amounts a plain
            // ground and hides where the shot ends.
            using var paint = new SKPaint { Shader = fade };
            canvas.DrawRect(0, 180, size.X, size.Y - 180, paint);
            // The title and its line stand on a shade dark enough to read over the machines' heads.
            using var top = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, 140),
                [
                    ((SKColor)Theme.Ink.ToSkia()).WithAlpha(240),
                    ((SKColor)Theme.Ink.ToSkia()).WithAlpha(220),
                    ((SKColor)Theme.Ink.ToSkia()).WithAlpha(0),
                ],
                [0, 0.68f, 1],
                SKShaderTileMode.Clamp
            );
            using var shade = new SKPaint { Shader = top };
            // The shade is fully clear at 140, where the rectangle stops, so no edge shows. Its
            // dark part reaches to 0.68 * 140, about 95, below both lines of text at 48 and 80.
            canvas.DrawRect(0, 0, size.X, 140, shade);
        }
        // Drawn after the clip is restored, since the clip would cut away the outer half of the
        // stroke along the slanted corners.
        using (
            var stroke = new SKPaint
            {
                Color = (SKColor)Theme.Amber.ToSkia(),
                IsStroke = true,
                StrokeWidth = 3,
                IsAntialias = true,
            }
        )
            canvas.DrawPath(outline, stroke);

        Lettering(canvas, "Welcome to the Watch", 360, 48, 34, Theme.Amber, bold: true, anchor: "middle");
        Lettering(canvas, "Your squad is waiting at the gate", 360, 80, 20, Theme.Text, bold: false, anchor: "middle");

        // The pilots' faces, each in a ring, then the coins and the stones.
        const float ring = 64;
        for (var index = 0; index < package.Pilots.Length; index++)
        {
            // Centres fall at 72, 148, 224 and 300, with gaps of 12 between rings. Four faces stay
            // clear of the amounts, whose icons start at 400; a fifth would reach 408.
            var centre = new SKPoint(72 + index * 76, 300);
            using var head = Art.FromSvg("Pilot", package.Pilots[index]).Texture;
            // Clips only ever narrow, so without a restore for each face the next ring would be
            // clipped away. The restore also comes before the edge is drawn, which keeps its full
            // width.
            using (new SKAutoCanvasRestore(canvas))
            {
                using var circle = new SKRoundRect(
                    SKRect.Create(centre.X - ring / 2, centre.Y - ring / 2, ring, ring),
                    ring / 2
                );
                canvas.ClipRoundRect(circle, antialias: true);
                // Clear respects the clip, so it fills the ring alone, behind the transparent
                // parts of the head.
                canvas.Clear((SKColor)Theme.Raised.ToSkia());
                canvas.DrawImage(
                    head.Image,
                    SKRect.Create(centre.X - ring / 2, centre.Y - ring / 2, ring, ring),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
            }
            using var edge = new SKPaint
            {
                Color = (SKColor)Theme.Line.ToSkia(),
                IsStroke = true,
                StrokeWidth = 2,
                IsAntialias = true,
            };
            canvas.DrawCircle(centre, ring / 2, edge);
        }
        Amount(
            canvas,
            package.CoinIcon,
            // What the gift adds: the header counts it together with what the opening's battles paid.
            $"+{package.Coins.ToString("N0", CultureInfo.InvariantCulture)} coins",
            400,
            272
        );
        Amount(
            canvas,
            package.StoneIcon,
            $"+{package.Stones.ToString("N0", CultureInfo.InvariantCulture)} stones",
            400,
            316
        );
        Lettering(canvas, package.Summary, 360, 384, 19, Theme.Dim, bold: false, anchor: "middle");
    }

    /// <summary>
    /// Here y is near the top of the row, not the baseline: for 272 the icon spans 270 to 302 and
    /// the text sits on 295.
    /// </summary>
    static void Amount(SKCanvas canvas, string icon, string text, float x, float y)
    {
        using var mark = Art.FromSvg("Icon", icon).Texture;
        canvas.DrawImage(
            mark.Image,
            SKRect.Create(x, y - 2, 32, 32),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        Lettering(canvas, text, x + 44, y + 23, 24, Theme.Text, bold: true, anchor: "start");
    }

    /// <summary>Text in the game's own face, through the same vector path as every other picture.</summary>
    static void Lettering(
        SKCanvas canvas,
        string text,
        float x,
        float y,
        float size,
        Color color,
        bool bold,
        string anchor
    )
    {
        // The view box is the whole picture, so x and y are its own coordinates. The parameter
        // size hides the field, hence the class name before it. Escaping keeps a character such as
        // & from breaking the markup.
        var markup =
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {WelcomePackage.size.X} {WelcomePackage.size.Y}"><text x="{x}" y="{y}" font-family="Play" font-size="{size}" font-weight="{(bold ? "bold" : "normal")}" fill="#{color.ToHex()}" text-anchor="{anchor}">{System.Security.SecurityElement.Escape(text)}</text></svg>""";
        using var lettering = Art.FromSvg("Lettering", markup).Texture;
        canvas.DrawImage(
            lettering.Image,
            SKRect.Create(WelcomePackage.size.X, WelcomePackage.size.Y),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
    }

    sealed record Package(
        Shot Arvs,
        string[] Pilots,
        string CoinIcon,
        string StoneIcon,
        long Coins,
        long Stones,
        string Summary
    );
}
