namespace Velmar.ContentBuilder.Interface;

/// <summary>Line drawings in a square of 24, as SVG path data.</summary>
static class Emblems
{
    /// <summary>
    /// Number pairs that follow an M's first point without a new letter are lines, so "M5 11 13 19"
    /// runs from (5, 11) to (13, 19).
    /// </summary>
    public const string Sword = "M21 3V7L11 17M21 3H17L7 13M5 11 13 19M8.5 15.5 3.5 20.5";
    public const string Shield = "M12 2.5 20 5.5V12C20 16.5 16.5 20 12 21.5 7.5 20 4 16.5 4 12V5.5Z";
    public const string Speed = "M4 5 11 12 4 19M13 5 20 12 13 19";
    /// <summary>
    /// The circle takes two arcs, from (12, 5) to (12, 19) and back, because an SVG arc that ends
    /// where it starts draws nothing.
    /// </summary>
    public const string Sights = "M12 5A7 7 0 1 0 12 19 7 7 0 1 0 12 5M12 2V8M12 16V22M2 12H8M16 12H22";

    /// <summary>
    /// A target of two rings round a point: the mark of a skill aimed at one unit, which the sights of long range
    /// would name a battle type.
    /// </summary>
    public const string Bullseye =
        "M12 3A9 9 0 1 0 12 21 9 9 0 1 0 12 3M12 7.5A4.5 4.5 0 1 0 12 16.5 4.5 4.5 0 1 0 12 7.5M12 11.2A0.8 0.8 0 1 0 12 12.8 0.8 0.8 0 1 0 12 11.2";
    public const string Blast =
        "M12 2 14 8 20 5 17 11 22 14 16 15.5 16.5 21.5 12 17.5 7 21 8 15 2 13 7.5 10 5 4.5 10 7.5Z";
    public const string Flame =
        "M12 2.5C13 8 19 9.5 19 15A7 6.5 0 0 1 5 15C5 12 6.5 10.5 8 9L10 12C11.5 9 10.5 6 12 2.5Z";
    public const string Heart = "M12 20.5 4.5 13A5 5 0 0 1 12 6.5 5 5 0 0 1 19.5 13Z";
    /// <summary>
    /// The second half is the first turned half a circle round (12, 12): (x, y) becomes (24 - x, 24
    /// - y), as (10, 14) becomes (14, 10). A change to one half needs the same change in the other.
    /// </summary>
    public const string Link =
        "M10 14A4.5 4.5 0 0 0 16.5 14.3L19.8 11A4.5 4.5 0 0 0 13.3 4.5L12 5.8M14 10A4.5 4.5 0 0 0 7.5 9.7L4.2 13A4.5 4.5 0 0 0 10.7 19.5L12 18.2";
    public const string Hammer = "M12 3 21 12 16.5 16.5 7.5 7.5ZM12 12 3.5 20.5";
    public const string Slash = "M14 3 3 15M20 4 4 21M21 10 11 21";
    public const string Bullet = "M8 17V9C8 6 10 3.5 12 2.5 14 3.5 16 6 16 9V17ZM8 21H16M8 11H16";
    public const string Bomb =
        "M10.5 7A7 7 0 1 0 10.5 21 7 7 0 1 0 10.5 7M15.5 9 18 6.5M18.5 2.5V3M21.5 5.5H21M21 3H21.1";
    public const string Beam = "M6 8.5A3.5 3.5 0 1 0 6 15.5 3.5 3.5 0 1 0 6 8.5M10 12H22M12 7 19 5M12 17 19 19";
    /// <summary>
    /// The large-arc flag of 1 takes the arc the long way from (8, 17.5) to (16, 17.5), over a top
    /// at about y 2.6. With 0, only a bow about 1 high would join them.
    /// </summary>
    public const string Skull = "M8 21V17.5A8 8 0 1 1 16 17.5V21ZM9 11V12M15 11V12M12 18V21";
    public const string Star = "M12 3 14.7 9 21 9.6 16.2 14 17.6 20.5 12 17.2 6.4 20.5 7.8 14 3 9.6 9.3 9Z";

