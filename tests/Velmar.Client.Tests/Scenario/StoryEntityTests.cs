/*
 * Checks what StoryEntityFactory makes of a story's master rows and the server's record of the
 * player's progress. The constructor preloads one series, one story with four parts and its three
 * title texts into the shared DatabaseManager, so a test only has to build an entity and compare
 * it. Row turns a line of "key=value" cells into a typed master row through the same catalogue
 * that describes the tables. xUnit makes a new instance for each test, so the game and the master
 * data are set up afresh every time.
 */
using Velmar.Apis.Story;
using Velmar.Database;
using Velmar.Database.Story;
using Velmar.Database.Texts.Story;
using Velmar.Records;
using Velmar.Scenarios;

namespace Velmar.Client.Tests.Scenarios;

public sealed class StoryEntityTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game already exists when the
    /// master data is preloaded.
    /// </summary>
    readonly TestGame game = new();

    public StoryEntityTests() =>
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                Row<StorySeriesMaster>("series_id=301 story_type=1"),
                Row<StoryMaster>("story_id=30101 series_id=301 story_title_key=t close_date=2099-01-01 00:00:00"),
                // Order numbers, not ids, put the parts in order.
                Row<StoryPartMaster>("part_id=14 story_id=30101 order_no=1"),
                Row<StoryPartMaster>("part_id=11 story_id=30101 order_no=2"),
                Row<StoryPartMaster>("part_id=13 story_id=30101 order_no=3"),
                Row<StoryPartMaster>("part_id=12 story_id=30101 order_no=4"),
                Row<StoryTitleTextMaster>("key=t value=Night Watch"),
                Row<StoryTitleTextMaster>("key=t_episode value=Episode 1"),
                Row<StoryTitleTextMaster>("key=t_detail value=The East Wall"),
            ]),
            RecordCodec.Resolver
        );

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_story_shows_its_progress_and_its_parts_in_order_with_those_unreported_locked()
    {
        // Part 99 is reported but has no master row, while part 12 has a row but no report. The
        // list must follow the master rows: 12 appears as locked and 99 does not appear.
        PartData[] parts = [new(14, 3), new(11, 3), new(13, 2), new(99, 3)];
        var story = new StoryEntityFactory().CreateEntity(30101, new(30101, true, false, false, false, 0, parts));

        Assert.Equal(("Night Watch", "Episode 1", "The East Wall"), (story.Title, story.Episode, story.DetailTitle));
        // Two of the four master parts are cleared, 2 / 4 = 0.5. Part 13 is only played, and
        // counting it or the unknown 99 would give 0.75.
        Assert.Equal(0.5f, story.Progress);
        Assert.Equal(
            [
                (14, PlayingStatus.Cleared),
                (11, PlayingStatus.Cleared),
                (13, PlayingStatus.Played),
                (12, PlayingStatus.Lock),
            ],
            story.PartEntities.Select(part => (part.PartId, part.Status))
        );
        Assert.Equal(("2D/Stories/Series_301/30101/story_detail_301_30101", true), (story.ThumbnailPath, story.IsNew));
        Assert.Equal(
            ("", "", false, null),
            (story.EventOpenData, story.EventCloseData, story.IsSideStoryEvent, story.Summary)
        );
        Assert.True(story.Enable);
    }

    [Fact]
    public void Without_the_server_s_record_a_story_has_no_progress_and_every_part_is_locked()
    {
        var story = new StoryEntityFactory().CreateEntity(30101, null);

        Assert.Equal((0f, false), (story.Progress, story.HasStoryData));
        Assert.All(story.PartEntities, part => Assert.Equal(PlayingStatus.Lock, part.Status));
    }

    /// <summary>A credit or summary key that the master data leaves as nil means none, as an empty one does.</summary>
    [Fact]
    public void A_story_whose_optional_keys_are_nil_has_no_credits_or_summary()
    {
        // The story row is built with its constructor because Row passes an empty string for an
        // absent cell and so can't produce a null.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                Row<StorySeriesMaster>("series_id=301 story_type=1"),
                new StoryMaster(30101, 301, 0, "", "", "t", null!, null!, null!, null!, null!, null!),
                Row<StoryTitleTextMaster>("key=t value=Night Watch"),
                Row<StoryTitleTextMaster>("key=t_episode value=Episode 1"),
                Row<StoryTitleTextMaster>("key=t_detail value=The East Wall"),
            ]),
            RecordCodec.Resolver
        );

        var story = new StoryEntityFactory().CreateEntity(30101, null);

        Assert.Equal(
            ((string?)null, (string?)null, (string?)null, (string?)null, (string?)null),
            (story.StaffJob, story.StaffName, story.CastJob, story.StoryCastName, story.Summary)
        );
    }

    static T Row<T>(string cells)
    {
        // A value runs up to the next " word=" or the end of the line, so it may hold spaces, as
        // "Night Watch" and the close date do, but no "=". A key given twice throws in
        // ToDictionary.
        var values = System
            .Text.RegularExpressions.Regex.Matches(cells, @"(\w+)=([^=]*?)(?= \w+=|$)")
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        // A column that the line doesn't name is parsed from an empty string, so a row needs only
        // the cells its test cares about.
        return (T)MasterCatalog.Find(typeof(T)).ParseRow(member => values.GetValueOrDefault(member.WireKey, ""));
    }
}
