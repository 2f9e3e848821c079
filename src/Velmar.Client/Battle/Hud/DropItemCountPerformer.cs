/*
 * Plays the drop counters of a battle in three layers: the performer times the show, each icon
 * pops chests, and each band keeps and displays a total. Initialize comes first, since it records
 * the bands' resting places and their starting totals. Run then starts the chests at once, opens
 * the bands, adds the new drops to the totals after 2 seconds and closes the bands again. A
 * chest's animation events lead the icon from its number to its arrow and to the chest's removal.
 * Sequences are linked to the component that starts them, and the Reset methods bring the parts
 * back to their hidden state.
 */
using System.Globalization;

namespace Velmar.Battles;

/// <summary>
/// The drop counters: a chest pops for each rank that dropped something, and the four bands slide in with their
/// totals, count up, and slide out again.
/// </summary>
public partial class DropItemCountPerformer : RectComponent
{
    public sealed record DropItemRankObject(
        EBattleDropRarity DropItemRankType,
        DropItemCountBand DropItemCountBand,
        DropItemIcon DropItemIcon
    );

    /// <summary>
    /// Filled by the constructor in the other half of the class, so it is complete before
    /// Initialize walks it.
    /// </summary>
    protected List<DropItemRankObject> dropItemRankObjects = [];
    bool isInit;
    Sequence? mainSequence;

    public IReadOnlyList<DropItemRankObject> Ranks => dropItemRankObjects;

    /// <summary>
    /// Gives null when no entry has the rank.
    /// </summary>
    public DropItemCountBand? GetDropItemCountBand(EBattleDropRarity rank) =>
        dropItemRankObjects.FirstOrDefault(entry => entry.DropItemRankType == rank)?.DropItemCountBand;

    public DropItemIcon? GetDropItemIcon(EBattleDropRarity rank) =>
        dropItemRankObjects.FirstOrDefault(entry => entry.DropItemRankType == rank)?.DropItemIcon;

    public virtual void Initialize(BattleLocator locator)
    {
        if (isInit)
            return;
        // Drops already made before this point become the starting totals. A rank missing from the
        // table, or a missing battle context, starts at 0.
        var dropped = locator.BattleContext?.BattleDrop.DroppedItems;
        foreach (var entry in dropItemRankObjects)
        {
            entry.DropItemIcon.Initialize(locator);
            // Asked of the table itself: through the read-only interface its look-up was compiled at the first battle's start.
            entry.DropItemCountBand.Initialize(
                dropped is not null && dropped.TryGetValue(entry.DropItemRankType, out var count) ? count : 0
            );
            // This sound comes when the Rainbow chest opens, on top of the ItemDrop sound that
            // AddCount plays as any chest appears.
            if (entry.DropItemRankType == EBattleDropRarity.Rainbow)
                entry
                    .DropItemIcon.OnOpenCount.Subscribe(_ => locator.Sounds.PlaySound(EBattleSound.ItemDropRainbow, 0))
                    .AddTo(this);
        }
        Reset();
        isInit = true;
    }

    public void Reset()
    {
        mainSequence?.Complete();
        foreach (var entry in dropItemRankObjects)
        {
            entry.DropItemIcon.Reset();
            entry.DropItemCountBand.Reset(keepColor: true);
        }
    }

