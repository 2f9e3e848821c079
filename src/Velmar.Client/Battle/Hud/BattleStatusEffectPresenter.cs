namespace Velmar.Battles;

/// <summary>
/// The row of a unit's status-effect icons, in pages of <see cref="iconLengthMax"/> that take turns when there are
/// more; beacons, cooperation and consecutive hits carry a count.
/// </summary>
public sealed partial class BattleStatusEffectPresenter : RectComponent
{
    public int iconLengthMax = 5;

    readonly List<BattleStatusEffectIcon> iconList = [];
    readonly List<CanvasGroup> rootObjects = [];
    readonly CompositeDisposable disposable = new();
    readonly StatusEffectPerformer performer;
    IDisposable? beaconWatch;
    IDisposable? cooperationWatch;

    public IReadOnlyList<StatusEffect> Effects => [.. iconList.Select(icon => icon.StatusEffect)];

    public IReadOnlyList<BattleStatusEffectIcon> Icons => iconList;

    /// <summary>The pages in order.</summary>
    public CanvasGroup[] RootObjects => [.. rootObjects];

    public StatusEffectPerformer Performer => performer;

    /// <summary>The count each icon shows, 0 for none, in icon order.</summary>
    public IReadOnlyList<int> Numbers => [.. iconList.Select(icon => icon.Number)];

    public int PageCount => rootObjects.Count;

    public void Initialize(BattleLocator locator, EUnitPosition position)
    {
        disposable.Clear();
        foreach (var icon in iconList)
            icon.Node.Destroy();
        iconList.Clear();
        var unit =
            locator.CharacterManager.GetArvAtPosition(position)
            ?? throw new InvalidOperationException($"No unit at {position} to show the statuses of.");
        var state = unit.State;
        foreach (var effect in state.CurrentStatuses.ToList())
            AddStatus(effect);
        state.StatusAdded.Subscribe(AddStatus).AddTo(disposable);
        state.StatusRemoved.Subscribe(effect => Start(() => RemoveStatus(effect))).AddTo(disposable);
        state.StatusesReset.Subscribe(_ => ResetStatus()).AddTo(disposable);
        beaconWatch?.Dispose();
        beaconWatch = state.BeaconCount.Subscribe(count => ChangeBeaconCount(state.Beacon, count));
    }

    public void AddStatus(StatusEffect effect)
    {
        if (effect.SkillType == ESkillType.Beacon)
            return;
        var icon = NewIcon();
        var number = 0;
        if (effect.SkillType == ESkillType.Cooperation)
        {
            cooperationWatch?.Dispose();
            cooperationWatch = effect.SaveValue_1.Subscribe(value =>
                icon.UpdateNumber(value, value == effect.CustomizeValue_1)
            );
            number = 1;
        }
        icon.Initialize(effect, number, effect.CustomizeValue_1 == effect.SaveValue_1.Value);
        iconList.Add(icon);
        PlayAnimation();
    }

    public void AddStatusConsecutiveHits(PassiveStatusEffect? effect)
    {
        if (effect is null)
            return;
        EnsurePage();
        var found = iconList.FirstOrDefault(icon =>
            icon.StatusEffect is PassiveStatusEffect passive
            && passive.GivePosition == effect.GivePosition
            && passive.UniquePassiveString == effect.UniquePassiveString
        );
        if (found is null)
        {
            var icon = NewIcon();
            icon.Initialize(effect, 1, false);
            iconList.Add(icon);
            PlayAnimation();
            return;
        }
        var next = found.Number + 1;
        found.UpdateNumber(Math.Min(next, effect.SaveValue_1.Value), next >= effect.SaveValue_1.Value);
    }

    public async Task RemoveStatus(StatusEffect? effect)
    {
        var found = effect is null ? null : iconList.FirstOrDefault(icon => icon.StatusEffect == effect);
        if (found is not null)
        {
            if (effect!.SkillType == ESkillType.Cooperation)
                cooperationWatch?.Dispose();
            iconList.Remove(found);
            found.Node.Destroy();
        }
        await Wait.NextFrame();
        Compact();
    }

