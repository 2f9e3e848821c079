namespace Velmar.Sounds;

/// <summary>The samples that the sound options play.</summary>
public sealed class OptionSoundBundle : SoundBundleBase
{
    static readonly CharacterId characterId = CharacterId.FromFullID(1001001);

    readonly string cueName = BgmResolver.FavoriteBgmCue;

    public override IEnumerable<SoundFilePath> BgmPaths => [SoundFilePath.Bgm(cueName)];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths =>
        [
            SoundFilePath.CharacterVoice(VoiceSheets.Battle(characterId.PersonId)),
            SoundFilePath.CharacterVoice(GetSampleVoiceCueSheetName()),
        ];

    public string GetSampleBgmCueName() => cueName;

    public string GetSampleVoiceCueSheetName() => VoiceSheets.Battle(characterId.PersonId, characterId.CostumeId);

    public string GetSampleVoiceCueName() => "VoiceBattle_QuestStart_Normal";
}
