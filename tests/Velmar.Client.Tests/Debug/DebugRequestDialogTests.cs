using Velmar.Debugs;
using Velmar.Dialogs;

namespace Velmar.Client.Tests.Debug;

public sealed class DebugRequestDialogTests : IDisposable
{
    readonly Settings settings = Settings.Current;

    public void Dispose() => Settings.Current = settings;

    [Fact]
    public void The_deck_load_sends_its_request_and_opens_nothing_after_it()
    {
        Settings.Current = settings.Switched(debug: true);
        using var online = new OnlineGame();
        online.LogIn();
        var model = new DebugDeckLoadDialogModel();

        online.Game.Run(model.EditDeck(model.DeckData[0].DeckId, 1, 1));
        online.Game.StepSeconds(1);

        Assert.False(DialogManager.Instance.IsShow);
    }
}
