/*
 * Keeps the current look of each layered character under its script id and turns that look into
 * asset paths and pictures. The Register methods store a look and ask the asset manager to load
 * what it needs, while the Update methods only change the stored look. The Get methods then build
 * the path from the current values, fetch the costume or face data and pick the picture whose name
 * fits. An id must therefore be registered before it is updated or drawn, and AllRelease forgets
 * them all.
 */
using System.Globalization;
using Scenario.Scripts;

namespace Velmar.Scenarios;

/// <summary>One costume of a layered character: a body picture per pose, an overlay for some, and where the face goes.</summary>
[DataAsset]
public sealed class CharacterCostumeData
{
    public Vector2 facePosition;
    public AssetLink<Sprite>[] bodySprites = [];
    public AssetLink<Sprite>[]? overlaySprites;

    public Vector2 FacePosition => facePosition;
    /// <summary>
    /// Each read builds a new array from the links, so a caller that loops should keep the result.
    /// The null-forgiving mark holds as long as the field keeps an array, because Resolve returns
    /// null only for null.
    /// </summary>
    public Sprite[] BodySprites => Resolve(bodySprites)!;
    public Sprite[]? OverlaySprites => Resolve(overlaySprites);

    /// <summary>
    /// Null stays null and does not become an empty array, which lets a costume without overlays be
    /// told from one with an empty list.
    /// </summary>
    internal static Sprite[]? Resolve(AssetLink<Sprite>[]? links) =>
        links is null ? null : [.. links.Select(link => link.Value)];
}

/// <summary>One face of a costume: eye and mouth frames at the body's size, the first of each at rest.</summary>
[DataAsset]
public sealed class CharacterFaceData
{
    public AssetLink<Sprite>[] eyeSprites = [];
    public Vector2 eyeOffset;
    public AssetLink<Sprite>[] mouthSprites = [];
    public Vector2 mouthOffset;

    public Sprite[] EyeSprites => CharacterCostumeData.Resolve(eyeSprites)!;
    public Vector2 EyeOffset => eyeOffset;
    public Sprite[] MouthSprites => CharacterCostumeData.Resolve(mouthSprites)!;
    public Vector2 MouthOffset => mouthOffset;
}

/// <summary>What each layered character of a script wears and shows, and the pictures for it.</summary>
public interface ICharacterAssetManager
{
    void RegisterCharacterInfo(string id, int characterId, string costume, string pose, string face);
    void RegisterCharacterCostume(string id, string costume, string pose, string face);
    void RegisterCharacterFace(string id, string face);
    void UpdateCharacterInfo(string id, int characterId, string costume, string pose, string face);
    void UpdateCharacterCostume(string id, string costume, string pose, string face);
    void UpdateCharacterPose(string id, string pose);
    void UpdateCharacterFace(string id, string face);
    Task<CharacterFaceData> GetFaceData(string id);
    Task<Sprite> GetPose(string id);
    Task<Sprite?> GetOverlay(string id);
    Task<Vector2> GetFacePosition(string id);
    Task AllRelease();
    bool ExistsId(string id);
    CharacterInfo? GetCharacterInfo(string id);
}

/// <inheritdoc/>
public sealed class CharacterAssetManager(IScenarioAssetManager assetManager) : ICharacterAssetManager
{
    public const string CharacterRootPath = "Views/Scenarios/Actors/";
    public const string AdvId = "04";

    /// <summary>
    /// The key is the script's own id for a character, not the number in CharacterId. It is
    /// compared ordinally, so "A" and "a" are two characters.
    /// </summary>
    readonly Dictionary<string, CharacterInfo> characterInfos = new(StringComparer.Ordinal);

    /// <summary>
    /// Character 1001 in costume "01" gives "Views/Scenarios/Actors/1001/10010401_body": the
    /// number, then AdvId, then the costume, with nothing between them.
    /// </summary>
    public static string GetCostumeAssetId(int characterId, string costume) =>
        $"{CharacterRootPath}{characterId}/" + Invariant("{0}{1}{2}_body", characterId, AdvId, costume);

    /// <summary>
    /// Follows the costume path's pattern with the face at the end: character 1001, costume "01"
    /// and face "02" end in "1001/10010401_face_02".
    /// </summary>
    public static string GetFaceAssetId(int characterId, string costume, string face) =>
        $"{CharacterRootPath}{characterId}/" + Invariant("{0}{1}{2}_face_{3}", characterId, AdvId, costume, face);

