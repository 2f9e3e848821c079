/*
 * Lists, screen by screen, the cue sheets that the load, download and release methods of
 * SoundBundleBase walk. The lists are fixed, except in the dress-up editor's bundle, which works
 * its music out from the contents it is given. Bundles with a host's voice also supply the sheet
 * and cue names for playing it, which work only once the bundle's voices are registered.
 */
using Velmar.Apis.Home;
using static Velmar.Sounds.SoundFilePath;

namespace Velmar.Sounds;

/// <summary>The sounds of the gacha screens.</summary>
public sealed class PulvoSoundBundle : SoundBundleBase
{
    /// <summary>
    /// Loading registers all three sheets together. Releasing skips one that is the player's
    /// favourite, as SoundBundleBase.ReleaseBgm does for each bundle here.
    /// </summary>
    public override IEnumerable<SoundFilePath> BgmPaths => [Bgm("Bgm_M048"), Bgm("Bgm_M124"), Bgm("Bgm_M046")];
    public override IEnumerable<SoundFilePath> SePaths => [SystemSe("SePulvo")];
    public override IEnumerable<SoundFilePath> VoicePaths => [];
}

/// <summary>The sounds of the quest screens.</summary>
public sealed class QuestSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths =>
        [Bgm("Bgm_M015"), Bgm("Bgm_M043"), Bgm("Bgm_M053"), Bgm("Bgm_M078")];
    public override IEnumerable<SoundFilePath> SePaths => [SystemSe("SeQuest")];
    public override IEnumerable<SoundFilePath> VoicePaths => [];
}

/// <summary>The music of the story screens.</summary>
public sealed class StorySoundBundle : SoundBundleBase
{
    /// <summary>
    /// PulvoSoundBundle lists this sheet too, and sheets are registered and removed by name, so
    /// mind the order when one screen gives way to the other.
    /// </summary>
    public override IEnumerable<SoundFilePath> BgmPaths => [Bgm("Bgm_M046")];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => [];
}

/// <summary>The effects of the unit screens.</summary>
public sealed class UnitSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [SystemSe("SeUnit")];
    public override IEnumerable<SoundFilePath> VoicePaths => [];
}

/// <summary>Every piece of music that the dress-up editor offers.</summary>
public sealed class DressupEditSoundBundle(IEnumerable<FavoriteContentData> bgmContents) : SoundBundleBase
{
    /// <summary>
    /// The spread runs the query once, at construction, so loading and releasing see the same
    /// sheets even if the source sequence changes afterwards. An empty sequence gives a bundle that
    /// loads nothing.
    /// </summary>
    readonly SoundFilePath[] bgmPaths =
    [
        .. bgmContents.Select(content => Bgm(BgmResolver.GetCueNameFromBgmId(content.ContentId))),
    ];

    public override IEnumerable<SoundFilePath> BgmPaths => bgmPaths;
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => [];
}

/// <summary>The sounds of the exchange.</summary>
public sealed class ExchangeSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => [Bgm("Bgm_M001")];
    /// <summary>
    /// SePulvo is also PulvoSoundBundle's sheet, and releasing either bundle asks SoundManager to
    /// remove it by that name.
    /// </summary>
    public override IEnumerable<SoundFilePath> SePaths => [SystemSe("SeExchange"), SystemSe("SePulvo")];
    public override IEnumerable<SoundFilePath> VoicePaths => [SystemVoice("VoiceShop")];

    /// <summary>
    /// Must equal the sheet in VoicePaths, since registration takes its name from the last part of
    /// the path.
    /// </summary>
    public string GetCueSheet() => "VoiceShop";

    /// <summary>The line that the host says when tapped.</summary>
    public string GetCueName(int voiceId) => $"VoiceShop_CharacterTap_{voiceId}";
}

/// <summary>The voice of the mission screen's host.</summary>
public sealed class MissionSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => [SystemVoice("VoiceMission")];

    public string GetCueSheet() => "VoiceMission";

    /// <summary>
    /// The id goes in unpadded and unchecked: 3 gives VoiceMission_CharacterTap_3.
    /// </summary>
    public string GetCueName(int voiceId) => $"VoiceMission_CharacterTap_{voiceId}";
}

/// <summary>The voice of the beginner missions' host.</summary>
public sealed class BeginnerMissionSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => [SystemVoice("VoiceBeginnerMission")];

    public string GetCueSheet() => "VoiceBeginnerMission";

    /// <summary>
    /// Formed as in MissionSoundBundle, but with this sheet's own prefix, so it belongs with this
    /// class's GetCueSheet.
    /// </summary>
    public string GetCueName(int voiceId) => $"VoiceBeginnerMission_CharacterTap_{voiceId}";
}

/// <summary>The voice that presents the login bonus.</summary>
public sealed class LoginBonusSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => [SystemVoice("VoiceLoginBonus")];

    public string GetCueSheet() => "VoiceLoginBonus";

    public string GetBonusCueName() => "VoiceLoginBonus_Bonus_Get";

    /// <summary>
    /// Comes from the same sheet as the bonus cue, so a single load serves both lines.
    /// </summary>
    public string GetNextBonusCueName() => "VoiceLoginBonus_Bonus_Next";
}
