/*
 * Draws small views and camera set-ups off screen and compares chosen pixels of a capture with
 * expected colours. Most views come from the table of cases, which two theories run: once on plain
 * black against the listed colours, and once over a camera's clear, where one frame is compared
 * with the next. The remaining tests build their own scenes around cameras, render targets,
 * captures and the scale of the view. Some of them count the live GPU objects before and after, to
 * show what is kept or reused. Coordinates start at the bottom left, and a capture is what makes a
 * frame be drawn.
 */
namespace Velmar.Engine.Tests;

/// <summary>Each view is drawn on black at the bottom left, and judged by its pixels.</summary>
public class DrawingTests
{
    static readonly ShapeStyle red = new(Contour.Rectangle, Color.Red);
    static readonly ShapeStyle disc = new(Contour.Ellipse, Color.White);

    /// <summary>
    /// The view is a function, so each test builds fresh nodes. Colours follow from pixel centres:
    /// groups of 0.5 and 0.4 leave 0.2 of red, 51 or 33 in hex; a 21 pixel fade is half done at x
    /// 10, since 10.5 / 21 is 0.5; a 40 pixel one at y 10 gives 10.5 / 40 of 255, 67 or 43. Halfway
    /// from red to clear blue, the colour is mixed first and then multiplied by its alpha of 0.505,
    /// which gives 410040. A fill of 0.256 ends at 25.6, past the centre of pixel 25 but not of 26.
    /// </summary>
    static readonly Dictionary<string, (Func<RectNode> View, (int X, int Y, string Color)[] Pixels)> cases = new()
    {
        ["groups multiply"] = (
            () => Box(Pane(red).Fill().With(new CanvasGroup { Alpha = 0.5f })).With(new CanvasGroup { Alpha = 0.4f }),
            [(50, 50, "330000")]
        ),
        ["a rect mask clips"] = (() => Box(Pane(red).Square(300)).Clipped(), [(99, 50, "FF0000"), (101, 50, "000000")]),
        ["a rect mask's padding clips inside it"] = (
            () => Box(Pane(red).Fill()).With(new RectMask { Padding = new(0, 30, 40, 0) }),
            [(50, 50, "FF0000"), (70, 50, "000000"), (50, 90, "000000"), (50, 10, "FF0000")]
        ),
        ["a soft mask fades"] = (
            () => Box(Pane(red).Fill()).Clipped(new(21, 0)),
            [(50, 1, "FF0000"), (10, 50, "800000")]
        ),
        ["a soft mask fades only the edges it names"] = (
            () => Box(Pane(red).Fill()).Clipped(new(0, 0, 0, 40)),
            [(50, 98, "FF0000"), (1, 50, "FF0000"), (50, 10, "430000")]
        ),
        ["an alpha mask has a hole"] = (
            () =>
                Pane(disc, Pane(disc).Square(20).With(new MaskHole()), Pane(red).Fill())
                    .With(new Mask { ShowsGraphic = false }),
            [(50, 50, "000000"), (50, 80, "FF0000"), (3, 3, "000000")]
        ),
        ["a hole with a clip is whole wherever its alpha is above the clip"] = (
            () => ClippedHole(0.5f),
            [(50, 50, "000000"), (50, 80, "FF0000")]
        ),
        ["a hole with a clip is none where its alpha is at the clip or below"] = (
            () => ClippedHole(0.004f),
            [(50, 50, "FF0000")]
        ),
        ["a sprite is upright and tinted"] = (
            () => Of(new Image { Sprite = Quarters(), Color = Color.Cyan }),
            [(10, 10, "000000"), (90, 10, "00FF00"), (10, 90, "0000FF"), (90, 90, "00FFFF")]
        ),
        ["a sliced border keeps its size"] = (
            () => Of(new Image { Sprite = Quarters() with { Border = new(10, 0, 2, 0) }, Fit = ImageFit.Sliced }),
            [(8, 10, "FF0000"), (20, 10, "00FF00")]
        ),
        ["a covering sprite keeps the end its alignment names"] = (
            () =>
                Of(
                    new Image
                    {
                        Sprite = Halves(40, 20),
                        Fit = ImageFit.Cover,
                        Alignment = new(0, 0.5f),
                    }
                ),
            [(10, 50, "FF0000"), (90, 50, "FF0000")]
        ),
        ["a covering sprite keeps its middle by default"] = (
            () => Of(new Image { Sprite = Halves(40, 20), Fit = ImageFit.Cover }),
            [(10, 50, "FF0000"), (90, 50, "00FF00")]
        ),
        ["a contained sprite stands at its alignment"] = (
            () =>
                Of(
                    new Image
                    {
                        Sprite = Halves(20, 40),
                        Fit = ImageFit.Contain,
                        Alignment = new(1, 0.5f),
                    }
                ),
            [(25, 50, "000000"), (60, 50, "FF0000"), (90, 50, "00FF00")]
        ),
        ["a fill turns from the top"] = (
            () => Of(new Shape(red) { FillAmount = 0.25f, FillDirection = FillDirection.Clockwise }),
            [(75, 75, "FF0000"), (25, 75, "000000"), (75, 25, "000000")]
        ),
        ["an upright share of a fill ends on the pixels whose centres it covers, unsmoothed"] = (
            () => Of(new Shape(red) { FillAmount = 0.256f }),
            [(25, 50, "FF0000"), (26, 50, "000000")]
        ),
        ["a fill runs from its top down to its bottom colour"] = (
            () => Pane(new(Contour.Rectangle, Color.Red, Color.Red.WithAlpha(0))),
            [(50, 99, "FE0000"), (50, 50, "810000"), (50, 0, "010000")]
        ),
        ["a fill between colours of other alphas blends them before their alphas"] = (
            () => Pane(new(Contour.Rectangle, Color.Red, Color.Blue.WithAlpha(0))),
            [(50, 50, "410040")]
        ),
        ["a material shades a sprite"] = (
            () => Of(new Image { Sprite = Quarters(), Material = new(CanvasShader.BuiltIn("Grayscale")) }),
            [(10, 10, "4C4C4C"), (10, 90, "1D1D1D")]
        ),
        ["a material shades any graphic"] = (
            () => Of(new Shape(disc with { Fill = Color.Green }) { Material = new(CanvasShader.BuiltIn("Grayscale")) }),
            [(50, 50, "969696"), (3, 3, "000000")]
        ),
        ["a traced glyph stands where its outline does, tinted"] = (
            () => Of(new Shape(new(new Contour.Path("M0 0 L24 0 L0 24 Z"), Color.White)) { Color = Color.Cyan }),
            [(10, 90, "00FFFF"), (30, 60, "00FFFF"), (60, 30, "000000"), (90, 10, "000000")]
        ),
        ["a mesh"] = (() => Of(new LowerLeftTriangle()), [(20, 20, "0000FF"), (80, 80, "000000")]),
        ["a shadow lies behind"] = (
            () => Of(new Shape()).With(new Shadow { Distance = new(10, 10), Color = Color.Blue }),
            [(95, 95, "FFFFFF"), (105, 105, "0000FF")]
        ),
        ["a nested canvas sorts over later siblings"] = (
            () => Box(Pane(red).Fill().With(new Canvas { SortOrder = 1 }), Pane(disc).Fill()),
            [(50, 50, "FF0000")]
        ),
    };

