/*
 * Runs the battle's banners, side bands, captions and skill text. A banner's Play resets the
 * effect band, shows the banner and completes once it has run: the turn banner waits out its
 * director's duration, while the wave and bonus banners wait on a subject that their clip's
 * closing event feeds. NextWavePerformer hands a rare wave over to the bonus banner. The bands,
 * captions and skill text return at once and keep their state until the next call.
 */
using System.Globalization;
using Performances;
using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>The turn banner, from a wave's second turn on.</summary>
public sealed partial class NextTurnPerformer : Performer
{
    /// <summary>
    /// Calls share one strip and one director, so a run must end before the next begins; otherwise
    /// the first to finish would hide the other's banner.
    /// </summary>
    public async Task Play(BattleLocator locator, int displayTurn)
    {
        var text = displayTurn.ToString(CultureInfo.InvariantCulture);
        turnNum.Text = text;
        // Keeps the standing turn counter in step with the banner; if there is none, only the
        // banner is written.
        if (locator.TurnText?.Components.OfType<TextGraphic>().FirstOrDefault() is { } counter)
            counter.Text = text;
        locator.EffectBand?.Reset();
        content.IsActive = true;
        // Rewinds and applies the opening pose at once, so that the frame before Play shows the
        // band at opacity 0 and not a pose left from the last run.
        director.Time = 0;
        director.Evaluate();
        await Wait.NextFrame();
        director.Play();
        await BattleTime.Delay((float)director.Duration);
        content.IsActive = false;
    }
}

/// <summary>The wave banner: the wave before, the wave that begins and how many there are.</summary>
public sealed partial class NextWavePerformer : Performer
{
    public const string PlayBattleStart = "PlayBattleStart";
    public const string PlayWaveStart = "PlayWaveStart";

    /// <summary>
    /// Fed by OnCompleteAnimation, which Banner.Sweep raises by name, so the method and that string
    /// must stay alike.
    /// </summary>
    readonly Subject<Unit> completeAnimationSubject = new();

    /// <summary>The wave before, the wave that begins and the number of waves, as shown.</summary>
    public (string Old, string New, string Total) Numbers =>
        (oldWaveNumberText.Text, newWaveNumberText.Text, totalWaveNumberText.Text);

    public async Task Play(BattleLocator locator)
    {
        var context = locator.BattleContext!;
        // Waves count from 1 and the list from 0, so wave 2 reads EnemyWaves[1].
        var wave = locator.BattleData!.EnemyWaves[context.Wave - 1];
        if (wave.IsRareWave)
        {
            // Without a bonus performer a rare wave passes with no banner.
            if (locator.BonusWavePerformer is { } bonus)
                await bonus.Play(locator);
            return;
        }
        foreach (var unit in locator.CharacterManager.AllValidArv().Where(unit => unit.Position.IsEnemy()))
            if (unit.Controller is QorvBattleController qorv)
                await qorv.ToggleIdleEffects(true, 0);
        await Wait.NextFrame();
        locator.EffectBand?.Reset();
        await PlayAnimationAsync(context.Wave, locator.BattleData.NormalWavesCount);
    }

    public async Task PlayAnimationAsync(int nowWave, int totalWave)
    {
        // Wave 2 of 3 gives "1", "2" and "3". Wave 1 gives an old number of "0", which its clip
        // keeps hidden, and Max stops a wave 0 from showing "-1".
        oldWaveNumberText.Text = Math.Max(nowWave - 1, 0).ToString(CultureInfo.InvariantCulture);
        newWaveNumberText.Text = nowWave.ToString(CultureInfo.InvariantCulture);
        totalWaveNumberText.Text = totalWave.ToString(CultureInfo.InvariantCulture);
        await Next(Ask(nowWave == 1 ? PlayBattleStart : PlayWaveStart, completeAnimationSubject));
    }

    /// <summary>Animation event: the banner has run.</summary>
    public void OnCompleteAnimation() => completeAnimationSubject.OnNext(Unit.Default);
}

/// <summary>The bonus-wave banner.</summary>
public sealed partial class BonusWavePerformer : Performer
{
    public const string PlayIn = "PlayIn";

    readonly Subject<Unit> completeAnimationSubject = new();

