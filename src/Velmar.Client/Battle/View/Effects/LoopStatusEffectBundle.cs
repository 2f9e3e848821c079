namespace Velmar.Battles;

/// <summary>Where on a unit's model a looping status visual plays; visuals of one height take turns.</summary>
public enum EStatusEffectHeightGroup
{
    /// <summary>Played all together.</summary>
    Ungrouped = 0,
    Feet = 1,
    Torso = 2,
    Head = 3,
}

/// <summary>The looping visual of one kind of status effect: a start, a loop and an end, with their timings.</summary>
public sealed class StatusEffectViewSet
{
    public ESkillType type;
    public bool isBuff;
    public EStatusEffectHeightGroup positionGroup;
    public Template? startEffect;
    public Template? loopEffect;
    public Template? endEffect;

    /// <summary>Seconds of battle time.</summary>
    public float startEffectDuration;

    public float singleLoopDuration;

    /// <summary>How long the end plays over the loop before the loop is cut.</summary>
    public float endEffectOverlapDuration;

    public float endEffectDuration;
}

/// <summary>The looping visuals of the status effects, one set for each kind and buff flag.</summary>
public sealed class LoopStatusEffectBundle
{
    public StatusEffectViewSet[] data = [];

    /// <summary>The first set of the kind and flag, or none.</summary>
    public StatusEffectViewSet? ViewDataForEffect(ESkillType skillType, bool isBuff) =>
        data.FirstOrDefault(set => set.type == skillType && set.isBuff == isBuff);
}
