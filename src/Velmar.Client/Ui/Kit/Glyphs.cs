namespace Velmar.Ui;

/// <summary>The interface's one-colour signs, each drawn in a square of 24.</summary>
public static class Glyphs
{
    public static readonly Contour Check = Of("M2.5 13 5.3 10.2 9.5 14.4 18.7 5.2 21.5 8 9.5 20Z");
    public static readonly Contour ChevronRight = Of("M7 5.5 9.5 3 18.5 12 9.5 21 7 18.5 13.5 12Z");
    public static readonly Contour ChevronDown = Of("M5.5 7 12 13.5 18.5 7 21 9.5 12 18.5 3 9.5Z");
    public static readonly Contour Star = Of(
        "M12 1.5 15.1 8.4 22.6 9.2 17 14.3 18.5 21.7 12 17.9 5.5 21.7 7 14.3 1.4 9.2 8.9 8.4Z"
    );
    public static readonly Contour ArrowUp = Of("M12 1 23 13H16V23H8V13H1Z");
    public static readonly Contour Diamond = Of("M12 0 24 12 12 24 0 12Z");

    /// <summary>Each attribute has a sign as well as a colour, so that colour is never the only way to tell them apart.</summary>
    public static readonly IReadOnlyList<(Color Color, Contour Sign)> Attributes =
    [
        (Theme.Red, Of("M12 6.5 17 15.5H7Z")),
        (Theme.Blue, Of("M8 8H16V16H8Z")),
        (Theme.Green, Of("M7 8.5H17L12 17.5Z")),
        (Theme.Yellow, Of("M13.5 5.5 8 13H11.3L10.5 18.5 16 11H12.7Z")),
        (Theme.Purple, Of("M12 5 13.8 10.2 19 12 13.8 13.8 12 19 10.2 13.8 5 12 10.2 10.2Z")),
        (Theme.Gray, Of("M7 10.3H17V13.7H7Z")),
    ];

    static Contour.Path Of(string data) => new(data);
}
