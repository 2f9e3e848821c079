using Velmar.Sounds;

namespace Velmar.Pulvo;

/// <summary>
/// The analysis screen before a top Arv's cut-in: a scope that turns as the frame is identified, where the frame was
/// built, and a number that runs to a match.
/// </summary>
public sealed partial class ArvIndividualCutIntroductionPerformer : CutPerformer
{
    static readonly Vector3 firstNumber = new(142, 925, 225);
    static readonly Vector3 lastNumber = new(183, 672, 925);

    readonly FrameTypeObject[] frameTypeObject = [.. Enum.GetValues<EArvOriginalFrameType>().Select(Decorate)];
    readonly Label matchText;
    AudioChannel? arvAnalysisSound;
    Sequence? count;

    /// <summary>The number that the scan counts through, each of its three parts rounded, halves to the even.</summary>
    public static string GetDataNumberString(Vector3 ids) =>
        string.Format(
            "DATA No. {0}.{1}.{2}",
            Maths.RoundToInt(ids.X),
            Maths.RoundToInt(ids.Y),
            Maths.RoundToInt(ids.Z)
        );

    public void Initialize() => Reset();

    public override void Reset()
    {
        base.Reset();
        ShowOrigin(null);
        StopSe();
    }

    public void SetData(EArvOriginalFrameType arvFrameType)
    {
        Reset();
        ShowOrigin(arvFrameType);
    }

    public void Run()
    {
        Anim.SetTrigger("PlayIn");
        matchText.Text = GetDataNumberString(firstNumber);
        count?.Kill();
        count = new Sequence()
            .Insert(1.5f, Tween.Between(firstNumber, lastNumber, 3, ids => matchText.Text = GetDataNumberString(ids)))
            .InsertCallback(1, () => arvAnalysisSound = SeChannel.Play(PulvoSe.GetSe(PulvoSeType.ArvAnalysis)))
            .SetLink(this);
    }

    public void Skip() => Reset();

    public void StopSe()
    {
        arvAnalysisSound?.Stop(0);
        arvAnalysisSound = null;
    }

    /// <summary>The channel may soon play something else, which a later reset must not stop.</summary>
    public override void OnCompleteTimingAtAnimator()
    {
        arvAnalysisSound = null;
        base.OnCompleteTimingAtAnimator();
    }

    void ShowOrigin(EArvOriginalFrameType? origin)
    {
        foreach (var entry in frameTypeObject)
            entry.ArvFrameImage.IsActive = entry.ArvFrameNameImage.IsActive = entry.ArvFrameType == origin;
    }

    /// <summary>The emblem of a frame's origin, and the plate with its name.</summary>
    sealed record FrameTypeObject(
        EArvOriginalFrameType ArvFrameType,
        RectNode ArvFrameImage,
        RectNode ArvFrameNameImage
    );
}
