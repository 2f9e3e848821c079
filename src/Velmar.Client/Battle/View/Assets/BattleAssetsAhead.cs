using Stowmere;
using Velmar.Assets;

namespace Velmar.Battles;

/// <summary>
/// A battle's files, fetched, checked and decoded on the screen before it while the player is still choosing, and held
/// there, so that the battle's own loads find them in memory. Only the battle fetched last is held: fetching another
/// lets go of what the earlier one alone needed. The views of the battle's big moments are only fetched, as the battle
/// loads them when they come; the data that tunes the battle's look is loaded too, and so are the pictures and the
/// stage model that the battle's views order before they are built. Nothing of it shows: the screen stays in use
/// meanwhile, and the pictures stay off the GPU until the battle first draws them.
/// </summary>
public sealed class BattleAssetsAhead(IAssetManager assets)
{
    string[] held = [];
    Task last = Task.CompletedTask;

    /// <summary>Fetches one battle after another, in the order asked, whether the one before succeeded or not.</summary>
    public Task Fetch(IBattleData battleData) => last = FetchAfter(last, battleData);

    /// <summary>Lets go of what is held, once the fetch that runs has ended: what it brings is let go too.</summary>
    public Task Release() => last = ReleaseAfter(last);

    async Task ReleaseAfter(Task previous)
    {
        await Task.WhenAny(previous);
        var letGo = held;
        held = [];
        try
        {
            foreach (var path in letGo)
                assets.Unload(path);
        }
        catch (ObjectDisposedException)
        {
            // The screen's manager went first, and has released these along with all else loaded through it.
        }
    }

    async Task FetchAfter(Task previous, IBattleData battleData)
    {
        await Task.WhenAny(previous);
        using var quietly = AssetDownloadProgressReceiver.Quietly();
        HashSet<string> ordered = [];
        var downloads = new CatalogCheckedDownloads(assets, path => ordered.Add(path));
        await BattleAssetDownloader.PreDownload(downloads, battleData);
        // The timelines that every battle shares and the units' sortie motions are only listed by the pre-download,
        // to be loaded when the battle starts.
        var timelines = new TimelineAssetAgent();
        timelines.PreDownload(downloads, battleData);
        await assets.Wait();

        ordered.ExceptWith(BattleViewAssetAgent.ViewPaths);
        ordered.UnionWith(BattleLocator.PresentationDataPaths);
        ordered.UnionWith(timelines.PathList);
        ordered.UnionWith(Battle3dPresenter.PathsOrderedAhead(battleData));
        ordered.UnionWith(Battle2dPresenter.PathsOrderedAhead(battleData));
        string[] bundles =
        [
            .. assets
                .EnumerateCatalogItems()
                .Where(item => item.IsAssetBundle && ordered.Contains(item.LoadPath))
                .Select(item => item.LoadPath),
        ];
        AssetManagerUtility.ExpectForBattle(bundles);
        foreach (var path in bundles)
            assets.LoadAhead<object>(path, _ => { });
        await assets.Wait();

        foreach (var path in held)
            assets.Unload(path);
        held = bundles;
    }
}
