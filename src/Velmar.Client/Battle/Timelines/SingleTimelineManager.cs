using Stowmere;

namespace Velmar.Timelines;

/// <summary>A small stage on which one machine plays its own cinematic, outside battle. It draws into a texture.</summary>
public sealed class SingleTimelineManager : Component
{
    /// <summary>Out of sight of whatever the screen's own cameras look at.</summary>
    static readonly Vector3 place = new(0, -5000, 0);

    readonly ReactiveProperty<bool> isEnd = new();
    readonly Director director = new();
    readonly Camera renderCamera = new()
    {
        FieldOfView = 30,
        NearClip = 2,
        ClearColor = Color.Clear,
    };
    readonly Node playerArvModelParent = new("Player_1");
    IAssetManager assetManager = null!;
    Timeline? timeline;
    Node? playerArvModel;
    (int Category, int Number, int WeaponGroup) unit;

    public SingleTimelineManager()
    {
        var timelineView = new Node { LocalPosition = place };
        timelineView.AddChild(playerArvModelParent);
        timelineView.AddChild(new Node("Camera") { IsActive = false }).Add(renderCamera);
        timelineView.AddChild(new Node("MainLight") { LocalEulerAngles = new(32, 205, 0) }).Add<Light>();
        timelineView.Add(director);
        Build(timelineView);
    }

    public ReadOnlyReactiveProperty<bool> IsEnd => isEnd;

    /// <summary>The machine on nothing, at the size of the screen when it was last played.</summary>
    public RenderTexture? Picture => renderCamera.Target;

    public static string GetTimelineFileName(int arvId, int arvNumber, int weaponGroupId, TimelineType type) =>
        $"timeline_arv{arvId:D3}_{arvNumber:D2}_{weaponGroupId:D4}_t{(int)type:D4}";

    public static string GetTimelineFilePath(int arvId, int arvNumber, string fileName) =>
        $"3D/Timelines/{arvId:D3}/{arvNumber:D2}/{fileName}";

    public static string GetArvModelPath(int id, int number) =>
        $"3D/Models/ARV/{id:D3}/{number:D2}/arv_{id:D3}_{number:D2}";

    public static string PathOf(int arvId, int arvNumber, int weaponGroupId, TimelineType type) =>
        GetTimelineFilePath(arvId, arvNumber, GetTimelineFileName(arvId, arvNumber, weaponGroupId, type));

    /// <summary>Orders the timeline. A machine with none for draws plays its victory.</summary>
    /// <param name="arvId">The model's category.</param>
    public void Prepare(IAssetManager assets, int arvId, int arvNumber, int weaponGroupId, TimelineType type)
    {
        (assetManager, unit) = (assets, (arvId, arvNumber, weaponGroupId));
        if (type == TimelineType.Pulvo && !assets.ExistsInCatalog(PathOf(arvId, arvNumber, weaponGroupId, type)))
            type = TimelineType.Win;
        assets.Load<Timeline>(PathOf(arvId, arvNumber, weaponGroupId, type), loaded => timeline = loaded);
    }

    public void DestroyModel()
    {
        director.Stop();
        playerArvModel?.Destroy();
        (playerArvModel, renderCamera.Node.IsActive) = (null, false);
    }

    public async Task InstantiateArv() =>
        playerArvModel = (await Load(GetArvModelPath(unit.Category, unit.Number))).Instantiate(playerArvModelParent);

    public void SetArvMaterialProperties(Color rimColor, float rimPower)
    {
        foreach (var renderer in playerArvModelParent.FindAllInChildren<Renderer>())
        {
            renderer.Overrides.Set("_RimColor", rimColor);
            renderer.Overrides.Set("_RimPower", rimPower);
        }
    }

    /// <summary>Arms the machine with its own weapon, and its left hand too if that weapon is a pair.</summary>
    public async Task InstantiateWeapon(EWeaponPosition position)
    {
        var stem = $"3D/Models/Weapons/Originals/{unit.WeaponGroup:D4}/weapon_{unit.WeaponGroup:D4}";
        if (assetManager.ExistsInCatalog($"{stem}_02"))
            await ValidateWeaponAtPosition($"{stem}_02", EWeaponPosition.L1);
        await ValidateWeaponAtPosition(position == EWeaponPosition.R1 ? $"{stem}_01" : $"{stem}_02", position);
    }

    /// <summary>Gives the director the timeline, and binds each track to the node of the stage that bears its name.</summary>
    public void BindAndEffectInstantiate()
    {
        director.Timeline = timeline ?? throw new InvalidOperationException("No timeline has been loaded.");
        foreach (var track in timeline.Outputs)
            director.Bind(track, track.Name == playerArvModelParent.Name ? playerArvModel : Node.Find(track.Name));
    }

    public void Play()
    {
        if (renderCamera.Target?.Size != Screen.Size)
        {
            renderCamera.Target?.Dispose();
            renderCamera.Target = new(Screen.Width, Screen.Height);
        }
        renderCamera.Node.IsActive = true;
        director.RebuildGraph();
        director.Play();
    }

    public void Skip() => director.Time = director.Duration;

    protected override void OnUpdate() =>
        isEnd.Value = director.Duration > 0 && Math.Abs(director.Duration - director.Time) < 0.0001;

    protected override void OnDestroy() => renderCamera.Target?.Dispose();

    /// <summary>A model without that hand, or one that already holds something there, is left as it is.</summary>
    async Task ValidateWeaponAtPosition(string path, EWeaponPosition position)
    {
        var name = $"{position}";
        if (playerArvModel?.DeepFind($"{name[0]}_Weapon_Attach_0{name[1]}") is { Children.Count: 0 } hand)
            (await Load(path)).Instantiate(hand);
    }

    async Task<Template> Load(string path) =>
        await assetManager.LoadImmediatelyAsync<Template>(path)
        ?? throw new InvalidOperationException($"'{path}' is no model.");
}
