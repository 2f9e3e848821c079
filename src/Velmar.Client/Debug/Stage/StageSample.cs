using ShaderLib.Cameras;
using ShaderLib.Graphic;
using ShaderLib.ShadowMapping;
using Stowmere;

namespace Velmar.Debugging;

/// <summary>Eight machines sparring on a battlefield, with shadows, sparks and bloom, under a canvas that names them.</summary>
sealed class StageSample(IAssetManager assets)
{
    /// <summary>How far over a machine's head, in the world, the tag that names it stands.</summary>
    const float OverHead = 6;

    /// <summary>Past this depth a machine stands in the back rank of its side.</summary>
    public const float BackRank = 20;

    // Each side spreads across its half of a view a little wider than a battle's, so that every machine shows whole:
    // a back-rank machine stands between two of the front rank rather than behind one, the heavy ones stand at the
    // ends, and the outermost still leave room at the edges for the numbers over them. Kestrel and Raider stand out
    // of each other's reach, so that their blows fall short of the other's blade rather than meet it.
    static readonly Fighter[] fighters =
    [
        new(10101, 3, new(-11, 0, -10), 48),
        new(10201, 5, new(-40, 0, -2), 58),
        new(10401, 4, new(-37, 0, 34), 70),
        new(10102, 2, new(-92, 0, 42), 74),
        new(20101, 3, new(26, 0, 5), 232),
        new(20201, 5, new(100, 0, 62), 240),
        new(20501, 3, new(50, 0, 12), 212),
        new(20302, 6, new(50, 0, 40), 226),
    ];

    static readonly ParticleEffect sparks = new(
        0.2f,
        new Emitter
        {
            Shape = ParticleShape.Spark,
            Area = EmitterArea.Ball,
            Bursts = [new(36)],
            Lifetime = (0.3f, 0.7f),
            Speed = (20, 60),
            Drag = 4,
            Size = 0.7f,
            Stretch = 0.08f,
            Colors = Theme.Amber,
        },
        new Emitter
        {
            Shape = ParticleShape.Star,
            Bursts = [new(1)],
            Lifetime = 0.3f,
            Size = 14,
            Colors = Theme.Plate,
        }
    )
    {
        PlaysOnEnable = false,
    };

    static readonly ParticleEffect dust = new(
        1,
        new Emitter
        {
            Area = EmitterArea.Ball,
            Extent = new(60, 20, 50),
            Rate = 16,
            Lifetime = (3, 5),
            Speed = 1,
            Size = (0.3f, 0.6f),
            Colors = Theme.Plate,
        }
    )
    {
        Loops = true,
        IsPrewarmed = true,
    };

    readonly List<Node> machines = [];
    Camera camera = null!;

    public Node Root { get; private set; } = null!;

    /// <summary>Four a side, the player's first.</summary>
    public IReadOnlyList<Node> Machines => machines;

    /// <param name="dress">Adds to the stage, and returns a panel to show in place of the names.</param>
    /// <param name="overPanel">
    /// Whether that panel stands along the foot of the screen: the camera then looks down a little more, so that the
    /// front rank's feet stand clear above it.
    /// </param>
    /// <param name="heading">A title and a line of what is shown, at the top left as a tool's are.</param>
    /// <param name="overlook">
    /// Whether the camera stands high over the lineup, looking down on it, so that the ground around it shows as much
    /// as the machines.
    /// </param>
    public async Task Show(
        string name,
        int stageId,
        Func<StageSample, Task<RectNode>>? dress,
        bool overPanel = false,
        (string Title, string Summary)? heading = null,
        bool overlook = false
    )
    {
        var stage = Root = (await Load<Template>($"3D/Backgrounds/{stageId:D4}/stage_{stageId:D4}")).Build();
        var scene = Scenes.Load(name, stage);
        GraphicsDevice.AntiAliasing = 2;
        foreach (var (index, fighter) in fighters.Index())
            await Place(fighter, stage, rest: 0.2f + 0.23f * index);
        stage.AddChild(new Node("Dust") { LocalPosition = new(0, 14, 0) }).Add(new ParticleSystem(dust));

        var lens = stage.AddChild(
            overlook
                ? new Node("Camera") { LocalPosition = new(0, 50, -80), LocalEulerAngles = new(17, 0, 0) }
                : new Node("Camera")
                {
                    LocalPosition = new(0, 23, -74),
                    LocalEulerAngles = new(overPanel ? 10 : 6, 0, 0),
                }
        );
        camera = lens.Add(
            new Camera
            {
                FieldOfView = 54,
                NearClip = 2,
                FarClip = 2000,
                ClearColor = Color.Black,
            }
        );
        lens.Add(new HeldWidthView());
        lens.Add(
            new PostProcessPlayerTransparent(lens.Add(new BloomController { SoftThreshold = 0.12f, Intensity = 1 }))
        );
        var shadows = stage.Add(
            new ShadowMapController
            {
                LightAngle = null,
                ShadowThreshold = 0.8f,
                ResolutionType = ResolutionType.High,
            }
        );
        shadows.SetMainLight(stage.FindInChildren<Light>()!);

        var panel = dress is null ? Names() : await dress(this);
        scene.Add(Box(panel, heading is { } words ? Heading(words) : Box()).With(new Canvas()).Named("Sample"));
        shadows.Initialize();
    }

