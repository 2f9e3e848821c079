using ShaderLib.ShadowMapping;

namespace ShaderLib.Graphic;

/// <summary>Shows that a unit's armour is broken: it turns red, and lightning plays over it. Both calls return at once.</summary>
[ModelComponent]
public sealed class ARVArmorBreakController : Component, IArmorValues
{
    LineEffectController? lineEffect;
    List<LightningBoltController> bolts = [];
    List<ShadowMapReceiver> receivers = [];
    bool initialized;

    public float BoltInterval { get; init; } = 1.2f;

    /// <summary>
    /// Gathers the unit's meshes, once: a second call (the effects' panel readies every unit of a scene that a stage
    /// has readied already) would have the break run over each mesh twice, and take twice as long to spread.
    /// </summary>
    public void Initialize()
    {
        if (initialized)
            return;
        initialized = true;
        lineEffect = Node.Get<LineEffectController>();
        bolts = Node.FindAllInChildren<LightningBoltController>();
        receivers = Node.FindAllInChildren<ShadowMapReceiver>();
        lineEffect?.Initialize(GetARVSkinnedMesh());
        receivers.ForEach(receiver => receiver.SetLightShader());
    }

    public void Play()
    {
        receivers.ForEach(receiver => receiver.SetDefaultShader());
        foreach (var bolt in bolts.Where(bolt => bolt.IsAlive))
        {
            bolt.Interval = BoltInterval;
            bolt.Play();
        }
        lineEffect?.Play();
    }

    public void Stop()
    {
        receivers.ForEach(receiver => receiver.SetLightShader());
        bolts.ForEach(bolt => bolt.Stop());
        lineEffect?.Stop();
    }

    /// <summary>The unit's meshes, without its weapons.</summary>
    public List<SkinnedMeshRenderer> GetARVSkinnedMesh() =>
        [
            .. receivers
                .Where(receiver => receiver.IsAlive && !receiver.Ignore)
                .SelectMany(receiver => receiver.GetSkinnMeshRenderers),
        ];

    public void Set(string uniform, Vector4 value) => lineEffect?.Set(uniform, value);
}
