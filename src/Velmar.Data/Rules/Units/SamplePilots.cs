namespace Velmar.Units;

/// <summary>
/// The pilots that hand-made decks are drawn from (the sample battles of the tests and the benchmark, and the arena's
/// drill programs), in this order: a fixed list and not the table, so that a pilot added to the world leaves each of
/// those decks, and so the plays and figures that fight them, as they were.
/// </summary>
public static class SamplePilots
{
    public static readonly IReadOnlyList<int> Ids =
    [
        1001001,
        1002001,
        1003001,
        1004001,
        1005001,
        1006001,
        1007001,
        1008001,
        1009001,
        1010001,
        2001001,
        2002001,
        2003001,
        2004001,
    ];
}
