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

    static IEnumerable<Asset> Build((string Id, Script Script) stage) =>
        [GltfWriter.Model($"3D/Backgrounds/{stage.Id}/stage_{stage.Id}", Sculptor.Run(stage.Script))];
}
