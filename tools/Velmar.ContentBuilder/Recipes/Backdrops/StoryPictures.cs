using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>
/// A scene for each story of the story screens that no main-quest stage paints already and no shot of its people
/// pictures, in the light of its series.
/// </summary>
sealed class StoryPictures : IRecipe
{
    /// <summary>Sky and horizon of each series: the marsh port, the quiet nights off duty, the walled city, the brood's flats.</summary>
    static readonly Dictionary<int, (Color Zenith, Color Horizon)> palettes = new()
    {
        [101] = (Color.FromRgb(0x0E2A2C), Color.FromRgb(0x9AB86A)),
        [201] = (Color.FromRgb(0x0A0E26), Color.FromRgb(0x6A7CC8)),
        [301] = (Color.FromRgb(0x1C1830), Color.FromRgb(0xE0965A)),
        [401] = (Color.FromRgb(0x1A1026), Color.FromRgb(0xB86AD0)),
    };

    public IEnumerable<Step> Plan(Sources sources)
    {
        var questStories = (
            from quest in sources.Master.MainQuestQuestMasterTable.All
            where quest.PartId != 0
            select sources.Master.StoryPartMasterTable.FindByPartId(quest.PartId).StoryId
        ).ToHashSet();
        var shot = sources.Files(ShotPictures.StoryFolder).Select(file => file.Name).ToHashSet();
        return from story in sources.Master.StoryMasterTable.All
            where
                palettes.ContainsKey(story.SeriesId)
                && !questStories.Contains(story.StoryId)
                && !shot.Contains($"{story.StoryId}")
            select Step.Of(ScenePath(story.SeriesId, story.StoryId), (story.SeriesId, story.StoryId), PaintScene);
    }

    static IEnumerable<Asset> PaintScene((int SeriesId, int StoryId) story)
    {
        var (zenith, horizon) = palettes[story.SeriesId];
        var scene = new Badlands(
            Color.Lerp(zenith, Theme.Ink, 0.3f),
            Color.Lerp(horizon, Theme.Amber, 0.2f),
            new(300 + story.StoryId % 7 * 110, 280),
            story.StoryId
        );
        var path = ScenePath(story.SeriesId, story.StoryId);
        var picture = Art.Paint(path, Easel.Size, density: 0.5f, canvas => scene.Paint(new(canvas)));
        using (picture.Texture)
            return [Asset.Sprite(path, picture)];
    }

    /// <summary>The series' key art is a shot of its cast: see <see cref="ShotPictures"/>.</summary>
    public static string ButtonPath(int seriesId) =>
        string.Format("2D/Stories/Series_{0:D2}/button_storytop_{0:D2}", seriesId);

    /// <summary>The scene of a pictured story without its people, for its script to stand them in.</summary>
    public static string BackdropPath(int seriesId, int storyId) =>
        string.Format("2D/Stories/Series_{0:D2}/{1}/story_scene_{2:D2}_{3}", seriesId, storyId, seriesId, storyId);

    public static string ScenePath(int seriesId, int storyId) =>
        string.Format("2D/Stories/Series_{0:D2}/{1}/story_detail_{2:D2}_{3}", seriesId, storyId, seriesId, storyId);
}
