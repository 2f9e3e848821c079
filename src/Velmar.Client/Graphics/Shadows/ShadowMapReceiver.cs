namespace ShaderLib.ShadowMapping;

/// <summary>Marks a model as part of the shadow map, whose camera is fitted around the renderers of all such models.</summary>
public abstract class ShadowMapReceiverBase : Component
{
    IReadOnlyList<Renderer> renderers = [];

    /// <summary>Whether its renderers cast and receive shadows.</summary>
    public bool ShadowEnable { get; init; } = true;

    public bool Initialized { get; private set; }

    public IReadOnlyList<Renderer> GetRenderer() => renderers;

    /// <summary>Collects the renderers, once: those added later are not seen.</summary>
    public void BuildByMesh()
    {
        if (Initialized)
            return;
        (renderers, Initialized) = (Collect(), true);
        SetShadowEnableMesh();
    }

    public void SetShadowEnableMesh()
    {
        foreach (var renderer in renderers)
            renderer.CastsShadows = renderer.ReceivesShadows = ShadowEnable;
    }

    protected abstract IReadOnlyList<Renderer> Collect();

    protected override void OnCreate() => BuildByMesh();
}

/// <summary>On a stage's models.</summary>
[ModelComponent]
public sealed class ShadowMapEnvironment : ShadowMapReceiverBase
{
    protected override IReadOnlyList<Renderer> Collect() => Node.FindAllInChildren<MeshRenderer>();
}

/// <summary>On a unit or a weapon. It also swaps their armour between the shader that can show a break and a cheaper one.</summary>
[ModelComponent]
public sealed class ShadowMapReceiver : ShadowMapReceiverBase
{
    const string kLightShaderName = "Velmar/ARV/Middle";
    const string kDefaultShaderName = "Velmar/ARV/High";
    const string kPropertyKeyName = Graphic.ARVShaderHashes.ShieldColor;

    Shader? lightShader;
    Shader? defaultShader;
    bool wasArmorBreakIgnore;

    public IEnumerable<SkinnedMeshRenderer> GetSkinnMeshRenderers => GetRenderer().Cast<SkinnedMeshRenderer>();

    /// <summary>Whether this is a weapon, which an armour break leaves alone.</summary>
    public bool Ignore => wasArmorBreakIgnore;

    public void SetLightShader() => SwapShaders(lightShader);

    public void SetDefaultShader() => SwapShaders(defaultShader);

    /// <summary>Changes this model's own copies of the materials that have a shield colour; without a shader, nothing.</summary>
    public void SwapShaders(Shader? shader)
    {
        if (shader is null)
            return;
        foreach (var renderer in GetRenderer())
            if (renderer.SharedMaterial?.Has(kPropertyKeyName) is true)
                renderer.Material!.Shader = shader;
    }

    protected override IReadOnlyList<Renderer> Collect() => Node.FindAllInChildren<SkinnedMeshRenderer>();

    protected override void OnCreate()
    {
        wasArmorBreakIgnore = Node.Name.Contains("weapon", StringComparison.Ordinal);
        (lightShader, defaultShader) = (Find(kLightShaderName), Find(kDefaultShaderName));
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        SetDefaultShader();
        (lightShader, defaultShader) = (null, null);
    }

    static Shader? Find(string name)
    {
        try
        {
            return Shader.Find(name);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"No shader {name}: the armour keeps the shader it has.");
            return null;
        }
    }
}
