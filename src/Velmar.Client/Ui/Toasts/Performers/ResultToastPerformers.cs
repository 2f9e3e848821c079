using Velmar.Sounds;

namespace Velmar.Toast;

/// <summary>A band that shows its title, and then grows to uncover the result.</summary>
public class ResultToastPerformer : BandToastPerformer
{
    protected override float StripHeight => 164;

    protected override Task Unfold(float duration)
    {
        contents.Alpha = HidesContentsUntilOpen ? 0 : 1;
        return OpenInTwoSteps(duration).AppendCallback(AppendCallback).Ended;
    }

    protected virtual bool HidesContentsUntilOpen => false;

    /// <summary>Runs once the band has its full size.</summary>
    protected virtual void AppendCallback() { }
}

/// <summary>A band that opens in one movement, with a fanfare.</summary>
public sealed class EnhanceResultToastPerformer : BandToastPerformer
{
    protected override Task Unfold(float duration)
    {
        LevelUpResultToastPerformer.GreatSuccessSe.Play();
        return OpenAtOnce(duration).Ended;
    }
}

/// <summary>A band that tells how well it went, with a sound to match, before it shows the figures.</summary>
public sealed class LevelUpResultToastPerformer : BandToastPerformer
{
    internal static readonly SeComponent GreatSuccessSe = new("SeUnit_Strengthening_BandDisplay_GreatSuccess");
    static readonly SeComponent successSe = new("SeUnit_Strengthening_BandDisplay_Success");

    bool isGreatSuccess = true;

    public void SetGreatSuccess(bool isGreatSuccess) => this.isGreatSuccess = isGreatSuccess;

    protected override Task Unfold(float duration)
    {
        (isGreatSuccess ? GreatSuccessSe : successSe).Play();
        return OpenInTwoSteps(duration).Append(contents.FadeTo(1, 0)).Ended;
    }
}
