using System.Runtime.CompilerServices;
using Velmar.Homes;
using Velmar.Networks;

namespace Velmar.Client.Tests.HomeScreen;

public sealed class HomeLifetimeTests
{
    [Fact]
    public void The_header_keeps_nothing_of_home_once_it_goes()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var (header, model) = OpenAndLeave(online.Game);
        online.Game.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(header.IsAlive);
        Assert.False(model.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static (WeakReference, WeakReference) OpenAndLeave(TestGame game)
    {
        var assets = new NullAssetManager();
        var model = new HomeHeaderModel(
            assets,
            new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false)),
            new DressupRepository(RequestFactory.Instance)
        );
        var header = game.Spawn(new HomeHeaderPresenter());
        header.Initialize(model);
        header.Run();
        game.Step(2);
        header.Node.Destroy();
        return (new(header), new(model));
    }
}
