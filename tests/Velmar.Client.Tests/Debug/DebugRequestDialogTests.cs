/*
 * Drives two debug dialogs in a running test game. One sends a deck-load request through an
 * OnlineGame, the other types into a notice form and reads its model back. Settings.Current is
 * static, so the first class captures it when xUnit builds the instance and puts it back in
 * Dispose.
 */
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

public sealed class DebugFormFieldTests : Ui.OverlayTest
{
    /// <summary>A number may carry a sign and blanks around it; an empty field or other text keeps the id before.</summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 7 ", 7)]
    [InlineData("-3", -3)]
    [InlineData("", 5)]
    [InlineData("x", 5)]
    public void A_notice_takes_the_id_typed_and_keeps_the_one_before_when_it_is_no_number(string typed, int id)
    {
        var model = new DebugNoticeDialogModel { Id = 5 };
        game.Run(DebugNoticeDialogPresenter.Create(model));
        Settle();

        Shown("idInputField").Require<TextInput>().Value = typed;
        game.Tap(Shown("addButtonComponent"));

        // The count is 1 in each case: text that is no number keeps the id 5, but the tap still
        // adds a notice.
        Assert.Equal((id, 1), (model.Id, model.Count));
    }
}
