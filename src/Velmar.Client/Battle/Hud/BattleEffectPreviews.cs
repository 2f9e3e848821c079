namespace Velmar.Battles;

/// <summary>
/// Plays a battle's opening, victory or defeat on its own, from two buttons, for whoever tunes those effects: the
/// one begins it, the other ends it, and each gives way to the other while its effect runs.
/// </summary>
public abstract class BattleEffectPreview : RectComponent
{
    protected readonly ButtonComponent beginBtn;
    protected readonly ButtonComponent endBtn;
    bool isConnected;

    protected BattleEffectPreview(RectComponent performer)
    {
        Build(
            Box(
                    performer.Node.Fill(),
                    Row(SmallButton(out beginBtn, "Begin"), SmallButton(out endBtn, "End"))
                        .Gap(16)
                        .At(Anchor.BottomRight, -32, 32)
                )
                .Fill()
        );
        endBtn.Node.IsActive = false;
    }

    protected override void OnEnable()
    {
        if (isConnected)
            return;
        isConnected = true;
        Connect();
    }

    /// <summary>Once, when first shown.</summary>
    protected virtual void Connect() { }

    protected void Connect(Func<Task> begin, Func<Task> end)
    {
        beginBtn.OnClick.Subscribe(_ => Start(() => Swap(beginBtn, endBtn, begin))).AddTo(this);
        endBtn.OnClick.Subscribe(_ => Start(() => Swap(endBtn, beginBtn, end))).AddTo(this);
    }

    static async Task Swap(ButtonComponent pressed, ButtonComponent next, Func<Task> run)
    {
        pressed.Node.IsActive = false;
        await run();
        next.Node.IsActive = true;
    }
}

/// <summary>The victory overlay, played from its buttons.</summary>
public sealed class Battle_WinEffect : BattleEffectPreview
{
    public readonly WinEffectPerformer winEffectPerformer;

    public Battle_WinEffect()
        : this(new WinEffectPerformer()) { }

    Battle_WinEffect(WinEffectPerformer performer)
        : base(performer) => winEffectPerformer = performer;

    protected override void Connect()
    {
        winEffectPerformer.Init();
        Connect(() => winEffectPerformer.Begin(0), winEffectPerformer.End);
    }
}

/// <summary>The defeat overlay, played from its buttons.</summary>
public sealed class Battle_LoseEffect : BattleEffectPreview
{
    public readonly LoseEffectPerformer loseEffectPerformer;

    public Battle_LoseEffect()
        : this(new LoseEffectPerformer()) { }

    Battle_LoseEffect(LoseEffectPerformer performer)
        : base(performer) => loseEffectPerformer = performer;

    protected override void Connect()
    {
        loseEffectPerformer.Init();
        Connect(() => loseEffectPerformer.Begin(0), loseEffectPerformer.End);
    }
}

/// <summary>The opening, which needs a battle to play in; shown alone it waits, and its buttons do nothing.</summary>
public sealed class Battle_StartEffect : BattleEffectPreview
{
    public readonly StartEffectPerformer startEffectPerformer;

    public Battle_StartEffect()
        : this(new StartEffectPerformer()) { }

    Battle_StartEffect(StartEffectPerformer performer)
        : base(performer) => startEffectPerformer = performer;
}
