/*
 * Adds a row of two stamps under the shared points and coins, and shows each according to the
 * model.
 */
namespace Velmar.Toast;

/// <summary>Also stamps what the points have just opened.</summary>
public sealed class BossBattleEventNewContentResultToastPresenter
    : EventResultToastPresenter<BossBattleEventNewContentResultToastPresenter>
{
    readonly RectNode sideStoryStamp;
    readonly RectNode rewardStamp;

    /// <summary>
    /// The base constructor runs first, so body already exists here.
    /// </summary>
    public BossBattleEventNewContentResultToastPresenter() =>
        body.AddChild(
            Row(
                    Stamp(Glyphs.Flag, "EventNewStory").As(out sideStoryStamp),
                    Stamp(Glyphs.Gift, "EventNewReward").As(out rewardStamp)
                )
                .Gap(16)
                .Aligned(Anchor.Center)
        );

    protected override void Run()
    {
        // Fills the shared figures; without it they would stay blank. The two stamps are switched
        // independently of each other.
        base.Run();
        (sideStoryStamp.IsActive, rewardStamp.IsActive) = (model.IsShowStoryButton, model.IsShowGetRewardButton);
    }

    static RectNode Stamp(Contour glyph, string key) =>
        Row(Glyph(glyph, Theme.Amber), Line(TextOf<BattleResultText>(key), TextLook.Strong))
            .Gap(12)
            .Padded(new(20, 10))
            .On(Surface.Frame(Theme.Amber));
}
