namespace Velmar.Toast;

/// <summary>Reports a scene card's enhancement.</summary>
public sealed class SceneCardEnhanceStrengthResultToastPresenter
    : EnhanceStrengthResultToastPresenter<
        SceneCardEnhanceStrengthResultToastPresenter,
        SceneCardEnhanceStrengthResultToastModel
    >
{
    readonly Label titleMain;
    readonly Label prevMain;
    readonly Label nextMain;
    readonly Shape mainArrow;

    readonly Label titleSub1;
    readonly Label prevSub1;
    readonly Label nextSub1;
    readonly Shape sub1Arrow;

    readonly Label titleSub2;
    readonly Label prevSub2;
    readonly Label nextSub2;
    readonly Shape sub2Arrow;
    readonly RectNode sub2Root;

    readonly Label titleSub3;
    readonly Label prevSub3;
    readonly Label nextSub3;
    readonly Shape sub3Arrow;
    readonly RectNode sub3Root;

    readonly Label titleSub4;
    readonly Label prevSub4;
    readonly Label nextSub4;
    readonly Shape sub4Arrow;
    readonly RectNode sub4Root;

    public SceneCardEnhanceStrengthResultToastPresenter()
        : base(columns: 1) =>
        rows.Holding(
            ChangeRow(Line(out titleMain, TextLook.Quiet), out prevMain, out nextMain, out mainArrow),
            ChangeRow(Line(out titleSub1, TextLook.Quiet), out prevSub1, out nextSub1, out sub1Arrow),
            ChangeRow(Line(out titleSub2, TextLook.Quiet), out prevSub2, out nextSub2, out sub2Arrow).As(out sub2Root),
            ChangeRow(Line(out titleSub3, TextLook.Quiet), out prevSub3, out nextSub3, out sub3Arrow).As(out sub3Root),
            ChangeRow(Line(out titleSub4, TextLook.Quiet), out prevSub4, out nextSub4, out sub4Arrow).As(out sub4Root)
        );

    protected override void ShowRows()
    {
        titleMain.Text = model.MainTextName;
        titleSub1.Text = model.Sub1TextName;
        titleSub2.Text = model.Sub2TextName;
        titleSub3.Text = model.Sub3TextName;
        titleSub4.Text = model.Sub4TextName;
        Growth.Show(prevMain, nextMain, mainArrow, (model.MainPrevValue, model.MainNextValue), model.IsShowMainArrow);
        Growth.Show(prevSub1, nextSub1, sub1Arrow, (model.Sub1PrevValue, model.Sub1NextValue), model.IsShowSub1Arrow);
        Growth.Show(prevSub2, nextSub2, sub2Arrow, (model.Sub2PrevValue, model.Sub2NextValue), model.IsShowSub2Arrow);
        Growth.Show(prevSub3, nextSub3, sub3Arrow, (model.Sub3PrevValue, model.Sub3NextValue), model.IsShowSub3Arrow);
        Growth.Show(prevSub4, nextSub4, sub4Arrow, (model.Sub4PrevValue, model.Sub4NextValue), model.IsShowSub4Arrow);
        sub2Root.IsActive = model.IsShowSub2;
        sub3Root.IsActive = model.IsShowSub3;
        sub4Root.IsActive = model.IsShowSub4;
    }
}
