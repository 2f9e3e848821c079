namespace Velmar.ArvGrowing;

/// <summary>
/// The walk of the node strip after an overlimit: the new level's node flares, then the strip steps up from the first
/// newly reached node to it, growing the reached line and marking each node as it passes, slow at both ends and fast in
/// between. A tap skips to the end.
/// </summary>
public sealed class OverLimitUpEffectPerformer(OverLimitGroupModel model)
{
    static readonly float[] StartRatios = [1.0f, 0.5f, 0.2f, 0.1f];
    static readonly float[] EndRatios = [0.5f, 0.2f, 0.1f];

    readonly Subject<Unit> onFinishAnimation = new();
    readonly CompositeDisposable disposables = [];
    Sequence? sequence;
    int afterLevel;
    bool isReset;

    /// <summary>The walk has ended, or was skipped.</summary>
    public Observable<Unit> OnFinishAnimation => onFinishAnimation;

    public void ShowOverLimitEffect(int beforeLevel, int afterLevel)
    {
        (this.afterLevel, isReset) = (afterLevel, false);
        disposables.Clear();
        var index = Math.Max(afterLevel - 1, 0);
        model.SetScrollBarPos(index, 0.5f);
        var (list, slot) = (
            index / OverLimitGroupModel.ListInOverLimitNum,
            index % OverLimitGroupModel.ListInOverLimitNum
        );
        if (list >= model.OverLimitListModels.Length)
        {
            onFinishAnimation.OnNext(default);
            return;
        }
        var node = model.OverLimitListModels[list].OverLimitNodeModels[slot];
        node.OnEndStartEffect.Take(1)
            .Subscribe(_ =>
            {
                if (!isReset)
                    Scope.Current.Start(() => LoopAnimation(beforeLevel, afterLevel));
            })
            .AddTo(disposables);
        model.OverLimitListModels[list].PlayOverLimitNodeStartEffect(slot);
    }

    /// <summary>Steps the strip from the old level to the new one, node by node.</summary>
    public async Task LoopAnimation(int before, int after)
    {
        sequence?.Kill(complete: true);
        var walk = sequence = new Sequence();
        var length = after - before;
        var lineTime = 0.4f - 0.3f * Math.Clamp(length / 5f, 0, 1);
        for (var n = 0; n < length; n++)
        {
            var ratio = GetSpeedRatio(n, length);
            var k = before + n;
            var (list, slot) = (k / OverLimitGroupModel.ListInOverLimitNum, k % OverLimitGroupModel.ListInOverLimitNum);
            if (list >= model.OverLimitListModels.Length)
                break;
            var lists = model.OverLimitListModels;
            _ = walk.AppendCallback(() => model.SetScrollBarPos(k, ratio * 0.2f)).AppendInterval(ratio * 0.3f);
            if (slot > 0 || list == 0)
                _ = walk.AppendCallback(() => lists[list].SetMaskLength(k + 1, ratio * lineTime))
                    .AppendInterval(ratio * lineTime + 0.1f);
            else
                _ = walk.AppendCallback(() => lists[list - 1].SetMaskLength(k + 1, ratio * lineTime * 0.5f))
                    .AppendInterval(ratio * lineTime * 0.5f)
                    .AppendCallback(() => lists[list].SetMaskLength(k + 1, ratio * lineTime * 0.5f))
                    .AppendInterval(ratio * lineTime * 0.5f + 0.1f);
            _ = walk.AppendCallback(() =>
                {
                    lists[list].PlayOverLimitNodeSmallEffect(slot);
                    lists[list].PlayOverLimitNodeRefreshEffect(slot);
                })
                .AppendInterval(ratio * 0.3f);
        }
        _ = walk.AppendCallback(() => onFinishAnimation.OnNext(default));
        await walk;
    }

    /// <summary>Skips to the end: the lines and the strip jump to the new level.</summary>
    public void Reset()
    {
        isReset = true;
        sequence?.Kill();
        sequence = null;
        onFinishAnimation.OnNext(default);
        model.SetMaskLength(afterLevel);
        model.SetScrollBarPos(Math.Max(afterLevel - 1, 0), 0);
    }

    /// <summary>How much slower than the quickest a step of the walk runs: the first steps and the last are slow.</summary>
    public static float GetSpeedRatio(int number, int length) =>
        Math.Max(StartRatios[Math.Clamp(number, 0, 3)], EndRatios[Math.Clamp(length - number - 1, 0, 2)]);
}

/// <summary>
/// The pulse of a value that will rise: the pictures and labels under it fade out and in without end.
/// </summary>
public sealed class OverLimitStatusUpPerformer : Component
{
    const float FadeSeconds = 0.6f;

    Image[]? performImages;
    Label[]? performTexts;
    Tween? sequence;
    Action? completeAction;

    IEnumerable<Graphic> Performed =>
        [
            .. performImages ??= [.. Node.FindAllInChildren<Image>(includeInactive: true)],
            .. performTexts ??= [.. Node.FindAllInChildren<Label>(includeInactive: true)],
        ];

    /// <param name="completeAction">Runs each time the pulse has faded out: a caller may change what it shows then.</param>
    public void StartPerform(Action? completeAction = null)
    {
        StopPerform();
        this.completeAction = completeAction;
        var fade = new Sequence();
        foreach (var graphic in Performed)
            _ = fade.Join(graphic.FadeTo(0, FadeSeconds));
        sequence = fade.AppendCallback(() => this.completeAction?.Invoke()).SetLoops(Tween.Forever, LoopKind.Yoyo);
    }

    public void StopPerform(Action? callback = null)
    {
        sequence?.Kill();
        sequence = null;
        completeAction = null;
        foreach (var graphic in Performed)
            graphic.Alpha = 1;
        callback?.Invoke();
    }

    protected override void OnDestroy() => sequence?.Kill();
}
