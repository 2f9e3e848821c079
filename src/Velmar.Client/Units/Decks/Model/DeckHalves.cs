/*
 * Represents the two halves of a deck slot, each wrapped around a parameter object that is null
 * when the half is empty. Identity is fixed at construction, and equality goes by it alone, so two
 * objects for the same unit are equal even if their stats differ. The stats start at 0 and are
 * filled by ApplyPassiveAndSceneCard or ApplyPassive, which must run again whenever the passive
 * skills or cards change.
 */
using System.Diagnostics.CodeAnalysis;
using Velmar.Battles;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>
/// The Arv of a deck slot, or the lack of one. Copies of a slot share it, so its values are those of the slot that was
/// worked out last.
/// </summary>
public sealed class DeckArvData(long uniqueId, ArvParameter? parameter) : IEquatable<DeckArvData>
{
    public ArvParameter? Parameter => parameter;

    public long UniqueId => uniqueId;

    /// <summary>
    /// The attribute lets callers use the parameter and the paths without null checks once this is
    /// true; PathOf keeps that promise by giving null only for an empty half.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Parameter), nameof(FullIconPath), nameof(IconPath), nameof(SmallIconPath))]
    public bool HasData => Parameter is not null;

    public string? FullIconPath => PathOf(ResourcePath.GetArvDetailImagePath);

    public string? IconPath => PathOf(ResourcePath.GetArvUnitImagePath);

    public string? SmallIconPath => PathOf(ResourcePath.GetArvIconPath);

    public int CombatPower { get; private set; }

    public int Hp { get; private set; }

    public int Attack { get; private set; }

    public float Defence { get; private set; }

    public int Agility { get; private set; }

    public int CriticalDamageRatio { get; private set; }

    public int DifficultyRank { get; private set; }

    /// <summary>
    /// Goes through object.Equals, so null is allowed on either side and two nulls are equal.
    /// </summary>
    public static bool operator ==(DeckArvData? left, DeckArvData? right) => Equals(left, right);

    public static bool operator !=(DeckArvData? left, DeckArvData? right) => !Equals(left, right);

    /// <summary>
    /// Leaves the stats of an empty half at 0. For an Arv, the totals are read back from its
    /// parameter, so they have to come after both AddPassive and AddSceneCard; read earlier, they
    /// would miss what those calls add.
    /// </summary>
    public void ApplyPassiveAndSceneCard(
        IReadOnlyList<PassiveSkillData> passives,
        IEnumerable<ScenecardParameter>? cards
    )
    {
        if (Parameter is not { } arv)
            return;
        CombatPower = CombatPowerCalculator.CalcArv(arv, passives);
        PassiveUpParameter passive = default;
        passive.AddParameterRange(passives);
        arv.AddPassive(passive);
        arv.AddSceneCard(cards);
        Hp = arv.HpAddSceneCardAndPassive;
        Attack = arv.AttackAddSceneCardAndPassive;
        Defence = arv.DefenceAddSceneCardAndPassive;
        Agility = arv.AgilityAddSceneCardAndPassive;
        DifficultyRank = arv.DifficultyRankAddSceneCardAndPassive;
        CriticalDamageRatio = arv.CriticalDamageRatioAddSceneCardAndPassive;
    }

    /// <summary>The same Arv, or no Arv on either side.</summary>
    public bool Equals(DeckArvData? other) =>
        other is not null && ((!HasData && !other.HasData) || UniqueId == other.UniqueId);

    public override bool Equals(object? obj) => Equals(obj as DeckArvData);

    /// <summary>
    /// Empty halves are equal whatever their unique ids, so they must share one hash.
    /// </summary>
    public override int GetHashCode() => HasData ? UniqueId.GetHashCode() : 0;

    string? PathOf(Func<int, string> path) => HasData ? path(Parameter.AssetId) : null;
}

/// <summary>The pilot of a deck slot, or the lack of one. It is shared as <see cref="DeckArvData"/> is.</summary>
public sealed class DeckPilotData(PilotParameter? parameter, bool isUsed = false) : IEquatable<DeckPilotData>
{
    public PilotParameter? Parameter => parameter;

    public bool IsUsed => isUsed;

    [MemberNotNullWhen(true, nameof(Parameter))]
    public bool HasData => Parameter is not null;

    /// <summary>
    /// An empty half has id 0, which makes empty halves equal to each other and gives them the same
    /// hash.
    /// </summary>
    public int CharacterId => Parameter?.CharacterId ?? 0;

    /// <summary>
    /// Not null for an empty half, unlike the Arv's paths: the path is then asked for with id 0.
    /// Check HasData first.
    /// </summary>
    public string FullIconPath => ResourcePath.GetPilotImagePath(CharacterId);

    public string IconPath => ResourcePath.GetPilotUnitImagePath(CharacterId);

    public int CombatPower { get; private set; }

    public int Strength { get; private set; }

    public int Agility { get; private set; }

    public int Technique { get; private set; }

    public int CriticalHitRatio { get; private set; }

    public int BlowPowerRatio { get; private set; }

    public int SlashPowerRatio { get; private set; }

    public int ShootPowerRatio { get; private set; }

    public int BombPowerRatio { get; private set; }

    public static bool operator ==(DeckPilotData? left, DeckPilotData? right) => Equals(left, right);

    public static bool operator !=(DeckPilotData? left, DeckPilotData? right) => !Equals(left, right);

    /// <summary>
    /// Works as the Arv's method does, but is handed no scene cards. The passive sum starts from
    /// default on each call, so it holds only the skills given now.
    /// </summary>
    public void ApplyPassive(IReadOnlyList<PassiveSkillData> passives)
    {
        if (Parameter is not { } pilot)
            return;
        CombatPower = CombatPowerCalculator.CalcPilot(pilot, passives);
        PassiveUpParameter passive = default;
        passive.AddParameterRange(passives);
        pilot.AddPassive(passive);
        Strength = pilot.StrengthAddSceneCardAndPassive;
        Agility = pilot.AgilityAddSceneCardAndPassive;
        Technique = pilot.TechniqueAddSceneCardAndPassive;
        CriticalHitRatio = pilot.CriticalHitRatioAddSceneCardAndPassive;
        BlowPowerRatio = pilot.BlowPowerRatioAddSceneCardAndPassive;
        SlashPowerRatio = pilot.SlashPowerRatioAddSceneCardAndPassive;
        ShootPowerRatio = pilot.ShootPowerRatioAddSceneCardAndPassive;
        BombPowerRatio = pilot.BombPowerRatioAddSceneCardAndPassive;
    }

    /// <summary>
    /// A null other has no id to compare, so the result is false even for an empty half. IsUsed
    /// plays no part.
    /// </summary>
    public bool Equals(DeckPilotData? other) => CharacterId == other?.CharacterId;

    public override bool Equals(object? obj) => Equals(obj as DeckPilotData);

    public override int GetHashCode() => CharacterId;
}
