/*
 * Builds one ArmorBreakMeshData for each living renderer, then blends them in or out in list order
 * through the single routine that UnitEffect runs. Initialize has to come before Play or Stop,
 * which otherwise find no meshes to work on. Starting either one cancels the other where it
 * stands.
 */
using System.Collections;

namespace ShaderLib.Graphic;

/// <summary>Turns a unit's armorBreakMeshDatas to the look of broken armour one after another, and back.</summary>
[ModelComponent]
public sealed class LineEffectController : UnitEffect, IArmorValues
{
    readonly List<ArmorBreakMeshData> armorBreakMeshDatas = [];

    /// <summary>If this is filled beforehand, <see cref="Initialize"/> keeps to it.</summary>
    public List<SkinnedMeshRenderer> MeshRenderers { get; } = [];

    public ArmorBreakProperty ArmorBreakProperty { get; init; } = new();

    public bool NullpOrEmpty => MeshRenderers.Count == 0;

    public void Initialize(IEnumerable<SkinnedMeshRenderer> renderers)
    {
        if (NullpOrEmpty)
            AddArmor(renderers);
        armorBreakMeshDatas.AddRange(
            MeshRenderers
                .Where(mesh => mesh.IsAlive)
                .Select(mesh => ArmorBreakMeshData.CreateInstance(mesh, ArmorBreakProperty))
        );
    }

    public void SetupRenderers() => AddArmor(Node.FindAllInChildren<SkinnedMeshRenderer>());

    public override void Play() => RunEffect(Break());

    /// <summary>
    /// Select is lazy, so each BlendOut is called only when the routine reaches that mesh;
    /// StopProperty follows only if no later Play or Stop cancels the run.
    /// </summary>
    public override void Stop() =>
        RunEffect(armorBreakMeshDatas.Select(mesh => mesh.BlendOut()).GetEnumerator(), StopProperty);

    public void Set(string uniform, Vector4 value) => armorBreakMeshDatas.ForEach(mesh => mesh.Set(uniform, value));

    public void StopProperty() => armorBreakMeshDatas.ForEach(mesh => mesh.StopProperty());

    public void BlendReset() => armorBreakMeshDatas.ForEach(mesh => mesh.BlendReset());

    protected override void OnDestroy()
    {
        // The base cancels the routine before the meshes that it walks are destroyed and the list
        // is cleared.
        base.OnDestroy();
        armorBreakMeshDatas.ForEach(mesh => mesh.Destroy());
        armorBreakMeshDatas.Clear();
    }

    /// <summary>
    /// The match is case-sensitive: a node named "eye_L" is left out, while "Eye_L" is kept.
    /// </summary>
    void AddArmor(IEnumerable<SkinnedMeshRenderer> renderers) =>
        MeshRenderers.AddRange(
            renderers.Where(renderer => !renderer.Node.Name.Contains("eye", StringComparison.Ordinal))
        );

    IEnumerator Break()
    {
        BlendReset();
        this.UpdateAnimationSpeed(ArmorBreakProperty.BreakAnimationSpeed);
        yield return null;
        foreach (var mesh in armorBreakMeshDatas)
            yield return mesh.BlendIn();
    }
}
