using Velmar.Scenarios;
using TextAreaController = Velmar.Scenarios.TextAreaController;
using TextAreaModel = Velmar.Scenarios.TextAreaModel;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScenarioMenuTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>Opening the menu lets the auto-play mark finish its turn; closing it does not set it turning again.</summary>
    [Fact]
    public void The_auto_play_mark_rests_once_the_menu_has_opened_and_closed()
    {
        var controller = new TextAreaController(new ScenarioSettingData());
        var sound = new SoundModel(controller);
        var commands = new Scenario.Scripts.Commands.CommandController([]);
        var skip = new MenuSkipModel(commands, [], [], "", "", "", "", "", "", "", "", null!, sound);
        var menu = new MenuModel(
            skip,
            new LogIconModel(),
            new TextAreaModel("Jo", controller, null, null),
            controller,
            sound,
            null!,
            null!,
            isAutoPlaying: true,
            enableMenu: true,
            enableSkip: true,
            enableBack: true
        );
        var presenter = game.Spawn(new MenuPresenter());
        presenter.Initialize(menu);
        var mark = presenter.Node.FindAllInChildren<AutoRotatePerformer>(includeInactive: true).Single().Node;
        game.StepSeconds(0.5f);

        menu.ChangeMenuView();
        game.StepSeconds(1);
        menu.ChangeMenuView();
        game.StepSeconds(3);
        var rested = mark.LocalEulerAngles;
        game.StepSeconds(0.5f);

        Assert.True(menu.IsAutoPlaying.CurrentValue);
        Assert.Equal(rested, mark.LocalEulerAngles);
    }
}
