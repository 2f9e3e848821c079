using Velmar.Defines;
using Velmar.Scenarios;
using CharacterModel = Velmar.Scenarios.CharacterModel;
using CharacterPresenter = Velmar.Scenarios.CharacterPresenter;
using CommandData = Scenario.Scripts.Commands.CommandData;
using GraphicObjectModel = Velmar.Scenarios.GraphicObjectModel;
using ITextAreaReceiver = Scenario.Scripts.Commands.ITextAreaReceiver;

namespace Velmar.Client.Tests.Scenarios;

public sealed class LayeredCharacterTests : IDisposable
{
    readonly TestGame game = new();
    readonly Picture picture = Picture.Generate("frame", 2, 2, (_, _) => Color.White);
    readonly Sprite[] frames;

    public LayeredCharacterTests() => frames = [.. Enumerable.Range(0, 3).Select(index => Frame($"frame{index}"))];

    public void Dispose()
    {
        picture.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Eyes_rest_for_the_interval_then_fall_from_the_last_frame_back_to_the_first_and_repeat()
    {
        var eyes = Blinking(interval: 2, switchingTime: 0.3f);
        List<(float Time, int Frame)> shown = [];
        var time = 0f;
        for (var step = 0; step < 300; step++)
        {
            game.Step();
            time += TestGame.FrameTime;
            var frame = Array.IndexOf(frames, eyes.ViewSprite.CurrentValue);
            if (shown.Count == 0 || shown[^1].Frame != frame)
                shown.Add((time, frame));
        }

        Assert.Equal([0, 2, 1, 0, 2], shown.Select(change => change.Frame));
        Assert.InRange(shown[1].Time, 1.95f, 2.1f);
        // The cycle of 0.9 s eases in: it holds the last frame most of the time, and reaches rest at its end.
        Assert.InRange(shown[2].Time - shown[1].Time, 0.5f, 0.85f);
        Assert.InRange(shown[3].Time - shown[1].Time, 0.75f, 0.95f);
        Assert.InRange(shown[4].Time - shown[3].Time, 1.95f, 2.15f);
    }

    [Fact]
    public void A_stopped_mouth_finishes_its_cycle_at_rest_and_starts_no_other()
    {
        var mouth = Blinking(interval: 0, switchingTime: 0.15f);
        game.StepSeconds(0.1f);
        Assert.True(mouth.IsAnimation);
        Assert.NotSame(frames[0], mouth.ViewSprite.CurrentValue);

        mouth.Stop();
        game.StepSeconds(1);

        Assert.False(mouth.IsAnimation);
        Assert.Same(frames[0], mouth.ViewSprite.CurrentValue);
    }

    [Fact]
    public void A_new_interval_restarts_a_looping_face_at_rest_and_is_only_kept_by_an_idle_one()
    {
        var eyes = Blinking(interval: 0, switchingTime: 0.3f);
        game.StepSeconds(0.1f);
        eyes.SetInterval(5);
        Assert.Same(frames[0], eyes.ViewSprite.CurrentValue);
        game.StepSeconds(4);
        Assert.Same(frames[0], eyes.ViewSprite.CurrentValue);

        var idle = new FaceAnimationModel();
        idle.SetSprites(frames, Vector2.Zero);
        idle.SetInterval(1);
        Assert.False(idle.IsAnimation);
        Assert.Equal(1, idle.GetInterval());
    }

    [Fact]
    public void Without_frames_a_face_shows_nothing_and_runs_no_cycle_and_a_cleared_one_forgets_its_frames()
    {
        var empty = new FaceAnimationModel();
        empty.SetSprites([], Vector2.Zero);
        empty.Play();
        Assert.Null(empty.ViewSprite.CurrentValue);
        Assert.False(empty.IsAnimation);

        var eyes = Blinking(interval: 0, switchingTime: 0.3f);
        eyes.Clear();
        game.StepSeconds(1);
        Assert.Null(eyes.ViewSprite.CurrentValue);
        Assert.False(eyes.IsAnimation);
    }

    [Fact]
    public void A_layered_character_moves_its_mouth_only_between_the_start_and_end_of_speaking_once_it_has_a_view()
    {
        var character = new CharacterModel(new("2dCharacter", "", new() { ["id"] = "ilse", ["characterId"] = "1001" }));
        Assert.Equal(1001, character.CharacterId);

        character.SpeakStart();
        Assert.False(character.MouthAnimationModel.IsLooping);

        character.IsCreatedPresenter = true;
        character.SpeakStart();
        Assert.True(character.MouthAnimationModel.IsLooping);
        character.SpeakEnd();
        Assert.False(character.MouthAnimationModel.IsLooping);
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            character.UpdateFaceAnimationSpeed((ScenarioDefine.CharacterFaceParts)2, 1, 1)
        );
    }

