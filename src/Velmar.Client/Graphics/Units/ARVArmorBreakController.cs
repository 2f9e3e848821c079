using ShaderLib.ShadowMapping;

namespace ShaderLib.Graphic;

/// <summary>Shows that a unit's armour is broken: it turns red, and lightning plays over it. Both calls return at once.</summary>
[ModelComponent]
public sealed class ARVArmorBreakController : Component, IArmorValues
{
    LineEffectController? lineEffectController;
    List<LightningBoltController> boltControllerArray = [];
    List<ShadowMapReceiver> shadowMapReceiverArray = [];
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
        lineEffectController = Node.Get<LineEffectController>();
        boltControllerArray = Node.FindAllInChildren<LightningBoltController>();
        shadowMapReceiverArray = Node.FindAllInChildren<ShadowMapReceiver>();
        lineEffectController?.Initialize(GetARVSkinnedMesh());
        Receivers().ForEach(receiver => receiver.SetLightShader());
    }

    public void Play()
    {
        Receivers().ForEach(receiver => receiver.SetDefaultShader());
        foreach (var bolt in boltControllerArray.Where(bolt => bolt.IsAlive))
        {
            bolt.Interval = BoltInterval;
            bolt.Play();
        }
        lineEffectController?.Play();
    }

    public void Stop()
    {
        Receivers().ForEach(receiver => receiver.SetLightShader());
        foreach (var bolt in boltControllerArray.Where(bolt => bolt.IsAlive))
            bolt.Stop();
        lineEffectController?.Stop();
    }

    /// <summary>The unit's meshes, without its weapons.</summary>
    public List<SkinnedMeshRenderer> GetARVSkinnedMesh() =>
        [.. Receivers().Where(receiver => !receiver.Ignore).SelectMany(receiver => receiver.GetSkinnMeshRenderers)];

    public void Set(string uniform, Vector4 value) => lineEffectController?.Set(uniform, value);

    /// <summary>The receivers that are still there.</summary>
    List<ShadowMapReceiver> Receivers() => shadowMapReceiverArray.FindAll(receiver => receiver.IsAlive);
}
