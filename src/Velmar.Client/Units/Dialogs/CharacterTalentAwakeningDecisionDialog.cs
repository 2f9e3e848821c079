using Velmar.Enhance;
using Velmar.Items;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>
/// What awakening a pilot's talent costs and brings: the material, a star more, the two passive skills and every
/// stat before and after. The opener reads <see cref="IsStart"/> once it has closed.
/// </summary>
public sealed class CharacterTalentAwakeningDecisionDialogModel : DialogModelBase
{
    /// <summary>The stars that a track of a pilot's rarity has room for; it shows those of the highest rarity.</summary>
    public const int MostStars = 5;

    /// <summary>A star that the pilot has.</summary>
    public const string RarityImageName = "icon_rarity_small";

    /// <summary>A star that the pilot has yet to earn.</summary>
    public const string RarityOffImageName = "icon_rarity_small_black";

    readonly ReactiveProperty<bool> isInitialized = new();
    readonly IIconRepository iconRepository;
    readonly (int MaterialId, int Quantity) itemData;

    /// <param name="itemData">The material that the awakening spends, and how many.</param>
    public CharacterTalentAwakeningDecisionDialogModel(
        (int MaterialId, int Quantity) itemData,
        PilotParameter beforeParameter,
        PilotParameter afterParameter,
        IIconRepository iconRepository
    )
        : base(shouldBackgroundClose: true)
    {
        (this.itemData, this.iconRepository) = (itemData, iconRepository);
        NextRarity = afterParameter.Rarity;
        Skill1.Refresh(afterParameter.PassiveSkill_1, isLevelMax: false);
        Skill2.Refresh(afterParameter.PassiveSkill_2, isLevelMax: false);
        foreach (var (row, read) in Parameters.Zip(statReaders))
            row.Refresh(read(afterParameter), read(afterParameter) - read(beforeParameter));
        ItemIconListModel = new(
            iconRepository,
            data =>
                new(
                    new ItemIconModel((ItemIconDataBase)data, isDisplay: true, imageOffset: 0)
                    {
                        Count = { Value = itemData.Quantity },
                    }
                )
        );
    }

    /// <summary>The ratios are kept in hundredths of a percent.</summary>
    static readonly Func<PilotParameter, float>[] statReaders =
    [
        pilot => pilot.CombatPower,
        pilot => pilot.Strength,
        pilot => pilot.Agility,
        pilot => pilot.BlowPowerRatio / 100f,
        pilot => pilot.SlashPowerRatio / 100f,
        pilot => pilot.ShootPowerRatio / 100f,
        pilot => pilot.BombPowerRatio / 100f,
        pilot => pilot.CriticalHitRatio / 100f,
    ];

    public ReadOnlyReactiveProperty<bool> IsInitialized => isInitialized;

    public int NextRarity { get; }

    public ArvSkillStrengthModel Skill1 { get; } = new(1);

    public ArvSkillStrengthModel Skill2 { get; } = new(2);

    public StrengthParameterModel CombatParameter { get; } = new(Color.Black);

    public StrengthParameterModel StrengthParameter { get; } = new(Color.Black);

    public StrengthParameterModel AgilityParameter { get; } = new(Color.Black);

    public StrengthParameterModel BlowParameter { get; } = new(Color.Black);

    public StrengthParameterModel SlashParameter { get; } = new(Color.Black);

    public StrengthParameterModel ShootParameter { get; } = new(Color.Black);

    public StrengthParameterModel BombParameter { get; } = new(Color.Black);

    public StrengthParameterModel CriticalParameter { get; } = new(Color.Black);

    /// <summary>The eight rows, in the order in which they are shown.</summary>
    public StrengthParameterModel[] Parameters =>
        [
            CombatParameter,
            StrengthParameter,
            AgilityParameter,
            BlowParameter,
            SlashParameter,
            ShootParameter,
            BombParameter,
            CriticalParameter,
        ];

    public IconListModel ItemIconListModel { get; }

    public bool IsStart { get; private set; }

    /// <summary>The sprites of star <paramref name="index"/>, counted from 0, before and after the awakening.</summary>
    public (string Before, string After) StarImageNames(int index) =>
        (StarImageName(index < NextRarity - 1), StarImageName(index < NextRarity));

    static string StarImageName(bool isLit) => isLit ? RarityImageName : RarityOffImageName;

    public async Task InstantiateIcon()
    {
        iconRepository.Refresh();
        await ItemIconListModel.RefreshCore([iconRepository.GetIconData(itemData.MaterialId)], AssetManager);
        await AssetManager.Wait();
        isInitialized.Value = true;
    }

    public void Execute()
    {
        IsStart = true;
        Close();
    }
}
