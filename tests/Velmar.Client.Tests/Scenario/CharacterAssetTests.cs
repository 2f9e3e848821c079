/*
 * Packs a small layered costume into an asset bundle, loads it again and checks what
 * CharacterAssetManager finds in it. Stored builds the layers, costume data and face data, and
 * returns a Loaded that answers resource requests straight from the bundle. Each test registers a
 * character first, because poses, overlays and faces are looked up by that registered id. Stored
 * also adds the bundle to a list that Dispose unloads after the test.
 */
using Scenario.Scripts;
using Stowmere;
using Velmar.ContentBuilder;
using Velmar.Defines;
using Velmar.Scenarios;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>A layered costume as the content build stores it, read back through the character registry.</summary>
public sealed class CharacterAssetTests : IDisposable
{
    const string Folder = "Views/Scenarios/Actors/1001/";

    readonly TestGame game = new();
    /// <summary>
    /// Bundles stay loaded while a test runs, since Loaded reads from them only when the character
    /// registry asks.
    /// </summary>
    readonly List<AssetBundle> bundles = [];

    public void Dispose()
    {
        bundles.ForEach(bundle => bundle.Unload());
        game.Dispose();
    }

    [Theory]
    // The pose's body is found by its picture's name; only the pose that holds something has an overlay.
    [InlineData("02", true, "10010401_02_body", "10010401_02_overlay")]
    [InlineData("01", true, "10010401_01_body", null)]
    // A costume with no overlays at all yields none for any pose.
    [InlineData("02", false, "10010401_02_body", null)]
    public void A_pose_takes_its_body_and_overlay_by_picture_name(
        string pose,
        bool hasOverlays,
        string body,
        string? overlay
    )
    {
        var characters = new CharacterAssetManager(Stored(hasOverlays));
        // Ties the id to character, costume, pose and face; the getters below take only the id.
        // Pose "02" leads to the body whose name ends in 10010401_02_body.
        characters.RegisterCharacterInfo("ilse", 1001, "01", pose, "101");

        Assert.EndsWith(body, game.Run(characters.GetPose("ilse")).Texture.Name);
        var found = game.Run(characters.GetOverlay("ilse"));
        // Pose "01" with overlays present and pose "02" without them both end here: a missing
        // overlay is a null result, whereas a missing body throws.
        if (overlay is null)
            Assert.Null(found);
        else
            Assert.EndsWith(overlay, found!.Texture.Name);
        Assert.Equal(new Vector2(0, 170), game.Run(characters.GetFacePosition("ilse")));
        Assert.Equal(3, game.Run(characters.GetFaceData("ilse")).EyeSprites.Length);
    }

    [Fact]
    public void A_pose_that_the_costume_does_not_draw_and_an_unknown_id_are_script_errors()
    {
        var characters = new CharacterAssetManager(Stored(hasOverlays: false));
        // Pose "09" has no picture in bodySprites, yet registering it is accepted. The error comes
        // only when GetPose looks for the body.
        characters.RegisterCharacterInfo("ilse", 1001, "01", "09", "101");

        Assert.Throws<ScenarioException>(() => game.Run(characters.GetPose("ilse")));
        var unknown = Assert.Throws<ScenarioException>(() => characters.UpdateCharacterPose("maren", "01"));
        Assert.Equal("The specified ID is not registered id:maren", unknown.Message);
    }

    Loaded Stored(bool hasOverlays)
    {
        // One picture serves each layer, since the tests tell layers apart by name alone. It has
        // to last until Pack has turned the layers into bytes.
        using var picture = Picture.Generate("layer", 4, 6, (_, _) => Color.White);
        Asset Layer(string name) => Asset.Sprite(Folder + name, new Sprite(picture));
        Asset[] layers =
        [
            Layer("10010401_01_body"),
            Layer("10010401_02_body"),
            Layer("10010401_02_overlay"),
            .. Enumerable.Range(0, 3).Select(frame => Layer($"10010401_face_101_eye_{frame}")),
            .. Enumerable.Range(0, 3).Select(frame => Layer($"10010401_face_101_mouth_{frame}")),
        ];
        // Body and overlay lists hold full paths with no pose number beside them, so a pose can be
        // matched only through the picture's name. Without overlays the list is null, not empty.
        var costume = Asset.Data(
            Folder + "10010401_body",
            new CharacterCostumeData
            {
                facePosition = new(0, 170),
                bodySprites = [Folder + "10010401_01_body", Folder + "10010401_02_body"],
                overlaySprites = hasOverlays ? [Folder + "10010401_02_overlay"] : null,
            }
        );
        // The eye and mouth links must spell the same paths as the layers above, frames 0 to 2, or
        // they would point at nothing in the bundle.
        var face = Asset.Data(
            Folder + "10010401_face_101",
            new CharacterFaceData
            {
                eyeSprites =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(frame => (AssetLink<Sprite>)$"{Folder}10010401_face_101_eye_{frame}"),
                ],
                mouthSprites =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(frame => (AssetLink<Sprite>)$"{Folder}10010401_face_101_mouth_{frame}"),
                ],
            }
        );
        var bundle = AssetBundle.FromBytes(
            AssetBundle.Pack([.. layers.Select(layer => layer.Stored), costume.Stored, face.Stored])
        );
        bundles.Add(bundle);
        return new(bundle);
    }

    /// <summary>Hands out what the bundle holds, as the scenario's assets do once they are fetched.</summary>
    sealed class Loaded(AssetBundle bundle) : IScenarioAssetManager
    {
        public string[] GetResourceInfoPaths(ScenarioDefine.AssetType assetType) => [];

        public void RegisterLoadInfo(ScenarioDefine.AssetType assetType, string path) { }

        public Task Download() => Task.CompletedTask;

        public Task Load() => Task.CompletedTask;

        /// <summary>
        /// The asset type is ignored and the path alone decides. The task is already complete, so
        /// no download or load has to come first.
        /// </summary>
        public Task<object?> GetResource(ScenarioDefine.AssetType assetType, string path) =>
            Task.FromResult(bundle.Load<object>(path));

        public void AllRelease() { }

        /// <summary>
        /// Claims that any path exists, so the refusal of pose "09" cannot come from the catalog.
        /// </summary>
        public bool ExistsInCatalog(string path) => true;

        public CatalogItem[] GetAllCatalogItems() => [];

        public CatalogItem[] GetLogIconCatalogItems() => [];
    }
}