    public void ResetStatus()
    {
        foreach (var icon in iconList)
            icon.Node.Destroy();
        foreach (var page in rootObjects)
            page.Node.Destroy();
        iconList.Clear();
        rootObjects.Clear();
        StopAnimation();
    }

    public void PlayAnimation()
    {
        if (rootObjects.Count > 1)
            performer.PlayAnimation();
    }

    public void StopAnimation() => performer.StopAnimation();

    /// <summary>A unit that has never carried a beacon has no beacon effect; its count is 0, which only compacts.</summary>
    public void ChangeBeaconCount(StatusEffect? beacon, int count)
    {
        // The icon keeps the first beacon effect it was made for, while the unit's may since be another giver's.
        if (count < 1)
        {
            var shownEffect = iconList.FirstOrDefault(icon => icon.StatusEffect.SkillType == ESkillType.Beacon);
            Start(() => RemoveStatus(shownEffect?.StatusEffect ?? beacon));
            return;
        }
        if (beacon is null)
            return;
        EnsurePage();
        var shown = iconList.FirstOrDefault(icon => icon.StatusEffect.SkillType == ESkillType.Beacon);
        var isMax = count == BeaconMaxCount();
        if (shown is null)
        {
            var icon = NewIcon();
            icon.Initialize(beacon, count, isMax);
            iconList.Add(icon);
            PlayAnimation();
        }
        else
            shown.UpdateNumber(count, isMax);
    }

    static int BeaconMaxCount() =>
        Velmar
            .Database.DatabaseManager.Instance.BattleDefineMasterTable.FindByDefineKey(
                (int)Velmar.Database.Tables.BattleDefineMasterTableKey.BeaconMaxCount
            )
            .Value;

    /// <summary>A new icon on the page that the next icon belongs to, which is made if it is not there yet.</summary>
    BattleStatusEffectIcon NewIcon()
    {
        var icon = new BattleStatusEffectIcon { bundle = StatusIcons };
        EnsurePage().Node.AddChild(icon.Node);
        return icon;
    }

    /// <summary>The pictures of the statuses, which come with the game; a run without them shows the arrows.</summary>
    static StatusEffectIconBundle? StatusIcons =>
        PackagedResources.Load<SpriteAtlas>(Atlases.CommonPath) is null ? null : SpriteTables.StatusEffectIcon;

    CanvasGroup EnsurePage()
    {
        var index = iconLengthMax < 1 ? 0 : iconList.Count / iconLengthMax;
        while (rootObjects.Count <= index)
        {
            var page = Row()
                .Gap(3)
                .Aligned(Anchor.Left)
                .Fill()
                .With(new CanvasGroup { Alpha = rootObjects.Count == 0 ? 1 : 0 })
                .Named(
                    string.Format(System.Globalization.CultureInfo.InvariantCulture, "Root_{0}", rootObjects.Count + 1)
                );
            Node.AddChild(page);
            rootObjects.Add(page.Get<CanvasGroup>()!);
        }
        return rootObjects[index];
    }

    void Compact()
    {
        // A short page takes the first icon of each following page in turn, one from each, until it is full.
        for (var i = 0; i < rootObjects.Count; i++)
        for (var from = i + 1; from < rootObjects.Count && IconsOn(rootObjects[i]).Count() < iconLengthMax; from++)
            IconsOn(rootObjects[from]).FirstOrDefault()?.Node.SetParent(rootObjects[i].Node);
        var needed =
            iconLengthMax < 1 ? (iconList.Count > 0 ? 1 : 0) : (iconList.Count + iconLengthMax - 1) / iconLengthMax;
        if (needed < rootObjects.Count)
        {
            rootObjects[needed].Node.Destroy();
            rootObjects.RemoveAt(needed);
        }
    }

    /// <summary>The page's icons in their order; one that was removed may still wait for the frame's end to go.</summary>
    IEnumerable<BattleStatusEffectIcon> IconsOn(CanvasGroup page) =>
        page
            .Node.Children.Select(child => child.Get<BattleStatusEffectIcon>())
            .OfType<BattleStatusEffectIcon>()
            .Where(iconList.Contains);

    protected override void OnDestroy()
    {
        disposable.Dispose();
        beaconWatch?.Dispose();
        cooperationWatch?.Dispose();
    }
}
