using System.Globalization;
using SkiaSharp;
using Velmar.ContentBuilder.Backdrops;
using Velmar.ContentBuilder.Modelling;
using Velmar.Pulvo;
using Velmar.Quests;
using Velmar.Stories;
using Velmar.UnitTop;

namespace Velmar.ContentBuilder;

/// <summary>
/// The pictures and movies of scene cards and home backgrounds, the scenes on the quest modes' buttons, the key art of
/// the story series and of the episodes, the gachas' banners and appeals, the unlock notices' pictures, and the pictures
/// that a story's share campaign posts.
/// </summary>
sealed class ShotPictures : IRecipe
{
    /// <summary>Cards of this rarity move.</summary>
    public const int MovingRarity = 4;

    static readonly Vector2 iconSize = new(128, 128);
    static readonly Vector2 previewSize = new(384, 216);
    static readonly Vector2 questSize = new(800, 450);
    static readonly Vector2 unitHubSize = new(560, 420);
    static readonly Vector2 seriesSize = new(400, 520);
    static readonly Vector2 episodeSize = new(560, 320);
    static readonly Vector2 bannerSize = new(800, 300);
    static readonly Vector2 unlockSize = new(592, 296);
    static readonly Vector2 appealSize = new(780, 292);
    static readonly Vector2 shareSize = Shot.Size / 2;

    /// <summary>Where an unlock notice's picture is: the name of its shot follows.</summary>
    const string UnlockPicturePath = "2D/Unlocks/unlock_";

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
            .. from file in sources.Files($"{Script.Folder}/shots/units")
            select Step.Rendering($"unit hub picture {file.Name}", (file.Name, new Shot(sources, file, cast)), UnitHub),
            .. from file in sources.Files($"{Script.Folder}/shots/series")
            select Step.Rendering(
                $"story series {file.Name}",
                (
                    StoryPictures.ButtonPath(int.Parse(file.Name, CultureInfo.InvariantCulture)),
                    new Shot(sources, file, cast)
                ),
                Series
            ),
            .. from file in sources.Files(StoryFolder)
            let story = sources.Master.StoryMasterTable.FindByStoryId(
                int.Parse(file.Name, CultureInfo.InvariantCulture)
            )
            select Step.Rendering(
                $"story {file.Name}",
                (story.SeriesId, story.StoryId, new Shot(sources, file, cast)),
                Story
            ),
            .. from file in sources.Files($"{Script.Folder}/shots/episodes")
            select Step.Rendering(
                $"episode {file.Name}",
                (
                    string.Format(CultureInfo.InvariantCulture, MainQuestEpisodeFactory.EpisodeImageFormat, file.Name),
                    new Shot(sources, file, cast)
                ),
                Episode
            ),
            .. from file in sources.Files($"{Script.Folder}/shots/pulvos")
            select Step.Rendering(
                $"gacha banner {file.Name}",
                (
                    string.Format(
                        CultureInfo.InvariantCulture,
                        PulvoScrollItemModel.BannerPath,
                        int.Parse(file.Name, CultureInfo.InvariantCulture)
                    ),
                    new Shot(sources, file, cast),
                    bannerSize
                ),
                Banner
            ),
            .. from file in sources.Files($"{Script.Folder}/shots/unlocks")
            select Step.Rendering(
                $"unlock picture {file.Name}",
                (UnlockPicturePath + file.Name, new Shot(sources, file, cast), unlockSize),
                Banner
            ),
            .. from file in sources.Files($"{Script.Folder}/shots/pulvo-appeals")
            let id = int.Parse(file.Name, CultureInfo.InvariantCulture)
            select Step.Rendering(
                $"gacha appeal {file.Name}",
                (
                    PulvoDetailsModel.AppealPath + id,
                    sources.Master.PulvoMasterTable.All.FirstOrDefault(pulvo => pulvo.AppealImageId == id)?.MovieName,
                    new Shot(sources, file, cast)
                ),
                Appeal
            ),
            .. from file in sources.Files(ShareFolder)
            let path = StoryShareDialog.Path + Path.ChangeExtension(file.Path[(ShareFolder.Length + 1)..], null)
            select Step.Rendering($"share picture {path}", (path, new Shot(sources, file, cast)), Share),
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

