using Stowmere;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Skills;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The icon of a command skill: one loaded picture, or parts that are put together.</summary>
[ReadOnlyViews]
public sealed partial class SkillIconModel
{
    readonly ReactiveProperty<bool> isPress = new();
    readonly ReactiveProperty<Sprite?> skillIcon = new();
    readonly Subject<SkillIconModel> onClick = new();
    readonly Subject<SkillIconModel> onLongTap = new();
    readonly bool isComposed;

    /// <summary>One picture, which <see cref="Prepare"/> loads. An empty skill gives an empty icon.</summary>
    public SkillIconModel(CommandSkillData skillData, bool isEnabledPress) =>
        (SkillData, IsEnabledPress) = (skillData, isEnabledPress);

    /// <summary>Put together from parts; it carries no skill data.</summary>
    public SkillIconModel(
        SkillIconBundle bundle,
        int arvId,
        ECommandSkillType skillType,
        CommandSkillLinkSystemParamMaster linkSystemParam,
        int hitCount,
        bool isEnabledPress
    )
    {
        isComposed = true;
        var attribute = (AttributeType)DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId).AttributeType;
        SkillIconData = SkillIconDataFactory.Create(
            bundle,
            attribute,
            linkSystemParam,
            hitCount,
            WeaponAttribute.GetAttribute(arvId, skillType)
        );
        IsEnabledPress = isEnabledPress;
    }

    public Observable<SkillIconModel> OnClick => onClick;

    public Observable<SkillIconModel> OnLongTap => onLongTap;

    public bool IsEnabledPress { get; }

    public CommandSkillData SkillData { get; }

    /// <summary>True only for an icon that is one picture.</summary>
    public bool HasData => !isComposed && SkillData.HasData;

    public SkillIconData SkillIconData { get; } = SkillIconData.Empty;

    public void Prepare(IAssetManager assetManager)
    {
        if (HasData && SkillData is { SkillLinkSystemData: [{ IconSpritePath: { Length: > 0 } path }, ..] })
            assetManager.Load<Sprite>(path, sprite => skillIcon.Value = sprite);
    }

    public void Press(bool isPressed) => isPress.Value = isPressed;

    public void Click() => onClick.OnNext(this);

    public void LongTap() => onLongTap.OnNext(this);
}
