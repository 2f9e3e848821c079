/*
 * Takes assets through packing, opening and loading, and checks what a bundle gives back, what it
 * refuses and what it lets go of. Stored and Open make the usual one-asset bundle under
 * "Notes/First", while the picture and model tests pack their own. Work ahead of a load comes from
 * DecodeAhead as a routine that does its part when handed to game.Run, so a test can load or
 * unload between the two. Loaded bundles are also found through static calls, and KeepsSources is
 * static too, so a test that changes it must restore it. Glow, Lamp and LampViews are the data
 * class, component and views that the stored names refer to.
 */
using System.Text;

namespace Velmar.Engine.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a game is not shared between
    /// cases; it exists before the constructor body runs and ends in Dispose.
    /// </summary>
    readonly TestGame game = new();

    /// <summary>
    /// Glow, Lamp and LampViews are declared in this assembly and no test registers them itself, so
    /// the assembly is handed over here, before a test asks for "Views/Lamp" or reads a Glow.
    /// </summary>
    public AssetBundleTests() => GameTypes.Include(GetType().Assembly);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The refusal has to come from FromBytes itself, before an asset is asked for.
    /// </summary>
    [Fact]
    public void A_bundle_cut_short_anywhere_is_refused()
    {
        var bytes = AssetBundle.Pack(Stored(AssetKinds.Text, "hello"));

        // The whole array is loaded first, which shows that the bytes are good and that the
        // failures below come from the cut alone.
        Assert.Equal("hello", AssetBundle.FromBytes(bytes).Load<TextAsset>("Notes/First")!.Text);
        // Lengths run from 0, an empty array, to one byte short of the whole.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => AssetBundle.FromBytes(bytes[..length]));
    }

    /// <summary>
    /// Each row is a well-formed bundle around content that its kind can't use. The Lamp row names
    /// a class that does exist, but as a component without the DataAsset mark that Glow has.
    /// </summary>
    [Theory]
    [InlineData(AssetKinds.Sprite, "no picture")]
    [InlineData(AssetKinds.View, "Views/Unregistered")]
    [InlineData(AssetKinds.Data, """{"$type":"Lamp"}""")]
    [InlineData("hologram", "")]
    [InlineData(AssetKinds.Material, """{"shader":"NoSuchShader"}""")]
    public void An_asset_that_cannot_be_decoded_fails_with_its_path(string kind, string content)
    {
        // Opening stands outside Assert.Throws, so it must succeed: the content is not judged
        // until the load.
        var bundle = Open(Stored(kind, content));

        // Loading as object rules out a mere mismatch of type, which would give null instead of
        // the exception wanted here.
        Assert.Contains(
            "Notes/First",
            Assert.Throws<InvalidDataException>(() => bundle.Load<object>("Notes/First")).Message
        );
    }

    [Fact]
    public void Data_comes_back_as_its_own_class()
    {
        // Black and 3 both differ from what a new Glow starts with, so values lost on the way
        // would show.
        var bundle = Open(Stored(AssetKinds.Data, DataAssets.Write(new Glow { Color = Color.Black, Reach = 3 })));

        // The load asks for object and IsType accepts the exact class alone, so the class must
        // come from the stored data and not from the caller.
        var glow = Assert.IsType<Glow>(bundle.Load<object>("Notes/First"));
        Assert.Equal((Color.Black, 3), (glow.Color, glow.Reach));
        // Two ways to get null without an exception: the asset is there but of another type, or
        // the type is right and the path is absent.
        Assert.Null(bundle.Load<TextAsset>("Notes/First"));
        Assert.Null(bundle.Load<Glow>("Notes/Second"));
    }

    [Fact]
    public void A_material_is_its_shader_with_the_values_it_sets_and_zeros_for_the_rest()
    {
        // The list gives two of the vector's four numbers, so [0.5,1] must be read as (0.5, 1, 0,
        // 0).
        var bundle = Open(Stored(AssetKinds.Material, """{"shader":"Grayscale","values":{"_Tint":[0.5,1]}}"""));

        var material = Assert.IsType<CanvasMaterial>(bundle.Load<object>("Notes/First"));
        Assert.Equal(("Grayscale", new Vector4(0.5f, 1, 0, 0)), (material.Shader.Name, material.GetVector("_Tint")));
    }

    [Fact]
    public void A_sprite_is_also_its_texture_and_goes_with_its_bundle()
    {
        using var picture = Picture.Generate("dot", 2, 2, (_, _) => Color.White);
        var sheet = new SpriteSheet(picture.ToPng(), [new("dot", new(0, 0, 2, 2), default, 2)]);
        var bundle = Open(new("dot", AssetKinds.Sprite, sheet.Encode()));
        var texture = bundle.Load<Sprite>("dot")!.Texture;

        // One stored asset answers to two types, and must do so with the same texture object, not
        // with a second decoding.
        Assert.Same(texture, bundle.Load<Texture>("dot"));
        // Unloading disposes the texture even though the test still holds it, and takes the path
        // out of the search over loaded bundles.
        bundle.Unload();
        Assert.True(texture.IsDisposed);
        Assert.Null(AssetBundle.FindLoaded<Sprite>("dot"));
    }

    /// <summary>
    /// Levels of detail take a third more memory, and only a picture that may be drawn far below its size wants them:
    /// not a backdrop, an atlas or a figure's sheet, which are drawn at about their own.
    /// </summary>
    [Fact]
    public void Only_a_lone_sprite_carries_levels_of_detail()
    {
        using var picture = Picture.Generate("dot", 2, 2, (_, _) => Color.White);
        var sheet = new SpriteSheet(picture.ToPng(), [new("dot", new(0, 0, 2, 2), default, 1)]);
        // The figure's attachment "dot" is what the switch below asks for to reach the texture.
        var figure = new SkeletonData(new(2, 2), [new("body", null, default)], [new("dot", "body", "dot")], []);
        (string Kind, byte[] Bytes, bool HasLevels)[] cases =
        [
            (AssetKinds.Sprite, sheet.Encode(), true),
            (AssetKinds.Backdrop, sheet.Encode(), false),
            (AssetKinds.Atlas, sheet.Encode(), false),
            (AssetKinds.Skeleton, Skeleton.Encode(figure, sheet, _ => default), false),
        ];

        foreach (var (kind, bytes, hasLevels) in cases)
        {
            // Decode is called without a bundle, so nothing else owns the texture and the loop
            // disposes it itself. The kinds decode to different classes, hence one arm for each
            // way to the texture; an unexpected class fails with its kind.
            var texture = AssetKinds.Decode(new("dot", kind, bytes)) switch
            {
                Sprite sprite => sprite.Texture,
                SpriteAtlas atlas => atlas.Find("dot")!.Texture,
                Skeleton skeleton => skeleton.AttachmentNamed("dot").Sprite.Texture,
                var other => throw new InvalidOperationException($"{kind} gave {other}"),
            };
            // The kind stands on both sides so that a failure tells which case it was.
            Assert.Equal((kind, hasLevels), (kind, texture.HasMipmaps));
            texture.Dispose();
        }
    }

    [Fact]
    public void Decoding_ahead_keeps_what_loads_give_and_leaves_a_damaged_asset_to_fail_as_it_loads()
    {
        using var picture = Picture.Generate("dot", 2, 2, (_, _) => Color.White);
        var sheet = new SpriteSheet(picture.ToPng(), [new("dot", new(0, 0, 2, 2), default, 2)]);
        // "Sprites/Blot" is damaged inside a sound bundle, so opening works and decoding that one
        // asset fails.
        var bundle = AssetBundle.FromBytes(
            AssetBundle.Pack(
                new("Sprites/Dot", AssetKinds.Sprite, sheet.Encode()),
                new("Sprites/Blot", AssetKinds.Sprite, Encoding.UTF8.GetBytes("no picture")),
                new("Sprites/Ring", AssetKinds.Sprite, sheet.Encode()),
                ViewRegistry.Require("Views/Lamp").Describe()
            )
        );
        // A load on the main thread that comes first keeps its own copy: the one decoded ahead is let go.
        var first = bundle.Load<Sprite>("Sprites/Ring")!;
        // Neither the damaged "Sprites/Blot" nor "Sprites/None", which the bundle does not hold,
        // may end the run: the assets named around them still have to load afterwards.
        game.Run(bundle.DecodeAhead(["Sprites/Dot", "Sprites/Blot", "Sprites/Ring", "Views/Lamp", "Sprites/None"]));

        Assert.Same(first, bundle.Load<Sprite>("Sprites/Ring"));
        Assert.Equal(new Vector2(2, 2), bundle.Load<Sprite>("Sprites/Dot")!.Texture.Size);
        // The failure met while decoding ahead was not thrown there; it comes out at the load,
        // with the path, as it would have without decoding ahead.
        Assert.Contains(
            "Sprites/Blot",
            Assert.Throws<InvalidDataException>(() => bundle.Load<Sprite>("Sprites/Blot")).Message
        );
        Assert.NotNull(bundle.Load<Lamp>("Views/Lamp"));
    }

    /// <summary>
    /// A large model is read into the C heap and decoded from there, whichever of a load and a decoding ahead comes
    /// first, and however the bundle is let go: one unloaded while a worker decodes it keeps its bytes until that ends.
    /// </summary>
    [Fact]
    public void A_large_model_decodes_from_outside_the_managed_heap_however_it_is_asked_for()
    {
        var glb = LargeModel(out var corners);
        // Guards the test itself: a file at or under this limit would not take the path being
        // tested, and the rest could pass without proving anything.
        Assert.True(glb.Length > AssetBundle.LargestKeptInside);
        var packed = AssetBundle.Pack(new StoredAsset("Models/Field", AssetKinds.Model, glb));
        // A fresh bundle for each scenario, so a model decoded in one can't answer for another.
        AssetBundle Read() => AssetBundle.FromBytes(packed.AsSpan());
        // Counts the indices of the first mesh found; the full 12,000 show that the model was
        // decoded whole.
        int CornersOf(AssetBundle bundle) =>
            bundle.Load<Model>("Models/Field")!.Prototype.FindInChildren<MeshRenderer>()!.Mesh.Indices.Length;

        // First order: the load comes before the decoding ahead, whose result must not replace the
        // model already handed out.
        var loadedFirst = Read();
        var model = loadedFirst.Load<Model>("Models/Field");
        game.Run(loadedFirst.DecodeAhead(["Models/Field"]));
        Assert.Same(model, loadedFirst.Load<Model>("Models/Field"));
        Assert.Equal(corners, CornersOf(loadedFirst));

        // Second order: the load falls between asking for the decoding and running it, and the
        // mesh must be whole both before and after the run.
        var aheadFirst = Read();
        var racing = aheadFirst.DecodeAhead(["Models/Field"]);
        Assert.Equal(corners, CornersOf(aheadFirst));
        game.Run(racing);
        Assert.Equal(corners, CornersOf(aheadFirst));

        // Third order: the bundle is unloaded between the two. The run must still end without an
        // exception, and a load after it must report the bundle as disposed.
        var unloaded = Read();
        Assert.Equal(glb.Length, unloaded.Bytes);
        var decoding = unloaded.DecodeAhead(["Models/Field"]);
        unloaded.Unload();
        game.Run(decoding);
        Assert.Throws<ObjectDisposedException>(() => unloaded.Load<Model>("Models/Field"));
        loadedFirst.Unload();
        aheadFirst.Unload();
    }

    /// <summary>A field of triangles whose positions and corners take some 100 bytes a triangle.</summary>
    static byte[] LargeModel(out int corners)
    {
        // A triangle has three positions and three normals of 12 bytes and three indices of 4, 84
        // bytes in all, so the arrays come to 336,000 bytes.
        const int triangles = 4000;
        // Triangle i has the corners (i, 0, 0), (i + 1, 0, 0) and (i, 1, 0). Neighbours don't
        // share vertices, which gives 12,000 positions.
        Vector3[] positions =
        [
            .. Enumerable
                .Range(0, triangles)
                .SelectMany(index => new Vector3[] { new(index, 0, 0), new(index + 1, 0, 0), new(index, 1, 0) }),
        ];
        int[] indices = [.. Enumerable.Range(0, positions.Length)];
        var file = SharpGLTF.Schema2.ModelRoot.CreateModel();
        var primitive = file.CreateMesh("Field").CreatePrimitive();
        // The mesh is hung on a node of the scene, since a mesh that no node refers to is not part
        // of what the scene shows.
        file.UseScene(0).CreateNode("Field").Mesh = primitive.LogicalParent;
        // Puts an array into a buffer view of its own and describes it from offset 0. The count is
        // in elements, not bytes, and the format must match the layout of T, because the memory is
        // copied as it is.
        SharpGLTF.Schema2.Accessor Store<T>(T[] values, SharpGLTF.Memory.AttributeFormat format)
            where T : struct
        {
            var accessor = file.CreateAccessor();
            var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
            accessor.SetData(file.UseBufferView(bytes), 0, values.Length, format);
            return accessor;
        }
        primitive.SetVertexAccessor("POSITION", Store(positions, new(SharpGLTF.Schema2.DimensionType.VEC3)));
        // glTF wants the attributes of a primitive to have equal counts, so there is one normal
        // for each position.
        primitive.SetVertexAccessor(
            "NORMAL",
            Store([.. positions.Select(_ => Vector3.UnitZ)], new(SharpGLTF.Schema2.DimensionType.VEC3))
        );
        // The indices are ints from 0 to 11,999; none is negative, so their bytes read the same as
        // unsigned ones.
        primitive.IndexAccessor = Store(
            indices,
            new(SharpGLTF.Schema2.DimensionType.SCALAR, SharpGLTF.Schema2.EncodingType.UNSIGNED_INT)
        );
        corners = indices.Length;
        return [.. file.WriteGLB()];
    }

    /// <summary>
    /// A picture decoded for the screen being opened is asked onto the GPU at once; one for a later screen keeps its
    /// pixels until it is first drawn, and is then drawn whole.
    /// </summary>
    [Fact]
    public void Only_what_is_decoded_for_now_goes_on_the_GPU_ahead()
    {
        // The upload context opens with the main one.
        _ = Gpu.Gl;
        using var picture = Picture.Generate("dot", 2, 2, (_, _) => Color.Red);
        var sheet = new SpriteSheet(picture.ToPng(), [new("dot", new(0, 0, 2, 2), default, 2)]);
        var bundle = AssetBundle.FromBytes(
            AssetBundle.Pack(
                new("Sprites/Now", AssetKinds.Sprite, sheet.Encode()),
                new("Sprites/Later", AssetKinds.Sprite, sheet.Encode())
            )
        );
        // The second argument names the paths meant for a later screen; "Sprites/Now" is decoded
        // too but left out of it.
        game.Run(bundle.DecodeAhead(["Sprites/Now", "Sprites/Later"], new HashSet<string> { "Sprites/Later" }));
        Picture PictureOf(string path) => (Picture)bundle.Load<Sprite>(path)!.Texture;

        // The upload may have got to any stage by now, so the check is that it was asked for, not
        // how far it is.
        Assert.NotEqual(UploadContext.State.None, PictureOf("Sprites/Now").Ahead);
        Assert.Equal(UploadContext.State.None, PictureOf("Sprites/Later").Ahead);
        // The sprite covers 20 by 20 pixels from the corner, so pixel (10, 10) lies well inside
        // it.
        game.Show(Of(new Image { Sprite = bundle.Load<Sprite>("Sprites/Later") }).Square(20).At(Anchor.BottomLeft));
        using var capture = Screen.Capture();
        Assert.Equal("FF0000", capture[10, 10].ToHex());
        bundle.Unload();
    }

    /// <summary>
    /// A bundle set aside to be kept for a later visit gives the pictures decoded for its screen and never drawn back
    /// to their stored form, texture uploaded ahead and all, and decodes them again, whole, when asked; one drawn stays as
    /// it was, and so does one decoded for a later screen.
    /// </summary>
    [Fact]
    public void A_bundle_set_aside_lets_go_of_the_pictures_that_its_screen_never_drew()
    {
        using var picture = Picture.Generate("dot", 2, 2, (_, _) => Color.White);
        var sheet = new SpriteSheet(picture.ToPng(), [new("dot", new(0, 0, 2, 2), default, 2)]);
        string[] paths = ["Sprites/Drawn", "Sprites/Undrawn", "Sprites/Later"];
        var bundle = AssetBundle.FromBytes(
            AssetBundle.Pack([.. paths.Select(path => new StoredAsset(path, AssetKinds.Sprite, sheet.Encode()))])
        );
        // All three are decoded, but one is marked for later; together with the drawing below this
        // gives one picture of each sort.
        game.Run(bundle.DecodeAhead(paths, forLater: new HashSet<string> { "Sprites/Later" }));
        // Held from before the bundle is set aside, so that the old textures can still be asked
        // whether they were disposed.
        var (drawn, undrawn, later) = (Load(paths[0]), Load(paths[1]), Load(paths[2]));
        // Showing the image does not yet count as drawing it: the capture makes the frame, and its
        // picture is of no use here.
        game.Show(Of(new Image { Sprite = drawn }).Square(10).At(Anchor.BottomLeft));
        Screen.Capture().Dispose();

        bundle.SetAside();
        Assert.Equal(
            (false, true, false),
            (drawn.Texture.IsDisposed, undrawn.Texture.IsDisposed, later.Texture.IsDisposed)
        );
        // From here the bundle is in use again: the drawn sprite is the same object, while the
        // undrawn one is decoded into a new object with its pixels readable.
        bundle.TakeUp();
        Assert.Same(drawn, Load(paths[0]));
        var again = Load(paths[1]);
        Assert.NotSame(undrawn, again);
        Assert.Equal(Color.White, ((Picture)again.Texture)[1, 1]);

        Sprite Load(string path) => bundle.Load<Sprite>(path)!;
    }

    /// <summary>
    /// A bundle set aside without its textures gives the pictures that were drawn, and those decoded for a later
    /// screen, back to their stored form, which a decode ahead puts on the workers and the GPU again, whole, before
    /// anything draws them; while no stored form is held, as through a battle, they stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bundle_set_aside_without_textures_decodes_its_pictures_again_ahead(bool keepsSources)
    {
        // Opens the graphics context, and the upload context with it, before decoding; without it
        // there would be nowhere to upload to ahead.
        _ = Gpu.Gl;
        using var picture = Picture.Generate("dot", 2, 2, (_, _) => Color.Green);
        var sheet = new SpriteSheet(picture.ToPng(), [new("dot", new(0, 0, 2, 2), default, 2)]);
        string[] paths = ["Sprites/Drawn", "Sprites/Later"];
        var bundle = AssetBundle.FromBytes(
            AssetBundle.Pack([.. paths.Select(path => new StoredAsset(path, AssetKinds.Sprite, sheet.Encode()))])
        );
        // This setting holds for all bundles, so the finally block puts it back; otherwise a
        // failure here would carry over into other tests.
        AssetBundle.KeepsSources = keepsSources;
        try
        {
            game.Run(bundle.DecodeAhead(paths, forLater: new HashSet<string> { "Sprites/Later" }));
            Sprite[] before = [.. paths.Select(Load)];
            game.Show(Of(new Image { Sprite = before[0] }).Square(10).At(Anchor.BottomLeft));
            Screen.Capture().Dispose();
            AssetBundle.ForgetSourcesOfDrawn();

            bundle.SetAside(withTextures: false);
            // With sources kept both textures are gone, the drawn and the later one; without them
            // both must survive, as there is nothing to decode them from again.
            Assert.All(before, sprite => Assert.Equal(keepsSources, sprite.Texture.IsDisposed));
            bundle.TakeUp();
            // This time no path is marked for later, so both pictures are due on the GPU ahead.
            game.Run(bundle.DecodeAhead(paths));
            Sprite[] again = [.. paths.Select(Load)];
            // With sources kept the sprites are new ones; without them the same two come back, in
            // order.
            Assert.Equal(!keepsSources, before.SequenceEqual(again));
            if (keepsSources)
                Assert.All(again, sprite => Assert.NotEqual(UploadContext.State.None, ((Picture)sprite.Texture).Ahead));
            // Index 1 is the picture that was for later and has not been drawn so far.
            game.Show(Of(new Image { Sprite = again[1] }).Square(20).At(Anchor.BottomLeft));
            using var capture = Screen.Capture();
            Assert.Equal(Color.Green.ToHex(), capture[10, 10].ToHex());
        }
        finally
        {
            AssetBundle.KeepsSources = true;
            bundle.Unload();
        }

        Sprite Load(string path) => bundle.Load<Sprite>(path)!;
    }

    [Fact]
    public void A_view_loaded_as_a_component_stays_inert_and_gives_live_copies()
    {
        // The loaded object serves as a pattern: it stays inactive itself, while the copies made
        // from it are separate and active.
        var prototype = Open(ViewRegistry.Require("Views/Lamp").Describe()).Load<Lamp>("Views/Lamp")!;

        var (first, second) = (prototype.Instantiate(), prototype.Instantiate());

        Assert.NotSame(first, second);
        Assert.Equal((false, true), (prototype.IsActiveAndEnabled, first.IsActiveAndEnabled));
        // LampViews declares this view without Packaged, so a search of the packaged resources
        // finds nothing, even with the bundle loaded.
        Assert.Null(PackagedResources.Load<Template>("Views/Lamp"));
    }

    [Fact]
    public void A_downloaded_scene_loads_only_while_its_bundle_is_loaded()
    {
        // "Porch" is declared as Packaged and loads with no bundle; "Hall" is not, and must fail
        // until a bundle holds it.
        SceneTemplate.Load("Porch", LoadSceneMode.Additive);
        Assert.Throws<InvalidOperationException>(() => SceneTemplate.Load("Hall", LoadSceneMode.Single));

        // The search decodes the hall, which lets go of its stored bytes, and goes on to what follows it.
        AssetBundle.FromBytes(
            AssetBundle.Pack(ViewRegistry.Require("Scenes/House/Hall").Describe(), Stored(AssetKinds.Text, "after"))
        );
        // The scene is stored as "Scenes/House/Hall" and asked for by its last part. The bundle is
        // not passed in: it is found because it is loaded.
        SceneTemplate.Load("Hall", LoadSceneMode.Additive);
        Assert.Equal(["Porch", "Hall"], Scenes.All.Select(scene => scene.Name));

        // Single replaces what is open, so both "Porch" and the earlier "Hall" go.
        var only = SceneTemplate.Load("Hall", LoadSceneMode.Single);
        Assert.Equal([only], Scenes.All);
    }

    /// <summary>
    /// The path is fixed, so the tests that use this load "Notes/First"; the content is stored as
    /// UTF-8.
    /// </summary>
    static StoredAsset Stored(string kind, string content) => new("Notes/First", kind, Encoding.UTF8.GetBytes(content));

    static AssetBundle Open(StoredAsset asset) => AssetBundle.FromBytes(AssetBundle.Pack(asset));

    /// <summary>
    /// DataAssets.Write stores an instance and a load builds it again; the starting values differ
    /// from those the test writes.
    /// </summary>
    [DataAsset]
    sealed class Glow
    {
        public Color Color = Color.White;
        public int Reach;
    }

    sealed class Lamp : Component;

    /// <summary>
    /// "Views/Lamp" and "Porch" differ from each other in Packaged, which decides whether they can
    /// be had without a bundle.
    /// </summary>
    sealed class LampViews : IViewSet
    {
        public IEnumerable<ViewBuilder> Views =>
            [
                ViewBuilder.View<Lamp>("Views/Lamp"),
                ViewBuilder.Scene("Scenes/House/Hall", () => new Lamp()),
                ViewBuilder.Scene("Porch", () => new Node()).Packaged(),
            ];
    }
}
