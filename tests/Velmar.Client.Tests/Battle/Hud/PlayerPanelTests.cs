/*
 * Drives the combo counter and the damage flash through game time and checks what they show at set
 * moments. The counter passes from Display through EndMotion to Hide as time runs since the last
 * AddCount, and a new hit starts that wait again. The flash puts a material on the picture while
 * it plays and takes it off at the end. Times are stepped to just before and just after a change,
 * so altered durations fail here.
 */
using Velmar.Battles;
using static Velmar.Battles.UnitIconComboTextPerformer;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class ComboCounterTests
{
    /// <summary>
    /// Looks through the whole subtree and takes the first node of that name; a renamed node makes
    /// First throw.
    /// </summary>
    static RectNode Text(UnitIconComboTextPerformer combo, string name) =>
        (RectNode)combo.Node.Subtree().First(node => node.Name == name);

    [Fact]
    public void TheCountWidensToTheLeftAndTheCounterGoesTwoSecondsAfterTheLastHit()
    {
        using var game = new TestGame();
        var combo = game.Spawn(new UnitIconComboTextPerformer());
        combo.Initialize();
        // Nine hits keep the count at one digit, the widest it gets before the tenth.
        for (var hit = 0; hit < 9; hit++)
            combo.AddCount(1, isUseEffect: false);
        game.Step();
        var count = Text(combo, "mainCountText");
        Assert.Equal((new Vector2(-15, 13.5f), new Vector2(30, 60)), (count.AnchoredPosition, count.SizeDelta));
        // No frame runs before the next check, so AddCount itself must lay the count out again.
        // Each digit adds 30 to the width and moves x by -15, which makes it grow to the left.
        combo.AddCount(1, isUseEffect: false);
        Assert.Equal((new Vector2(-30, 13.5f), new Vector2(60, 60)), (count.AnchoredPosition, count.SizeDelta));
        Assert.Equal((StatusType.Display, 10), (combo.Status, combo.Count));

        // Measured from the tenth hit: still shown at 1.9 s, fading at 2.1 s, hidden at 2.4 s.
        game.StepSeconds(1.9f);
        Assert.Equal(StatusType.Display, combo.Status);
        game.StepSeconds(0.2f);
        Assert.Equal(StatusType.EndMotion, combo.Status);
        game.StepSeconds(0.3f);
        Assert.Equal(StatusType.Hide, combo.Status);
        Assert.False(Text(combo, "mainTextGroup").IsActive);
        // Hiding does not reset the count.
        Assert.Equal(10, combo.Count);
    }

    [Fact]
    public void AHitThatReachesANewStageBurstsAndAHitDuringTheFadeShowsTheCounterAgainAndCountsDown()
    {
        using var game = new TestGame();
        var combo = game.Spawn(new UnitIconComboTextPerformer());
        combo.Initialize();
        combo.AddCount(1, isUseEffect: true);
        game.StepSeconds(0.1f);
        Assert.True(combo.IsBurstShown);
        game.StepSeconds(0.3f);
        Assert.False(combo.IsBurstShown);

        // Brings the time since the hit to 2.15 s, which is inside the fade.
        game.StepSeconds(1.75f);
        Assert.Equal(StatusType.EndMotion, combo.Status);
        combo.AddCount(1, isUseEffect: false);
        game.StepSeconds(0.5f);
        Assert.Equal(StatusType.Display, combo.Status);
        Assert.True(Text(combo, "mainTextGroup").IsActive);
        // Now 2.5 s after the second hit, so its own wait and fade have both passed.
        game.StepSeconds(2);
        Assert.Equal(StatusType.Hide, combo.Status);
    }
}

public sealed class PanelFlashTests
{
    [Fact]
    public void AHitFlashesTheStandingUnitsPictureThroughItsShaderAndLeavesItPlainAfterwards()
    {
        using var game = new TestGame();
        var node = game.Add(new RectNode("Picture") { SizeDelta = new(80, 40) });
        var picture = node.Add(new ImageWithOriginalUv { Fit = ImageFit.Contain });
        // The flash reaches the picture through this field, so it must be set before Play.
        var flash = picture.Node.Add(new UnitUiDamagePerformer { pilotThumbnail = picture });

        flash.Play(isValid: true);
        game.Step();
        Assert.Equal(1, flash.Power, 0.05f);
        Assert.True(picture.Material!.Has(ImageWithOriginalUv.OriginalUvRect));
        // The shader is given the picture's rectangle, here the full 80 by 40 of its node.
        Assert.Equal(new Vector4(0, 0, 80, 40), picture.Material.GetVector(ImageWithOriginalUv.OriginalUvRect));
        game.StepSeconds(0.5f);
        Assert.InRange(flash.Power, 0.1f, 0.6f);
        // At about 1.1 s the flash is over, and the material must be gone rather than left at zero
        // power.
        game.StepSeconds(0.6f);
        Assert.Null(picture.Material);

        // An invalid play must not put a material on, even for one frame.
        flash.Play(isValid: false);
        game.Step();
        Assert.Null(picture.Material);
    }
}
