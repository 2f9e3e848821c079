using System.Diagnostics;

namespace Velmar.Engine.Tests;

public class PictureTests
{
    /// <summary>A 3D shader reads a picture the way round that it was made, row for row.</summary>
    [Fact]
    public void APictureReachesShadersUprightAndWhole()
    {
        using var game = new TestGame();
        Color At(int x, int y) => Color.FromBytes((byte)(40 * x), (byte)(80 * y), (byte)(255 - 20 * (x + y)), 255);
        using var picture = Picture.Generate("rows", 5, 3, At);
        using var target = new RenderTexture(5, 3);

        GraphicsDevice.Blit(picture, target);

        using var copy = target.Read();
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 5; x++)
            Assert.Equal(At(x, y).ToHex(), copy[x, y].ToHex());
    }

    /// <summary>
    /// Once on the GPU a picture lets go of its pixels, so each way it is used next must find them: the canvas after a
    /// shader, a shader after the canvas, and code that reads them back. So it is for one uploaded ahead on the second
    /// context, whether the main thread finds that upload done or still to come; and so it is for one stored
    /// compressed, opaque or with alpha, which the driver keeps so and widens to four bytes a pixel only when it is read
    /// back.
    /// </summary>
    [Theory]
    [InlineData(true, null, "pixels")]
    [InlineData(false, null, "pixels")]
    [InlineData(true, true, "pixels")]
    [InlineData(false, true, "pixels")]
    [InlineData(false, false, "pixels")]
    [InlineData(true, null, "opaque blocks")]
    [InlineData(false, null, "opaque blocks")]
    [InlineData(false, true, "opaque blocks")]
    [InlineData(true, null, "blocks with alpha")]
    [InlineData(false, null, "blocks with alpha")]
    [InlineData(false, true, "blocks with alpha")]
    public void APictureKeepsItsPixelsWhicheverWayItIsFirstUsed(bool canvasFirst, bool? uploadAheadIsDone, string form)
    {
        using var game = new TestGame();
        Color At(int x, int y) => y < 10 ? (x < 10 ? Color.Red : Color.Green) : (x < 10 ? Color.Blue : Color.White);
        var ahead = Picture.Uploads.Ahead;
        using var made = Picture.Generate("quarters", 20, 20, At);
        using var picture = form switch
        {
            "opaque blocks" => Picture.Decode("quarters", made.ToOpaqueBlocks(withLevels: false)!),
            "blocks with alpha" => Picture.Decode("quarters", made.ToBlocksWithAlpha(withLevels: false)),
            _ => made,
        };
        if (uploadAheadIsDone is not null)
            picture.UploadAhead();
        if (uploadAheadIsDone is true)
            Assert.True(SpinWait.SpinUntil(() => picture.Ahead == UploadContext.State.Done, TimeSpan.FromSeconds(10)));
        using var target = new RenderTexture(20, 20);
        string[] Corners(Func<int, int, Color> at) =>
            [at(2, 2).ToHex(), at(17, 2).ToHex(), at(2, 17).ToHex(), at(17, 17).ToHex()];
        string[] OnScreen()
        {
            using var capture = Screen.Capture();
            return Corners((x, y) => capture[x * 5, y * 5]);
        }
        string[] InShader()
        {
            GraphicsDevice.Blit(picture, target);
            using var copy = target.Read();
            return Corners((x, y) => copy[x, y]);
        }
        game.Show(Of(new Image { Sprite = new(picture) }).Square(100).At(Anchor.BottomLeft));
        string[] expected = ["FF0000", "00FF00", "0000FF", "FFFFFF"];

        Assert.Equal(expected, canvasFirst ? OnScreen() : InShader());
        Assert.Equal(expected, canvasFirst ? InShader() : OnScreen());
        Assert.Equal(expected, Corners((x, y) => picture[x, y]));
        Assert.Equal(expected, OnScreen());
        Assert.Equal(
            form switch
            {
                "opaque blocks" => 20 * 20 / 2,
                "blocks with alpha" => 20 * 20,
                _ => 20 * 20 * 4 * 4 / 3,
            },
            picture.DriverBytes
        );
        if (uploadAheadIsDone is true)
            Assert.Equal(ahead + 1, Picture.Uploads.Ahead);
    }

    /// <summary>
    /// Every texture made ahead is the main thread's to delete, whether its picture was drawn, read, let go while its
    /// upload was under way or before it began: none is left behind in the driver.
    /// </summary>
    [Fact]
    public void NoTextureMadeAheadOutlivesItsPicture()
    {
        using var game = new TestGame();
        using var target = new RenderTexture(4, 4);
        // The copying shader and its sampler are made once, by the first draw.
        GraphicsDevice.Blit(Picture.White, target);
        Application.ReleaseUnusedMemory(withDrawingCaches: true);
        var live = Gpu.LiveObjects;

        var pictures = Enumerable
            .Range(0, 40)
            .Select(index => Picture.Generate($"ahead {index}", 64 + index, 64, (_, _) => Color.Red).UploadAhead())
            .ToList();
        foreach (var (picture, index) in pictures.Select((picture, index) => (picture, index)))
        {
            if (index % 3 == 0)
                GraphicsDevice.Blit(picture, target);
            else if (index % 3 == 1)
                Assert.Equal("FF0000", picture[1, 1].ToHex());
            picture.Dispose();
        }

        Assert.Equal(live, Gpu.LiveObjects);
    }

    /// <summary>
    /// A picture made after another of its size was let go is drawn with its own pixels, at its own size and far below
    /// it, in whatever texture it is given.
    /// </summary>
    [Fact]
    public void APictureAfterOneOfItsSizeShowsItsOwnPixels()
    {
        using var game = new TestGame();
        using var whole = new RenderTexture(8, 8);
        using var quarter = new RenderTexture(2, 2);
        string[] Drawn(Picture picture)
        {
            GraphicsDevice.Blit(picture, whole);
            GraphicsDevice.Blit(picture, quarter);
            using var big = whole.Read();
            using var small = quarter.Read();
            return [big[1, 1].ToHex(), big[6, 6].ToHex(), small[0, 0].ToHex(), small[1, 1].ToHex()];
        }
        using (var before = Picture.Generate("before", 8, 8, (_, _) => Color.Red))
            Drawn(before);

        using var after = Picture.Generate("after", 8, 8, (x, y) => x < 4 && y < 4 ? Color.Blue : Color.Green);

        Assert.Equal(["0000FF", "00FF00", "0000FF", "00FF00"], Drawn(after));
    }

    /// <summary>
    /// The texture of a picture let go is kept for the next of its size after a menu's release of memory, and deleted at
    /// once after the release before a battle, until the next menu's.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -1)]
    public void ATextureLetGoIsKeptUntilTheReleaseBeforeABattle(bool withDrawingCaches, int deleted)
    {
        using var game = new TestGame();
        using var target = new RenderTexture(4, 4);
        var picture = Picture.Generate("let go", 4, 4, (_, _) => Color.Red);
        GraphicsDevice.Blit(picture, target);
        Application.ReleaseUnusedMemory(withDrawingCaches);
        var live = Gpu.LiveObjects;

        picture.Dispose();

        Assert.Equal(live + deleted, Gpu.LiveObjects);
    }

    /// <summary>
    /// A spare is kept through the release of the change it was let go in, for the next screen, and goes at the next
    /// release if that screen did not want it: the spares do not pile up over a long walk through the menus.
    /// </summary>
    [Fact]
    public void ASpareTheNextScreenDidNotWantGoesAtTheReleaseAfter()
    {
        using var game = new TestGame();
        using var target = new RenderTexture(4, 4);
        var picture = Picture.Generate("let go", 4, 4, (_, _) => Color.Red);
        GraphicsDevice.Blit(picture, target);
        picture.Dispose();
        var kept = Gpu.LiveObjects;

        int[] left = [.. Enumerable.Range(0, 3).Select(_ => Release())];

        Assert.Equal([kept, kept - 1, kept - 1], left);

        static int Release()
        {
            Application.ReleaseUnusedMemory(withDrawingCaches: false);
            return Gpu.LiveObjects;
        }
    }

    /// <summary>
    /// A spare that the screen a change reached did not take goes once that screen has drawn its first frames, rather
    /// than stand on top of all that the screen holds for as long as it is shown.
    /// </summary>
    [Fact]
    public void ASpareTheScreenReachedDidNotTakeGoesAfterItsFirstFrames()
    {
        using var game = new TestGame();
        using var target = new RenderTexture(4, 4);
        var picture = Picture.Generate("let go", 4, 4, (_, _) => Color.Red);
        GraphicsDevice.Blit(picture, target);
        Screen.Capture().Dispose();
        Application.ReleaseUnusedMemory(withDrawingCaches: false);
        picture.Dispose();
        var kept = Gpu.LiveObjects;

        Application.CollectReleased();
        int[] left = [.. Enumerable.Range(0, 3).Select(_ => Frame())];

        Assert.Equal([kept, kept, kept - 1], left);

        static int Frame()
        {
            Screen.Capture().Dispose();
            return Gpu.LiveObjects;
        }
    }

    /// <summary>
    /// Each pixel of a smaller level is the rounded mean of the two by two beneath it, channel by channel; a picture one
    /// pixel wide or high halves along the other side only, and an odd last column or row is left out.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 2, 1)]
    [InlineData(5, 3, 2, 1)]
    [InlineData(1, 4, 1, 2)]
    [InlineData(4, 1, 2, 1)]
    [InlineData(1, 1, 1, 1)]
    public void ALevelOfDetailIsTheMeanOfThePixelsBeneathIt(int width, int height, int smallerWidth, int smallerHeight)
    {
        byte Channel(int x, int y, int channel) => (byte)((37 * x + 91 * y + 53 * channel + 7 * x * y) % 256);
        using var source = Picture.Allocate(width, height);
        var pixels = source.GetPixelSpan();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        for (var channel = 0; channel < 4; channel++)
            pixels[y * source.RowBytes + 4 * x + channel] = Channel(x, y, channel);

        using var smaller = MipLevel.Below(source);

        Assert.Equal((smallerWidth, smallerHeight), (smaller.Width, smaller.Height));
        var halved = smaller.GetPixelSpan();
        for (var y = 0; y < smallerHeight; y++)
        for (var x = 0; x < smallerWidth; x++)
        for (var channel = 0; channel < 4; channel++)
        {
            var (left, top) = (2 * x, 2 * y);
            var (right, bottom) = (Math.Min(left + 1, width - 1), Math.Min(top + 1, height - 1));
            var sum =
                Channel(left, top, channel)
                + Channel(right, top, channel)
                + Channel(left, bottom, channel)
                + Channel(right, bottom, channel);
            Assert.Equal((sum + 2) / 4, halved[y * smaller.RowBytes + 4 * x + channel]);
        }
    }

    /// <summary>
    /// A large picture let go while hidden gives up its texture and pixels, and is drawn with the same pixels by the
    /// canvas and by shaders once shown again; a small one, or one decoded to be kept, is not let go.
    /// </summary>
    [Theory]
    [InlineData(512, true, true)]
    [InlineData(256, true, false)]
    [InlineData(512, false, false)]
    public void APictureLetGoWhileHiddenIsDrawnAgainWithItsOwnPixels(int size, bool canBeLetGo, bool isLetGo)
    {
        using var game = new TestGame();
        Color At(int x, int y) => x < size / 2 == y < size / 2 ? Color.Red : Color.Blue;
        byte[] encoded;
        using (var made = Picture.Generate("made", size, size, At))
            encoded = made.ToPng();
        using var picture = canBeLetGo
            ? Picture.DecodeToLetGoWhileHidden("quarters", encoded)
            : Picture.Decode("quarters", encoded);
        using var target = new RenderTexture(4, 4);
        string[] Drawn()
        {
            GraphicsDevice.Blit(picture, target);
            using var copy = target.Read();
            using var capture = Screen.Capture();
            return [copy[0, 0].ToHex(), copy[3, 0].ToHex(), capture[10, 10].ToHex(), capture[90, 10].ToHex()];
        }
        game.Show(Of(new Image { Sprite = new(picture) }).Square(100).At(Anchor.BottomLeft));
        var before = Drawn();
        var live = Gpu.LiveObjects;

        Assert.Equal(isLetGo, picture.LetGoWhileHidden());
        Assert.Equal(isLetGo ? live - 1 : live, Gpu.LiveObjects);
        Assert.Equal(["FF0000", "0000FF", "FF0000", "0000FF"], before);
        Assert.Equal(before, Drawn());
    }

    /// <summary>An atlas of a red sprite on the shared sheet and a blue one on a page of its own.</summary>
    /// <param name="sharedSide">The side of the shared sheet: from 512 it takes a megabyte, enough to be let go.</param>
    static SpriteAtlas SharedAndPaged(int sharedSide = 8)
    {
        static SpriteSheet Sheet(string name, Color color, int side)
        {
            using var picture = Picture.Generate(name, side, side, (_, _) => color);
            return new(picture.ToPng(), [new(name, new(0, 0, side, side), default, 1)]);
        }
        return (SpriteAtlas)
            AssetKinds.Decode(
                new(
                    "atlas",
                    AssetKinds.Atlas,
                    SpriteSheet.EncodeAtlas(Sheet("shared", Color.Red, sharedSide), [Sheet("paged", Color.Blue, 8)])
                )
            );
    }

    static string Drawn()
    {
        using var capture = Screen.Capture();
        return capture[10, 10].ToHex();
    }

    /// <summary>
    /// A page of an atlas takes no memory until an image is given a sprite of it, is let go by a change of screen that
    /// reaches a screen that does not draw it, and is decoded again, the same, when one does; the sheet that every
    /// screen shares stays.
    /// </summary>
    [Fact]
    public void AnAtlasPageIsHeldOnlyWhileAScreenDrawsIt()
    {
        using var game = new TestGame();
        using var atlas = SharedAndPaged();
        var (shared, paged) = (atlas.Find("shared")!, atlas.Find("paged")!);
        var page = (Picture)paged.Texture;
        Assert.Equal((0, 0), (page.MemoryBytes, page.DriverBytes));
        var image = new Image { Sprite = paged };
        game.Show(Of(image).Square(100).At(Anchor.BottomLeft));

        var beforeDrawn = Stopwatch.GetTimestamp();
        Assert.Equal("0000FF", Drawn());
        Picture.LetGoOfPagesUndrawnSince(beforeDrawn);
        Assert.NotEqual(0, page.DriverBytes);

        image.Sprite = shared;
        Assert.Equal("FF0000", Drawn());
        Picture.LetGoOfPagesUndrawnSince(Stopwatch.GetTimestamp());
        Assert.Equal((0, 0), (page.MemoryBytes, page.DriverBytes));
        Assert.NotEqual(0, shared.Texture.DriverBytes);

        image.Sprite = paged;
        Assert.Equal("0000FF", Drawn());
    }

    /// <summary>
    /// A large shared sheet is in memory from the start and stays through changes until it is first drawn, for the
    /// screen readied to show it; once drawn, a change to a screen that draws none of it lets it go, as a battle does
    /// the menus' widgets, and the next draw shows it again whole.
    /// </summary>
    [Fact]
    public void ALargeSharedSheetGoesOnlyOnceDrawnAndComesBackWhole()
    {
        using var game = new TestGame();
        using var atlas = SharedAndPaged(sharedSide: 512);
        var (shared, paged) = (atlas.Find("shared")!, atlas.Find("paged")!);
        var sheet = (Picture)shared.Texture;
        Assert.NotEqual(0, sheet.MemoryBytes);
        Picture.LetGoOfPagesUndrawnSince(Stopwatch.GetTimestamp());
        Assert.NotEqual(0, sheet.MemoryBytes);

        var image = new Image { Sprite = shared };
        game.Show(Of(image).Square(100).At(Anchor.BottomLeft));
        Assert.Equal("FF0000", Drawn());
        image.Sprite = paged;
        var beforeDrawn = Stopwatch.GetTimestamp();
        Assert.Equal("0000FF", Drawn());
        Picture.LetGoOfPagesUndrawnSince(beforeDrawn);
        Assert.Equal((0, 0), (sheet.MemoryBytes, sheet.DriverBytes));

        image.Sprite = shared;
        Assert.Equal("FF0000", Drawn());
        Assert.NotEqual(0, sheet.DriverBytes);
    }

    /// <summary>
    /// A change whose cover hides every screen lets go at once of the pages that its last frame did not draw, such as
    /// one decoded ahead for a view never shown; the page on screen stays, and so does a shared sheet drawn before,
    /// until the end of the change finds that its screen does not draw it.
    /// </summary>
    [Fact]
    public void PagesThatTheLastFrameDidNotDrawGoAtOnceAndSheetsAtTheEndOfTheChange()
    {
        using var game = new TestGame();
        using var atlas = SharedAndPaged(sharedSide: 512);
        using var other = SharedAndPaged();
        var (sheet, page, unshown) = (
            (Picture)atlas.Find("shared")!.Texture,
            (Picture)atlas.Find("paged")!.Texture,
            (Picture)other.Find("paged")!.Texture
        );
        var image = new Image { Sprite = atlas.Find("shared") };
        game.Show(Of(image).Square(100).At(Anchor.BottomLeft));
        Assert.Equal("FF0000", Drawn());
        _ = new Image { Sprite = other.Find("paged") };
        game.StepUntil(() => unshown.MemoryBytes > 0 || unshown.Ahead != UploadContext.State.None, limitSeconds: 5);

        image.Sprite = atlas.Find("paged");
        EndChange();
        Assert.NotEqual(0, sheet.DriverBytes);
        Gpu.LetGoOfPagesUndrawnByLastFrame();
        Assert.Equal((0, 0), (unshown.MemoryBytes, unshown.DriverBytes));
        Assert.NotEqual(0, page.DriverBytes);
        Assert.NotEqual(0, sheet.DriverBytes);

        // The end of that change, unlike an ordinary one, lets go of the sheet that its screen does not draw.
        EndChange();
        Assert.Equal(0, sheet.DriverBytes);
        Assert.NotEqual(0, page.DriverBytes);

        static void EndChange()
        {
            Application.CollectReleased();
            for (var frame = 0; frame < 10; frame++)
                Assert.Equal("0000FF", Drawn());
        }
    }

    /// <summary>
    /// A page that a screen keeps, decoded ahead of its first draw, is in memory or on its way to the GPU before it is
    /// drawn, and no change of screen lets it go until the keep is given back; it draws the same meanwhile.
    /// </summary>
    [Fact]
    public void AnAtlasPageKeptAndDecodedAheadOutlastsTheChangesThatDoNotDrawIt()
    {
        using var game = new TestGame();
        using var source = Picture.Generate("paged", 8, 8, (_, _) => Color.Blue);
        using var page = Picture.Page("atlas 1", source.ToPng());
        var keep = page.KeepDecoded();

        game.Run(page.DecodeAhead());
        Assert.True(page.Ahead != UploadContext.State.None || page.MemoryBytes > 0);
        Assert.False(page.LetGoWhileHidden());
        game.Show(Of(new Image { Sprite = new(page) }).Square(100).At(Anchor.BottomLeft));
        using (var capture = Screen.Capture())
            Assert.Equal("0000FF", capture[10, 10].ToHex());

        keep.Dispose();
        Assert.True(page.LetGoWhileHidden());
        Assert.Equal((0, 0), (page.MemoryBytes, page.DriverBytes));
    }

    /// <summary>
    /// A screen sets its sprites while it is readied and hidden: an image given a sprite of a page has the page decoded
    /// on a worker, undrawn, once however many ask while it decodes, so that the first frame finds it in memory or on
    /// the GPU; one that no frame draws after all goes at the next change.
    /// </summary>
    [Fact]
    public void AnAtlasPageIsDecodedAheadOnceAnImageIsGivenASpriteOfIt()
    {
        using var game = new TestGame();
        using var atlas = SharedAndPaged();
        var page = (Picture)atlas.Find("paged")!.Texture;

        var image = new Image { Sprite = atlas.Find("paged") };
        Assert.Same(page.DecodeAhead(), page.DecodeAhead());
        game.StepUntil(() => page.MemoryBytes > 0 || page.Ahead != UploadContext.State.None, limitSeconds: 5);
        Picture.LetGoOfPagesUndrawnSince(Stopwatch.GetTimestamp());
        Assert.Equal((0, 0), (page.MemoryBytes, page.DriverBytes));

        image.Sprite = atlas.Find("shared");
        image.Sprite = atlas.Find("paged");
        game.StepUntil(() => page.MemoryBytes > 0 || page.Ahead != UploadContext.State.None, limitSeconds: 5);
        game.Show(Of(image).Square(100).At(Anchor.BottomLeft));
        Assert.Equal("0000FF", Drawn());
    }

    /// <summary>
    /// As a screen is left, a page that only its hidden views asked for goes, though its decode ahead is still under way
    /// then, where it came in after and stayed on the GPU through the screens that followed; one asked for since the
    /// last change ended, by the screen being reached, stays for its first frame, and one drawn stays.
    /// </summary>
    [Fact]
    public void AnAtlasPageOnlyHiddenViewsAskedForGoesAsTheScreenIsLeft()
    {
        using var game = new TestGame();
        using var source = Picture.Generate("paged", 8, 8, (_, _) => Color.Blue);
        using var hiddenPage = Picture.Page("atlas 1", source.ToPng());
        using var shownPage = Picture.Page("atlas 2", source.ToPng());
        _ = new Image { Sprite = new(hiddenPage) };
        var changeEnded = Stopwatch.GetTimestamp();
        var image = new Image { Sprite = new(shownPage) };

        Picture.LetGoOfPagesAskedAndUndrawnBefore(changeEnded);
        game.StepUntil(() => !Background.IsBusy, limitSeconds: 5);
        game.Step();
        Assert.Equal(
            (0, 0L, UploadContext.State.None),
            (hiddenPage.MemoryBytes, hiddenPage.DriverBytes, hiddenPage.Ahead)
        );
        Assert.True(shownPage.MemoryBytes > 0 || shownPage.Ahead != UploadContext.State.None);

        game.Show(Of(image).Square(100).At(Anchor.BottomLeft));
        Assert.Equal("0000FF", Drawn());
        Picture.LetGoOfPagesAskedAndUndrawnBefore(Stopwatch.GetTimestamp());
        Assert.NotEqual(0, shownPage.DriverBytes);
        image.Sprite = new(hiddenPage);
        Assert.Equal("0000FF", Drawn());
    }

    /// <summary>
    /// A screen readied behind its hidden root asks for the pages that its shown views draw and not those of its hidden
    /// ones: a hidden view asks for its page when it is switched on, or when it is about to be shown. A step forward
    /// lets go of a page asked for and never drawn, and keeps one drawn, though the tap that leaves sets it again.
    /// </summary>
    [Fact]
    public void OnlyViewsShownAskForTheirPagesAndAStepForwardLetsGoOfThoseNeverDrawn()
    {
        using var game = new TestGame();
        using var source = Picture.Generate("paged", 8, 8, (_, _) => Color.Blue);
        Picture[] pages = [.. Enumerable.Range(1, 3).Select(page => Picture.Page($"atlas {page}", source.ToPng()))];
        var (shown, menu, tab) = (pages[0], pages[1], pages[2]);
        var (shownImage, menuImage, tabImage) = (new Image(), new Image(), new Image());
        RectNode menuView = Of(menuImage).Square(100).At(Anchor.BottomLeft),
            tabView = Of(tabImage).Square(100).At(Anchor.BottomLeft);
        var screen = ViewLanguage.Box(Of(shownImage).Square(100).At(Anchor.BottomLeft), menuView, tabView);
        (screen.IsActive, menuView.IsActive, tabView.IsActive) = (false, false, false);
        game.Add(screen.With(new Canvas()));
        bool IsAsked(Picture page)
        {
            game.StepUntil(() => !Background.IsBusy, limitSeconds: 5);
            return page.MemoryBytes > 0 || page.Ahead != UploadContext.State.None;
        }

        (shownImage.Sprite, menuImage.Sprite, tabImage.Sprite) = (new(shown), new(menu), new(tab));
        Assert.Equal((true, false, false), (IsAsked(shown), IsAsked(menu), IsAsked(tab)));
        tabView.IsActive = true;
        Image.DecodeAheadFor(menuView);
        Assert.Equal((true, true), (IsAsked(tab), IsAsked(menu)));

        screen.IsActive = true;
        Assert.Equal("0000FF", Drawn());
        shownImage.Sprite = new(shown);
        Picture.LetGoOfPagesAskedAndUndrawn();
        Assert.Equal((0L, 0L), (menu.MemoryBytes, menu.DriverBytes));
        Assert.True(shown.DriverBytes > 0 && tab.DriverBytes > 0);
        Array.ForEach(pages, page => page.Dispose());
    }

    /// <summary>
    /// A page shown through a material, whose shader is kept from frame to frame, counts as drawn at every frame, and
    /// once it was let go while hidden it is shown again as it was, where the kept shader read a texture let go.
    /// </summary>
    [Fact]
    public void AnAtlasPageShownThroughAMaterialStaysAndComesBackWhole()
    {
        using var game = new TestGame();
        using var atlas = SharedAndPaged();
        var page = (Picture)atlas.Find("paged")!.Texture;
        var image = new Image { Sprite = atlas.Find("paged"), Material = new(CanvasShader.BuiltIn("Grayscale")) };
        var node = Of(image).Square(100).At(Anchor.BottomLeft);
        game.Show(node);
        var first = Drawn();
        Assert.NotEqual("000000", first);

        var beforeLastFrame = Stopwatch.GetTimestamp();
        Assert.Equal(first, Drawn());
        Picture.LetGoOfPagesUndrawnSince(beforeLastFrame);
        Assert.NotEqual(0, page.DriverBytes);

        node.IsActive = false;
        Drawn();
        Picture.LetGoOfPagesUndrawnSince(Stopwatch.GetTimestamp());
        Assert.Equal(0, page.DriverBytes);
        node.IsActive = true;
        Assert.Equal(first, Drawn());
    }
}
