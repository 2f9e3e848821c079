/*
 * Lists the voice sheets of particular pilots for the home screen, the deck, training, the
 * battle's result and draws, the result adding its effects. Four of the bundles keep a list that
 * their registering methods hand to ReplaceVoices with the sheets now wanted; PulvoDrawSoundBundle
 * fixes its list in the constructor instead. The static methods turn a full pilot id into a
 * sheet's name by way of CharacterId and VoiceSheets, so a caller can ask for the same sheet that
 * was registered.
 */
using Stowmere;
using Velmar.Apis.Pulvo;

namespace Velmar.Sounds;

/// <summary>The voice of the pilot on the home screen.</summary>
public sealed class HomeSoundBundle : SoundBundleBase
{
    readonly List<SoundFilePath> voicePaths = [];

    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    /// <summary>
    /// Read from the user's data at each use, so the sheet's name follows a new favourite at once,
    /// but the registered voices do so only when RegisterFavoriteCharacter is called again.
    /// </summary>
    static int FavoriteCharacterId => UserDataCache.Instance.UserData.CommonUserParameter.FavoriteCharaId;

    public static string GetFavoriteCharacterCueSheetName() => GetCueSheetName(FavoriteCharacterId);

    public static string GetCueSheetName(int characterId) => VoiceSheets.Home(CharacterId.FromFullID(characterId));

    public string GetCueName(int voiceId) => $"VoiceHome_CharacterTap_{voiceId}";

    public void RegisterFavoriteCharacter(IAssetManager assetManager) =>
        ResisterCharacterId(assetManager, FavoriteCharacterId);

    public void ResisterCharacterId(IAssetManager assetManager, int characterId) =>
        RegisterSounds(assetManager, CharacterId.FromFullID(characterId));

    /// <summary>
    /// Asks for two sheets, the person's base costume and the costume given; for a pilot in the
    /// base costume both are the same.
    /// </summary>
    public void RegisterSounds(IAssetManager assetManager, CharacterId targetCharacterId) =>
        ReplaceVoices(
            voicePaths,
            assetManager,
            VoiceSheets.Home(new(targetCharacterId.PersonId, VoiceSheets.BaseCostume)),
            VoiceSheets.Home(targetCharacterId)
        );
}

/// <summary>The voice of the pilot who has just been put in a deck.</summary>
public sealed class DeckSoundBundle : SoundBundleBase
{
    readonly List<SoundFilePath> voicePaths = [];

    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    public static string GetSheetName(int characterId) => VoiceSheets.Deck(CharacterId.FromFullID(characterId));

    /// <summary>
    /// The cue has the same name for each pilot; the sheet from GetSheetName decides whose voice is
    /// heard.
    /// </summary>
    public string GetCueName(int voiceId) => "VoiceDeck_Edit";

    public void RegisterCharacter(IAssetManager assetManager, int characterId) =>
        ReplaceVoices(voicePaths, assetManager, GetSheetName(characterId));
}

/// <summary>The voice of the pilot who is being trained.</summary>
public sealed class CharacterGrowingSoundBundle : SoundBundleBase
{
    readonly List<SoundFilePath> voicePaths = [];

    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    /// <summary>
    /// Sheet and cue are returned together because the cue's name alone does not say which pilot
    /// speaks.
    /// </summary>
    public static (string Sheet, string Cue) GetLevelUpCueSheetCueName(int characterId) =>
        (SheetOf(characterId), "VoiceUnit_LevelUp");

    public static (string Sheet, string Cue) GetLinkLevelCueSheetCueName(int characterId) =>
        (SheetOf(characterId), "VoiceUnit_LinkLevelUp");

    public static (string Sheet, string Cue) GetOverLimitCueSheetCueName(int characterId) =>
        (SheetOf(characterId), "VoiceUnit_BreakThroughLimit");

    /// <summary>
    /// One sheet covers the level, link level and limit cues, so a single registration serves all
    /// three.
    /// </summary>
    public void RegisterCharacter(IAssetManager assetManager, int characterId) =>
        ReplaceVoices(voicePaths, assetManager, SheetOf(characterId));

    /// <summary>
    /// The costume is dropped, so ids that differ only in costume share one sheet.
    /// </summary>
    static string SheetOf(int characterId) => VoiceSheets.Unit(CharacterId.FromFullID(characterId).PersonId);
}

/// <summary>The effects of the battle's result, and the voices of the pilots who may gain a level there.</summary>
public sealed class BattleResultSoundBundle : SoundBundleBase
{
    readonly List<SoundFilePath> voicePaths = [];

    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths =>
        [SoundFilePath.SystemSe("SeBattleResult"), SoundFilePath.SystemSe("SePulvo")];
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    /// <summary>
    /// Passed on to the training bundle, so a level gained in battle uses the same sheet and cue as
    /// one gained in training.
    /// </summary>
    public static (string Sheet, string Cue) GetLevelUpCueSheetCueName(int characterId) =>
        CharacterGrowingSoundBundle.GetLevelUpCueSheetCueName(characterId);

    /// <summary>
    /// Sheets go by person here, so two ids of one person in different costumes hand the same name
    /// to ReplaceVoices twice.
    /// </summary>
    public void RegisterVoice(IAssetManager assetManager, IEnumerable<int> characterIds) =>
        ReplaceVoices(voicePaths, assetManager, characterIds.Select(id => GetLevelUpCueSheetCueName(id).Sheet));
}

/// <summary>The voices of the pilots who have just been drawn or received.</summary>
public sealed class PulvoDrawSoundBundle : SoundBundleBase
{
    /// <summary>
    /// Packages of other categories are left out; a draw without a pilot gives a bundle with no
    /// voices.
    /// </summary>
    public PulvoDrawSoundBundle(DrawData drawData)
        : this(
            drawData
                .ContentPackageList.Where(package => package.ContentCategory == (int)ContentCategory.Pilot)
                .Select(package => package.ContentId)
        ) { }

    public PulvoDrawSoundBundle(CharacterId characterId)
        : this([characterId.FullID]) { }

    /// <summary>
    /// Distinct compares full ids, so a pilot drawn twice is listed once, while two costumes of one
    /// person each keep their place.
    /// </summary>
    PulvoDrawSoundBundle(IEnumerable<int> characterIds) =>
        voicePaths = [.. characterIds.Distinct().Select(GetSheetName).Select(SoundFilePath.CharacterVoice)];

    readonly SoundFilePath[] voicePaths;

    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    /// <summary>
    /// The whole id goes in, costume included, unlike the training voices, which go by person
    /// alone.
    /// </summary>
    public static string GetSheetName(int characterId) => VoiceSheets.Pulvo(CharacterId.FromFullID(characterId));
}
