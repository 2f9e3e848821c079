/*
 * Checks how a character's skeleton costumes are stored, shown and released, and how script lines
 * change costume, pose, face, turn and visibility. The tests build a model, bind a presenter to it
 * through Initialize where a view matters, run the routines by hand with Run and read the state
 * that results. The game and one costume model are fields, made anew for each test because xUnit
 * constructs the class once per test. Costume models that a character makes for itself are
 * disposed at the end of the test that made it.
 */
using Velmar.Scenarios;
using Velmar.Skeletons;

namespace Velmar.Client.Tests.Scenarios;

public sealed class ScenarioSkeletonTests : IDisposable
{
    readonly TestGame game = new();
    readonly ScenarioSkeletonModel costumes = new(64, 32);

    public void Dispose()
    {
        costumes.Dispose();
        game.Dispose();
    }

    /// <summary>Each frame of a colour blend first counts its own time, so the first frame already moves.</summary>
    [Fact]
    public void A_colour_blend_counts_each_frame_before_it_colours_it()
    {
        game.Step();
        var image = game.Add(new RectNode("Picture")).Add(new Image());
        // The blend lasts four frame lengths. No game step runs inside the loop below, so each
        // MoveNext counts the same Time.Delta and red goes through 1/4, 2/4, 3/4 and 4/4.
        var blend = CharacterSkeletonPresenter.PlayColorAnimation(image, Color.Black, Color.White, Time.Delta * 4, 0);

        List<float> reds = [];
        while (blend.MoveNext())
            reds.Add(image.Color.R);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], reds, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void A_costume_keeps_its_first_skeleton_and_an_unknown_one_changes_nothing()
    {
        var (first, second) = (Figure(), Figure());
        List<string> announced = [];
        costumes.OnAddSkeletonModel.Subscribe(added => announced.Add(added.Key));

        costumes.AddSkeletonModel("01", first, new());
        // The key is taken already, so this call neither replaces the first skeleton nor announces
        // anything; that is why a single "01" is expected below.
        costumes.AddSkeletonModel("01", second, new());
        costumes.SetCurrentSkeletonModel("01");
        costumes.SetCurrentSkeletonModel("02");

        Assert.Equal(["01"], announced);
        Assert.Same(first, costumes.SkeletonModel.CurrentValue);
        // A skeleton that was not stored has an empty string for its key, not null.
        Assert.Equal(("01", ""), (costumes.GetSkeletonModelKey(first), costumes.GetSkeletonModelKey(second)));
        Assert.False(costumes.ContainsSkeletonModel("02"));
    }

    /// <summary>A stage that is used again binds a new view to a character whose costumes are there already.</summary>
    [Fact]
    public void Every_costume_gets_a_view_of_which_only_the_worn_one_is_on()
    {
        var (worn, spare) = (Figure(), Figure());
        // One costume is added before the view is bound and the other after it, so views must be
        // made both for what is there already and for what is announced later.
        costumes.AddSkeletonModel("01", worn, new() { BasePosition = new(10, 20), BaseScale = 0.5f });
        var view = game.Spawn(new ScenarioSkeletonPresenter { OffsetY = -5 });
        view.Initialize(costumes);
        costumes.AddSkeletonModel("02", spare, new());

        costumes.SetCurrentSkeletonModel("02");
        Assert.Equal((false, true), (Shown("01"), Shown("02")));
        costumes.SetCurrentSkeletonModel("01");
        Assert.Equal((true, false), (Shown("01"), Shown("02")));
        // The base position (10, 20) with the view's offset of -5 gives (10, 15), and the single
        // base scale 0.5 goes to both axes.
        Assert.Equal(
            (new Vector2(10, 15), new Vector2(0.5f, 0.5f)),
            (worn.Position.CurrentValue, worn.Scale.CurrentValue)
        );
        Assert.Same(costumes.RenderTexture, view.Node.FindInChildren<Camera>()!.Target);
    }

    /// <summary>The picture goes with the view that draws into it, whether it is destroyed or bound to another character.</summary>
    [Fact]
    public void A_skeleton_view_releases_the_picture_of_the_character_it_drew()
    {
        var view = game.Spawn(new ScenarioSkeletonPresenter());
        view.Initialize(costumes);
        var other = new ScenarioSkeletonModel(4, 4);
        // The reference is kept because the picture's state is read after its view has moved on to
        // the other model.
        var first = costumes.RenderTexture!;

        view.Initialize(other);
        Assert.True(first.IsDisposed);
        var second = other.RenderTexture!;
        view.Node.Destroy();
        game.Step();

        Assert.True(second.IsDisposed);
    }

