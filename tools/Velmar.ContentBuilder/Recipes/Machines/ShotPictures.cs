using SkiaSharp;
using Velmar.ContentBuilder.Backdrops;
using Velmar.ContentBuilder.Modelling;

namespace Velmar.ContentBuilder;

/// <summary>The pictures and movies of scene cards and home backgrounds, and the scenes on the quest modes' buttons.</summary>
sealed class ShotPictures : IRecipe
{
    /// <summary>Cards of this rarity move.</summary>
    public const int MovingRarity = 4;

    static readonly Vector2 iconSize = new(128, 128);
    static readonly Vector2 previewSize = new(384, 216);
    static readonly Vector2 questSize = new(800, 450);

    public IEnumerable<Step> Plan(Sources sources)
    {
        var cast = Machine.All(sources).ToDictionary(machine => $"{machine.Id}");
        var moving = sources
            .Master.ScenecardParamMasterTable.All.Where(card => card.Rarity == MovingRarity)
            .Select(card => $"{card.ScenecardId}")
            .ToHashSet();
        return
        [
            .. from file in sources.Files($"{Script.Folder}/shots/cards")
            select Step.Rendering(
                $"scene card {file.Name}",
                (file.Name, new Shot(sources, file, cast), moving.Contains(file.Name)),
                Card
            ),
            .. from file in sources.Files($"{Script.Folder}/shots/homes")
            select Step.Rendering($"home background {file.Name}", (file.Name, new Shot(sources, file, cast)), Home),
            .. from file in sources.Files($"{Script.Folder}/shots/quests")
            select Step.Rendering($"quest picture {file.Name}", (file.Name, new Shot(sources, file, cast)), Quest),
        ];
    }

    static IEnumerable<Asset> Card((string Id, Shot Shot, bool Moves) card)
    {
        using var still = card.Shot.Take();
        var stem = $"2D/Scenecard/{card.Id}/scene_card_{card.Id}";
        var square = SKRect.Create(card.Shot.Focus * still.Width - still.Height / 2f, 0, still.Height, still.Height);
        yield return Asset.Sprite($"{stem}_s", Art.Crop(still, square, iconSize, density: 2));
        yield return Asset.Sprite($"{stem}_m", Preview(still));
        yield return Asset.Sprite($"{stem}_l", still);
        if (card.Moves)
            yield return Asset.Raw(
                $"Movies/Scenecard/scene_card_ui_{card.Id}",
                card.Shot.Animate(still, zoom: 0.02f).Encode()
            );
    }

    /// <summary>The movie does not zoom, since the player's machine is drawn standing in it.</summary>
    static IEnumerable<Asset> Home((string Id, Shot Shot) home)
    {
        using var still = home.Shot.Take();
        yield return Asset.Sprite($"2D/Backgrounds/background_dressup_{home.Id.PadLeft(4, '0')}", Preview(still));
        yield return Asset.Raw(
            $"Movies/Backgrounds/home_background_{home.Id.PadLeft(2, '0')}",
            home.Shot.Animate(still, zoom: 0).Encode()
        );
    }

    /// <summary>A button shows it smaller than the screen, so it need not be stored at full size.</summary>
    static IEnumerable<Asset> Quest((string Name, Shot Shot) quest)
    {
        using var still = quest.Shot.Take();
        yield return Asset.Sprite(
            string.Format(QuestTopPictures.PathFormat, quest.Name),
            Art.Crop(still, SKRect.Create(still.Width, still.Height), questSize, density: 1)
        );
    }

    static Sprite Preview(Picture still) =>
        Art.Crop(still, SKRect.Create(still.Width, still.Height), previewSize, density: 2);
}
