using Velmar.Quests.Tops;
using Velmar.Ui;

namespace Velmar.ContentBuilder.Backdrops;

/// <summary>
/// The picture of the quest top's button that is drawn rather than photographed: the main quest's road across the
/// first episode's map. The others are shots of machines.
/// </summary>
sealed class QuestTopPictures : IRecipe
{
    public static readonly string PathFormat = QuestContentPresenter.PicturePathFormat;

    /// <summary>Tall enough for the button at 4:3 and wide enough for it at 21:9; the stages keep to the middle, which
    /// every shape shows, and stand where they stood on the map of 600 x 1000 that a 16:9 button shows.</summary>
    static readonly Vector2 roadSize = QuestContentPresenter.RoadSize;

    static readonly Vector2 roadMiddle = (roadSize - new Vector2(600, 1000)) / 2;

    public IEnumerable<Step> Plan(Sources sources) =>
        [
            Step.Of(
                string.Format(PathFormat, "main"),
                "main",
                _ => Paint("main", roadSize, PaintRoad, QuestContentPresenter.RoadScale)
            ),
        ];

    static IEnumerable<Asset> Paint(string name, Vector2 size, Action<Easel> draw, float density = 1)
    {
        var path = string.Format(PathFormat, name);
        var picture = Art.Paint(path, size, density, canvas => draw(new(canvas)));
        using (picture.Texture)
            return [Asset.Sprite(path, picture)];
    }

    /// <summary>Stages strung along the road, as on the map itself: the first one open, the last a boss.</summary>
    static void PaintRoad(Easel easel)
    {
        var (size, seed) = (roadSize, 7);
        easel.Block(0, 0, size.X, size.Y, Color.FromRgb(0x141C28), Color.FromRgb(0x1B2432));
        EpisodeMaps.DrawTerrain(easel, size, Color.FromRgb(0x1B2432), Color.FromRgb(0x5C6E86), seed, plateaus: 22);

        Vector2[] stops =
        [
            .. new Vector2[] { new(230, 600), new(350, 524), new(244, 446), new(356, 368), new(456, 290) }.Select(
                stop => stop + roadMiddle
            ),
        ];
        Vector2[] bends = [new Vector2(300, 1060) + roadMiddle, .. stops, new Vector2(560, -60) + roadMiddle];
        var road = Enumerable
            .Range(0, bends.Length - 1)
            .SelectMany(bend => Enumerable.Range(0, 16).Select(step => Bend(bends, bend, step / 16f)))
            .Append(bends[^1])
            .ToArray();
        easel.Line(Theme.Ink.WithAlpha(0.6f), 40, road);
        easel.Line(Theme.Amber.WithAlpha(0.16f), 30, road);
        easel.Line(Theme.Amber.WithAlpha(0.55f), 6, road);
        easel.Line(Theme.Cyan.WithAlpha(0.5f), 2.5f, stops);
        foreach (var (index, at) in stops.Index())
        {
            var (isBoss, isOpen) = (index == stops.Length - 1, index == 0);
            var ring = isBoss ? Theme.Red : Theme.Cyan;
            easel.Glow(ring.WithAlpha(isOpen || isBoss ? 0.5f : 0.2f), at, 90);
            easel.Fill(Theme.Ink.WithAlpha(0.8f), Easel.Round(at, 40));
            easel.Line(ring.WithAlpha(isOpen ? 1 : 0.7f), 3, Easel.Round(at, 40));
            var half = 22f;
            easel.Fill(
                Color.FromRgb(0x1A212B),
                Theme.Ink,
                at + new Vector2(-half, -half + 7),
                at + new Vector2(-half + 7, -half),
                at + new Vector2(half, -half),
                at + new Vector2(half, half - 7),
                at + new Vector2(half - 7, half),
                at + new Vector2(-half, half)
            );
            if (isBoss)
                easel.Fill(Theme.Red, at + new Vector2(0, -12), at + new Vector2(12, 8), at + new Vector2(-12, 8));
            else
                easel.Fill(
                    isOpen ? Theme.Amber : Color.FromRgb(0x46546A),
                    at + new Vector2(-6, -11),
                    at + new Vector2(-6, 11),
                    at + new Vector2(-3, 11),
                    at + new Vector2(-3, 1),
                    at + new Vector2(10, -5)
                );
        }
        easel.Block(0, 0, size.X, 200 + roadMiddle.Y, Theme.Ink.WithAlpha(0.6f), Theme.Ink.WithAlpha(0));
    }

    /// <summary>A point of the smooth curve through all the bends, between one bend and the next.</summary>
    static Vector2 Bend(Vector2[] bends, int from, float share)
    {
        var (before, start, end, after) = (
            bends[Math.Max(from - 1, 0)],
            bends[from],
            bends[from + 1],
            bends[Math.Min(from + 2, bends.Length - 1)]
        );
        var (t, t2, t3) = (share, share * share, share * share * share);
        return 0.5f
            * (
                2 * start
                + (end - before) * t
                + (2 * before - 5 * start + 4 * end - after) * t2
                + (3 * start - before - 3 * end + after) * t3
            );
    }
}
