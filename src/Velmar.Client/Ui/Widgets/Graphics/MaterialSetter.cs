namespace Velmar.Materials;

/// <summary>Gives one material to all the pictures that show under its node.</summary>
public sealed class MaterialSetter : RectComponent
{
    public void SetMaterial(CanvasMaterial? material) =>
        Node.FindAllInChildren<FillableGraphic>().ForEach(image => image.Material = material);
}
