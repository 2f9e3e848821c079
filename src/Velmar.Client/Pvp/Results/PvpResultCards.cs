using System.Globalization;
using System.Runtime.CompilerServices;
using Velmar.Database;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>A card of the battle details: the general breakdown, or up to two units' lines.</summary>
public sealed partial class PvpResultUnitCardPresenter : ScrollItemPresenterBase
{
    readonly RectNode root;
    readonly RectNode generalScoreBreakdown;
    readonly RectNode unitScoreBreakdown_1;
    readonly RectNode unitScoreBreakdown_2;
    readonly UnitRewardData unitData_1;
    readonly UnitRewardData unitData_2;
    readonly Label totalScore;
    readonly Label winLoseMulti;
    readonly Label hpScore;
    readonly Label damageScore;
    readonly Label opponentPowerScore;
    readonly Label consecutiveWinMulti;
    readonly Label specialMulti;
    readonly RectNode specialRoot;
    readonly RectNode consecWinsRoot;
    readonly RectNode unitRoot;
    PvpResultUnitCardModel? model;

    /// <summary>One unit's half of a card, or of a row of the battle result list.</summary>
    public sealed record UnitRewardData(
        Label unitName,
        Label trainingValue,
        Label hpScore,
        Label hpPoint,
        Label damageScore,
        Label damagePoint,
        UnitIconPresenter unitIcon
    )
    {
        public void Fill(UnitScoreBreakdown unit)
        {
            unitName.Text = GetArvName(unit.ArvId);
            trainingValue.Text = unit.EnhancedCoefficient.ToString(CultureInfo.InvariantCulture);
            hpScore.Text = Formats.Count(unit.HpScore);
            hpPoint.Text = Formats.Count(unit.HpPoint);
            damageScore.Text = Formats.Count(unit.DamageScore);
            damagePoint.Text = Formats.Count(unit.DamagePoint);
            unitIcon.Node.IsActive = unit.unitModel is not null;
            if (unit.unitModel is { } icon)
            {
                unitIcon.Initialize();
                unitIcon.UpdateContent(icon);
            }
        }
    }

    static string Multiplier(float value) => value.ToString("#0.00", CultureInfo.InvariantCulture);

    public static string GetArvName(int arvId) =>
        GetText<ArvNameText>(DatabaseManager.Instance.ArvParamMasterTable.FindByArvId(arvId).NameKey);

    public override void UpdateContent(ScrollItemModelBase content)
    {
        model = content as PvpResultUnitCardModel;
        if (model is not null)
            Run();
    }

    void Run()
    {
        var card = model!;
        generalScoreBreakdown.IsActive = card.IsGeneralBreakdown;
        unitScoreBreakdown_1.IsActive = card.IsUnit_1;
        unitScoreBreakdown_2.IsActive = card.IsUnit_2;
        specialRoot.IsActive = false;
        consecWinsRoot.IsActive = card.BattleStreak > 1;
        if (card.IsGeneralBreakdown)
        {
            totalScore.Text = Formats.Count(card.WinLoseScore);
            hpScore.Text = Formats.Count(card.HpScore);
            damageScore.Text = Formats.Count(card.DamageScore);
            opponentPowerScore.Text = Formats.Count(card.OpponentPowerBonus);
            consecutiveWinMulti.Text = Multiplier(card.ConsecutiveWinBonus);
            winLoseMulti.Text = Multiplier(card.WinBonus);
            specialMulti.Text = Multiplier(card.SpecialBonus);
        }
        unitRoot.IsActive = card.IsUnit_1;
        if (card.UnitBreakdown_1 is { } first)
            unitData_1.Fill(first);
        if (card.UnitBreakdown_2 is { } second)
            unitData_2.Fill(second);
    }
}

