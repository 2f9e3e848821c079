using Velmar.Battles;

namespace Velmar.Timelines;

/// <summary>What the custom timeline tracks learn about the battle while a timeline plays.</summary>
public sealed partial class TimelineContext
{
    public static TimelineContext Instance { get; } = new();

    int timelineState;

    public BattleLocator? Locator { get; set; }

    /// <summary>Position whose unit supplies the cue sheets of timeline sounds; empty means the acting unit.</summary>
    public EUnitPosition? SoundSourceArv;

    ERequiredActor availableActors;
    bool seMute;

    /// <summary>The weapon type of the attacker of the timeline being played.</summary>
    WeaponType attackerWeaponType;
    CompatibilitySwapEffectBundle? compatibilitySwapEffectBundle;
    BattleDamage[] currentDamage = [];

    /// <summary>The branch state that branch clips compare with.</summary>
    public int State
    {
        get => timelineState;
        set => timelineState = value;
    }

    public ERequiredActor AvailableActors
    {
        get => availableActors;
        set => availableActors = value;
    }

    /// <summary>Silences every sound clip of a timeline, voices too.</summary>
    public bool SeMute
    {
        get => seMute;
        set => seMute = value;
    }

    public WeaponType AttackerWeaponType
    {
        get => attackerWeaponType;
        set => attackerWeaponType = value;
    }

    public CompatibilitySwapEffectBundle? CompatibilitySwapEffects
    {
        get => compatibilitySwapEffectBundle;
        set => compatibilitySwapEffectBundle = value;
    }

    /// <summary>The hits of the action being played, in order.</summary>
    public BattleDamage[] CurrentDamage
    {
        get => currentDamage;
        set => currentDamage = value;
    }
}