    /// <summary>Lights the band of every rarity with a count above 0.</summary>
    public virtual void Run(int bronze, int silver, int gold, int rainbow)
    {
        // Drops the openings and closings still pending from an earlier run. A band left open by
        // it stays open: its next Open does nothing, and the new run's Close takes it away.
        mainSequence?.Kill();
        int[] added = [bronze, silver, gold, rainbow];
        // Both arrays run Bronze, Silver, Gold, Rainbow, so one index serves the two.
        var ranks = Ordered();
        for (var i = 0; i < ranks.Length; i++)
            if (added[i] > 0)
                ranks[i]?.DropItemCountBand.SetBandColor(true);
        mainSequence = new Sequence()
            .AppendCallback(() =>
            {
                for (var i = 0; i < ranks.Length; i++)
                    if (added[i] > 0)
                        ranks[i]?.DropItemIcon.AddCount(added[i]);
            })
            .SetLink(this);
        // From the rarest down, the bands open 0.05 s apart and close 0.1 s apart.
        for (var step = 0; step < 4; step++)
        {
            // All four bands open, even those with nothing added, which keep their present colour.
            // Step 0 is Rainbow, opening at 0.66 s and closing at 3.5 s; step 3 is Bronze, at 0.81
            // s and 3.8 s. The local is declared inside the loop so that each callback holds its
            // own rank.
            var rank = ranks[3 - step];
            _ = mainSequence
                .InsertCallback(0.66f + 0.05f * step, () => rank?.DropItemCountBand.Open())
                .InsertCallback(3.5f + 0.1f * step, () => rank?.DropItemCountBand.Close());
        }
        // Kept apart from mainSequence, so the Kill of a later run does not lose these drops from
        // the totals. The roll and its tint take 1.3 s from here and end at 3.3 s, before the
        // first band closes at 3.5 s.
        new Sequence()
            .InsertCallback(
                2,
                () =>
                {
                    for (var i = 0; i < ranks.Length; i++)
                        if (added[i] > 0)
                            ranks[i]?.DropItemCountBand.AddCount(added[i], animated: true);
                }
            )
            .SetLink(this);
    }

    /// <summary>
    /// Rank 1 is Bronze and rank 4 is Rainbow. The totals are replaced at once, without a roll.
    /// </summary>
    public void SetCount(int rank1Count, int rank2Count, int rank3Count, int rank4Count)
    {
        int[] counts = [rank1Count, rank2Count, rank3Count, rank4Count];
        var ranks = Ordered();
        for (var i = 0; i < ranks.Length; i++)
            ranks[i]?.DropItemCountBand.SetCount(counts[i]);
    }

    /// <summary>
    /// Looks the entries up by rarity, whatever order the list has. A rank without an entry leaves
    /// null in its slot, so the other indexes stay right.
    /// </summary>
    DropItemRankObject?[] Ordered() =>
        [
            .. new[]
            {
                EBattleDropRarity.Bronze,
                EBattleDropRarity.Silver,
                EBattleDropRarity.Gold,
                EBattleDropRarity.Rainbow,
            }.Select(rarity => dropItemRankObjects.FirstOrDefault(entry => entry.DropItemRankType == rarity)),
        ];
}

/// <summary>One rank's band: its total, which rolls up as drops come in.</summary>
public sealed partial class DropItemCountBand : RectComponent
{
    public Color bandActiveColor = Color.White;
    public Color bandDeactiveColor = new(0.6f, 0.6f, 0.6f);
    public Color textNormalColor = Color.White;
    public Color textAddCountColor = new(1, 235 / 255f, 4 / 255f);

    Vector2 startBandAnchoredPosition;
    Vector2 goalBandAnchoredPosition;
    int count;
    /// <summary>
    /// No total starts at -1, so the first ShowCount writes the text even for a count of 0.
    /// </summary>
    int shownCount = -1;
    bool isDisplayed;
    bool isInit;
    Sequence? mainSequence;
    Sequence? textSequence;

    public int Count => count;

    public bool IsDisplayed => isDisplayed;

    public void Initialize(int startCount)
    {
        // A second pass would read the position after Reset had moved the plate, and so take a
        // goal 450 too far along.
        if (isInit)
            return;
        // Must be read before the Reset below, which moves the plate to its starting place.
        goalBandAnchoredPosition = anchorGroup.Node.AnchoredPosition;
        startBandAnchoredPosition = goalBandAnchoredPosition + new Vector2(450, 0);
        count = startCount;
        ShowCount();
        Reset(keepColor: true);
        isInit = true;
    }

    /// <summary>
    /// Tweens and setters change only count; the text follows here, and is rebuilt only when the
    /// whole number differs.
    /// </summary>
    protected override void OnUpdate() => ShowCount();

