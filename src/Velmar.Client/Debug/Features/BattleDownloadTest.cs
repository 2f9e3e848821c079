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
        public IRequest Create() =>
            throw new InvalidOperationException("The battle download test sends no requests to the game server.");
    }

    readonly ButtonComponent download;
    readonly Label nextBattle;
    readonly Label fetched;
    readonly Label status;
    IAssetManager? assetManager;
    StoryConstitutionMaster[] battles = [];
    int next;

    public BattleDownloadTest() =>
        Build(
            TesterFrame.Screen(
                "Battle download",
                "Fetch every file of the next story battle, as its story does before it plays",
                Column(
                        Row(
                                Card(Heading("Next battle"), Line(out nextBattle, TextLook.Strong)).Size(width: 560),
                                Card(Heading("Last fetched"), Line(out fetched, TextLook.Quiet)).Size(width: 640)
                            )
                            .Gap(24),
                        Row(PositiveButton(out download, "Download")),
                        TesterFrame.Status(out status)
                    )
                    .Gap(24)
                    .Aligned(Anchor.TopLeft)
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
        status.Text = battles.Length == 0 ? "The stories have no battles." : $"Ready: {battles.Length} story battles.";
        fetched.Text = "Nothing fetched yet.";
        download.SetInteractable(battles.Length > 0);
        ShowNext();
    }

    void ShowNext()
    {
        if (battles.Length == 0)
            return;
        var id = battles[next].ConstitutionBattleId;
        var battle = DatabaseManager.Instance.StoryConstitutionBattleMasterTable.FindByConstitutionBattleId(id);
        nextBattle.Text = $"Battle {id}: background {battle.BackgroundId}, wave group {battle.WaveGroupId}";
    }

    /// <summary>How many files of each kind, by the first folders of their paths.</summary>
    static string Kinds(IEnumerable<string> paths) =>
        string.Join(
            ", ",
            paths
                .GroupBy(path => string.Join('/', path.Split('/').Take(2)))
                .OrderByDescending(kind => kind.Count())
                .Take(4)
                .Select(kind => $"{kind.Key} {kind.Count()}")
        );

    /// <summary>The next battle, in a story flow of its own, fetched; ends when every file it ordered has come.</summary>
    public async Task Download()
    {
        var row = battles[next];
        next = (next + 1) % battles.Length;
        download.SetInteractable(false);
        try
        {
            IStoryConstitutionData story = new DebugStoryConstitutionData();
            StoryConstitutionFactory.CreateStoryStoryConstitutionData(new() { PartId = 1, OrderNo = 1 }, story, [row]);
            var ordered = new HashSet<string>();
            var downloads = new CatalogCheckedDownloads(assetManager!, path => ordered.Add(path));
            status.Text = $"Fetching battle {row.ConstitutionBattleId}…";
            foreach (var item in story.GetCurrentInfo().StoryInfos)
                await BattleAssetDownloader.PreDownload(
                    downloads,
                    StoryConstitutionData.CreatePreDownloadBattleData(item)
                );
            await assetManager!.Wait();
            status.Text = $"Battle {row.ConstitutionBattleId}: {ordered.Count} files fetched.";
            fetched.Text = $"Battle {row.ConstitutionBattleId}: {Kinds(ordered)}";
            ShowNext();
        }
        finally
        {
            download.SetInteractable(true);
        }
    }
}
