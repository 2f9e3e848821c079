namespace Velmar.Units;

/// <summary>A unit's icon with its decorations. Frame, lock and rarity follow new data; the rest is set by each kind.</summary>
[ReadOnlyViews]
public partial class UnitIconModelBase : IconModelBase
{
    public const int MaxRarity = 5;

    /// <summary>Brings the head of a tall picture into the frame.</summary>
    public const float LargeImageOffset = -55;

    protected readonly ReactiveProperty<string> valueText = new("");
    protected readonly ReactiveProperty<string> rightTypeIconName = new("");
    protected readonly ReactiveProperty<string> upperLeftTypeIconName = new("");
    protected readonly ReactiveProperty<string> lowerLeftTypeIconName = new("");

    readonly ReactiveProperty<UnitIconData> unitIconData;

    /// <summary>The sprite of the frame.</summary>
    readonly ReactiveProperty<string> flameName = new("");
    readonly ReactiveProperty<bool> isLock = new();
    readonly ReactiveProperty<bool> isShowNewIcon;

    /// <summary>Marks a card of a series that is worn already.</summary>
    readonly ReactiveProperty<bool> isSameSkillIcon = new();
    readonly string frameSuffix;

    public UnitIconModelBase(UnitIconData data)
        : base(data)
    {
        (unitIconData, isShowNewIcon, frameSuffix) = (new(data), new(data.IsShowNewIcon), data.IsSmallSize ? "_s" : "");
        RarityModel = new(data.Rarity, MaxRarity);
        ShowFrameAndLock(data);
    }

    [Flags]
    public enum IconDecorHideFlags
    {
        None = 0,
        Lock = 2,
        RightTypeIcon = 4,
        UpperLeftTypeIcon = 8,
        AwakeningCount = 16,
        Rarity = 32,
        LinkLevel = 64,
        ValueText = 128,
        LowerLeftTypeIcon = 256,
        All = 510,
    }

    /// <summary>The line under the picture.</summary>
    public ReadOnlyReactiveProperty<string> ValueText => valueText;

    /// <summary>A sprite of the common atlas, or empty for none.</summary>
    public ReadOnlyReactiveProperty<string> RightTypeIconName => rightTypeIconName;

    /// <inheritdoc cref="RightTypeIconName"/>
    public ReadOnlyReactiveProperty<string> UpperLeftTypeIconName => upperLeftTypeIconName;

    /// <inheritdoc cref="RightTypeIconName"/>
    public ReadOnlyReactiveProperty<string> LowerLeftTypeIconName => lowerLeftTypeIconName;

    public RarityModel RarityModel { get; }

    public LinkLevelModel? LinkLevelModel { get; protected init; }

    /// <summary>A view reads these when it is next given the model.</summary>
    public IconDecorHideFlags HideFlags { get; set; }

    public void SetHideFlags(IconDecorHideFlags flags) => HideFlags = flags;

    public void HideNewIcon() => isShowNewIcon.Value = false;

    public void SetSameSkillIcon(bool isSame) => isSameSkillIcon.Value = isSame;

    public override void SetData(IconDataBase data)
    {
        var unit = (UnitIconData)data;
        base.SetData(unit);
        unitIconData.Value = unit;
        RarityModel.SetRarity(unit.Rarity);
        ShowFrameAndLock(unit);
    }

    protected static string AttributeIcon(int attribute) => $"attribute_{attribute}_s";

    protected static string BattleTypeIcon(int battleType) => string.Format("weapon_attribute_{0}_s", battleType);

    protected static string BattleTypeName(int battleType) =>
        GetText<UnitsBattleTypeText>(string.Format("BattleType_{0}", battleType));

    protected static string LevelText(int level) => $"{GetText<CommonText>(CommonText.LevelDot)}{level}";

    void ShowFrameAndLock(UnitIconData data)
    {
        isLock.Value = data.IsLock;
        flameName.Value = data.IsEnemy
            ? "thm_frame_rarity_enemy"
            : string.Format("thm_frame_rarity_{0}{1}", data.Rarity, frameSuffix);
    }
}
