using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>
/// The pictures of the story screens: a large button for each series on the story top, and a scene for each story
/// that no main-quest stage paints already, in the light of its series.
/// </summary>
sealed class StoryPictures : IRecipe
{
    static readonly Vector2 ButtonSize = new(400, 520);

    /// <summary>Sky and horizon of each series: the marsh port, the quiet nights off duty, the walled city.</summary>
    static readonly Dictionary<int, (Color Zenith, Color Horizon)> palettes = new()
    {
        [101] = (Color.FromRgb(0x0E2A2C), Color.FromRgb(0x9AB86A)),
        [201] = (Color.FromRgb(0x0A0E26), Color.FromRgb(0x6A7CC8)),
        [301] = (Color.FromRgb(0x1C1830), Color.FromRgb(0xE0965A)),
    };

    public IEnumerable<Step> Plan(Sources sources)
    {
        var questStories = (
            from quest in sources.Master.MainQuestQuestMasterTable.All
            where quest.PartId != 0
            select sources.Master.StoryPartMasterTable.FindByPartId(quest.PartId).StoryId
        ).ToHashSet();
        return
        [
            .. palettes.Keys.Select(series => Step.Of(ButtonPath(series), series, PaintButton)),
            .. from story in sources.Master.StoryMasterTable.All
            where palettes.ContainsKey(story.SeriesId) && !questStories.Contains(story.StoryId)
            select Step.Of(ScenePath(story.SeriesId, story.StoryId), (story.SeriesId, story.StoryId), PaintScene),
            .. from share in sources.Master.StoryShareMasterTable.All
            let story = sources.Master.StoryMasterTable.FindByStoryId(share.StoryId)
            from path in sources
                .Master.StoryScreenshotGroupMasterTable.FindByShareScreenshotGroupId(share.ShareScreenshotGroupId)
                .Select(row => row.Path)
                .Prepend(share.ShareBannerPath)
            select Step.Of(
                SharePath + path,
                (Path: SharePath + path, story.SeriesId, Seed: path.Length * 31 + share.StoryId),
                PaintShare
            ),
        ];
    }

    static IEnumerable<Asset> PaintButton(int seriesId)
    {
        var (zenith, horizon) = palettes[seriesId];
        var scene = new Badlands(zenith, horizon, new(667, 300), seriesId);
        var path = ButtonPath(seriesId);
        var picture = Art.Paint(
            path,
            ButtonSize,
            density: 1,
            canvas =>
            {
                // The middle of the landscape, where the sun sits over the ridges.
                canvas.Translate(ButtonSize.X / 2 - 667 * 0.72f, 0);
                canvas.Scale(0.72f);
                scene.Paint(new(canvas));
            }
        );
        using (picture.Texture)
            return [Asset.Sprite(path, picture)];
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

    /// <summary>A campaign's banner or one of its screenshots: a scene of the story's series.</summary>
    static IEnumerable<Asset> PaintShare((string Path, int SeriesId, int Seed) look)
    {
        var path = look.Path;
        var (zenith, horizon) = palettes.GetValueOrDefault(look.SeriesId, palettes[301]);
        var scene = new Badlands(zenith, horizon, new(250 + look.Seed % 9 * 90, 260), look.Seed);
        var picture = Art.Paint(path, Easel.Size, density: 0.5f, canvas => scene.Paint(new(canvas)));
        using (picture.Texture)
            return [Asset.Sprite(path, picture)];
    }

    const string SharePath = "2D/Share/";

    static string ButtonPath(int seriesId) =>
        string.Format("2D/Stories/Series_{0:D2}/button_storytop_{0:D2}", seriesId);

    static string ScenePath(int seriesId, int storyId) =>
        string.Format("2D/Stories/Series_{0:D2}/{1}/story_detail_{2:D2}_{3}", seriesId, storyId, seriesId, storyId);
}
