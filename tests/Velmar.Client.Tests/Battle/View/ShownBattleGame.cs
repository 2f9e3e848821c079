using Velmar.Battles;
using Velmar.Defines;

namespace Velmar.Client.Tests.Battle.View;

/// <summary>
/// A game that shows the battle screen as a player sees it, with its 3D view, timelines and HUD, undrawn and at a fixed
/// step, serving the real pack.
/// </summary>
public sealed class ShownBattleGame : IDisposable
{
    /// <summary>The battlefield that sample battles are fought on.</summary>
    public const int Battlefield = 101;

    public ShownBattleGame()
    {
        Game.Spawn(new LoadingManager());
        Game.Spawn(new Toast.ToastManager());
        Game.Run(AssetManagerUtility.ServeFrom(TestContent.Pack));
    }

    public TestGame Game { get; } = TestContent.StartGame();

    /// <summary>The battle screen, prepared for this battle on auto or by hand, and not yet begun.</summary>
    public BattleScene Prepare(object battleData, bool auto = false)
    {
        Preferences.Set(BattlePlayerInput.SAVED_AUTO_SETTING_KEY, auto ? 1 : 0);
        var scene = BattleScene.CreateShown();
        Game.Add(scene.Node);
        scene.battleLocator.PlayerInput!.SetAutoMode(auto);
        scene.Initialize(battleData);
        Game.Run(scene.Prepare(SceneDefine.Battle));
        return scene;
    }

    /// <summary>The battle screen, begun on auto or by hand.</summary>
    public BattleScene Start(object battleData, bool auto)
    {
        var scene = Prepare(battleData, auto);
        scene.Node.IsActive = true;
        scene.battleLocator.BattleContext!.SetAutoMode(auto);
        scene.OnScene();
        return scene;
    }

    public void Dispose() => Game.Dispose();
}
