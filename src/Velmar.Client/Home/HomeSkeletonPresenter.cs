using Velmar.Skeletons;
using Velmar.Sounds;

namespace Velmar.Homes;

/// <summary>Shows a <see cref="HomeSkeletonModel"/>: the figure, which can be tapped, and its talk window.</summary>
public sealed partial class HomeSkeletonPresenter : RectComponent
{
    public const float FigureWidth = 380;
    public const float FigureHeight = 540;

    readonly CanvasGroup voiceGroup;
    CancellationTokenSource? talkCancelTokenSource;

    public TalkMessageWindow TalkMessageWindow => talkMessageWindow;

    /// <summary>The talk window's side of the figure, which a screen's own animations may fade.</summary>
    public CanvasGroup VoiceGroup => voiceGroup;

    public void Initialize(HomeSkeletonModel model)
    {
        Node.IsActive = model.SkeletonModel.CurrentValue is not null;
        model.SkeletonModel.Subscribe(ChangeSkeletonModel).AddTo(this);
        model.IsViewUI.Subscribe(talkMessageWindow.SetVisible).AddTo(this);
        model.CharacterName.Subscribe(talkMessageWindow.SetSpeakerName).AddTo(this);
        model.CharacterMessage.Subscribe(message => Start(() => Talk(message))).AddTo(this);
        touchButton.OnClick.Subscribe(this, model.ClickCharacterMessage);
        talkMessageWindow.OnClick.Subscribe(this, model.ClickCharacterMessage);
        model.CompositeDisposable.AddTo(this);
    }

    public void ChangeSkeletonModel(SkeletonModel? model)
    {
        Node.IsActive = model is not null;
        if (model is null)
            return;
        skeletonPresenter.Initialize(model);
        skeletonPresenter.Run();
    }

    protected override void OnDestroy() => talkCancelTokenSource?.Cancel();

    /// <summary>A new line takes the window over from the one before, which ends where it is.</summary>
    async Task Talk(string? message)
    {
        // The line replayed on subscribing is empty until a pilot has spoken.
        if (string.IsNullOrWhiteSpace(message))
            return;
        talkCancelTokenSource?.Cancel();
        var talk = talkCancelTokenSource = new();
        talkMessageWindow.ChangeMessage(message);
        try
        {
            await Wait.Until(() => !SoundManager.Instance.GetVoiceSound().IsPlaying(), talk.Token);
            await talkMessageWindow.Close(talk.Token);
        }
        catch (OperationCanceledException) when (talk.IsCancellationRequested) { }
    }
}
