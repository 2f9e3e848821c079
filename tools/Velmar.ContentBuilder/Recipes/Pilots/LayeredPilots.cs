using Velmar.Scenarios;
using static Velmar.ContentBuilder.Pilots.Ink;

namespace Velmar.ContentBuilder.Pilots;

/// <summary>
/// Pilots drawn for the story stage in layers rather than by a skeleton: a body for each pose of a costume, an overlay
/// for the poses that hold something in front of the body, and for each face the frames of a blink and of speech. Every
/// picture is the size of the whole bust, so that the layers lie on one another as they are.
/// </summary>
sealed class LayeredPilots : IRecipe
{
    /// <summary>The bust at this density, which the stage shows at about four fifths.</summary>
    const float Density = 1;

    /// <summary>Where the face is, from the middle of the bust.</summary>
    static readonly Vector2 facePosition = new(0, PilotArt.Size.Y / 2 - 280);

    static readonly Rect iconWindow = new(-175, 75, 350, 350);

    /// <summary>Ilse in the Institute's borrowed coat, for a visit there: standing, or with a mug held in both hands.</summary>
    static readonly Costume[] costumes =
    [
        new(
            1001001,
            "002",
            pilot => pilot with { Uniform = Uniforms.Scholar("#3B5FA8") },
            [new("01", Hunch: 0, Overlay: null), new("02", Hunch: 1, Overlay: Mug)],
            [Face.Calm, Face.Smiling, Face.Startled, Face.Sad]
        ),
    ];

    public IEnumerable<Step> Plan(Sources sources) =>
        costumes.Select(costume => Step.Of($"Layered pilot {costume.PilotId} {costume.Number}", costume, Pictures));

    static IEnumerable<Asset> Pictures(Costume costume)
    {
        var pilot = costume.Dress(PilotArt.Of(costume.PilotId));
        var characterId = costume.PilotId / 1000;
        var folder = $"{CharacterAssetManager.CharacterRootPath}{characterId}/";
        var name = $"{characterId}{CharacterAssetManager.AdvId}{costume.Number}";

        List<AssetLink<Sprite>> bodies = [];
        List<AssetLink<Sprite>> overlays = [];
        foreach (var pose in costume.Poses)
        {
            var body = $"{folder}{name}_{pose.Number}_body";
            // Holding something close draws the shoulders in and up a little.
            var shoulders = Moved($"translate(0 {-8 * pose.Hunch}) scale({1 - 0.05f * pose.Hunch} 1)", pilot.BodyLayer);
            yield return Picture(body, pilot.BackLayer + shoulders + pilot.HeadLayer);
            bodies.Add(body);
            if (pose.Overlay is { } overlay)
            {
                var path = $"{folder}{name}_{pose.Number}_overlay";
                yield return Picture(path, overlay(pilot));
                overlays.Add(path);
            }
        }
        yield return Asset.Data(
            $"{folder}{name}_body",
            new CharacterCostumeData
            {
                facePosition = facePosition,
                bodySprites = [.. bodies],
                overlaySprites = overlays.Count > 0 ? [.. overlays] : null,
            }
        );

        foreach (var face in costume.Faces)
        {
            var shown = face == Face.Calm ? pilot.Usual : face;
            var faceName = $"{folder}{name}_face_{face.Number}";
            // The fringe and the brows lie over the eyes, so each frame of the eyes carries them.
            var overEyes = pilot.FrontLayer + pilot.Brows(shown);
            string[] eyes =
                shown.Lids == 0
                    ? [pilot.Eyes(shown)]
                    : [pilot.Eyes(shown), pilot.Eyes(shown with { Lids = shown.Lids * 0.4f }), pilot.ShutEyes()];
            float[] mouths = [shown.Gape, 0.4f + shown.Gape * 0.3f, 0.9f];
            List<AssetLink<Sprite>> eyeFrames = [];
            List<AssetLink<Sprite>> mouthFrames = [];
            for (var frame = 0; frame < eyes.Length; frame++)
            {
                var path = $"{faceName}_eye_{frame}";
                yield return Picture(path, eyes[frame] + overEyes);
                eyeFrames.Add(path);
            }
            for (var frame = 0; frame < mouths.Length; frame++)
            {
                var path = $"{faceName}_mouth_{frame}";
                yield return Picture(path, pilot.Mouth(shown, mouths[frame]));
                mouthFrames.Add(path);
            }
            yield return Asset.Data(
                faceName,
                new CharacterFaceData { eyeSprites = [.. eyeFrames], mouthSprites = [.. mouthFrames] }
            );

            // The backlog shows the speaker's head in the face it spoke with.
            var icon = $"{ScenarioAssetManager.GetLogIconBasePath(characterId, costume.Number)}_{face.Number}";
            var head = Art.FromSvg(icon, PilotArt.Picture(pilot.Draw(shown), iconWindow, 96 / iconWindow.Width, 2));
            using (head.Texture)
                yield return Asset.Sprite(icon, head);
        }
    }

    /// <summary>A steaming mug, and the two hands round it.</summary>
    static string Mug(PilotArt pilot)
    {
        const string cup = "M-44 610H44L38 712Q36 724 24 724H-24Q-36 724 -38 712Z";
        var hand = Part("M-76 650Q-64 628 -40 636L-36 700Q-60 712 -76 694Q-86 672 -76 650Z", pilot.Skin, 2.5f);
        return Stroke("M-12 596Q-22 570 -10 548Q2 526 -8 504M14 598Q4 574 16 552", "#FFFFFF", 5, 0.45f)
            + Part(cup, "#E9EEF4")
            + Patch("M-40 626H40L39 642H-39Z", "#4CC9E8")
            + Patch(Oval(0, 612, 42, 6), "#6B4428")
            + Both(hand)
            + Stroke("M-58 656Q-50 654 -42 658M-60 676Q-50 674 -40 678", Darker(pilot.Skin, 0.35f), 2);
    }

    static Asset Picture(string path, string drawing)
    {
        var sprite = Art.FromSvg(path, PilotArt.Picture(drawing, PilotArt.Whole, density: Density));
        using (sprite.Texture)
            return Asset.Sprite(path, sprite);
    }

    sealed record Pose(string Number, float Hunch, Func<PilotArt, string>? Overlay);

    sealed record Costume(int PilotId, string Number, Func<PilotArt, PilotArt> Dress, Pose[] Poses, Face[] Faces);
}
