namespace Velmar.Battles;

/// <summary>
/// The clock of the battle's presentation: frame time times the chosen speed, a pause factor and a short hit
/// slow-down. Battle tweens, animators, timelines and waits follow it; the rules never read it. It also counts the frame
/// time that the battle has run and keeps the player's speed choice.
/// </summary>
public class BattleTime : Component
{
    public const string SAVED_SPEED_SETTING_KEY = "USER_SELECTED_BATTLE_SPEED";

    static bool started;

    /// <summary>The clock of the newest battle. A wait of battle time belongs to it, and ends when that battle goes.</summary>
    static BattleTime? current;

    /// <summary>Slow-down × speed × pause, as of the last frame.</summary>
    public static float CurrentSpeed { get; set; } = 1;

    /// <summary>The last frame's duration in battle time.</summary>
    public static float DeltaTime;

    /// <summary>Frame time the battle has run, whatever its speed and pauses.</summary>
    public static float ElapsedTime { get; set; }

    public EBattleSpeedSetting CurrentSpeedSetting { get; set; } = EBattleSpeedSetting.Default;

    Curve? hitSlowCurve;
    float hitSlowTimeScale = 1;
    float hitSlowProgress;

    public float SpeedMultiplier { get; set; } = 1.0f;

    /// <summary>0 while the battle is paused.</summary>
    public float PauseMultiplier { get; set; } = 1;

    /// <summary>The running slow-down's tween; a later hit's slow-down takes over from it.</summary>
    Tween? hitSlowTween;

    public float CurrentTimeScale() => hitSlowTimeScale * SpeedMultiplier * PauseMultiplier;

    public EBattleSpeedSetting RestoreSettingFromPreferences()
    {
        var stored = (EBattleSpeedSetting)Preferences.Get(SAVED_SPEED_SETTING_KEY, (int)EBattleSpeedSetting.Default);
        CurrentSpeedSetting = stored;
        SpeedMultiplier = stored.Speed();
        return stored;
    }

    public void ChangeSpeedSetting(EBattleSpeedSetting setting, bool updatePreferences)
    {
        if (updatePreferences)
            Preferences.Set(SAVED_SPEED_SETTING_KEY, (int)setting);
        CurrentSpeedSetting = setting;
        SpeedMultiplier = setting.Speed();
    }

    public void Suspend() => PauseMultiplier = 0;

    public void Resume() => PauseMultiplier = 1;

    /// <summary>Slows the battle along the curve for a while of ordinary time, after a delay of battle time.</summary>
    public void HitSlow(float delay, float duration, Curve curve) => Start(() => RunHitSlow(delay, duration, curve));

    async Task RunHitSlow(float delay, float duration, Curve curve)
    {
        if (delay > float.Epsilon)
            await Delay(delay);
        // A hit that lands while another's slow-down runs takes over from it.
        hitSlowTween?.Kill();
        hitSlowCurve = curve;
        SetHitSlowProgress(0);
        var tween = hitSlowTween = Tween.To(() => hitSlowProgress, SetHitSlowProgress, 1f, duration);
        await tween;
        if (hitSlowTween != tween)
            return;
        (hitSlowTween, hitSlowCurve, hitSlowTimeScale) = (null, null, 1);
    }

    public float GetHitSlowProgress() => hitSlowProgress;

    public void SetHitSlowProgress(float progress)
    {
        hitSlowProgress = progress;
        hitSlowTimeScale = hitSlowCurve!.Evaluate(progress);
    }

    static BattleTime() => GameLoop.Resetting += () => current = null;

    protected override void OnCreate() => current = this;

    protected override void OnUpdate()
    {
        CurrentSpeed = CurrentTimeScale();
        DeltaTime = Time.Delta * CurrentSpeed;
        Tween.AdvanceManual(DeltaTime);
        if (started)
            ElapsedTime += Time.Delta;
    }

    /// <summary>
    /// Waits that much battle time: at once for none, otherwise at least one frame, and not at all while paused. A wait
    /// of a battle that is left is cancelled: its clock stands still, and the next battle's clock would otherwise end it
    /// and carry the old battle's steps on over units and views that are gone.
    /// </summary>
    public static Task Delay(float unscaledDelay)
    {
        if (unscaledDelay < float.Epsilon)
            return Task.CompletedTask;
        var remaining = unscaledDelay;
        var frame = Time.FrameCount;
        return Wait.Until(
            () =>
            {
                if (Time.FrameCount == frame)
                    return false;
                remaining -= DeltaTime;
                return remaining <= 0;
            },
            current?.DestroyToken ?? CancellationToken.None
        );
    }

    public static void OnStarted() => started = true;

    public static void SetSerializedElapsedTime(float time) => ElapsedTime = time;

    public static void ResetElapsedTime() => ElapsedTime = 0;
}
