/*
 * Runs a skeleton view in a test game and checks which animations its model reports as started and
 * ended. The constructor shows the view, binds it to the model and then subscribes, so the
 * recorded names and the end count cover what a test triggers afterwards. Tests drive the model
 * and advance game time in seconds.
 */
using Velmar.Skeletons;

namespace Velmar.Client.Tests.Units;

public sealed class SkeletonPresenterTests : IDisposable
{
    /// <summary>
    /// Face 102 has a closed mouth but no open or mid one, and pose 101 has no body animation, so
    /// the tests can reach the fallbacks.
    /// </summary>
    static readonly string[] names =
    [
        "101",
        "102_body",
        "102_body_loop",
        "101_eye",
        "102_eye",
        "101_mouth_open",
        "101_mouth_mid",
        "101_mouth_close",
        "102_mouth_close",
    ];

    readonly TestGame game = new();
    readonly SkeletonModel model = new(
        new Skeleton("Pilot", new(Vector2.One, [], [], [.. names.Select(name => new SkeletonAnimation(name, 1))]), [])
    );
    readonly SkeletonPresenter view = new();
    readonly List<string> started = [];
    int ends;

    public SkeletonPresenterTests()
    {
        game.Show(view.Node);
        view.Initialize(model);
        view.Run();
        // Subscribing after Run keeps whatever was started during setup out of the list.
        model.OnStartAnimation.Subscribe(data => started.Add(data.Animation));
        model.OnEndAnimation.Subscribe(_ => ends++);
    }

    public void Dispose() => game.Dispose();

    /// <summary>A new face while silent closes its own mouth at once, or the mouth of the face before would stay.</summary>
    [Fact]
    public void It_talks_in_three_steps_and_blinks_in_its_present_face()
    {
        model.SetEnableMouseAnimation(true);
        game.StepSeconds(0.55f);
        // Talking is switched off before blinking is switched on, so the mouth entries for face
        // 101 all come before its eye entry.
        model.SetEnableMouseAnimation(false);
        model.SetEnableEyeAnimation(true);
        game.StepSeconds(1);
        // The mouth is silent here, yet 102_mouth_close is still expected, since the face change
        // itself must start it.
        model.SetFace("102");
        game.StepSeconds(2.1f);
        Assert.Equal(
            [
                "101_mouth_close",
                "101_mouth_mid",
                "101_mouth_open",
                "101_mouth_close",
                "101_mouth_close",
                "101_eye",
                "102_eye",
                "102_mouth_close",
                "102_eye",
            ],
            started
        );
    }

    [Theory]
    [InlineData("102", true, 0, "102_body_loop")]
    [InlineData("102", false, 1, "102_body_loop")]
    [InlineData("999", true, 1, "101")]
    public void A_body_animation_always_ends_and_settles_into_its_loop(
        string pose,
        bool isShown,
        int endsAtOnce,
        string then
    )
    {
        // A hidden view cannot play the body animation through, so its end is reported at once, as
        // it is for pose 999, which has no animation.
        view.Node.IsActive = isShown;
        model.PlayBodyAnimation(pose, isLoop: false);
        Assert.Equal(endsAtOnce, ends);
        // The animations are built with a length of 1, so 1.1 seconds carries the shown 102_body
        // past its end and into 102_body_loop.
        game.StepSeconds(1.1f);
        Assert.Equal((false, then), (model.IsPlaying, view.GetInstantiateObject()!.GetCurrent(0)!.Animation.Name));
    }
}
