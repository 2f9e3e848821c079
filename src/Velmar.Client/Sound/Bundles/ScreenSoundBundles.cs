using Velmar.Apis.Home;
using static Velmar.Sounds.SoundFilePath;

namespace Velmar.Sounds;

/// <summary>The sounds of the gacha screens.</summary>
public sealed class PulvoSoundBundle : SoundBundleBase
{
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
    readonly SoundFilePath[] bgmPaths =
    [
        .. bgmContents.Select(content => Bgm(BgmResolver.GetCueNameFromBgmId(content.ContentId))),
    ];

    public override IEnumerable<SoundFilePath> BgmPaths => bgmPaths;
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => [];
}

/// <summary>The sounds of a screen with a host, whose lines are all in one sheet.</summary>
public abstract class HostedSoundBundle(string sheet, SoundFilePath[]? bgm = null, SoundFilePath[]? se = null)
    : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => bgm ?? [];
    public override IEnumerable<SoundFilePath> SePaths => se ?? [];
    public override IEnumerable<SoundFilePath> VoicePaths => [SystemVoice(sheet)];

    public string GetCueSheet() => VoicePaths.First().CueSheetName;

    /// <summary>The line that the host says when tapped.</summary>
    public string GetCueName(int voiceId) => $"{GetCueSheet()}_CharacterTap_{voiceId}";
}

/// <summary>The sounds of the exchange.</summary>
public sealed class ExchangeSoundBundle()
    : HostedSoundBundle("VoiceShop", [Bgm("Bgm_M001")], [SystemSe("SeExchange"), SystemSe("SePulvo")]);

/// <summary>The voice of the mission screen's host.</summary>
public sealed class MissionSoundBundle() : HostedSoundBundle("VoiceMission");

/// <summary>The voice of the beginner missions' host.</summary>
public sealed class BeginnerMissionSoundBundle() : HostedSoundBundle("VoiceBeginnerMission");

/// <summary>The voice that presents the login bonus.</summary>
public sealed class LoginBonusSoundBundle : SoundBundleBase
{
    public override IEnumerable<SoundFilePath> BgmPaths => [];
    public override IEnumerable<SoundFilePath> SePaths => [];
    public override IEnumerable<SoundFilePath> VoicePaths => [SystemVoice("VoiceLoginBonus")];

    public string GetCueSheet() => VoicePaths.First().CueSheetName;

    public string GetBonusCueName() => "VoiceLoginBonus_Bonus_Get";

    public string GetNextBonusCueName() => "VoiceLoginBonus_Bonus_Next";
}
