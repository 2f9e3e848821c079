using System.Reflection;
using Stowmere;
using Velmar.Dialogs;
using Velmar.Homes;
using Velmar.Infos;
using Velmar.Networks;

namespace Velmar.Client.Tests.Ui;

public sealed class NewsPictureTests : IDisposable
{
    readonly OnlineGame online = new();

    public NewsPictureTests() =>
        DialogManager.Instance.SetAsset(DispatchProxy.Create<IAssetManager, OverlayTest.SlowViews>());

    TestGame Game => online.Game;

    public void Dispose() => online.Dispose();

    [Fact]
    public void Closing_the_news_frees_every_picture_it_downloaded_and_each_opening_holds_only_its_own()
    {
        online.LogIn();

        var first = ShowNews(switchTab: true);
        var second = ShowNews(switchTab: false);

        Assert.Empty(second.Intersect(first));
        Assert.All(first.Concat(second), picture => Assert.True(picture.IsDisposed, picture.Name));
    }

    /// <summary>Opens the news, waits for its pictures, and closes it; gives every picture that it showed.</summary>
    HashSet<Texture> ShowNews(bool switchTab)
    {
        var opening = InformationModel.OpenInfoDialog(
            new NullAssetManager(),
            new InfoRepository(RequestFactory.Instance)
        );
        HashSet<Texture> seen = [];
        // The two entries' pictures and at least the first banner.
        Game.StepUntil(() => Collect(seen) >= 3, limitSeconds: 30);
        if (switchTab)
        {
            // A tab makes its rows afresh, and the rows it replaces go with their pictures.
            var before = seen.ToList();
            online.Tap("Events");
            Game.StepUntil(() => Collect(seen) >= before.Count + 2, limitSeconds: 30);
            Assert.All(before, picture => Assert.True(picture.IsDisposed, picture.Name));
        }
        online.Tap("Close");
        Game.Run(opening, limitSeconds: 30);
        Game.Step();
        return seen;
    }

    static int Collect(HashSet<Texture> seen)
    {
        foreach (var image in DialogManager.Instance.Node.FindAllInChildren<RawImage>())
            if (image.Texture is Picture { IsDisposed: false } picture && picture != Picture.Clear)
                seen.Add(picture);
        return seen.Count;
    }
}
