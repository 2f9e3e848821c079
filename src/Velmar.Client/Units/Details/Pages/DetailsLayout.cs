using System.Runtime.CompilerServices;

namespace Velmar.Units;

/// <summary>The pieces that the details screens of an Arv, a pilot and a card lay out alike.</summary>
public static class DetailsLayout
{
    public const float Gap = 12;

    /// <summary>The unit's stars, at the size every details screen shows them.</summary>
    public static RarityPresenter Rarity() => new(starSize: 22);

    /// <summary>The unit at the left of its page: the row of its name, its stars beside its battle type, its picture.</summary>
    public static RectNode Subject(
        RectNode nameRow,
        RarityPresenter rarity,
        out UnitDetailsBattleTypePresenter battleType,
        out Image picture,
        float width,
        [CallerArgumentExpression(nameof(battleType))] string battleTypeName = "",
        [CallerArgumentExpression(nameof(picture))] string pictureName = ""
    ) =>
        Column(
                nameRow.Gap(Gap),
                Row(rarity.Node, Box().Grow(), Embed(out battleType, battleTypeName)).Gap(Gap),
                SpriteImage(out picture, ImageFit.Contain, pictureName).Grow()
            )
            .Gap(Gap)
            .Size(width: width);

    /// <summary>The screen's picture, which the presenter's base fills, over the whole screen.</summary>
    public static RectNode Background(
        Image background,
        [CallerArgumentExpression(nameof(background))] string backgroundName = ""
    ) => Of(background).NamedAfter(backgroundName).Fill();

    /// <summary>The screen's picture, and the unit's own laid faintly over it.</summary>
    public static RectNode Backdrop(
        Image background,
        out Image unitBackground,
        [CallerArgumentExpression(nameof(background))] string backgroundName = "",
        [CallerArgumentExpression(nameof(unitBackground))] string unitBackgroundName = ""
    ) =>
        Box(
                Background(background, backgroundName),
                // Faint enough to read as the screen's light, not as a second copy of the unit behind the values.
                SpriteImage(out unitBackground, ImageFit.Cover, unitBackgroundName)
                    .Fill()
                    .Set<Image>(image => image.Color = new(1, 1, 1, 0.06f))
            )
            .Fill();

    /// <summary>The combat power under its caption.</summary>
    public static RectNode CombatPower(
        out Label combatPower,
        [CallerArgumentExpression(nameof(combatPower))] string name = ""
    ) => Row(CombatPowerCaption(), Line(out combatPower, TextLook.KeyNumber, name)).Gap(Theme.Unit);

    /// <summary>The combat power at the left, and at the right the other figure that the unit is rated by.</summary>
    public static RectNode CombatPower(
        out Label combatPower,
        Wording ratingCaption,
        out Label rating,
        [CallerArgumentExpression(nameof(combatPower))] string name = "",
        [CallerArgumentExpression(nameof(rating))] string ratingName = ""
    ) =>
        Row(
                CombatPowerCaption(),
                Line(out combatPower, TextLook.KeyNumber, name),
                Box().Grow(),
                Line(ratingCaption, TextLook.Caption),
                Line(out rating, TextLook.Strong, ratingName)
            )
            .Gap(Theme.Unit);

    static RectNode CombatPowerCaption() => Line(TextOf<UnitsText>("CombatPower"), TextLook.Caption);

    /// <summary>
    /// The values' panel of a main page, from the top of the page down to the actions, as a deck's cards run down to
    /// theirs: hugging its values, it stopped half way down and left the actions alone under a band of empty scene. Its
    /// columns are <see cref="Spread"/>; what a screen taller than the least gives goes first to the lines of the
    /// unit's stats (<see cref="ReachesActions"/>).
    /// </summary>
    public static RectNode ValuesPanel(RectNode stats, RectNode skills, UnitStatusLinesPresenter lines) =>
        Row(stats, skills)
            .Gap(Gap * 2)
            .Padded(new(Gap * 1.5f, Gap))
            .On(Surface.Hud)
            .HeightBetween(ValuesPanelHeight, float.PositiveInfinity)
            .With(new ReachesActions(stats, lines))
            .Hidden();

    /// <summary>The room between the body's top and the actions on a screen of the canvas's least height.</summary>
    const float ValuesPanelHeight = 750 - Theme.BodyTop - Theme.Margin - Theme.ButtonHeight - Gap;

    /// <summary>
    /// Keeps a values' panel as tall as its room, down to the actions, or taller where its values need it, and lets the
    /// stats' lines take the height that a screen taller than the least adds, up to a roomy line's: shared out between
    /// the groups alone, it stood them apart in bands of a hundred pixels and more, which read as rows missing.
    /// </summary>
    sealed class ReachesActions(RectNode stats, UnitStatusLinesPresenter lines) : RectComponent
    {
        protected override void OnLateUpdate()
        {
            if (Node.Parent is not RectNode { Rect.Height: > 0 and var room })
                return;
            var least = MathF.Max(ValuesPanelHeight, room);
            if (Node.HeightRange.Least != least)
                Node.HeightRange = (least, float.PositiveInfinity);
            var views = lines.StatusLineViewList;
            if (views.Count == 0)
                return;
            // The lines grow out of the bands between the groups, and never by more than the screen adds.
            var (bands, grown) = (0f, 0f);
            foreach (var child in stats.Children)
                if (child is RectNode { Flex: > 0 } band)
                    bands += band.Rect.Height;
            foreach (var view in views)
                grown += view.Node.Rect.Height - UnitStatusLineView.LineHeight;
            var extra = MathF.Max(0, MathF.Min(room - ValuesPanelHeight, bands + grown));
            var height = MathF.Min(
                UnitStatusLineView.RoomyLineHeight,
                UnitStatusLineView.LineHeight + MathF.Floor(extra / views.Count)
            );
            foreach (var view in views)
                if (view.Node.Height != height)
                    view.Node.Height = height;
        }
    }

    /// <summary>
    /// A column of the values' panel: its groups from the top down to the last at the foot, the room that the screen's
    /// height leaves shared out between them, so that neither column ends in a hole.
    /// </summary>
    public static RectNode Spread(params RectNode[] groups) =>
        Column([.. groups.SelectMany((group, index) => index == 0 ? [group] : new[] { Spacer().Grow(), group })])
            .Gap(Gap / 2)
            .Grow();

    /// <summary>The profile page's panel: its text, and the way to the unit's viewer.</summary>
    public static RectNode ProfilePanel(
        RectNode profile,
        out ButtonComponent viewerButton,
        string viewerKey,
        [CallerArgumentExpression(nameof(viewerButton))] string name = ""
    ) =>
        Column(
                Line(TextOf<UnitsText>("Profile"), TextLook.Caption),
                profile,
                Row(Box().Grow(), SmallButton(out viewerButton, TextOf<UnitsText>(viewerKey), name)).Gap(Gap)
            )
            .Gap(Gap)
            .Padded(new(Gap * 2, Gap * 2))
            .On(Surface.Hud)
            .Hidden();

    /// <summary>
    /// The unit at the left; at the right the page shown, its values or its profile, down to the actions at the foot.
    /// </summary>
    public static RectNode Pages(RectNode unit, RectNode valuesPanel, RectNode profilePanel, RectNode actions) =>
        Row(unit, Column(Box(valuesPanel.Along(Anchor.Top), profilePanel.Fill()).Grow(), actions).Gap(Gap).Grow())
            .Gap(Gap * 2)
            .BelowHeader();
}
