/*
 * Covers the small pieces that show text, pictures and motion: rich text and keyed labels, badges,
 * the typewriter, value rows, colour and material effects, and transform animations, with a few
 * helpers such as node search and shuffling. Each test stands alone. Those that need a live node
 * show or spawn it in the game and then step the clock, because layout, typing and animation move
 * on only as game time passes. Others call a converter or a search directly and compare the
 * result.
 */
using Velmar.Extensions;
using Velmar.Ui;
using static Velmar.Engine.ViewLanguage;
using static Velmar.Ui.Kit;

namespace Velmar.Client.Tests.Ui.Widgets;

public sealed class DisplayTests : IDisposable
{
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The colour given has channels of 1.2, -0.1 and 0.5, which are held to the range from 0 to 1
    /// and written as FF, 00 and 80. A count beyond the text's length takes in the whole text, and
    /// a size of 0 leaves the size tag out. With a count of 0 the text comes back with its own tags
    /// in place, and null gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("<b>Yes</b>", 1, 0, "<color=#FF0080>Y</color>es")]
    [InlineData("OK", 5, 30, "<color=#FF0080><size=30>OK</size></color>")]
    [InlineData("OK", 1, 30, "<color=#FF0080><size=30>O</size></color>K")]
    [InlineData("Go", 1, 30, "<color=#FF0080><size=30>G</size></color>o")]
    [InlineData("10 draws", 1, 30, "<color=#FF0080><size=30>1</size></color>0 draws")]
    [InlineData("<b>Yes</b>", 0, 30, "<b>Yes</b>")]
    [InlineData(null, 1, 30, "")]
    public void A_head_letter_replaces_the_other_tags(string? text, int count, int size, string expected) =>
        Assert.Equal(expected, RichTextTagConverter.Execute(text, count, size, new(1.2f, -0.1f, 0.5f)));

    [Fact]
    public void A_keyed_label_fills_itself_and_is_empty_for_a_missing_key()
    {
        game.Show(
            CaptionButton(
                ButtonLook.Negative,
                out ButtonComponent _,
                out var label,
                TextOf<Defines.ExternalTextLoader.CommonText>("Close")
            )
        );
        // The grey and the size 30 of the first letter come from the button's negative look, as
        // nothing here sets them.
        Assert.Equal("<color=#ABABAB><size=30>C</size></color>lose", label.Text);
        // A key that is missing from a known text type only empties the label; no error is logged.
        label.SetFromKey("NoSuchKey");
        Assert.Equal("", label.Text);
        Assert.Empty(game.TakeErrors());

        // An unknown text type, unlike an unknown key, throws. The key is stored before the lookup
        // fails, so the label then holds the new key beside its old, empty text.
        label.TypeName = "NoSuchText";
        Assert.Throws<KeyNotFoundException>(() => label.SetFromKey("Close"));
        Assert.Equal(("Close", ""), (label.Key, label.Text));
    }

    /// <summary>
    /// The line length is 10. In the second row the mark is the tenth character, so the break goes
    /// before the 8 and the two move down together. In the third the mark is only the ninth
    /// character, and in the first the tenth is no mark, so both stay whole.
    /// </summary>
    [Theory]
    [InlineData("0123456789", "0123456789")]
    [InlineData("012345678\u3002", "01234567\n8\u3002")]
    [InlineData("01234567\u3002", "01234567\u3002")]
    public void A_closing_mark_takes_the_character_before_it_to_the_next_line(string text, string expected)
    {
        var newLine = new FinalCharacterNewLine(10, '\u3002');
        Assert.Equal(expected, newLine.Convert(text));
        Assert.Null(newLine.Convert(null));
    }

