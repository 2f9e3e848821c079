using Velmar.Database.Homes;
using Velmar.Database.Texts.Characters;
using Velmar.Voices;

namespace Velmar.Database.Character;

/// <summary>A line that a character speaks outside battle.</summary>
/// <param name="voiceCategory">A <see cref="VoiceInductionCategory"/>.</param>
/// <param name="voiceId">Names its sound cue.</param>
/// <param name="timeCategory">A <see cref="VoiceTimeCategoryType"/>.</param>
/// <param name="startTime">The date from which it is spoken; both ends of the period count.</param>
/// <param name="priority">Its weight in the home screen's draw.</param>
[Master]
public sealed partial class CharacterVoiceMaster(
    [Key, Index, References<CharacterParamMaster>(IsRequired = true, Check = "ValidateCharacterId")] int characterId,
    [Key, References<VoiceCategoryMaster>(IsRequired = true, Check = "ValidateVoiceCategory")] int voiceCategory,
    [Key, NamesNothing("the voice line's number within its category")] int voiceId,
    [References<CharacterVoiceTextMaster>(IsRequired = true, Check = "ValidateVoiceText")] string voiceTextKey,
    int timeCategory,
    string startTime,
    string endTime,
    int priority
)
{
    public void Validate(RecordValidator<CharacterVoiceMaster> validator) => ValidateTime(validator);

    void ValidateTime(RecordValidator validator)
    {
        validator.CheckCondition(Enum.IsDefined((VoiceTimeCategoryType)TimeCategory));
        validator.CheckDate(StartTime);
        validator.CheckDate(EndTime);
    }
}

/// <summary>The text keys of a pilot's cut-ins, by moment of the battle.</summary>
[Master]
public sealed partial class PilotCutinTextGroupMaster(
    [Key] int id,
    string battleStart,
    string skill_1,
    string skill_2,
    string extraSkill,
    string linkSystemLevel_1,
    string linkSystemLevel_2,
    string linkSystemLevel_3,
    string bossStart
);
