using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Story;
using Velmar.Networks;
using Velmar.Scenarios;
using Velmar.Stories;
using Velmar.Test;

namespace Velmar;

/// <summary>
/// Fetches what a story battle needs, as a story does before it plays: each press takes the next battle of the
/// stories, orders every file of it through the asset manager and waits until all have come.
/// </summary>
public sealed class BattleDownloadTest : RectComponent
{
    /// <summary>A factory that hands out no request: the test fetches files and speaks to no game server.</summary>
    public sealed class TestRequestFactory : IRequestFactory
    {
        public IRequest Create() => null!;
    }

    readonly ButtonComponent download;
    IAssetManager? assetManager;
    StoryConstitutionMaster[] battles = [];
    int next;

    public BattleDownloadTest() =>
        Build(
            TesterFrame.Screen(
                "Battle download",
                "Fetch every file of the next story battle, as its story does before it plays",
                Row(PositiveButton(out download, "Download")).Aligned(Anchor.TopLeft)
            )
        );

    /// <summary>The tables and texts are those that the game, or the test scene's start, has loaded already.</summary>
    protected override void OnStart()
    {
        assetManager = AssetManagerUtility.CreateAssetManager();
        battles =
        [
            .. DatabaseManager
                .Instance.StoryConstitutionMasterTable.All.Where(row =>
                    row.ConstitutionType == (int)StoryConstitutionType.Battle && row.ConstitutionBattleId != 0
                )
                .DistinctBy(row => row.ConstitutionBattleId),
        ];
        download.OnClick.Subscribe(this, () => Start(() => Download()));
    }

    /// <summary>The next battle, in a story flow of its own, fetched; ends when every file it ordered has come.</summary>
    public async Task Download()
    {
        // Stories without battles leave nothing to fetch.
        if (battles.Length == 0)
        {
            Log.Warning("The stories have no battles to fetch.");
            return;
        }
        var row = battles[next];
        next = (next + 1) % battles.Length;
        IStoryConstitutionData story = new DebugStoryConstitutionData();
        StoryConstitutionFactory.CreateStoryStoryConstitutionData(new() { PartId = 1, OrderNo = 1 }, story, [row]);
        var downloads = new CatalogCheckedDownloads(assetManager!);
        foreach (var item in story.GetCurrentInfo().StoryInfos)
            await BattleAssetDownloader.PreDownload(downloads, StoryConstitutionData.CreatePreDownloadBattleData(item));
        await assetManager!.Wait();
    }
}
