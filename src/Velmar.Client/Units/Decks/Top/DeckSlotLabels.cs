namespace Velmar.Decks;

/// <summary>
/// The labels over a slot card that say what of it another deck uses, and that its cards may not go along: while a used
/// label and the unusable one are both up, the two groups take turns.
/// </summary>
public sealed class DeckSlotLabels : RectComponent
{
    const float LabelFadeSeconds = 0.8f;
    const float LabelHoldSeconds = 0.5f;

    readonly RectNode usedArvRoot;
    readonly RectNode usedPilotRoot;
    readonly RectNode usedScenecardRoot;
    readonly RectNode unusableScenecardRoot;
    readonly CanvasGroup usedCanvasGroup;
    readonly CanvasGroup unusableCanvasGroup;
    Tween? labelLoop;

    public DeckSlotLabels() =>
        Build(
            Box(
                Column(
                        Notice("UsedArv").As(out usedArvRoot),
                        Notice("UsedPilot").As(out usedPilotRoot),
                        Notice("UsedScenecard").As(out usedScenecardRoot)
                    )
                    .Gap(4)
                    .At(Anchor.Center)
                    .With(out usedCanvasGroup),
                Box(Notice("UnusableScenecard").As(out unusableScenecardRoot))
                    .At(Anchor.Center)
                    .With(out unusableCanvasGroup)
            )
        );

    /// <summary>Follows the slot's flags until the bindings are cleared for the next slot.</summary>
    public void Bind(DeckUnitModel model, CompositeDisposable bindings)
    {
        model.IsPlayLabelAnimation.Subscribe(AlternateLabels).AddTo(bindings);
        ShowWhile(model.IsUsedArv, usedArvRoot);
        ShowWhile(model.IsUsedPilot, usedPilotRoot);
        ShowWhile(model.IsUsedScenecard, usedScenecardRoot);
        ShowWhile(model.IsUnusableScenecard, unusableScenecardRoot);

        void ShowWhile(Observable<bool> flag, RectNode node) =>
            flag.Subscribe(isShown => node.IsActive = isShown).AddTo(bindings);
    }

    static RectNode Notice(string key) => Tag(TextOf<DeckText>(key), Theme.Crimson);

    void AlternateLabels(bool isAlternating)
    {
        labelLoop?.Kill();
        usedCanvasGroup.Alpha = unusableCanvasGroup.Alpha = isAlternating ? 0 : 1;
        if (isAlternating)
            labelLoop = new Sequence().Append(Flash(usedCanvasGroup)).Append(Flash(unusableCanvasGroup)).SetLoops(-1);

        static Sequence Flash(CanvasGroup group) =>
            new Sequence()
                .Append(group.FadeTo(1, LabelFadeSeconds))
                .AppendInterval(LabelHoldSeconds)
                .Append(group.FadeTo(0, LabelFadeSeconds));
    }
}
