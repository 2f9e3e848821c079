using System.Runtime.CompilerServices;
using Velmar.Common;
using Velmar.Lock;
using Velmar.Toggles;

namespace Velmar.Ui;

// Pieces that choose among several. Their members are named "tabs0", "tabs1" and so on, after the field of the group.
public static partial class Kit
{
    /// <summary>Tabs that share its width equally.</summary>
    public static RectNode TabBar(
        out TabListPresenter tabs,
        IEnumerable<Wording> captions,
        [CallerArgumentExpression(nameof(tabs))] string name = ""
    ) => TabGroup(out tabs, Row([.. captions.Select(caption => Tab(caption).Grow())]), name);

    /// <summary>Makes a group of the <see cref="Tab"/>s in a row or column.</summary>
    public static RectNode TabGroup(
        out TabListPresenter tabs,
        RectNode members,
        [CallerArgumentExpression(nameof(tabs))] string name = ""
    ) => members.Gap(Theme.Unit).With(tabs = new(Numbered<TabPresenter>(members, name)));

    /// <summary>A tab shows a padlock while its model is locked.</summary>
    public static RectNode Tab(Wording caption, RectNode? icon = null)
    {
        var tab = Row([
                .. icon is null ? [] : new[] { icon },
                Glyph(Glyphs.Lock, Theme.Dim, 20).Hidden().As(out var padlock),
                Line(out DefinedText label, caption, TextLook.SmallButton),
            ])
            .Gap(Theme.Unit)
            .Padded(new(12, 0))
            .Aligned(Anchor.Center)
            .With(
                new AtlasImage
                {
                    SpriteAtlas = Atlases.Common,
                    Sprite = SpriteTables.Tab.GetBundleData(TabState.Inactive).Sprite,
                    Fit = ImageFit.Sliced,
                }
            )
            .Size(height: Theme.FieldHeight)
            .Pressable(out LockButtonComponent button, KitSounds.Switch)
            .Captioned(label);
        button.LockMark = padlock;
        return tab.With(new TabPresenter { Text = label });
    }

    public static RectNode CheckBox(
        out CheckBoxPresenter checkBox,
        Wording caption,
        [CallerArgumentExpression(nameof(checkBox))] string name = ""
    ) => MarkedLine(out checkBox, SpriteTables.CheckBox, caption).NamedAfter(name);

    /// <summary>Radio buttons that share the width, in as many lines as it takes.</summary>
    public static RectNode RadioButtons(
        out RadioButtonListPresenter radios,
        IReadOnlyList<Wording> captions,
        int? columns = null,
        [CallerArgumentExpression(nameof(radios))] string name = ""
    )
    {
        var view = EvenGrid(
            columns ?? captions.Count,
            captions.Select(caption => MarkedLine(out _, SpriteTables.RadioButton, caption))
        );
        return view.With(radios = new(Numbered<CheckBoxPresenter>(view, name)));
    }

    /// <summary>
    /// The columns of a view's groups of radio buttons: as many for every group as its largest has, so that the groups
    /// stand on one grid and each choice under the one above it.
    /// </summary>
    public static int ChoiceColumns(params IReadOnlyList<Wording>[] groups) => groups.Max(group => group.Count);

    /// <summary>A group of choices under its caption, one of several laid on the grid above.</summary>
    public static RectNode ChoiceGroup(Wording caption, RectNode choices) =>
        Column(Line(caption, TextLook.Caption), choices).Gap(4);

    /// <summary>Chips that light up, for filters and sort keys.</summary>
    public static RectNode ToggleChips(
        out ToggleListPresenter toggles,
        IReadOnlyList<Wording> captions,
        int? columns = null,
        IReadOnlyList<Func<RectNode>?>? marks = null,
        [CallerArgumentExpression(nameof(toggles))] string name = ""
    )
    {
        var view = EvenGrid(
            columns ?? captions.Count,
            captions.Select((caption, index) => ToggleChip(out _, caption, marks?[index]))
        );
        return view.With(toggles = new(Numbered<Toggle>(view, name)));
    }

