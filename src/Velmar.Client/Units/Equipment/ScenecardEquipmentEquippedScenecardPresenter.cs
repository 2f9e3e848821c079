using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>A pilot's four slots in a row, with a frame on the selected one.</summary>
public sealed partial class ScenecardEquipmentEquippedScenecardPresenter : RectComponent
{
    readonly CompositeDisposable bindings = [];
    readonly Slot[] slots;
    ScenecardEquipmentEquippedScenecardModel model = null!;

    public ScenecardEquipmentEquippedScenecardPresenter()
        : this(Theme.IconSize) { }

    public void Initialize(ScenecardEquipmentEquippedScenecardModel equipped) => model = equipped;

    public void Run()
    {
        bindings.Clear();
        foreach (var (index, slot) in slots.Index())
        {
            model.EquippedScenecardIconModelList.Subscribe(icons => Show(slot, icons[index])).AddTo(bindings);
            model
                .SelectIdxSubject.Subscribe(selected =>
                    slot.Frame.IsActive = selected == index && model.IsScenecardEditScene
                )
                .AddTo(bindings);
            slot.Button.OnClick.Subscribe(_ => model.SelectIdx(index)).AddTo(bindings);
            slot.Button.OnLongTap.Subscribe(_ => model.LongTap(index)).AddTo(bindings);
        }
        model
            .IconVisibleSubject.Subscribe(shown =>
            {
                var slot = slots[shown.Index];
                slot.Icon.Node.IsActive = shown.IsSet;
                slot.Restriction.Show(shown.IsUsable || !shown.IsSet, shown.IsUsed && shown.IsSet);
            })
            .AddTo(bindings);
        if (model.IsScenecardEditScene)
            model
                .SelectedIndexes.Subscribe(ids =>
                {
                    foreach (var (index, slot) in slots.Index())
                        slot.Button.SetLongTapEnabled(ids[index] != 0);
                })
                .AddTo(bindings);
    }

    protected override void OnDestroy() => bindings.Dispose();

    /// <summary>An emptied slot is cleared at once; a filled one shows its card when the picture has arrived.</summary>
    void Show(Slot slot, SceneCardIconModel? icon)
    {
        if (icon is null)
        {
            slot.Icon.Node.IsActive = false;
            slot.Restriction.Show(isUsable: true, isUsed: false);
        }
        else
            slot.Icon.UpdateContent(icon);
        if (!model.IsScenecardEditScene)
            slot.Button.SetLongTapEnabled(icon is not null);
    }

    sealed class Slot
    {
        public readonly SceneCardIconPresenter Icon;
        public readonly CardRestriction Restriction;
        public readonly RectNode Frame;
        public readonly ButtonComponent Button;
        public readonly RectNode View;

        // The button lies over the icon, which would otherwise take the touch. A slot with no card shows the faint
        // dash of an empty well: a bare number in it read as a placeholder.
        public Slot(int number, float size) =>
            View = Pane(
                    Surface.Well,
                    EmptyMark(),
                    Embed(out Icon).Square(size).Hidden(),
                    Embed(out Restriction).Fill(),
                    Pane(Surface.Selection).Fill().Hidden().As(out Frame),
                    Box().Fill().Pressable(out Button, name: $"slot{number}")
                )
                .Square(size);
    }
}

/// <summary>Veils a card that a challenge forbids or has used up, and says which.</summary>
sealed class CardRestriction : RectComponent
{
    readonly RectNode veil;
    readonly Label reason;

    public CardRestriction() =>
        Build(
            Box(
                Pane(
                        Surface.Veil,
                        Line(out reason, TextLook.Overlaid).Aligned(Anchor.Center).Along(Anchor.Top).Size(height: 36)
                    )
                    .Fill()
                    .Hidden()
                    .As(out veil)
            )
        );

    public void Show(bool isUsable, bool isUsed)
    {
        veil.IsActive = isUsed || !isUsable;
        reason.Text = GetText<UnitsText>(isUsed ? "CardUsedMark" : "CardUnusableMark");
    }
}
