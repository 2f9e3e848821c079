/*
 * Checks that particle effects are repeatable, stop as they should and are drawn in the right
 * place. Effects are spawned into a test game and either stepped frame by frame or simulated in
 * one jump, then compared by count, position or captured pixels. The fountain serves the tests of
 * timing and seeds, while single particles of one colour serve those of drawing.
 */
namespace Velmar.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    /// <summary>
    /// Lifetimes of 0.3 to 0.9 s at 40 particles a second keep about 40 × 0.6 = 24 alive, with the
    /// burst of ten on top for part of each loop.
    /// </summary>
    static readonly Emitter fountain = new()
    {
        Rate = 40,
        Bursts = [new(10, Time: 0.25f)],
        Lifetime = (0.3f, 0.9f),
        Speed = (5, 9),
        Drag = 2,
        Gravity = new(0, -9, 0),
        SizeOverLife = new((0, 1), (1, 3, Ease.OutCubic)),
    };

    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_stored_effect_jumped_to_a_time_looks_as_the_played_one_does()
    {
        var effect = new ParticleEffect(1, fountain) { Loops = true };
        var played = game.Spawn(new ParticleSystem(effect));
        game.Step(151);
        var stored = AssetKinds.Decode(
            new("Fountain", AssetKinds.Effect, EffectTemplate.Encode(effect, EffectForm.World))
        );
        var jumped = ((Template)stored).Instantiate().Require<ParticleSystem>();
        // The same seed is what makes the two systems comparable; without it their random speeds
        // and lifetimes would differ.
        jumped.Seed = played.Seed;
        jumped.Simulate(151 * TestGame.FrameTime, restart: true);

        Assert.InRange(played.ParticleCount, 20, 50);
        Assert.All(
            ParticlesOf(played).Zip(ParticlesOf(jumped)),
            pair => Assert.True((pair.First.Position - pair.Second.Position).Length() < 1e-3f)
        );
        // Zip stops at the shorter sequence, so the counts have to be compared as well.
        Assert.Equal(played.ParticleCount, jumped.ParticleCount);

        // Sorted by size and then by x, so that the order in which the particles are stored
        // doesn't matter.
        static IEnumerable<Particle> ParticlesOf(ParticleSystem system) =>
            Enumerable
                .Range(0, system.ParticleCount)
                .Select(index => system.Streams[0][index])
                .OrderBy(each => each.Size)
                .ThenBy(each => each.Position.X);
    }

    [Fact]
    public void An_effect_with_its_own_seed_plays_from_it_and_draws_nothing_from_the_game()
    {
        var system = game.Spawn(new ParticleSystem(new(1, fountain) { Loops = true, Seed = 77 }));
        game.StepSeconds(0.5f);
        system.Stop(clear: true);
        Chance.Seed(5);
        // The first number that a generator seeded with 5 gives. If playing the effect drew even
        // one from the game's source, the last assertion would get a later number.
        var next = new Random(5).Next();

        system.Play();
        game.StepSeconds(0.5f);

        Assert.Equal(77, system.Seed);
        Assert.True(system.ParticleCount > 0);
        Assert.Equal(next, Chance.Source.Next());
    }

    [Fact]
    public void Stopping_reaches_children_and_lets_their_particles_die()
    {
        var parent = game.Spawn(new ParticleSystem(new(1, fountain) { Loops = true }));
        var child = parent.Node.AddChild(new Node()).Add(new ParticleSystem(new(1, fountain) { Loops = true }));
        game.StepSeconds(1.5f);
        parent.Stop();
        game.Step();
        // A stopped system still counts as playing while particles live. One more second exceeds
        // the longest lifetime of 0.9 s, so by then the child must be empty and no longer playing.
        Assert.True(child is { IsPlaying: true, ParticleCount: > 0 });
        game.StepSeconds(1);
        Assert.True(child is { IsPlaying: false, ParticleCount: 0 });
    }

    [Fact]
    public void A_frame_effect_moves_only_by_its_step()
    {
        // It doesn't play on enable, so nothing appears before Start. At a Step of 0.5 the five
        // particles are still there after 110 steps and gone 20 steps later.
        var burst = new ParticleEffect(0.1f, new Emitter { Bursts = [new(5)] }) { PlaysOnEnable = false };
        var effect = game.Spawn(new FrameEffect(burst) { Step = 0.5f });
        game.Step();
        Assert.Equal(0, effect.ParticleCount);
        effect.Start();
        game.Step(110);
        Assert.Equal(5, effect.ParticleCount);
        game.Step(20);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void On_a_canvas_a_particle_is_drawn_in_its_place_and_colour()
    {
        var dot = new Emitter
        {
            Shape = ParticleShape.Shard,
            Bursts = [new(1)],
            Size = 40,
            Offset = new(100, 50, 0),
            Colors = Color.Cyan,
        };
        game.Show(Box().With(new ParticleSystem(new(1, dot))));
        using var picture = Screen.Capture();
        // The box's centre lies at (667, 375), so the offset puts the particle at (767, 425). The
        // black pixel at 325 is its mirror image, which would be coloured if y ran downwards.
        Assert.Equal((Color.Cyan, Color.Black), (picture[767, 425], picture[767, 325]));
    }

    [Fact]
    public void In_the_world_a_particle_faces_the_camera_and_takes_its_nodes_scale()
    {
        var camera = game.Spawn(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = 375,
                ClearColor = Color.Black,
            }
        );
        (camera.Node.Position, camera.Node.EulerAngles) = (new(-50, 0, 0), new(0, 90, 0));
        var dot = new Emitter
        {
            Shape = ParticleShape.Shard,
            Bursts = [new(1)],
            Size = 20,
            Offset = new(0, 25, 0),
            Colors = Color.Cyan,
        };
        // The scale of 4 turns the offset of 25 into 100, hence y 475, and the size of 20 into 80.
        // The half width is then 40, so 30 from the centre is inside and 45 outside.
        game.Spawn(new ParticleSystem(new(1, dot))).Node.LocalScale = new(4);
        game.Step();
        using var picture = Screen.Capture();
        Assert.Equal((Color.Cyan, Color.Black), (picture[667 + 30, 475], picture[667 + 45, 475]));
    }

    [Fact]
    public void Emitters_drawn_in_one_picture_each_keep_their_own_particles()
    {
        var camera = game.Spawn(
            new Camera
            {
                IsOrthographic = true,
                OrthographicSize = 375,
                ClearColor = Color.Black,
            }
        );
        (camera.Node.Position, camera.Node.EulerAngles) = (new(-50, 0, 0), new(0, 90, 0));
        // The two emitters differ only in height and colour, so mixed-up particles would show as a
        // wrong colour at 475 or 275. The middle between them must stay black.
        Emitter Dot(float height, Color color) =>
            new()
            {
                Shape = ParticleShape.Shard,
                Bursts = [new(1)],
                Size = 20,
                Offset = new(0, height, 0),
                Colors = color,
            };
        game.Spawn(new ParticleSystem(new(1, Dot(100, Color.Cyan))));
        game.Spawn(new ParticleSystem(new(1, Dot(-100, Color.Yellow))));
        game.Step();
        using var picture = Screen.Capture();
        Assert.Equal(
            (Color.Cyan, Color.Yellow, Color.Black),
            (picture[667, 475], picture[667, 275], picture[667, 375])
        );
    }
}