    /// <summary>
    /// Four ways out from the middle: the all-rounder's battle type, which goes wherever it is needed. A star there read
    /// as a rarity star not yet earned, beside the unit's own.
    /// </summary>
    public const string Compass = "M12 3V21M3 12H21M9 6 12 3 15 6M9 18 12 21 15 18M6 9 3 12 6 15M18 9 21 12 18 15";
    public const string Bolt = "M14 2.5 5 13.5H11L10 21.5 19 10.5H13Z";
    public const string Cross = "M9 3.5H15V9H20.5V15H15V20.5H9V15H3.5V9H9Z";
    /// <summary>
    /// The arrow's tip at y 8 and the bar at 3.5 are 4.5 apart, just more than the 4.2 of the rim,
    /// so the two stay separate.
    /// </summary>
    public const string Ceiling = "M4 3.5H20M12 21V8M6 14 12 8 18 14";
    /// <summary>
    /// This is path data for Lined, whereas Glyphs.Diamond is a Contour for Solid. SkillSigns uses
    /// both, and the bare name there means this one.
    /// </summary>
    public const string Diamond = "M12 2.5 21.5 12 12 21.5 2.5 12ZM12 9 15 12 12 15 9 12Z";
    public const string Drop = "M12 2.5C15 7 18.5 10.5 18.5 15A6.5 6.5 0 0 1 5.5 15C5.5 10.5 9 7 12 2.5Z";
    public const string Sparkle = "M10 5 12 11 18 13 12 15 10 21 8 15 2 13 8 11ZM19 3V8M16.5 5.5H21.5";
    /// <summary>
    /// The bar ends close to the ring's own line: 12 - 9 * 0.707 is about 5.6, and the bar runs
    /// from 5.7 to 18.3.
    /// </summary>
    public const string Barred = "M12 3A9 9 0 1 0 12 21 9 9 0 1 0 12 3M5.7 5.7 18.3 18.3";
    public const string Eye =
        "M2 12C5 6.5 8.5 5.5 12 5.5S19 6.5 22 12C19 17.5 15.5 18.5 12 18.5S5 17.5 2 12ZM12 10A2 2 0 1 0 12 14 2 2 0 1 0 12 10";
    /// <summary>
    /// The inner arc's ends are about 15.56 apart, more than twice 7.5, so SVG enlarges its radius
    /// to about 7.78 and draws a half circle.
    /// </summary>
    public const string Moon = "M20.5 14.5A9 9 0 1 1 9.5 3.5 7.5 7.5 0 0 0 20.5 14.5Z";
    public const string Clock = "M12 3A9 9 0 1 0 12 21 9 9 0 1 0 12 3M12 7V12L15.5 14.5";
    public const string Return = "M8 3.5 3.5 8 8 12.5M3.5 8H14A6.2 6.2 0 0 1 14 20.5H8";
    public const string Again = "M4 11A8 8 0 0 1 19 8M20 3V8.5H14.5M20 13A8 8 0 0 1 5 16M4 21V15.5H9.5";
    public const string Dome = "M2.5 19H21.5M3.5 19V15A8.5 9.5 0 0 1 20.5 15V19M9 19V16A3 3 0 0 1 15 16V19";
    public const string Shout =
        "M3 9.5V14.5H7L13 19.5V4.5L7 9.5ZM17 9C18.3 11 18.3 13 17 15M20 6C22.5 10 22.5 14 20 18";
    public const string Mirror = "M4 20.5H20M4 5 12 16 20 5M15 5H20V10";
    public const string Chest = "M3 11H21V20H3ZM3 11V9A4 4 0 0 1 7 5H17A4 4 0 0 1 21 9V11M12 10V15";
    public const string Coin = "M12 3A9 9 0 1 0 12 21 9 9 0 1 0 12 3M12 7.5 15.5 12 12 16.5 8.5 12Z";
    public const string Growth = "M4 20V15M10 20V11M16 20V8M21 20V3.5";
    public const string Pilot = "M12 3A4.2 4.2 0 1 0 12 11.4 4.2 4.2 0 1 0 12 3M4 21V19L8 15H16L20 19V21";
    public const string Helm = "M5 9 8 6H16L19 9V15L14.5 21H9.5L5 15ZM8.5 12H15.5M12 6V2.5M5 9 2.5 4M19 9 21.5 4";
    public const string Card = "M3 5H21V19H3ZM3 16 9 10.5 14 16 17 13.5 21 17M16.5 9H16.6";
    public const string Wind = "M3 9H13A3 3 0 1 0 10 6M3 13H18A3 3 0 1 0 15 10M3 17H11A2.5 2.5 0 1 1 8.5 19.5";
    /// <summary>
    /// Four arcs with the same sweep flag, each starting where the last ended. Their radii grow
    /// from 1.8 to 8.5, about half the distance each one spans, which makes every arc roughly a
    /// half turn.
    /// </summary>
    public const string Spiral =
        "M12 12A1.8 1.8 0 0 1 15.5 12 4.2 4.2 0 0 1 7.2 12 6.3 6.3 0 0 1 19.8 12 8.5 8.5 0 0 1 3 13";
    public const string Cage = "M4 4H20V20H4ZM9.3 4V20M14.7 4V20";
    public const string Beacon =
        "M12 11V21M8 21H16M8.5 6A5 5 0 0 0 8.5 13M15.5 6A5 5 0 0 1 15.5 13M5 3A9.5 9.5 0 0 0 5 16M19 3A9.5 9.5 0 0 1 19 16";
    public const string Claw = "M5 3C3 10 4 16 8 21M11.5 3C10 9 11 15 14 20M18 3C17 8 18 13 20.5 17";
    public const string Pair = "M9 6A6 6 0 1 0 9 18 6 6 0 1 0 9 6M15 6A6 6 0 1 0 15 18 6 6 0 1 0 15 6";
    public const string Pin = "M12 21V14M6 14H18L15 10V4H9V10ZM7.5 4H16.5";
    public const string Flag = "M5 21V3.5H19.5L16.5 8.5 19.5 13.5H5";
    public const string Pierce = "M2.5 12H21M16.5 7.5 21 12 16.5 16.5M10 3.5V8M10 16V20.5";
    /// <summary>
    /// The strokes 0.1 long are the pips: the round caps that Lined sets turn each into a dot as
    /// wide as the stroke.
    /// </summary>
    public const string Die = "M4 4H20V20H4ZM8.5 8.5H8.6M12 12H12.1M15.5 15.5H15.6";
    public const string Fan =
        "M12 21V3.5M12 21 3.5 7M12 21 20.5 7M9.5 6 12 3.5 14.5 6M3 10.5 3.5 7 7 7.5M21 10.5 20.5 7 17 7.5";
    public const string Tower = "M6 21 7.5 10 5 8V3H8.5V5.5H10.5V3H13.5V5.5H15.5V3H19V8L16.5 10 18 21ZM12 21V16";
    public const string Anchor =
        "M12 7V21M8 10.5H16M3.5 14C4.5 19 8 21 12 21S19.5 19 20.5 14M12 2.5A2.2 2.2 0 1 0 12 7 2.2 2.2 0 1 0 12 2.5";
    public const string Sun =
        "M12 8A4 4 0 1 0 12 16 4 4 0 1 0 12 8M12 2V4.5M12 19.5V22M2 12H4.5M19.5 12H22M5 5 6.7 6.7M17.3 17.3 19 19M19 5 17.3 6.7M5 19 6.7 17.3";
    public const string Duellist = "M3 5 12 9 21 5 12 21Z";
    public const string Wall = "M3 20V6H8V10H16V6H21V20Z";
    public const string Mast = "M12 2.5 17 21H7ZM4 9H20";
    public const string Ring =
        "M12 7A5 5 0 1 0 12 17 5 5 0 1 0 12 7M2.5 5C2.5 11 3.5 15 6 19M21.5 5C21.5 11 20.5 15 18 19";
    public const string Horns = "M4 3C3 9 5 11 8 12L12 21 16 12C19 11 21 9 20 3 18 7 15 8 12 8S6 7 4 3Z";
}
