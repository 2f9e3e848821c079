/*
 * Drives one ButtonComponent with a simulated pointer and checks what is heard from it and how its
 * graphics look. The constructor shows the button in a running game and sends its sounds and its
 * click, long tap and refusal events to one list, so that a test can compare their order as a
 * single string. Hold and Release carry out a press in two halves, which lets a test look at or
 * change the button between them. Tests that need more graphics add them to the button's node
 * before the press or refusal that should affect them.
 */
using Velmar.Sounds;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class ButtonTests : IDisposable
{
    readonly TestGame game = new();
    readonly ButtonComponent button = new();
    /// <summary>
    /// Half transparent, so that a shade which changed the alpha along with the colour would show
    /// in the tests.
    /// </summary>
    readonly Shape face = new() { Color = Color.White.WithAlpha(0.5f) };
    readonly List<string> heard = [];

    public ButtonTests()
    {
        game.Show(Of(face).Size(200, 100).At(Anchor.TopLeft, 50, -50).Touchable().With(button));
        button.SetLongTapEnabled(true);
        button.SetSoundComponent(new Noted("decide", heard));
        button.SetDisableSoundComponent(new Noted("buzz", heard));
        button.OnClick.Subscribe(_ => heard.Add("click"));
        button.OnLongTap.Subscribe(_ => heard.Add("long"));
        button.OnClickNoInteractable.Subscribe(_ => heard.Add("refused"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Half a second is too short for a long tap, so the release sounds and then clicks. A full
    /// second gives the long tap first, then the same sound, and no click. A refused button plays
    /// the other sound and reports only the refusal, however long it was held for.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, "decide click")]
    [InlineData(1, true, "long decide")]
    [InlineData(1, false, "buzz refused")]
    public void A_press_is_a_click_a_long_tap_or_a_refusal(float seconds, bool isInteractable, string expected)
    {
        button.SetInteractable(isInteractable);
        Hold(seconds);
        Release();
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void It_shrinks_and_darkens_about_its_middle_and_recovers()
    {
        var rest = button.Node.ScreenRect;
        Hold(0.5f);
        Assert.Equal(rest.Center.X, button.Node.ScreenRect.Center.X, 0.01);
        Assert.Equal(rest.Width * 0.95f, button.Node.ScreenRect.Width, 0.01);
        // A press multiplies red, green and blue by 0.8 and leaves the face's own alpha of 0.5
        // alone.
        Assert.Equal(new(0.8f, 0.8f, 0.8f, 0.5f), face.Color);
        Release();
        Assert.Equal((rest, Color.White.WithAlpha(0.5f)), (button.Node.ScreenRect, face.Color));
    }

    /// <summary>A face that changes as the button is tapped, as auto's does, keeps its new colour once the press is over.</summary>
    [Fact]
    public void A_colour_given_to_its_label_during_a_press_outlives_the_press()
    {
        var label = new Label { Color = Color.White };
        button.Node.AddChild(new RectNode("label").Add(label).Node);
        Hold(0.5f);
        // The colour changes while the press is held, so a release that wrote back the white found
        // at its start would fail below.
        label.Color = Color.Black;
        button.ResetButton();
        Release();
        Assert.Equal(Color.Black, label.Color);
    }

    /// <summary>
    /// Auto's key swaps its whole face, plate and caption, when its press clicks; the press letting go must not put back
    /// the face that the first press took, which left the ink caption on the dark plate.
    /// </summary>
    [Fact]
    public void A_face_swapped_as_a_press_clicks_outlives_the_press()
    {
        var off = new ShapeStyle(Contour.Rectangle, Color.FromRgb(0x1A212B));
        var on = new ShapeStyle(Contour.Rectangle, Color.FromRgb(0xFFC000));
        var label = new Label { Color = Color.White };
        button.Node.AddChild(new RectNode("label").Add(label).Node);
        face.Style = off;
        var swapper = button.Node.Add(
            new Battles.AtlasBinaryImageSwapper
            {
                face = face,
                label = label,
                offStyle = off,
                onStyle = on,
            }
        );
        button.OnClick.Subscribe(_ => swapper.SetImage(!swapper.IsOn));

        // Two presses in a row check the swap both ways: the first turns the key on, and the
        // second starts from the swapped face and must bring the off style back.
        foreach (
            var (style, caption) in (ReadOnlySpan<(ShapeStyle, Color)>)
                [(on, Velmar.Ui.Theme.Ink), (off, Velmar.Ui.Theme.Text)]
        )
        {
            Hold(0.5f);
            Release();
            Assert.Equal((style, caption), (face.Style, label.Color));
        }
    }

    [Fact]
    public void Refusing_a_held_button_ends_its_press()
    {
        Hold(0.5f);
        button.SetInteractable(false);
        // The pointer is still down and a second is enough for a long tap, so a press that had not
        // ended would be heard here.
        game.StepSeconds(1);
        Assert.False(button.IsPress.CurrentValue);
        Assert.Empty(heard);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    /// <summary>
    /// Refused, every graphic of the button shows its own colour times the disabled colour with its own alpha, and the
    /// look comes undone even when the colours were taken afresh while it was shown.
    /// </summary>
    [Fact]
    public void A_refused_button_darkens_its_graphics_and_comes_back_whole()
    {
        var amber = new ShapeStyle(Contour.Rectangle, Color.FromRgb(0xFFC000), Border: Color.FromRgb(0xFFE080));
        face.Style = amber;
        var mark = new Image { Color = Color.White.WithAlpha(0.7f) };
        var caption = new Label { Color = new(0.5f, 1, 0.25f), Text = "Use" };
        button.Node.AddChild(new RectNode("mark").Add(mark).Node);
        button.Node.AddChild(new RectNode("caption").Add(caption).Node);

        button.SetInteractable(false);
        button.ResetButton();
        // Setting the enabled colour during a refusal must not lift the shade: the colours below
        // are still 0.6 of their own.
        button.SetEnabledColor(ButtonComponent.EnableColor);

        Assert.Equal(amber, face.Style);
        IsShade((0.6f, 0.6f, 0.6f, 0.5f), face.Color);
        IsShade((0.6f, 0.6f, 0.6f, 0.7f), mark.Color);
        // The factor of 0.6 works on each channel by itself: 0.5, 1 and 0.25 become 0.3, 0.6 and
        // 0.15.
        IsShade((0.3f, 0.6f, 0.15f, 1), caption.Color);

        button.SetInteractable(true);
        Assert.Equal(
            (Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.7f), new Color(0.5f, 1, 0.25f)),
            (face.Color, mark.Color, caption.Color)
        );
    }

    [Fact]
    public void A_button_that_only_looks_refused_still_clicks_and_shades_under_a_press()
    {
        button.SetEnabledColor(ButtonComponent.DisableColor);
        IsShade((0.6f, 0.6f, 0.6f, 0.5f), face.Color);
        Hold(0.5f);
        // The two shades multiply: 0.6 for the refused look times 0.8 for the press is 0.48.
        IsShade((0.48f, 0.48f, 0.48f, 0.5f), face.Color);
        Release();
        Assert.Equal("decide click", string.Join(' ', heard));
    }

    /// <summary>An outline takes the whole colour, its alpha too; a press darkens only its red, green and blue.</summary>
    [Fact]
    public void An_outline_takes_the_alpha_of_the_colour_that_it_is_given()
    {
        var (caption, outline) = (new RectNode("caption"), new CircleOutline());
        caption.Add(new Label { Text = "Go" });
        caption.Add(outline).SetColor(Color.White.WithAlpha(0.5f));
        button.Node.AddChild(caption);

        button.SetGraphicColor(Color.White.WithAlpha(0.5f));
        // The outline's own alpha of 0.5 times the given 0.5 makes 0.25.
        IsShade((1, 1, 1, 0.25f), outline.EffectColor);

        button.SetEnabledColor(new(1, 0.5f, 1, 0.5f));
        // The new colour takes the place of the one before; were the two multiplied together, the
        // alpha would be 0.125.
        IsShade((1, 0.5f, 1, 0.25f), outline.EffectColor);
        Hold(0.5f);
        IsShade((0.8f, 0.4f, 0.8f, 0.25f), outline.EffectColor);
    }

    static void IsShade((float R, float G, float B, float A) expected, Color color)
    {
        Assert.Equal(expected.R, color.R, 0.01);
        Assert.Equal(expected.G, color.G, 0.01);
        Assert.Equal(expected.B, color.B, 0.01);
        Assert.Equal(expected.A, color.A, 0.01);
    }

    [Fact]
    public void It_clicks_again_when_long_taps_are_turned_off_after_one()
    {
        Hold(1);
        Release();
        button.SetLongTapEnabled(false);
        game.Tap(button.Node);
        // The list still holds what the long tap left there, so only its last entry tells of the
        // new tap.
        Assert.Equal("click", heard[^1]);
    }

    /// <summary>
    /// Presses the middle of the button as it stands now and leaves the pointer down until Release.
    /// The pointer moves first, so that the press lands on the button.
    /// </summary>
    void Hold(float seconds)
    {
        Input.MovePointer(button.Node.ScreenRect.Center);
        Input.PressPointer();
        game.StepSeconds(seconds);
    }

    /// <summary>
    /// Lets half a second pass once the pointer is up, so that the click and the return to rest are
    /// over before a test asserts.
    /// </summary>
    void Release()
    {
        Input.ReleasePointer();
        game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Adds its cue name to the shared list when played, which puts sounds and events into one
    /// order.
    /// </summary>
    sealed class Noted(string cue, List<string> heard) : SoundComponent(cue)
    {
        public override void Play() => heard.Add(CueName);
    }
}
