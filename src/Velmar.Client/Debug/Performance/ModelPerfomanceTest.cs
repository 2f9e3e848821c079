/*
 * Runs a hands-on rendering load test: buttons add models and particle effects to a stage while a
 * label reports the frame rate. The constructor builds only the buttons and the label; once
 * started, Begin creates the world, camera and light, loads the models and the motion, and
 * subscribes the buttons last. From then on each press of an adding button instantiates more
 * content under one of three root nodes, and nothing here removes it, so the load only grows.
 * OnUpdate measures independently of that, counting frames and rewriting the label.
 */
using Stowmere;

namespace Velmar;

/// <summary>
/// Fills a stage with animated machines, each with a weapon, over a backdrop, and adds sparks, one button at a time, and
/// shows the frame rate twice a second at a target of 30 or 60.
/// </summary>
public sealed class ModelPerfomanceTest : RectComponent
{
    /// <summary>
    /// Shared by a model path and a motion path, so the clip loaded is
    /// "3D/Motions/ARV/101/01/arv_101_01_ready"; machines of either model play it.
    /// </summary>
    const string Stem = "ARV/101/01/arv_101_01";

    Engine.AnimatorController? animatorController;
    readonly List<Template> arvModels = [];
    Template? backgroundModel;
    readonly List<Template> weaponModels = [];

    /// <summary>A burst of sparks, played once.</summary>
    readonly ParticleEffect middlewareEffect = new(
        0.3f,
        new Emitter
        {
            Shape = ParticleShape.Spark,
            Area = EmitterArea.Ball,
            Bursts = [new(60)],
            Lifetime = (0.4f, 0.9f),
            Speed = (20, 60),
            Drag = 4,
            Size = 0.8f,
            Stretch = 0.08f,
            Colors = Theme.Amber,
        }
    )
    {
        // The burst waits for the explicit Play call that the button makes after adding the system
        // to its node.
        PlaysOnEnable = false,
    };

    /// <summary>Embers that rise for ever.</summary>
    readonly ParticleEffect paticleEffect = new(
        1,
        new Emitter
        {
            Area = EmitterArea.Ball,
            Extent = new(40, 4, 30),
            Rate = 40,
            Lifetime = (2, 4),
            Speed = 4,
            Size = (0.3f, 0.7f),
            Colors = Theme.Amber,
        }
    )
    {
        // Each press adds another looping system beside the earlier ones, so the particle load
        // builds up with the presses.
        Loops = true,
    };
    readonly ButtonComponent arvButton;
    readonly ButtonComponent backgroundButton;
    readonly ButtonComponent middlewareEffectButton;
    readonly ButtonComponent particleButton;
    readonly ButtonComponent normalFps;
    readonly ButtonComponent highFps;
    readonly Node arvRoot = new("arvRoot");
    readonly Node backgroundRoot = new("backgroundRoot");
    readonly Node effetRoot = new("effetRoot");
    readonly Label fps;
    /// <summary>
    /// Picks the entry of arvModels that SpawnArv copies: Begin loads two, so it must be 0 or 1,
    /// and 1 gives arv_101_02.
    /// </summary>
    public int index = 1;
    Node? weaponRoot;
    int arvCountX;
    int arvCountY;
    /// <summary>
    /// Grid spacing, in arvRoot's local units: X between neighbours in a row, Z between rows.
    /// </summary>
    public int offsetX = 10;
    public int offsetZ = 15;
    int frameCount;
    float prevTime;

    public ModelPerfomanceTest() =>
        Build(
            Test.TesterFrame.Screen(
                "Model performance",
                "Add machines and effects over a backdrop, and watch the frame rate",
                Column(
                        Spacer(),
                        Row(
                                SmallButton(out arvButton, "Add a machine"),
                                SmallButton(out backgroundButton, "Backdrop"),
                                SmallButton(out middlewareEffectButton, "Burst"),
                                SmallButton(out particleButton, "Sparks"),
                                SmallButton(out normalFps, "30 fps"),
                                SmallButton(out highFps, "60 fps")
                            )
                            .Gap(12),
                        // On a plate of its own, as wide as what it says: the readout stands over the stage's floor, as
                        // pale as it is.
                        Row(Row(Line(out fps, TextLook.Strong)).Padded(new(20, 10)).On(Surface.Hud), Spacer())
                    )
                    .Gap(16),
                overWorld: true
            )
        );

    protected override void OnStart() => Start(() => Begin());

