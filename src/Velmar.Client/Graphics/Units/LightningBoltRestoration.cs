using System.Collections;

namespace ShaderLib.Graphic;

/// <summary>The saved settings of one bolt.</summary>
public sealed record LightningBoltRestorationData(
    [field: Stored("lightningDataArray")] List<LightningData> LightningDataArray,
    [field: Stored("boneParentName")] string? BoneParentName,
    [field: Stored("generations")] int Generations = 8,
    [field: Stored("rows")] int Rows = 20,
    [field: Stored("columns")] int Columns = 21
)
{
    /// <summary>The bolt's settings, with the paths that it still has.</summary>
    public LightningBoltRestorationData(LightningBoltController bolt)
        : this(
            [.. bolt.LightningDataArray.Where(path => path is not null)],
            bolt.ParentBoneName,
            bolt.Generations,
            bolt.Rows,
            bolt.Columns
        ) { }

    public bool IsDone => LightningDataArray.Count > 0;
}

/// <summary>The saved bolts of one model.</summary>
public sealed class LightningBoltRestorationContainer
{
    public LightningBoltRestorationContainer(IEnumerable<LightningBoltController> bolts, string name)
    {
        IsSavedData = false;
        Name = name;
        BuildLightningBoltRestorationData(bolts);
        IsSavedData = true;
    }

    [field: Stored("name")]
    public string Name { get; }

    /// <summary>False while the bolts are being read into it.</summary>
    public bool IsSavedData { get; private set; }

    [field: Stored("lightningBoltRestorationDataArray")]
    public List<LightningBoltRestorationData> LightningBoltRestorationDataArray { get; private set; } = [];

    public void SetLightningBoltRestorationDataArray(List<LightningBoltRestorationData> data) =>
        LightningBoltRestorationDataArray = data;

    public void BuildLightningBoltRestorationData(IEnumerable<LightningBoltController> bolts)
    {
        foreach (var bolt in bolts.Where(bolt => bolt is { IsAlive: true }))
        {
            bolt.SetParentBoneName();
            LightningBoltRestorationDataArray.Add(new(bolt));
        }
    }
}

/// <summary>The saved bolts of every model.</summary>
[DataAsset]
public sealed class LightningBoltRestorationAsset
{
    [field: Stored("lightningBoltContainerArray")]
    public List<LightningBoltRestorationContainer> LightningBoltContainerArray { get; private set; } = [];

    /// <summary>Replaces the container of the same name, or else goes first.</summary>
    public void Add(LightningBoltRestorationContainer container) =>
        LightningBoltContainerArray.ReplaceOrPrepend(container, other => other.Name == container.Name);

    public void Clear() => LightningBoltContainerArray.Clear();

    /// <summary>Empties the list held so far, and holds the one given from then on.</summary>
    public void Replace(List<LightningBoltRestorationContainer> containers)
    {
        LightningBoltContainerArray.Clear();
        LightningBoltContainerArray = containers;
    }

    /// <summary>Every saved bolt of every model, once each; what has gone missing from the stored lists is left out.</summary>
    public HashSet<LightningBoltRestorationData> GetLightningBoltRestorationData() =>
        [
            .. LightningBoltContainerArray
                .Where(container => container is not null)
                .SelectMany(container => container.LightningBoltRestorationDataArray ?? [])
                .Where(data => data is not null),
        ];
}

/// <summary>Saves the bolts that were set up on a model, and puts them on another copy of it by the names of its bones.</summary>
public sealed class LightningBoltRestoration : RoutineRunner
{
    public const string PATH = "ScriptableObject/LightningBoltRestorationAsset";
    public const string BoltPath = "Prefabs/BoltPrefab";

    public LightningBoltRestorationAsset? RestorationAsset { get; init; }

    bool saveSuccess;
    bool loadSuccess;

    /// <summary>For a copy, the name that the bolts were saved under.</summary>
    public string? rootName;

    /// <summary>Whether this is a copy, whose bolts are to be restored.</summary>
    public bool Clone { get; init; }

    /// <summary>With no bolts it saves nothing, and reports how the last save went.</summary>
    public void SaveRestorationAsset(Action<bool> report)
    {
        if (Node.FindAllInChildren<LightningBoltController>() is not [_, ..] bolts)
        {
            report(saveSuccess);
            return;
        }
        saveSuccess = false;
        Run(Save(bolts), () => report(saveSuccess));
    }

    /// <summary>
    /// Reports false at once without an asset or a saved model in it; a model that is no copy, or whose name matches
    /// nothing saved, reports false once its routine has ended.
    /// </summary>
    public void LoadRestorationAsset(Action<bool> report)
    {
        if (RestorationAsset is not { LightningBoltContainerArray.Count: > 0 } asset)
        {
            report(false);
            return;
        }
        var bones = Node.Subtree(includeInactive: false)
            .Where(node => node.Get<Renderer>() is null)
            .Distinct()
            .ToList();
        loadSuccess = false;
        Run(Load(asset, bones), () => report(loadSuccess));
    }

    public Task<bool> LoadRestorationAssetTask()
    {
        var result = new TaskCompletionSource<bool>();
        LoadRestorationAsset(result.SetResult);
        return result.Task;
    }

    IEnumerator Save(List<LightningBoltController> bolts)
    {
        var container = new LightningBoltRestorationContainer(bolts, Node.Name);
        do yield return null;
        while (!container.IsSavedData);
        // A component set up without an asset has nowhere to save to: the save fails rather than the routine.
        if (RestorationAsset is null)
            yield break;
        RestorationAsset.Add(container);
        saveSuccess = true;
        yield return null;
    }

    IEnumerator Load(LightningBoltRestorationAsset asset, List<Node> bones)
    {
        if (!Clone || string.IsNullOrEmpty(rootName))
            yield break;
        var saved = asset.LightningBoltContainerArray.Find(container => container.Name == rootName);
        if (saved is null)
            yield break;
        foreach (var bone in bones.Where(bone => !bone.IsDestroyed))
        foreach (var entry in saved.LightningBoltRestorationDataArray)
        {
            if (entry.BoneParentName == bone.Name)
                (bone.FindInChildren<LightningBoltController>() ?? NewBoltOn(bone)).RestrationInitializer(entry);
            yield return null;
        }
        loadSuccess = true;
    }

    static LightningBoltController NewBoltOn(Node bone) =>
        PackagedResources.Require<Template>(BoltPath).Instantiate(bone).GetOrAdd<LightningBoltController>();
}
