using Velmar.PassiveSkillIcon;

namespace Velmar.Decks;

/// <summary>Shows a passive skill's icon, at any size. A rare one has a golden rim, and sparkles.</summary>
public partial class PassiveSkillIconPresenter : RectComponent
{
    PassiveSkillIconModel? model;
    bool isInitialized;

    public ButtonComponent Button => button;

    public void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        button.OnClick.Subscribe(this, () => model?.Click());
        button.OnLongTap.Subscribe(this, () => model?.LongTap());
        button.IsPress.Subscribe(isPressed => model?.Press(isPressed)).AddTo(this);
        SetHighRarityEffectActive(false);
    }

    /// <summary>With no model, or one without data, only the icon goes: the background and its effect stay.</summary>
    public virtual void UpdateContent(PassiveSkillIconModel? icon)
    {
        Initialize();
        model = icon;
        iconImage.Node.IsActive = icon?.IconData is not null;
        if (icon?.IconData is not { } data)
            return;
        (iconImage.Sprite, var color) = SpriteTables.PassiveSkillIcon.GetData(data.EffectType, data.CustomizeValue_1);
        backgroundImage.Sprite = highRarityEffectMaskImage.Sprite = SpriteTables.SkillIconBackground.GetSprite(
            color,
            data.IsRare
        );
        SetHighRarityEffectActive(data.IsRare);
    }

    public void SetHighRarityEffectActive(bool isActive) => highRarityEffectGroup.IsActive = isActive;

    public void BlackOut() => button.SetEnabledColor(Color.Gray);
}
