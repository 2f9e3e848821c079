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
    public static readonly Contour Single = new Contour.Path("M12 7A5 5 0 1 1 12 17 5 5 0 1 1 12 7Z");
    public static readonly Contour Every = new Contour.Path(
        "M4 8A4 4 0 1 1 4 16 4 4 0 1 1 4 8ZM12 8A4 4 0 1 1 12 16 4 4 0 1 1 12 8ZM20 8A4 4 0 1 1 20 16 4 4 0 1 1 20 8Z"
    );
    public static readonly Contour Dice = new Contour.Path(
        "M3 3H21V21H3ZM7 5.5A1.5 1.5 0 1 0 7 8.5 1.5 1.5 0 1 0 7 5.5ZM12 10.5A1.5 1.5 0 1 0 12 13.5 1.5 1.5 0 1 0 12 10.5ZM17 15.5A1.5 1.5 0 1 0 17 18.5 1.5 1.5 0 1 0 17 15.5Z"
    );
}