    [Fact]
    public void Small_pieces_pick_the_first_entry_fill_what_they_have_and_lay_out_in_reverse()
    {
        var collection = new ArvEffectCollection(
            new("Flame", () => new Node()),
            [new("Rook", new()), new("Rook2", new())]
        );
        // "Rook2_model" fits both entries, and the earlier one wins although "Rook2" is the closer
        // match; the order of the list therefore matters.
        Assert.Equal("Rook", collection.GetEntryByName("Rook2_model")?.ArvName);
        Assert.Null(collection.GetEntryByName("Bishop"));

        var labels = new[]
        {
            new Label { Text = "a" },
            new Label { Text = "b" },
        };
        var texts = new MultiTextPresenter(labels);
        game.Show(Of(labels[0]), Of(labels[1]), Of(texts));
        // One text for two labels: the first is filled and the second keeps the "b" that it had.
        texts.Initialize(new("one"));
        texts.Run();
        Assert.Equal(["one", "b"], labels.Select(label => label.Text));

        RectNode[] children = [Box().Square(10), Box().Square(10), Box().Square(10)];
        game.Show(Of(new Velmar.Common.ReverseHorizontalLayoutGroup()).Holding(children).Fill());
        game.Step();
        // Sorts the children by X and lists their original indices, so 2, 1, 0 means that the last
        // child stands leftmost.
        Assert.Equal(
            [2, 1, 0],
            children.Select(child => child.Position.X).Index().OrderBy(x => x.Item).Select(x => x.Index)
        );
    }

