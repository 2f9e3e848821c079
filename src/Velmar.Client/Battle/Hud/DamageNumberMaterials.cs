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

    public bool IsLoaded => sheetsToCome == 0;

    /// <summary>The sheets ordered and not yet delivered; none before they are ordered.</summary>
    int sheetsToCome = -1;

    /// <summary>
    /// Orders the sheets for the asset manager's next wait, whose batch decodes them on the workers; loaded one by one
    /// they were decoded on the main thread. They go with the screen's manager: kept for the run, they held some 6 MB
    /// through every menu after the first battle, and the preparation of the next decodes them ahead again.
    /// </summary>
    public void Order(IAssetManager assets)
    {
        if (sheetsToCome >= 0)
            return;
        var arrived = new Texture[3];
        sheetsToCome = arrived.Length;
        foreach (var (index, path) in DamageNumberSheets.Paths.Index())
            assets.Load<Texture>(
                path,
                sheet =>
                {
                    arrived[index] =
                        sheet
                        ?? throw new InvalidOperationException("The numbers over the units have no picture: " + path);
                    if (--sheetsToCome == 0)
                        Take(arrived);
                }
            );
    }

    void Take(Texture[] sheets)
    {
        Digits.Set("_MainTex", sheets[0]);
        Letters.Set("_MainTex", sheets[1]);
        Marks.Set("_MainTex", sheets[2]);
    }

    /// <summary>Takes the sheets from the assets; a sheet the catalog lacks is an error, since no number could show.</summary>
    public async Task Load(IAssetManager assets)
    {
        if (IsLoaded)
            return;
        Order(assets);
        await assets.Wait();
        if (!IsLoaded)
        {
            // The wait failed, or another's failure dropped these orders: the next load orders them again.
            sheetsToCome = -1;
            throw new InvalidOperationException("The numbers over the units have no pictures.");
        }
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

    static Material Of(bool hasGlow, bool isMark)
    {
        var material = new Material(Shader.Find(ShaderName));
        material.Set("_HasGlow", hasGlow ? 1 : 0);
        material.Set("_IsMark", isMark ? 1 : 0);
        return material;
    }
}
