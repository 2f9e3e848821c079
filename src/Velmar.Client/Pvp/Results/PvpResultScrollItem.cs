/*
 * Shows one row of the battle result list, either the battle's general breakdown or a single
 * unit's scores. The model's constructor decides which kind it is, and UpdateContent switches the
 * matching half on and fills it. A general row animates the first time it is shown: the performer
 * moves its lines aside, then slides and fades them in while their numbers count up. The model
 * remembers that this has happened, so a later showing writes the final figures at once. Views
 * pass from row to row, so each update must undo what the last one left behind.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Velmar.Pvps;
using Velmar.Scroll;

namespace Velmar.Pvps
{
    /// <summary>A row of the battle result list: the battle's general breakdown, or one unit's score line.</summary>
    public sealed class PvpResultScrollItemModel : ScrollItemModelBase
    {
        /// <summary>
        /// Makes a general row; UnitBreakdown stays null and must not be read for it.
        /// </summary>
        public PvpResultScrollItemModel(
            bool isWin,
            int winLoseScore,
            int turnNumber,
            int hpScore,
            int damageScore,
            int opponentPowerBonus,
            float winBonus,
            float consecutiveWinBonus,
            float eventBonus,
            int totalScore,
            int streakCount
        )
        {
            (IsWin, WinLoseScore, TurnNumber, HpScore, DamageScore, OpponentPowerBonus) = (
                isWin,
                winLoseScore,
                turnNumber,
                hpScore,
                damageScore,
                opponentPowerBonus
            );
            (WinBonus, ConsecutiveWinBonus, EventBonus, TotalScore, StreakCount) = (
                winBonus,
                consecutiveWinBonus,
                eventBonus,
                totalScore,
                streakCount
            );
            IsGeneralBreakdown = true;
        }

        /// <summary>
        /// Makes a unit row. The flag and the breakdown are set together, which is what lets
        /// SetUnitScore read the breakdown without a null check.
        /// </summary>
        public PvpResultScrollItemModel(UnitScoreBreakdown unitBreakdown) =>
            (UnitBreakdown, IsUnitBreakdown) = (unitBreakdown, true);

        public UnitScoreBreakdown? UnitBreakdown { get; }

        public bool IsWin { get; }

        public int WinLoseScore { get; }

        public int TurnNumber { get; }

        public int TurnScore { get; }

        public int HpScore { get; }

        public int DamageScore { get; }

        public float WinBonus { get; }

        public float ConsecutiveWinBonus { get; }

        public int OpponentPowerBonus { get; }

        public float EventBonus { get; }

        public int TotalScore { get; }

        public int StreakCount { get; }

        public bool IsGeneralBreakdown { get; }

        public bool IsUnitBreakdown { get; }

        /// <summary>
        /// Kept on the model rather than the view, because a view is reused for other rows: each
        /// battle's row animates once, whichever view shows it.
        /// </summary>
        public bool HasRunAnimations { get; private set; }

        public void SetHasRun() => HasRunAnimations = true;

        public void Prepare() { }
    }

    public sealed partial class PvpResultScrollItemPresenter : ScrollItemPresenterBase
    {
        /// <summary>The size of a unit's row, which stands a little inside the list's width and row height.</summary>
        static readonly Vector2 UnitRowSize = new(550, 203);

        /// <summary>A line of the breakdown: four of them, the most that one side holds, fit the list's first height.</summary>
        const float FigureHeight = 24;

        /// <summary>
        /// A side of four lines takes 4 × 24 + 3 × 2 = 102 in height.
        /// </summary>
        const float FigureGap = 2;

        readonly PvpResultScrollItemPerformer performer;
        readonly RectNode root;
        readonly RectNode unitObject;
        readonly RectNode generalBreakdown;
        readonly PvpResultUnitCardPresenter.UnitRewardData unitBreakdown;
        readonly Label hpScore;
        readonly Label damageScore;
        readonly Label opponentPowerBonus;
        readonly Label winBonus;
        readonly Label consecutiveWinBonus;
        readonly RectNode consecutiveWinRoot;
        readonly RectNode eventBonusRoot;
        readonly Label eventBonus;
        readonly Label totalScore;
        PvpResultScrollItemModel? model;

        public override void UpdateContent(ScrollItemModelBase content)
        {
            // Content of another type leaves the model null, and the row then keeps the texts it
            // had.
            model = content as PvpResultScrollItemModel;
            if (model is not null)
                Run();
            // Runs after the row is filled and on each update, so ShowEvent has an effect only
            // when called after UpdateContent.
            eventBonusRoot.IsActive = false;
        }

        void Run()
        {
            var row = model!;
            // Initialize shifts the lines aside and makes them transparent, so it may run only
            // when the slide-in follows to bring them back.
            if (row.IsGeneralBreakdown && !row.HasRunAnimations)
                performer.Initialize();
            SetVisibility();
            if (row.IsGeneralBreakdown)
            {
                CheckStreak();
                SetGeneralScore();
                // Marked last, because SetGeneralScore reads the flag. Marked earlier, it would
                // take the branch without animation and leave the lines where Initialize put them,
                // shifted and transparent.
                row.SetHasRun();
            }
            else
            {
                ResizeForUnit();
                SetUnitScore();
            }
        }

        void SetVisibility()
        {
            generalBreakdown.IsActive = model!.IsGeneralBreakdown;
            unitObject.IsActive = model.IsUnitBreakdown;
            // A list hands a row's view on to other rows: one that held a unit's line fills its row again.
            if (model.IsGeneralBreakdown)
                root.Fill();
        }

        /// <summary>
        /// Centers the root at a fixed size instead of letting it fill the row; SetVisibility
        /// undoes this when the view next holds a general row.
        /// </summary>
        void ResizeForUnit()
        {
            (root.AnchorMin, root.AnchorMax, root.AnchoredPosition) = (Anchor.Center, Anchor.Center, Vector2.Zero);
            root.SizeDelta = UnitRowSize;
        }

        /// <summary>
        /// Hides the line for a streak of 0 or 1; its label is still written with the others.
        /// </summary>
        void CheckStreak() => consecutiveWinRoot.IsActive = model!.StreakCount > 1;

        /// <summary>
        /// The number formats are texts looked up by key, and the result is passed to ToString as
        /// the format string.
        /// </summary>
        static string Format(string key) => GetText<PvpText>(key);

        /// <summary>
        /// The first time, the figures slide in and count up; a row that comes back into sight shows all of them at once.
        /// </summary>
        void SetGeneralScore()
        {
            // In the table below the delays run in steps of 0.4 seconds, from 2.0 for the first
            // line to 4.0 for the total, with the win and event bonuses sharing 3.2. Whole numbers
            // travel as floats and are cast back, which is exact up to 16,777,216.
            var row = model!;
            (Label Text, float Value, string Key, bool IsFraction, float Delay)[] lines =
            [
                (hpScore, row.HpScore, "BattleResultHpScoreFormat", false, 2.0f),
                (damageScore, row.DamageScore, "BattleResultDamageScoreFormat", false, 2.4f),
                (opponentPowerBonus, row.OpponentPowerBonus, "BattleResultOpponentPowerBonusFormat", false, 2.8f),
                (winBonus, row.WinBonus, "BattleResultWinBonusFormat", true, 3.2f),
                (eventBonus, row.EventBonus, "BattleResultEventBonusFormat", true, 3.2f),
                (consecutiveWinBonus, row.ConsecutiveWinBonus, "BattleResultConsecutiveWinBonus", true, 3.6f),
                (totalScore, row.TotalScore, "BattleResultTotalScoreFormat", false, 4.0f),
            ];
            if (row.HasRunAnimations)
            {
                // Uses the same formats as the count-ups, so the text matches the one on which the
                // animation ended.
                foreach (var line in lines)
                    line.Text.Text = line.IsFraction
                        ? line.Value.ToString(Format(line.Key), CultureInfo.InvariantCulture)
                        : ((int)line.Value).ToString(Format(line.Key), CultureInfo.InvariantCulture);
                return;
            }
            // One sound covers all the lines: it starts after 1.7 seconds and lasts 2.0. The
            // count-ups below therefore leave their own sound off.
            performer.PlayCountUpSound(2.0f, 1.7f);
            // Each count lasts 0.5 seconds from its delay. Fractions use the default factor of 10,
            // so 1.5 counts from 0 to 15 and is shown divided by ten.
            foreach (var line in lines)
                if (line.IsFraction)
                    performer.StartCountUpFloat(line.Text, line.Value, Format(line.Key), 0.5f, line.Delay);
                else
                    performer.StartCountUp(line.Text, (int)line.Value, Format(line.Key), 0.5f, line.Delay);
            performer.ScoreSlideInAnimation(0.1f);
        }

        /// <summary>
        /// Only unit rows come here, so the breakdown is set.
        /// </summary>
        void SetUnitScore() => unitBreakdown.Fill(model!.UnitBreakdown!);

        public static string GetArvName(int arvId) => PvpResultUnitCardPresenter.GetArvName(arvId);

        public void ShowEvent(bool isEvent) => eventBonusRoot.IsActive = isEvent;
    }

    public sealed partial class PvpResultScrollItemPresenter
    {
        public PvpResultScrollItemPresenter()
        {
            var figures = new RectNode[7];
            // Builds a caption with its number and files the row under its index, which is its
            // turn in the slide-in. The label's node is named after the variable that the caller
            // passes.
            RectNode Figure(
                int index,
                Wording caption,
                out Label value,
                [CallerArgumentExpression(nameof(value))] string name = ""
            )
            {
                // Each line carries a canvas group so that it can fade by itself; the performer
                // finds it through the node, so no reference is kept.
                var node = Row(Line(caption, TextLook.Caption), Spacer(), Line(out value, TextLook.Strong).Named(name))
                    .Gap(Theme.Unit)
                    .Size(height: FigureHeight)
                    .Aligned(Anchor.Center)
                    .With(out CanvasGroup _);
                figures[index] = node;
                return node;
            }
            // The points that the battle earned on the left, and what multiplies them into the battle's score on the
            // right, so that the whole sum stands in the list's first height, before the unit scores double it.
            var general = Row(
                    Column(
                            Figure(0, TextOf<PvpText>("ScoreHp"), out hpScore),
                            Figure(1, TextOf<PvpText>("ScoreDamage"), out damageScore),
                            Figure(2, TextOf<PvpText>("ScoreOpponentPower"), out opponentPowerBonus)
                        )
                        .Gap(FigureGap)
                        .Grow(),
                    Column(
                            Figure(3, TextOf<PvpText>("ScoreWinLose"), out winBonus),
                            Figure(4, TextOf<PvpText>("ScoreStreak"), out consecutiveWinBonus)
                                .As(out consecutiveWinRoot),
                            Figure(5, TextOf<PvpText>("ScoreSpecial"), out eventBonus).As(out eventBonusRoot),
                            Figure(6, TextOf<PvpText>("ScoreBattle"), out totalScore)
                        )
                        .Gap(FigureGap)
                        .Grow()
                )
                .Gap(3 * Theme.Unit)
                .Aligned(Anchor.TopLeft)
                .As(out generalBreakdown);
            // The same half as on the details card, so a change to UnitHalf alters both screens.
            var unit = PvpResultUnitCardPresenter.UnitHalf(out unitBreakdown).As(out unitObject);
            // Takes the array once the seven lines are in it. Attaching it to the root below makes
            // it a component of the row, to which its sequences and routines are linked.
            performer = new() { slideInGroup = figures };
            Build(
                Box(
                    Box(general.Padded(12).Fill(), unit.Padded(new(24, 16)).Aligned(Anchor.TopLeft).Fill())
                        .On(Surface.Card)
                        .Fill()
                        .As(out root)
                        .With(performer)
                )
            );
        }
    }
}

/// <summary>Slides the general row's lines in from the left, one after another, as they fade in.</summary>
public sealed class PvpResultScrollItemPerformer : PvpResultPerformerBase
{
    /// <summary>
    /// The X at which each line rests, in the order of slideInGroup; written by Initialize and read
    /// by the slide-in.
    /// </summary>
    readonly List<float> laidOut = [];

    public required RectNode[] slideInGroup { get; init; }

    public float slideInOffset { get; init; } = 100;

    /// <summary>
    /// Call it once before each slide-in. It takes the present positions as the resting ones, so a
    /// second call in between would record the shifted lines: one resting at 0 would be stored as
    /// -100.
    /// </summary>
    public override void Initialize()
    {
        laidOut.Clear();
        foreach (var element in slideInGroup)
        {
            laidOut.Add(element.AnchoredPosition.X);
            element.AnchoredPosition = element.AnchoredPosition with { X = element.AnchoredPosition.X - slideInOffset };
            if (element.Get<CanvasGroup>() is { } group)
                group.Alpha = 0;
        }
    }

    public void ScoreSlideInAnimation(float slideTime)
    {
        // With 0.1 seconds a slide, the first line moves from 1.75 to 1.85 and each next one
        // starts 0.15 later, so the seventh ends at 2.75. Each line is thus in place before its
        // number starts to count. A time of 0 drops the lead and the gaps as well.
        var (lead, gap) = slideTime == 0 ? (0f, 0f) : (1.75f, 0.05f);
        var sequence = new Sequence().AppendInterval(lead);
        for (var index = 0; index < slideInGroup.Length; index++)
        {
            var element = slideInGroup[index];
            // The first line returns to its own X and the later ones to the second line's, so
            // those must share one resting X. Without an earlier Initialize the list is empty and
            // the target is 0.
            var target = laidOut.ElementAtOrDefault(Math.Min(index, 1));
            if (index > 0)
                _ = sequence.AppendInterval(gap);
            _ = sequence.Append(element.SlideXTo(target, slideTime));
            // Join runs the fade alongside the slide just appended; appending it would delay every
            // later line.
            if (element.Get<CanvasGroup>() is { } group)
                _ = sequence.Join(group.FadeTo(1, slideTime));
        }
        _ = sequence.SetLink(this);
    }
}