    public void Reset(bool keepColor)
    {
        // Running tweens are finished first, so that they cannot write over the values set below.
        mainSequence?.Complete();
        textSequence?.Complete();
        isDisplayed = false;
        anchorGroup.Node.IsActive = false;
        anchorGroup.Alpha = 0;
        anchorGroup.Node.AnchoredPosition = startBandAnchoredPosition;
        bandBgEffectImage.Alpha = 0;
        countText.Color = textNormalColor;
        if (!keepColor)
            SetBandColor(false);
    }

    public void Open()
    {
        if (isDisplayed)
            return;
        // Puts the plate at its starting place with alpha 0, and keeps the colour that Run has
        // just given it.
        Reset(keepColor: true);
        anchorGroup.Node.IsActive = true;
        mainSequence = new Sequence()
            .Join(anchorGroup.FadeTo(1, 0.3f))
            .Join(anchorGroup.Node.SlideTo(goalBandAnchoredPosition, 0.3f).SetEase(Ease.OutQuart))
            .SetLink(this);
        isDisplayed = true;
    }

    public void Close()
    {
        if (!isDisplayed)
            return;
        // Ends an opening still under way, so that the slide out starts from the resting place.
        mainSequence?.Complete();
        mainSequence = new Sequence()
            .Join(anchorGroup.FadeTo(0, 0.2f))
            .Join(anchorGroup.Node.SlideTo(startBandAnchoredPosition, 0.2f).SetEase(Ease.Linear))
            .OnComplete(() => Reset(keepColor: false))
            .SetLink(this);
        // Cleared at once rather than when the slide ends, so Open is accepted during the 0.2 s of
        // closing.
        isDisplayed = false;
    }

    public void SetBandColor(bool active) => bandBgImage.Color = active ? bandActiveColor : bandDeactiveColor;

    public void SetCount(int total)
    {
        // A roll still running would write its own value over the new total.
        textSequence?.Complete();
        count = total;
    }

    public void AddCount(int added, bool animated)
    {
        // Brings count to the end of the roll before it is read. With 5 rolling to 8 and 2 more
        // added, the goal is 10 and not some value in between.
        textSequence?.Complete();
        var goal = count + added;
        if (!animated)
        {
            count = goal;
            return;
        }
        countText.Color = textAddCountColor;
        var from = count;
        // The count rolls for 0.3 s while the flash brightens; then the flash fades and the text
        // returns to its normal colour. From 5 with 3 added, a share of 0.5 gives 1.5, rounded to
        // 2, and so shows 7.
        textSequence = new Sequence()
            .Insert(0, bandBgEffectImage.FadeTo(1, 0.3f))
            .Insert(0.3f, bandBgEffectImage.FadeTo(0, 0.7f))
            .Insert(0, Tween.Between(0f, 1f, 0.3f, share => count = from + (int)MathF.Round(share * added)))
            .Insert(0.3f, countText.TintTo(textNormalColor, 1))
            .OnComplete(() =>
            {
                count = goal;
                countText.Color = textNormalColor;
            })
            .SetLink(this);
    }

