namespace Velmar.Battles;

/// <summary>The look of a number over a unit: by compatibility, or a heal.</summary>
public enum ENumberStyle
{
    Normal = 10,
    Weak = 20,
    SuperWeak = 30,
    Resist = 40,
    Heal = 50,
}

/// <summary>One number or battle word to show over a unit, after a delay of battle time.</summary>
public sealed class NumberPerformerModel
{
    /// <summary>The marks a model carries beside its digits.</summary>
    [Flags]
    public enum ETag
    {
        None = 0,
        Weak = 1,
        SuperWeak = 2,
        Resist = 4,
        Critical = 8,
    }

    public int amount;
    public ENumberStyle style = ENumberStyle.Normal;
    public float delay;
    public DamageHitType hitType;
    public bool isCritical;
    public string? overrideText;

    public static NumberPerformerModel ConvertFromDamage(BattleDamage damage, float delay) =>
        new()
        {
            amount = damage.HpDamageAmount,
            style = StyleOf(damage),
            hitType = damage.HitType,
            isCritical = damage.IsCritical,
            delay = delay,
        };

    public static NumberPerformerModel PursuitConvertFromData(BattleDamage damage, float delay) =>
        new()
        {
            amount = damage.PursuitDamage,
            style = StyleOf(damage),
            delay = delay + 0.3f,
        };

    public static NumberPerformerModel CreateForRecovery(int recovery, float delay) =>
        new()
        {
            amount = recovery,
            style = ENumberStyle.Heal,
            delay = delay,
        };

    public static NumberPerformerModel CreateGuts(float delay) => Word("GUTS", delay);

    public static NumberPerformerModel CreateNoAction(float delay) => Word("STUN", delay);

    public static NumberPerformerModel CreateNoEffect(float delay) => Word("NO EFFECT", delay);

    /// <summary>Every damaged position's numbers, positions in the order they first appear.</summary>
    public static Dictionary<EUnitPosition, List<NumberPerformerModel>> ConvertFromData(BattleDamage[] damages)
    {
        var byPosition = new Dictionary<EUnitPosition, List<NumberPerformerModel>>();
        foreach (var damage in damages)
        {
            if (!byPosition.TryGetValue(damage.DamagedUnit, out var models))
                byPosition[damage.DamagedUnit] = models = [];
            models.Add(ConvertFromDamage(damage, 0));
        }
        return byPosition;
    }

    /// <summary>The word shown in place of digits: an override, or what the hit came to.</summary>
    public string GetText() =>
        !string.IsNullOrEmpty(overrideText)
            ? overrideText
            : hitType switch
            {
                DamageHitType.Miss => "MISS",
                DamageHitType.Barrier => "GUARD",
                DamageHitType.Avoidance => "DODGE",
                _ => "",
            };

    public ETag Tags =>
        style switch
        {
            ENumberStyle.Weak => ETag.Weak,
            ENumberStyle.SuperWeak => ETag.SuperWeak,
            ENumberStyle.Resist => ETag.Resist,
            _ => ETag.None,
        } | (isCritical ? ETag.Critical : ETag.None);

    /// <summary>Digits show for any damage, and for any heal, even one of nothing.</summary>
    public bool ShowsDigits => style == ENumberStyle.Heal ? amount >= 0 : amount >= 1;

    /// <summary>A word shows only where no digits do, and never on a heal.</summary>
    public bool ShowsWord => GetText() is not "" && (style == ENumberStyle.Heal ? amount < 0 : amount < 1);

    static NumberPerformerModel Word(string text, float delay) => new() { overrideText = text, delay = delay };

    static ENumberStyle StyleOf(BattleDamage damage) =>
        damage.CompatibilityType.CombineWithWeaponCompatibility(damage.WeaponCompatibilityType) switch
        {
            ECombinedCompatibilityType.Resist => ENumberStyle.Resist,
            ECombinedCompatibilityType.Weak => ENumberStyle.Weak,
            ECombinedCompatibilityType.SuperWeak => ENumberStyle.SuperWeak,
            _ => ENumberStyle.Normal,
        };
}
