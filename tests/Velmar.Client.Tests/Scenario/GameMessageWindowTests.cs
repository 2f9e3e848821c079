using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Velmar.Scenarios;
using TextAreaController = Velmar.Scenarios.TextAreaController;
using TextAreaItemModel = Velmar.Scenarios.TextAreaItemModel;
using TextAreaModel = Velmar.Scenarios.TextAreaModel;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>The game's message windows, bound to their areas as the stage binds them.</summary>
public sealed class GameMessageWindowTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The windows of a new script read at the speed the reader chose last, or the middle one when unsaved.</summary>
    [Fact]
    public void New_message_windows_take_the_saved_text_speed()
    {
        TextAreaModel Windows() => new("Jo", new TextAreaController(new ScenarioSettingData()), null, null);
        Assert.Equal(5, Windows().TextSpeedIndex);

        new Velmar.Saves.SaveScenarioOptionData(Velmar.Saves.SaveData.Instance).SaveOption(
            new() { TextSpeedIndex = 2 }
        );

        Assert.Equal(2, Windows().TextSpeedIndex);
    }

    /// <summary>A name line's own colour stays with the area; the plate shows the name in the window's own colour.</summary>
    [Fact]
    public void A_name_line_s_colour_stays_with_its_area_and_not_on_the_plate()
    {
        var (window, area) = Open(TextAreaType.TextOnly);
        Color[] Halves() =>
            [
                .. window
                    .Node.FindAllInChildren<Label>()
                    .Where(label => label.Text is "M" or "aren")
                    .Select(l => l.Color),
            ];
        StageObjectTests.Run(area.UpdateName(Parse("[name text=Maren]"), new Reading()));
        var plain = Halves();

        StageObjectTests.Run(area.UpdateName(Parse("[name text=Maren color=#FF0000]"), new Reading()));

        Assert.Equal(2, plain.Length);
        Assert.Equal(plain, Halves());
        Assert.Equal(new Color(1, 0, 0, 1), area.NameColor);
    }

    /// <summary>The game's plate is there only for a name.</summary>
    [Fact]
    public void The_name_plate_shows_only_a_name()
    {
        var (window, area) = Open(TextAreaType.TextOnly);
        StageObjectTests.Run(area.UpdateName(Parse("[name text=Maren]"), new Reading()));
        var plate = window.Node.FindAllInChildren<Label>().Single(label => label.Text == "M").Node.Parent!;
        Assert.True(plate.IsActiveInHierarchy);

        StageObjectTests.Run(area.UpdateName(Parse("[name text=]"), new Reading()));
        Assert.False(plate.IsActiveInHierarchy);
    }

    /// <summary>Every kind of window opens with the background opacity that its area was given.</summary>
    [Theory]
    [InlineData(nameof(TextAreaType.TextOnly))]
    [InlineData(nameof(TextAreaType.FullWindow))]
    public void A_window_opens_with_its_area_s_background_opacity(string kind)
    {
        var (window, _) = Open(Enum.Parse<TextAreaType>(kind), backgroundAlpha: 0.5f);

        Assert.Equal(0.5f, window.Node.Subtree().Single(node => node.Name == "window").Get<Shape>()!.Alpha);
    }

    (Velmar.Scenarios.TextAreaItemPresenter Window, TextAreaItemModel Area) Open(
        TextAreaType kind,
        float backgroundAlpha = 1
    )
    {
        var area = new TextAreaItemModel("w", Parse("[textArea id=w rect=0,0,600,200]"), false);
        StageObjectTests.Run(area.UpdateTextAreaBackgroundAlpha(backgroundAlpha));
        var window = new Velmar.Scenarios.TextAreaItemPresenter(kind, hasButton: false);
        game.Add(ViewLanguage.Box(ViewLanguage.Box(window.Node).Size(1334, 750)).With(new Canvas()));
        window.Initialize(area, isDeformable: true, null);
        return (window, area);
    }

    static CommandData Parse(string line) => new TextParser().Parse(line).Single();

    sealed class Reading() : TextAreaController(new ScenarioSettingData());
}
