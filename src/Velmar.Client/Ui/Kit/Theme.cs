namespace Velmar.Ui;

/// <summary>The game's colours and measures. Views name these, and hold no values of their own.</summary>
public static class Theme
{
    public const float Unit = 8;
    public const float Margin = 32;
    public const float HeaderHeight = 64;

    /// <summary>Where a screen's body begins, below the header and a gap.</summary>
    public const float BodyTop = HeaderHeight + 3 * Unit;

    /// <summary>The least canvas's width: a wider screen widens the canvas, a narrower one makes it taller.</summary>
    public const float CanvasWidth = 1334;

    /// <summary>The width of a screen's body, within the margins, on the least canvas.</summary>
    public const float BodyWidth = CanvasWidth - 2 * Margin;
    public const float ButtonHeight = 64;
    public const float FieldHeight = 48;
    public const float IconSize = 104;
    public const float SkillIconSize = 64;

    /// <summary>Nothing that can be tapped is smaller.</summary>
    public const float SmallestTarget = 44;

    public const float LineWidth = 1.5f;
    public const float ArriveSeconds = 0.25f;
    public const float StaggerSeconds = 0.04f;

    public static readonly Color Ink = Color.FromRgb(0x0D1117);
    public static readonly Color Steel = Color.FromRgb(0x1A212B);
    public static readonly Color Raised = Color.FromRgb(0x27313F);
    public static readonly Color Line = Color.FromRgb(0x46546A);
    public static readonly Color Plate = Color.FromRgb(0xE9E6DF);
    public static readonly Color Text = Color.FromRgb(0xF4F6F8);
    public static readonly Color Dim = Color.FromRgb(0x9AA7B8);
    public static readonly Color Amber = Color.FromRgb(0xFFC000);
    public static readonly Color Crimson = Color.FromRgb(0xB20714);
    public static readonly Color Cyan = Color.FromRgb(0x4CC9E8);

    /// <summary>
    /// A value on <see cref="Plate"/> that has grown or changed: a deep amber, of the family that marks a rise on a dark
    /// surface, dark enough to stand out on the light plate as the plate's black figures do, four to one against it.
    /// Amber only darkened went dull olive there; an orange leaning to red read as a loss, crimson being the warning.
    /// </summary>
    public static readonly Color PlateRise = Color.FromRgb(0x9E5800);
    public static readonly Color Fall = Color.FromRgb(0x017DE5);

    /// <summary>A level at its cap: a key number, as the stars that cap it are.</summary>
    public static readonly Color MaxLevel = Amber;
    public static readonly Color LevelUp = Color.FromRgb(0xF9DA4A);

    public static readonly Color Red = Color.FromRgb(0xE5484D);

    /// <summary>A figure that a growth raised, on the band of a growth result.</summary>
    public static readonly Color GrowthRise = Color.FromRgb(0xF05010);

    /// <summary>The level of a passive or set skill, after its "Lv.".</summary>
    public static readonly Color SkillLevel = Color.FromRgb(0x39CD23);

    /// <summary>A PvP match's battle score while it counts up.</summary>
    public static readonly Color ScoreCount = Color.FromRgb(0xE20000);
    public static readonly Color Blue = Color.FromRgb(0x3E8EF7);
    public static readonly Color Green = Color.FromRgb(0x3FB96B);
    public static readonly Color Yellow = Color.FromRgb(0xF2C53D);
    public static readonly Color Purple = Color.FromRgb(0xA06BF0);
    public static readonly Color Gray = Dim;

    public static Color Rarity(int rarity) =>
        rarity switch
        {
            <= 1 => Gray,
            2 => Color.Lerp(Blue, Gray, 0.4f),
            3 => Purple,
            4 => Amber,
            _ => Cyan,
        };
}

/// <summary>How a label is set.</summary>
public sealed record TextLook(float Size, Color Color, bool IsBold = false, float Outline = 0)
{
    public static readonly TextLook Title = new(28, Theme.Text, IsBold: true);
    public static readonly TextLook Body = new(22, Theme.Text);
    public static readonly TextLook Strong = Body with { IsBold = true };
    public static readonly TextLook Quiet = Body with { Color = Theme.Dim };

