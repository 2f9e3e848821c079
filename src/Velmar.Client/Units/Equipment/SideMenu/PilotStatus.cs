/*
 * Works out a pilot's stats twice, with the saved cards and with the cards being tried on, and
 * shows the second with its distance from the first. PilotStatusModel keeps a row per stat, whose
 * two reactive values both start from the pilot's equipped cards; after that UpdateContent moves
 * the changed values and UpdateBaseValue the base. PilotStatusPresenter.Initialize binds the rows
 * that cards can change, so either update redraws their lines through UpdateStatusRow. Technique
 * is the exception: its line is written once per call of Initialize.
 */
using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.Decks;

/// <summary>A number, and how it is written.</summary>
public readonly record struct ParameterValue(float Value, string Format, string Unit)
{
    public string ValueToString => Value.ToString(Format);

    public string ValueToStringWithUnit => ValueToString + Unit;
}

/// <summary>A pilot's stats with the saved cards, and with those that are being tried on.</summary>
public sealed class PilotStatusModel
{
    readonly DeckUnitData pilotData;

    public PilotStatusModel(DeckUnitData pilotData)
    {
        this.pilotData = pilotData;
        // The unit must have a pilot: the ! only quiets the compiler, and reading the stats of a
        // null pilot would throw.
        var pilot = pilotData.Pilot!;
        StrengthRow = new("PilotStrength", PilotStrength, pilot.Strength, isRatio: false);
        AgilityRow = new("Agility", PilotAgility, pilot.Agility, isRatio: false);
        CriticalHitRow = new("PilotCritical", PilotCriticalHitRatio, pilot.CriticalHitRatio);
        BlowPowerRow = new("BlowResist", PilotBlowPower, pilot.BlowPowerRatio);
        SlashPowerRow = new("SlashResist", PilotSlashPower, pilot.SlashPowerRatio);
        ShootPowerRow = new("ShootResist", PilotShootPower, pilot.ShootPowerRatio);
        BombPowerRow = new("BombResist", PilotBombPower, pilot.BombPowerRatio);
        TechniqueRow = new("Technique", null, pilot.Technique, isRatio: false);
        // Both sides start from the same cards, so every change is 0 until UpdateContent is given
        // others. The rows have to exist by now, since both calls go through Rows.
        UpdateBaseValue(pilot.EquippedSceneCards);
        UpdateContent(pilot.EquippedSceneCards);
    }

    public StatusRowValues StrengthRow { get; }

    public StatusRowValues AgilityRow { get; }

    public StatusRowValues CriticalHitRow { get; }

    public StatusRowValues BlowPowerRow { get; }

    public StatusRowValues SlashPowerRow { get; }

    public StatusRowValues ShootPowerRow { get; }

    public StatusRowValues BombPowerRow { get; }

    /// <summary>No card changes it.</summary>
    public StatusRowValues TechniqueRow { get; }

    /// <summary>The pilot whose stats these are.</summary>
    public DeckUnitData PilotData => pilotData;

    StatusRowValues[] Rows =>
        [
            StrengthRow,
            AgilityRow,
            CriticalHitRow,
            BlowPowerRow,
            SlashPowerRow,
            ShootPowerRow,
            BombPowerRow,
            TechniqueRow,
        ];

    /// <summary>The values with the cards being tried on.</summary>
    public void UpdateContent(List<ScenecardParameter> cards) => Array.ForEach(Rows, row => row.SetChangedValue(cards));

    /// <summary>
    /// Moves what the changes are measured from; the changed values stay, and the brackets are
    /// worked out again against the new base.
    /// </summary>
    public void UpdateBaseValue(List<ScenecardParameter> cards) => Array.ForEach(Rows, row => row.SetBaseValue(cards));

    /// <summary>One stat, before and after.</summary>
    /// <param name="type">The cards' bonus to it; none for a stat that cards leave alone.</param>
    public sealed class StatusRowValues(
        string titleKey,
        ScenecardBonusParameterType? type,
        int stat,
        bool isRatio = true
    )
    {
        /// <summary>
        /// ParameterValue compares by value, so setting an equal one notifies nobody, and cards
        /// that leave the stat as it is cause no redraw.
        /// </summary>
        readonly ReactiveProperty<ParameterValue> beforeValue = new();
        readonly ReactiveProperty<ParameterValue> changedValue = new();

        public string Title => GetText<ParameterText>(titleKey);

        public ReadOnlyReactiveProperty<ParameterValue> BeforeValue => beforeValue;

        public ReadOnlyReactiveProperty<ParameterValue> ChangedValue => changedValue;

        public void SetBaseValue(List<ScenecardParameter> cards) => beforeValue.Value = With(cards);

        public void SetChangedValue(List<ScenecardParameter> cards) => changedValue.Value = With(cards);

        ParameterValue With(List<ScenecardParameter> cards)
        {
            // Without a bonus type the cards are ignored and the stat passes through, so both
            // values of such a row stay equal.
            var value = type is { } bonus ? CombatPowerCalculator.GetPilotParamWithScenecard(cards, bonus, stat) : stat;
            // Ratios are held in hundredths of a percent: 1250 becomes 12.5 and is written 12.50%.
            // A plain stat of 1250 is written 1250, without a unit.
            return isRatio ? new(value * 0.01f, "0.00", "%") : new(value, "F0", "");
        }
    }
}

