/*
 * Shows one panel twice, once with its LayerCache at work and once with it switched off, and
 * compares the two areas of the screen pixel by pixel. A test gets its pair from Cell.ShowTwins or
 * from a local builder, changes both halves alike and calls AssertDrawnAlike. That call captures
 * the screen, which draws a frame and lets the cache redraw, so the number and order of captures
 * decide what the Redraws counter shows afterwards. LayerAtlas holds the cached pictures and
 * counts its pages for the whole process, so tests that look at it measure against the count they
 * found at their start.
 */
namespace Velmar.Engine.Tests;

/// <summary>
/// A cached cell is shown beside its twin, which is drawn directly: they must look the same, whatever changes under them,
/// and the cached one is drawn again only when something does.
/// </summary>
public class LayerCacheTests
{
    /// <summary>
    /// The border of 3 and the plain gray within it matter below, where a capture expects the
    /// plate's own 808080 ten pixels in from a corner.
    /// </summary>
    static readonly ShapeStyle plate = new(Contour.Rectangle, Color.Gray, Border: Color.White, BorderWidth: 3);

    static readonly Sprite quarters = new(
        Picture.Generate("quarters", 20, 20, (x, y) => y < 10 ? (x < 10 ? Color.Red : Color.Green) : Color.Blue)
    );

    /// <summary>
    /// Each entry must cost the cached cell one redraw. The action takes the cell as its argument
    /// so that the same change can be made to both halves of a pair. The theory passes the key and
    /// looks the action up by it, so a new entry is tested without further code.
    /// </summary>
    static readonly Dictionary<string, Action<Cell>> changes = new()
    {
        ["a label's text"] = cell => cell.Level.Text = "Lv 30",
        ["a label's size"] = cell => cell.Level.FontSize = 30,
        ["a graphic's colour"] = cell => cell.Plate.Color = Color.Cyan,
        ["a graphic's look"] = cell => cell.Plate.Style = plate with { Fill = Color.Red },
        ["a sprite"] = cell => cell.Art.Sprite = new(Picture.White),
        ["a material"] = cell => cell.Art.Material = new(CanvasShader.BuiltIn("Grayscale")),
        ["a mark shown"] = cell => cell.Lock.IsActive = true,
        ["a mark hidden"] = cell => cell.Level.Node.IsActive = false,
        ["a graphic switched off"] = cell => cell.Art.Enabled = false,
        ["a mark moved within"] = cell => cell.Level.Node.AnchoredPosition += new Vector2(7, -3),
        ["a mark turned within"] = cell => cell.Art.Node.LocalEulerAngles = new(0, 0, 30),
        ["the cell resized"] = cell => cell.Root.SizeDelta = new(140, 90),
        ["a group faded within"] = cell => cell.Badges.Alpha = 0.5f,
        ["the cell faded from outside"] = cell => cell.Outside.Alpha = 0.4f,
        ["a shadow added"] = cell => cell.Level.Node.Add(new Shadow { Distance = new(3, -3), Color = Color.Blue }),
        ["a child added"] = cell => cell.Root.AddChild(Pane(plate).Square(20).At(Anchor.Center)),
    };

