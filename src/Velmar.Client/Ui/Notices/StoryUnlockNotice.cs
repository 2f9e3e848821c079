/*
 * Announces the story part behind an unlock id in two steps that share the lines and picture
 * fields. Prepare looks up the part and its story, composes two lines of text and loads the
 * picture. Create only reads what Prepare left, so it has to run second; it puts a performer on
 * the toast layer and returns its run.
 */
using System.Text.RegularExpressions;
using Performances;
using Stowmere;
using Velmar.Database;
using Velmar.Toast;

namespace Velmar.Notices;

/// <summary>A part of a story can now be read.</summary>
public sealed partial class StoryUnlockNotice(string title, string message, int unlockId) : NoticeBase(title, message)
{
    const string textKey = "story_title_{0}";
    const string episodeKey = "story_title_{0}_episode";
    const string storyNoKey = "story_title_{0}_storyNo";
    /// <summary>
    /// Series 3 and story 12 give 2D/Stories/Series_3/12/story_detail_3_12.
    /// </summary>
    const string PictureFormat = "2D/Stories/Series_{0}/{1}/story_detail_{0}_{1}";

    (string Number, string Title) lines;
    Sprite? picture;

    /// <summary>
    /// Create strips markup with this: "&lt;b&gt;Part 1&lt;/b&gt;" becomes "Part 1".
    /// </summary>
    [GeneratedRegex("<[^>]*?>")]
    private static partial Regex Tag { get; }

    public override Task Prepare(IAssetManager assetManager)
    {
        var part = DatabaseManager.Instance.StoryPartMasterTable.FindByPartId(
            UnlockUtility.GetTargetIdFromUnlockId(unlockId)
        );
        var story = DatabaseManager.Instance.StoryMasterTable.FindByStoryId(part.StoryId);
        // With EventId 0, story 12 takes its lines from story_title_12_episode and story_title_12.
        // Any other value puts the story number and the part's order into a caption above a fixed
        // notice.
        lines =
            story.EventId == 0
                ? (TitleText(episodeKey), TitleText(textKey))
                : (
                    string.Format(
                        GetText<StoryText>("EventStroyReleaseCaptionFormat"),
                        TitleText(storyNoKey),
                        string.Format(GetText<StoryText>("PartName"), part.OrderNo)
                    ),
                    GetText<StoryText>("EventStroyReleaseNotice")
                );
        assetManager.Load<Sprite>(
            string.Format(PictureFormat, story.SeriesId, story.StoryId),
            sprite => picture = sprite
        );
        return assetManager.Wait();

        string TitleText(string keyFormat) => GetText<StoryTitleText>(string.Format(keyFormat, story.StoryId));
    }

    /// <summary>The presentation is made only now, so that a failed preparation leaves nothing over the screen.</summary>
    public override Task Create()
    {
        var performer = new StoryReleasePerformer();
        ToastManager.Instance.Root.AddChild(performer.Node);
        performer.Init(Tag.Replace(lines.Number, ""), Tag.Replace(lines.Title, ""));
        performer.SetSprite(picture);
        return performer.Run();
    }
}
