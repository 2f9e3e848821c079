using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder;

/// <summary>The places that machines stand in: the home backgrounds from 1, and the battlefields from 101.</summary>
sealed class Stages : IRecipe
{
    public IEnumerable<Step> Plan(Sources sources) =>
        from file in sources.Files($"{Script.Folder}/stages")
        where file.Name.All(char.IsAsciiDigit)
        select Step.Of($"stage {file.Name}", (file.Name, Load(sources, file.Name)), Build);

    public static Script Load(Sources sources, string id) => Script.Load(sources, $"stages/{id}.model");

    static IEnumerable<Asset> Build((string Id, Script Script) stage)
    {
        var sculpture = Sculptor.Run(stage.Script);
        var land = sculpture.Surfaces.Where(surface => surface.Shader == LandShader).ToArray();
        foreach (var surface in land)
        {
            List<(Face, Bone?)> nearFirst = [.. surface.Faces.OrderBy(static face => DistanceFromMiddle(face.Face))];
            surface.Faces.Clear();
            surface.Faces.AddRange(nearFirst);
        }
        // The land is drawn in tiles, and only those under the units read their shadows.
        sculpture = sculpture with
        {
            Components =
            [
                .. sculpture.Components,
                .. land.Select(surface => (nameof(ShaderLib.ShadowMapping.ShadowTiles), surface.Name)),
            ],
        };
        return [GltfWriter.Model($"3D/Backgrounds/{stage.Id}/stage_{stage.Id}", sculpture)];
    }

    const string LandShader = "Velmar/Environment";

    // The cameras stand near the middle, so faces in order of their distance from it come near to far: a prop or a ridge
    // then hides the land behind it before that land is shaded, not after. Software GL shades each pixel only once so.
    static float DistanceFromMiddle(Face face)
    {
        var middle =
            face.Corners.Aggregate(Vector3.Zero, static (sum, corner) => sum + corner.Position) / face.Corners.Length;
        return new Vector2(middle.X, middle.Z).Length();
    }
}