public sealed partial class PvpResultUnitCardPresenter
{
    public PvpResultUnitCardPresenter()
    {
        var general = Column(
                Figure(TextOf<PvpText>("ScoreHp"), out hpScore),
                Figure(TextOf<PvpText>("ScoreDamage"), out damageScore),
                Figure(TextOf<PvpText>("ScoreOpponentPower"), out opponentPowerScore),
                Figure(TextOf<PvpText>("ScoreWinLose"), out winLoseMulti),
                Figure(TextOf<PvpText>("ScoreStreak"), out consecutiveWinMulti).As(out consecWinsRoot),
                Figure(TextOf<PvpText>("ScoreSpecial"), out specialMulti).As(out specialRoot),
                Divider(),
                Figure(TextOf<PvpText>("ScoreBattle"), out totalScore)
            )
            .Gap(0)
            .As(out generalScoreBreakdown);
        var units = Row(
                UnitHalf(out unitData_1).As(out unitScoreBreakdown_1).Grow(),
                UnitHalf(out unitData_2).As(out unitScoreBreakdown_2).Grow()
            )
            // The first half's points stand well clear of the second's picture.
            .Gap(3 * Theme.Unit)
            .As(out unitRoot);
        // Each card reads from its top, as the figures on the left do, not from the middle of its row.
        Build(
            Box(general.Padded(new(16, 10)).Along(Anchor.Top), units.Padded(12).Along(Anchor.Top))
                .On(Surface.Card)
                .As(out root)
        );
    }

    static RectNode Figure(
        Wording caption,
        out Label value,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) =>
        // The gap keeps the longest caption, the opponent's power, apart from its number.
        Row(Line(caption, TextLook.Caption), Spacer(), Line(out value, TextLook.Strong).NamedAfter(name))
            .Gap(2 * Theme.Unit)
            .Aligned(Anchor.Center);

    /// <summary>The widths of a unit's two columns of figures: what it did, and the points that earned.</summary>
    const float FigureWidth = 60;

    const float PointWidth = 76;

    /// <summary>
    /// A unit's lines: under its name, each line's figure and then the points it earned, in two columns, the points'
    /// headed, so that "1,109  125 pt" reads as a hit and its points rather than as one garbled figure.
    /// </summary>
    internal static RectNode UnitHalf(out UnitRewardData data)
    {
        var node = Row(
                Embed(out UnitIconPresenter icon).Square(72),
                Column(
                        Row(
                            Line(out Label name, TextLook.Strong).Grow(),
                            Column(Line(TextOf<PvpText>("ScorePoints"), TextLook.Caption).Aligned(Anchor.Right))
                                .Size(width: PointWidth)
                        ),
                        Row(
                            Line(TextOf<PvpText>("ScoreTraining"), TextLook.Caption).Grow(),
                            Column(Line(out Label training, TextLook.Strong).Aligned(Anchor.Right))
                                .Size(width: PointWidth)
                        ),
                        FigureRow(TextOf<PvpText>("ScoreHpLeft"), out Label hp, out Label hpPoint),
                        FigureRow(TextOf<PvpText>("ScoreMaxDamage"), out Label damage, out Label damagePoint)
                    )
                    .Gap(2)
                    .Grow()
            )
            .Gap(Theme.Unit);
        data = new(name, training, hp, hpPoint, damage, damagePoint, icon);
        return node;
    }

    /// <summary>A line of a figure and its points, each node named after the label the caller holds.</summary>
    static RectNode FigureRow(
        Wording caption,
        out Label figure,
        out Label points,
        [CallerArgumentExpression(nameof(figure))] string figureName = "",
        [CallerArgumentExpression(nameof(points))] string pointsName = ""
    ) =>
        Row(
            Line(caption, TextLook.Caption).Grow(),
            Column(Line(out figure, TextLook.Body, figureName).Aligned(Anchor.Right)).Size(width: FigureWidth),
            Column(Line(out points, TextLook.Strong, pointsName).Aligned(Anchor.Right)).Size(width: PointWidth)
        );
}