    /// <summary>
    /// 99 is the highest count written in full, and 100 becomes "99+". A count below 0 hides the
    /// badge, yet its label still gets the text.
    /// </summary>
    [Theory]
    [InlineData(3, true, "3")]
    [InlineData(99, true, "99")]
    [InlineData(100, true, "99+")]
    [InlineData(-1, false, "-1")]
    public void A_count_badge_shows_while_its_count_is_above_0(int count, bool isShown, string text)
    {
        var (model, badge) = (new CountBadgeModel(0), new CountBadgePresenter());
        game.Show(Box(badge.Node));
        badge.Initialize(model);
        badge.Run();
        // The model starts at 0, so the badge must be hidden before any count is set.
        Assert.False(badge.Node.IsActive);
        model.SetBadgeCount(count);
        Assert.Equal((isShown, isShown), (model.IsActive.CurrentValue, badge.Node.IsActive));
        Assert.Equal(text, badge.Node.FindInChildren<Label>()!.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_gacha_badge_reads_the_first_new_gacha_record(int number, bool isNew)
    {
        // The present box record has a count of 5, so a badge that looked at the wrong type would
        // wrongly come out as new in the first row.
        Velmar.Apis.Users.UserBadge[] badges =
        [
            new((int)BadgeType.PresentBox, 5, 0),
            new((int)BadgeType.NewPulvo, number, 0),
        ];
        Assert.Equal(isNew, PulvoBadge.FromUserBadges(badges).IsNew);
        // With only the present box record left, or with no list at all, the badge is not new;
        // neither case throws.
        Assert.False(PulvoBadge.FromUserBadges(badges[..1]).IsNew);
        Assert.False(PulvoBadge.FromUserBadges(null).IsNew);
    }

    [Fact]
    public void The_typewriter_skips_tags_and_completes_once()
    {
        game.Show(Line(out Label label).With(out TextViewController typewriter));
        var completions = 0;
        typewriter.OnComplete.Subscribe(_ => completions++);
        typewriter.Begin("<color=red>ab</color>cdef");
        // Characters come out about a tenth of a second apart, so 0.35 seconds shows three. The
        // tag takes no time: "abc" is out, not the first three characters of the markup.
        game.StepSeconds(0.35f);
        // The whole text is laid out once; typing only draws more of it.
        Assert.Equal(("<color=red>ab</color>cdef", 3), (label.Text, label.VisibleCount));
        // Completing early shows everything by setting the count to int.MaxValue. The further
        // second would let a second completion through if typing were still going on.
        typewriter.Complete();
        game.StepSeconds(1);
        Assert.Equal(("abcdef", int.MaxValue, 1), (label.ShownText, label.VisibleCount, completions));
    }

    [Fact]
    public void The_typewriter_reports_the_line_it_types()
    {
        game.Show(
            Paragraph(out Label label, TextLook.Body)
                .Aligned(Anchor.TopLeft)
                .Size(400, 200)
                .With(out TextViewController typewriter)
        );
        var newLines = 0;
        typewriter.OnNewLine.Subscribe(_ => newLines++);
        typewriter.Begin("ab\ncd");
        // Nothing is drawn yet, as before: no new line until the first character.
        Assert.Equal((0f, 0), (typewriter.TypedDepth, newLines));
        // Long enough for one character, which opens the first line and counts as a new line.
        game.StepSeconds(0.15f);
        var first = typewriter.TypedDepth;
        Assert.True(first > 0);
        Assert.Equal(1, newLines);
        game.StepSeconds(0.3f);
        Assert.True(typewriter.TypedDepth > first);
        Assert.Equal(2, newLines);
        // By now the second line has been reached, and its full height counts as soon as it has a
        // character, so the depth equals that of the whole text.
        Assert.Equal(label.PreferredHeight, typewriter.TypedDepth, 0.5f);
        // Beginning again clears what was drawn, which is a change of height too.
        typewriter.Begin();
        Assert.Equal((0f, 3), (typewriter.TypedDepth, newLines));
    }

    [Fact]
    public void A_plate_row_shows_its_after_value_only_while_it_differs_and_a_band_row_always_does()
    {
        game.Show(
            Column(
                BeforeAfterRow(TextOf<Defines.ExternalTextLoader.CommonText>("Close"), out var before, out var after),
                ChangeRow(Box(), out Label bandBefore, out Label bandAfter, out Shape _)
            )
        );
        // The plate row closes up round what it shows; the band shows both values whatever they read, in their columns.
        var bandRow = bandBefore.Node.Parent!;
        (int, int, bool) Shown() =>
            (
                after.Node.Parent!.Children.Count(node => node.IsActive),
                bandRow.Children.Count(node => node.IsActive),
                bandAfter.Node.IsActive
            );
        (before.Text, after.Text, bandBefore.Text, bandAfter.Text) = ("3,799", "3,799", "Lv 2", "Lv 2");
        game.Step();
        // The plate row has two active children while its values agree and four once they differ,
        // so a second child comes and goes with the after value. The band keeps five throughout.
        Assert.Equal((2, 5, true), Shown());
        // Kept to show that the band's before value does not move when the other values change.
        var alone = bandBefore.Node.ScreenRect.Right;
        (after.Text, bandAfter.Text) = ("4,100", "Lv 3");
        game.Step();
        Assert.Equal((4, 5, true), Shown());
        Assert.Equal(alone, bandBefore.Node.ScreenRect.Right, 0.5f);
        // What the presenter hides for reasons of its own, the row leaves hidden.
        after.Node.IsActive = false;
        game.Step();
        // One fewer than four: the after value stays hidden although it differs, and the row does
        // not turn it back on.
        Assert.Equal((3, 5, true), Shown());
    }

    [Fact]
    public void Darkening_spares_rich_labels_and_is_undone()
    {
        var (picture, rich, controller) = (
            new Image { TakesTouches = true },
            new RichLabel(),
            new GraphicColorController()
        );
        game.Show(Box(Of(picture), Of(rich)).With(controller));
        controller.SetControl(false);
        // False means darkened: the picture turns grey and stops taking touches, while the rich
        // label keeps its white.
        Assert.Equal((Color.Gray, false, Color.White), (picture.Color, picture.TakesTouches, rich.Color));
        controller.SetControl(true);
        Assert.Equal((Color.White, true), (picture.Color, picture.TakesTouches));
    }

    [Fact]
    public void A_material_tint_outlasts_a_change_of_the_graphics_own_colour()
    {
        var own = InterfaceShaders.Material("Tint");
        var (picture, framed, controller) = (
            new Image(),
            new Image { Material = own },
            new GraphicColorMaterialController()
        );
        game.Show(Box(Of(picture), Of(framed)).With(controller));
        // The tint is set before the pictures turn red, so any red in a material below was picked
        // up afterwards.
        controller.SetColor(Color.Gray);
        (picture.Color, framed.Color) = (Color.Red, Color.Red);
        game.Step();
        // The material holds the tint times the graphic's own colour: grey's 0.5 times red's 1,
        // with green and blue at 0.
        Assert.Equal(new(0.5f, 0, 0), picture.Material!.GetColor("_Color"));
        // A graphic that came with a material of its own is tinted when the tint is set, but its colour is not followed.
        Assert.Equal(Color.Gray, own.GetColor("_Color"));
        // Only a tint that changes recolours it.
        controller.SetColor(Color.Gray);
        Assert.Equal(Color.Gray, own.GetColor("_Color"));
        controller.SetColor(Color.White);
        // White times the red that the picture has by now: a changed tint reads the graphic's
        // colour afresh.
        Assert.Equal(Color.Red, own.GetColor("_Color"));
        controller.Destroy();
        game.Step();
        // The material in use for the tint goes with the controller, whereas one that the picture
        // brought along stays in place.
        Assert.Null(picture.Material);
        Assert.Same(own, framed.Material);
    }

    [Fact]
    public void Only_the_glow_and_glitch_effects_complain_of_a_node_with_nothing_to_draw_into()
    {
        // Neither effect of this pair logs an error when its node has no picture; each of the pair
        // below logs one.
        foreach (var effect in new Component[] { new SpriteGradationDissolveController(), new SpriteMaskController() })
            game.Spawn(effect);
        game.Step();
        Assert.Empty(game.TakeErrors());
        foreach (var effect in new Component[] { new SpriteColorGrowController(), new SpriteGlitchEffectController() })
            game.Spawn(effect);
        game.Step();
        Assert.Equal(2, game.TakeErrors().Length);
    }

    /// <summary>A new tint goes into the material that the picture has now, which may not be the one it had when shown.</summary>
    [Fact]
    public void A_glow_tint_reaches_a_material_given_to_the_picture_since()
    {
        var (first, second) = (InterfaceShaders.Material("ColorGlow"), InterfaceShaders.Material("ColorGlow"));
        var picture = new Image { Material = first };
        var glow = new SpriteColorGrowController();
        game.Show(Of(picture).With(glow));

        // The material is replaced after the effect was shown, so an effect that held on to the
        // first one would tint the wrong material.
        picture.Material = second;
        glow.SetTint(Color.Red);

        Assert.Equal(Color.Red, second.GetColor("_Color"));
    }

    [Fact]
    public void A_dissolve_leaves_a_shared_material_alone()
    {
        var shared = InterfaceShaders.Material("GradationDissolve");
        var picture = new Image { Material = shared };
        game.Show(Of(picture).With(new SpriteGradationDissolveController { DissolevePosition = -0.75f }));
        // The picture must by now have a material of its own: the value set on the effect shows
        // there, and the shared one still reads 0.
        Assert.Equal(
            (-0.75f, 0),
            (picture.Material.GetFloat("_DissolevePosition"), shared.GetFloat("_DissolevePosition"))
        );
    }

    /// <summary>The dissolve and the mask take their own copy once, keep it when shown again, and it goes with them.</summary>
    [Theory]
    [InlineData("GradationDissolve")]
    [InlineData("TextureMask")]
    public void A_copying_effect_keeps_one_copy_that_goes_with_it(string shader)
    {
        var shared = InterfaceShaders.Material(shader);
        var picture = new Image { Material = shared };
        Component effect =
            shader == "TextureMask" ? new SpriteMaskController() : new SpriteGradationDissolveController();
        game.Show(Of(picture).With(effect));
        var (node, copy) = (picture.Node, picture.Material);
        Assert.NotSame(shared, copy);

        // A step follows each change, so that the effect goes through being hidden and shown
        // again; a second copy made at that point would fail the comparison below.
        node.IsActive = false;
        game.Step();
        node.IsActive = true;
        game.Step();
        Assert.Same(copy, picture.Material);

        effect.Destroy();
        game.Step();
        // The picture is left without a material; the shared one that it came with is not put
        // back.
        Assert.Null(picture.Material);
    }

    /// <summary>
    /// One round takes 2 seconds and the test runs for 3. A looping animation is then halfway
    /// through its second round, at 5 of 10, while the other has stopped at its end value.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 10)]
    public void A_clocked_animation_loops_or_holds_its_end(bool loops, float expected)
    {
        var mover = game.Spawn(
            new TransformAnimation
            {
                PositionAnimation = new()
                {
                    Enable = true,
                    EndValue = new(10),
                    IsLoop = loops,
                    UnitTime = 2,
                    AnimationCurve = Curve.Linear(),
                },
            }
        );
        game.StepSeconds(3);
        Assert.Equal(expected, mover.Node.LocalPosition.X, 0.1);
        // The entries left as they are stay off, and keep the node's own turn and size.
        Assert.Equal((Vector3.Zero, Vector3.One), (mover.Node.LocalEulerAngles, mover.Node.LocalScale));
    }

    [Fact]
    public void A_transform_animation_keeps_to_its_own_clock()
    {
        // Freezes the clock that can be set for common animations. The mover must still get
        // halfway, to 5, after 1 of its 2 seconds.
        CommonAnimation.GetTimeDelegateFunction = () => 0;
        try
        {
            var entry = new TransformAnimation.AnimationData
            {
                Enable = true,
                EndValue = new(10),
                UnitTime = 2,
            };
            var mover = game.Spawn(new TransformAnimation { PositionAnimation = entry });
            game.StepSeconds(1);
            Assert.Equal(5, mover.Node.LocalPosition.X, 0.2);
        }
        finally
        {
            // The delegate is static, so if it were left set it would carry over into later tests,
            // even after a failed assertion here.
            CommonAnimation.GetTimeDelegateFunction = null;
        }
    }

    /// <summary>
    /// The tree is Root with Arm and Frame below it, and UpperBody below Arm. "Body|Frame" finds
    /// Frame because its level is searched before UpperBody's. Slashes part the steps of a path,
    /// each sought below the one before, and empty steps are passed over; "Frame/Body" fails since
    /// Frame has no children. A pattern may match any part of a name unless it is anchored.
    /// </summary>
    [Theory]
    [InlineData("", "Root")]
    [InlineData("Body|Frame", "Root/Frame")]
    [InlineData("/Arm//Body", "Root/Arm/UpperBody")]
    [InlineData("Frame/Body", null)]
    [InlineData("^Arm$|Fr.me", "Root/Arm")]
    [InlineData("r.*Bod", "Root/Arm/UpperBody")]
    [InlineData("^Upper", "Root/Arm/UpperBody")]
    [InlineData("Body$", "Root/Arm/UpperBody")]
    [InlineData("Upper$", null)]
    [InlineData("^Body", null)]
    [InlineData("^Ar$", null)]
    [InlineData("^Frame$", "Root/Frame")]
    public void DeepFind_goes_breadth_first_by_pattern(string search, string? path) =>
        Assert.Equal(
            path,
            Box(Box(Box().Named("UpperBody")).Named("Arm"), Box().Named("Frame")).Named("Root").DeepFind(search)?.Path
        );

    [Fact]
    public void A_shuffle_follows_the_seed()
    {
        // The shuffle runs afresh each time the sequence is read, so seeding after this line still
        // counts, and reading twice without a new seed gives two different orders.
        var shuffled = Enumerable.Range(0, 20).Shuffle();
        Chance.Seed(5);
        var first = shuffled.ToArray();
        Assert.NotEqual(first, shuffled.ToArray());
        Chance.Seed(5);
        Assert.Equal(first, shuffled.ToArray());
    }
}
