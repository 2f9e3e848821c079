/*
 * Drives the two large timelines of a sheet and weaves the slide of each day icon into them. Bind
 * must come first, then Initialize, which hides what PlayInAnimation later fades in.
 * StartSheetAnimation fades the old days out, brings the new ones in and raises
 * NextSheetOnComplete at its end. Each timeline is kept in a field, null until it begins, so the
 * matching Complete method knows whether to start it.
 */
using Velmar.Sounds;

namespace Velmar.LoginBonus;

/// <summary>
/// Brings a sheet in, and rolls a finished sheet over to a fresh one. A tap finishes either at once; finishing one
/// that has not begun begins it first.
/// </summary>
public sealed class LoginBonusPerformer : RectComponent
{
    readonly Subject<Unit> nextSheetOnComplete = new();
    Parts parts = null!;
    /// <summary>
    /// Stays set once Skip has run, so an entry begun later makes no sound.
    /// </summary>
    bool isSkipped;
    AudioChannel? se;
    Sequence? inSequence;
    Sequence? sheetSequence;

    public Observable<Unit> NextSheetOnComplete => nextSheetOnComplete;

    public void Bind(Parts sheet) => parts = sheet;

    public void Initialize()
    {
        parts.MainCanvas.Alpha = parts.Period.Alpha = parts.TitleCanvas.Alpha = parts.Annotation.Alpha = 0;
        parts.Title.LocalScale = new(0.6f);
        (parts.ItemParentCanvasGroup.Alpha, parts.NextItemParentCanvasGroup.Alpha) = (1, 0);
        // Lowers the character from where it stands, and PlayInAnimation raises it by the same 50,
        // so each entry needs exactly one call.
        parts.CharacterRoot.AnchoredPosition -= new Vector2(0, 50);
    }

    /// <summary>The sheet, its title, its period and its days, one after another.</summary>
    public Task PlayInAnimation(IReadOnlyList<LoginBonusItemIconPerformer> items)
    {
        se = SoundManager.Instance.GetSeSound();
        if (!isSkipped)
            se.Play("SeCommon_PlayingBonus_Schedule");
        var hasPeriod = parts.Period.Node.IsActive;
        var character = parts.CharacterRoot.AnchoredPosition;
        var main = parts.MainRoot.AnchoredPosition.X;
        var annotation = parts.AnnotationRoot.AnchoredPosition.Y;
        // With a period shown the days wait for it: it fades in from 0.5 to 0.7 and they begin at
        // 0.9, otherwise at 0.7.
        var itemsAt = hasPeriod ? 0.9f : 0.7f;
        inSequence = new Sequence()
            .Insert(0, parts.CharacterRoot.SlideTo(character + new Vector2(0, 50), 0.3f).SetEase(Ease.OutBack))
            .Insert(0, parts.MainCanvas.FadeTo(1, 0.2f))
            .Insert(0, parts.MainRoot.SlideXTo(main, 0.2f).From(main + 50))
            .Insert(0.3f, parts.Title.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .Insert(0.3f, parts.TitleCanvas.FadeTo(1, 0.3f))
            .Insert(itemsAt - 0.2f, parts.Annotation.FadeTo(1, 0.2f))
            .Insert(
                itemsAt,
                parts.AnnotationRoot.SlideYTo(annotation, 0.2f).From(annotation - 20).SetEase(Ease.OutCubic)
            );
        if (hasPeriod)
            inSequence.Insert(0.5f, parts.Period.FadeTo(1, 0.2f));
        InsertItems(inSequence, itemsAt, items);
        return inSequence.Ended;
    }

    public void PlayInAnimationComplete(IReadOnlyList<LoginBonusItemIconPerformer> items)
    {
        // PlayInAnimation must have set inSequence by the time Start returns, or nothing is
        // completed below.
        if (inSequence is null)
            Start(() => PlayInAnimation(items));
        inSequence?.Complete();
        inSequence = null;
    }

    /// <summary>The finished days go, and the fresh sheet's come in.</summary>
    public Task StartSheetAnimation(IReadOnlyList<LoginBonusItemIconPerformer> items)
    {
        // The old days are gone at 0.2. At 0.7 the new group turns opaque in no time, because its
        // icons each bring their own fade.
        var container = parts.ItemParentCanvasGroup.Node;
        sheetSequence = new Sequence()
            .Insert(0, parts.ItemParentCanvasGroup.FadeTo(0, 0.2f))
            .Insert(0, container.SlideXTo(container.AnchoredPosition.X + 20, 0.2f))
            .Insert(0.7f, parts.NextItemParentCanvasGroup.FadeTo(1, 0));
        InsertItems(sheetSequence, 0.7f, items);
        sheetSequence.OnComplete(() =>
        {
            nextSheetOnComplete.OnNext(Unit.Default);
            // The subject is finished for good, so a performer reports one rollover only.
            nextSheetOnComplete.OnCompleted();
        });
        return sheetSequence.Ended;
    }

    public void SheetAnimationComplete(IReadOnlyList<LoginBonusItemIconPerformer> items)
    {
        if (sheetSequence is null)
            Start(() => StartSheetAnimation(items));
        sheetSequence?.Complete();
        sheetSequence = null;
    }

    public void Skip()
    {
        // Silences the entry, whether its sound is playing or still to come; the timelines are
        // left to the Complete methods.
        isSkipped = true;
        se?.Stop(0);
    }

    /// <summary>Each day starts a little later after the one before than that one did after its own.</summary>
    static void InsertItems(Sequence sequence, float at, IReadOnlyList<LoginBonusItemIconPerformer> items)
    {
        for (var k = 0; k < items.Count; k++)
        {
            // The added delay grows with k, so the offsets run 0, 0.03, 0.09, 0.18: from 0.7, the
            // last of seven days starts at 1.33.
            at += 0.03f * k;
            var tween = items[k].PlayInAnimation();
            // PlayInAnimation returns it paused, so it is set going before it joins the sequence.
            tween.Play();
            sequence.Insert(at, tween);
        }
    }

    /// <summary>The parts of a sheet that move.</summary>
    public sealed record Parts(
        CanvasGroup MainCanvas,
        RectNode MainRoot,
        RectNode Title,
        CanvasGroup TitleCanvas,
        RectNode AnnotationRoot,
        CanvasGroup Annotation,
        RectNode CharacterRoot,
        CanvasGroup Period,
        CanvasGroup ItemParentCanvasGroup,
        CanvasGroup NextItemParentCanvasGroup
    );
}
