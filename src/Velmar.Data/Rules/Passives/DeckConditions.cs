/*
 * Judges a passive effect in two independent tests: Triggers searches the whole deck to see
 * whether it fires, while Admits checks only the one Arv and character passed in.
 */
using Velmar.Database.ARV;
using Velmar.Database.Character;

namespace Velmar.Battles;

/// <summary>
/// Triggers and target conditions as they stand outside battle: no event happens, nobody has a status, and every test of
/// HP compares 0 with 0, and so holds.
/// </summary>
public sealed class DeckConditions(IEnumerable<ArvParamMaster?> arvs, IEnumerable<CharacterParamMaster?> characters)
{
    /// <summary>
    /// A null Arv or character equals no value, so it fails Frame, Attribute and Belongs but still
    /// passes None and the HP types. Any unlisted type rejects the target.
    /// </summary>
    public static bool Admits(PassiveSkillEffectData effect, ArvParamMaster? arv, CharacterParamMaster? character) =>
        effect.TargetConditions.All(condition =>
            condition.Type switch
            {
                ETargetConditionsType.Frame => arv?.FrameId == condition.Value,
                ETargetConditionsType.Attribute => arv?.AttributeType == condition.Value,
                ETargetConditionsType.Belongs => character?.BelongId == condition.Value,
                var other => other
                    is ETargetConditionsType.None
                        or ETargetConditionsType.UpperHp
                        or ETargetConditionsType.LowerHp,
            }
        );

    /// <summary>
    /// One match anywhere is enough and null entries never match: frames null, 2 and 5 satisfy
    /// PlayerFrame 5. An unlisted type fails the whole effect, even if its other trigger holds.
    /// </summary>
    public bool Triggers(PassiveSkillEffectData effect) =>
        effect.Triggers.All(trigger =>
            trigger.Type switch
            {
                ESkillTriggerType.PlayerFrame => arvs.Any(arv => arv?.FrameId == trigger.Value),
                ESkillTriggerType.PlayerBelongs => characters.Any(character => character?.BelongId == trigger.Value),
                ESkillTriggerType.MoreThanSelfHp
                or ESkillTriggerType.LessThanSelfHp
                or ESkillTriggerType.OnceLessThanSelfHp => true,
                var other => other == ESkillTriggerType.None,
            }
        );
}
