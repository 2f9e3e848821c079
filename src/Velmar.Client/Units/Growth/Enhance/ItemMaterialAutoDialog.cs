using Velmar.Common;
using Velmar.Dialogs;
using Velmar.Saves;
using Velmar.SortAndFilters;

namespace Velmar.ArvGrowing;

/// <summary>
/// Chooses other Arvs as material for the player, within a rarity and a level: the plainest first, and never one that
/// is locked or in a deck. It keeps the two preferences of the automatic choice as the player last left them.
/// </summary>
public sealed class ItemMaterialAutoDialogModel : DialogModelBase
{
    /// <summary>The colour of a count of Arvs that can be chosen.</summary>
    public static readonly Color HaveSelectItemColor = Color.FromBytes(178, 7, 20);

    static readonly int[] rarityBounds = [2, 3, 4];
    static readonly int[] levelBounds = [1, int.MaxValue];

    readonly ArvMaterialIconListModel arvMaterialIconListModel;
    readonly ReactiveProperty<int> selectItemCount = new();
    readonly ReactiveProperty<int> haveItemCount = new();
    readonly int needExp;

    /// <param name="needExp">What the Arv still lacks of its highest level.</param>
    public ItemMaterialAutoDialogModel(ArvMaterialIconListModel materials, int needExp)
        : base(shouldBackgroundClose: true)
    {
        (arvMaterialIconListModel, this.needExp) = (materials, needExp);
        haveItemCount.Value = materials.GetAllItemCount();
        RarityRadioButtonListModel.SelectIndex.Subscribe(_ => UpdateSelectItemCount());
        LevelRadioButtonListModel.SelectIndex.Subscribe(_ => UpdateSelectItemCount());
        var saved = SaveData.Instance.LoadOrNew<EnhanceMaterialItemAutoSelectOptionData>(
            SaveDataPath.EnhanceItemAutoSelectOptionSavePath
        );
        (UseSkillItem, HighPriority) = (saved.useSkillItem, saved.highPriority);
    }

    /// <summary>Up to two stars, three, or four.</summary>
    public RadioButtonListModel RarityRadioButtonListModel { get; } = new(rarityBounds.Length, firstIndex: 2);

    /// <summary>Level 1 only, or any.</summary>
    public RadioButtonListModel LevelRadioButtonListModel { get; } = new(levelBounds.Length, firstIndex: 1);

    /// <summary>The Arvs held.</summary>
    public ReadOnlyReactiveProperty<int> HaveItemCount => haveItemCount;

    /// <summary>The Arvs within the bounds. <see cref="SelectItemColor"/> is set before this is published.</summary>
    public ReadOnlyReactiveProperty<int> SelectItemCount => selectItemCount;

    public Color SelectItemColor { get; private set; } = Color.Black;

    /// <summary>Whether skill items may be taken too; kept for the next time, and not read by the choice.</summary>
    public bool UseSkillItem { get; set; }

    /// <summary>Whether rarer items go first; kept for the next time, and not read by the choice.</summary>
    public bool HighPriority { get; set; }

    public int GetAllowSelectRarity() => rarityBounds[RarityRadioButtonListModel.SelectIndex.Value];

    public int GetAllowSelectLevel() => levelBounds[LevelRadioButtonListModel.SelectIndex.Value];

    /// <summary>Chooses within the bounds, keeps the preferences and closes.</summary>
    public void Execute(bool skillItem, bool highPriority)
    {
        arvMaterialIconListModel.AutoSelect(needExp, GetAllowSelectRarity(), GetAllowSelectLevel());
        new SaveEnhanceMaterialItemAutoSelectOption(SaveData.Instance).SaveOption(skillItem, highPriority);
        (UseSkillItem, HighPriority) = (skillItem, highPriority);
        Close();
    }

    void UpdateSelectItemCount()
    {
        var count = arvMaterialIconListModel.GetAutoSelectItemModelCount(GetAllowSelectRarity(), GetAllowSelectLevel());
        SelectItemColor = count != 0 ? HaveSelectItemColor : Color.Black;
        // The colour follows the count even when the count itself stays.
        if (selectItemCount.Value == count)
            selectItemCount.ForceNotify();
        else
            selectItemCount.Value = count;
    }
}

/// <summary>The Arv-material auto-select dialog: the two bounds, how many Arvs fit them of those held, and Choose.</summary>
public sealed class ItemMaterialAutoDialogPresenter
    : DialogPresenterBase<ItemMaterialAutoDialogPresenter, ItemMaterialAutoDialogModel>
{
    readonly RadioButtonListPresenter rarity;
    readonly RadioButtonListPresenter level;
    readonly Label selectItemCountText;
    readonly Label haveItemCountText;
    readonly ButtonComponent okButton;
    readonly ButtonComponent cancelButton;

    public ItemMaterialAutoDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<UnitsText>("AutoMaterialTitle"),
                body: Column(
                        Paragraph(TextOf<UnitsText>("AutoArvBody")),
                        Bound(
                            "AutoMaterialRarity",
                            RadioButtons(
                                out rarity,
                                [Text("AutoMaterialRarityR"), Text("AutoMaterialRaritySR"), Text("AutoArvRaritySSR")]
                            )
                        ),
                        Bound(
                            "AutoMaterialLevel",
                            RadioButtons(out level, [Text("AutoMaterialLevel1"), Text("AutoMaterialLevelAll")])
                        ),
                        Row(
                                Line(Text("AutoArvQualifying"), TextLook.PlateCaption).Grow(),
                                Line(out selectItemCountText, TextLook.PlateValue),
                                Line("/", TextLook.PlateCaption),
                                Line(out haveItemCountText, TextLook.PlateValue)
                            )
                            .Gap(6)
                            .Padded(new(20, 0))
                            .On(Surface.Plate)
                            .Size(height: Theme.SmallestTarget)
                    )
                    .Gap(12),
                footer: Row(
                    NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out okButton, Text("AutoMaterialChoose"))
                )
            )
        );

    protected override void Run()
    {
        cancelButton.OnClick.Subscribe(this, model.Close);
        okButton.OnClick.Subscribe(this, () => model.Execute(model.UseSkillItem, model.HighPriority));
        Start(rarity, model.RarityRadioButtonListModel);
        Start(level, model.LevelRadioButtonListModel);
        model.HaveItemCount.Subscribe(count => haveItemCountText.Text = $"{count:N0}").AddTo(this);
        model
            .SelectItemCount.Subscribe(count =>
                (selectItemCountText.Text, selectItemCountText.Color) = ($"{count}", model.SelectItemColor)
            )
            .AddTo(this);
    }

    static void Start(RadioButtonListPresenter view, RadioButtonListModel group)
    {
        view.Initialize(group);
        view.Run();
    }

    static Wording Text(string key) => TextOf<UnitsText>(key);

    static RectNode Bound(string caption, RectNode choices) =>
        Column(Line(Text(caption), TextLook.Caption), choices).Gap(4);
}
