using Velmar.Database.Tips;
using Velmar.Tips;

namespace Velmar.Client.Tests.App;

public sealed class LoadingTipsTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>A page's title of three letters or more takes its first letter in the head colour.</summary>
    [Fact]
    public void A_page_heads_its_title_with_a_coloured_letter()
    {
        var page = new LoadingTipsContentPresenter();
        game.Show(page.Node);

        page.UpdateContent(new LoadingTipsContentModel(new(1, 1, 0, 0, "TitleKey001", "ContentKey001")));

        var title = page.Node.FindAllInChildren<Label>().First(label => label.Node.Name == "titleText");
        Assert.Equal("<color=#B20714>S</color>tamina", title.Text);
    }
}
