namespace Velmar.Battles;

/// <summary>
/// A boss's information frame: its pilot's picture and name and its machine's name. It comes in and goes out as the
/// boss entrance plans it.
/// </summary>
public sealed partial class PilotHudFrame : RectComponent
{
    public const string PlayInTrigger = "PlayIn";
    public const string PlayOutTrigger = "PlayOut";
    public const string ResetTrigger = "Reset";

    BossAppearMainAnimation.PilotFrameDisplaySettings? displaySettings;
    Tween? mainSequence;

    public void SetData(Sprite? image, string pilotName, string arvName)
    {
        pilotImage.Sprite = image;
        pilotNameText.Text = pilotName;
        arvNameText.Text = arvName;
    }

    public void SetPilotFrameDisplaySettings(BossAppearMainAnimation.PilotFrameDisplaySettings? settings)
    {
        displaySettings = settings;
        if (settings is not null)
            ((RectNode)Node).AnchoredPosition = settings.Position;
    }

    /// <summary>In, and out again after the plan's duration when it has one.</summary>
    public void Run()
    {
        if (displaySettings is not { IsActive: true } settings)
            return;
        frameAnimation.SetTrigger(PlayInTrigger);
        if (settings.Duration > 0)
            mainSequence = Tween
                .After(settings.Duration, () => frameAnimation.SetTrigger(PlayOutTrigger))
                .SetLink(this);
    }

    public void Reset()
    {
        mainSequence?.Kill();
        mainSequence = null;
        if (Node.IsActiveInHierarchy)
            frameAnimation.SetTrigger(ResetTrigger);
        else
            foreach (var part in groupObjects)
                part.IsActive = false;
    }
}