    /// <summary>What an empty field asks for: fainter than any text, so that the field reads as not yet filled.</summary>
    public static readonly TextLook Hint = Body with { Color = Theme.Dim.WithAlpha(0.45f) };
    public static readonly TextLook Alert = new(20, Color.Lerp(Theme.Red, Color.White, 0.35f), IsBold: true);
    public static readonly TextLook Headline = new(44, Theme.Text, IsBold: true);
    public static readonly TextLook Caption = new(18, Theme.Dim);
    public static readonly TextLook SmallCaption = new(14, Theme.Dim);

    /// <summary>A notice in two lines within the header's height.</summary>
    public static readonly TextLook Notice = Caption with { Color = Theme.Text };
    public static readonly TextLook KeyNumber = new(36, Theme.Amber, IsBold: true);

    /// <summary>A figure on a dark surface that has grown: a key number, as the growth bands mark it.</summary>
    public static readonly TextLook Risen = Strong with { Color = Theme.Amber };

    /// <summary>A figure on a dark surface that falls short of what is needed, such as stones held under a price.</summary>
    public static readonly TextLook Short = Title with { Color = Alert.Color };
    public static readonly TextLook Button = new(24, Theme.Text, IsBold: true);
    public static readonly TextLook SmallButton = Button with { Size = 20 };

    /// <summary>Small, and readable over any picture.</summary>
    public static readonly TextLook Overlaid = new(18, Theme.Text, IsBold: true, Outline: 2);

    public static readonly TextLook Tag = new(16, Theme.Text, IsBold: true);

    public static readonly TextLook PlateCaption = new(20, Theme.Line);
    public static readonly TextLook PlateValue = Strong with { Color = Theme.Ink };

    /// <summary>What a value on a plate will become. Crimson is kept for a warning: see <see cref="PlateWarning"/>.</summary>
    public static readonly TextLook PlateChange = Strong with { Color = Theme.PlateRise };

    /// <summary>A value on a plate that falls short, such as stamina that would go below nothing.</summary>
    public static readonly TextLook PlateWarning = Strong with { Color = Theme.Crimson };
}

/// <summary>The shapes that things stand on. Panels and buttons have their top-left and bottom-right corners cut.</summary>
public static class Surface
{
    public static readonly ShapeStyle Backdrop = new(
        Contour.Rectangle,
        Color.Lerp(Theme.Raised, Theme.Blue, 0.12f),
        Theme.Ink
    );
    public static readonly ShapeStyle Scrim = new(Contour.Rectangle, Color.Black.WithAlpha(0.65f));

    /// <summary>
    /// Behind a dialog: dark enough that a bright screen such as home falls back behind it, while its figures and
    /// keys can still be told apart, so that the player sees where the dialog came from.
    /// </summary>
    public static readonly ShapeStyle DialogScrim = new(Contour.Rectangle, Color.Black.WithAlpha(0.75f));

    /// <summary>
    /// Behind a panel lifted over a screen as dark as most of the game's: the screen's own panels must fall back far
    /// enough that the lifted one is plainly the one to read.
    /// </summary>
    public static readonly ShapeStyle LiftedScrim = new(Contour.Rectangle, Theme.Ink.WithAlpha(0.82f));

    /// <summary>
    /// Over the lifted scrim, just above a band across the screen and then below it: a row of the screen that the
    /// band's edge cuts fades into the dark toward the edge, rather than reading as half a line beside it.
    /// </summary>
    public static readonly ShapeStyle BandShadeAbove = new(
        Contour.Rectangle,
        Theme.Ink.WithAlpha(0),
        Theme.Ink.WithAlpha(0.85f)
    );
    public static readonly ShapeStyle BandShadeBelow = new(
        Contour.Rectangle,
        Theme.Ink.WithAlpha(0.85f),
        Theme.Ink.WithAlpha(0)
    );

