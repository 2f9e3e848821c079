using Stowmere;
using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of a growth: the unit glows in a gathering of light, the light bursts and the band names what was
/// reached. A great success bursts in gold, twice. A tap ends it at once; either way the growth goes on to its toast.
/// </summary>
public sealed class GrowthPerformer : RectComponent
{
    const float BurstTime = 1.1f;

    readonly RectNode anchor;
    readonly CanvasGroup backgroundGroup;
    readonly RectNode mainEffect;
    readonly Image unit;
    readonly AtlasImage glow;
    readonly RectNode burst;
    readonly RectNode secondBurst;
    readonly CanvasGroup bandGroup;
    readonly Label title;
    readonly Label reached;
    readonly ButtonComponent tapButton;
    Sequence? sequence;
    GrowthShow? show;

    public GrowthPerformer() =>
        Build(
            Box(
                Box(
                        Box().On(Surface.Flat(Theme.Ink.WithAlpha(0.85f))).Fill().With(out backgroundGroup),
                        Box(
                                Motes(Theme.Amber, new(900, 600)).At(Anchor.Center),
                                AtlasSprite(out glow, "glow").Square(560).At(Anchor.Center),
                                // Above the band at the foot, which at 16:9 and wider took the machine's feet.
                                SpriteImage(out unit, ImageFit.Contain).Square(380).At(Anchor.Center, y: 80),
                                Flourish(Theme.Amber, 320).At(Anchor.Center).As(out burst),
                                Flourish(Theme.LevelUp, 420).At(Anchor.Center).As(out secondBurst)
                            )
                            .At(Anchor.Center)
                            .As(out mainEffect),
                        Pane(
                                Surface.Band,
                                Column(
                                        Line(out title, TextLook.Headline).Aligned(Anchor.Center),
                                        Pane(Surface.Flat(Theme.Amber)).Size(160, 2),
                                        Line(out reached, TextLook.Title).Aligned(Anchor.Center),
                                        Line(TextOf<UnitsText>("GrowSkip"), TextLook.Caption).Aligned(Anchor.Center)
                                    )
                                    .Gap(16)
                                    .Padded(new(0, 24))
                                    .At(Anchor.Center)
                            )
                            .At(Anchor.Bottom, y: 40)
                            .Size(1100, 220)
                            .With(out bandGroup),
                        Box().Fill().Pressable(out tapButton, name: "growthSkip")
                    )
                    .Fill()
                    .Hidden()
                    .As(out anchor)
            )
        );

    protected override void OnCreate() => tapButton.OnClick.Subscribe(this, Skip);

    public void Play(GrowthShow growth, Sprite? image)
    {
        show = growth;
        var isGreat = growth.Type == GrowthShow.Kind.GreatSuccess;
        title.Text = GetText<UnitsText>(
            growth.Type switch
            {
                GrowthShow.Kind.GreatSuccess => "GreatSuccess",
                GrowthShow.Kind.OverLimit => "ResultOverLimitTitle",
                GrowthShow.Kind.Link => "ResultLinkTitle",
                _ => "Success",
            }
        );
        title.Color = isGreat ? Theme.LevelUp : Theme.Text;
        reached.Text = growth.Type switch
        {
            GrowthShow.Kind.OverLimit => string.Format(GetText<UnitsText>("GrowNextStep"), growth.Reached),
            GrowthShow.Kind.Link => $"{GetText<UnitsText>("ResultLinkLevel")} {growth.Reached}",
            _ => $"{GetText<CommonText>("LevelDot")} {growth.Reached}",
        };
        unit.Sprite = image;
        glow.Color = isGreat ? Theme.LevelUp : Theme.Cyan;
        (backgroundGroup.Alpha, bandGroup.Alpha) = (0, 0);
        (burst.IsActive, secondBurst.IsActive, mainEffect.IsActive) = (false, false, true);
        anchor.IsActive = true;
        new SeComponent("SeUnit_Strengthening_Convergence").Play();
        sequence = new Sequence()
            .Append(backgroundGroup.FadeTo(1, 0.25f))
            .Insert(0, mainEffect.ScaleTo(1, BurstTime).From(new Vector3(0.6f)))
            .InsertCallback(BurstTime, () => Burst(burst, "SeUnit_Strengthening_Diffusion"))
            .Insert(BurstTime, bandGroup.FadeTo(1, 0.25f));
        if (isGreat)
            sequence
                .InsertCallback(BurstTime + 0.35f, () => Burst(secondBurst, "SeUnit_Strengthening_Diffusion_Small"))
                .Insert(BurstTime + 0.35f, mainEffect.ScaleTo(1.12f, 0.2f).SetLoops(2, LoopKind.Yoyo));
        sequence.AppendInterval(1.2f).Append(backgroundGroup.FadeTo(0, 0.25f)).Join(bandGroup.FadeTo(0, 0.25f));
        sequence.Completed = () => Finish(skipped: false);
    }

    static void Burst(RectNode node, string cue)
    {
        node.IsActive = false;
        node.IsActive = true;
        new SeComponent(cue).Play();
    }

    /// <summary>A tap ends the presentation where it stands, without the rest of its steps.</summary>
    void Skip()
    {
        if (show is null)
            return;
        sequence?.Kill();
        Finish(skipped: true);
    }

    void Finish(bool skipped)
    {
        sequence = null;
        anchor.IsActive = false;
        var ended = show;
        show = null;
        ended?.End(skipped);
    }
}
