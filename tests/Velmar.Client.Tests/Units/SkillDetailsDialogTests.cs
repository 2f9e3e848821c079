/*
 * Opens the skill dialogs on the test canvas and reads back the labels, pictures and scroll
 * position that they show. Most tests build arguments from master data or worn series, run the
 * dialog's opening, let it settle and then collect the shown lines through Lines. Others set up a
 * single view or model directly, without a dialog.
 */
using Velmar.Client.Tests.Ui;
using Velmar.Dialogs;
using Velmar.ScenecardEquipment;
using Velmar.Units;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Client.Tests.Units;

public sealed class SkillDetailsDialogTests : OverlayTest
{
    // The level counts up within a series and starts again at 1 with the next; every line keeps its skill's own name,
    // even one that the series shares.
    [Fact]
    public void A_set_effect_line_is_titled_by_its_level_in_its_series_and_named_by_its_skill()
    {
        // The expected levels below rely on series 1 having exactly three tiers: indexes 0 to 2
        // give levels 1 to 3, and index 3 gives 3 - 2 = 1 for the first tier of series 2.
        var tiers = WornSeries.TiersOf(1).Concat(WornSeries.TiersOf(2)).ToArray();
        var args = SetEffectSkillDetailsDialogArgs.Create(
            tiers[0].Skill.Name!,
            [.. tiers.Select(tier => (tier.Skill, tier.ActivateQuantity, tier.SeriesId))]
        );

        game.Run(SetEffectSkillDetailsDialogPresenter.Create(new(args)));
        Settle();

        var lines = Canvas.ShownNodes().SelectMany(node => node.GetAll<SkillDetailsLineView>()).ToArray();
        Assert.Equal(
            [.. tiers.Select((tier, index) => (Level(index < 3 ? index + 1 : index - 2), tier.Skill.Name))],
            lines.Select(line => (Text(line, "titleText"), Text(line, "skillNameText")))
        );

        static string Level(int level) => string.Format(GetText<UnitsText>(UnitsText.SetEffectSkillLevelFormat), level);

        static string? Text(SkillDetailsLineView line, string name) =>
            line.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == name).Text;
    }

    // The older dialog is a shell that nothing fills: what its model holds is not shown.
    [Fact]
    public void The_older_skill_dialog_shows_only_its_shell_and_an_effect_line_is_as_large_as_its_texts()
    {
        var dialog = new SkillDetailDialogModel(1);
        // The text is added before the dialog is created, so an empty result cannot be blamed on a
        // model filled too late.
        dialog.DetailTextModels.Add(new(1, "Deals damage."));
        game.Run(SkillDetailDialogPresenter.Create(dialog));
        Settle();
        Assert.Empty(Canvas.ShownNodes().SelectMany(node => node.GetAll<SkillDetailTextPresenter>()));

        var line = new SkillDetailTextPresenter();
        game.Show(line.Node);
        var heights = new List<float>();
        var model = new SkillDetailTextModel(2, "Raises attack for three turns.");
        // The subscription comes before Initialize and Run so that the size report is caught;
        // Assert.Single below also fails if the height is reported more than once.
        model.Resize.Subscribe(heights.Add);
        line.Initialize(model);
        line.Run();
        game.Step();
        var (title, body, size) = (Text("title"), Text("body"), ((RectNode)line.Node).Rect);

        // The line is as wide as title and body side by side, and as high as the body alone; the
        // reported height must match that same body height.
        Assert.Equal(
            (title.PreferredWidth + body.PreferredWidth, body.PreferredHeight, body.PreferredHeight),
            (size.Width, size.Height, Assert.Single(heights))
        );

        Label Text(string name) => line.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == name);
    }

    [Fact]
    public void A_set_effect_list_stays_at_its_top_while_the_dialog_opens_and_scrolls_once_it_has()
    {
        // Four series give enough lines to overflow the list, which the MaxOffset check below
        // confirms; without overflow both offsets would be 0 and the test would prove nothing.
        var tiers = Enumerable.Range(1, 4).SelectMany(WornSeries.TiersOf).ToArray();
        var args = SetEffectSkillDetailsDialogArgs.Create(
            tiers[0].Skill.Name!,
            [.. tiers.Select(tier => (tier.Skill, tier.ActivateQuantity, tier.SeriesId))]
        );
        // The opening is kept and not yet run to its end, so the frames can be stepped by hand
        // while it is still under way.
        var opening = SetEffectSkillDetailsDialogPresenter.Create(new(args));
        ScrollArea? list = null;
        // Steps until the scroll area first appears, which catches the dialog in mid-opening. The
        // limit of 200 frames keeps a dialog that never shows a list from hanging the test.
        for (var frame = 0; frame < 200 && list is null; frame++)
        {
            game.Step();
            list = Canvas.ShownNodes().SelectMany(node => node.GetAll<ScrollArea>()).FirstOrDefault();
        }
        game.Step();
        Assert.True(list!.MaxOffset > 0);

        // An attempt to scroll during the opening must be undone by the next frame, so the offset
        // read after the step is 0.
        list.Offset = list.MaxOffset;
        game.Step();
        var whileOpening = list.Offset;
        // Finishes the opening, after which the same assignment has to hold.
        game.Run(opening);
        Settle();
        list.Offset = list.MaxOffset;
        game.Step();

        Assert.Equal((0, list.MaxOffset), (whileOpening, list.Offset));
    }

    [Fact]
    public void A_characteristic_dialog_skips_empty_skills_and_adds_lines_again_for_new_arguments()
    {
        var skill = new PassiveSkillParameterFactory().Create(
            Database.DatabaseManager.Instance.PassiveSkillMasterTable.All.First().PassiveSkillId,
            1,
            0
        );
        // The empty skill carries number 1 and the real one number 2. The title "Skill 2"
        // therefore shows that the number comes from the arguments and not from the position among
        // the shown lines.
        var args = CharacteristicSkillDetailsDialogArgs.Create(
            "ARVCharacteristicSkillDetails",
            "Skill {0}",
            [(new PassiveSkillParameter(null, 0), 1), (skill, 2)]
        );
        var dialog = new SkillDetailsDialogModel();
        game.Run(CharacteristicSkillDetailsDialogPresenter.Create(dialog));
        // The data arrives after the dialog has opened, so the lines must be built in response to
        // SetData.
        dialog.SetData(args);
        Settle();
        // Lines returns a finished array, so this snapshot is unaffected by the second SetData and
        // can serve as the start of the later expectation.
        var once = Lines();
        // The copy differs in its title format alone. Its line is added below the first one, which
        // stays, giving "Skill 2" followed by "Again 2".
        dialog.SetData(args with { TitleTextFormat = "Again {0}" });
        Settle();

        var level = $"Lv.{skill.SkillLevel}/{skill.MaxSkillLevel}";
        Assert.Equal([("Skill 2", level, skill.Name)], once);
        Assert.Equal([.. once, ("Again 2", level, skill.Name)], Lines());
    }

    [Fact]
    public void A_frame_dialog_without_a_frame_hides_its_picture_and_still_shows_the_skill()
    {
        var skill = new PassiveSkillParameterFactory().Create(
            Database.DatabaseManager.Instance.PassiveSkillMasterTable.All.First().PassiveSkillId,
            1,
            0
        );

        // Frame id 0 stands for no frame: the picture node must be hidden, while the skill passed
        // beside it still fills its line.
        game.Run(FrameDetailDialogPresenter.Create(new(FrameDetailDialogArgs.Create(0, skill))));
        Settle();

        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Name == "frameImage");
        Assert.Equal([(GetText<UnitsText>(UnitsText.FrameCharacteristicSkill), "", skill.Name)], Lines());
    }

    [Fact]
    public void A_frame_dialog_shows_the_frame_s_picture_and_its_skill_and_no_more()
    {
        var frame = Database.DatabaseManager.Instance.ArvFrameMasterTable.All.First();
        var skill = new PassiveSkillParameterFactory().Create(frame.PassiveSkillId, 1, 0);

        game.Run(FrameDetailDialogPresenter.Create(new(FrameDetailDialogArgs.Create(frame.FrameId, skill))));
        Settle();

        Assert.Contains(Canvas.ShownNodes(), node => node.Name == "frameImage");
        // The frame's name must not appear among the shown texts, although the frame is known and
        // its picture is shown.
        Assert.DoesNotContain(GetText<ArvFrameNameText>(frame.FrameNameKey), Texts);
        Assert.Equal([(GetText<UnitsText>(UnitsText.FrameCharacteristicSkill), "", skill.Name)], Lines());
    }

    // The frame badge opens the dialog first and gives it the frame's skill after.
    [Fact]
    public void The_frame_badge_opens_the_frame_dialog_with_the_frame_s_skill()
    {
        var frame = Database.DatabaseManager.Instance.ArvFrameMasterTable.All.First();
        var badge = new ArvFrameModel();
        // Prepare gives the badge its frame, from which ShowDialog later takes the picture and the
        // skill, so it has to come first.
        badge.Prepare(frame.FrameId);

        badge.ShowDialog();
        Settle();

        Assert.Contains(Canvas.ShownNodes(), node => node.Name == "frameImage");
        // The badge is handed no skill here, so the expected name is built separately from the
        // frame's own PassiveSkillId at level 1.
        Assert.Equal(
            [
                (
                    GetText<UnitsText>(UnitsText.FrameCharacteristicSkill),
                    "",
                    new PassiveSkillParameterFactory().Create(frame.PassiveSkillId, 1, 0).Name
                ),
            ],
            Lines()
        );
    }

    // Both the glass and the frame's icon open the dialog, once for each tap.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_the_frame_badge_s_glass_or_icon_opens_one_frame_dialog(bool onGlass)
    {
        var (badge, view) = (new ArvFrameModel(), new ArvFramePresenter());
        badge.Prepare(Database.DatabaseManager.Instance.ArvFrameMasterTable.All.First().FrameId);
        game.Show(view.Node);
        view.Initialize(badge);
        view.Run();
        var buttons = view.Node.FindAllInChildren<ButtonComponent>().ToArray();

        // The buttons are told apart by their order in the node tree: the last is the glass, the
        // first the icon. Adding or reordering buttons in the badge changes what is tapped here.
        game.Tap((onGlass ? buttons[^1] : buttons[0]).Node);
        Settle();

        // Assert.Single fails both when the tap opens nothing and when it opens two dialogs.
        Assert.Single(Canvas.ShownNodes(), node => node.Name == "frameImage");
    }

    /// <summary>
    /// Numbers 1 to 3 map to A to C; 0 and 4 lie just outside that range and must give no letter
    /// rather than a neighbouring character or an exception.
    /// </summary>
    [Theory]
    [InlineData(1, "A")]
    [InlineData(3, "C")]
    [InlineData(0, "")]
    [InlineData(4, "")]
    public void An_effect_line_is_lettered_A_to_C(int number, string letter) =>
        Assert.EndsWith(
            $"{GetText<CommonText>(CommonText.Skill)}{GetText<CommonText>(CommonText.Effect)}{letter}:",
            new SkillDetailTextModel(number, "").EffectNum
        );

    /// <summary>
    /// Reads title, additional info and skill name from the shown lines in node order. The result
    /// is built at once, so it reflects the canvas at the time of the call; call it after Settle.
    /// </summary>
    static (string?, string?, string?)[] Lines() =>
        [
            .. Canvas
                .ShownNodes()
                .SelectMany(node => node.GetAll<SkillDetailsLineView>())
                .Select(line =>
                    (Text(line, "titleText"), Text(line, "additionalInfoText"), Text(line, "skillNameText"))
                ),
        ];

    /// <summary>
    /// Single throws if the line has no label of that name or more than one, so a renamed label
    /// fails the test instead of passing as null.
    /// </summary>
    static string? Text(SkillDetailsLineView line, string name) =>
        line.Node.FindAllInChildren<Label>().Single(label => label.Node.Name == name).Text;
}
