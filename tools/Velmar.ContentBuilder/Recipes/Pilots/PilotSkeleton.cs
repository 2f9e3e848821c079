/*
 * Builds the rig's data and the list of named drawings that go with it. Data describes bones,
 * slots and animations and knows no pilot, while LayersOf draws one pilot's pieces. The two meet
 * only in attachment names such as eyes_101, so a name changed on one side must change on the
 * other. Gesture and Breathe both begin with Wear, which puts the face on, and then add movement
 * that ends at rest.
 */
namespace Velmar.ContentBuilder.Pilots;

/// <summary>
/// The rig that every pilot shares. For each face, say 102, it has a gesture (102_body), the loop that follows it
/// (102_body_loop), a blink (102_eye) and three mouths (102_mouth_close, _mid and _open).
/// </summary>
static class PilotSkeleton
{
    /// <summary>
    /// Breathe's last keys fall here, so this has to stay above its latest inner key, at 2.8.
    /// </summary>
    const float BreathSeconds = 4;
    const float GestureSeconds = 1;
    const float BlinkSeconds = 0.11f;
    const Ease Sway = Ease.InOutSine;

    /// <summary>The middle of the face, from the middle of the figure, upwards.</summary>
    public static Vector2 FaceCentre => new(0, (0.5f - 0.29f) * PilotArt.Size.Y);

    /// <summary>The numbers of the idle poses: at home, and in a story.</summary>
    static readonly int[] idles = [101, 201];

    /// <summary>
    /// The idle 201 has no drawings of its own: its animations are named 201_body and so on, but
    /// show the attachments under Calm's number.
    /// </summary>
    public static SkeletonData Data =>
        new(
            PilotArt.Size,
            Bones:
            [
                new("body", null, new(300, 0)),
                new("head", "body", new(300, 510)),
                new("hair", "head", new(300, 760)),
            ],
            Slots:
            [
                new("back", "hair", "back"),
                new("body", "body", "body"),
                new("head", "head", "head"),
                new("eyes", "head", "eyes_101"),
                new("mouth", "head", "mouth_close_101"),
                new("front", "head", "front"),
                new("brows", "head", "brows_101"),
            ],
            Animations:
            [
                .. Face.All.SelectMany(face => AnimationsOf(face, face.Number)),
                .. AnimationsOf(Face.Calm, idles[1]),
                .. idles.SelectMany(idle =>
                    new[] { Breathe($"{idle}", Face.Calm), Breathe($"{idle}_loop", Face.Calm) }
                ),
            ]
        )
        {
            StartingAnimation = $"{idles[0]}",
        };

    /// <summary>Each attachment's name and drawing.</summary>
    public static IEnumerable<(string Name, string Drawing)> LayersOf(PilotArt pilot) =>
        [
            ("back", pilot.BackLayer),
            ("body", pilot.BodyLayer),
            ("head", pilot.HeadLayer),
            ("front", pilot.FrontLayer),
            ("eyes_shut", pilot.ShutEyes()),
            .. Face.All.SelectMany(face => LayersOf(pilot, face == Face.Calm ? pilot.Usual : face, face.Number)),
        ];

    /// <summary>
    /// The number comes apart from the face because a pilot's usual face is drawn under Calm's
    /// number.
    /// </summary>
    static (string, string)[] LayersOf(PilotArt pilot, Face face, int number) =>
        [
            ($"eyes_{number}", pilot.Eyes(face)),
            ($"brows_{number}", pilot.Brows(face)),
            ($"mouth_close_{number}", pilot.Mouth(face, 0)),
            ($"mouth_mid_{number}", pilot.Mouth(face, 0.4f)),
            ($"mouth_open_{number}", pilot.Mouth(face, 0.9f)),
        ];

    /// <summary>
    /// The number only names the animations; attachments are looked up by face.Number, which lets
    /// two numbers share one face.
    /// </summary>
    static IEnumerable<SkeletonAnimation> AnimationsOf(Face face, int number) =>
        [
            Gesture($"{number}_body", face),
            Breathe($"{number}_body_loop", face),
            new SkeletonAnimation($"{number}_eye").Show("brows", $"brows_{face.Number}").Blink(face, at: 0),
            .. from mouth in new[] { "close", "mid", "open" }
            select new SkeletonAnimation($"{number}_mouth_{mouth}").Show("mouth", $"mouth_{mouth}_{face.Number}"),
        ];

    /// <summary>A smile tilts the head and lifts the body, a frown leans in, and sorrow sinks.</summary>
    static SkeletonAnimation Gesture(string name, Face face)
    {
        // A Smile of 1 with no Gape gives a tilt of 3.5 and a body stretched to 1.014; a Smile of
        // -1 gives -3.5 and 0.986.
        var (tilt, lift) = (face.Smile * 3.5f, 0.014f * (face.Smile + face.Gape));
        // The hair hangs from the head, so turning it back by 0.8 of the tilt, 0.15 seconds later,
        // makes it lag. A frown of either sign lowers the head.
        return Wear(name, face)
            .Turn("head", (0, 0), (0.35f, tilt, Sway), (GestureSeconds, 0, Sway))
            .Turn("hair", (0, 0), (0.5f, -tilt * 0.8f, Sway), (GestureSeconds, 0, Sway))
            .Move(
                "head",
                (0, Vector2.Zero),
                (0.3f, new(0, -5 * MathF.Abs(face.Frown)), Sway),
                (GestureSeconds, Vector2.Zero, Sway)
            )
            .Scale("body", (0, Vector2.One), (0.25f, new(1, 1 + lift), Ease.OutQuad), (0.8f, Vector2.One, Sway));
    }

    /// <summary>
    /// Each movement starts and ends at the same value, so the loop closes without a jump. The
    /// peaks are staggered to keep the parts from moving as one.
    /// </summary>
    static SkeletonAnimation Breathe(string name, Face face) =>
        Wear(name, face)
            .Blink(face, at: 2.6f)
            .Scale("body", (0, Vector2.One), (1.8f, new(1.004f, 1.008f), Sway), (BreathSeconds, Vector2.One, Sway))
            .Turn("head", (0, 0), (2.2f, 1.1f, Sway), (BreathSeconds, 0, Sway))
            .Turn("hair", (0, 0), (1.2f, 0.5f, Sway), (2.8f, -1.3f, Sway), (BreathSeconds, 0, Sway));

    /// <summary>
    /// A face with any Gape rests with its mouth half open, not shut.
    /// </summary>
    static SkeletonAnimation Wear(string name, Face face) =>
        new SkeletonAnimation(name)
            .Show("eyes", $"eyes_{face.Number}")
            .Show("brows", $"brows_{face.Number}")
            .Show("mouth", $"mouth_{(face.Gape > 0 ? "mid" : "close")}_{face.Number}");

    /// <summary>
    /// With at 2.6 the eyes shut at 2.6 and open at 2.71. With at 0 the first two keys share a
    /// time, so their order matters.
    /// </summary>
    static SkeletonAnimation Blink(this SkeletonAnimation animation, Face face, float at)
    {
        var open = $"eyes_{face.Number}";
        // A face with no Lids above zero keeps its own eyes at all three keys, and so doesn't
        // blink.
        return animation.Show("eyes", (0, open), (at, face.Lids > 0 ? "eyes_shut" : open), (at + BlinkSeconds, open));
    }
}