    void ShowCount()
    {
        if (count == shownCount)
            return;
        shownCount = count;
        countText.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>One rank's chest: each drop pops one, and its number rises beside it.</summary>
public sealed partial class DropItemIcon : RectComponent
{
    /// <summary>
    /// Chests still playing. Several may overlap, each with its own animator and its own number.
    /// </summary>
    readonly List<RectNode> dropItemIconAnimatorControllers = [];
    readonly List<Label> countHilightTexts = [];
    readonly Subject<Unit> openCountSubject = new();
    BattleLocator? locator;
    bool isInit;
    Sequence? countTextSequence;

    /// <summary>Where the number rests, which its slide starts from; taken once the layout has placed it.</summary>
    Vector2? countRest;

    public Observable<Unit> OnOpenCount => openCountSubject;

    public int Running => dropItemIconAnimatorControllers.Count;

    public string ShownCount => countText.Text;

    /// <summary>The copies of the number still swelling over it.</summary>
    public int Flaring => countHilightTexts.Count;

    public void Initialize(BattleLocator locator)
    {
        if (isInit)
            return;
        this.locator = locator;
        Reset();
        isInit = true;
    }

    public void Reset()
    {
        foreach (var running in dropItemIconAnimatorControllers)
            running.Destroy();
        dropItemIconAnimatorControllers.Clear();
        ResetCount();
    }

    /// <summary>Pops a chest; its animation's events show the number, raise the arrow and take the chest away.</summary>
    public void AddCount(int added)
    {
        var chest = Chest(out var animator);
        itemIconParent.AddChild(chest);
        dropItemIconAnimatorControllers.Add(chest);
        animator.SetTrigger("PlayIn");
        locator?.Sounds.PlaySound(EBattleSound.ItemDrop, 0);
        // The subscription belongs to the chest's animator, so it ends with that chest and not
        // with the icon.
        animator
            .Events.Subscribe(signal =>
            {
                switch (signal.Name)
                {
                    case "OnOpenEffect":
                        PlayAddCountAnimation(added);
                        openCountSubject.OnNext(Unit.Default);
                        break;
                    case "OnAddCount":
                        PlayArrowAnimation();
                        break;
                    case "OnComplete":
                        // Taken off the list first, so that a later Reset does not destroy it
                        // again.
                        dropItemIconAnimatorControllers.Remove(chest);
                        chest.Destroy();
                        break;
                }
            })
            .AddTo(chest.Get<Animator>()!);
    }

    /// <summary>
    /// Shows the number just dropped beside the icon, and a copy of it on top that swells to twice its size as it
    /// fades, so that the one number flares rather than showing twice.
    /// </summary>
    public void PlayAddCountAnimation(int number)
    {
        // Clears the number, arrow and flares of an earlier chest, so the newest drop takes over
        // the spot.
        ResetCount();
        addCountTextGroup.Node.IsActive = true;
        countText.Text = number.ToString(CultureInfo.InvariantCulture);
        // A single digit sits further left than a longer number: 7 goes to -18 and 12 to -4. The
        // height is kept.
        countText.Node.AnchoredPosition = countText.Node.AnchoredPosition with
        {
            X = countText.Text.Length == 1 ? -18 : -4,
        };
        var pop = new Label
        {
            Text = countText.Text,
            FontSize = countText.FontSize,
            IsBold = true,
            Color = Theme.Amber,
            OutlineWidth = countText.OutlineWidth,
            OutlineColor = Theme.Ink,
        };
        // On the number itself, wherever its row has put it.
        var node = Of(pop).Fill();
        countText.Node.AddChild(node);
        countHilightTexts.Add(pop);
        new Sequence()
            .Join(node.ScaleTo(2, 0.5f).SetEase(Ease.OutQuart))
            .Join(pop.FadeTo(0, 0.5f))
            .OnComplete(() =>
            {
                countHilightTexts.Remove(pop);
                node.Destroy();
            })
            .SetLink(this);
    }

    /// <summary>The arrow rises, and the number slides off to the right as it fades; a moment later the spot rests.</summary>
    public void PlayArrowAnimation()
    {
        countTextSequence?.Complete();
        arrow.IsActive = true;
        var group = addCountTextGroup.Node;
        // Read only the first time, before any slide has moved the group; later calls would
        // otherwise drift by 13 each.
        countRest ??= group.AnchoredPosition;
        // The arrow lies inside the group, so it slides and fades with the number. Both are gone
        // after 0.3 s, and ResetCount follows at 1 s.
        countTextSequence = new Sequence()
            .Join(group.SlideXTo(countRest.Value.X + 13, 0.3f))
            .Join(addCountTextGroup.FadeTo(0, 0.3f))
            .AppendInterval(0.7f)
            .OnComplete(ResetCount)
            .SetLink(this);
    }

    void ResetCount()
    {
        // Killed rather than completed, because completing it would call this method again.
        countTextSequence?.Kill();
        addCountTextGroup.Alpha = 1;
        addCountTextGroup.Node.IsActive = false;
        // Without a recorded rest no slide has yet begun, so the group is still where the layout
        // put it.
        if (countRest is { } rest)
            addCountTextGroup.Node.AnchoredPosition = rest;
        foreach (var pop in countHilightTexts.ToArray())
            pop.Node.Destroy();
        countHilightTexts.Clear();
        arrow.IsActive = false;
    }

    protected override void OnDestroy() => openCountSubject.Dispose();
}
