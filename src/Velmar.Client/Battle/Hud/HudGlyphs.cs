namespace Velmar.Battles;

/// <summary>The marks of the battle HUD that the common glyphs lack, on the same 24-unit grid.</summary>
static class HudGlyphs
{
    public static readonly Contour Blade = new Contour.Path(
        "M20.5 2 22 3.5 9 16.5 10.5 18 8.5 20 7 18.5 3.5 22 2 20.5 5.5 17 4 15.5 6 13.5 7.5 15Z"
    );
    public static readonly Contour Bolt = new Contour.Path("M14 1 4 14H11L9 23 20 9H13Z");
    public static readonly Contour Arc = new Contour.Path("M2 17Q12 0 22 17L19 18.5Q12 6.5 5 18.5Z");
    public static readonly Contour Burst = new Contour.Path(
        "M12 1 14 9 21 5 16.5 11.5 23 14 15 14.5 17 22 12 16 7 22 9 14.5 1 14 7.5 11.5 3 5 10 9Z"
    );
    public static readonly Contour Cross = new Contour.Path("M9 2H15V9H22V15H15V22H9V15H2V9H9Z");
    public static readonly Contour Drop = new Contour.Path("M12 2Q20 11 20 15A8 8 0 0 1 4 15Q4 11 12 2Z");

    /// <summary>A command that strikes one: the sights that the field puts on its target.</summary>
    public static readonly Contour Single = new Contour.Path(
        "M12 5A7 7 0 1 1 12 19 7 7 0 1 1 12 5ZM12 7A5 5 0 1 0 12 17 5 5 0 1 0 12 7Z"
            + "M12 10.2A1.8 1.8 0 1 1 12 13.8 1.8 1.8 0 1 1 12 10.2Z"
            + "M11 1H13V5H11ZM11 19H13V23H11ZM1 11H5V13H1ZM19 11H23V13H19Z"
    );

    /// <summary>A command that strikes every unit of a side: the sights' corners around a row of them.</summary>
    public static readonly Contour Every = new Contour.Path(
        "M1 3H8V5H3V8H1ZM23 3V8H21V5H16V3ZM1 21V16H3V19H8V21ZM23 21H16V19H21V16H23Z"
            + "M6 9.8A2.2 2.2 0 1 1 6 14.2 2.2 2.2 0 1 1 6 9.8ZM12 9.8A2.2 2.2 0 1 1 12 14.2 2.2 2.2 0 1 1 12 9.8Z"
            + "M18 9.8A2.2 2.2 0 1 1 18 14.2 2.2 2.2 0 1 1 18 9.8Z"
    );

    /// <summary>A command whose targets fall at random.</summary>
    public static readonly Contour Dice = new Contour.Path(
        "M3 3H21V21H3ZM7 5.5A1.5 1.5 0 1 0 7 8.5 1.5 1.5 0 1 0 7 5.5ZM12 10.5A1.5 1.5 0 1 0 12 13.5 1.5 1.5 0 1 0 12 10.5ZM17 15.5A1.5 1.5 0 1 0 17 18.5 1.5 1.5 0 1 0 17 15.5Z"
    );
}
