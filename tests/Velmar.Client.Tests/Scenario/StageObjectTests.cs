/*
 * Feeds parsed script lines to the stage model and checks the scene nodes that its views build:
 * parents, positions, sizes, colours, layers and visibility. The constructor binds a
 * GraphicObjectPresenter to the stage before a test creates anything, since the tests read
 * SceneObject and Presenter from the new models straight away. Run takes a routine to its end
 * without stepping the game, while Frames and hand-written loops advance one step a frame where
 * the timing counts. Sprites come from Frame, which cuts them from one shared 2 by 2 picture, so
 * their names tell them apart.
 */
using System.Collections;
using Scenario.Scripts;
using Scenario.Scripts.Commands;
using Velmar.Scenarios;
using CharacterModel = Velmar.Scenarios.CharacterModel;
using CharacterPresenter = Velmar.Scenarios.CharacterPresenter;
using GraphicObjectModel = Velmar.Scenarios.GraphicObjectModel;
using GraphicObjectPresenter = Velmar.Scenarios.GraphicObjectPresenter;
using ITextAreaReceiver = Scenario.Scripts.Commands.ITextAreaReceiver;

namespace Velmar.Client.Tests.Scenarios;

/// <summary>The game's stage objects, driven as the commands drive them, with their views.</summary>
public sealed class StageObjectTests : IDisposable
{
    readonly TestGame game = new();
    readonly Velmar.Engine.Picture picture = Velmar.Engine.Picture.Generate("frame", 2, 2, (_, _) => Color.White);
    /// <summary>
    /// The sound model is null, as nothing here plays a voice, and the receiver raises no messages.
    /// </summary>
    readonly GraphicObjectModel stage = new(new Receiver(), null, new SpeakModel(new ScenarioSettingData()));
    readonly GraphicObjectPresenter view;

    public StageObjectTests()
    {
        view = game.Spawn(new GraphicObjectPresenter());
        view.Initialize(stage);
    }

    public void Dispose()
    {
        picture.Dispose();
        game.Dispose();
    }

    [Theory]
    [InlineData("[2dAttach]", "2dAttach command: be sure to specify ids.")]
    [InlineData("[2dAttach ids=a]", "2dAttach command needs two ids")]
    [InlineData("[2dAttach ids=a,b,c]", "2dAttach command needs two ids")]
    [InlineData("[2dAttach ids=a,x]", "x does not exist")]
    public void Attaching_needs_two_ids_of_objects_on_the_stage(string line, string error)
    {
        // Only "a" is on the stage. The line with a,b,c therefore shows that the count is checked
        // before the ids are looked up, and the line with a,x passes the count and fails on the
        // missing id.
        Run(stage.CreateSprite(Parse("[2d id=a]"), Frame("a")));

        Assert.Equal(error, Assert.Throws<ScenarioException>(() => stage.Attach(Parse(line))).Message);
    }

    [Fact]
    public void A_picture_takes_an_attached_one_to_its_origin_a_character_to_its_face_and_a_background_to_its_root()
    {
        Run(stage.CreateSprite(Parse("[2d id=a position=100,50]"), Frame("a")));
        // The second picture gets a place and scale of its own, so that the zero position and unit
        // scale after attaching prove that both were reset and not merely left at their defaults.
        Run(stage.CreateSprite(Parse("[2d id=b position=-300,20 scale=0.5]"), Frame("b")));
        Run(stage.CreateCharacter(Parse("[2dCharacter id=ilse]"), Frame("body"), null, new(), new(10, 120), false));

        stage.Attach(Parse("[2dAttach ids=a,b]"));
        // The same node is followed through all three attachments; each one moves it from its
        // former parent to the next.
        var b = stage.GetSpriteModel("b")!.SceneObject!;
        Assert.Same(stage.GetSpriteModel("a")!.SceneObject, b.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (b.LocalPosition, b.LocalScale));

        stage.Attach(Parse("[2dAttach ids=ilse,b]"));
        Assert.Same(((CharacterPresenter)stage.Find<CharacterModel>("ilse")!.Presenter!).FaceRoot, b.Parent);

        Run(stage.CreateAnimationBackGround(Parse("[2dAnimationBackground id=sky]"), new RectNode("Sky")));
        stage.Attach(Parse("[2dAttach ids=sky,b]"));
        // A background takes the object one level down, on a child named "root", so the
        // background's own node is the grandparent.
        Assert.Equal("root", b.Parent?.Name);
        Assert.Same(stage.GetSpriteModel("sky")!.SceneObject, b.Parent!.Parent);
    }

