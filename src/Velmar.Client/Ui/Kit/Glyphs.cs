/*
 * Turns short strings of path data into contours once, when the type is initialised, so that
 * callers share the same fields instead of parsing the data at each use. Every string goes through
 * Of, both for the named signs and for the smaller ones that Attributes pairs with a theme colour.
 * Coordinates run right and down from the top left corner, so a smaller y stands higher. The
 * contours hold no colour; Attributes keeps its colours beside them.
 */
namespace Velmar.Ui;

/// <summary>The interface's one-colour signs, each drawn in a square of 24.</summary>
public static class Glyphs
{
    /// <summary>
    /// Pairs after the first one of an M are lines, so this is six corners, and Z draws the last
    /// side from 9.5,20 back to 2.5,13.
    /// </summary>
    public static readonly Contour Check = Of("M2.5 13 5.3 10.2 9.5 14.4 18.7 5.2 21.5 8 9.5 20Z");
    public static readonly Contour ChevronRight = Of("M7 5.5 9.5 3 18.5 12 9.5 21 7 18.5 13.5 12Z");
    public static readonly Contour ChevronDown = Of("M5.5 7 12 13.5 18.5 7 21 9.5 12 18.5 3 9.5Z");
    public static readonly Contour Star = Of(
        "M12 1.5 15.1 8.4 22.6 9.2 17 14.3 18.5 21.7 12 17.9 5.5 21.7 7 14.3 1.4 9.2 8.9 8.4Z"
    );
    public static readonly Contour ArrowUp = Of("M12 1 23 13H16V23H8V13H1Z");
    /// <summary>
    /// The control points at x 25.5 lie outside the square, but the curve does not reach them: its
    /// middle is at 18.5 / 2 + 25.5 / 2 = 22.
    /// </summary>
    public static readonly Contour Speaker = Of(
        "M1 9H5L11 3.5V20.5L5 15H1ZM13.5 8.5 15 7.2Q19 12 15 16.8L13.5 15.5Q16.3 12 13.5 8.5ZM17 5 18.5 3.7Q25.5 12 18.5 20.3L17 19Q22.8 12 17 5Z"
    );
    /// <summary>
    /// The first contour is the same as Speaker's, so the body stays still when one sign replaces
    /// the other; change both together.
    /// </summary>
    public static readonly Contour SpeakerMuted = Of(
        "M1 9H5L11 3.5V20.5L5 15H1ZM14 9 15.5 7.5 18.5 10.5 21.5 7.5 23 9 20 12 23 15 21.5 16.5 18.5 13.5 15.5 16.5 14 15 17 12Z"
    );
    public static readonly Contour Diamond = Of("M12 0 24 12 12 24 0 12Z");
    /// <summary>
    /// ChevronRight mirrored, each x taken from 24: 18.5 becomes 5.5. An edit to one needs the same
    /// edit to the other.
    /// </summary>
    public static readonly Contour ChevronLeft = Of("M17 5.5 14.5 3 5.5 12 14.5 21 17 18.5 10.5 12Z");
    public static readonly Contour ChevronUp = Of("M5.5 17 12 10.5 18.5 17 21 14.5 12 5.5 3 14.5Z");
    public static readonly Contour ArrowDown = Of("M12 23 1 11H8V1H16V11H23Z");
    public static readonly Contour ArrowRight = Of("M23 12 11 23V16H1V8H11V1Z");
    public static readonly Contour Plus = Of("M10 3H14V10H21V14H14V21H10V14H3V10H10Z");
    /// <summary>
    /// The same bar as the level one in Plus, x 3 to 21 and y 10 to 14, so the two signs line up.
    /// </summary>
    public static readonly Contour Minus = Of("M3 10H21V14H3Z");
    public static readonly Contour Cross = Of(
        "M5.5 3 12 9.5 18.5 3 21 5.5 14.5 12 21 18.5 18.5 21 12 14.5 5.5 21 3 18.5 9.5 12 3 5.5Z"
    );
    /// <summary>
    /// The shackle's opening and the keyhole run against the direction of the outline, which makes
    /// them holes. The outer arc spans 11, twice its radius of 5.5, and the inner one 5.4, twice
    /// 2.7; moving an end without its radius bends the half circle.
    /// </summary>
    public static readonly Contour Lock = Of(
        "M6.5 10V7.5A5.5 5.5 0 0 1 17.5 7.5V10H20V22H4V10ZM9.3 10H14.7V7.5A2.7 2.7 0 0 0 9.3 7.5ZM10.7 13.5V18.5H13.3V13.5Z"
    );
    public static readonly Contour Menu = Of("M3 4H21V7H3ZM3 10.5H21V13.5H3ZM3 17H21V20H3Z");
    public static readonly Contour Home = Of("M12 2 23 12H20V22H14.5V15H9.5V22H4V12H1Z");
    public static readonly Contour Filter = Of("M2 3H22L14.5 12.5V19.5L9.5 22V12.5Z");
    public static readonly Contour Sort = Of("M7 2 12.5 8H8.6V21H5.4V8H1.5ZM17 22 11.5 16H15.4V3H18.6V16H22.5Z");
    /// <summary>
    /// The ring is 3 thick, radius 8 less radius 5, both about 10,10. The inner circle runs the
    /// other way round, so it stays open.
    /// </summary>
    public static readonly Contour Search = Of(
        "M10 2A8 8 0 0 1 16.8 14.3L22.3 19.8 19.8 22.3 14.3 16.8A8 8 0 1 1 10 2ZM10 5A5 5 0 1 0 10 15 5 5 0 1 0 10 5Z"
    );
    public static readonly Contour Info = Of(
        "M12 1A11 11 0 1 0 12 23 11 11 0 1 0 12 1ZM10.4 5.5H13.6V8.5H10.4ZM10.4 10.5H13.6V18.5H10.4Z"
    );
    public static readonly Contour Warning = Of("M12 2 23.5 22H0.5ZM10.6 9V15.5H13.4V9ZM10.6 17V19.7H13.4V17Z");
    public static readonly Contour Clock = Of(
        "M12 1A11 11 0 1 0 12 23 11 11 0 1 0 12 1ZM10.7 5H13.3V11.4L17.7 15.1 16 17.1 10.7 12.6Z"
    );
    public static readonly Contour Pencil = Of(
        "M2.5 21.5 3.7 15.8 14 5.5 18.5 10 8.2 20.3ZM15.3 4.2 17.7 1.8 22.2 6.3 19.8 8.7Z"
    );
    /// <summary>
    /// The hub is two half circles of radius 3.7 about 12,12, drawn against the direction of the
    /// teeth so as to cut a hole.
    /// </summary>
    public static readonly Contour Gear = Of(
        "M10 1.5H14L14.6 4.6 17.1 6 20.1 5 22.1 8.5 19.7 10.6V13.4L22.1 15.5 20.1 19 17.1 18 14.6 19.4 14 22.5H10L9.4 19.4 6.9 18 3.9 19 1.9 15.5 4.3 13.4V10.6L1.9 8.5 3.9 5 6.9 6 9.4 4.6ZM12 8.3A3.7 3.7 0 1 0 12 15.7 3.7 3.7 0 1 0 12 8.3Z"
    );
    public static readonly Contour Gift = Of(
        "M2 7H11V12H2ZM13 7H22V12H13ZM4 13.5H11V22H4ZM13 13.5H20V22H13ZM12 6 6 5.5 7.5 1ZM12 6 16.5 1 18 5.5Z"
    );