    /// <summary>A red field masked by a disc, with a small disc of the alpha as a hole clipped at 0.01.</summary>
    static RectNode ClippedHole(float alpha) =>
        Pane(
                disc,
                Pane(new(Contour.Ellipse, Color.White.WithAlpha(alpha)))
                    .Square(20)
                    .With(new MaskHole { AlphaClip = 0.01f }),
                Pane(red).Fill()
            )
            .With(new Mask { ShowsGraphic = false });

    /// <summary>
    /// The theories get names and look the case up, so a test is listed under a readable string and
    /// not a delegate.
    /// </summary>
    public static TheoryData<string> Names => [.. cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void AViewDrawsAsItSays(string name)
    {
        using var game = new TestGame();
        // The square is 100 pixels wide from the corner, so a case's coordinates are also
        // percentages of its view. A 20 by 40 sprite contained in it becomes 50 by 100; aligned
        // right, it starts at x 50 and turns from red to green at 75. A 40 by 20 one that covers
        // it becomes 200 by 100, and aligned left shows its red half alone.
        game.Show(cases[name].View().Square(100).At(Anchor.BottomLeft));
        using var picture = Screen.Capture();
        // The expected list is compared with a copy of itself that holds the colours found, so a
        // failure shows the places along with the colours.
        Assert.Equal(
            cases[name].Pixels,
            cases[name].Pixels.Select(pixel => pixel with { Color = picture[pixel.X, pixel.Y].ToHex() })
        );
    }

    /// <summary>
    /// A camera's clear takes the stencil, in which Skia draws its clips: the next frame's canvases draw as the first's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void AViewDrawsTheSameInTheNextFrameOverACamerasClear(string name)
    {
        using var game = new TestGame();
        game.Spawn(new Camera { ClearColor = Color.Blue });
        game.Show(cases[name].View().Square(100).At(Anchor.BottomLeft));
        // Each call captures anew, so two calls give two successive frames.
        string[] Sample()
        {
            using var picture = Screen.Capture();
            return [.. cases[name].Pixels.Select(pixel => picture[pixel.X, pixel.Y].ToHex())];
        }

        // The table's colours don't apply here, as the background is blue instead of black; the
        // first frame is the measure for the second.
        Assert.Equal(Sample(), Sample());
    }

    [Fact]
    public void ReleasingUnusedMemoryBetweenPicturesChangesNothingOnScreen()
    {
        using var game = new TestGame();
        game.Show(Of(new Image { Sprite = Quarters() }).Square(100).At(Anchor.BottomLeft));
        string[] Sample()
        {
            using var picture = Screen.Capture();
            return [picture[10, 10].ToHex(), picture[90, 10].ToHex(), picture[10, 90].ToHex(), picture[90, 90].ToHex()];
        }

        var before = Sample();
        Application.ReleaseUnusedMemory();
        Assert.Equal(before, Sample());
        // Without this, two equally blank pictures would pass the comparison above.
        Assert.Equal(["FF0000", "00FF00", "0000FF", "FFFFFF"], before);
    }

    [Fact]
    public void CamerasDrawByDepthIntoTheirViewportOrATextureThatALaterOneShows()
    {
        using var game = new TestGame();
        using var texture = new RenderTexture(200, 100);
        // Covers the right half of the screen and shows the texture, so it has to draw after the
        // camera that fills it; its depth of 1 sees to that.
        var showing = game.Spawn(new Camera { Depth = 1, Viewport = new(0.5f, 0, 0.5f, 1) });
        var filming = game.Spawn(
            new Camera
            {
                Target = texture,
                ClearColor = Color.Blue,
                IsOrthographic = true,
            }
        );
        // The band along the top belongs to the filming camera, so it reaches the screen solely by
        // way of the texture.
        var top = Pane(red).Along(Anchor.Top).Size(height: 100);
        game.Show(top).Camera = filming;
        game.Show(Of(new RawImage { Texture = texture }).Fill()).Camera = showing;

        Assert.Equal(["000000", "0000FF", "FF0000"], Sample());
        // The change must be on screen in the very next capture; had the showing camera drawn
        // first, it would still show the old red.
        top.Require<Shape>().Style = red with { Fill = Color.Green };
        Assert.Equal(["000000", "0000FF", "00FF00"], Sample());

        static string[] Sample()
        {
            using var picture = Screen.Capture();
            // The points lie left of the viewport, then at the bottom of the shown texture, where
            // its blue clear is seen, then in the band at its top.
            return [picture[600, 10].ToHex(), picture[700, 10].ToHex(), picture[700, 740].ToHex()];
        }
    }

    /// <summary>
    /// A camera's view alone is drawn into a target that the pool lends, the same one each time, and cleared first: a
    /// camera that does not clear shows nothing of the picture before.
    /// </summary>
    [Fact]
    public void ACameraPicturesItsViewInALentTargetThatStartsClear()
    {
        using var game = new TestGame();
        var camera = game.Spawn(new Camera { IsOrthographic = true });
        var pane = Pane(red).Along(Anchor.Left).Size(width: 400);
        game.Show(pane).Camera = camera;
        // The first picture is disposed before objects are counted, and it leaves red in the
        // target for the second to uncover.
        using (var first = camera.Capture())
            Assert.Equal("FF0000", first[100, 375].ToHex());
        var live = Gpu.LiveObjects;
        // With the pane hidden nothing covers the point, so red there could come from the earlier
        // picture alone.
        pane.IsActive = false;

        using var second = camera.Capture();

        // No new GPU object means that the target was reused, and a clear pixel means that it was
        // wiped first.
        Assert.Equal((0, Color.Clear), (Gpu.LiveObjects - live, second[100, 375]));
    }

    /// <summary>
    /// A capture copied on the GPU holds colours alone, those of the frame it was taken in: the camera's view without
    /// what the screen draws over it, or the whole screen, and neither changes as the view goes on.
    /// </summary>
    [Fact]
    public void ACaptureCopiedOnTheGpuKeepsItsFramesColoursWithoutDepth()
    {
        using var game = new TestGame();
        var camera = game.Spawn(new Camera { IsOrthographic = true });
        var pane = Pane(red).Along(Anchor.Left).Size(width: 400);
        game.Show(pane).Camera = camera;
        // This pane has no camera, so it belongs to the screen's capture and must be missing from
        // the camera's.
        game.Show(Pane(disc with { Contour = Contour.Rectangle }).Square(101).At(Anchor.BottomLeft));
        (int X, int Y)[] points = [(100, 50), (100, 375), (700, 375)];

        using var view = camera.CaptureOnGpu("view");
        using var screen = Screen.CaptureOnGpu("screen");
        // The pane is hidden and another frame drawn before the captures are read, so one that
        // still pointed at live targets would have lost its red.
        pane.IsActive = false;
        Screen.Capture().Dispose();

        using var viewPixels = view.Read();
        using var screenPixels = screen.Read();
        Assert.Equal((false, false, Screen.Size), (view.HasDepth, screen.HasDepth, screen.Size));
        Assert.Equal(["FF0000", "FF0000", "000000"], points.Select(p => viewPixels[p.X, p.Y].ToHex()));
        // The hex form leaves alpha out, and clear reads as 000000 like black, so the empty pixel
        // is compared as a colour as well.
        Assert.Equal(Color.Clear, viewPixels[700, 375]);
        Assert.Equal(["FFFFFF", "FF0000", "000000"], points.Select(p => screenPixels[p.X, p.Y].ToHex()));
    }

    /// <summary>
    /// A 3D view drawn at a share of the screen is stretched under the canvases that have no camera, which stay sharp; the
    /// camera still measures itself, and the canvas it draws on, in the screen's pixels.
    /// </summary>
    [Fact]
    public void ASmallerViewIsStretchedUnderCanvasesThatStaySharp()
    {
        using var game = new TestGame();
        // Halves the size at which the 3D view is drawn; sizes asked of the screen and the camera
        // must stay as they were.
        Screen.RenderScale = 0.5f;
        var camera = game.Spawn(new Camera { ClearColor = Color.Blue, IsOrthographic = true });
        game.Show(Pane(red).Along(Anchor.Left).Size(width: 400)).Camera = camera;
        game.Show(Pane(disc with { Contour = Contour.Rectangle }).Square(101).At(Anchor.BottomLeft));

        using var picture = Screen.Capture();
        Assert.Equal((Screen.Size, Screen.Size), (picture.Size, camera.PixelRect.Size));
        // The white square is 101 wide, an odd size that half-scale pixels could not end on. White
        // at x 100 and red at 101 show it was drawn at full size. The red pane's edge at 400 is
        // stretched, so it is sampled 10 pixels to either side.
        string[] expected = ["FFFFFF", "FF0000", "FF0000", "0000FF"];
        Assert.Equal(expected, new[] { (100, 50), (101, 50), (390, 375), (410, 375) }.Select(At).ToArray());

        string At((int X, int Y) point) => picture[point.X, point.Y].ToHex();
    }

    /// <summary>
    /// The first picture at a new size is made while the smaller view is being copied into it: the copy still reads the
    /// view, and not the texture that a camera drew into last.
    /// </summary>
    [Fact]
    public void TheFirstPictureAtASizeShowsTheViewAfterACameraThatDrawsIntoATexture()
    {
        using var game = new TestGame();
        (Screen.NativeSize, Screen.RenderScale) = ((1003, 601), 0.5f);
        // The second camera has the higher depth and draws red into this texture last, so red in
        // the picture would mean that the copy read the wrong source.
        using var elsewhere = new RenderTexture(8, 8);
        game.Spawn(new Camera { ClearColor = Color.Blue });
        game.Spawn(
            new Camera
            {
                ClearColor = Color.Red,
                Target = elsewhere,
                Depth = 1,
            }
        );

        using var picture = Screen.Capture();
        // One point near the origin and one far from it show that the view was stretched over the
        // whole picture.
        Assert.Equal(["0000FF", "0000FF"], new[] { picture[10, 10].ToHex(), picture[900, 500].ToHex() });
    }

    /// <summary>Without a window, a view as large as the screen is drawn straight into the picture, with no copy kept.</summary>
    [Fact]
    public void AFullSizeViewNeedsNoTextureOfItsOwn()
    {
        using var game = new TestGame();
        game.Spawn(new Camera { ClearColor = Color.Blue });
        // The smaller scale makes the view need a texture of its own, which gives the count to
        // compare with.
        Screen.RenderScale = 0.5f;
        Screen.Capture().Dispose();
        // The pictures of another size that an earlier test left are among the spares now, and go first.
        Application.ReleaseUnusedMemory(withDrawingCaches: true);
        var withView = Gpu.LiveObjects;
        // Back at full scale that texture has no more use; the release after the capture has to
        // come before the count, or its parts would still be there as spares.
        Screen.RenderScale = 1;
        using var picture = Screen.Capture();
        Application.ReleaseUnusedMemory(withDrawingCaches: true);

        // The view's framebuffer, colour and depth are let go, and gone once the spares are.
        Assert.Equal((withView - 3, "0000FF"), (Gpu.LiveObjects, picture[10, 10].ToHex()));
    }

    [Fact]
    public void DamagedPicturesAndShadersNameThemselves()
    {
        // Random pixels hardly compress, so the file is some thousands of bytes long and the 200
        // cut off its end take picture data with them, not just the closing chunk.
        var png = Picture.Generate("noise", 64, 64, (_, _) => new(Chance.Value, 0, 0)).ToPng();
        Assert.Contains(
            "'cut'",
            Assert.Throws<InvalidDataException>(() => Picture.Decode("cut", png.AsSpan(..^200))).Message
        );
        Assert.Matches(
            "Bad.sksl: error: 2:",
            Assert
                .Throws<InvalidDataException>(() => new CanvasShader("Bad", "\nhalf4 main(float2 p) { return x; }"))
                .Message
        );
    }

    /// <summary>Red and green below, blue and white above.</summary>
    static Sprite Quarters() =>
        new(
            Picture.Generate(
                "quarters",
                20,
                20,
                (x, y) => y < 10 ? (x < 10 ? Color.Red : Color.Green) : (x < 10 ? Color.Blue : Color.White)
            )
        );

    /// <summary>Red at the left, green at the right.</summary>
    static Sprite Halves(int width, int height) =>
        new(Picture.Generate("halves", width, height, (x, _) => x < width / 2 ? Color.Red : Color.Green));

    /// <summary>
    /// Gives the table a graphic with a mesh of its own, drawn without a picture or a contour.
    /// </summary>
    sealed class LowerLeftTriangle : MeshGraphic
    {
        /// <summary>
        /// The corners assume the 100 pixel square that the tests give a view: (20, 20) lies inside
        /// the slanted edge, where x and y add up to 100, and (80, 80) outside.
        /// </summary>
        protected override void BuildMesh(List<CanvasVertex> triangles) =>
            triangles.AddRange(new(new(0, 0), Color.Blue), new(new(100, 0), Color.Blue), new(new(0, 100), Color.Blue));
    }
}
