using Velmar.Database.Quest;
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>
/// The map of each main-quest episode, seen from above: plateaus ringed with contour lines and a survey grid. It is
/// wider than the screen, so that the stage select can scroll it. The stage select draws the river that its road
/// follows through the stages. The episode's card is a shot of its ground: see <see cref="ShotPictures"/>.
/// </summary>
sealed class EpisodeMaps : IRecipe
{
    public static readonly Vector2 MapSize = new(2800, 750);

    /// <summary>Ground, rock and the glow of each episode, in the order of their ids; later ones reuse the last.</summary>
    static readonly (Color Ground, Color Rock, Color Light)[] palettes =
    [
        (Color.FromRgb(0x1B2432), Color.FromRgb(0x5C6E86), Theme.Amber),
        (Color.FromRgb(0x2A2620), Color.FromRgb(0x9A8A6A), Theme.Cyan),
        (Color.FromRgb(0x2C1A1A), Color.FromRgb(0x8E4E3A), Theme.Red),
    ];

    public IEnumerable<Step> Plan(Sources sources) =>
        [
            .. sources.Master.MainQuestEpisodeMasterTable.All.Select(episode =>
                Step.Of($"2D/Quests/MainQuests/Episode_{episode.EpisodeId}", episode.EpisodeId, Paint)
            ),
            .. from quest in sources.Master.MainQuestQuestMasterTable.All
            where quest.PartId != 0
            let part = sources.Master.StoryPartMasterTable.FindByPartId(quest.PartId)
            let story = sources.Master.StoryMasterTable.FindByStoryId(part.StoryId)
            where !sources.Files(ShotPictures.StoryFolder).Any(file => file.Name == $"{story.StoryId}")
            select Step.Of(
                ScenePhotoPath(story.SeriesId, story.StoryId),
                (story.SeriesId, story.StoryId, quest.EpisodeId),
                PaintScene
            ),
        ];

    /// <summary>The picture of a story stage's scene, in the light of its episode, where no shot of its people is.</summary>
    static IEnumerable<Asset> PaintScene((int SeriesId, int StoryId, int EpisodeId) story)
    {
        var path = ScenePhotoPath(story.SeriesId, story.StoryId);
        var (ground, rock, light) = palettes[Math.Clamp(story.EpisodeId - 1, 0, palettes.Length - 1)];
        var scene = new Badlands(
            Color.Lerp(ground, Theme.Ink, 0.4f),
            Color.Lerp(rock, light, 0.35f),
            new(380, 330),
            story.StoryId
        );
        var picture = Art.Paint(path, Easel.Size, density: 0.5f, canvas => scene.Paint(new(canvas)));
        using (picture.Texture)
            return [Asset.Sprite(path, picture)];
    }

    static string ScenePhotoPath(int seriesId, int storyId) =>
        string.Format("2D/Stories/Series_{0:D2}/{1}/story_detail_{2:D2}_{3}", seriesId, storyId, seriesId, storyId);

    static IEnumerable<Asset> Paint(int episodeId)
    {
        var folder = $"2D/Quests/MainQuests/Episode_{episodeId}";
        var map = Art.Paint(
            $"{folder}/background",
            MapSize,
            density: 1,
            canvas => Draw(new(canvas), episodeId, MapSize)
        );
        using (map.Texture)
            return [Asset.Sprite($"{folder}/background", map)];
    }

    static void Draw(Easel easel, int episodeId, Vector2 size)
    {
        var (ground, rock, light) = palettes[Math.Clamp(episodeId - 1, 0, palettes.Length - 1)];
        var seed = episodeId * 31;
        easel.Block(0, 0, size.X, size.Y, Color.Lerp(ground, Theme.Ink, 0.2f), ground);
        for (var x = 0f; x <= size.X; x += 100)
            easel.Line(rock.WithAlpha(0.08f), 1, new(x, 0), new(x, size.Y));
        for (var y = 0f; y <= size.Y; y += 100)
            easel.Line(rock.WithAlpha(0.08f), 1, new(0, y), new(size.X, y));

        DrawTerrain(easel, size, ground, rock, seed, plateaus: 34);
        for (var spark = 0; spark < 12; spark++)
            easel.Glow(
                light.WithAlpha(0.18f),
                new(Roll(spark, 3, seed) * size.X, Roll(spark, 4, seed) * size.Y),
                120 + 160 * Roll(spark, 5, seed),
                80
            );
        easel.Block(0, 0, size.X, 160, Theme.Ink.WithAlpha(0.55f), Theme.Ink.WithAlpha(0));
        easel.Block(0, size.Y - 200, size.X, 200, Theme.Ink.WithAlpha(0), Theme.Ink.WithAlpha(0.65f));
    }

    /// <summary>Plateaus ringed with contour lines, scattered over the whole picture.</summary>
    public static void DrawTerrain(Easel easel, Vector2 size, Color ground, Color rock, int seed, int plateaus)
    {
        for (var plateau = 0; plateau < plateaus; plateau++)
        {
            var centre = new Vector2(Roll(plateau, 0, seed) * size.X, 40 + Roll(plateau, 1, seed) * (size.Y - 80));
            var radius = 50 + 110 * Roll(plateau, 2, seed);
            for (var ring = 0; ring < 3; ring++)
            {
                var scale = 1 - ring * 0.28f;
                var outline = Enumerable
                    .Range(0, 48)
                    .Select(side =>
                    {
                        var turn = side / 48f;
                        var reach =
                            radius * scale * (0.7f + 0.6f * Noise.Perlin(turn * 5 + plateau, seed + ring * 0.3f));
                        return centre + Easel.Direction(turn) * reach;
                    })
                    .ToArray();
                var shade = Color.Lerp(ground, rock, 0.18f + 0.14f * ring);
                easel.Fill(shade, Color.Lerp(shade, ground, 0.3f), outline);
                easel.Line(rock.WithAlpha(0.45f), 1.5f, [.. outline, outline[0]]);
            }
        }
    }

    static float Roll(int index, int purpose, int seed) => Noise.Value(index, seed * 16 + purpose);
}
