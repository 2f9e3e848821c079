namespace Velmar.Battles;

/// <summary>The one-shot visual of each status.</summary>
[DataAsset]
public sealed class BattleEffectLibrary
{
    public List<StatusAndEffect> effects = [];

    public Template? GetEffect(EUnitStatus status) => effects.Find(entry => entry.status == status)?.view?.Value;

    public sealed class StatusAndEffect
    {
        public EUnitStatus status;
        public AssetLink<Template>? view;
    }
}

public enum EStatusEffectHeightGroup
{
    Ungrouped = 0,
    Feet = 1,
    Torso = 2,
    Head = 3,
}

/// <summary>The start, loop and end visuals of each kind of lasting status.</summary>
[DataAsset]
public sealed class LoopStatusEffectBundle
{
    public StatusEffectViewSet[] data = [];

    public StatusEffectViewSet? ViewDataForEffect(ESkillType skillType, bool isBuff) =>
        Array.Find(data, entry => entry.type == skillType && entry.isBuff == isBuff);

    public sealed class StatusEffectViewSet
    {
        public ESkillType type;
        public bool isBuff;
        public EStatusEffectHeightGroup positionGroup;
        public AssetLink<Template>? startEffect;
        public AssetLink<Template>? loopEffect;
        public AssetLink<Template>? endEffect;
        public float startEffectDuration = 0.5f;
        public float singleLoopDuration = 1.5f;
        public float endEffectOverlapDuration = 0.2f;
        public float endEffectDuration = 0.5f;
    }
}

/// <summary>
/// The looping visuals of one unit's lasting statuses: one set per height group, the latest status of a group winning.
/// Instances come from the effect manager's pool and go back to it.
/// </summary>
public sealed class StatusEffectLooper
{
    readonly BattleEffectManager effects;
    readonly List<(LoopStatusEffectBundle.StatusEffectViewSet Set, Node Loop)> playing = [];
    readonly ESkillType[] skillTypes;

    public StatusEffectLooper(BattleLocator locator, EUnitPosition position, BattleEffectManager effects)
    {
        this.effects = effects;
        var unit = locator.CharacterManager.GetArvAtPosition(position);
        var statuses = unit?.State.CurrentStatuses ?? [];
        skillTypes = LoopableTypes(locator, statuses);
        var anchor = unit?.InstanceObject;
        var groups = new HashSet<EStatusEffectHeightGroup>();
        for (var index = statuses.Count - 1; index >= 0; index--)
        {
            if (locator.LoopStatusEffects.ViewDataForEffect(statuses[index].SkillType, statuses[index].IsBuff) is not { } set)
                continue;
            if (!groups.Add(set.positionGroup) || anchor is null || set.loopEffect?.Value is not { } loop)
                continue;
            var instance = effects.GetEffectInstance(loop, anchor);
            instance.IsActive = false;
            playing.Add((set, instance));
        }
    }

    public void Play() => Show();

    public void Show() => playing.ForEach(entry => entry.Loop.IsActive = true);

    public void Hide() => playing.ForEach(entry => entry.Loop.IsActive = false);

    /// <summary>Plays each set's end visual and gives every instance back to the pool.</summary>
    public void End(BattleLocator locator)
    {
        foreach (var (set, loop) in playing)
        {
            if (set.endEffect?.Value is { } end && loop.Parent is { } anchor)
                effects.ReturnEffectInstanceAfterDelay(effects.GetEffectInstance(end, anchor), set.endEffectDuration).Forget();
            effects.ReturnEffectInstanceAfterDelay(loop, set.endEffectOverlapDuration).Forget();
        }
        playing.Clear();
    }

    /// <summary>Whether the unit's loopable statuses have changed since this looper was built.</summary>
    public bool CheckNeedsUpdate(BattleLocator locator, EUnitPosition position) =>
        !LoopableTypes(locator, locator.CharacterManager.GetArvAtPosition(position)?.State.CurrentStatuses ?? [])
            .AsSpan()
            .SequenceEqual(skillTypes);

    static ESkillType[] LoopableTypes(BattleLocator locator, IReadOnlyList<StatusEffect> statuses) =>
        [
            .. statuses
                .Where(status => locator.LoopStatusEffects.ViewDataForEffect(status.SkillType, status.IsBuff) is not null)
                .Select(status => status.SkillType),
        ];
}
