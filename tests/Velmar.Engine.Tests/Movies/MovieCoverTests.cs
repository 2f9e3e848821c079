/*
 * Plays a one-frame movie over a still and captures the screen twice, before and after the still
 * is told what covers it. MovieImage.Hides must answer as the case expects, and the two captures
 * must agree whatever it answers. Each case alters the movie, its group or its player once the
 * first frame is up.
 */
using SkiaSharp;

namespace Velmar.Engine.Tests;

/// <summary>
/// A still under a movie is left out only while the movie's frame hides all of it, so that the screen looks as it
/// would with the still drawn.
/// </summary>
public sealed class MovieCoverTests
{
    /// <summary>
    /// Green against the movie's red, so that a still wrongly left out or left in shows in the
    /// colours.
    /// </summary>
    static readonly Sprite green = new(Picture.Generate("green", 8, 8, (_, _) => Color.Green));

    /// <summary>
    /// Pairs a change with whether the still is then hidden. The see-through case changes nothing
    /// here: the test picks its frame by comparing the key, so that key must stay the same in both
    /// places.
    /// </summary>
    static readonly Dictionary<string, (Action<MovieImage, CanvasGroup, MoviePlayer> Set, bool Hides)> cases = new()
    {
        ["an opaque frame cropped to fill"] = ((_, _, _) => { }, true),
        ["an opaque frame stretched to fill"] = ((image, _, _) => image.Fit = ImageFit.Stretch, true),
        ["a frame shown whole, with bars"] = ((image, _, _) => image.Fit = ImageFit.Contain, false),
        ["a faded movie"] = ((image, _, _) => image.Alpha = 0.5f, false),
        ["a movie in a faded group"] = ((_, group, _) => group.Alpha = 0.5f, false),
        ["a frame with see-through pixels"] = ((_, _, _) => { }, false),
        ["a stopped movie"] = ((_, _, player) => player.Stop(), false),
    };

    public static TheoryData<string> Cases => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheStillIsLeftOutOnlyWhereNothingOfItWouldShow(string setting)
    {
        using var game = new TestGame();
        var player = new MoviePlayer();
        var image = new MovieImage(player) { Fit = ImageFit.Cover };
        // This group sits on the movie's own node, so fading it leaves the still at full strength.
        var group = new CanvasGroup();
        var still = new Image { Sprite = green };
        game.Add(
            ViewLanguage
                .Box(
                    ViewLanguage.Of(still).Fill(new(40, 30, 40, 30)),
                    ViewLanguage.Of(image).Fill().With(player).With(group)
                )
                .With(new Canvas())
        );
        // At four to one the frame is far wider than the screen, so showing it whole leaves bars
        // above and below where the still can be seen.
        var frame = setting == "a frame with see-through pixels" ? Clear() : Jpeg(40, 10);
        player.SetData(new Movie(10, [frame]).Encode());
        player.Start();
        game.Step();
        cases[setting].Set(image, group, player);
        game.Step();
        // Must be captured before CoveredBy is set, as it is the measure of the screen with the
        // still drawn.
        using var drawn = Screen.Capture();

        still.CoveredBy = image;
        Assert.Equal(cases[setting].Hides, image.Hides(still.Node.ScreenRect));
        using var covered = Screen.Capture();
        for (var y = 0; y < Screen.Height; y += 3)
        for (var x = 0; x < Screen.Width; x += 3)
            Assert.Equal(drawn[x, y].ToHex(), covered[x, y].ToHex());
    }

    /// <summary>
    /// JPEG has no alpha channel, so the frame is opaque throughout.
    /// </summary>
    static ReadOnlyMemory<byte> Jpeg(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return data.ToArray();
    }

    /// <summary>
    /// PNG keeps alpha, so the movie gets a frame through which the still shows.
    /// </summary>
    static ReadOnlyMemory<byte> Clear() => Picture.Generate("clear", 40, 10, (_, _) => Color.Clear).ToPng();
}
