using Velmar.Apis.Home;
using static Velmar.Sounds.SoundFilePath;

namespace Velmar.Sounds;

/// <summary>The sounds of the gacha screens.</summary>
public sealed class PulvoSoundBundle()
    : SoundBundleBase([Bgm("Bgm_M048"), Bgm("Bgm_M124"), Bgm("Bgm_M046")], [SystemSe("SePulvo")]);

/// <summary>The sounds of the quest screens.</summary>
public sealed class QuestSoundBundle()
    : SoundBundleBase([Bgm("Bgm_M015"), Bgm("Bgm_M043"), Bgm("Bgm_M053"), Bgm("Bgm_M078")], [SystemSe("SeQuest")]);

/// <summary>The music of the story screens.</summary>
public sealed class StorySoundBundle() : SoundBundleBase([Bgm("Bgm_M046")]);

/// <summary>The effects of the unit screens.</summary>
public sealed class UnitSoundBundle() : SoundBundleBase(se: [SystemSe("SeUnit")]);

/// <summary>Every piece of music that the dress-up editor offers.</summary>
public sealed class DressupEditSoundBundle(IEnumerable<FavoriteContentData> bgmContents)
    : SoundBundleBase(bgmContents.Select(content => Bgm(BgmResolver.GetCueNameFromBgmId(content.ContentId))));

/// <summary>The sounds of a screen with a host, whose lines are all in one sheet.</summary>
public abstract class HostedSoundBundle(string sheet, SoundFilePath[]? bgm = null, SoundFilePath[]? se = null)
    : SoundBundleBase(bgm, se, [SystemVoice(sheet)])
{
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
public sealed class LoginBonusSoundBundle() : SoundBundleBase(voice: [SystemVoice("VoiceLoginBonus")])
{
    public string GetCueSheet() => VoicePaths.First().CueSheetName;

    public string GetBonusCueName() => "VoiceLoginBonus_Bonus_Get";

    public string GetNextBonusCueName() => "VoiceLoginBonus_Bonus_Next";
}
