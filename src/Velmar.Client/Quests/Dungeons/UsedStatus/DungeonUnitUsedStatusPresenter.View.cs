namespace Velmar.Dungeons;

public sealed partial class DungeonUnitUsedStatusPresenter
{
    public DungeonUnitUsedStatusPresenter()
    {
        Build(
            // In the hangar, as the quest screens that lead here stand: on a bare gradient, its few rows of units
            // stood alone over an empty screen.
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                // Above the key's row, which the screen's key takes at its foot on the right, as on any screen.
                Column(Box(Embed(out dungeonStatusConfirmationPresenter).Fill()).Grow())
                    .BelowHeader(bottom: Theme.Margin + Theme.ButtonHeight + 2 * Theme.Unit),
                NegativeButton(out closeButton, TextOf<CommonText>("Close"))
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            )
        );
        // The foot follows the list's panel, which stops at whole rows, rather than the screen's bottom edge.
        dungeonStatusConfirmationPresenter.Foot(
            Column(
                    // What the greyed icons' tag means, and what frees them again, in lines as wide as the page.
                    Line(TextOf<DungeonText>("UsedMeaning"), TextLook.Quiet)
                        .Aligned(Anchor.Left)
                        .Set<Label>(text =>
                            (text.Fit, text.IsBalanced, text.IsBalancedAtEdge) = (TextFit.Wrap, true, true)
                        ),
                    Row(
                            // The counts are of what the climb may still field, not of what it has used.
                            Line(TextOf<DungeonText>("LeftForTheClimb"), TextLook.Caption),
                            Summary(TextOf<SceneNameText>("ArvList"), out usedArvNow, out usedArvMax),
                            Summary(TextOf<SceneNameText>("CharacterList"), out usedPilotNow, out usedPilotMax),
                            Summary(TextOf<SceneNameText>("ScenecardList"), out usedSceneCardNow, out usedSceneCardMax)
                        )
                        .Gap(2 * Theme.Unit)
                        .As(out var counts)
                )
                .Gap(2 * Theme.Unit)
                // On a plate of its own: straight on the hangar, the rule's grey faded into the lit doorway behind it.
                .Padded(new(2 * Theme.Unit, 12))
                .On(Surface.Hud)
        );
        dungeonStatusConfirmationPresenter.Node.With(new HugsUnits(dungeonStatusConfirmationPresenter, counts));
        // The foot counts every kind at once; the status view's count of the shown kind would only repeat one of them.
        dungeonStatusConfirmationPresenter.HideCounts();
    }

    /// <summary>
    /// Narrows the page to the columns that its units take, or to the row of its counts where that is wider, in the
    /// middle of the screen: the few units of a climb stood in the middle of a panel as wide as the screen, which was
    /// mostly empty. A list that fills a row keeps the whole width.
    /// </summary>
    sealed class HugsUnits(DungeonStatusConfirmationPresenter page, RectNode counts) : RectComponent
    {
        protected override void OnLateUpdate()
        {
            if (Node.Parent is not RectNode { Rect.Width: > 0 and var room })
                return;
            var (cell, gap) = (DungeonUnitIconPresenter.PageCellSize.X, Theme.Unit);
            var inside = room - DungeonStatusConfirmationPresenter.ListInsets;
            var most = Math.Max(1, (int)MathF.Floor((inside + gap) / (cell + gap)));
            var columns = Math.Clamp(page.ShownCount, 1, most);
            var units = columns * (cell + gap) - gap + DungeonStatusConfirmationPresenter.ListInsets;
            var width = MathF.Min(room, MathF.Ceiling(MathF.Max(units, counts.PreferredSize(Axis.Horizontal))));
            var delta = Node.SizeDelta with { X = width - room };
            if (Node.SizeDelta != delta)
                Node.SizeDelta = delta;
        }
    }

    /// <summary>One kind of unit: how many the climb may still field, and out of how many owned.</summary>
    internal static RectNode Summary(Wording kind, out Label now, out Label max) =>
        Row(Line(kind, TextLook.Caption), Line(out now, TextLook.Title), Line(out max, TextLook.Caption))
            .Gap(6)
            .Aligned(Anchor.Center)
            .Padded(new(14, 0))
            .On(Surface.Chip)
            .Size(height: Theme.FieldHeight);
}
