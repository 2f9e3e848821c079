/*
 * Plays one pooled particle effect for each press, at the pointer. OnStart makes the pool,
 * OnUpdate starts a Burst in the frame of a press, and Burst rents an effect, lets it play for a
 * fixed time, then clears and returns it. Presses in quick succession overlap, since each Burst
 * holds an effect of its own.
 */
namespace Velmar;

/// <summary>Answers every press, anywhere, with a small burst of light.</summary>
public sealed class TapEffectManager : SingletonComponent<TapEffectManager>
{
    /// <summary>
    /// Outlasts the longest particle lifetime above zero drag or not, 0.45, so sparks fade by
    /// themselves before the effect is cleared.
    /// </summary>
    const float BurstSeconds = 1;
    const float KeptShare = 0.1f;
    const int FewestKept = 2;

    static readonly ParticleEffect burst = new(
        0.1f,
        new Emitter
        {
            Shape = ParticleShape.Ring,
            Bursts = [new(1)],
            Lifetime = 0.35f,
            Size = 84,
            SizeOverLife = new((0, 0.2f), (1, 1, Ease.OutCubic)),
            Colors = Theme.Cyan,
        },
        new Emitter
        {
            Shape = ParticleShape.Spark,
            Bursts = [new(8)],
            Lifetime = (0.25f, 0.45f),
            Speed = (140, 280),
            Drag = 6,
            Size = (8, 14),
            Colors = (Theme.Cyan, Theme.Text),
        }
    );

    /// <summary>The burst that each press copies.</summary>
    readonly ParticleSystem effectView = new Template(
        "TapEffect",
        () =>
            new RectNode("TapEffect")
                .Add(new ParticleSystem(burst) { PlaysOnEnable = false, UsesUnscaledTime = true })
                .Node
    ).Prototype.Require<ParticleSystem>();

    readonly RectNode root = Box().With(new Canvas { SortOrder = CanvasOrder.TapEffect });
    VelmarObjectPool<ParticleSystem> objectPool = null!;
    /// <summary>
    /// Effects stay here for the whole wait, even after their particles have faded, which is why
    /// IsAnyShown also checks the particle count.
    /// </summary>
    readonly List<ParticleSystem> bursting = [];

    /// <summary>Whether a burst still shows a spark: a picture of the screen taken then would keep it.</summary>
    public static bool IsAnyShown => IsNotNull && Instance.bursting.Exists(effect => effect.ParticleCount > 0);

    public TapEffectManager() => Build(root);

    protected override void OnStart() => objectPool = new(effectView, root);

    protected override void OnUpdate()
    {
        if (Input.WasPointerPressed)
            Start(() => Burst(Input.PointerPosition));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The pool is null until OnStart has run.
        objectPool?.Dispose();
    }

    async Task Burst(Vector2 screenPoint)
    {
        var effect = objectPool.Rent();
        effect.Node.LocalPosition = new(root.ScreenToLocal(screenPoint), 0);
        effect.Play();
        bursting.Add(effect);
        try
        {
            // If this wait throws on cancellation, the finally still unlists the effect, but the
            // return to the pool is skipped.
            await Wait.RealSeconds(BurstSeconds, DestroyToken);
        }
        finally
        {
            bursting.Remove(effect);
        }
        effect.Stop(clear: true);
        objectPool.Return(effect);
        objectPool.Shrink(KeptShare, FewestKept);
    }
}