    public static TheoryData<string> Changes => [.. changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeUnderTheNodeDrawsItAgain(string change)
    {
        using var game = new TestGame();
        var (cell, twin) = Cell.ShowTwins(game);
        AssertDrawnAlike(cell, twin);
        // The capture inside the comparison has filled the cache, so the count starts from 1
        // before anything is changed.
        Assert.Equal(1, cell.Cache.Redraws);

        changes[change](cell);
        changes[change](twin);
        AssertDrawnAlike(cell, twin);
        // The second comparison changes nothing in between: it shows that the new picture is kept,
        // as the count must stop at 2 and not reach 3.
        AssertDrawnAlike(cell, twin);
        Assert.Equal(2, cell.Cache.Redraws);
    }

    [Fact]
    public void AStillNodeIsDrawnOnceAndAMovingOneOnlyWhenItComesToRest()
    {
        using var game = new TestGame();
        var (cell, twin) = Cell.ShowTwins(game);
        for (var frame = 0; frame < 3; frame++)
        {
            game.Step();
            AssertDrawnAlike(cell, twin);
        }
        // A move by whole pixels lets the kept picture be put down elsewhere as it is, so the
        // count stays at 1.
        foreach (var each in new[] { cell, twin })
            each.Root.AnchoredPosition += new Vector2(33, 21);
        AssertDrawnAlike(cell, twin);
        Assert.Equal(1, cell.Cache.Redraws);

        // While it moves between whole pixels, the picture is put on the nearest ones; at rest it is drawn in its place.
        foreach (var each in new[] { cell, twin })
            each.Root.AnchoredPosition += new Vector2(0.4f, 0);
        // This frame is captured by hand because the twin is no measure for it: the cached picture
        // lies on whole pixels while the twin is drawn 0.4 further right. The pixel tested is past
        // the border of 3 and short of the art, which starts 12 in, so it must be the plate's
        // gray.
        using (var picture = Screen.Capture())
        {
            var corner = cell.Root.ScreenRect.Min;
            Assert.Equal("808080", picture[(int)corner.X + 10, (int)corner.Y + 10].ToHex());
        }
        Assert.Equal(1, cell.Cache.Redraws);
        // This capture is the first in which the cell has not moved since the last frame, so it
        // counts as at rest and is drawn again at its fraction of a pixel.
        AssertDrawnAlike(cell, twin);
        Assert.Equal(2, cell.Cache.Redraws);
        AssertDrawnAlike(cell, twin);
        Assert.Equal(2, cell.Cache.Redraws);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(0.37f)]
    public void AClipAcrossANodeAtRestBetweenPixelsCutsItAsItWould(float fraction)
    {
        using var game = new TestGame();
        var (cell, twin) = Cell.ShowTwins(game);
        foreach (var each in new[] { cell, twin })
        {
            var holder = each.Root.Parent as RectNode;
            // The clip reaches from 70.25 to 170.75 in height, so both its edges fall between
            // pixels.
            var clip = Box().Size(300, 100.5f).At(Anchor.BottomLeft, 0, 70.25f).With(new RectMask());
            holder!.AddChild(clip);
            each.Root.SetParent(clip);
            // With a fraction of 0.25 the cell's lower edge lies at 70.25 + 0.25 - 40 = 30.5 and
            // its upper one at 150.5, so the clip's lower edge runs through the cell and its upper
            // edge passes above it.
            each.Root.AnchoredPosition = new(40 + fraction, fraction - 40);
        }
        AssertDrawnAlike(cell, twin);
        AssertDrawnAlike(cell, twin);
    }

    [Fact]
    public void ANodeThatChangesByItselfOrAddsItsLightIsDrawnDirectly()
    {
        using var game = new TestGame();
        var (cell, twin) = Cell.ShowTwins(game);
        cell.Art.IsAdditive = twin.Art.IsAdditive = true;
        AssertDrawnAlike(cell, twin);
        cell.Art.IsAdditive = twin.Art.IsAdditive = false;
        // No capture may come between switching the additive art off and adding the texture below.
        // The cell would then be fit for caching for one frame, and the count would be 1 in place
        // of 0.
        using var texture = new RenderTexture(16, 16);
        foreach (var each in new[] { cell, twin })
            each.Root.AddChild(Of(new RawImage { Texture = texture }).Square(16));
        AssertDrawnAlike(cell, twin);
        Assert.Equal(0, cell.Cache.Redraws);
    }

    [Fact]
    public void AStillMaskedCardOverAChangingBackdropIsDrawnOnce()
    {
        using var game = new TestGame();
        var backdrop = new Shape(new(Contour.Rectangle, Color.Red));
        var (card, twin) = (MaskedCard(40), MaskedCard(400));
        twin.Cache.Enabled = false;
        game.Show(Box(Of(backdrop).Fill(), card.Root, twin.Root));
        // The last shade is half transparent, so the backdrop varies in opacity as well as in hue.
        // Six frames go through the three shades twice.
        var shades = new[] { Color.Red, Color.Green, Color.Blue.WithAlpha(0.5f) };
        for (var frame = 0; frame < 6; frame++)
        {
            backdrop.Color = shades[frame % shades.Length];
            AssertDrawnAlike(card.Root, twin.Root);
        }
        // The card's own content stood still for all six frames, so what changes behind it must
        // not count as a change to it.
        Assert.Equal(1, card.Cache.Redraws);

        // A press scales the card, as buttons do: drawn again at its new size, and again once it is back.
        card.Root.LocalScale = twin.Root.LocalScale = new(0.9f, 0.9f, 1);
        AssertDrawnAlike(card.Root, twin.Root);
        card.Root.LocalScale = twin.Root.LocalScale = Vector3.One;
        AssertDrawnAlike(card.Root, twin.Root);
        Assert.Equal(3, card.Cache.Redraws);

        // Builds a card whose mask has cut corners and is not itself shown, so the backdrop's
        // changing colour meets the card at the mask's edge. The content is inset by 3, the width
        // of the plate's border. Cards are 220 wide, so those at 40 and 400 stay clear of each
        // other.
        static (RectNode Root, LayerCache Cache) MaskedCard(float x)
        {
            var label = new Label { Text = "Main Quest", FontSize = 22 };
            var root = Box(
                    Pane(plate).Fill(),
                    Pane(
                            new(new Contour.CutCorners(12, 0, 12, 0), Color.White),
                            Of(new Image { Sprite = quarters }).Fill(),
                            Pane(new(Contour.Rectangle, Color.Black.WithAlpha(0.1f), Color.Black))
                                .Along(Anchor.Bottom)
                                .Size(height: 60)
                        )
                        .With(new Mask { ShowsGraphic = false })
                        .Fill(new(3, 3, 3, 3)),
                    Of(label).Size(160, 30).At(Anchor.BottomLeft, 12, 12)
                )
                .Size(220, 180)
                .At(Anchor.BottomLeft, x, 40)
                .With(out LayerCache cache);
            return (root, cache);
        }
    }

    /// <summary>
    /// A glyph's picture is put down on whole pixels, a half rounding to even; the cached one must land on the same ones
    /// wherever the cell's picture lies in its atlas.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(41f)]
    [InlineData(40.5f)]
    [InlineData(41.5f)]
    public void AGlyphAtAHalfPixelLandsWhereItWouldUncached(float x)
    {
        using var game = new TestGame();
        // The twin stands 360 further on, an even number, so that halves round the same way in
        // both. An odd distance would make the two differ without any fault in the cache.
        var (cell, twin) = (GlyphCell(x), GlyphCell(x + 360));
        twin.Get<LayerCache>()!.Enabled = false;
        game.Show(Box(Pane(new(Contour.Rectangle, Color.Blue)).Fill(), cell, twin));
        AssertDrawnAlike(cell, twin);
        AssertDrawnAlike(cell, twin);

        // The offsets of 7.5 and 5.5 put the glyphs on half pixels when the cell is on a whole
        // one. At x = 40 the first glyph starts at 47.5 and goes to 48, 8 from the cell's edge; at
        // x = 41 it starts at 48.5 and goes to 48 too, now 7 from the edge. A cached picture must
        // therefore heed where the cell stands on the screen.
        static RectNode GlyphCell(float x) =>
            Box(
                    Pane(plate).Fill(),
                    Pane(new(new Contour.Path("M12 2 L22 22 L2 22 Z"), Color.Yellow))
                        .Square(20)
                        .At(Anchor.TopLeft, 7.5f, -9.5f),
                    Pane(new(new Contour.Path("M2 2 H22 V22 H2 Z M8 8 V16 H16 V8 Z"), Color.White))
                        .Square(16)
                        .At(Anchor.BottomRight, -5.5f, 6.5f)
                )
                .Size(61, 45)
                .At(Anchor.BottomLeft, x, 41)
                .With(new LayerCache());
    }

    [Fact]
    public void HidingTheNodeGivesItsPictureBackAndShowingItDrawsItAgain()
    {
        using var game = new TestGame();
        var pages = LayerAtlas.PageCount;
        var (cell, twin) = Cell.ShowTwins(game);
        AssertDrawnAlike(cell, twin);
        // One page more, not two: the twin's cache is off and takes no room.
        Assert.Equal(pages + 1, LayerAtlas.PageCount);

        cell.Root.IsActive = twin.Root.IsActive = false;
        // The page must be gone as soon as the node is hidden, with no frame drawn in between.
        Assert.Equal(pages, LayerAtlas.PageCount);
        cell.Root.IsActive = twin.Root.IsActive = true;
        AssertDrawnAlike(cell, twin);
        Assert.Equal(2, cell.Cache.Redraws);
    }

    /// <summary>
    /// Pages grow with what is cached: a few pictures of one size take about their own room, not a whole page, no two
    /// slots overlap or leave their page, and the pages go once every slot is given back.
    /// </summary>
    [Fact]
    public void PagesHoldAboutAsManySlotsAsAreTaken()
    {
        using var game = new TestGame();
        var pages = LayerAtlas.PageCount;
        var slots = Enumerable.Range(0, 5).Select(_ => LayerAtlas.Take(new(100, 50))!).ToArray();

        // The room reckoned for one picture of 100 by 50. The 112 and 64 in the bounds check below
        // are the same figures and must change along with these.
        var slotArea = 112 * 64;
        // Several slots may share a page, so the pages are made distinct before their areas are
        // summed; otherwise a shared page would count once for each of its slots.
        var taken = slots.Select(slot => slot.Page).Distinct().ToArray();
        // Five slots need 5 * 7168 = 35840 pixels at the least, and the pages may waste up to
        // three slots' worth, 57344 in all.
        Assert.InRange(taken.Sum(page => page.Image.Width * page.Image.Height), 5 * slotArea, 8 * slotArea);
        Assert.Equal(5, slots.Select(slot => (slot.Page, slot.Corner)).Distinct().Count());
        Assert.All(
            slots,
            slot =>
                Assert.True(
                    slot.Corner.X + 112 <= slot.Page.Image.Width && slot.Corner.Y + 64 <= slot.Page.Image.Height
                )
        );
        foreach (var slot in slots)
            slot.Give();
        Assert.Equal(pages, LayerAtlas.PageCount);
    }

    /// <summary>Finds the same pixels around the cached cell as around its twin.</summary>
    static void AssertDrawnAlike(Cell cell, Cell twin) => AssertDrawnAlike(cell.Root, twin.Root);

    /// <summary>
    /// Captures one frame and compares each pixel of the cell with the one as far along in the
    /// twin. The two must stand at the same height, since the shift is horizontal, and far enough
    /// apart that their margins do not meet.
    /// </summary>
    static void AssertDrawnAlike(RectNode cell, RectNode twin)
    {
        using var picture = Screen.Capture();
        var (box, other) = (cell.ScreenRect, twin.ScreenRect);
        // The margin of 12 on each side takes in what reaches past the cell's own box, such as the
        // lock, which sticks out by 4 at the top right, or an added shadow.
        var (left, bottom, shift) = ((int)box.Left - 12, (int)box.Bottom - 12, (int)(other.Left - box.Left));
        var wrong = new List<string>();
        for (var y = Math.Max(0, bottom); y < bottom + (int)box.Height + 24; y++)
        for (var x = Math.Max(0, left); x < left + (int)box.Width + 24; x++)
        {
            var (a, b) = (picture[x, y], picture[x + shift, y]);
            // The channel that differs most decides, and up to 3 steps of 255 are let pass as
            // rounding. Alpha is not compared.
            var most = MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Abs(a.B - b.B));
            // Five pixels are enough for a readable failure; the list is capped, though a single
            // entry already fails the test.
            if (most > 3 / 255f && wrong.Count < 5)
                wrong.Add($"({x}, {y}): {a.ToHex()} in place of {b.ToHex()}");
        }
        Assert.Empty(wrong);
    }

