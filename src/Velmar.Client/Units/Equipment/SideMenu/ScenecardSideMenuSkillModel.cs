using Velmar.Decks;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>
/// Which of the pilot's skills there are, which of its link skills the unit's link level switches on, and the cards
/// being tried on. Without a pilot every flag is false.
/// </summary>
public sealed class ScenecardSideMenuSkillModel(DeckUnitData unit)
{
    readonly ReactiveProperty<List<ScenecardParameter>> equippedSceneCards = new([]);

    public DeckPilotData PilotData => unit.PilotData;

    public PilotParameter? Pilot => HasPilot ? unit.Pilot : null;

    public bool HasPilot => unit.PilotData.HasData && unit.Pilot is not null;

    public bool HasPilotPassiveSkill_1 => HasPilot && IsSet(unit.Pilot!.PassiveSkill_1);

    public bool HasPilotPassiveSkill_2 => HasPilot && IsSet(unit.Pilot!.PassiveSkill_2);

    public bool HasPilotLinkSkill_1 => HasPilot && IsSet(unit.Pilot!.LinkSystemPassiveSkill_1);

    public bool HasPilotLinkSkill_2 => HasPilot && IsSet(unit.Pilot!.LinkSystemPassiveSkill_2);

    public bool HasPilotLinkSkill_3 => HasPilot && IsSet(unit.Pilot!.LinkSystemPassiveSkill_3);

    public bool IsPilotLinkSkillActive_1 => HasPilot && unit.LinkSystemLevel > 0;

    public bool IsPilotLinkSkillActive_2 => HasPilot && unit.LinkSystemLevel > 1;

    public bool IsPilotLinkSkillActive_3 => HasPilot && unit.LinkSystemLevel > 2;

    public ReadOnlyReactiveProperty<List<ScenecardParameter>> EquippedSceneCards => equippedSceneCards;

    public void UpdateEquippedSceneCards(List<ScenecardParameter> cards) => equippedSceneCards.Value = cards;

    static bool IsSet(Database.Skill.PassiveSkillMaster? skill) => skill is { PassiveSkillId: > 0 };
}
