/*
 * Builds the views of the result panels. The pilot and player rank panels each pass their own head
 * and out fields to the shared Panel method, which lays out the before and after figures, the
 * gauge and the experience still needed. The mission panel stands apart, with a row of lamps and a
 * count.
 */
using System.Runtime.CompilerServices;

namespace Velmar.Battles;

public sealed partial class PilotResultPresenter
{
    public PilotResultPresenter() =>
        Build(
            Panel(
                SpriteImage(out pilotImage).Square(96),
                out beforeLevel,
                out arrow,
                out nextLevel,
                out expGauge,
                out necessaryExp
            )
        );
}

public sealed partial class PlayerRankResultPresenter
{
    public PlayerRankResultPresenter() =>
        Build(
            Panel(
                Line(out acquireExp, TextLook.Strong),
                out beforeRank,
                out arrow,
                out afterRank,
                out expGauge,
                out necessaryExp
            )
        );
}

/// <summary>
/// What a pilot's and the player's gain show alike: under the panel's own head, the figure before and after with an
/// arrow between, the gauge, and the experience still needed.
/// </summary>
public abstract partial class ExpGainPresenter<TModel>
{
    /// <summary>
    /// The caller-argument strings hold the text each subclass wrote for its argument, so they
    /// differ between beforeLevel and beforeRank. They are handed on explicitly, because inside
    /// this method both panels' labels are just called before. Callers leave these parameters out.
    /// </summary>
    protected static RectNode Panel(
        RectNode head,
        out Label before,
        out RectNode arrow,
        out Label after,
        out GaugePresenter gauge,
        out Label necessaryExp,
        [CallerArgumentExpression(nameof(before))] string beforeName = "",
        [CallerArgumentExpression(nameof(arrow))] string arrowName = "",
        [CallerArgumentExpression(nameof(after))] string afterName = "",
        [CallerArgumentExpression(nameof(gauge))] string gaugeName = "",
        [CallerArgumentExpression(nameof(necessaryExp))] string necessaryExpName = ""
    ) =>
        Column(
                head,
                Row(
                        Line(out before, TextLook.Strong, beforeName),
                        Glyph(Glyphs.ChevronRight, Theme.Amber, 18).As(out arrow, arrowName),
                        Line(out after, TextLook.Strong, afterName)
                    )
                    .Gap(Theme.Unit),
                GaugeBar(out gauge, Theme.Amber, gaugeName).Size(width: 200),
                Line(out necessaryExp, TextLook.Caption, necessaryExpName)
            )
            .Gap(Theme.Unit);
}

public sealed partial class QuestMissionResultPresenter
{
    /// <summary>
    /// Sets the size of missionIcons and the number of lamps. The presenter indexes the array by
    /// mission position, so positions must run from 0 to 2.
    /// </summary>
    const int Missions = 3;

    public QuestMissionResultPresenter()
    {
        // The array must exist before Build, because each AtlasSprite call writes its lamp into an
        // element through out. Index 0 is named missionIcon1 and index 2 missionIcon3.
        missionIcons = new AtlasImage[Missions];
        Build(
            Row([
                    .. Enumerable
                        .Range(0, Missions)
                        .Select(index =>
                            AtlasSprite(out missionIcons[index], "icon_mission_1", name: $"missionIcon{index + 1}")
                                .Square(28)
                        ),
                    Line(out clearedMissionCount, TextLook.Strong),
                ])
                .Gap(Theme.Unit)
        );
    }
}
