using Velmar.Database.Scenecard;
using Velmar.PassiveSkillIcon;
using Velmar.ScenecardEquipment;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>A series in the catalogue.</summary>
public sealed class SetSkillScrollItemModel(SetSkillIconModel icon) : IconScrollItemModel(icon)
{
    readonly ReactiveProperty<bool> isFavorite = new();
    readonly Subject<SetSkillScrollItemModel> onSelected = new();

    public SetSkillIconData Data => (SetSkillIconData)icon.IconData.CurrentValue;

    public int SeriesId => Data.SeriesId;

    public string Name => icon.NameKey.CurrentValue;

    public bool IsRare => Data.IsRare;

    public ReadOnlyReactiveProperty<bool> IsFavorite => isFavorite;

    public Observable<SetSkillScrollItemModel> OnSelected => onSelected;

    public void Select() => onSelected.OnNext(this);

    public void SetIsFavorite(bool favorite) => isFavorite.Value = favorite;
}

/// <summary>A series' name, with marks for a rare one and a favourite.</summary>
sealed class SetSkillScrollItemPresenter : ScrollItemPresenterBase
{
    readonly CompositeDisposable bindings = [];
    readonly Label seriesName;
    readonly RectNode rare;
    readonly RectNode favorite;
    readonly RectNode selectObj;
    readonly ButtonComponent seriesButton;

    public SetSkillScrollItemPresenter() =>
        Build(
            Row(
                    Line(out seriesName, TextLook.Strong).Grow(),
                    Glyph(Glyphs.Heart, Theme.Red).As(out favorite),
                    Tag(TextOf<DeckText>("RareSeries"), Theme.Purple).As(out rare),
                    Pane(Surface.Selection).Fill().As(out selectObj)
                )
                .Gap(12)
                .Padded(new(20, 0))
                .On(Surface.Card)
                .Pressable(out seriesButton)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (SetSkillScrollItemModel)model;
        (seriesName.Text, rare.IsActive) = (row.Name, row.IsRare);
        bindings.Clear();
        row.IsFavorite.Subscribe(favorite.SetActive).AddTo(bindings);
        row.IsViewSelected.Subscribe(selectObj.SetActive).AddTo(bindings);
        seriesButton.OnClick.Subscribe(_ => row.Select()).AddTo(bindings);
    }

    protected override void OnDestroy() => bindings.Dispose();
}

/// <summary>One tier of a series' set skill.</summary>
public sealed class SkillEffectScrollItemModel(int level, ScenecardSeriesMaster tier) : ScrollItemModelBase
{
    public int Level => level;

    public int ActivateQuantity => tier.ActivateQuantity;

    public PassiveSkillIconModel IconModel { get; } = new(new(tier.Skill));

    public string Name => IconModel.IconData!.SkillName;

    public string EffectText => IconModel.IconData!.SkillDescription;
}

/// <summary>A tier's skill and effect, and the cards that it needs.</summary>
sealed class SkillEffectScrollItemPresenter : ScrollItemPresenterBase
{
    readonly PassiveSkillIconPresenter skillPresenter;
    readonly Label level;
    readonly Label title;
    readonly Label rule;
    readonly Label description;

    public SkillEffectScrollItemPresenter() =>
        Build(
            Row(
                    Embed(out skillPresenter),
                    Column(
                            Row(
                                    Line(out title, TextLook.Strong),
                                    Line(out level, TextLook.Caption).Grow(),
                                    Line(out rule, TextLook.SmallButton with { Color = Theme.Amber })
                                )
                                .Gap(12),
                            Paragraph(out description, TextLook.Caption with { Color = Theme.Text })
                                .Aligned(Anchor.Left)
                        )
                        .Gap(4)
                        .Aligned(Anchor.Left)
                        .Grow()
                )
                .Gap(16)
                .Padded(new(16, 0))
                .On(Surface.Chip)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var tier = (SkillEffectScrollItemModel)model;
        skillPresenter.UpdateContent(tier.IconModel);
        (title.Text, description.Text) = (tier.Name, tier.EffectText);
        level.Text = string.Format(GetText<UnitsText>("SetEffectSkillLevelFormat"), tier.Level);
        rule.Text = string.Format(GetText<UnitsText>("SetEffectSkillActivateQuantityFormat"), tier.ActivateQuantity);
    }
}