/// <summary>The pilot's stats, each with its change in brackets.</summary>
sealed class PilotStatusPresenter : RectComponent
{
    readonly UnitDetailsArvDifficultyModel techniqueName = new();
    bool isInitialize;

    /// <summary>
    /// The row properties are initialized before this body runs, so their nodes are ready. Keep
    /// this order in step with the indexes given to the rows, or the two shades no longer
    /// alternate.
    /// </summary>
    public PilotStatusPresenter() =>
        Build(
            Column([
                .. new[]
                {
                    StrengthPilot,
                    AgilityPilot,
                    CriticalHitPilot,
                    BlowPowerPilot,
                    SlashPowerPilot,
                    ShootPowerPilot,
                    BombPowerPilot,
                    TechniquePilot,
                }.Select(row => row.Node.Size(height: 48)),
            ])
        );

    public StatusRow StrengthPilot { get; } = new(0);

    public StatusRow AgilityPilot { get; } = new(1);

    public StatusRow CriticalHitPilot { get; } = new(2);

    public StatusRow BlowPowerPilot { get; } = new(3);

    public StatusRow SlashPowerPilot { get; } = new(4);

    public StatusRow ShootPowerPilot { get; } = new(5);

    public StatusRow BombPowerPilot { get; } = new(6);

    /// <summary>Named as a difficulty rank, and never compared.</summary>
    public StatusRow TechniquePilot { get; } = new(7);

    public void Initialize(PilotStatusModel model)
    {
        (StatusRow View, PilotStatusModel.StatusRowValues Row)[] rows =
        [
            (StrengthPilot, model.StrengthRow),
            (AgilityPilot, model.AgilityRow),
            (CriticalHitPilot, model.CriticalHitRow),
            (BlowPowerPilot, model.BlowPowerRow),
            (SlashPowerPilot, model.SlashPowerRow),
            (ShootPowerPilot, model.ShootPowerRow),
            (BombPowerPilot, model.BombPowerRow),
        ];
        // Blanks the changes and arrows on the first call only; from then on the bindings below
        // keep them up to date.
        if (!isInitialize)
        {
            foreach (var (view, _) in rows)
                view.Clear();
            isInitialize = true;
        }
        foreach (var (view, row) in rows)
        {
            view.Title.Text = row.Title;
            view.Value.Text = row.BeforeValue.CurrentValue.ValueToString;
            // Both properties already hold a value, so this fires on subscription and at once
            // replaces the text above, which lacks the unit. From then on a new value on either
            // side redraws the line.
            row.BeforeValue.CombineLatest(row.ChangedValue, (before, changed) => (before, changed))
                .Subscribe(values => UpdateStatusRow(view, values.before, values.changed))
                .AddTo(this);
        }
        // Technique is a plain stat, so the cast gives back the whole number. SetData must run
        // before ArvDifficulty is read for the text.
        techniqueName.SetData((int)model.TechniqueRow.BeforeValue.CurrentValue.Value);
        TechniquePilot.Title.Text = model.TechniqueRow.Title;
        TechniquePilot.Value.Text = techniqueName.ArvDifficulty.CurrentValue;
    }

    /// <summary>Shows the changed value, and how far it is from the base in brackets.</summary>
    public static void UpdateStatusRow(StatusRow row, ParameterValue before, ParameterValue changed)
    {
        // Before 12.00 and changed 11.50 give about -0.5: the value reads 11.50%, the change
        // (0.50%), and only the arrows get the sign.
        var change = changed.Value - before.Value;
        var difference = changed with { Value = Math.Abs(change) };
        // Both values come from the same calculation in With, so equal stats differ by exactly 0
        // and show no brackets.
        row.Change.Text = change == 0 ? "" : $"({difference.ValueToStringWithUnit})";
        row.Value.Text = changed.ValueToStringWithUnit;
        row.Arrows.Show(change, row.Value, row.Change);
    }

    /// <summary>A line of the panel: the stat's name, its value, its change and the arrow of the change.</summary>
    public sealed class StatusRow : RectComponent
    {
        internal readonly Label Title;
        internal readonly Label Value;
        internal readonly Label Change;

        /// <summary>Its up and down arrows.</summary>
        internal readonly ChangeMark Arrows;

        public StatusRow(int index) =>
            Build(
                Row(
                        Line(out Title, TextLook.Caption).Grow(),
                        Line(out Value, TextLook.SmallButton),
                        Line(out Change, TextLook.SmallButton),
                        (Arrows = new ChangeMark()).Node
                    )
                    .Gap(Theme.Unit)
                    .Padded(new(12, 0))
                    .On(Surface.Flat(index % 2 == 0 ? Theme.Raised : Theme.Steel))
            );

        public void Clear()
        {
            Change.Text = "";
            Arrows.Show(0);
        }
    }
}