    /// <summary>A unit hub's button, nearly square: the middle of the shot, at the size the button shows it.</summary>
    static IEnumerable<Asset> UnitHub((string Name, Shot Shot) hub)
    {
        using var still = hub.Shot.Take();
        var width = still.Height * unitHubSize.X / unitHubSize.Y;
        yield return Asset.Sprite(
            string.Format(UnitTopPresenter.PicturePathFormat, hub.Name),
            Art.Crop(still, SKRect.Create((still.Width - width) / 2, 0, width, still.Height), unitHubSize, density: 1)
        );
    }

    /// <summary>A tall button: the whole height of the shot, around its lead pilot.</summary>
    static IEnumerable<Asset> Series((string Path, Shot Shot) series)
    {
        using var still = series.Shot.Take();
        var width = still.Height * seriesSize.X / seriesSize.Y;
        var left = Math.Clamp(series.Shot.Focus * still.Width - width / 2, 0, still.Width - width);
        yield return Asset.Sprite(
            series.Path,
            Art.Crop(still, SKRect.Create(left, 0, width, still.Height), seriesSize, density: 1)
        );
    }

    /// <summary>A story's picture fills its detail screen as a painted scene would, and its list cuts a strip of it.</summary>
    /// <summary>
    /// A story's picture shows its people; the scene its script plays over is the same shot without them, since the
    /// script stands the people in it itself.
    /// </summary>
    static IEnumerable<Asset> Story((int SeriesId, int StoryId, Shot Shot) story)
    {
        var (still, scene) = story.Shot.TakeWithScene();
        using (still)
        using (scene)
            return
            [
                Asset.Sprite(
                    StoryPictures.ScenePath(story.SeriesId, story.StoryId),
                    Art.Crop(still, SKRect.Create(still.Width, still.Height), Easel.Size, density: 0.5f)
                ),
                Asset.Sprite(
                    StoryPictures.BackdropPath(story.SeriesId, story.StoryId),
                    Art.Crop(scene, SKRect.Create(scene.Width, scene.Height), Easel.Size, density: 0.5f)
                ),
            ];
    }

    /// <summary>A shot of a story's people, named by the story, in place of its painted scene.</summary>
    public const string StoryFolder = $"{Script.Folder}/shots/stories";

    /// <summary>An episode's card, a little wider than the shot, loses a strip at the top and the bottom.</summary>
    static IEnumerable<Asset> Episode((string Path, Shot Shot) episode)
    {
        using var still = episode.Shot.Take();
        var height = still.Width * episodeSize.Y / episodeSize.X;
        yield return Asset.Sprite(
            episode.Path,
            Art.Crop(still, SKRect.Create(0, (still.Height - height) / 2, still.Width, height), episodeSize, density: 1)
        );
    }

    /// <summary>
    /// A gacha's banner, or an unlock notice's picture, is a wide strip from the middle of the shot, where its machines
    /// and faces are.
    /// </summary>
    static IEnumerable<Asset> Banner((string Path, Shot Shot, Vector2 Size) banner)
    {
        using var still = banner.Shot.Take();
        var height = still.Width * banner.Size.Y / banner.Size.X;
        yield return Asset.Sprite(
            banner.Path,
            Art.Crop(
                still,
                SKRect.Create(0, (still.Height - height) * 0.4f, still.Width, height),
                banner.Size,
                density: 1
            )
        );
    }

    /// <summary>
    /// A gacha's appeal fills the middle of its screen: the strip across the shot's middle, which is also what the screen
    /// shows of the movie that its gacha plays there.
    /// </summary>
    static IEnumerable<Asset> Appeal((string Path, string? Movie, Shot Shot) appeal)
    {
        using var still = appeal.Shot.Take();
        var height = still.Width * appealSize.Y / appealSize.X;
        yield return Asset.Sprite(
            appeal.Path,
            Art.Crop(still, SKRect.Create(0, (still.Height - height) / 2, still.Width, height), appealSize, density: 1)
        );
        if (appeal.Movie is { } movie)
            yield return Asset.Raw(
                PulvoTopModel.MoviePathBase + movie,
                appeal.Shot.Animate(still, zoom: 0.02f).Encode()
            );
    }

    /// <summary>What a share campaign posts goes out at half size, as the screenshots of its story did.</summary>
    static IEnumerable<Asset> Share((string Path, Shot Shot) share)
    {
        using var still = share.Shot.Take();
        yield return Asset.Sprite(
            share.Path,
            Art.Crop(still, SKRect.Create(still.Width, still.Height), shareSize, density: 1)
        );
    }

    const string ShareFolder = $"{Script.Folder}/shots/shares";

    static Sprite Preview(Picture still) =>
        Art.Crop(still, SKRect.Create(still.Width, still.Height), previewSize, density: 2);
}
