using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of passive skills rising together: the unit's picture, a ring of light and the new level. It reports
/// its end only when it was not cut short by <see cref="Reset"/>.
/// </summary>
public sealed class PassiveSkillEnhancementPerformer : RectComponent
{
    readonly RectNode root;
    readonly CanvasGroup rootGroup = new();
    readonly Image picture;
    readonly RectNode ring;
    readonly Label level;
    readonly Subject<Unit> onComplete = new();
    Sequence? sequence;
    int nextLevel;

    public PassiveSkillEnhancementPerformer() =>
        Build(
            Box(
                    Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.86f))).Fill().Touchable(),
                    Motes(Theme.Cyan, new(1000, 640)).At(Anchor.Center),
                    Column(
                            Box(
                                    AtlasSprite("glow").Square(520).Tinted(Theme.Cyan).At(Anchor.Center),
                                    SpriteImage(out picture).Size(300, 420).At(Anchor.Center),
                                    Flourish(Theme.Cyan, 280).At(Anchor.Center).As(out ring)
                                )
                                .Size(520, 440),
                            Line(TextOf<UnitsText>("PassiveSkillUp"), TextLook.Headline).Aligned(Anchor.Center),
                            Line(out level, TextLook.Title, "").Aligned(Anchor.Center)
                        )
                        .Gap(14)
                        .At(Anchor.Center)
                )
                .Fill()
                .Hidden()
                .With(rootGroup)
                .As(out root)
        );

    public Observable<Unit> OnComplete => onComplete;

    public void Initialize() => Reset();

    public void SetData(Sprite? sprite) => picture.Sprite = sprite;

    public void SetLevel(int level) => nextLevel = level;

    public void Run()
    {
        Stop();
        (root.IsActive, rootGroup.Alpha) = (true, 0);
        level.Text = $"Lv {nextLevel - 1}  >  Lv {nextLevel}";
        new SeComponent("SeUnit_Strengthening_Heartbeat").Play();
        sequence = new Sequence()
            .Append(rootGroup.FadeTo(1, 0.25f))
            .Join(ring.ScaleTo(1.2f, 0.9f).From(new(0.2f)).SetEase(Ease.OutCubic))
            .AppendInterval(1.2f)
            .Append(rootGroup.FadeTo(0, 0.25f));
        sequence.Completed = () =>
        {
            root.IsActive = false;
            onComplete.OnNext(Unit.Default);
        };
    }

    /// <summary>Stops at once, and says nothing of it.</summary>
    public void Reset()
    {
        Stop();
        root.IsActive = false;
    }

    protected override void OnDestroy() => Stop();

    void Stop()
    {
        sequence?.Kill();
        sequence = null;
    }
}
