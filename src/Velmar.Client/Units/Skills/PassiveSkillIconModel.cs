using Velmar.Battles;
using Velmar.Database.Skill;
using Velmar.Units;

namespace Velmar.PassiveSkillIcon;

/// <summary>A passive skill as its icon shows it: the picture is that of its first effect.</summary>
public sealed class PassiveSkillIconData
{
    /// <summary>A row's first effect must be there: the picture is chosen by it.</summary>
    public PassiveSkillIconData(PassiveSkillMaster skill)
        : this(new PassiveSkillParameter(skill, 0))
    {
        var effect = UnitSource.Current.Master.PassiveSkillEffectMasterTable.FindBySkillEffectId(skill.SkillEffectId_1);
        (EffectType, CustomizeValue_1, PassiveSkillId) = (
            (EPassiveSkillEffectType)effect.PassiveSkillEffectType,
            effect.CustomizeValue_1,
            skill.PassiveSkillId
        );
    }

    public PassiveSkillIconData(PassiveSkillParameter skill)
    {
        (SkillName, SkillDescription, SkillLevel, IsRare) = (
            skill.Name ?? "",
            skill.SkillComment ?? "",
            skill.SkillLevel,
            skill.PassiveSkillMaster?.IsRare ?? false
        );
        if (skill.SkillEffect_1 is { } effect)
            (EffectType, CustomizeValue_1) = (
                (EPassiveSkillEffectType)effect.PassiveSkillEffectType,
                effect.CustomizeValue_1
            );
    }

    public string IconSpritePath => "";

    public string SkillName { get; }

    public string SkillDescription { get; }

    public int SkillLevel { get; }

    public bool IsRare { get; }

    public EPassiveSkillEffectType EffectType { get; }

    /// <summary>For an effect that grants a status, the id of that status.</summary>
    public int CustomizeValue_1 { get; }

    /// <summary>0 unless it was made from a master row.</summary>
    public int PassiveSkillId { get; }
}

/// <summary>The icon of a passive skill, or an empty place for one.</summary>
public sealed class PassiveSkillIconModel(PassiveSkillIconData? iconData)
{
    readonly Subject<PassiveSkillIconModel> onClick = new();
    readonly Subject<PassiveSkillIconModel> onLongTap = new();
    readonly Subject<bool> onPress = new();
    readonly Subject<Unit> onDestroy = new();

    public PassiveSkillIconData? IconData => iconData;

    public bool HasData => iconData is not null;

    public Sprite? IconImage { get; set; }

    public Observable<PassiveSkillIconModel> OnClick => onClick;

    public Observable<PassiveSkillIconModel> OnLongTap => onLongTap;

    public Observable<bool> OnPress => onPress;

    public Observable<Unit> OnDestroy => onDestroy;

    public void SetData(PassiveSkillIconData? data) => iconData = data;

    public void Click() => onClick.OnNext(this);

    public void LongTap() => onLongTap.OnNext(this);

    public void Press(bool isPressed) => onPress.OnNext(isPressed);

    public void Destroy() => onDestroy.OnNext(Unit.Default);
}