    /// <summary>The wipe shows the very picture the character is drawn into, moved so that the face is in the middle.</summary>
    [Fact]
    public void A_wipe_of_a_skeletal_character_shows_its_picture_with_the_face_in_the_middle()
    {
        var skeleton = new Skeleton("Coat", new(Vector2.One, [], [], []), []);
        // With the face at (30, 40) in the picture, moving the picture by (-30, -40) brings that
        // point to the middle of the wipe.
        SkeletonSettingData settings = new() { FacePosition = new(30, 40) };
        Run(
            stage.CreateCharacter(Parse("[2dCharacter id=ilse characterId=1001 costume=01]"), skeleton, settings, false)
        );
        var character = stage.Find<CharacterSkeletonModel>("ilse")!;
        // The character is made transparent and half dark before the wipe is created, so the wipe
        // is built from one that is in no plain state.
        character.SetColor(Color.White.WithAlpha(0));
        character.SetDarkness(0.5f);

        Run(
            stage.CreateCharacterWipe(
                Parse("[2dCharacterWipe id=w characterId=ilse]"),
                new CharacterAssetManager(null!),
                new()
            )
        );

        var face = ((Component)stage.GetSpriteModel("w")!.Presenter!).Node.FindInChildren<RawImage>()!;
        var live = character.ScenarioSkeletonModel.CurrentValue!.RenderTexture!;
        // Sameness of the texture is the point: the wipe shows the live render target, so what is
        // drawn into it appears in both places.
        Assert.Same(live, face.Texture);
        Assert.Equal(
            [new Vector2(live.Width, live.Height), new Vector2(-30, -40)],
            [face.Node.SizeDelta, face.Node.AnchoredPosition],
            (a, b) => Vector2.Distance(a, b) < 1e-3f
        );
        // Making the wipe must leave the character itself active.
        Assert.True(character.IsActive.CurrentValue);
    }