    public async Task Play(BattleLocator locator)
    {
        await Wait.NextFrame();
        locator.EffectBand?.Reset();
        await PlayAnimationAsync();
    }

    public Task PlayAnimationAsync() => Next(Ask(PlayIn, completeAnimationSubject));

    /// <summary>Animation event: the banner has run.</summary>
    public void OnCompleteAnimation() => completeAnimationSubject.OnNext(Unit.Default);
}

/// <summary>The band along the side whose unit acts; at most one is in at a time.</summary>
public sealed partial class EffectBandPerformer : RectComponent
{
    public const string PlayInTrigger = "PlayIn";
    public const string ResetTrigger = "Reset";
    public const string PlayOutTrigger = "PlayOut";

    readonly Animator playerAnimator;
    readonly Animator enemyAnimator;
    bool isPlayingPlayer;
    bool isPlayingEnemy;

    public bool IsPlayingPlayer => isPlayingPlayer;

    public bool IsPlayingEnemy => isPlayingEnemy;

    public void Run(bool isPlayer)
    {
        // With the player's band in, a call for the enemy finds false != true and fades that band
        // out first. With no band in, a call for the player gets here too, but PlayEndAnimation
        // then finds both flags false and does nothing.
        if (isPlayer != isPlayingPlayer)
            PlayEndAnimation();
        if (isPlayer ? isPlayingPlayer : isPlayingEnemy)
            return;
        var animator = isPlayer ? playerAnimator : enemyAnimator;
        // Drops a fade-out still waiting to be taken up, so that it cannot close the band just
        // asked for.
        animator.ResetTrigger(PlayOutTrigger);
        animator.SetTrigger(PlayInTrigger);
        if (isPlayer)
            isPlayingPlayer = true;
        else
            isPlayingEnemy = true;
    }

    public void PlayEndAnimation()
    {
        if (isPlayingPlayer)
            PlayOut(playerAnimator);
        if (isPlayingEnemy)
            PlayOut(enemyAnimator);
        (isPlayingPlayer, isPlayingEnemy) = (false, false);
    }

    /// <summary>
    /// Cuts without a fade. Both animators are told whatever the flags said, since a band can still
    /// be fading out after its flag was cleared.
    /// </summary>
    public void Reset()
    {
        (isPlayingPlayer, isPlayingEnemy) = (false, false);
        playerAnimator.SetTrigger(ResetTrigger);
        enemyAnimator.SetTrigger(ResetTrigger);
    }

    static void PlayOut(Animator animator)
    {
        animator.ResetTrigger(PlayInTrigger);
        animator.SetTrigger(PlayOutTrigger);
    }
}

/// <summary>The caption of a forced action, shown and hidden by its animation.</summary>
public sealed partial class ForcedActionPerformer : RectComponent
{
    public const string IsVisible = "IsVisible";
    readonly Animator animator;
    readonly Label text;

    public void SetActive(bool active, string caption)
    {
        // Written when hiding too, and still seen during the 0.2 s fade, so the caller should pass
        // the caption that is to fade away.
        text.Text = caption;
        animator.SetBool(IsVisible, active);
    }
}

/// <summary>The caption of a coming strong attack, shown and hidden by its animation.</summary>
public sealed partial class StrongAttackMotionPresenter : RectComponent
{
    public const string IsVisible = "IsVisible";
    readonly Animator animator;
    readonly Label text;

    public void SetActive(bool active, string caption)
    {
        text.Text = caption;
        animator.SetBool(IsVisible, active);
    }
}

/// <summary>A skill's name, description and cost.</summary>
public sealed partial class InfoTextDisplay : RectComponent
{
    readonly Label textObject;
    readonly Label description;
    readonly RectNode consumePointRoot;
    readonly Label consumeNumber;

    public void ShowSkillText(string skillName, string skillDescription, int cost)
    {
        Node.IsActive = true;
        textObject.Text = skillName;
        description.Text = skillDescription;
        consumeNumber.Text = string.Format(CultureInfo.InvariantCulture, "-{0}", cost);
        // A cost of 30 reads "-30"; at 0 the whole row goes, so "-0" is never seen.
        consumePointRoot.IsActive = cost > 0;
    }

    public void Hide() => Node.IsActive = false;
}
