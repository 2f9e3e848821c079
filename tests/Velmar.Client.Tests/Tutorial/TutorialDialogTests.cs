/*
 * Shows the real dialog views and reads them back from the canvas. The paging test runs either the
 * tips dialog or the sub-tutorial dialog through one loop, using a shared node and a delegate that
 * turns the page. The name test types into the dialog's text field and watches both the model and
 * the button. In each case the view is shown before RunCore binds the model to it.
 */
using Velmar.Dialogs.SubTutorials;
using Velmar.SubTutorials;
using Velmar.Tutorials;

namespace Velmar.Client.Tests.Tutorial;

/// <summary>The views of the tutorial's dialogs, over the sample world's texts.</summary>
public sealed class TutorialDialogTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each string lists the watched nodes visible on one page, in canvas order. On the first of
    /// several pages "blank" fills the place of the back button; on the last, "close" replaces
    /// "nextButton". A single page needs neither blank nor arrows. The tips dialog has no row of
    /// dots.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { "pageIndexListPresenter close" })]
    [InlineData(
        false,
        3,
        new[]
        {
            "pageIndexListPresenter blank nextButton",
            "pageIndexListPresenter previousButton nextButton",
            "pageIndexListPresenter previousButton close",
        }
    )]
    [InlineData(true, 1, new[] { "close" })]
    [InlineData(true, 3, new[] { "blank nextButton", "previousButton nextButton", "previousButton close" })]
    public void Paged_dialogs_keep_an_empty_place_for_back_on_their_first_page_and_help_shows_its_dots(
        bool isTips,
        int quantity,
        string[] shownOnEachPage
    )
    {
        Node node;
        Action next;
        if (isTips)
        {
            // Only the arrays' length matters here: it sets the number of pages, and the sprites
            // themselves stay null.
            var tips = new TutorialTipsDialogModel(new Sprite?[quantity], new Sprite?[quantity]);
            var dialog = new TutorialTipsDialogPresenter();
            (node, next) = (dialog.Node, tips.Increase);
            game.Show((RectNode)node);
            dialog.RunCore(tips);
        }
        else
        {
            SubtutorialId id = SubTutorialType.DeckEdit;
            var entity = new SubTutorialEntity(
                "Decks",
                [
                    .. Enumerable
                        .Range(1, quantity)
                        .Select(page => new SubTutorialPageEntity(id, page, $"page{page}", "Text")),
                ]
            );
            var pages = new SubTutorialDialogModel(new NullAssetManager(), new NoPages(), id, entity, isSave: false);
            // The model is run before the view is bound to it, and nothing is saved, so the
            // repository can be a stub.
            pages.Run();
            var dialog = new SubTutorialDialogPresenter();
            (node, next) = (dialog.Node, pages.Next);
            game.Show((RectNode)node);
            dialog.RunCore(pages);
        }
        // Other nodes of the dialogs are filtered out by name, so renaming one of these nodes in a
        // view breaks the comparison.
        string[] keys = ["pageIndexListPresenter", "blank", "previousButton", "nextButton", "close"];
        var seen = new List<string>();
        for (var page = 0; page < quantity; page++)
        {
            // The first page is already up when the dialog opens; turning before reading it would
            // skip it and go one turn past the end.
            if (page > 0)
                next();
            // No game step runs between the turn and this reading, so the view has to follow the
            // model at once.
            seen.Add(string.Join(" ", Canvas.ShownNodes().Select(shown => shown.Name).Where(keys.Contains)));
        }
        Assert.Equal(shownOnEachPage, seen);
    }

    /// <summary>
    /// The name is taken when the player ends editing, trimmed, and the key lights exactly while it is not empty; what
    /// the name may hold is the server's to judge.
    /// </summary>
    [Theory]
    [InlineData("  Wren  ", "Wren", true)]
    [InlineData("<b>Wren</b>", "<b>Wren</b>", true)]
    [InlineData("   ", "", false)]
    public void The_name_key_follows_the_name_taken_when_editing_ends(string typed, string taken, bool isSendable)
    {
        var model = new TutorialUserNameInputDialogModel("", 12);
        var dialog = new TutorialUserNameInputDialogPresenter();
        game.Show((RectNode)dialog.Node);
        dialog.RunCore(model);
        // Single makes the test fail if the dialog ever gains a second text field.
        var field = dialog.Node.Subtree().Select(node => node.Get<TextInput>()).OfType<TextInput>().Single();
        var key = dialog.Node.Subtree().Single(node => node.Name == "executeButton").Require<ButtonComponent>();

        field.OnText(typed);
        // Typing alone leaves the key off, because the model has not yet received the text.
        Assert.False(key.IsInteractable);
        // Losing focus hands the text over: "  Wren  " becomes "Wren" and lights the key, while
        // three spaces trim to nothing and leave it off. Markup passes unchanged.
        field.OnFocusLost();

        Assert.Equal((taken, isSendable), (model.UserName.CurrentValue, key.IsInteractable));
    }

    /// <summary>
    /// Satisfies the model's constructor only; the pages are passed in directly, so loading them
    /// here is unsupported.
    /// </summary>
    sealed class NoPages : ISubTutorialRepository
    {
        public Task<SubTutorialEntity> GetPages(SubtutorialId id) => throw new NotSupportedException();

        public bool IsCompleted(SubtutorialId id) => false;

        public Task Complete(SubtutorialId id, long targetArvUniqueId) => Task.CompletedTask;
    }
}
