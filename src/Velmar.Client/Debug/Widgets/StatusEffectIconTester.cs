using Velmar.Battles;
using Velmar.Database;
using Velmar.Test;

namespace Velmar.Tests;

/// <summary>
/// A unit's row of status-effect icons on its own: "Add" puts on the next status of the tables, "Remove" takes off
/// the one numbered <see cref="removeId"/> (the oldest shown when there is none such), "Reset" clears the row. It
/// opens with a page of them on, named under the row. Past five the icons go on a second page, and the pages take turns.
/// </summary>
public sealed class StatusEffectIconTester : TesterBase
{
    readonly ButtonComponent addButton;
    readonly ButtonComponent removeButton;
    readonly ButtonComponent resetButton;
    readonly BattleStatusEffectPresenter presenter;
    readonly Label status;
    readonly RectNode legend;

    /// <summary>The table id of the status that "Remove" takes off; 0 takes off the oldest.</summary>
    public int removeId;

    /// <summary>How many statuses "Add" has put on, which picks the next one.</summary>
    public int count;

    public StatusEffectIconTester()
    {
        Build(
            TesterFrame.Screen(
                "Status effects",
                "A unit's row of statuses, in pages that take turns",
                Column(
                        // The row at the size of a unit's plate is too small to judge: it is shown at a few times that,
                        // on a card as wide as the row, whose icons start at its left as they do on the plate.
                        Row(
                            Column(
                                    // Only the middle of the plate's row holds icons: the card leaves out the rest.
                                    Box(Embed(out presenter).Size(260, 48).At(Anchor.Center))
                                        .Size(260 * RowScale, BattleStatusEffectIcon.Size * RowScale + 16),
                                    Divider(),
                                    // What the icons of every page stand for, as a unit's detail names them: the
                                    // row shows one page at a time, and this all of them.
                                    Grid(new(208, 52), columns: 3).Gap(12).As(out legend)
                                )
                                .Gap(12)
                                .Padded(Theme.Margin)
                                .On(Surface.Card)
                        ),
                        Row(
                                SmallButton(out addButton, "Add"),
                                SmallButton(out removeButton, "Remove"),
                                SmallButton(out resetButton, "Reset")
                            )
                            .Gap(16),
                        TesterFrame.Status(out status)
                    )
                    .Gap(24)
            )
        );
        presenter.Node.LocalScale = new(RowScale, RowScale, 1);
        // The pages take turns on the battle clock.
        Node.Add(new BattleTime());
    }

    protected override async Task StartCore()
    {
        await base.StartCore();
        addButton.OnClick.Subscribe(this, Add);
        removeButton.OnClick.Subscribe(this, () => Start(() => Remove()));
        resetButton.OnClick.Subscribe(this, Reset);
        // It opens with a few on, so that the row shows what it is for before the first tap.
        for (var index = 0; index < FirstShown; index++)
            Add();
        Show();
    }

    /// <summary>A page's worth: one more puts the row on two pages.</summary>
    const int FirstShown = 5;

    const float RowScale = 2.5f;

    /// <summary>The statuses that a row can show: all but the beacon, whose count the unit's state keeps.</summary>
    static int[] Kinds =>
        [
            .. DatabaseManager
                .Instance.StatusEffectMasterTable.All.Select(row => row.StatusEffectId)
                .Where(id =>
                    StatusEffect.Create(id, 3, EUnitPosition.Player1, EUnitPosition.Player1)
                        is { SkillType: not ESkillType.Beacon }
                ),
        ];

    /// <summary>A status's icon, its name and what it does.</summary>
    static RectNode LegendEntry(StatusEffect effect) =>
        Row(
                SpriteImage(out Image icon)
                    .Square(36)
                    .Set<Image>(_ =>
                        icon.Sprite = SpriteTables.StatusEffectIcon.GetSmallSprite(effect.CharacterStatus())
                    ),
                Column(Line(effect.Name, TextLook.Strong), Line(effect.Detail, TextLook.SmallCaption)).Gap(2).Grow()
            )
            .Gap(12);

    void Add()
    {
        var kinds = Kinds;
        if (kinds.Length == 0)
            return;
        var effect = StatusEffect.Create(kinds[count % kinds.Length], 3, EUnitPosition.Player1, EUnitPosition.Player1)!;
        count++;
        presenter.AddStatus(effect);
        Show();
    }

    async Task Remove()
    {
        var effects = presenter.Effects;
        var effect =
            effects.FirstOrDefault(shown => shown.StatusEffectMasterId == removeId) ?? effects.FirstOrDefault();
        if (effect is null)
            return;
        await presenter.RemoveStatus(effect);
        Show();
    }

    void Reset()
    {
        presenter.ResetStatus();
        count = 0;
        Show();
    }

    void Show()
    {
        foreach (var entry in legend.Children)
            entry.IsActive = false;
        legend.DestroyChildren();
        foreach (var effect in presenter.Effects)
            legend.AddChild(LegendEntry(effect));
        status.Text =
            presenter.Effects.Count == 0
                ? "No status."
                : $"{presenter.Effects.Count} statuses on {presenter.PageCount} {(presenter.PageCount == 1 ? "page" : "pages")}";
    }
}
