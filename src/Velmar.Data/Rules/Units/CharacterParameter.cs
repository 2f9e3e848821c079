using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.CharacterCommon;

/// <summary>A character in brief: the pilot without cards or option effects, and their first passive skill.</summary>
public sealed class CharacterParameter(int characterId, UnitGrowth growth, bool isRelease, int? rarity = null)
{
    public PilotParameter PilotParameter { get; } =
        new PilotParameterFactory().Create(
            characterId,
            growth with
            {
                OptionEffectIds = null,
                CreatedAt = null,
            },
            rarity: rarity
        );

    public CharacterParameterBase CharacterParameterBase => PilotParameter;

    public CharacterParamMaster CharacterParamMaster => PilotParameter.CharacterParamMaster;

    public PassiveSkillMaster PassiveSkillMaster => PilotParameter.PassiveSkill_1;

    public bool IsRelease => isRelease;

    public int CharacterId => PilotParameter.CharacterId;

    public string CharacterName => PilotParameter.Name;

    public int Level => PilotParameter.Level;

    public int Rarity => PilotParameter.Rarity;

    public int OverLimitLevel => PilotParameter.OverLimitLevel;

    public int StorySeries => PilotParameter.StorySeries;

    public int Attack => PilotParameter.Strength;

    public int SkillId => PassiveSkillMaster.PassiveSkillId;

    public string SkillName => GetText<PassiveSkillNameText>(PassiveSkillMaster.SkillNameKey);

    public string SkillDescription => GetText<PassiveSkillCommentText>(PassiveSkillMaster.SkillCommentKey);

    /// <summary>Not raised by anything: always 0. The levels of the two passive skills are below.</summary>
    public int SkillLevel { get; }

    public int SkillLevel1 => PassiveSkillMaster.Level;

    public int SkillLevel2 => PilotParameter.PassiveSkill_2.Level;

    /// <summary>As the player has raised the character; as new, if the player does not own them.</summary>
    public static CharacterParameter CreateUserCharacterParameter(int characterId) =>
        new(
            characterId,
            UnitSource.Current.FindOwnedPilot(characterId) is { } owned ? UnitGrowth.Of(owned) : new(),
            isRelease: true
        );
}
