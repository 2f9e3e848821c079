using Velmar.Sounds;

namespace Velmar.Enhance;

/// <summary>
/// The presentation of a growth: the unit glows in a gathering of light under the band that names what was reached,
/// and the light bursts. A great success bursts in gold, twice. A tap ends it at once; either way the growth goes on to
/// its toast.
/// </summary>
public sealed partial class GrowthPerformer : RectComponent
{
    const float BurstTime = 1.1f;

    Sequence? sequence;
    GrowthShow? show;

    protected override void OnCreate() => tapButton.OnClick.Subscribe(this, Skip);

    /// <param name="name">The unit's name, which the band gives beside what it reached.</param>
    public void Play(GrowthShow growth, Sprite? image, string name)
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
        unitName.Text = name;
        ShowReached(growth);
        unit.Sprite = image;
        glow.Color = isGreat ? Theme.LevelUp : Theme.Cyan;
        (backgroundGroup.Alpha, bandGroup.Alpha) = (0, 0);
        (burst.IsActive, secondBurst.IsActive, mainEffect.IsActive) = (false, false, true);
        anchor.IsActive = true;
        new SeComponent("SeUnit_Strengthening_Convergence").Play();
        sequence = new Sequence()
            .Append(backgroundGroup.FadeTo(1, 0.25f))
            // The band comes up with the stage, so that the machine never stands in its light with nothing said.
            .Join(bandGroup.FadeTo(1, 0.25f))
            .Insert(0, mainEffect.ScaleTo(1, BurstTime).From(new Vector3(0.6f)))
            .InsertCallback(BurstTime, () => Burst(burst, "SeUnit_Strengthening_Diffusion"));
        if (isGreat)
            sequence
                .InsertCallback(BurstTime + 0.35f, () => Burst(secondBurst, "SeUnit_Strengthening_Diffusion_Small"))
                .Insert(BurstTime + 0.35f, mainEffect.ScaleTo(1.12f, 0.2f).SetLoops(2, LoopKind.Yoyo));
        sequence.AppendInterval(1.2f).Append(backgroundGroup.FadeTo(0, 0.25f)).Join(bandGroup.FadeTo(0, 0.25f));
        sequence.Completed = () => Finish(skipped: false);
    }

    /// <summary>"Lv.6 > 12" where the level before is known and differs; the level reached alone otherwise.</summary>
    void ShowReached(GrowthShow growth)
    {
        Func<long, string>? written = growth.Type switch
        {
            GrowthShow.Kind.OverLimit => null,
            GrowthShow.Kind.Link => level => $"{GetText<UnitsText>("ResultLinkLevel")} {Formats.Count(level)}",
            _ => Formats.Level,
        };
        var isChange = written is not null && growth.From is { } from && from != growth.Reached;
        change.IsActive = isChange;
        if (isChange)
        {
            before.Text = written!(growth.From!.Value);
            reached.Text = Formats.Count(growth.Reached);
        }
        else
            reached.Text = written is null
                ? string.Format(GetText<UnitsText>("GrowNextStep"), growth.Reached)
                : written(growth.Reached);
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
