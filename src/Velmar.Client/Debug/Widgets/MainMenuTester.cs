using Velmar.Test;

namespace Velmar;

/// <summary>
/// The main menu's bar on a model of the tester's own: it opens and closes as the header's does, and a tap on a feature
/// goes to no screen. The game's bar, its model and its screen stay as they were.
/// </summary>
public sealed class MainMenuTester : TesterBase
{
    readonly MainMenuPresenter presenter = new(isStandIn: true);
    MainMenuModel? model;

    public MainMenuTester() =>
        Build(
            TesterFrame.Screen(
                "Main menu",
                "The header's bar, opened on a model of its own: a click on a feature leaves the game where it is.",
                Box(
                        Pane(Surface.Hud).Along(Anchor.Top).Size(height: Theme.HeaderHeight),
                        ((RectNode)presenter.Node).Fill()
                    )
                    .Size(height: Theme.HeaderHeight + 160)
            )
        );

    protected override async Task StartCore()
    {
        await base.StartCore();
        await LoadLoadingScene();
        model = new MainMenuModel(Chosen);
        presenter.Initialize(model);
        presenter.Run();
    }

    /// <summary>A feature tapped on the bar goes nowhere: the game's screen stays as it was.</summary>
    static Task Chosen(MainMenuCategory category) => Task.CompletedTask;

    protected override void OnDestroy() => model?.Dispose();
}