    /// <summary>A carrying case with its handle: what the player holds, kept apart from the gift of a present.</summary>
    public static readonly Contour Case = Of("M8 3H16V7H14V5H10V7H8ZM2 7H22V21H2ZM2 12.5H22V14H2Z");
    public static readonly Contour Flag = Of("M4 2H6.5V22H4ZM8 3H21L17.5 8.5 21 14H8Z");
    public static readonly Contour Person = Of("M12 2A5 5 0 1 0 12 12 5 5 0 1 0 12 2ZM3 22V18L8 13.5H16L21 18V22Z");
    public static readonly Contour Heart = Of("M12 21.5 3.6 13A5.6 5.6 0 0 1 12 5.6 5.6 5.6 0 0 1 20.4 13Z");
    public static readonly Contour Play = Of("M6 3 21 12 6 21Z");
    public static readonly Contour Pause = Of("M5 3H10V21H5ZM14 3H19V21H14Z");
    public static readonly Contour FastForward = Of("M2 4 12 12 2 20ZM12.5 4 22.5 12 12.5 20Z");
    /// <summary>
    /// One outline draws ring and arrowhead: out along radius 9.5, back along 6.3, then round the
    /// head's corners. Both arcs centre on 12,12, so their ends must stay at those distances.
    /// </summary>
    public static readonly Contour Refresh = Of(
        "M12 2.5A9.5 9.5 0 1 0 21.2 14.5H17.8A6.3 6.3 0 1 1 16.4 7.5L13.5 10.5H21.5V2.5L18.7 5.3A9.5 9.5 0 0 0 12 2.5Z"
    );
    public static readonly Contour Book = Of("M1.5 4H9L11 5.5V21L9 19.5H1.5ZM22.5 4H15L13 5.5V21L15 19.5H22.5Z");
    public static readonly Contour Helm = Of(
        "M1 2 7.5 6.5 12 4.5 16.5 6.5 23 2 20 10.5V17L14.5 22H9.5L4 17V10.5ZM6.5 11V13.5L12 15.5 17.5 13.5V11L12 12.8Z"
    );
    public static readonly Contour Tent = Of("M12 2 23.5 21H15.5L12 13 8.5 21H0.5Z");
    public static readonly Contour Shield = Of("M12 1.5 21 4.5V12Q20.5 19 12 23 3.5 19 3 12V4.5Z");
    /// <summary>
    /// The lower arrow is the upper one turned half round about 12,12: its tip at 22.5,7.2 becomes
    /// 1.5,16.8.
    /// </summary>
    public static readonly Contour Exchange = Of(
        "M2 5.5H15V1.5L22.5 7.2 15 13V9H2ZM22 15H9V11L1.5 16.8 9 22.5V18.5H22Z"
    );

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

    /// <summary>
    /// Gives the target-typed new its concrete type, as the fields are declared by the general
    /// Contour. It reads no other field, so the order of the signs does not matter to it.
    /// </summary>
    static Contour.Path Of(string data) => new(data);
}
