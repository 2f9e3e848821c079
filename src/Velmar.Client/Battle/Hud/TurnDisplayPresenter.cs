using Velmar.Timelines;

namespace Velmar.Battles;

/// <summary>An entry of the turn's queue: the position that acts, and its icon.</summary>
public sealed record IconsByPosition(EUnitPosition Position, TurnDisplayIconPresenter IconPresenter);

/// <summary>
/// The turn-order column: one icon per action of the turn, the acting unit's first and largest, the later ones below
/// it in a zig-zag, and a mark under the last one. Icons move up as units act and close over the dead; enemy icons
/// show the automatic target's frame and the mark of a coming strong attack, and take taps that move the target.
/// </summary>
public partial class TurnDisplayPresenter : RectComponent
{
    readonly List<TurnDisplayIconPresenter> allIcons = [];
    readonly List<IconsByPosition> iconsByPosition = new(8);
    readonly List<int> skipIndices = [];
    List<TurnDisplayIconPresenter> iconsQueue = [];
    Tween? currentTween;
    int validCount;

    /// <summary>The bar's alpha while an action plays.</summary>
    public float attackAlpha = 0.5f;

    /// <summary>The queue index of the unit acting now; −1 while a new turn comes in.</summary>
    public int currentArvIndex;

    public IBattleAssetAgent AssetAgent { get; } = new TurnDisplayAssetAgent();

    public IReadOnlyList<EUnitPosition> Order => [.. iconsByPosition.Select(entry => entry.Position)];

    public IReadOnlyList<int> SkipIndices => skipIndices;

    public float Alpha => canvasGroup.Alpha;

    /// <summary>The icons of the turn's entries, in queue order.</summary>
    public IReadOnlyList<TurnDisplayIconPresenter> Icons => [.. iconsByPosition.Select(entry => entry.IconPresenter)];

    public RectNode EndTurnIcon => endTurnIcon.Node;

    public Task Init(BattleLocator locator, bool isReset)
    {
        if (!isReset)
            locator.SceneReset?.RegisterPreResetHandler(HandleReset);
        return Task.CompletedTask;
    }

    public Task HandleReset()
    {
        foreach (var icon in allIcons)
            icon.HideImmediately();
        iconsQueue.Clear();
        iconsByPosition.Clear();
        skipIndices.Clear();
        currentArvIndex = 0;
        return Task.CompletedTask;
    }

    public async Task DisplayNextTurn(EUnitPosition[] orderedPositions, BattleLocator locator)
    {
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
            Start(() => icon.Setup(locator, orderedPositions[i]));
            iconsByPosition.Add(new(orderedPositions[i], icon));
        }
        currentArvIndex = -1;

        endTurnIcon.Color = endTurnIcon.Color.WithAlpha(0);
        var appear = new Sequence()
            .AppendInterval(0.01f)
            .Join(Tween.Between(0f, 1f, 0.2f, alpha => canvasGroup.Alpha = alpha))
            .AppendInterval(0.2f);
        for (var i = 0; i < iconsQueue.Count; i++)
        {
            _ = appear.Join(iconsQueue[i].AnimateAppear(locator.Sounds, i).SetDelay(0.1f * i));
            if (i == 0)
                _ = appear.Join(iconsQueue[i].AnimateTurnStart(0.1f));
        }
        endTurnIcon.Node.AnchoredPosition = new(EndMarkX, -500);
        _ = appear.AppendInterval(0.1f).Join(MoveEndMarker(validCount)).Join(endTurnIcon.FadeTo(1, 0.1f));
        currentTween = appear.SetLink(this);
        await appear;
    }

    public async Task AdvanceUnit(BattleLocator locator)
    {
        currentTween?.Complete();
        currentArvIndex++;
        if (currentArvIndex <= 0)
            return;
        var k = currentArvIndex;
        var advance = new Sequence().AppendInterval(0.01f);
        if (k - 1 < iconsQueue.Count)
            _ = advance.Join(iconsQueue[k - 1].AnimateTurnEnd(0.1f));
        _ = advance.AppendInterval(0.2f);
        var skipped = CloseUp(advance, k);
        _ = advance.Join(MoveEndMarker(validCount - skipped - k)).AppendInterval(0.1f);
        currentTween = advance.SetLink(this);
        await advance;
    }

    /// <summary>The next advance comes back to the icon of the unit acting again.</summary>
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
        await iconsByPosition[index].IconPresenter.AnimateDisappear();
        await UpdateSequence();
    }

    public async Task UpdateSequence()
    {
        currentTween?.Complete();
        var k = Math.Max(0, currentArvIndex);
        var update = new Sequence().AppendInterval(0.01f);
        var skipped = CloseUp(update, k);
        _ = update.Join(MoveEndMarker(validCount - skipped - k)).AppendInterval(0.1f);
        currentTween = update.SetLink(this);
        await update;
    }

    /// <summary>Moves an entry of the queue by a number of places; no icon moves.</summary>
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
        foreach (var icon in allIcons)
            if (icon.Position.IsEnemy())
                icon.EnabledAutoTargetFrame(enabled);
    }

    public void UpdateAutoTargetFrame(EUnitPosition? target)
    {
        foreach (var icon in allIcons)
            icon.EnabledAutoTargetFrame(icon.Position.IsEnemy() && target == icon.Position);
    }

    public void SetStrongActionTurn(BattleLocator locator, ArvInstanceData instanceData)
    {
        foreach (var icon in allIcons)
            if (icon.Position.IsEnemy() && icon.Position == instanceData.Position)
                icon.SetStrongActionTurn(locator, instanceData);
    }

    /// <summary>
    /// Moves every icon from index k on to its place in the column, each defeated one onto the place of the icon
    /// before it, so that those behind close the gap. Answers how many defeated ones it passed.
    /// </summary>
    int CloseUp(Sequence sequence, int k)
    {
        var skipped = 0;
        for (var i = k; i < iconsQueue.Count; i++)
        {
            if (skipIndices.Contains(i))
                skipped++;
            sequence.Join(iconsQueue[i].FillIn(i - k - skipped, 0.1f));
            if (i == k)
                sequence.Join(iconsQueue[i].AnimateTurnStart(0.1f));
        }
        return skipped;
    }

    Tween MoveEndMarker(int count) => endTurnIcon.Node.SlideTo(new(EndMarkX, EndMarkerY(count)), 0.1f);

    /// <summary>The end-of-turn mark's height under a column of a number of icons.</summary>
    public static float EndMarkerY(int count) =>
        count >= 1
            ? -(
                TurnDisplayIconPresenter.BOTTOM_OFFSET * count
                + TurnDisplayIconPresenter.INACTIVE_BOTTOM_OFFSET
                + EndMarkerGap
            )
            : 0;
}
