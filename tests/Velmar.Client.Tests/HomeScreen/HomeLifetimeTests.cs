using System.Runtime.CompilerServices;
using Velmar.Homes;
using Velmar.Infos;
using Velmar.LoginBonus;
using Velmar.Networks;
using Velmar.Presents;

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

    /// <summary>Home has a header and a menu of its own: the common ones step aside for it, and come back after it.</summary>
    [Fact]
    public void On_home_the_common_header_hides_its_strip_and_its_main_menu()
    {
        using var online = new OnlineGame();
        online.LogIn();
        var header = CommonHeaderModel.Instance;
        var homeRepository = new HomeRepository(RequestFactory.Instance, HomeSceneData.Create(false));
        var assets = new NullAssetManager();
        var home = new HomeModel(
            homeRepository,
            new HomeBannerRepository(homeRepository),
            new HomeVoiceRepository(),
            assets,
            new LoginBonusRepository(),
            new PresentBoxRepository(assets, RequestFactory.Instance),
            new InfoRepository(RequestFactory.Instance, homeRepository),
            new DressupRepository(RequestFactory.Instance),
            HomeSceneData.Create(false)
        );
        header.UpdateCurrentSceneModel(home);
        Assert.Equal((false, false), (header.IsView.CurrentValue, header.IsViewMainMenuRoot.CurrentValue));
        home.Destroy();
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
