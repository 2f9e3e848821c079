using SkiaSharp;
using Velmar.ContentBuilder.Modelling;
using Velmar.ContentBuilder.Pilots;

namespace Velmar.ContentBuilder;

/// <summary>A composed picture: a stage seen through a camera, the machines on it, and pilots in front of it all.</summary>
sealed class Shot
{
    public static readonly Vector2 Size = new(1334, 750);

    /// <summary>Pilots are drawn this much larger than their own pictures, and are cut off at the chest.</summary>
    const float PilotScale = 1.02f;

    const int MoteCount = 46;

    readonly List<(Machine Machine, string Motion, float Time, Vector3 Place, float Heading)> machines = [];
    readonly List<(string Drawing, float Across)> pilots = [];
    Script stage = new([]);
    (Vector3 From, Vector3 At, float FieldOfView) camera;
    Color motes = Color.White;

    /// <exception cref="ContentException">A line is wrong.</exception>
    public Shot(Sources sources, SourceFile file, IReadOnlyDictionary<string, Machine> cast)
    {
        foreach (var line in Script.Load(sources, file.Path[(Script.Folder.Length + 1)..]).Statements)
        {
            Read(line, sources, cast);
            line.End();
        }
    }

    /// <summary>A shot that a recipe composes itself, of machines on a stage, with no pilots.</summary>
    public Shot(
        Script stage,
        (Vector3 From, Vector3 At, float FieldOfView) camera,
        IEnumerable<(Machine Machine, string Motion, float Time, Vector3 Place, float Heading)> machines,
        Color motes
    )
    {
        (this.stage, this.camera, this.motes) = (stage, camera, motes);
        this.machines.AddRange(machines);
    }

    /// <summary>The middle of a square that shows the first pilot and some of the scene, as a share of the width.</summary>
    public float Focus => pilots is [var first, ..] ? Maths.Lerp(first.Across, 0.5f, 0.55f) : 0.5f;

    /// <summary>It needs a rendering step.</summary>
    public Picture Take()
    {
        var (still, scene) = TakeWithScene();
        scene.Dispose();
        return still;
    }

    /// <summary>
    /// The shot, and from the same rendering the scene alone, with no pilots in front of it: a backdrop that the
    /// pilots can stand in themselves. It needs a rendering step.
    /// </summary>
    public (Picture Still, Picture Scene) TakeWithScene()
    {
        using var studio = new Studio(stage);
        foreach (var (machine, motion, time, place, heading) in machines)
        {
            var node = machine.Pose(studio, motion, time);
            (node.Position, node.LocalEulerAngles) = (place, new(0, heading, 0));
        }
        studio.Aim(camera.From, camera.At, camera.FieldOfView);
        using var shot = studio.Shoot((int)Size.X, (int)Size.Y);
        var scene = Compose(shot.Image, []);
        var still = Compose(shot.Image, pilots.Select(pilot => (pilot.Drawing, pilot.Across, studio.Light.Color)));
        return (still, scene);
    }

    static Picture Compose(SKImage scene, IEnumerable<(string Drawing, float Across, Color Light)> pilots) =>
        (Picture)
            Art.Paint(
                "Shot",
                Size,
                density: 1,
                canvas =>
                {
                    canvas.DrawImage(scene, 0, 0, SKSamplingOptions.Default);
                    DrawVignette(canvas);
                    foreach (var (drawing, across, light) in pilots)
                        DrawPilot(canvas, drawing, across, light);
                }
            ).Texture;

    /// <summary>A loop of the still with specks of light drifting through it.</summary>
    /// <param name="zoom">How far the view moves in and out again, as a share of its size.</param>
    public Movie Animate(Picture still, float zoom) =>
        Film.Shoot(
            seconds: 3,
            framesPerSecond: 15,
            (canvas, progress) =>
            {
                var (frame, scale) = (
                    new Vector2(Film.Width, Film.Height),
                    1 + zoom * (1 - float.CosPi(2 * progress)) / 2
                );
                canvas.Scale(scale, scale, frame.X / 2, frame.Y / 2);
                canvas.DrawImage(
                    still.Image,
                    SKRect.Create(frame.X, frame.Y),
                    new SKSamplingOptions(SKFilterMode.Linear)
                );
                for (var mote = 0; mote < MoteCount; mote++)
                {
                    var life = (progress + Noise.Value(mote, 0)) % 1;
                    var place =
                        new Vector2(Noise.Value(mote, 1), Noise.Value(mote, 2)) * frame + new Vector2(34, -46) * life;
                    canvas.Glow(place, new(2 + 5 * Noise.Value(mote, 3)), motes.WithAlpha(0.8f * float.SinPi(life)));
                }
            }
        );

    static void DrawVignette(SKCanvas canvas)
    {
        using var shader = SKShader.CreateRadialGradient(
            new(Size.X / 2, Size.Y * 0.42f),
            Size.X * 0.62f,
            [new SKColor(8, 8, 24, 0), new SKColor(8, 8, 24, 120)],
            [0.5f, 1],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawPaint(paint);
    }

    /// <summary>The stage's key light tints the pilot and glows around the outline, so that both seem to be in one place.</summary>
    static void DrawPilot(SKCanvas canvas, string drawing, float across, Color light)
    {
        using var bust = Art.FromSvg("Pilot", drawing).Texture;
        using var tint = SKColorFilter.CreateBlendMode(
            (SKColor)Color.Lerp(Color.White, light, 0.4f).ToSkia(),
            SKBlendMode.Modulate
        );
        using var glow = SKImageFilter.CreateDropShadow(0, 0, 9, 9, (SKColor)light.WithAlpha(0.7f).ToSkia());
        using var paint = new SKPaint { ColorFilter = tint, ImageFilter = glow };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(across * Size.X, 10);
        canvas.Scale(PilotScale);
        canvas.DrawImage(
            bust.Image,
            SKRect.Create(-PilotArt.Size.X / 2, 0, PilotArt.Size.X, PilotArt.Size.Y),
            bust.Sampling,
            paint
        );
    }

    void Read(Statement line, Sources sources, IReadOnlyDictionary<string, Machine> cast)
    {
        switch (line.Word())
        {
            case "stage":
                stage = Stages.Load(sources, line.Word());
                break;
            case "camera":
                camera = (line.Vector(), line.Vector(), line.Number());
                break;
            case "machine":
                machines.Add((line.OneOf(cast, "machine"), line.Word(), line.Number(), line.Vector(), line.Number()));
                break;
            case "pilot":
                var pilot = line.OneOf(Cast.Pilots.ToDictionary(each => $"{each.Id}"), "pilot");
                var face = line.OneOf(Pilots.Face.All.ToDictionary(each => $"{each.Number}"), "face");
                pilots.Add((pilot.Still(face), line.Number()));
                break;
            case "motes":
                motes = line.Color();
                break;
            case var verb:
                throw line.Fault($"There is no command '{verb}'.");
        }
    }
}