    /// <summary>A cell of a list, with a plate, a picture, a level, a lock and a group of badges.</summary>
    sealed record Cell(
        RectNode Root,
        LayerCache Cache,
        Shape Plate,
        Image Art,
        Label Level,
        RectNode Lock,
        CanvasGroup Badges,
        CanvasGroup Outside
    )
    {
        /// <summary>The same cell twice, side by side on a backdrop, the left one cached.</summary>
        public static (Cell Cached, Cell Direct) ShowTwins(TestGame game)
        {
            var (cached, direct) = (Make(40), Make(400));
            // Switched off before the first frame is shown, so the twin is drawn directly from the
            // start.
            direct.Cache.Enabled = false;
            game.Show(
                Box(
                    Pane(new(Contour.Rectangle, Color.Blue.WithAlpha(0.5f))).Fill(),
                    Box(cached.Root).Fill().With(cached.Outside),
                    Box(direct.Root).Fill().With(direct.Outside)
                )
            );
            return (cached, direct);
        }

        /// <summary>
        /// Builds one cell at the given distance from the left. The lock starts hidden so that a
        /// change can show it, and the parts that changes act on are kept in the record.
        /// </summary>
        static Cell Make(float x)
        {
            var (plateShape, art, level) = (new Shape(plate), new Image { Sprite = quarters }, new Label());
            (level.Text, level.FontSize, level.OutlineWidth) = ("Lv 1", 18, 2);
            var badges = new CanvasGroup();
            var root = Box(
                    Of(plateShape).Fill(),
                    Of(art).Fill(new(12, 12)),
                    Of(level).Size(80, 24).At(Anchor.BottomRight, -4, 4),
                    Box(
                            Pane(plate with { Fill = Color.Yellow }).Square(18).At(Anchor.TopLeft, 2, -2),
                            Pane(plate with { Fill = Color.Red }).Square(18).At(Anchor.TopLeft, 12, -12)
                        )
                        .Fill()
                        .With(badges),
                    Pane(new(Contour.Ellipse, Color.Green))
                        .Square(16)
                        .At(Anchor.TopRight, 4, 4)
                        .Hidden()
                        .As(out var lockMark)
                )
                .Size(120, 120)
                .At(Anchor.BottomLeft, x, 40)
                .With(out LayerCache cache);
            // The last group is not attached here. ShowTwins puts it on the box around the root,
            // so that fading it acts from above the cached node and not from within it.
            return new(root, cache, plateShape, art, level, lockMark, badges, new CanvasGroup());
        }
    }
}
