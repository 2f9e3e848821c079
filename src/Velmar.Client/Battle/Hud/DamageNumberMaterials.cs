using Stowmere;

namespace Velmar.Battles;

/// <summary>
/// The three materials that every number renderer of a battle shares, one a sheet, and the making of those
/// renderers. The sheets come with the battle's assets, after the renderers are made.
/// </summary>
public sealed class DamageNumberMaterials
{
    const string ShaderName = "Velmar/Battle/DamageNumbers";

    public Material Digits { get; } = Of(hasGlow: true, isMark: false);

    public Material Letters { get; } = Of(hasGlow: false, isMark: false);

    public Material Marks { get; } = Of(hasGlow: false, isMark: true);

    public bool IsLoaded { get; private set; }

    /// <summary>Takes the sheets from the assets; a sheet the catalog lacks is an error, since no number could show.</summary>
    public async Task Load(IAssetManager assets)
    {
        Digits.Set("_MainTex", await Sheet(assets, DamageNumberSheets.DigitsPath));
        Letters.Set("_MainTex", await Sheet(assets, DamageNumberSheets.LettersPath));
        Marks.Set("_MainTex", await Sheet(assets, DamageNumberSheets.MarksPath));
        IsLoaded = true;
    }

    /// <summary>A renderer of the given number of slots under the parent, hidden until it shows numbers.</summary>
    public NumberPerformer3D CreatePerformer(Node parent, string name, int slots, NumberPerformerParameters parameters)
    {
        var node = parent.AddChild(new Node(name));
        var performer = node.Add(new NumberPerformer3D { parameters = parameters });
        performer.meshComponents = [.. Enumerable.Range(0, slots).Select(slot => Slot(node, slot))];
        return performer;
    }

    NumberPerformer3D.MeshComponents Slot(Node parent, int slot)
    {
        var node = parent.AddChild(new Node($"Slot_{slot}"));
        MeshRenderer Renderer(string name, Material material, int order)
        {
            var renderer = node.AddChild(new Node(name) { IsActive = false })
                .Add(new MeshRenderer(new()) { SharedMaterial = material, SortOrder = order });
            (renderer.CastsShadows, renderer.ReceivesShadows) = (false, false);
            return renderer;
        }
        return new(Renderer("Numbers", Digits, 0), Renderer("Text", Marks, 1), Renderer("Letters", Letters, 0));
    }

    static async Task<Texture> Sheet(IAssetManager assets, string path) =>
        await assets.LoadImmediatelyAsync<Texture>(path)
        ?? throw new InvalidOperationException("The numbers over the units have no picture: " + path);

    static Material Of(bool hasGlow, bool isMark)
    {
        var material = new Material(Shader.Find(ShaderName));
        material.Set("_HasGlow", hasGlow ? 1 : 0);
        material.Set("_IsMark", isMark ? 1 : 0);
        return material;
    }
}
