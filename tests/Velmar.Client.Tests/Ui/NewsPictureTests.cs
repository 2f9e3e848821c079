/*
 * Checks that the textures downloaded for the news dialog are disposed when the dialog closes,
 * when a tab replaces its rows, and when the scene goes away while the view still loads. The tests
 * log in through OnlineGame, open the news through InformationModel, and gather live pictures
 * either from the dialog's nodes or from the rows of its model. The asset manager given to
 * DialogManager decides when views arrive: SlowViews takes a fixed number of frames, while
 * HeldViews waits for a static flag first.
 */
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

    /// <summary>
    /// The field initialiser has already made the online game when this body runs, so DialogManager
    /// gets its assets after that.
    /// </summary>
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

    [Fact]
    public void Leaving_the_screen_while_the_news_loads_frees_the_pictures_that_it_had_downloaded()
    {
        online.LogIn();
        // Takes the place of the loader set in the constructor, and has to be set before the
        // dialog is shown so that its view waits on IsReleased.
        DialogManager.Instance.SetAsset(DispatchProxy.Create<IAssetManager, HeldViews>());
        var repository = new InfoRepository(RequestFactory.Instance, Home());
        var news = new InfoListDialogModel(
            new NullAssetManager(),
            Game.Run(repository.InfoList()),
            repository.GetInfoVersion()
        );
        var home = Scenes.Load("Home");
        var showing = SceneFlow.Run(home, () => InformationModel.ShowNews(news));
        // Reads the model's rows, since no view exists yet to search; OfType drops rows whose
        // banner is still null.
        Texture[] Pictures() =>
            [
                .. news
                    .InfoIconListModel.ItemModels.CurrentValue.Select(row =>
                        ((InfoIconModelBase)row.IconModel).Banner.CurrentValue
                    )
                    .OfType<Texture>(),
            ];
        // The rows' pictures are in while the dialog's view still loads.
        Game.StepUntil(() => Pictures().Length >= 2, limitSeconds: 30);
        // Kept before the unload, so the final check looks at these very objects whatever the
        // model holds by then.
        var pictures = Pictures();

        // The scene goes first and the view is released after it, so the load finishes for a
        // screen that has gone and showing must end in cancellation.
        Scenes.Unload(home);
        HeldViews.IsReleased = true;
        Assert.ThrowsAny<OperationCanceledException>(() => Game.Run(showing, limitSeconds: 30));
        Assert.All(pictures, picture => Assert.True(picture.IsDisposed, picture.Name));
    }

    /// <summary>Opens the news, waits for its pictures, and closes it; gives every picture that it showed.</summary>
    HashSet<Texture> ShowNews(bool switchTab)
    {
        // The task is left pending here and is run to its end after the tap on Close.
        var opening = InformationModel.OpenInfoDialog(
            new NullAssetManager(),
            new InfoRepository(RequestFactory.Instance, Home())
        );
        HashSet<Texture> seen = [];
        // The two entries' pictures and at least the first banner.
        Game.StepUntil(() => Collect(seen) >= 3, limitSeconds: 30);
        if (switchTab)
        {
            // A tab makes its rows afresh, and the rows it replaces go with their pictures.
            var before = seen.ToList();
            // The copy above stays fixed while seen grows. Disposed pictures remain in seen, so
            // with 3 before the tap the wait is for a total of 5.
            online.Tap("Events");
            Game.StepUntil(() => Collect(seen) >= before.Count + 2, limitSeconds: 30);
            Assert.All(before, picture => Assert.True(picture.IsDisposed, picture.Name));
        }
        online.Tap("Close");
        Game.Run(opening, limitSeconds: 30);
        Game.Step();
        return seen;
    }

    static HomeRepository Home() => new(RequestFactory.Instance, HomeSceneData.Create(false));

    /// <summary>
    /// Adds the live pictures now on show, leaving out Picture.Clear, and returns the running total
    /// of the set, not the number found by this call.
    /// </summary>
    static int Collect(HashSet<Texture> seen)
    {
        foreach (var image in DialogManager.Instance.Node.FindAllInChildren<RawImage>())
            if (image.Texture is Picture { IsDisposed: false } picture && picture != Picture.Clear)
                seen.Add(picture);
        return seen.Count;
    }

    /// <summary>Views that load only once the test lets them.</summary>
    public class HeldViews : DispatchProxy
    {
        public static bool IsReleased { get; set; }

        /// <summary>
        /// Closes Load over the type argument of the interface method that was called, so a request
        /// for a view type T is answered with a Task of T. The call must therefore be generic and
        /// carry a single path.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            typeof(HeldViews)
                .GetMethod(nameof(Load))!
                .MakeGenericMethod(targetMethod!.GetGenericArguments())
                .Invoke(null, args);

        public static async Task<T?> Load<T>(string path)
            where T : Component, new()
        {
            // Once the flag is up, the frames that SlowViews waits still follow.
            await Wait.Until(() => IsReleased);
            return await OverlayTest.SlowViews.Load<T>(path);
        }
    }
}
