/*
 * Holds the gauge looks by enemy kind and two components that animate numbers.
 * BattleGaugeTypeBundle is a plain lookup over a fixed list, while SlideNumberPerformer counts a
 * figure towards its target and PlayerStatusPresenter raises a percentage character by character.
 * The two performers return tasks that finish with their animation, and their text fields must be
 * assigned before use.
 */
using System.Globalization;

namespace Velmar.Battles;

/// <summary>The looks of the three kinds of HP gauge: plain enemies, bosses and strong bosses.</summary>
public sealed class BattleGaugeTypeBundle(IReadOnlyList<BattleGaugeTypeBundleData> data)
{
    public static readonly BattleGaugeTypeBundle Default = new([
        new(
            EBattleGaugeType.Normal,
            "select_target_black",
            Glyphs.Diamond,
            "enemy_icon",
            "timeline_enemy_number_bg_black",
            HudSprites.NormalGauge
        ),
        new(
            EBattleGaugeType.Boss,
            "select_target_black",
            Glyphs.Star,
            "enemy_icon",
            "timeline_enemy_number_bg_black",
            HudSprites.BossGauge
        ),
        new(
            EBattleGaugeType.BossStrong,
            "select_target_black",
            Glyphs.Star,
            "enemy_icon",
            "timeline_enemy_number_bg_black",
            HudSprites.BossGauge
        ),
    ]);

    /// <summary>The first entry of the type, or none.</summary>
    public BattleGaugeTypeBundleData? GetBundleData(EBattleGaugeType type) =>
        data.FirstOrDefault(entry => entry.Type == type);
}

public sealed record BattleGaugeTypeBundleData(
    EBattleGaugeType Type,
    string TargetUnitLabel,
    Contour BossIcon,
    string PositionLabel,
    string TimelinePositionLabel,
    ShapeStyle Gauge
);

/// <summary>A number that counts from one value to another, frame by frame.</summary>
public sealed class SlideNumberPerformer : Component
{
    public TextGraphic numberText = null!;

    public void SetNumber(int number) => numberText.Text = Formats.Count(number);

    /// <summary>
    /// Counts at a constant rate: 100 to 40 over 0.5 s is -120 per second, so a frame of 0.1 s goes
    /// from 100 to 88. A duration of zero or less, or equal ends, skips straight to the final
    /// figure and avoids a division by zero.
    /// </summary>
    public async Task SlideText(int from, int to, float duration)
    {
        numberText.Text = Formats.Count(from);
        if (duration > 0 && from != to)
        {
            var step = (to - from) / duration;
            var current = (float)from;
            while (from < to ? current < to : current > to)
            {
                current += Time.Delta * step;
                numberText.Text = Formats.Count((int)MathF.Round(current));
                await Wait.NextFrame(DestroyToken);
            }
        }
        // Frame steps seldom land exactly on the target, so the exact value is written last.
        numberText.Text = Formats.Count(to);
    }
}

/// <summary>A percentage whose characters rise into place one after another.</summary>
public sealed class PlayerStatusPresenter : Component
{
    public TextGraphic[] counts = [];
    public float preWait = 0.5f;
    public float yOffset = 10;
    public float duration = 0.2f;
    public float delay = 0.05f;
    float basePositionY;
    bool hasBase;

    public void Refresh()
    {
        foreach (var label in counts)
            label.Text = "";
    }

    public void SetAmount(float fraction)
    {
        // Clears the other labels first, since the whole percentage goes into the first one and
        // characters left from Perform would stand beside it.
        Refresh();
        if (counts.Length > 0)
            counts[0].Text = string.Format(CultureInfo.InvariantCulture, "{0:P0}", fraction);
    }

    public async Task Perform(float fraction)
    {
        // The resting height is taken once, before the first offset is applied. Reading it on a
        // later run could catch a label still raised and shift the resting place.
        if (!hasBase && counts.Length > 0)
            (basePositionY, hasBase) = (((RectNode)counts[0].Node).AnchoredPosition.Y, true);
        var text = fraction.ToString("P0", CultureInfo.InvariantCulture);
        var sequence = new Sequence().AppendInterval(preWait);
        // One label per character; text beyond the number of labels is not shown. With the default
        // fields the first character starts at 0.5 s, the second at 0.7 and the third at 0.9.
        for (var d = 0; d < text.Length && d < counts.Length; d++)
        {
            var label = counts[d];
            var node = (RectNode)label.Node;
            node.IsActive = true;
            label.Color = label.Color.WithAlpha(0);
            // Each label carries the full text with only its own character opaque, so the
            // characters keep the spacing of the whole string without being placed one by one.
            label.Text = $"<alpha=#00>{text[..d]}<alpha=#ff>{text[d]}<alpha=#00>{text[(d + 1)..]}";
            node.AnchoredPosition = node.AnchoredPosition with { Y = basePositionY + yOffset };
            // Each character starts where the sequence so far ends: the gap to the next is the longer of its rise and
            // the stagger step times its index.
            _ = sequence
                .AppendInterval(delay * d)
                .Join(label.FadeTo(1, duration))
                .Join(node.SlideYTo(basePositionY, duration));
        }
        // Hides labels a shorter text doesn't need; the loop above activates them again when a
        // longer one comes.
        for (var d = text.Length; d < counts.Length; d++)
            counts[d].Node.IsActive = false;
        await sequence.SetLink(this);
    }
}
