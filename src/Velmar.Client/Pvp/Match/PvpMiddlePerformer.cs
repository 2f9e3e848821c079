/*
 * Stages the match's middle screen by moving and fading nodes that PvpMiddlePresenter builds and
 * hands in through the required properties. The Initialize methods set the hidden starting poses
 * and must run before the matching Run methods, whose tweens leave from the current values towards
 * absolute targets. The intro's sequence closes by calling DestroyBattleStartAnimation, which
 * takes the splash away and brings in the battle buttons. The flash methods set an animator flag
 * and then signal through two subjects, so subscribers can time their own work to the flash.
 */
using Velmar.Sounds;

namespace Velmar.Pvps;

/// <summary>
/// The middle screen's timed presentations, each a tween sequence that starts as it is built: the versus intro, the
/// flash after a battle and after the final result, the release of the third deck's lock, and the end layout.
/// </summary>
public sealed class PvpMiddlePerformer : PvpResultPerformerBase
{
    /// <summary>
    /// Y positions where the battle buttons come to rest, top to bottom. They repeat the
    /// presenter's Rests, at which the groups and the third key's lock plate are laid out, so
    /// change both together or the buttons land off their layout.
    /// </summary>
    static readonly float[] buttonRests = [136.84f, -18.5f, -174.3f];

    /// <summary>Flashes twice on its way to the end.</summary>
    static readonly Curve flashOut = new(
        new Keyframe(0, 0),
        new Keyframe(0.2f, 1),
        new Keyframe(0.35f, 0.2f),
        new Keyframe(0.55f, 1),
        new Keyframe(0.7f, 0.5f),
        new Keyframe(1, 1)
    );

    /// <summary>
    /// Fires 0.5 s after the flash flag is set in RunAfterBattle and 0.55 s after it in
    /// RunAfterToast; onCompleteFlash follows 0.25 s later in both.
    /// </summary>
    readonly Subject<Unit> onFinishFlash = new();
    readonly Subject<Unit> onCompleteFlash = new();

    public required CanvasGroup highScoreCanvas { get; init; }

    public required AtlasImage highscoreBackground { get; init; }

    public required CanvasGroup highScoreLabel { get; init; }

    public required CanvasGroup promotionLineGroup { get; init; }

    public required Animator animator { get; init; }

    public required Animator maskReleaseAnimator { get; init; }

    public required CanvasGroup thirdGroupLock { get; init; }

    public required BattleStart battleStart { get; init; }

    public required BattleEndLayout battleEnd { get; init; }

    public Observable<Unit> OnFinishFlash => onFinishFlash;

    public Observable<Unit> OnCompleteFlash => onCompleteFlash;

    /// <summary>
    /// Several neighbouring parameters share the type CanvasGroup, so two swapped arguments still
    /// compile and only show up as the wrong node moving.
    /// </summary>
    public sealed record BattleStart(
        CanvasGroup battleStartRoot,
        CanvasGroup flashOverlay,
        CanvasGroup[] battleButtons,
        CanvasGroup vsIcon,
        CanvasGroup LongFlash,
        CanvasGroup SmallFlash,
        CanvasGroup Flare,
        BattleStartUnit unitLeft,
        BattleStartUnit unitRight
    );

    public sealed record BattleStartUnit(RectNode unitIcon, RectNode frame);

    /// <summary>
    /// The presenter passes its centre column as both battleButtons and resultButtons, so a change
    /// to either one moves the same node.
    /// </summary>
    public sealed record BattleEndLayout(
        RectNode Inventory,
        RectNode battleButtons,
        RectNode resultButtons,
        RectNode leftSide,
        RectNode rightSide
    );

    public override void Initialize() => promotionLineGroup.Alpha = highScoreCanvas.Alpha = 0;

    /// <summary>
    /// Unlike Initialize, this also clears the label, which sits inside the score's group but gets
    /// a fade of its own in RunAfterToast and needs to start from 0.
    /// </summary>
    public void InitializeFinalBattle() => highScoreCanvas.Alpha = promotionLineGroup.Alpha = highScoreLabel.Alpha = 0;

