using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>
/// The turn-order column: one icon per action of the turn, the acting unit's first and larger; icons move up as
/// units act, and close over the dead. It shows the automatic target's frame and the marks of coming strong attacks.
/// </summary>
public partial class TurnDisplayPresenter : RectComponent
{
    public const float ColumnStep = 58;
    public const float FirstStep = 76;
    public const float attackAlpha = 0.5f;

    /// <summary>The icon of the unit acting now.</summary>
    public int currentArvIndex;

    readonly List<TurnDisplayIconPresenter> allIcons = [];
    readonly List<(EUnitPosition Position, TurnDisplayIconPresenter Icon)> iconsByPosition = [];
    readonly List<int> skipIndices = [];
    List<TurnDisplayIconPresenter> iconsQueue = [];
    Tween? currentTween;
    int validCount;
    BattleLocator? locator;

    // The layout, set by the view.
    protected CanvasGroup canvasGroup = null!;
    protected RectNode iconPresenterParent = null!;

    public IReadOnlyList<EUnitPosition> Order => [.. iconsByPosition.Select(entry => entry.Position)];

    public IReadOnlyList<int> SkipIndices => skipIndices;

    public float Alpha => canvasGroup.Alpha;

    public IReadOnlyList<TurnDisplayIconPresenter> Icons => [.. iconsByPosition.Select(entry => entry.Icon)];

    public Task Init(BattleLocator locator, bool isReset)
    {
        this.locator = locator;
        if (!isReset)
            locator.SceneReset?.RegisterPreResetHandler(HandleReset);
        return Task.CompletedTask;
    }

    public Task HandleReset()
    {
        currentTween?.Kill();
        foreach (var icon in allIcons)
            icon.Node.Destroy();
        allIcons.Clear();
        iconsByPosition.Clear();
        skipIndices.Clear();
        iconsQueue.Clear();
        return Task.CompletedTask;
    }

    public async Task DisplayNextTurn(EUnitPosition[] orderedPositions, BattleLocator locator)
    {
        this.locator = locator;
        canvasGroup.Alpha = 1;
        iconsByPosition.Clear();
        skipIndices.Clear();
        validCount = orderedPositions.Length;
        while (allIcons.Count < orderedPositions.Length)
        {
            var icon = new TurnDisplayIconPresenter();
            iconPresenterParent.AddChild(icon.Node);
            allIcons.Add(icon);
        }
        iconsQueue = [.. allIcons];
        for (var i = 0; i < allIcons.Count; i++)
        {
            var icon = allIcons[i];
            icon.Node.IsActive = i < orderedPositions.Length;
            if (i >= orderedPositions.Length)
                continue;
            icon.Setup(locator, orderedPositions[i]).Forget();
            iconsByPosition.Add((orderedPositions[i], icon));
        }
        currentArvIndex = -1;
        currentTween?.Kill(complete: true);
        canvasGroup.Alpha = 0;
        var appear = new Sequence().Append(canvasGroup.FadeTo(1, 0.2f)).AppendInterval(0.0f);
        for (var i = 0; i < orderedPositions.Length; i++)
            _ = appear.Insert(0.2f + 0.05f * i * (i + 1), iconsQueue[i].AnimateAppear(locator.Sounds, i, i == 0));
        currentTween = appear.SetLink(this);
        await appear;
    }

    /// <summary>
    /// The order of a resumed turn, standing at once as it stood when the battle was left, its first unit acting: the
    /// player may act before a turn's appearance would have ended.
    /// </summary>
    public void DisplayResumedTurn(EUnitPosition[] orderedPositions, BattleLocator locator)
    {
        DisplayNextTurn(orderedPositions, locator).Forget();
        currentTween?.Complete();
        currentArvIndex = 0;
    }

    public async Task AdvanceUnit(BattleLocator locator)
    {
        currentTween?.Complete();
        currentArvIndex++;
        if (currentArvIndex <= 0)
            return;
        var k = currentArvIndex;
        var sequence = new Sequence().AppendInterval(0.01f);
        if (k - 1 < iconsQueue.Count)
            _ = sequence.Join(iconsQueue[k - 1].AnimateTurnEnd(0.1f));
        _ = sequence.AppendInterval(0.2f);
        CloseUp(sequence, k, 0.21f);
        _ = sequence.AppendInterval(0.1f);
        currentTween = sequence.SetLink(this);
        await sequence;
    }

    public void OnOneMoreTurn() => currentArvIndex--;

    public void OverrideIndex(int setIndex) => currentArvIndex = setIndex;

    public async Task DestroyAtPosition(EUnitPosition position)
    {
        var index = iconsByPosition.FindIndex(entry => entry.Position == position);
        if (index < 0)
            return;
        if (!skipIndices.Contains(index))
            skipIndices.Add(index);
        if (index < currentArvIndex)
            return;
        await iconsByPosition[index].Icon.AnimateDisappear();
        await UpdateSequence();
    }

    public async Task UpdateSequence()
    {
        currentTween?.Complete();
        var sequence = new Sequence().AppendInterval(0.01f);
        CloseUp(sequence, Math.Max(0, currentArvIndex), 0.01f);
        _ = sequence.AppendInterval(0.1f);
        currentTween = sequence.SetLink(this);
        await sequence;
    }

    public Task MovePosition(EUnitPosition position, int shift)
    {
        var index = iconsByPosition.FindIndex(entry => entry.Position == position);
        if (index < 0)
            return Task.CompletedTask;
        var count = iconsByPosition.Count;
        var entry = iconsByPosition[index];
        iconsByPosition.RemoveAt(index);
        iconsByPosition.Insert(Math.Clamp(index + shift, 0, count - 1), entry);
        return Task.CompletedTask;
    }

    /// <summary>A stunned unit's turn passes with no change to the bar.</summary>
    public Task TurnSkipAnimation() => Task.CompletedTask;

    public Task Show()
    {
        canvasGroup.Alpha = 1;
        return Task.CompletedTask;
    }

    public Task Translucent()
    {
        canvasGroup.Alpha = attackAlpha;
        return Task.CompletedTask;
    }

    public Task Hide()
    {
        canvasGroup.Alpha = 0;
        return Task.CompletedTask;
    }

    public void EnabledAutoTargetFrame(bool enabled)
    {
        if (!enabled)
            foreach (var (_, icon) in iconsByPosition)
                icon.EnabledAutoTargetFrame(false);
    }

    public void UpdateAutoTargetFrame(EUnitPosition? target)
    {
        foreach (var (position, icon) in iconsByPosition)
            icon.EnabledAutoTargetFrame(target == position);
    }

    public void SetStrongActionTurn(BattleLocator locator, ArvInstanceData instanceData)
    {
        foreach (var (position, icon) in iconsByPosition)
            if (position == instanceData.Position)
                icon.SetStrongActionTurn(locator, instanceData);
    }

    /// <summary>Moves every icon from index k on to its place, the skipped ones leaving their places to those behind.</summary>
    void CloseUp(Sequence sequence, int k, float at)
    {
        var skipped = 0;
        for (var i = k; i < iconsQueue.Count && i < validCount; i++)
        {
            if (skipIndices.Contains(i))
                skipped++;
            var index = Math.Max(0, i - k - skipped);
            sequence.Insert(at, iconsQueue[i].FillIn(index, 0.1f));
            if (i == k)
                sequence.Insert(at, iconsQueue[i].AnimateTurnStart(0.1f));
        }
    }

    public static Vector2 ColumnPosition(int index) => new(0, index <= 0 ? 0 : -(FirstStep + (index - 1) * ColumnStep));
}