    /// <summary>Darkens the foot of a picture, so that a caption reads over it.</summary>
    public static readonly ShapeStyle FootShade = new(
        Contour.Rectangle,
        Theme.Ink.WithAlpha(0),
        Theme.Ink.WithAlpha(0.92f)
    );
    public static readonly ShapeStyle Dialog = Bordered(22, Theme.Steel);
    public static readonly ShapeStyle TitleBar = new(new Contour.CutCorners(21, 0, 0, 0), Theme.Raised);
    public static readonly ShapeStyle TitlePlate = new(
        new Contour.Path("M1.2 0H22.8L24 24H0Z"),
        Theme.Line.WithAlpha(0),
        Theme.Line.WithAlpha(0.45f)
    );
    public static readonly ShapeStyle Toast = Bordered(16, Theme.Ink.WithAlpha(0.94f)) with { Border = Theme.Dim };

    /// <summary>A notice's plate where what it covers would show through and muddy its text, such as a heading.</summary>
    public static readonly ShapeStyle SolidToast = Toast with { Fill = Theme.Ink };

    /// <summary>A notice that drops in over a screen: edged in amber, so that it does not read as a plate of the screen.</summary>
    public static readonly ShapeStyle NoticeToast = SolidToast with { Border = Theme.Amber };

    /// <summary>Under a notice that stands over a screen by itself, offset, so that it lifts off what it covers.</summary>
    public static readonly ShapeStyle ToastShadow = new(Cut(16), Color.Black.WithAlpha(0.45f));
    public static readonly ShapeStyle Band = new(Contour.Rectangle, Theme.Raised, Theme.Steel);
    public static readonly ShapeStyle BandRow = new(Cut(8), Theme.Ink);
    public static readonly ShapeStyle Alert = new(Cut(8), Color.Lerp(Theme.Steel, Theme.Red, 0.16f));
    public static readonly ShapeStyle Card = Bordered(14, Theme.Steel);

    /// <summary>The top of a card, cut as the card is, for a picture that fills it.</summary>
    public static readonly ShapeStyle CardHead = new(new Contour.CutCorners(14, 0, 0, 0), Theme.Steel);
    public static readonly ShapeStyle Well = Bordered(8, Theme.Ink);
    public static readonly ShapeStyle Hud = Bordered(10, Theme.Ink.WithAlpha(0.85f));

    /// <summary>
    /// Behind a story's lines: opaque, since the bust of the one speaking stands right behind it, and even a trace of
    /// a collar or a badge showing through reads as a window of glass.
    /// </summary>
    public static readonly ShapeStyle MessageWindow = Bordered(10, Theme.Ink);

    /// <summary>A name's plate over the foot of a bust, opaque as the story's window is, for the same reason.</summary>
    public static readonly ShapeStyle BustPlate = MessageWindow;
    public static readonly ShapeStyle Plate = new(Cut(10), Theme.Plate);
    public static readonly ShapeStyle Track = Flat(Theme.Raised);
    public static readonly ShapeStyle SmallButton = Bordered(8, Theme.Raised);
    public static readonly ShapeStyle Chip = Bordered(8, Theme.Steel);
    public static readonly ShapeStyle Chosen = new(Cut(8), Theme.Plate);

    /// <summary>The far end of a chosen plate that reaches past its own piece, cut at the bottom right as that is.</summary>
    public static readonly ShapeStyle ChosenEnd = new(new Contour.CutCorners(0, 0, 8, 0), Theme.Plate);
    public static readonly ShapeStyle Selection = new(
        Cut(12),
        Theme.Amber.WithAlpha(0.15f),
        Border: Theme.Amber,
        BorderWidth: 4
    );

