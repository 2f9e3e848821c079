using Velmar.Test;

namespace Velmar;

/// <summary>
/// The main menu's bar on a model of the tester's own: it opens and closes as the header's does, and a tap on a feature
/// is reported here in place of going to its screen. The game's bar, its model and its screen stay as they were.
/// </summary>
public sealed class MainMenuTester : TesterBase
{
    readonly MainMenuPresenter presenter = new(isStandIn: true);
    readonly Label status;
    MainMenuModel? model;

    public MainMenuTester() =>
        Build(
            TesterFrame.Screen(
                "Main menu",
                "The header's bar, opened on a model of its own: a click on a feature is named on its top line, and the game stays put.",
                Box(
                        Pane(Surface.Hud).Along(Anchor.Top).Size(height: Theme.HeaderHeight),
                        ((RectNode)presenter.Node).Fill(),
                        // What the bar last did, the tester's one result, where the header's own line would stand.
                        Row(Line("What the bar did", TextLook.Caption), TesterFrame.Status(out status))
                            .Gap(16)
                            .Aligned(Anchor.Left)
                            .Padded(new Insets(24, 0))
                            .Along(Anchor.Top)
                            .Size(height: Theme.HeaderHeight)
                    )
                    .Size(height: Theme.HeaderHeight + 160)
            )
        );

    protected override async Task StartCore()
    {
        await base.StartCore();
        await LoadLoadingScene();
        model = new MainMenuModel(Chosen);
        model.IsOpen.Subscribe(isOpen => status.Text = isOpen ? "The bar is open." : "The bar is closed.").AddTo(this);
        presenter.Initialize(model);
        presenter.Run();
    }

    Task Chosen(MainMenuCategory category)
    {
        status.Text = $"{category} was chosen.";
        return Task.CompletedTask;
    }

    protected override void OnDestroy() => model?.Dispose();
}
