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
    public LightningBoltRestorationData(LightningBoltController bolt)
        : this([.. bolt.LightningDataArray], bolt.ParentBoneName, bolt.Generations, bolt.Rows, bolt.Columns) { }

    public bool IsDone => LightningDataArray.Count > 0;
}

/// <summary>The saved bolts of one model.</summary>
public sealed class LightningBoltRestorationContainer
{
    public LightningBoltRestorationContainer(IEnumerable<LightningBoltController> bolts, string name)
    {
        Name = name;
        BuildLightningBoltRestorationData(bolts);
    }

    [field: Stored("name")]
    public string Name { get; }

    [field: Stored("lightningBoltRestorationDataArray")]
    public List<LightningBoltRestorationData> LightningBoltRestorationDataArray { get; set; } = [];

    public void BuildLightningBoltRestorationData(IEnumerable<LightningBoltController> bolts)
    {
        foreach (var bolt in bolts)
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

    public void Replace(List<LightningBoltRestorationContainer> containers) => LightningBoltContainerArray = containers;

    public HashSet<LightningBoltRestorationData> GetLightningBoltRestorationData() =>
        [.. LightningBoltContainerArray.SelectMany(container => container.LightningBoltRestorationDataArray)];
}

/// <summary>Saves the bolts that were set up on a model, and puts them on another copy of it by the names of its bones.</summary>
public sealed class LightningBoltRestoration : RoutineRunner
{
    public const string PATH = "ScriptableObject/LightningBoltRestorationAsset";
    public const string BoltPath = "Prefabs/BoltPrefab";

    bool didSave;

    public LightningBoltRestorationAsset? RestorationAsset { get; init; }

    /// <summary>Whether this is a copy, whose bolts are to be restored.</summary>
    public bool Clone { get; init; }

    /// <summary>For a copy, the name that the bolts were saved under.</summary>
    public string? RootName { get; init; }

    /// <summary>With no bolts it saves nothing, and reports how the last save went.</summary>
    public void SaveRestorationAsset(Action<bool> report)
    {
        if (Node.FindAllInChildren<LightningBoltController>() is not [_, ..] bolts || RestorationAsset is null)
        {
            report(didSave);
            return;
        }
        didSave = false;
        Run(Save(new(bolts, Node.Name), RestorationAsset), () => report(didSave));
    }

    public void LoadRestorationAsset(Action<bool> report)
    {
        var saved = Clone
            ? RestorationAsset?.LightningBoltContainerArray.Find(container => container.Name == RootName)
            : null;
        if (saved is null)
            report(false);
        else
            Run(Load(saved), () => report(true));
    }

    public Task<bool> LoadRestorationAssetTask()
    {
        var result = new TaskCompletionSource<bool>();
        LoadRestorationAsset(result.SetResult);
        return result.Task;
    }

    IEnumerator Save(LightningBoltRestorationContainer container, LightningBoltRestorationAsset asset)
    {
        yield return null;
        asset.Add(container);
        didSave = true;
        yield return null;
    }

    IEnumerator Load(LightningBoltRestorationContainer saved)
    {
        foreach (var bone in Node.Subtree(includeInactive: false).Where(node => node.Get<Renderer>() is null).ToList())
        foreach (var entry in saved.LightningBoltRestorationDataArray)
        {
            if (entry.BoneParentName == bone.Name)
                (bone.FindInChildren<LightningBoltController>() ?? NewBoltOn(bone)).RestrationInitializer(entry);
            yield return null;
        }
    }

    static LightningBoltController NewBoltOn(Node bone) =>
        PackagedResources.Require<Template>(BoltPath).Instantiate(bone).GetOrAdd<LightningBoltController>();
}
