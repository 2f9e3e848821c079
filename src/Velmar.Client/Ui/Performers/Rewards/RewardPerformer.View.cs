using static Performances.ResultPieces;
using static Velmar.Engine.Condition;

namespace Performances;

public sealed partial class RewardPerformer
{
    /// <summary>The salvage panel's depth at 16:9, for one row of boxes, and the most boxes a row holds there.</summary>
    const float DropsHeight = 232;

    const int BoxesInARow = 10;

    /// <param name="buttons">The owner's buttons, which appear at the bottom right when everything has played.</param>
    public RewardPerformer(RectNode buttons)
    {
        Build(
            Box(
                    Headline("RewardsHeadline").As(out var headline),
                    Section(
                            "MissionsSection",
                            Embed(out missionIconPerformer).At(Anchor.BottomLeft, 24, 24),
                            Embed(out missionConditionsPerformer).At(Anchor.BottomRight, -24, 24).Size(width: 512)
                        )
                        .At(Anchor.TopLeft, Theme.Margin, -112)
                        .Size(768, 264)
                        .As(out var missions),
                    Section(
                            "FirstClearSection",
                            Embed(out acquiredRewardIconsPerformer).Fill(new(Theme.Unit, 52, Theme.Unit, 12))
                        )
                        .At(Anchor.TopRight, -Theme.Margin, -112)
                        .Size(height: 264)
                        .WiderOnWideScreens(486)
                        .As(out var firstClear),
                    // Under the missions, and on a screen taller than 16:9 down to as near the buttons as there, with
                    // room for more rows of what was salvaged; on one wider, from margin to margin, with room for
                    // longer rows.
                    Section("DropsSection", Embed(out dropRewardsPerformer).Fill(new(20, 48, 20, 8)))
                        .At(Anchor.Top, 0, -392)
                        .WiderOnWideScreens(1270)
                        .Size(height: DropsHeight)
                        .With(dropsRoom = new(Axis.Vertical, DropsHeight))
                        .As(out var drops),
                    buttons.At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
                )
                .Fill()
        );

        var begin = new AnimationClip("Begin")
            .SlideIn(headline, 0, x: -40)
            .SlideIn(missions, 0.05f, y: -32)
            .SlideIn(firstClear, 0.12f, y: -32)
            .SlideIn(drops, 0.19f, y: -32)
            .Raise(0.5f, nameof(_OnComplete));
        var close = new AnimationClip("CloseButton")
            .Animate(buttons, Property.IsActive, (0, false), (0.01f, true))
            .SlideIn(buttons, 0, x: 40)
            .Raise(0.3f, nameof(_OnCompleteCloseButton));
        anim = AddAnimator(Layer(begin, "Begin"), Layer(close, "BeginCloseButton"));

        static AnimatorLayer Layer(AnimationClip clip, string trigger) =>
            new(clip.Name, clip.Before("Stay").When(Trigger("Reset")), new AnimatorState(clip).When(Trigger(trigger)));
    }
}
