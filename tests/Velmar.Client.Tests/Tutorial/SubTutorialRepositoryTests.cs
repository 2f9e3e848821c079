/*
 * Reads tutorial sets through the repository over a fake server, with the sample content loaded so
 * that titles, texts and pages come from its tables. One test checks a complete set, the other
 * that a missing one fails by exception instead of coming back empty.
 */
using Velmar.SubTutorials;

namespace Velmar.Client.Tests.Tutorial;

public sealed class SubTutorialRepositoryTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();
    readonly SubTutorialRepository repository = new(new FakeServer());

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task A_set_reads_as_its_title_and_its_pages_in_order()
    {
        var set = await repository.GetPages(SubTutorialType.DeckEdit);

        Assert.Equal(SubTutorialRepository.GetTitle(SubTutorialType.DeckEdit), set.Title);
        // Both sides of the comparison above could hold the raw text key, so this proves the title
        // was looked up.
        Assert.NotEqual("SubTutorialTitleKey_160000000", set.Title);
        Assert.Equal([1, 2, 3], set.Pages.Select(page => page.PageNo));
        // Index 1 is page 2, hence the path's ending.
        Assert.Equal("2D/SubTutorials/160000000/SubTutorial_160000000_2", set.Pages[1].ImagePath);
        Assert.All(set.Pages, page => Assert.DoesNotContain("SubTutorialTextKey", page.Message));
    }

    [Fact]
    public async Task A_set_without_pages_or_title_is_refused()
    {
        // No screen of the game names this set, so the master data has neither its pages nor its title.
        SubtutorialId missing = SubTutorialType.SupportSelect;
        await Assert.ThrowsAsync<InvalidOperationException>(() => repository.GetPages(missing));
        Assert.Throws<KeyNotFoundException>(() => SubTutorialRepository.GetTitle(missing));
    }
}
