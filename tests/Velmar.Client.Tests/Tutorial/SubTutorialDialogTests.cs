/*
 * Drives the paged sub-tutorial dialog's model with no view and checks how pages turn, when it
 * closes and what reaches the repository. Open builds a set with the wanted number of pages and
 * runs a model over Pages, an in-memory repository that records completed sets. The dialog tests
 * then press keys, step the game once after the close and read the record. The page dots are
 * tested alone.
 */
using Velmar.Dialogs.SubTutorials;
using Velmar.SubTutorials;

namespace Velmar.Client.Tests.Tutorial;

public sealed class SubTutorialDialogTests : IDisposable
{
    readonly TestGame game = new();
    readonly Pages repository = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    public void The_back_key_turns_the_pages_and_then_closes(int quantity, int[] pagesSeen)
    {
        var model = Open(quantity, isSave: true);
        var seen = new List<int>();
        // Subscribing delivers the present page at once, so the list starts with 0 before any
        // press.
        model.CurrentPage.Subscribe(seen.Add);
        var closed = false;
        model.OnCloseStart.Subscribe(_ => closed = true);
        // One press per page: with three pages the first two presses show pages 1 and 2, and only
        // the third closes.
        for (var press = 0; press < quantity; press++)
        {
            Assert.False(closed);
            model.AndroidBackKeyCore();
        }
        game.Step();
        Assert.True(closed);
        Assert.Equal(pagesSeen, seen);
        Assert.Equal([SubTutorialType.DeckEdit], repository.Completed.Select(id => id.Type));
    }

    [Fact]
    public void Pages_opened_from_a_help_button_tell_the_server_nothing()
    {
        var model = Open(2, isSave: false);
        model.Next();
        // Pages count from zero, so one Next on two pages reaches index 1, the last, and moves the
        // light to the second dot.
        Assert.Equal((false, 1), (model.HasNext(), model.CurrentPage.CurrentValue));
        Assert.Equal([false, true], model.IndexListModel.Models.Select(dot => dot.IsOn.Value));
        model.Close();
        game.Step();
        Assert.Empty(repository.Completed);
    }

    [Fact]
    public void Page_dots_ignore_an_index_outside_them()
    {
        var dots = new PageIndexListModel(3, 0);
        // With three dots the valid indexes are 0 to 2; both calls outside them must neither throw
        // nor disturb the later valid one.
        dots.SetIndex(3);
        dots.SetIndex(-1);
        dots.SetIndex(2);
        Assert.Equal([false, false, true], dots.Models.Select(dot => dot.IsOn.Value));
    }

    SubTutorialDialogModel Open(int quantity, bool isSave)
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
        var model = new SubTutorialDialogModel(new NullAssetManager(), repository, id, entity, isSave);
        model.Run();
        return model;
    }

    sealed class Pages : ISubTutorialRepository
    {
        public List<SubtutorialId> Completed { get; } = [];

        /// <summary>
        /// Open hands the entity straight to the model, so running it needs no load from here.
        /// </summary>
        public Task<SubTutorialEntity> GetPages(SubtutorialId id) => throw new NotSupportedException();

        public bool IsCompleted(SubtutorialId id) => Completed.Contains(id);

        public Task Complete(SubtutorialId id, long targetArvUniqueId)
        {
            Completed.Add(id);
            return Task.CompletedTask;
        }
    }
}
