using Velmar.ScenecardEquipment;
using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.Decks;

/// <summary>A number, and how it is written.</summary>
public readonly record struct ParameterValue(float Value, string Format, string Unit)
{
    public string ValueToStringWithUnit => Value.ToString(Format) + Unit;
}

/// <summary>A pilot's stats with the saved cards, and with those that are being tried on.</summary>
public sealed class PilotStatusModel
{
    public PilotStatusModel(DeckUnitData pilotData)
    {
        var pilot = pilotData.Pilot!;
        Technique = pilot.Technique;
        Rows =
        [
            new("PilotStrength", PilotStrength, pilot.Strength, isRatio: false),
            new("Agility", PilotAgility, pilot.Agility, isRatio: false),
            new("PilotCritical", PilotCriticalHitRatio, pilot.CriticalHitRatio),
            new("BlowResist", PilotBlowPower, pilot.BlowPowerRatio),
            new("SlashResist", PilotSlashPower, pilot.SlashPowerRatio),
            new("ShootResist", PilotShootPower, pilot.ShootPowerRatio),
            new("BombResist", PilotBombPower, pilot.BombPowerRatio),
        ];
        UpdateBaseValue(pilot.EquippedSceneCards);
        UpdateContent(pilot.EquippedSceneCards);
    }

    public StatusRowValues[] Rows { get; }

    /// <summary>No card changes it.</summary>
    public int Technique { get; }

    public void UpdateContent(List<ScenecardParameter> cards) => Array.ForEach(Rows, row => row.SetChangedValue(cards));

    public void UpdateBaseValue(List<ScenecardParameter> cards) => Array.ForEach(Rows, row => row.SetBaseValue(cards));

    /// <summary>One stat, before and after.</summary>
    public sealed class StatusRowValues(
        string titleKey,
        ScenecardBonusParameterType type,
        int stat,
        bool isRatio = true
    )
    {
        readonly ReactiveProperty<ParameterValue> beforeValue = new();
        readonly ReactiveProperty<ParameterValue> changedValue = new();

        public string Title => GetText<ParameterText>(titleKey);

        public ReadOnlyReactiveProperty<ParameterValue> BeforeValue => beforeValue;

        public ReadOnlyReactiveProperty<ParameterValue> ChangedValue => changedValue;

        public void SetBaseValue(List<ScenecardParameter> cards) => beforeValue.Value = With(cards);

        public void SetChangedValue(List<ScenecardParameter> cards) => changedValue.Value = With(cards);

        ParameterValue With(List<ScenecardParameter> cards)
        {
            var value = CombatPowerCalculator.GetPilotParamWithScenecard(cards, type, stat);
            return isRatio ? new(value * 0.01f, "0.00", "%") : new(value, "F0", "");
        }
    }
}

/// <summary>The pilot's stats, each with its change in brackets.</summary>
sealed class PilotStatusPresenter : RectComponent
{
    readonly ScenecardEquipmentStatusLineView[] lines =
    [
        .. Enumerable.Range(0, 8).Select(index => new ScenecardEquipmentStatusLineView(index)),
    ];

    public PilotStatusPresenter() => Build(Column([.. lines.Select(line => line.Node.Size(height: 48))]));

    public void Initialize(PilotStatusModel model)
    {
        foreach (var (line, row) in lines.Zip(model.Rows))
            row.BeforeValue.CombineLatest(row.ChangedValue, (before, changed) => (before, changed))
                .Subscribe(values => UpdateStatusRow(line, row.Title, values.before, values.changed))
                .AddTo(this);
        lines[^1]
            .UpdateData(
                GetText<ParameterText>("Technique"),
                GetText<ArvDifficultyRankText>($"ARVDifficultyRankName_{model.Technique:D5}"),
                change: 0
            );
    }

    static void UpdateStatusRow(
        ScenecardEquipmentStatusLineView line,
        string title,
        ParameterValue before,
        ParameterValue changed
    )
    {
        var difference = changed with { Value = Math.Abs(changed.Value - before.Value) };
        var brackets = difference.Value == 0 ? "" : $" ({difference.ValueToStringWithUnit})";
        line.UpdateData(title, changed.ValueToStringWithUnit + brackets, changed.Value.CompareTo(before.Value));
    }
}