    /// <summary>
    /// Call it once before each RunOnBattleStart: the button and unit offsets are added to the
    /// current positions, so a second call in a row would push them out twice as far.
    /// </summary>
    public void InitializeBattleStart()
    {
        var intro = battleStart;
        intro.battleStartRoot.Node.IsActive = true;
        intro.flashOverlay.Alpha = 0;
        foreach (var unit in new[] { intro.unitLeft, intro.unitRight })
            unit.unitIcon.LocalScale = new(1.5f);
        foreach (var button in intro.battleButtons)
        {
            button.Alpha = 0;
            var rect = (RectNode)button.Node;
            // Raised 50 above the rest, for instance from 136.84 to 186.84, so that the button
            // drops into place when the splash closes.
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = rect.AnchoredPosition.Y + 50 };
        }
        ((RectNode)intro.vsIcon.Node).LocalScale = new(3);
        intro.vsIcon.Alpha = 0;
        intro.LongFlash.Alpha = 0;
        ((RectNode)intro.LongFlash.Node).LocalScale = new(2);
        intro.SmallFlash.Alpha = intro.Flare.Alpha = 0;
        // With the presenter's layout the left icon goes from -200 to -1850 and its frame from 0
        // to -1650; the right side mirrors this.
        Shift(intro.unitLeft.unitIcon, -1650);
        Shift(intro.unitLeft.frame, -1650);
        Shift(intro.unitRight.unitIcon, 1650);
        Shift(intro.unitRight.frame, 1650);
    }

    static void Shift(RectNode node, float x) =>
        node.AnchoredPosition = node.AnchoredPosition with { X = node.AnchoredPosition.X + x };

    public void RunOnBattleStart()
    {
        var intro = battleStart;
        var (left, right) = (intro.unitLeft, intro.unitRight);
        // Insert takes times from the sequence's start, so steps overlap freely and their order
        // here doesn't delay them. The icons arrive from 2.8 to 3.3 and the frames from 3.2 to
        // 3.7, then both hold until 8.8. Their targets, -200, 200 and 0, are the X places the
        // presenter gives them.
        _ = new Sequence()
            .InsertCallback(0, BattleStartSound)
            .Insert(2.0f, intro.flashOverlay.FadeTo(0, 0.1f).SetEase(flashOut))
            .Insert(2.1f, intro.vsIcon.Node.ScaleTo(1, 0.4f).SetEase(Ease.InOutExpo))
            .Insert(2.1f, intro.vsIcon.FadeTo(1, 0.1f))
            .Insert(2.1f, intro.LongFlash.FadeTo(1, 1.0f))
            .Insert(2.1f, intro.SmallFlash.FadeTo(1, 1.0f))
            .Insert(2.5f, intro.Flare.FadeTo(1, 0.3f))
            .Insert(2.8f, left.unitIcon.SlideXTo(-200, 0.5f).SetEase(Ease.OutExpo))
            .Insert(2.8f, right.unitIcon.SlideXTo(200, 0.5f).SetEase(Ease.OutExpo))
            .Insert(2.9f, intro.Flare.FadeTo(0, 0.3f))
            .Insert(3.2f, left.frame.SlideXTo(0, 0.5f).SetEase(Ease.OutExpo))
            .Insert(3.2f, right.frame.SlideXTo(0, 0.5f).SetEase(Ease.OutExpo))
            .Insert(3.2f, intro.LongFlash.FadeTo(0, 0.6f))
            .Insert(8.8f, left.frame.SlideXTo(-700, 0.1f).SetEase(Ease.OutExpo))
            .Insert(8.8f, right.frame.SlideXTo(700, 0.1f).SetEase(Ease.OutExpo))
            .Insert(8.8f, left.unitIcon.SlideXTo(-1650, 0.1f).SetEase(Ease.OutExpo))
            .Insert(8.8f, right.unitIcon.SlideXTo(1650, 0.1f).SetEase(Ease.OutExpo))
            .Insert(8.8f, intro.SmallFlash.FadeTo(0, 0.1f))
            .Insert(8.8f, intro.vsIcon.FadeTo(0, 0.1f))
            .Insert(8.9f, intro.flashOverlay.FadeTo(1, 0.2f).SetEase(flashOut))
            .InsertCallback(9.1f, DestroyBattleStartAnimation)
            .SetLink(this);
    }

    /// <summary>Also the skip: the intro runs on and ends it again at its close, which changes nothing then.</summary>
    public void DestroyBattleStartAnimation()
    {
        var intro = battleStart;
        var sequence = new Sequence()
            .Append(intro.battleStartRoot.FadeTo(0, 0.5f))
            .AppendCallback(() => intro.battleStartRoot.Node.IsActive = false);
        for (var index = 0; index < intro.battleButtons.Length; index++)
        {
            var button = intro.battleButtons[index];
            // A button beyond the table's end rests at 0 instead of failing on the index.
            var rest = index < buttonRests.Length ? buttonRests[index] : 0;
            // Append waits for the previous step while Join runs beside it, so the buttons enter
            // one after another. After the 0.5 s fade, three buttons start at 0.5, 0.7 and 0.9,
            // and the last rests at 1.1.
            _ = sequence
                .Append(((RectNode)button.Node).SlideYTo(rest, 0.2f).SetEase(Ease.OutExpo))
                .Join(button.FadeTo(1, 0.075f));
        }
        _ = sequence.SetLink(this);
    }

    /// <summary>
    /// The flag starts the presenter's 0.5 s flash clip, so set at 0.5 it runs out at about 1.0,
    /// when OnFinishFlash fires. Moving one of these times means moving the others.
    /// </summary>
    public void RunAfterBattle(bool isWin) =>
        _ = new Sequence()
            .InsertCallback(
                0.5f,
                () =>
                {
                    animator.SetBool("isBattleFinishFlash", true);
                    PlayWinLoseSound(isWin, 0);
                }
            )
            .InsertCallback(1.0f, () => onFinishFlash.OnNext(Unit.Default))
            .InsertCallback(1.25f, () => onCompleteFlash.OnNext(Unit.Default))
            .SetLink(this);

    /// <summary>
    /// The four fades run together from 0.25 to 1.0, and the flag is set just as they end, so the
    /// score is fully shown by then.
    /// </summary>
    public void RunAfterToast() =>
        _ = new Sequence()
            .Insert(0.25f, highScoreCanvas.FadeTo(1, 0.75f))
            .Insert(
                0.25f,
                Tween.To(() => highscoreBackground.Alpha, alpha => highscoreBackground.Alpha = alpha, 1, 0.75f)
            )
            .Insert(0.25f, promotionLineGroup.FadeTo(1, 0.75f))
            .Insert(0.25f, highScoreLabel.FadeTo(1, 0.75f))
            .InsertCallback(1.0f, () => animator.SetBool("isBattleFinishFlash", true))
            .InsertCallback(1.55f, () => onFinishFlash.OnNext(Unit.Default))
            .InsertCallback(1.8f, () => onCompleteFlash.OnNext(Unit.Default))
            .SetLink(this);

    /// <summary>
    /// The 0.4 s wait equals the length of the presenter's release clip, which fades the lock plate
    /// out. A shorter wait would cut the fade off. With a delay of 1, the plate is switched off at
    /// 1.4.
    /// </summary>
    public void ReleaseThirdDeck(float delay) =>
        _ = new Sequence()
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                maskReleaseAnimator.SetBool("isReadyToFlash", true);
                MaskReleaseSound();
            })
            .AppendInterval(0.4f)
            .AppendCallback(() => thirdGroupLock.Node.IsActive = false)
            .SetLink(this);

    /// <summary>
    /// Takes effect at once, without a tween, and sets absolute places, so repeating it changes
    /// nothing.
    /// </summary>
    public void AfterBattleLayout()
    {
        SetY(battleEnd.leftSide, 110);
        SetY(battleEnd.rightSide, 110);
        SetY(battleEnd.battleButtons, 35);
        SetY(battleEnd.resultButtons, 35);
        SetY((RectNode)highScoreCanvas.Node, -250);
        SetY((RectNode)highScoreLabel.Node, -240);
        SetY((RectNode)promotionLineGroup.Node, -305);
        // Moves the winnings across from X 440 to the opposite corner, the place where the
        // presenter lays out the retire button.
        battleEnd.Inventory.AnchoredPosition = new(-440, -305);
    }

    static void SetY(RectNode node, float y) => node.AnchoredPosition = node.AnchoredPosition with { Y = y };

    public static void BattleStartSound() => PlayPvpSe(PvpSoundBundle.CueNames.Vs);

    public static void MaskReleaseSound() => PlayPvpSe(PvpSoundBundle.CueNames.MaskRelease);

    /// <summary>Once, on a free channel, from the PvP sheet; a cue of the same name in another sheet stays silent.</summary>
    static void PlayPvpSe(PvpSoundBundle.CueNames cue)
    {
        // Without a sound manager the cue is dropped quietly, and the sequence that called for it
        // carries on.
        if (!SoundManager.IsNotNull)
            return;
        // The bundle only names the cue and its sheet, which are the same whether the screen holds it yet or not.
        var bundle = SoundManager.Instance.GetPvpSoundBundle() ?? new PvpSoundBundle();
        SoundManager.Instance.GetSeSound().Play(bundle.GetCueName(cue), cueSheet: bundle.GetSheetName(isCommon: false));
    }
}
