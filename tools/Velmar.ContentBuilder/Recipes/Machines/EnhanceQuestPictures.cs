using SkiaSharp;
using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder;

/// <summary>
/// The pictures of the enhance quests that are shots: each type's card, from <c>shots/enhance/N.shot</c>, and the
/// background of the quest lists, from <c>shots/enhance/bg.shot</c>.
/// </summary>
sealed class EnhanceQuestPictures : IRecipe
{
    const string Folder = "2D/Quests/EnhanceQuests";

    static readonly Vector2 cardSize = new(720, 500);

    public IEnumerable<Step> Plan(Sources sources)
    {
        var cast = Machine.All(sources).ToDictionary(machine => $"{machine.Id}");
        return
        [
            .. from file in sources.Files($"{Script.Folder}/shots/enhance")
            select Step.Rendering(
                $"enhance quest picture {file.Name}",
                (file.Name, new Shot(sources, file, cast)),
                Paint
            ),
        ];
    }

    /// <summary>A card takes the middle of the shot at its own shape; the background takes the whole of it.</summary>
    static IEnumerable<Asset> Paint((string Name, Shot Shot) picture)
    {
        using var still = picture.Shot.Take();
        if (picture.Name == "bg")
        {
            yield return Asset.Sprite(
                $"{Folder}/bg_quest_01",
                Art.Crop(still, SKRect.Create(still.Width, still.Height), Shot.Size, density: 1)
            );
            yield break;
        }
        var width = still.Height * cardSize.X / cardSize.Y;
        yield return Asset.Sprite(
            $"{Folder}/quest_{int.Parse(picture.Name, System.Globalization.CultureInfo.InvariantCulture):D2}",
            Art.Crop(still, SKRect.Create((still.Width - width) / 2, 0, width, still.Height), cardSize, density: 1)
        );
    }
}
