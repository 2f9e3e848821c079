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

/// <summary>A series' name, and a mark on the series whose tiers and cards are open.</summary>
public sealed class SetSkillIconPresenter : IconPresenterBase
{
    Label seriesName = null!;
    RectNode selectedItem = null!;

    public SetSkillIconPresenter()
    {
        Build(
            Row(
                    Line(out seriesName, TextLook.Strong).Grow(),
                    Glyph(Glyphs.ChevronRight, Theme.Amber, 20).As(out selectedItem),
                    // A series has no picture of its own, so the icon's picture stays empty and takes no room.
                    SpriteImage(out iconImage).Size(0, 0).Hidden()
                )
                .Gap(12)
                .Padded(new(20, 0, 20, 0))
                .Fill()
                .Pressable(out button)
        );
        isIgnoreImageSize = true;
    }

    public override void UpdateContent(IconModelBase icon)
    {
        base.UpdateContent(icon);
        var series = (SetSkillIconModel)icon;
        Follow(series.NameKey, name => seriesName.Text = name);
        Follow(series.IsSelected, selectedItem.SetActive);
    }
}

/// <summary>
/// A series in the list: its name on a plain or a rare plate, with a heart for a favourite. The icon row's own frame
/// marks the open series.
/// </summary>
sealed class SetSkillScrollItemPresenter : IconScrollItemPresenter, ISelectableItem
{
    readonly RectNode favorite;
    readonly RectNode defaultButtonBackground;
    readonly RectNode rareButtonBackground;
    readonly Graphic[] grayOutImages;
    SetSkillScrollItemModel? row;

    public SetSkillScrollItemPresenter()
    {
        Build(
            Box(
                Pane(Surface.Card).Fill().As(out defaultButtonBackground),
                Pane(Surface.Card with { Border = Theme.Purple }).Fill().As(out rareButtonBackground),
                Selectable(new SetSkillIconPresenter()).Fill(),
                Glyph(Glyphs.Heart, Theme.Red).At(Anchor.Right, -56, 0).As(out favorite),
                Pane(Surface.Shade).Fill().As(out var grayOut)
            )
        );
        grayOutImages = [.. grayOut.FindAllInChildren<Graphic>(includeInactive: true)];
        SetBrightness(1);
    }

    public override void Initialize()
    {
        base.Initialize();
        IconPresenter.Button.OnClick.Subscribe(this, OnSelected);
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        var row = this.row = (SetSkillScrollItemModel)model;
        (defaultButtonBackground.IsActive, rareButtonBackground.IsActive) = (!row.IsRare, row.IsRare);
        row.IsFavorite.Subscribe(favorite.SetActive).AddTo(compositeDisposable);
    }

    /// <summary>The list picks this row.</summary>
    public void OnSelected() => row?.Select();

    /// <summary>A row away from the list's centre is shaded by as much as it is dimmed; a row at the centre is clear.</summary>
    public void SetBrightness(float brightness)
    {
        foreach (var image in grayOutImages)
            image.Alpha = 1 - brightness;
    }
}

/// <summary>One tier of a series' set skill.</summary>
public sealed class SkillEffectScrollItemModel(int level, ScenecardSeriesMaster tier) : ScrollItemModelBase
{
    public int Level => level;

    public int SeriesId => tier.SeriesId;

    public int ActivateQuantity => tier.ActivateQuantity;

    public PassiveSkillIconModel IconModel { get; } = new(new(tier.Skill));

    public string Name => IconModel.IconData!.SkillName;

    public string EffectText => IconModel.IconData!.SkillDescription;
}

/// <summary>A tier's skill and effect, and the cards that it needs.</summary>
sealed class SkillEffectScrollItemPresenter : ScrollItemPresenterBase
{
    readonly string levelFormat = GetText<UnitsText>("SetEffectSkillLevelFormat");
    readonly string quantityFormat = GetText<UnitsText>("SetEffectSkillActivateQuantityFormat");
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
        (title.Text, level.Text) = (tier.Name, string.Format(levelFormat, tier.Level));
        description.Text = tier.EffectText;
        rule.Text = string.Format(quantityFormat, tier.ActivateQuantity);
    }
}
