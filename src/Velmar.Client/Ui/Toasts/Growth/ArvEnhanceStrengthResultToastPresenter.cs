namespace Velmar.Toast;

/// <summary>Reports an Arv's enhancement.</summary>
public sealed class ArvEnhanceStrengthResultToastPresenter
    : EnhanceStrengthResultToastPresenter<ArvEnhanceStrengthResultToastPresenter, ArvEnhanceStrengthResultToastModel>
{
    readonly Label prevHp;
    readonly Label nextHp;
    readonly Shape hpArrow;
    readonly Label prevAttack;
    readonly Label nextAttack;
    readonly Shape attackArrow;
    readonly Label prevSpeed;
    readonly Label nextSpeed;
    readonly Shape speedArrow;

    public ArvEnhanceStrengthResultToastPresenter()
        : base(columns: 1) =>
        rows.Holding(
            ChangeRow(BandCaption(TextOf<UnitsText>("ResultHp")), out prevHp, out nextHp, out hpArrow),
            ChangeRow(BandCaption(TextOf<UnitsText>("ResultAttack")), out prevAttack, out nextAttack, out attackArrow),
            ChangeRow(BandCaption(TextOf<UnitsText>("ResultSpeed")), out prevSpeed, out nextSpeed, out speedArrow)
        );

    protected override void ShowRows()
    {
        Growth.Show(prevHp, nextHp, hpArrow, model.HpPrevValue, model.HpNextValue);
        Growth.Show(prevAttack, nextAttack, attackArrow, model.AttackPrevValue, model.AttackNextValue);
        Growth.Show(prevSpeed, nextSpeed, speedArrow, model.SpeedPrevValue, model.SpeedNextValue);
    }
}