    /// <summary>A second appearance in another costume changes into it, in the pose that the line names.</summary>
    [Fact]
    public void A_character_brought_on_again_in_another_costume_wears_it_in_the_lines_pose()
    {
        var character = new CharacterSkeletonModel(Line("01", "102"));
        Run(character.Initialize(Line("01", "102"), Figure("Coat"), new(), new(64, 32)));
        var coat = character.Skeleton!;
        // The body animation is the pose with "_body" after it, so pose 102 plays "102_body".
        Assert.Equal(("01", "102", "102_body"), (character.Costume, character.Pose, coat.AnimationData.Animation));

        // The same character is initialized a second time, now with costume 02. The coat stays
        // stored under its key "01", so the costume model grows and is not replaced.
        Run(character.Initialize(Line("02", "103"), Figure("Suit"), new(), new(64, 32)));

        Assert.NotSame(coat, character.Skeleton);
        Assert.Equal(("02", "103_body"), (character.Costume, character.Skeleton!.AnimationData.Animation));
        Assert.Same(coat, character.ScenarioSkeletonModel.CurrentValue!.GetSkeletonModel("01"));
        character.ScenarioSkeletonModel.CurrentValue!.Dispose();
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData(null)]
    public void A_face_line_changes_the_face_alone_and_never_holds_the_script(string? isASync)
    {
        var character = new CharacterSkeletonModel(Line("01", "102"));
        Run(character.Initialize(Line("01", "102"), Figure("Coat"), new(), new(64, 32)));
        var face = new Scenario.Scripts.Commands.CommandData("face", "", new() { ["id"] = "ilse", ["face"] = "103" });
        // The null case leaves the parameter out altogether, so a missing value is tested beside
        // "0" and "1".
        if (isASync is not null)
            face.Parameters["isASync"] = isASync;

        var routine = character.UpdateFace(face);

        // No routine at all, or one that ends on its first MoveNext, both count as not holding the
        // script.
        Assert.False(routine?.MoveNext() ?? false);
        Assert.Equal(("103", "103"), (character.Face, character.Skeleton!.Face.CurrentValue));
        Assert.Equal("102_body", character.Skeleton.AnimationData.Animation);
        character.ScenarioSkeletonModel.CurrentValue!.Dispose();
    }

    /// <summary>The face points of the settings, seen from the costume's canvas, turned into offsets.</summary>
    [Fact]
    public void The_face_points_of_the_worn_costume_are_offsets_that_centre_the_face()
    {
        var character = new CharacterSkeletonModel(Line("01", "102"));
        // Before Initialize there is no costume to take points from, and both read as zero.
        Assert.Equal((Vector2.Zero, Vector2.Zero), (character.FacePosition, character.IconFacePosition));
        SkeletonSettingData settings = new()
        {
            FacePosition = new(30, 40),
            IconFacePosition = new(5, -6),
            IconScale = 2,
        };
        Run(character.Initialize(Line("01", "102"), Figure("Coat"), settings, new(64, 32)));
        var view = game.Spawn(new ScenarioSkeletonPresenter { OffsetY = -5 });
        view.Node.LocalPosition = new(100, 50, 0);
        view.Initialize(character.ScenarioSkeletonModel.CurrentValue);

        // Each point is negated, which brings it to the centre: (30, 40) gives (-30, -40) and (5,
        // -6) gives (-5, 6). The scale 2 goes to both axes. The view stands at (100, 50) with an
        // offset of -5, and neither may show in the results.
        Assert.Equal(
            [new Vector2(-30, -40), new Vector2(-5, 6), new Vector2(2, 2)],
            [character.FacePosition, character.IconFacePosition, character.IconScale],
            (a, b) => Vector2.Distance(a, b) < 1e-3f
        );
        character.ScenarioSkeletonModel.CurrentValue!.Dispose();
    }