    /// <summary>
    /// The frame of a choice among icons whose own frames are coloured by rarity, in the light of a chosen tab: the
    /// amber of <see cref="Selection"/> is also the frame of the rarest of them.
    /// </summary>
    public static readonly ShapeStyle ChosenFrame = new(
        Cut(12),
        Theme.Plate.WithAlpha(0.12f),
        Border: Theme.Plate,
        BorderWidth: 5
    );
    public static readonly ShapeStyle HollowTag = new(
        Cut(6),
        Theme.Ink.WithAlpha(0.8f),
        Border: Color.White,
        BorderWidth: 2
    );
    public static readonly ShapeStyle Veil = new(Cut(10), Theme.Ink.WithAlpha(0.65f));
    public static readonly ShapeStyle IconStrip = new(new Contour.CutCorners(0, 0, 9, 0), Theme.Ink.WithAlpha(0.8f));
    public static readonly ShapeStyle Badge = new(Contour.Ellipse, Theme.Red, Border: Theme.Ink, BorderWidth: 2);
    public static readonly ShapeStyle CountBadge = Badge with { Contour = Cut(7) };
    public static readonly ShapeStyle Negative = Bordered(12, Theme.Raised);

    /// <summary>
    /// A lesser key whose row has something ready to take: amber-rimmed on a lesser key's face, never the amber face
    /// itself. A face tinted towards amber went a dull olive, which read as the amber key dimmed, as if refused.
    /// </summary>
    public static readonly ShapeStyle Ready = new(
        Cut(12),
        Theme.Raised,
        Border: Theme.Amber,
        BorderWidth: Theme.LineWidth
    );

    /// <summary>A choice that gives something up: never the amber of the main action.</summary>
    public static readonly ShapeStyle Destructive = new(
        Cut(12),
        Color.Lerp(Theme.Raised, Theme.Red, 0.14f),
        Border: Color.Lerp(Theme.Line, Theme.Red, 0.6f),
        BorderWidth: Theme.LineWidth
    );
    public static readonly ShapeStyle Positive = new(
        Cut(12),
        Color.Lerp(Theme.Amber, Color.White, 0.35f),
        Color.Lerp(Theme.Amber, Theme.Crimson, 0.1f),
        Color.Lerp(Theme.Amber, Color.White, 0.6f),
        Theme.LineWidth
    );

    /// <summary>Over an icon that is done with.</summary>
    public static readonly ShapeStyle Shade = new(Cut(10), Theme.Ink.WithAlpha(0.4f));

    /// <summary>Over a row that has been achieved.</summary>
    public static readonly ShapeStyle Highlight = new(
        Cut(8),
        Theme.Amber.WithAlpha(0.14f),
        null,
        Theme.Amber.WithAlpha(0.6f),
        Theme.LineWidth
    );

    public static readonly ShapeStyle Halo = new(Contour.Ellipse, Color.White.WithAlpha(0.25f), null, Color.White, 3);

    /// <summary>The halo of a plate with cut corners, of the plate's own shape: a disc round it leaves its corners out.</summary>
    public static readonly ShapeStyle PlateHalo = Halo with { Contour = Cut(14) };

    /// <summary>
    /// The glow around a card of a rarity's colour, of the card's own cut shape, so that it shows as a rim a little
    /// past the card's edges and not as a disc whose sides stand out beside it.
    /// </summary>
    public static ShapeStyle CardHalo(Color accent) => new(Cut(14), accent.WithAlpha(0.3f), null, accent, 3);

    public static readonly ShapeStyle Socket = new(Contour.Ellipse, Theme.Ink, null, Theme.Line, Theme.LineWidth);

    public static ShapeStyle Lamp(Color color) =>
        new(Contour.Ellipse, color, Color.Lerp(color, Theme.Ink, 0.35f), Color.Lerp(color, Color.White, 0.55f), 2);

    public static ShapeStyle Flat(Color color) => new(Contour.Rectangle, color);

    public static ShapeStyle Tag(Color color) => new(Cut(6), color);

    /// <summary>The frame of an icon, in the colour of its rarity or attribute.</summary>
    public static ShapeStyle Frame(Color accent) =>
        new(Cut(10), Color.Lerp(Theme.Ink, accent, 0.4f), Color.Lerp(Theme.Ink, accent, 0.15f), accent, 2.5f);

    static Contour Cut(float length) => new Contour.CutCorners(length, 0, length, 0);

    static ShapeStyle Bordered(float cut, Color fill) =>
        new(Cut(cut), fill, Border: Theme.Line, BorderWidth: Theme.LineWidth);
}
