using System.Globalization;

namespace Velmar.Battles;

/// <summary>
/// The row of a unit's status-effect icons, in pages of <see cref="iconLengthMax"/> that take turns when there are
/// more; beacons, cooperation and consecutive hits carry a count.
/// </summary>
public sealed class BattleStatusEffectPresenter : RectComponent
{
    const float IconSize = 18;
    const float PageTime = 2;

    public int iconLengthMax = 5;

    readonly List<Icon> iconList = [];
    readonly List<RectNode> rootObjects = [];
    readonly CompositeDisposable disposable = new();
    IDisposable? beaconWatch;
    IDisposable? cooperationWatch;
    Sequence? paging;
    int shownPage;

    public BattleStatusEffectPresenter() => Build(Box().Named(nameof(BattleStatusEffectPresenter)));

    public IReadOnlyList<StatusEffect> Effects => [.. iconList.Select(icon => icon.Effect)];

    /// <summary>The count each icon shows, 0 for none, in icon order.</summary>
    public IReadOnlyList<int> Numbers => [.. iconList.Select(icon => icon.Number)];

    public int PageCount => rootObjects.Count;

    public void Initialize(BattleLocator locator, EUnitPosition position)
    {
        disposable.Clear();
        foreach (var icon in iconList)
            icon.Node.Destroy();
        iconList.Clear();
        if (locator.CharacterManager.GetArvAtPosition(position) is not { } unit)
            return;
        var state = unit.State;
        foreach (var effect in state.CurrentStatuses.ToList())
            AddStatus(effect);
        state.StatusAdded.Subscribe(AddStatus).AddTo(disposable);
        state.StatusRemoved.Subscribe(effect => RemoveStatus(effect).Forget()).AddTo(disposable);
        beaconWatch?.Dispose();
        beaconWatch = state.BeaconCount.Subscribe(count => ChangeBeaconCount(locator, state.Beacon, count));
    }

    public void AddStatus(StatusEffect effect)
    {
        if (effect.SkillType == ESkillType.Beacon)
            return;
        var page = EnsurePage();
        var icon = new Icon(effect, page);
        if (effect.SkillType == ESkillType.Cooperation)
        {
            cooperationWatch?.Dispose();
            cooperationWatch = effect.SaveValue_1.Subscribe(value =>
                icon.UpdateNumber(value, value == effect.CustomizeValue_1)
            );
        }
        iconList.Add(icon);
        PlayAnimation();
    }

    public void AddStatusConsecutiveHits(PassiveStatusEffect? effect)
    {
        if (effect is null)
            return;
        var page = EnsurePage();
        var found = iconList.FirstOrDefault(icon =>
            icon.Effect is PassiveStatusEffect passive
            && passive.GivePosition == effect.GivePosition
            && passive.UniquePassiveString == effect.UniquePassiveString
        );
        if (found is null)
        {
            var icon = new Icon(effect, page);
            icon.UpdateNumber(1, false);
            iconList.Add(icon);
            PlayAnimation();
            return;
        }
        var next = found.Number + 1;
        found.UpdateNumber(Math.Min(next, effect.SaveValue_1.Value), next >= effect.SaveValue_1.Value);
    }

    public async Task RemoveStatus(StatusEffect effect)
    {
        var found = iconList.FirstOrDefault(icon => icon.Effect == effect);
        if (found is not null)
        {
            if (effect.SkillType == ESkillType.Cooperation)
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
            page.Destroy();
        iconList.Clear();
        rootObjects.Clear();
        StopAnimation();
    }

    public void PlayAnimation()
    {
        if (rootObjects.Count <= 1 || paging is { IsActive: true })
            return;
        paging = new Sequence().AppendInterval(PageTime).AppendCallback(NextPage).SetLoops(Tween.Forever).SetLink(this);
    }

    public void StopAnimation()
    {
        paging?.Kill();
        paging = null;
        shownPage = 0;
        for (var i = 0; i < rootObjects.Count; i++)
            rootObjects[i].Get<CanvasGroup>()!.Alpha = i == 0 ? 1 : 0;
    }

    void ChangeBeaconCount(BattleLocator locator, StatusEffect? beacon, int count)
    {
        var shown = iconList.FirstOrDefault(icon => icon.Effect.SkillType == ESkillType.Beacon);
        if (count < 1)
        {
            if (shown is not null)
                RemoveStatus(shown.Effect).Forget();
            return;
        }
        if (beacon is null)
            return;
        var page = EnsurePage();
        var isMax = count == BeaconMaxCount();
        if (shown is null)
        {
            var icon = new Icon(beacon, page);
            icon.UpdateNumber(count, isMax);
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

    RectNode EnsurePage()
    {
        var index = iconLengthMax < 1 ? 0 : iconList.Count / iconLengthMax;
        while (rootObjects.Count <= index)
        {
            var page = Row()
                .Gap(3)
                .Aligned(Anchor.Left)
                .Fill()
                .With(new CanvasGroup { Alpha = rootObjects.Count == 0 ? 1 : 0 })
                .Named($"Root_{rootObjects.Count + 1}");
            Node.AddChild(page);
            rootObjects.Add(page);
        }
        return rootObjects[index];
    }

    void Compact()
    {
        for (var i = 0; i < rootObjects.Count; i++)
        {
            while (rootObjects[i].Children.Count < iconLengthMax)
            {
                var donor = rootObjects.Skip(i + 1).FirstOrDefault(page => page.Children.Count > 0);
                if (donor is null)
                    break;
                donor.Children[0].SetParent(rootObjects[i]);
            }
        }
        var needed =
            iconLengthMax < 1 ? (iconList.Count > 0 ? 1 : 0) : (iconList.Count + iconLengthMax - 1) / iconLengthMax;
        if (needed < rootObjects.Count)
        {
            rootObjects[needed].Destroy();
            rootObjects.RemoveAt(needed);
        }
        if (rootObjects.Count <= 1)
            StopAnimation();
    }

    void NextPage()
    {
        if (rootObjects.Count == 0)
            return;
        rootObjects[shownPage % rootObjects.Count].Get<CanvasGroup>()!.FadeTo(0, 0.2f).SetLink(this);
        shownPage = (shownPage + 1) % rootObjects.Count;
        rootObjects[shownPage].Get<CanvasGroup>()!.FadeTo(1, 0.2f).SetLink(this);
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        beaconWatch?.Dispose();
        cooperationWatch?.Dispose();
    }

    /// <summary>One effect's icon: up for a boon, down for a hindrance, with its count when it has one.</summary>
    sealed class Icon
    {
        readonly Label count;

        public Icon(StatusEffect effect, RectNode page)
        {
            Effect = effect;
            var color = effect.IsBuff ? Theme.Blue : Theme.Red;
            Node = Pane(
                    new(new Contour.CutCorners(3, 0, 3, 0), color, Border: Theme.Ink, BorderWidth: 1),
                    Glyph(effect.IsBuff ? Glyphs.ArrowUp : Glyphs.ArrowDown, Theme.Text, 12).At(Anchor.Center),
                    Line(out count, HudLook.SmallNumber).At(Anchor.BottomRight, 4, -4).Hidden()
                )
                .Square(IconSize)
                .Named("StatusIcon");
            page.AddChild(Node);
        }

        public StatusEffect Effect { get; }

        public RectNode Node { get; }

        public int Number { get; private set; }

        public void UpdateNumber(int number, bool isMax)
        {
            Number = number;
            count.Node.IsActive = number != 0;
            count.Text = number.ToString(CultureInfo.InvariantCulture);
            count.Color = isMax ? Theme.Amber : Theme.Text;
        }
    }
}
