using Stowmere;
using Velmar.Database;
using Velmar.Saves;

namespace Velmar.Sounds;

/// <summary>The title screen's music, and the voice that calls the title.</summary>
public sealed class TopSoundBundle : SoundBundleBase
{
    readonly List<SoundFilePath> voicePaths = [];

    public override IEnumerable<SoundFilePath> BgmPaths => [SoundFilePath.Bgm("Bgm_M117")];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => voicePaths;

    /// <summary>The person whose title call every device has.</summary>
    readonly int defaultCharacterId = 2001;

    public string GetTitleCallCueName() => "VoiceTitle_TitleCall";

    /// <summary>Loads the bundle with any pilot's title call that is on the device already, or the default one.</summary>
    public void RegisterDownloadedVoiceAtRandom(IAssetManager assetManager)
    {
        var candidates = EnvironmentUserList.Saved.UseAssetBundleLoad
            ? DatabaseManager.Instance.CharacterParamMasterTable.All
            : default;
        voicePaths.Clear();
        voicePaths.Add(
            candidates
                .Shuffle()
                .Select(character => TitleCall(character.PersonId))
                .FirstOrDefault(
                    call =>
                        call.Files.All(file => assetManager.ExistsInCatalog(file) && assetManager.HasDownloaded(file)),
                    TitleCall(defaultCharacterId)
                )
        );
        LoadAndRegister(assetManager);
    }

    static SoundFilePath TitleCall(int personId) => SoundFilePath.CharacterVoice(VoiceSheets.Title(personId));
}