    [Theory]
    // Seen, or the one who speaks, the character is drawn; hidden and darkened it is not, unless it is shown elsewhere.
    // Let go by what showed it elsewhere, a character that is seen goes on being drawn.
    [InlineData(1f, 0.5f, false, true)]
    [InlineData(0f, 0.5f, false, false)]
    [InlineData(0f, 0f, false, true)]
    [InlineData(0f, 0.5f, true, true)]
    public void A_skeletal_character_is_drawn_while_it_is_seen_speaks_or_is_shown_elsewhere(
        float alpha,
        float darkness,
        bool isForced,
        bool isActive
    )
    {
        game.Step();
        var character = new CharacterSkeletonModel(Line("01", "102"));
        Run(character.Initialize(Line("01", "102"), Figure("Coat"), new(), new(64, 32)));
        character.SetColor(Color.White.WithAlpha(alpha));
        character.SetDarkness(darkness);
        character.SetIsForceSkeletonActive(isForced);
        game.Step();
        Assert.Equal(isActive, character.IsActive.CurrentValue);

        // Forcing wins over alpha and darkness in every row, whatever the state was before.
        character.SetIsForceSkeletonActive(true);
        Assert.True(character.IsActive.CurrentValue);
        character.SetIsForceSkeletonActive(false);
        // With the force gone the plain rule is left: drawn when alpha is above 0 or darkness is
        // 0. The row that began forced, with alpha 0 and darkness 0.5, therefore ends inactive.
        Assert.Equal(alpha > 0 || darkness <= 0, character.IsActive.CurrentValue);
        character.ScenarioSkeletonModel.CurrentValue!.Dispose();
    }

    [Fact]
    public void A_skeletal_character_turns_like_any_picture_and_stays_on_while_hidden_to_go_on_drawing()
    {
        var character = new CharacterSkeletonModel(Line("01", "102"));
        var view = game.Spawn(new CharacterSkeletonPresenter());
        view.Initialize(character);
        var turn = Line("01", "102");
        // The line still names its character and costume but no pose, and gains a rotation in
        // degrees, which lands on the Z angle of the view's root.
        turn.Parameters.Remove("pose");
        turn.Parameters["rotation"] = "90";

        Run(character.UpdateSprite(turn, null));
        Run(character.DisplayAnimation(isDisplay: false, 0));

        Assert.Equal(90, view.Root.LocalEulerAngles.Z, 3);
        Assert.Equal((0f, true), (character.Color!.Value.A, view.Node.IsActive));
    }

    /// <summary>A view bound to another character no longer hears the first one.</summary>
    [Fact]
    public void A_skeletal_view_bound_anew_no_longer_hears_the_character_it_showed()
    {
        var first = new CharacterSkeletonModel(Line("01", "102"));
        var view = game.Spawn(new CharacterSkeletonPresenter());
        view.Initialize(first);
        view.Initialize(new CharacterSkeletonModel(Line("01", "102")));
        var held = new RectNode("mark");
        // Attaching goes through the bound view. One that still listened to the first character
        // would give this node a parent.
        first.Attach(held);

        Assert.Null(first.Presenter);
        Assert.Null(held.Parent);
    }

    /// <summary>
    /// Builds a character line in which only costume and pose vary. Every call makes a new
    /// parameter dictionary, so a test can change its own line without touching another.
    /// </summary>
    static Scenario.Scripts.Commands.CommandData Line(string costume, string pose) =>
        new(
            "2dCharacter",
            "",
            new()
            {
                ["id"] = "ilse",
                ["characterId"] = "1001",
                ["costume"] = costume,
                ["pose"] = pose,
            }
        );

    /// <summary>
    /// Builds a skeleton that knows the body animations of poses 101, 102 and 103 and no others, so
    /// lines in these tests have to keep to those poses.
    /// </summary>
    static Skeleton Figure(string name) =>
        new(
            name,
            new(
                Vector2.One,
                [],
                [],
                [.. new[] { "101_body", "102_body", "103_body" }.Select(each => new SkeletonAnimation(each, 1))]
            ),
            []
        );

    /// <summary>
    /// Runs a routine to its end without a frame between its steps, finishing each nested routine
    /// it yields before going on; null counts as finished. No game step happens here, so a routine
    /// that waits for the game to change something would keep this looping for ever.
    /// </summary>
    static void Run(System.Collections.IEnumerator? routine)
    {
        while (routine?.MoveNext() == true)
            if (routine.Current is System.Collections.IEnumerator nested)
                Run(nested);
    }

    /// <summary>
    /// Needs a stored key and a bound view: without either, the null-forgiving operators let a null
    /// reference exception through.
    /// </summary>
    bool Shown(string key) => costumes.GetSkeletonData(key)!.SkeletonPresenter!.Node.IsActive;

    /// <summary>
    /// The asset manager is null, so this skeleton serves only where it is compared, placed or
    /// scaled and loads nothing.
    /// </summary>
    static SkeletonModel Figure() => new((Stowmere.IAssetManager)null!);
}