    /// <summary>A darkened wipe darkens as a whole: its face and its frame.</summary>
    [Fact]
    public void A_darkened_wipe_tints_every_picture_it_holds()
    {
        var icons = new LogIconModel();
        // No character "maren" is created, so the wipe has only the icon registered under that id
        // to show.
        icons.AddLogIcon(Frame("face"), "maren");
        Run(
            stage.CreateCharacterWipe(
                Parse("[2dCharacterWipe id=w characterId=maren]"),
                new CharacterAssetManager(null!),
                icons
            )
        );
        var wipe = stage.GetSpriteModel("w")!;

        wipe.SetDarkness(0.5f);
        // Colours are read only after a frame has passed with the new darkness.
        game.Step();

        var view = ((Component)wipe.Presenter!).Node;
        // Hidden and disabled graphics are left out. The tint is read from the material where a
        // graphic has one and from the graphic's own colour otherwise; white at darkness 0.5 gives
        // 0.5 in each colour channel and leaves alpha at 1.
        Assert.All(
            view.FindAllInChildren<Graphic>().Where(graphic => graphic.Enabled && graphic.Node.IsActiveInHierarchy),
            graphic =>
                Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), graphic.Material?.GetColor("_Color") ?? graphic.Color)
        );
    }

    /// <summary>A wipe of a character who is not on the stage shows the backlog icon of its id, at the icon's own size.</summary>
    [Fact]
    public void A_wipe_shows_the_backlog_icon_at_its_own_size()
    {
        var icons = new LogIconModel();
        icons.AddLogIcon(Frame("face"), "maren");

        Run(
            stage.CreateCharacterWipe(
                Parse("[2dCharacterWipe id=w characterId=maren]"),
                new CharacterAssetManager(null!),
                icons
            )
        );

        // The wipe can hold other images, such as its frame, so the face is picked out by its
        // sprite's name, and there must be just one.
        var face = ((Component)stage.GetSpriteModel("w")!.Presenter!)
            .Node.FindAllInChildren<Image>()
            .Single(image => image.Sprite?.Name == "face");
        // The icon is cut 2 by 2 from the shared picture, and its node must take that size rather
        // than one set by the wipe.
        Assert.Equal(new Vector2(2, 2), face.Node.Rect.Size);
    }

    /// <summary>The face icon of a skeletal speaker is its picture, placed and scaled as its icon settings say.</summary>
    [Fact]
    public void A_skeletal_speakers_face_icon_is_its_picture_where_the_icon_settings_put_it()
    {
        var skeleton = new Skeleton("Coat", new(Vector2.One, [], [], []), []);
        // The offset is negated but not scaled: a face at (0, 80) with scale 0.5 puts the picture
        // at (0, -80), not (0, -40).
        SkeletonSettingData settings = new() { IconFacePosition = new(0, 80), IconScale = 0.5f };
        Run(
            stage.CreateCharacter(Parse("[2dCharacter id=ilse characterId=1001 costume=01]"), skeleton, settings, false)
        );
        var window = game.Spawn(new TextAreaFaceIconPresenter());
        var area = new TextAreaFaceIconModel("main", Parse("[textArea id=main]"), false, null, stage);
        window.Initialize(area, isDeformable: false, null);
        // The speaker must be set before UpdateCharacter, which is given no id and so has to find
        // the character through the area.
        area.SetSpeakerId("ilse");

        Run(area.UpdateCharacter(new()));

        var face = window.Node.FindInChildren<RawImage>()!;
        var live = stage.Find<CharacterSkeletonModel>("ilse")!.ScenarioSkeletonModel.CurrentValue!.RenderTexture!;
        Assert.Same(live, face.Texture);
        Assert.Equal(
            [new Vector2(live.Width, live.Height), new Vector2(0, -80), new Vector2(0.5f, 0.5f)],
            [face.Node.SizeDelta, face.Node.AnchoredPosition, new(face.Node.LocalScale.X, face.Node.LocalScale.Y)],
            (a, b) => Vector2.Distance(a, b) < 1e-3f
        );
    }

    [Fact]
    public void A_second_effect_on_an_id_makes_no_second_view_and_only_moves_the_first()
    {
        var made = 0;
        // Counts the views asked for; it is attached before the first line so that both lines are
        // seen.
        stage.OnCreateEffect += _ => made++;

        Run(stage.CreateEffect(Parse("[2dEffect id=ring position=0,60]"), null));
        Run(stage.CreateEffect(Parse("[2dEffect id=ring position=40,-20]"), null));

        Assert.Equal(1, made);
        // The place is that of the second line, so the line was applied to the existing object and
        // not dropped.
        Assert.Equal(new Vector2(40, -20), ((RectNode)stage.GetSpriteModel("ring")!.SceneObject!).AnchoredPosition);
    }

    /// <summary>An effect's group fades with its shows and hides; a colour of the line tints the effect's picture alone.</summary>
    [Fact]
    public void An_effect_s_group_follows_its_fades_and_not_its_colour()
    {
        Run(stage.CreateEffect(Parse("[2dEffect id=ring]"), null));
        var ring = stage.Find<EffectSpriteModel>("ring")!;
        var group = ring.SceneObject!.Get<CanvasGroup>()!;

        // A length of 0 makes the fade end within Run, which lets no game time pass.
        Run(ring.DisplayAnimation(isDisplay: false, 0));
        Assert.Equal(0, group.Alpha);
        Run(ring.DisplayAnimation(isDisplay: true, 0));
        // The colour has alpha 80 in hex, about 0.5. Were it applied to the group, the alpha
        // checked below would be near 0.5 and not 1.
        Run(ring.UpdateSprite(Parse("[2dEffect id=ring color=#FFFFFF80]"), null));

        Assert.Equal(1, group.Alpha);
    }

    /// <summary>
    /// A move keeps its own length: a second line that comes while it runs, with a length of its own, leaves the move
    /// to go on where and as it was headed, and recolours the object over its own length.
    /// </summary>
    [Fact]
    public void A_move_under_way_keeps_its_length_when_another_line_changes_the_object()
    {
        Run(stage.CreateEffect(Parse("[2dEffect id=ring position=0,0]"), null));
        var ring = stage.Find<EffectSpriteModel>("ring")!;
        var node = (RectNode)ring.SceneObject!;
        // The routine is kept and advanced by hand, since the second line has to arrive while it
        // is still under way. One second of the two brings X to about 50.
        var move = ring.UpdateSprite(Parse("[2dEffect id=ring position=100,0 duration=2]"), null)!;
        Frames(move, 1);

        var recolour = ring.UpdateSprite(Parse("[2dEffect id=ring position=-50,0 color=#FF0000 duration=0.5]"), null)!;
        // Read after the second line is taken and before either routine goes on, so a jump to that
        // line's position of -50 would be caught.
        var halfway = node.AnchoredPosition.X;
        for (var frame = 0; frame < 30; frame++, game.Step())
        {
            // Both routines advance once a frame, side by side. The recolouring may end first; its
            // result is not needed, as calling MoveNext on a finished routine only gives false.
            move.MoveNext();
            recolour.MoveNext();
        }

        Assert.InRange(halfway, 45, 55);
        // Thirty frames are about half a second, which adds 25 to the 50 already covered. A move
        // that turned towards -50, or took over the length of 0.5 and arrived at 100, would fall
        // outside the range.
        Assert.InRange(node.AnchoredPosition.X, 70, 80);
    }

    /// <summary>Runs the routine for that long, a step a frame; gives what it is waiting on, or null once it has ended.</summary>
    IEnumerator? Frames(IEnumerator routine, float seconds)
    {
        // Seconds are rounded to whole frames. Only the outer routine is advanced; a nested
        // routine that it yields is not run.
        for (var frame = 0; frame < Maths.RoundToInt(seconds / TestGame.FrameTime); frame++)
        {
            if (!routine.MoveNext())
                return null;
            game.Step();
        }
        return routine;
    }

    /// <summary>An emoticon shows none of its pictures until one is named, and none for a name that it lacks.</summary>
    [Fact]
    public void An_emoticon_shows_the_picture_it_names_and_nothing_for_a_name_it_lacks()
    {
        Run(stage.CreateEmoticon(Parse("[2dEmoticon id=mark emoticon=sweat]"), null));
        var image = stage.GetSpriteModel("mark")!.SceneObject!.FindInChildren<Image>()!;
        // The creating line names "sweat" as well, yet the picture stays off until a change line
        // names it.
        Assert.False(image.Enabled);

        Run(stage.ChangeEmoticon(Parse("[2dEmoticonChange id=mark emoticon=sweat]")));
        Assert.Equal(("sweat", true), (image.Sprite?.Name, image.Enabled));

        Run(stage.ChangeEmoticon(Parse("[2dEmoticonChange id=mark emoticon=grin]")));
        Assert.False(image.Enabled);
        // A name that the emoticon lacks just hides the picture, but a line with no name at all is
        // an error.
        Assert.Equal(
            "2dEmoticonChange command: be sure to specify emoticon.",
            Assert
                .Throws<ScenarioException>(() => Run(stage.ChangeEmoticon(Parse("[2dEmoticonChange id=mark]"))))
                .Message
        );
    }

    /// <summary>The first picture of an emoticon's template is the view's picture, and the mark is shown on it.</summary>
    [Fact]
    public void An_emoticon_whose_template_has_a_picture_shows_the_mark_on_that_picture()
    {
        var template = new RectNode("template");
        var own = new Image();
        // The picture sits on the template's own node, beside the animator that is handed to the
        // stage. The test keeps both references, so it can see that this very image gets the mark.
        template.Add(own);
        var animator = template.Add(new Animator(new AnimatorController(new AnimatorState("Idle"))));
        Run(stage.CreateEmoticon(Parse("[2dEmoticon id=mark]"), animator));

        Run(stage.ChangeEmoticon(Parse("[2dEmoticonChange id=mark emoticon=sweat]")));

        Assert.Equal(("sweat", true), (own.Sprite?.Name, own.Enabled));
        // One enabled image in the whole view means that no second picture was laid over the
        // template's.
        Assert.Single(
            stage.GetSpriteModel("mark")!.SceneObject!.FindAllInChildren<Image>(includeInactive: false),
            image => image.Enabled
        );
    }

    /// <summary>A flat position of the model wins over a deep one; a scale of two or three numbers is deep.</summary>
    [Theory]
    [InlineData("position=10,20", null, 10, 20, 0, 1, 1, 1)]
    [InlineData("position=10,20,30", null, 10, 20, 30, 1, 1, 1)]
    [InlineData("position=10,20", "position=1,2,3", 10, 20, 0, 1, 1, 1)]
    [InlineData("scale=2", null, 0, 0, 0, 2, 2, 1)]
    [InlineData("scale=2,3", null, 0, 0, 0, 2, 3, 1)]
    [InlineData("scale=2,3,4", null, 0, 0, 0, 2, 3, 4)]
    public void Particles_are_placed_and_scaled_in_depth_too(
        string first,
        string? then,
        float x,
        float y,
        float z,
        float scaleX,
        float scaleY,
        float scaleZ
    )
    {
        // Both lines use the same id, so the second one changes the particles made by the first.
        // In the third case the flat 10,20 stays in force although the deep 1,2,3 comes later, and
        // the depth remains 0.
        Run(stage.CreateParticle(Parse($"[particle id=p {first}]"), null, isTwo: true));
        if (then is not null)
            Run(stage.CreateParticle(Parse($"[particle id=p {then}]"), null, isTwo: true));

        var node = stage.GetSpriteModel("p")!.SceneObject!;
        Assert.Equal(
            (new Vector3(x, y, z), new Vector3(scaleX, scaleY, scaleZ)),
            (node.LocalPosition, node.LocalScale)
        );
    }

    [Theory]
    [InlineData(true, "UI")]
    [InlineData(false, "Default")]
    public void A_particles_copy_is_put_on_the_layer_of_where_it_is_drawn(bool isTwo, string layer)
    {
        var particles = new Node("Embers");
        // The child starts on "Stage", which neither case expects, so a layer set on the top node
        // alone would fail.
        particles.AddChild(new Node("Sparks")).Layer = Layers.IndexOf("Stage");
        Run(stage.CreateParticle(Parse("[particle id=p]"), particles.Add(new ParticleSystem(new(1))), isTwo));

        var copy = stage.GetSpriteModel("p")!.SceneObject!;
        Assert.All(copy.Subtree(), node => Assert.Equal(Layers.IndexOf(layer), node.Layer));
        // The three nodes are "Embers", "Sparks" and the one that the view puts above them.
        Assert.Equal(3, copy.Subtree().Count());
    }

    [Fact]
    public void Showing_particles_starts_them_over_and_hiding_them_stops_them()
    {
        // A looping system does not run out by itself, so when it is found stopped at the end,
        // hiding is what stopped it.
        var system = new RectNode().Add(new ParticleSystem(new(3) { Loops = true }));
        Run(stage.CreateParticle(Parse("[particle id=p]"), system, isTwo: true));
        // Created particles stay inactive until a show line.
        Assert.False(system.Node.IsActive);

        Run(stage.Show(Parse("[2dShow id=p]")));
        Assert.True(system.Node.IsActive && system.IsPlaying);

        Run(stage.Hide(Parse("[2dHide id=p]")));
        Assert.False(system.Node.IsActive || system.IsPlaying);
    }

    [Fact]
    public void A_sibling_change_with_first_and_last_puts_the_object_first()
    {
        Run(stage.CreateSprite(Parse("[2d id=a]"), Frame("a")));
        Run(stage.CreateSprite(Parse("[2d id=b]"), Frame("b")));

        Run(stage.ChangeSibling(Parse("[2dSibling id=b sibling=last]")));
        // "b" was created second and is at index 1 already, so "last" leaves it there; "first"
        // then has to move it to 0.
        Assert.Equal(1, stage.GetSpriteModel("b")!.SceneObject!.SiblingIndex);
        Run(stage.ChangeSibling(Parse("[2dSibling id=b sibling=first]")));
        Assert.Equal(0, stage.GetSpriteModel("b")!.SceneObject!.SiblingIndex);
    }

    [Fact]
    public void A_second_mask_line_keeps_the_one_mask_and_changes_whether_its_picture_is_drawn()
    {
        Run(stage.CreateSprite(Parse("[2d id=a]"), Frame("a")));
        var node = stage.GetSpriteModel("a")!.SceneObject!;

        stage.Mask(Parse("[2dMask id=a]"));
        // The second line must reuse the mask of the first; a further mask component would break
        // the Single check below.
        stage.Mask(Parse("[2dMask id=a showMaskGraphic=0]"));

        Assert.Single(node.GetAll<RectMask>());
        // Inactive nodes are searched too, as the sprite has not been shown by any line.
        Assert.False(node.FindInChildren<Image>(includeInactive: true)!.Enabled);
    }

    [Fact]
    public void A_mask_on_an_unknown_id_is_refused()
    {
        Assert.Equal(
            "nobody does not exist",
            Assert.Throws<ScenarioException>(() => stage.Mask(Parse("[2dMask id=nobody]"))).Message
        );
    }

    [Theory]
    [InlineData(2, 2, 2)] // the picture's own shape
    [InlineData(1, 1.5f, 2)] // a smaller stage crops the picture and never shrinks it
    [InlineData(4, 2, 4)] // wider
    [InlineData(2, 3, 3)] // taller
    public void A_background_fills_a_stage_of_any_shape_and_follows_it_when_it_changes(
        float width,
        float height,
        float side
    )
    {
        var root = (RectNode)view.Node;
        // The stage starts at the picture's own size of 2 by 2, so the first check holds the
        // unscaled size against which the change is measured.
        root.SizeDelta = new(2, 2);
        Run(stage.CreateBackGround(Parse("[2dBackground id=sky]"), Frame("sky")));
        var picture = ((RectNode)stage.GetSpriteModel("sky")!.SceneObject!).FindInChildren<Image>()!.Node;
        game.Step();
        Assert.Equal(new Vector2(2, 2), picture.Rect.Size);

        root.SizeDelta = new(width, height);
        game.Step(2);

        // The side is the largest of width, height and the picture's own 2: a stage of 1 by 1.5
        // keeps 2, one of 4 by 2 gives 4, and one of 2 by 3 gives 3. The picture stays square
        // throughout.
        Assert.Equal(new Vector2(side, side), picture.Rect.Size);
    }

    /// <summary>
    /// Takes the first command of the line; the lines used here hold one each.
    /// </summary>
    static CommandData Parse(string line) => new TextParser().Parse(line)[0];

    /// <summary>
    /// Sprites share the picture that Dispose releases, so they are of use only while the test
    /// lives.
    /// </summary>
    Sprite Frame(string name) => new(name, picture, new(0, 0, 2, 2));

    /// <summary>Runs a routine and those it yields to their end, as fast-forwarding does.</summary>
    internal static void Run(IEnumerator? routine)
    {
        Stack<IEnumerator> stack = new(routine is null ? [] : [routine]);
        // The limit counts every MoveNext, nested ones included, and turns an endless routine into
        // a failed test instead of a hang. The game is not stepped, so a routine that waits for
        // game time to pass would run into it.
        for (var steps = 0; stack.TryPeek(out var top); steps++)
        {
            Assert.True(steps < 10_000, "The routine does not end.");
            if (!top.MoveNext())
                stack.Pop();
            else if (top.Current is IEnumerator nested)
                stack.Push(nested);
        }
    }

    /// <summary>No messages are read here.</summary>
    sealed class Receiver : ITextAreaReceiver
    {
        public event Action<string>? OnStartMessage
        {
            // Subscribing is accepted and the handler dropped, which lets the stage attach itself
            // as usual while no message ever reaches it.
            add { }
            remove { }
        }
        public event Action<string>? OnEndMessage
        {
            add { }
            remove { }
        }
        public event Action<string>? OnUpdateName
        {
            add { }
            remove { }
        }
    }
}
