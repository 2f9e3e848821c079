/*
 * Builds one pilot in the constructor and answers nearly every property by reading through to it,
 * so the values follow that pilot and are not copies. Callers either give the levels themselves or
 * use CreateUserCharacterParameter, which takes them from the player's record and the rarity from
 * master data. Only the release flag is held apart from the pilot, and SkillLevel is never set.
 */
using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.CharacterCommon;

/// <summary>A character in brief: the pilot without cards or option effects, and their first passive skill.</summary>
public sealed class CharacterParameter
{
    /// <param name="rank">The rarity that the pilot is built at.</param>
    public CharacterParameter(
        int characterId,
        int level,
        int rank,
        int overLimitLevel,
        int awakeningLevel,
        int linkSystemLevel,
        int passiveSkillLevel_1,
        int passiveSkillLevel_2,
        bool isRelease
    )
    {
        // The eight zeros and the null go by position and fill the places this brief form leaves
        // empty, so a change to the factory's parameters must be matched here one by one.
        PilotParameter = new PilotParameterFactory().Create(
            characterId,
            level,
            rank,
            overLimitLevel,
            awakeningLevel,
            linkSystemLevel,
            passiveSkillLevel_1,
            passiveSkillLevel_2,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            0,
            null
        );
        IsRelease = isRelease;
    }

    public PilotParameter PilotParameter { get; }

    public CharacterParameterBase CharacterParameterBase => PilotParameter;

    public CharacterParamMaster CharacterParamMaster => PilotParameter.CharacterParamMaster;

    /// <summary>
    /// The skill id, name, description and SkillLevel1 all come from this first skill; of the
    /// second only the level is shown.
    /// </summary>
    public PassiveSkillMaster PassiveSkillMaster => PilotParameter.PassiveSkill_1;

    public bool IsRelease { get; }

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

    /// <summary>
    /// Read from the skill's row, not from the level given to the constructor.
    /// </summary>
    public int SkillLevel1 => PassiveSkillMaster.Level;

    public int SkillLevel2 => PilotParameter.PassiveSkill_2.Level;

    /// <summary>As the player has raised the character; as new, if the player does not own them.</summary>
    public static CharacterParameter CreateUserCharacterParameter(int characterId)
    {
        var source = UnitSource.Current;
        var rarity = source.Master.CharacterParamMasterTable.FindByCharacterId(characterId).Rarity;
        // A character with no record takes the levels of a new UnitGrowth, so there is no null to
        // handle below.
        var growth = source.FindOwnedPilot(characterId) is { } owned ? UnitGrowth.Of(owned) : new();
        // Awakening is 0 even for an owned character, and the release flag is true even for one
        // not owned, so it cannot be used to tell ownership.
        return new(
            characterId,
            growth.Level,
            rarity,
            growth.OverLimitLevel,
            awakeningLevel: 0,
            growth.LinkSystemLevel,
            growth.PassiveSkillLevel_1,
            growth.PassiveSkillLevel_2,
            isRelease: true
        );
    }
}
