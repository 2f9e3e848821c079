/*
 * Turns the model's start signal into the timed course of a pilot's cut-in. Initialize must come
 * before Run, which subscribes to the model. Each start then leads to PlayAnimationAsync, which
 * fills and shows the performer, plays voice and sounds, and tells the model at the end. The waits
 * share the token of one source, which Hide cancels and replaces for the next cut-in.
 */
using Velmar.Sounds;
using static Velmar.Pulvo.PilotIndividualCutModel;

namespace Velmar.Pulvo;

/// <summary>Plays a pilot's cut-in whenever its model announces one: the line, the voice, the sounds and the waits.</summary>
public sealed partial class PilotIndividualCutPresenter : RectComponent
{
    readonly CompositeDisposable disposable = [];
    PilotIndividualCutModel model = null!;
    CancellationTokenSource shown = new();

    static AudioChannel? Voice => SoundManager.IsNull ? null : SoundManager.Instance.GetVoiceSound();

    /// <summary>What plays the cut-in, which a screen that shows one after another resets between them.</summary>
    public PilotIndividualCutPerformer Performer => performer;

    public void Initialize(PilotIndividualCutModel cut)
    {
        performer.Initialize();
        model = cut;
    }

    public void Run()
    {
        // Drops the subscriptions of an earlier Run, so that one start does not play twice. Clear,
        // unlike Dispose, leaves the collection able to take new ones.
        disposable.Clear();
        model
            .StartAnimationSubject.Subscribe(start => Start(() => PlayAnimationAsync(start.Args, start.OnSerifEnd)))
            .AddTo(disposable);
        model.OnHide.Subscribe(_ => Hide()).AddTo(disposable);
    }

    /// <summary>The figure stays after the end signal, until the model is hidden. Hiding cancels what is left.</summary>
    public async Task PlayAnimationAsync(AnimationNeedArgs args, Action? onSerifEnd)
    {
        // The token is read once, so this run keeps the one it began with even after Hide has put
        // a new source in place.
        var (token, isTop) = (shown.Token, args.Rarity == (int)Rarity.SSR);
        performer.Node.IsActive = true;
        performer.SetData(args);
        performer.Run();
        if (args.CharacterSerif != "")
            await SayLine(args.CharacterId, token);
        onSerifEnd?.Invoke();
        if (args.IsNew)
            SeChannel.Play(PulvoSe.GetSe(PulvoSeType.NewAcquisition));
        SeChannel.Play(PulvoSe.GetSe(isTop ? PulvoSeType.AcquisitionPilotSsr : PulvoSeType.AcquisitionPilot));

        if (!isTop)
            Speak(args.CharacterId);
        // SSR goes straight to the long wait. Others first wait 2 s, and a skip in that time jumps
        // to the end; without one they wait up to 5 s more, then for the voice.
        if (isTop || !await model.DelayWithSkip(TimeWaitNewPilotVoice, token))
        {
            await model.DelayWithSkip(TimeWaitAnimation, token);
            // A skip made during the wait just before still counts here, because the flag has not
            // been cleared since.
            await Wait.While(() => Voice?.Status == CueStatus.Playing && !model.GetSkipThisAction(), token);
        }
        Voice?.Stop();
        model.EndAnimation();
    }

    protected override void OnDestroy()
    {
        shown.Cancel();
        disposable.Dispose();
    }

    static void Speak(int characterId) =>
        Voice?.Play(PilotVoiceQueName, cueSheet: PulvoDrawSoundBundle.GetSheetName(characterId));

    async Task SayLine(int characterId, CancellationToken token)
    {
        await Wait.Seconds(TimeDelaySsrPilotVoice, token);
        Speak(characterId);
        SeChannel.Play(PulvoSe.GetSe(PulvoSeType.WordsEffect));
        // The end of the voice is turned into a skip, so the wait lasts until then or 5 s at most.
        // Leaving the using block drops the watch, so a later end of voice cannot cut another wait
        // short.
        using (
            Observable.EveryUpdate().Where(_ => Voice?.Status == CueStatus.PlayEnd).Take(1).Subscribe(_ => model.Skip())
        )
            await model.DelayWithSkip(TimeWaitSsrPilotVoice, token);
        performer.PlayEndIntroAnimation();
    }

    void Hide()
    {
        // The voice channel belongs to SoundManager, so it is stopped only while this cut-in is
        // showing.
        if (performer.Node.IsActive)
            Voice?.Stop();
        performer.Node.IsActive = false;
        shown.Cancel();
        shown = new();
    }
}
