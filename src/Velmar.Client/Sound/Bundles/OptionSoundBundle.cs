/*
 * Settles its sample sheets once, in the constructor: the dress-up data's music, and two battle
 * voice sheets of one fixed pilot. The inherited load and release methods walk those lists, so the
 * cues that the getters name can sound only after the bundle is loaded. Music chosen later needs a
 * new bundle.
 */
using Velmar.Homes;
using Velmar.Networks;

namespace Velmar.Sounds;

/// <summary>The samples that the sound options play: the player's favourite music, and a pilot's line.</summary>
public sealed class OptionSoundBundle : SoundBundleBase
{
    readonly List<SoundFilePath> bgmPaths = [];
    readonly List<SoundFilePath> sePaths = [];
    readonly List<SoundFilePath> voicePaths = [];
    readonly DressupRepository dressupRepository = new(RequestFactory.Instance);
    readonly CharacterId characterId;
    readonly string cueName;

    public OptionSoundBundle()
    {
        characterId = CharacterId.FromFullID(1001001);
        cueName = BgmResolver.GetCueNameFromBgmId(dressupRepository.GetDressupData().BgmId);
        bgmPaths.Add(SoundFilePath.Bgm(cueName));
        voicePaths.Add(SoundFilePath.CharacterVoice(VoiceSheets.Battle(characterId.PersonId)));
        // GetSampleVoiceCueSheetName gives this same name, so the two must change together. Person
        // 7 in costume 2 would give VoiceBattle_0007_002.
        voicePaths.Add(SoundFilePath.CharacterVoice(VoiceSheets.Battle(characterId.PersonId, characterId.CostumeId)));
    }

    public override IEnumerable<SoundFilePath> BgmPaths => bgmPaths;
    public override IEnumerable<SoundFilePath> SePaths => sePaths;
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    public string GetSampleBgmCueName() => cueName;

    public string GetSampleVoiceCueSheetName() => VoiceSheets.Battle(characterId.PersonId, characterId.CostumeId);

    public string GetSampleVoiceCueName() => "VoiceBattle_QuestStart_Normal";
}
