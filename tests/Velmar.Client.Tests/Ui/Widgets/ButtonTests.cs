using Velmar.Sounds;
using static Velmar.Engine.ViewLanguage;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class ButtonTests : IDisposable
{
    readonly TestGame game = new();
    readonly ButtonComponent button = new();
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
        button.SetOriginalColor(label, Color.Black);
        Release();
        Assert.Equal(Color.Black, label.Color);
    }

    [Fact]
    public void Refusing_a_held_button_ends_its_press()
    {
        Hold(0.5f);
        button.SetInteractable(false);
        game.StepSeconds(1);
        Assert.False(button.IsPress.CurrentValue);
        Assert.Empty(heard);
        Assert.Equal((Vector3.One, new Color(0.6f, 0.6f, 0.6f, 0.5f)), (button.Node.LocalScale, face.Color));
    }

    [Fact]
    public void It_clicks_again_when_long_taps_are_turned_off_after_one()
    {
        Hold(1);
        Release();
        button.SetLongTapEnabled(false);
        game.Tap(button.Node);
        Assert.Equal("click", heard[^1]);
    }

    void Hold(float seconds)
    {
        Input.MovePointer(button.Node.ScreenRect.Center);
        Input.PressPointer();
        game.StepSeconds(seconds);
    }

    void Release()
    {
        Input.ReleasePointer();
        game.StepSeconds(0.5f);
    }

    sealed class Noted(string cue, List<string> heard) : SoundComponent(cue)
    {
        public override void Play() => heard.Add(CueName);
    }
}
