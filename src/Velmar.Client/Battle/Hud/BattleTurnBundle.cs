namespace Velmar.Battles;

/// <summary>The sign of whether a unit acts first or second in its turn.</summary>
public sealed record TurnBundle(EBossBattleTurnAgility turnAgility, string sprite);

/// <summary>The signs of the turn order by whether a unit acts first or second.</summary>
public sealed class BattleTurnBundle(params IReadOnlyList<TurnBundle> bundles)
{
    public static readonly BattleTurnBundle Default = new(
        new TurnBundle(EBossBattleTurnAgility.First, "turn_agility_first"),
        new TurnBundle(EBossBattleTurnAgility.Second, "turn_agility_second")
    );

    /// <summary>The first record of the key; a key without one is an error of the bundle.</summary>
    public string GetSprite(EBossBattleTurnAgility turnAgility) =>
        bundles.First(bundle => bundle.turnAgility == turnAgility).sprite;
}

/// <summary>The sign of one place of a formation.</summary>
public sealed record NumberBundle(int number, string sprite);

/// <summary>The signs of a formation's places by their number.</summary>
public sealed class FormationNumberBundle(params IReadOnlyList<NumberBundle> bundles)
{
    public static readonly FormationNumberBundle Default = new([
        .. Enumerable.Range(1, 4).Select(number => new NumberBundle(number, $"formation_number_{number}")),
    ]);

    public string GetSprite(int number) => bundles.First(bundle => bundle.number == number).sprite;
}
