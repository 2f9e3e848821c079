/*
 * Gathers the models and backdrops that the viewer's lists offer. The constructor only reads
 * catalog paths: it names the Arvs and keeps the weapon paths, so the total to load is known
 * before loading starts. Prepare then fills in the Arv templates and animators, groups weapon
 * pieces into weapons and adds the backdrops, raising the count after each model. Subscribe to the
 * count before Prepare and read the lists after it has finished. Prepare is meant to run once per
 * instance, since a second run would append weapon pieces and backdrops again.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Scenario.Scripts.Commands;
using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Timelines;

namespace Velmar.Tests;

/// <summary>An entry of one of the model viewer's lists.</summary>
public class ModelViewDataSet
{
    public string Name = "";
    /// <summary>
    /// For an Arv, its file number without the last two digits; for a weapon, the four-digit number
    /// of its folder.
    /// </summary>
    public int Category;
}

/// <summary>An Arv model, with the animations of its original weapon.</summary>
public sealed class ArvModelViewDataSet : ModelViewDataSet
{
    /// <summary>The number read from the model's file name: category × 100 + number.</summary>
    public int Id;
    /// <summary>
    /// The last two digits of Id: 10203 gives category 102 and number 3.
    /// </summary>
    public int No;
    /// <summary>
    /// Null until Prepare reaches this entry, so the entry can be listed before it can be shown.
    /// </summary>
    public Template? view;
    /// <summary>
    /// Stays null when the Arv has no table row or the catalog holds no animator for its original
    /// weapon.
    /// </summary>
    public Velmar.Engine.AnimatorController? animator;
}

/// <summary>The models of one original weapon, one a hand.</summary>
public sealed class WeaponModelViewDataSet : ModelViewDataSet
{
    public List<WeaponHandSet> WeaponData = [];

    public sealed class WeaponHandSet
    {
        public EWeaponPosition AttachPoint;
        public Template? View;
    }
}

/// <summary>A backdrop: its scene, its name, and the lighting and post-processing it gives the models.</summary>
public sealed class BackgroundModelViewDataSet
{
    /// <summary>The row's key, by which its scene is found.</summary>
    public int BackgroundId;

    /// <summary>The row's name key.</summary>
    public string SceneName = "";
    /// <summary>
    /// The text to display, looked up from the key in SceneName.
    /// </summary>
    public string Name = "";
    public BackgroundData? BackgroundData;
    public PostProcessProfile? PostProcessProfile;
}

/// <summary>
/// The model viewer's catalogue: every Arv model and original weapon that the asset catalog holds, and every row of the background table, each
/// loaded through the asset manager, with a count of the models loaded for the loading view.
/// </summary>
[ReadOnlyViews]
public sealed partial class ModelViewModel
{
    /// <summary>
    /// The numbers must be zero-padded to three and two digits before formatting, as in arv_102_03,
    /// or the path will not match the catalog's.
    /// </summary>
    public const string ArvPath = "3D/Models/ARV/{0}/{1}/arv_{0}_{1}";
    public const string ArvAnimatorPath = "3D/Models/ARV/{0}/{1}/arv_{0}_{1}_{2}";
    public const string WeaponPath = "3D/Models/Weapons/Originals/{0}/weapon_{0}_{1}";
    public const string QorvPath = "3D/Models/QORV/{0}/{1}/arv_{0}_{1}";
    public const string QorvAnimatorPath = "3D/Models/QORV/{0}/{1}/arv_{0}_{1}_{2}";
    public const string BackgroundSceneName = "background_{0}";

    static DatabaseManager Tables => DatabaseManager.Instance;

    readonly ReactiveProperty<bool> isViewUi = new(true);
    /// <summary>
    /// Counts Arvs and weapon pieces but not backdrops, so it reaches LoadingCountMax while
    /// backdrops are still loading.
    /// </summary>
    readonly ReactiveProperty<int> loadingCount = new(0);
    readonly List<ArvModelViewDataSet> arvDataSet = [];
    readonly List<WeaponModelViewDataSet> weaponDataSet = [];
    readonly List<BackgroundModelViewDataSet> backgroundDataSet = [];
    readonly IAssetManager assetManager;
    readonly string[] weaponPaths;

    /// <summary>Declared with the others; the backdrops come from their table.</summary>
    readonly string[] backgroundPaths = [];
    string currentBackgroundSceneName = "";

    /// <summary>
    /// The back-references make folder and file agree: 102/03/arv_102_03 matches, 102/03/arv_102_04
    /// does not. The end anchor keeps out animator paths, which have a further suffix.
    /// </summary>
    [GeneratedRegex(@"^3D/Models/ARV/(\d{3})/(\d{2})/arv_\1_\2$", RegexOptions.CultureInvariant)]
    private static partial Regex ArvModel();

    /// <summary>
    /// The file must repeat its folder's four digits; the two digits after them tell the pieces of
    /// one weapon apart.
    /// </summary>
    [GeneratedRegex(@"^3D/Models/Weapons/Originals/(\d{4})/weapon_\1_\d{2}$", RegexOptions.CultureInvariant)]
    private static partial Regex WeaponModel();

    /// <summary>Lists the models of the catalog, and names the Arvs.</summary>
    public ModelViewModel(IAssetManager assetManager)
    {
        this.assetManager = assetManager;
        // Ordinal order makes the lists independent of the catalog's own order and of the culture,
        // and brings the pieces of one weapon together.
        string[] paths =
        [
            .. assetManager.EnumerateCatalogItems().Select(item => item.LoadPath).Order(StringComparer.Ordinal),
        ];
        foreach (var path in paths.Where(path => ArvModel().IsMatch(path)))
        {
            var file = FileName(path);
            // Worked through: arv_102_03 becomes 102_03, loses the underscore at position 3 and
            // parses as 10203.
            var id = file.Replace("arv_", "", StringComparison.Ordinal).Remove(3, 1).ToInt();
            var (category, number) = (id / 100, id % 100);
            // An Arv without a table row is still listed, under its file name.
            var row = ArvRow(category, number);
            arvDataSet.Add(
                new()
                {
                    Name = row is null ? file : GetText<ArvNameText>(row.NameKey),
                    Category = category,
                    Id = id,
                    No = number,
                }
            );
        }
        weaponPaths = [.. paths.Where(path => WeaponModel().IsMatch(path))];
    }

    public IReadOnlyList<ArvModelViewDataSet> ArvDataSet => arvDataSet;

    public IReadOnlyList<WeaponModelViewDataSet> WeaponDataSet => weaponDataSet;

    public IReadOnlyList<BackgroundModelViewDataSet> BackgroundDataSet => backgroundDataSet;

    /// <summary>The models to load: every Arv and every weapon piece.</summary>
    public int LoadingCountMax => arvDataSet.Count + weaponPaths.Length;

    public string CurrentBackgroundSceneName => currentBackgroundSceneName;

    public void SetViewUi(bool isView) => isViewUi.Value = isView;

    /// <summary>
    /// Only records the name; loading and unloading the scene is the presenter's work.
    /// </summary>
    public void SetCurrentBackground(string sceneName) => currentBackgroundSceneName = sceneName;

    /// <summary>
    /// With no slash, LastIndexOf gives -1 and the slice starts at 0, so the whole path is
    /// returned.
    /// </summary>
    static string FileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Scans the table for the first row that matches both numbers; null when there is none.
    /// </summary>
    static Database.ARV.ArvParamMaster? ArvRow(int category, int number) =>
        Tables.ArvParamMasterTable.All.FirstOrDefault(row => row.ArvCategory == category && row.ArvNo == number);

    static string Format(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>Loads every model, animator and backdrop, one after another.</summary>
    public async Task Prepare()
    {
        foreach (var entry in arvDataSet)
        {
            // Puts back the leading zeros that parsing dropped, so number 3 becomes 03 again.
            var (category, number) = (
                entry.Category.ToString("D3", CultureInfo.InvariantCulture),
                entry.No.ToString("D2", CultureInfo.InvariantCulture)
            );
            entry.view = await assetManager.LoadImmediatelyAsync<Template>(Format(ArvPath, category, number));
            if (ArvRow(entry.Category, entry.No) is { } row)
            {
                var path = Format(
                    ArvAnimatorPath,
                    category,
                    number,
                    row.OriginalWeapon.ToString("D4", CultureInfo.InvariantCulture)
                );
                // Asks the catalog first, so an Arv without this animator is shown without one
                // instead of requesting a missing asset.
                if (assetManager.ExistsInCatalog(path))
                    entry.animator = await assetManager.LoadImmediatelyAsync<Velmar.Engine.AnimatorController>(path);
            }
            loadingCount.Value++;
        }
        foreach (var path in weaponPaths)
        {
            var file = FileName(path);
            // Worked through: weapon_0012_01 becomes 001201 and parses as 1201, which gives
            // category 12 and hand 1.
            var id = file.Replace("weapon_", "", StringComparison.Ordinal).Remove(4, 1).ToInt();
            var (category, hand) = (id / 100, id % 10);
            var view = await assetManager.LoadImmediatelyAsync<Template>(
                Format(
                    WeaponPath,
                    category.ToString("D4", CultureInfo.InvariantCulture),
                    hand.ToString("D2", CultureInfo.InvariantCulture)
                )
            );
            var set = new WeaponModelViewDataSet.WeaponHandSet
            {
                AttachPoint = hand % 2 == 1 ? EWeaponPosition.R1 : EWeaponPosition.L1,
                View = view,
            };
            // The first piece of a weapon creates its entry and later pieces join it, so a weapon
            // is listed once however many pieces it has.
            if (weaponDataSet.Find(entry => entry.Category == category) is { } weapon)
                weapon.WeaponData.Add(set);
            else
                weaponDataSet.Add(
                    new()
                    {
                        Name = file.Remove(11, 3),
                        Category = category,
                        WeaponData = [set],
                    }
                );
            loadingCount.Value++;
        }
        // Rows are added in table order, and the presenter uses the position in this list as the
        // dropdown index.
        foreach (var row in Tables.BackgroundParamMasterTable.All)
        {
            var data = await assetManager.LoadImmediatelyAsync<BackgroundData>(
                BackgroundData.AssetPath(row.BackgroundId)
            );
            var profile = await assetManager.LoadImmediatelyAsync<PostProcessProfile>(
                BackgroundData.PostProcessProfilePath(row.BackgroundId)
            );
            backgroundDataSet.Add(
                new()
                {
                    BackgroundId = row.BackgroundId,
                    SceneName = row.NameKey,
                    Name = GetText<BackgroundText>(row.NameKey),
                    BackgroundData = data,
                    PostProcessProfile = profile,
                }
            );
        }
    }
}