    async Task Begin()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        var scene = Node.Scene!;
        var world = scene.Add(new Node("World"));
        foreach (var root in (Node[])[arvRoot, backgroundRoot, effetRoot])
            world.AddChild(root);
        // Centres the grid across the view: five columns 10 apart take local x from 0 to 40, which
        // this shift turns into -20 to 20.
        arvRoot.LocalPosition = new(-20, 0, 0);
        // The machines stand with their transforms reset, facing down the grid's depth: the camera looks back at them
        // from beyond its last row, so that they face it.
        var lens = world.AddChild(
            new Node("Camera") { LocalPosition = new(0, 30, 108), LocalEulerAngles = new(12, 180, 0) }
        );
        lens.Add(
            new Camera
            {
                FieldOfView = 40,
                NearClip = 2,
                FarClip = 2000,
                ClearColor = Theme.Ink,
            }
        );
        world.AddChild(new Node("Sun") { LocalEulerAngles = new(50, 30, 0) }).Add(new Light());
        arvModels.Add(await Require<Template>(assets, $"3D/Models/{Stem}"));
        arvModels.Add(await Require<Template>(assets, $"3D/Models/ARV/101/02/arv_101_02"));
        weaponModels.Add(await Require<Template>(assets, "3D/Models/Weapons/Originals/0003/weapon_0003_01"));
        backgroundModel = await Require<Template>(assets, "3D/Backgrounds/0103/stage_0103");
        var ready = await Require<AnimationClip>(assets, $"3D/Motions/{Stem}_ready");
        // One controller with a single state serves every machine; each copy gets its own Animator
        // over it.
        animatorController = new(new AnimatorState("Ready", ready));
        // Subscribing only after all the loads have finished means a press during loading does
        // nothing, and the handlers can rely on the models and the controller being set.
        arvButton.OnClick.Subscribe(this, SpawnArv);
        backgroundButton.OnClick.Subscribe(this, () => backgroundModel.Instantiate(backgroundRoot).ResetTransform());
        middlewareEffectButton.OnClick.Subscribe(
            this,
            () => effetRoot.AddChild(new Node("Burst")).Add(new ParticleSystem(middlewareEffect)).Play()
        );
        particleButton.OnClick.Subscribe(
            this,
            () => effetRoot.AddChild(new Node("Sparks")).Add(new ParticleSystem(paticleEffect)).Node.ResetTransform()
        );
        normalFps.OnClick.Subscribe(this, () => Screen.FrameRateLimit = 30);
        highFps.OnClick.Subscribe(this, () => Screen.FrameRateLimit = 60);
    }

    /// <summary>
    /// Turns a null load result into an exception that names the path and the expected type, so
    /// Begin stops there and leaves the buttons unsubscribed.
    /// </summary>
    static async Task<T> Require<T>(IAssetManager assets, string path)
        where T : class =>
        await assets.LoadImmediatelyAsync<T>(path)
        ?? throw new InvalidOperationException($"'{path}' is no {typeof(T).Name}.");

    /// <summary>At most four rows of five.</summary>
    void SpawnArv()
    {
        // The counters hold the next free cell, filled row by row. The seventh machine finds (1,
        // 1) and stands at local (10, 0, 15); the twentieth finds (4, 3), after which the counters
        // become (0, 4) and further presses return here.
        if (arvCountY > 3)
            return;
        var copy = arvModels[index].Instantiate(arvRoot);
        copy.ResetTransform();
        copy.LocalPosition = new(arvCountX * offsetX, 0, arvCountY * offsetZ);
        copy.Add(new Animator(animatorController!));
        // The attachment node is matched by part of its name, and if several children match, the
        // last one takes the weapon.
        foreach (var child in copy.GetChildren())
            if (child.Name.Contains("R_Weapon_Attach_01"))
                weaponRoot = child;
        weaponModels[0].Instantiate(weaponRoot).ResetTransform();
        if (++arvCountX > 4)
            (arvCountX, arvCountY) = (0, arvCountY + 1);
    }

    protected override void OnUpdate()
    {
        frameCount++;
        var now = (float)Time.UnscaledNow;
        // Keeps the label steady by averaging over at least half a second; it also keeps the
        // divisor below well above zero.
        if (now - prevTime < 0.5f)
            return;
        var rate = frameCount / (now - prevTime);
        // Cuts the rate to two decimals without rounding up: 30 frames in 0.5012 seconds give
        // 59.856, shown as 59.85. The invariant culture keeps the decimal point the same on every
        // system.
        fps.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "FPS: {0}",
            MathF.Truncate(rate * 100) / 100
        );
        // Count and start time restart together, since the next rate divides one by the span since
        // the other.
        frameCount = 0;
        prevTime = (float)Time.UnscaledNow;
    }
}