    static RectNode Heading((string Title, string Summary) words) =>
        Column(Test.TesterFrame.Heading(words.Title, words.Summary, overWorld: true), Spacer())
            .Fill(new Insets(Theme.Margin, Theme.Margin));

    /// <summary>Each machine's name over its head.</summary>
    RectNode Names() =>
        TagsOverHeads(index =>
            Row(Line(GetText<ArvNameText>($"ARVName_{fighters[index].Id}"), TextLook.Overlaid))
                .Padded(new(14, 4))
                .On(Surface.Hud)
        );

    /// <summary>
    /// A tag over the head of each machine that has one, by its place in <see cref="Machines"/>, none wider than
    /// <paramref name="tagWidth"/>: each stands the same
    /// way over its own machine's head, tall or short, so that a tag never floats clear of the machine it names.
    /// </summary>
    public RectNode TagsOverHeads(Func<int, RectNode?> tagOf, float tagWidth = 140)
    {
        var tags = new List<(RectNode Tag, Vector2 Spot)>();
        // From the lowest on the screen up, so that a tag over a head behind steps up over its neighbour's in front
        // where the two would meet, and stands just over its own head where they would not.
        foreach (var (tag, spot) in HeadSpots(tagOf).OrderBy(pair => pair.Spot.Y))
        {
            var place = spot;
            while (
                tags.Any(other =>
                    MathF.Abs(other.Spot.X - place.X) < tagWidth && MathF.Abs(other.Spot.Y - place.Y) < TagStep
                )
            )
                place.Y += TagStep;
            tags.Add((tag, place));
        }
        return Box([.. tags.Select(pair => pair.Tag.At(Anchor.Center, pair.Spot.X, pair.Spot.Y))]).Fill();
    }

    /// <summary>How far from the left of the screen a machine stands, as the camera sees it.</summary>
    public float ScreenX(Node machine) => HeldWidthView.WorldToScreen(camera, machine.Position).X;

    /// <summary>The height by which a tag steps over another: a tag's height and a gap.</summary>
    const float TagStep = 38;

    IEnumerable<(RectNode Tag, Vector2 Spot)> HeadSpots(Func<int, RectNode?> tagOf)
    {
        foreach (var (index, machine) in machines.Index())
        {
            if (tagOf(index) is not { } tag)
                continue;
            var head = machine.DeepFind("Head")?.Position ?? machine.Position;
            var pixels = HeldWidthView.WorldToScreen(camera, head + Vector3.UnitY * OverHead).XY;
            // The canvas is 750 high, or 1334 wide on a narrower screen.
            yield return (tag, (pixels - Screen.Size / 2) / MathF.Min(Screen.Size.X / 1334, Screen.Size.Y / 750));
        }
    }

    /// <param name="rest">How much of its ready motion the machine plays between blows.</param>
    async Task Place(Fighter fighter, Node stage, float rest)
    {
        var stem = Stem(fighter);
        var machine = (await Load<Template>($"3D/Models/{stem}")).Instantiate(stage);
        (machine.LocalPosition, machine.LocalEulerAngles) = (fighter.Place, new(0, fighter.Heading, 0));

        machines.Add(machine);
        machine.FindInChildren<ARVArmorBreakController>()!.Initialize();

        var weapon = await Load<Template>(
            $"3D/Models/Weapons/Originals/{fighter.Weapon:D4}/weapon_{fighter.Weapon:D4}_01"
        );
        var hand = machine.DeepFind("R_Weapon_Attach_01")!;
        hand.AddChild(weapon.Build());
        if (fighter.Weapon == (int)WeaponType.TwinSword)
            machine.DeepFind("L_Weapon_Attach_01")!.AddChild(weapon.Build());
        var flash = hand.AddChild(new Node("Sparks") { LocalPosition = new(0, 1, 9) }).Add(new ParticleSystem(sparks));

        var ready = new AnimatorState("Ready", await Load<AnimationClip>($"3D/Motions/{stem}_ready")).After("Attack");
        var attack = new AnimatorState("Attack", await Load<AnimationClip>($"3D/Motions/{stem}_attack")).After(
            "Ready",
            fade: 0.1f,
            exitTime: rest
        );
        machine.Add(new Animator(new(ready, attack))).Events.Subscribe(_ => flash.Play());
    }

    /// <summary>Where a machine's model and motions lie, under their folders.</summary>
    public string StemOf(Node machine) => Stem(fighters[machines.IndexOf(machine)]);

    static string Stem(Fighter fighter) =>
        $"ARV/{fighter.Id / 100}/{fighter.Id % 100:D2}/arv_{fighter.Id / 100}_{fighter.Id % 100:D2}";

    public async Task<T> Load<T>(string path)
        where T : class =>
        await assets.LoadImmediatelyAsync<T>(path)
        ?? throw new InvalidOperationException($"'{path}' is no {typeof(T).Name}.");

    sealed record Fighter(int Id, int Weapon, Vector3 Place, float Heading);
}