    /// <summary>A chip that lights up; <paramref name="mark"/>, if given, makes the sign drawn before the caption.</summary>
    public static RectNode ToggleChip(
        out Toggle toggle,
        Wording caption,
        Func<RectNode>? mark = null,
        [CallerArgumentExpression(nameof(toggle))] string name = ""
    )
    {
        var (on, off) = (Face(Surface.Chosen, Theme.Ink), Face(Surface.Chip, Theme.Dim));
        return Box(off, on)
            .Size(160, Theme.SmallestTarget)
            .Touchable()
            .With(out toggle, name)
            .With(new ToggleSwitchObject(toggle, on, off, KitSounds.Switch));

        RectNode Face(ShapeStyle surface, Color color) =>
            Pane(
                    surface,
                    mark is null
                        ? Line(caption, TextLook.SmallButton with { Color = color })
                            .Aligned(Anchor.Center)
                            .Fill(new(12, 0))
                        : Row(mark(), Line(caption, TextLook.SmallButton with { Color = color }))
                            .Gap(8)
                            .Aligned(Anchor.Center)
                )
                .Fill();
    }

    /// <summary>
    /// Shows whether a small button stands for what is on now, as a tool's mode keys and the keys that pick its panel
    /// must: the chosen one wears the chosen chip's plate with a dark caption, the others the small button's own face.
    /// A row of keys that never says which one is on leaves its reader to guess from what happens behind it.
    /// </summary>
    public static void ShowChosen(this Component key, bool isChosen)
    {
        if (key.Node.Get<Shape>() is { } face)
            face.Style = isChosen ? Surface.Chosen : Surface.SmallButton;
        var label = (key as ButtonComponent)?.ButtonText ?? key.Node.FindInChildren<TextGraphic>(includeInactive: true);
        label?.Color = isChosen ? Theme.Ink : TextLook.SmallButton.Color;
        (key as ButtonComponent)?.ResetButton();
    }

    /// <summary>Of keys of which one is on at a time, shows the one at <paramref name="chosen"/> as chosen.</summary>
    public static void ShowChosen(this IReadOnlyList<Component> keys, int chosen)
    {
        foreach (var (index, key) in keys.Index())
            key.ShowChosen(index == chosen);
    }

    /// <summary>A switch with a knob that sits left when off and right when on.</summary>
    public static RectNode SwitchToggle(out Toggle toggle, [CallerArgumentExpression(nameof(toggle))] string name = "")
    {
        // Each face says which it is in the room that its knob leaves, so that a switch that is off never reads as one
        // that has not been drawn in yet.
        var (on, off) = (
            Face(Surface.Frame(Theme.Amber), Theme.Amber, Anchor.Right, -6, "SwitchOn"),
            Face(Surface.Well, Theme.Dim, Anchor.Left, 6, "SwitchOff")
        );
        return Box(off, on)
            .Size(SwitchWidth, Theme.SmallestTarget)
            .Touchable()
            .With(out toggle, name)
            .With(new ToggleSwitchObject(toggle, on, off, KitSounds.Switch) { IsOffPlaySe = true });

        static RectNode Face(ShapeStyle track, Color knob, Vector2 side, float x, string word) =>
            Pane(
                    track,
                    Pane(Surface.Tag(knob)).Size(SwitchKnob, 22).At(side, x),
                    Line(TextOf<CommonText>(word), TextLook.SmallCaption with { Color = knob })
                        .At(side == Anchor.Left ? Anchor.Right : Anchor.Left, side == Anchor.Left ? -10 : 10)
                )
                .Fill(new(0, 5));
    }

    const float SwitchWidth = 80;
    const float SwitchKnob = 28;

    /// <summary>Lines of cells that share the width equally, whatever each holds.</summary>
    public static RectNode EvenGrid(int columns, IEnumerable<RectNode> cells, float gap = Theme.Unit) =>
        Column([
                .. cells
                    .Chunk(columns)
                    .Select(line =>
                        Row([
                                .. line.Select(cell => cell.Grow()),
                                .. Enumerable.Range(0, columns - line.Length).Select(_ => Spacer()),
                            ])
                            .Gap(gap)
                    ),
            ])
            .Gap(gap);

    static RectNode MarkedLine(out CheckBoxPresenter presenter, CheckBoxBundle sprites, Wording caption) =>
        Row(
                AtlasSprite(out var mark, sprites.GetBundleData(CheckBoxState.Inactive).Sprite.Name).Square(32),
                Line(caption).Grow()
            )
            .Gap(12)
            .Size(height: Theme.SmallestTarget)
            .Pressable(out ButtonComponent button, KitSounds.Switch)
            .With(presenter = new(button, mark, sprites));

    static List<T> Numbered<T>(RectNode group, string name)
        where T : Component
    {
        var members = group.NamedAfter(name).FindAllInChildren<T>(includeInactive: true);
        foreach (var (index, member) in members.Index())
            member.Node.Name = $"{group.Name}{index}";
        return members;
    }
}
