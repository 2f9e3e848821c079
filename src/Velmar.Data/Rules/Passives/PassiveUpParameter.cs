namespace Velmar.Battles;

/// <summary>What passive skills add to a unit's stats for a whole battle. Ratios are in ten-thousandths.</summary>
public record struct PassiveUpParameter
{
    public int ArvDifficulty { get; set; }

    public int PilotTechnique { get; set; }

    public int PilotStrengthRatio { get; set; }

    public int PilotStrengthValue { get; set; }

    public int PilotAgilityRatio { get; set; }

    public int PilotAgilityValue { get; set; }

    public int PilotBlow { get; set; }

    public int PilotSlash { get; set; }

    public int PilotShoot { get; set; }

    public int PilotBomb { get; set; }

    public int PilotCriticalRatio { get; set; }

    public int ArvHpRatio { get; set; }

    public int ArvHpValue { get; set; }

    public int ArvAttackRatio { get; set; }

    public int ArvAttackValue { get; set; }

    public int ArvDefenceRatio { get; set; }

    public int ArvAgilityRatio { get; set; }

    public int ArvAgilityValue { get; set; }

    public int ArvCriticalDamageRatio { get; set; }

    /// <summary>Adds every start-up effect of the skills, whatever its target, triggers and conditions.</summary>
    public void AddParameterRange(IEnumerable<PassiveSkillData> skills)
    {
        foreach (var effect in skills.SelectMany(skill => skill.Effects))
            AddParameter(effect);
    }

    /// <summary>For a stat with a flat and a percentage form, the first value picks the form and the second is the amount.</summary>
    public void AddParameter(PassiveSkillEffectData effect)
    {
        var (first, second, isFlat) = (effect.CustomizeValue_1, effect.CustomizeValue_2, effect.CustomizeValue_1 == 0);
        _ = effect.SkillEffectType switch
        {
            EPassiveSkillEffectType.ArvDifficulty => ArvDifficulty += first,
            EPassiveSkillEffectType.PilotTechnique => PilotTechnique += first,
            EPassiveSkillEffectType.PilotStrength => isFlat
                ? PilotStrengthValue += second
                : PilotStrengthRatio += second,
            EPassiveSkillEffectType.PilotAgility => isFlat ? PilotAgilityValue += second : PilotAgilityRatio += second,
            EPassiveSkillEffectType.PilotBlow => PilotBlow += first,
            EPassiveSkillEffectType.PilotSlash => PilotSlash += first,
            EPassiveSkillEffectType.PilotShoot => PilotShoot += first,
            EPassiveSkillEffectType.PilotBomb => PilotBomb += first,
            EPassiveSkillEffectType.PilotCriticalRatio => PilotCriticalRatio += first,
            EPassiveSkillEffectType.ArvHp => isFlat ? ArvHpValue += second : ArvHpRatio += second,
            EPassiveSkillEffectType.ArvAttack => isFlat ? ArvAttackValue += second : ArvAttackRatio += second,
            EPassiveSkillEffectType.ArvDefence => ArvDefenceRatio += first,
            EPassiveSkillEffectType.ArvAgility => isFlat ? ArvAgilityValue += second : ArvAgilityRatio += second,
            EPassiveSkillEffectType.ArvCriticalDamageRatio => ArvCriticalDamageRatio += first,
            _ => 0,
        };
    }
}

/// <summary>A boost to a unit's special gauge, in points. The battle neither makes nor reads one.</summary>
public readonly struct RageBoostAmounts(int apBoost)
{
    public readonly int apBoost = apBoost;
}
