using Stowmere;
using Velmar.Sounds;

namespace Velmar.Battles;

/// <summary>
/// Rebuilds a battle scene in place from new battle data: every object that holds per-battle state clears it in its
/// pre-reset handler, then the scene rebuilds the battle in its post-reset handler. Handlers are never removed, so a
/// later reset also runs those of the objects the rebuild replaced.
/// </summary>
public sealed class BattleSceneReset
{
    readonly List<Func<Task>> preResetHandlers = [];
    readonly List<Func<IBattleData, Task>> postResetHandlers = [];

    public void RegisterPreResetHandler(Func<Task> handler) => preResetHandlers.Add(handler);

    public void RegisterPostResetHandler(Func<IBattleData, Task> handler) => postResetHandlers.Add(handler);

    public async Task Reset(IBattleData newBattleData, IAssetManager assetManager, LoadingType loadingType)
    {
        SoundManager.Instance.ReleaseBattleSoundBundle(assetManager);
        var bgm = await BattleSounds.LoadBgmSet(newBattleData, assetManager);
        var bundle = await BattleSounds.CreateBundle(newBattleData, bgm, assetManager);
        bundle.LoadAndRegister(assetManager);
        await assetManager.Wait();
        var loading = LoadingManager.Instance;
        if (loading is not null)
            await loading.ShowSceneLoadingView(LoadingTipsType.None, loadingType);
        foreach (var handler in preResetHandlers.ToList())
            await handler();
        foreach (var handler in postResetHandlers.ToList())
            await handler(newBattleData);
        if (loading is not null)
            await loading.HideSceneLoadingView();
    }

    /// <summary>A battle keeps the battlefield that its data gives it: asking for another changes nothing.</summary>
    public Task ResetBackground(IBattleData newBattleData, int backgroundId) => Task.CompletedTask;
}