    [Fact]
    public void A_property_still_moving_keeps_its_way_while_a_later_command_changes_another()
    {
        var (character, view) = OnStage();
        var walk = Drive(character.UpdateSprite(Command(("position", "100,0"), ("duration", "1")), frames[0]));
        game.StepSeconds(0.5f);
        var halfway = view.Node.AnchoredPosition.X;

        Drive(character.UpdateSprite(Command(("position", "-300,0"), ("scale", "0.5")), frames[0]));
        Assert.Equal(0.5f, view.Node.LocalScale.X);
        game.StepSeconds(1);

        Assert.InRange(halfway, 40, 60);
        Assert.Equal(new Vector2(100, 0), view.Node.AnchoredPosition);
        Assert.True(walk.IsDone);
    }

    [Fact]
    public void A_listener_darkens_and_a_colour_change_tints_the_one_picture_that_holds_every_layer()
    {
        var (character, view) = OnStage();
        var image = view.Node.FindInChildren<Image>()!;

        character.SetDarkness(0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), image.Color);
        character.SetDarkness(0);
        Drive(character.UpdateSprite(Command(("color", "#FF0000")), frames[0]));
        game.Step();

        Assert.Equal(Color.Red, image.Color);
        // Body, eyes, mouth and overlay are textures of that one image's material, so the tint reaches them together.
        Assert.True(
            image.Material!.Has("_EyeTex") && image.Material.Has("_FaceTex") && image.Material.Has("_OverlayTex")
        );
        Assert.Single(view.Node.FindAllInChildren<Image>(includeInactive: true));
    }

    [Fact]
    public void What_is_attached_to_the_face_darkens_and_fades_with_the_character()
    {
        var (character, _) = OnStage();
        var mark = new Image { Color = Color.Red };
        var held = new RectNode("mark");
        held.Add(mark);
        character.Attach(held);

        character.SetDarkness(0.5f);
        game.Step();
        Assert.Equal(new Color(0.5f, 0, 0, 1), mark.Material!.GetColor("_Color"));

        // A colour reaches the view with the darkness that is applied again.
        character.SetColor(Color.White.WithAlpha(0.25f));
        character.SetDarkness(0);
        game.Step();
        Assert.Equal(new Color(1, 0, 0, 0.25f), mark.Material!.GetColor("_Color"));
        Assert.Equal(Color.Red, mark.Color);
    }

    [Fact]
    public void A_character_cleared_with_its_scene_blinks_again_when_the_next_one_shows_it()
    {
        var (character, _) = OnStage();
        var face = new CharacterFaceData();
        Assert.True(character.EyeAnimationModel.IsLooping);

        Drive(character.ClearModel());
        Assert.False(character.EyeAnimationModel.IsLooping);
        Drive(character.Initialize(Command(), frames[1], null, face, Vector2.Zero));

        Assert.True(character.EyeAnimationModel.IsLooping);
    }

    [Fact]
    public void On_the_stage_a_layered_speaker_moves_its_mouth_until_its_message_ends_or_another_speaks()
    {
        var receiver = new Receiver();
        var stage = new GraphicObjectModel(receiver, null, new SpeakModel(new ScenarioSettingData()));
        Drive(stage.CreateCharacter(Command(), frames[0], null, new CharacterFaceData(), Vector2.Zero, true));
        var mouth = stage.Find<CharacterModel>("ilse")!.MouthAnimationModel;

        receiver.Start("ilse");
        Assert.True(mouth.IsLooping);
        receiver.End("ilse");
        Assert.False(mouth.IsLooping);

        receiver.Start("ilse");
        receiver.Start("maren");
        Assert.False(mouth.IsLooping);

        stage.CanSpeak = false;
        receiver.Start("ilse");
        Assert.False(mouth.IsLooping);
    }

    /// <summary>A view bound to another character lets go of the first one whole, and starts from its plain colour.</summary>
    [Fact]
    public void A_view_bound_anew_no_longer_hears_the_character_it_showed()
    {
        var (first, view) = OnStage();
        var image = view.Node.FindInChildren<Image>()!;
        first.SetDarkness(1);
        Assert.NotEqual(Color.White, image.Color);

        view.Initialize(new CharacterModel(Command()));
        first.SetDarkness(0.5f);
        first.SetLastSibling();

        Assert.Equal(Color.White, image.Color);
        Assert.Null(first.Presenter);

        // A view bound to a character that is already dark shows it dark at once.
        var listener = new CharacterModel(Command());
        listener.SetDarkness(0.5f);
        view.Initialize(listener);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), image.Color);
    }

    sealed class Receiver : ITextAreaReceiver
    {
        public event Action<string>? OnStartMessage;
        public event Action<string>? OnEndMessage;
        public event Action<string>? OnUpdateName;

        public void Start(string id)
        {
            OnUpdateName?.Invoke(id);
            OnStartMessage?.Invoke(id);
        }

        public void End(string id) => OnEndMessage?.Invoke(id);
    }

    (CharacterModel, CharacterPresenter) OnStage()
    {
        var character = new CharacterModel(Command());
        var view = game.Spawn(new CharacterPresenter());
        view.Initialize(character);
        character.IsCreatedPresenter = true;
        Drive(character.Initialize(Command(), frames[0], null, new CharacterFaceData(), Vector2.Zero));
        game.Step();
        return (character, view);
    }

    static CommandData Command(params (string Key, string Value)[] parameters)
    {
        var values = new OrderedDictionary<string, string> { ["id"] = "ilse" };
        foreach (var (key, value) in parameters)
            values[key] = value;
        return new("2dCharacter", "", values);
    }

    /// <summary>Runs a routine and those it yields, a step each frame, as the script runner does.</summary>
    Driven Drive(System.Collections.IEnumerator? routine)
    {
        var driven = new Driven(routine);
        driven.Step();
        game.Spawn(new Stepper(driven));
        return driven;
    }

    sealed class Driven(System.Collections.IEnumerator? routine)
    {
        readonly Stack<System.Collections.IEnumerator> stack = new(routine is null ? [] : [routine]);

        public bool IsDone => stack.Count == 0;

        public void Step()
        {
            while (stack.TryPeek(out var top))
            {
                if (!top.MoveNext())
                {
                    stack.Pop();
                    continue;
                }
                if (top.Current is System.Collections.IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }
                return;
            }
        }
    }

    sealed class Stepper(Driven driven) : Component
    {
        protected override void OnUpdate() => driven.Step();
    }

    FaceAnimationModel Blinking(float interval, float switchingTime)
    {
        var model = new FaceAnimationModel();
        model.SetSprites(frames, Vector2.Zero);
        model.SetInterval(interval);
        model.SetSwitchingTime(switchingTime);
        model.Play();
        return model;
    }

    Sprite Frame(string name) => new(name, picture, new(0, 0, 2, 2));
}