    static string Invariant(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    public void RegisterCharacterInfo(string id, int characterId, string costume, string pose, string face)
    {
        // A known id keeps its CharacterInfo object, so the history of earlier costumes and faces
        // survives a second registration.
        if (characterInfos.ContainsKey(id))
            UpdateCharacterInfo(id, characterId, costume, pose, face);
        else
            characterInfos[id] = new(characterId, costume, pose, face);
        // Comes last because RegisterAssets reads the stored look; called earlier it would ask for
        // the previous look's assets or find no id.
        RegisterAssets(id);
    }

    public void RegisterCharacterCostume(string id, string costume, string pose, string face)
    {
        UpdateCharacterCostume(id, costume, pose, face);
        RegisterAssets(id);
    }

    public void RegisterCharacterFace(string id, string face)
    {
        // Updating first also proves that the id exists, since Info throws for an unknown one.
        UpdateCharacterFace(id, face);
        var info = Info(id);
        // A new face needs only its own data. The path takes the costume that is current now, so a
        // costume change has to be registered before the faces that belong to it.
        assetManager.RegisterLoadInfo(
            ScenarioDefine.AssetType.CharacterFace,
            GetFaceAssetId(info.CharacterId, info.CurrentCostume, face)
        );
    }

    public void UpdateCharacterInfo(string id, int characterId, string costume, string pose, string face)
    {
        var info = Info(id);
        (info.CharacterId, info.CurrentCostume, info.CurrentPose, info.CurrentFace) = (
            characterId,
            costume,
            pose,
            face
        );
        // The costume is passed explicitly, and a pair already in the history adds nothing.
        info.AddHistory(costume, face);
    }

    public void UpdateCharacterCostume(string id, string costume, string pose, string face)
    {
        var info = Info(id);
        (info.CurrentCostume, info.CurrentPose, info.CurrentFace) = (costume, pose, face);
    }

    /// <summary>
    /// Nothing is loaded here, because the costume data holds the body pictures of its poses.
    /// </summary>
    public void UpdateCharacterPose(string id, string pose) => Info(id).CurrentPose = pose;

    public void UpdateCharacterFace(string id, string face)
    {
        var info = Info(id);
        info.AddHistory(face);
        info.CurrentFace = face;
    }

    public async Task<CharacterFaceData> GetFaceData(string id)
    {
        var info = Info(id);
        var path = GetFaceAssetId(info.CharacterId, info.CurrentCostume, info.CurrentFace);
        // A missing resource and one of another type both turn into null through the cast, so
        // either ends in the same exception with the path in its text.
        return await assetManager.GetResource(ScenarioDefine.AssetType.CharacterFace, path) as CharacterFaceData
            ?? throw new ScenarioException($"Cannot load the face data. path:{path}");
    }

    public async Task<Sprite> GetPose(string id)
    {
        var costume = await GetCostumeData(id);
        // Pose "03" of character 1001 in costume "01" looks for "10010401_03_body". The look is
        // read after the load, so a pose changed in the meantime is the one searched for.
        var name = PictureName(Info(id), "body");
        return Array.Find(costume.BodySprites, sprite => PictureNameOf(sprite) == name)
            ?? throw new ScenarioException($"There is no picture for the pose. name:{name}");
    }

    public async Task<Sprite?> GetOverlay(string id)
    {
        var costume = await GetCostumeData(id);
        var name = PictureName(Info(id), "overlay");
        // Unlike a missing body, a missing overlay is no error: a costume without overlays and a
        // pose without one both give null.
        return costume.OverlaySprites is { } overlays
            ? Array.Find(overlays, sprite => PictureNameOf(sprite) == name)
            : null;
    }

    public async Task<Vector2> GetFacePosition(string id) => (await GetCostumeData(id)).FacePosition;

    public Task AllRelease()
    {
        // Every lookup that goes through Info throws after this until the id is registered again.
        characterInfos.Clear();
        return Task.CompletedTask;
    }

    public bool ExistsId(string id) => characterInfos.ContainsKey(id);

    /// <summary>
    /// Gives null for an unknown id instead of throwing, and otherwise the live object, which later
    /// updates go on changing. CharacterInfoLogger takes a snapshot for that reason.
    /// </summary>
    public CharacterInfo? GetCharacterInfo(string id) => characterInfos.GetValueOrDefault(id);

    public async Task<CharacterCostumeData> GetCostumeData(string id)
    {
        var info = Info(id);
        var path = GetCostumeAssetId(info.CharacterId, info.CurrentCostume);
        return await assetManager.GetResource(ScenarioDefine.AssetType.CharacterCostume, path) as CharacterCostumeData
            ?? throw new ScenarioException($"Cannot load the costume data. path:{path}");
    }

    /// <summary>A picture's texture is named by its path; the name compared is the file's.</summary>
    static string PictureNameOf(Sprite sprite) => sprite.Texture.Name[(sprite.Texture.Name.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Any kind other than "body" gives the overlay's name, so the two must stay the only kinds
    /// passed in.
    /// </summary>
    static string PictureName(CharacterInfo info, string kind) =>
        Invariant(
            kind == "body" ? "{0}{1}{2}_{3}_body" : "{0}{1}{2}_{3}_overlay",
            info.CharacterId,
            AdvId,
            info.CurrentCostume,
            info.CurrentPose
        );

    CharacterInfo Info(string id) =>
        characterInfos.GetValueOrDefault(id)
        ?? throw new ScenarioException("The specified ID is not registered id:" + id);

    /// <summary>
    /// Asks for the costume and the face of the current look, the two assets from which the Get
    /// methods draw.
    /// </summary>
    void RegisterAssets(string id)
    {
        var info = Info(id);
        assetManager.RegisterLoadInfo(
            ScenarioDefine.AssetType.CharacterCostume,
            GetCostumeAssetId(info.CharacterId, info.CurrentCostume)
        );
        assetManager.RegisterLoadInfo(
            ScenarioDefine.AssetType.CharacterFace,
            GetFaceAssetId(info.CharacterId, info.CurrentCostume, info.CurrentFace)
        );
    }
}
