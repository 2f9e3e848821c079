using Velmar.Scenarios;

namespace Velmar.ContentBuilder.Pilots;

/// <summary>Every picture of every pilot, and the skeletons.</summary>
sealed class PilotPictures : IRecipe
{
    const string TagOutline = "M-90 60H90L160 130V380Q160 440 100 440H-100Q-160 440 -160 380V130Z";

    static readonly Rect head = new(-175, 75, 350, 350);
    static readonly Rect shoulders = new(-250, 30, 500, 500);
    static readonly Rect chest = new(-300, 0, 600, 750);
    static readonly Rect cutIn = new(-300, 130, 600, 300);

    /// <summary>Around the mouth of the cut-in, at the cut-in's scale: 60 below its centre, 72 by 48 in the game.</summary>
    static readonly Rect mouth = new(-45, 325, 90, 60);

    /// <summary>The file name with {0} for the id, the part of the bust, its width, and the face unless it is the usual one.</summary>
    static readonly (string Name, Rect Window, float Width, Face? Face)[] pictures =
    [
        ("character_{0}_s", head, 128, null),
        ("character_{0}_thumbnail", head, 96, null),
        ("character_{0}_list_thumbnail", head, 128, null),
        ("character_{0}_m", shoulders, 288, null),
        ("character_{0}_deck", new(-220, 20, 440, 660), 256, null),
        ("character_{0}_l", PilotArt.Whole, 600, null),
        ("character_{0}_cutin", cutIn, 480, Face.Resolute),
        ("character_start_{0}", chest, 360, Face.Resolute),
        ("character_boss_{0}", chest, 360, Face.Startled),
        ("character_exskill_{0}", chest, 480, Face.Angry),
        ("character_enemy_attack_{0}", chest, 360, Face.Wry),
        ("character_boss_s_{0}", head, 128, Face.Resolute),
        ("character_enemy_s_{0}", head, 128, Face.Angry),
    ];

    public IEnumerable<Step> Plan(Sources sources) =>
        Cast.Pilots.SelectMany(pilot =>
            new[] { Step.Of($"Pilot {pilot.Id}", pilot.Id, Portraits), Step.Of($"Skeleton {pilot.Id}", pilot.Id, Rig) }
        );

    static IEnumerable<Asset> Portraits(int id)
    {
        var pilot = PilotArt.Of(id);
        foreach (var (name, window, width, face) in pictures)
            yield return Crop(
                $"2D/Characters/{id}/{string.Format(name, id)}",
                pilot.Draw(face ?? pilot.Usual),
                window,
                width
            );

        // Laid over the cut-in while the pilot speaks, at the mouth's place on it, and squeezed shut between words.
        // The front layer goes with it, for those whose mouth it covers.
        var speaking = Ink.Within(
            Ink.Oval(0, 355, 36, 26),
            pilot.HeadLayer + pilot.Mouth(Face.Resolute, 0.9f) + pilot.FrontLayer
        );
        yield return Crop($"2D/Characters/{id}/character_{id}_cutin_mouth", speaking, mouth, 72);

        // A pilot's pieces have the pilot's id, and are identity tags.
        var tag =
            $"<path d='{TagOutline}' fill='#46546A'/>{Ink.Within(TagOutline, pilot.Draw(pilot.Usual))}<path d='{TagOutline}' fill='none' stroke='#DCE3EC' stroke-width='20' stroke-linejoin='round'/>";
        yield return Crop($"2D/Materials/{id}/material_{id}_s", tag, new(-230, 20, 460, 460), 96);

        foreach (var face in Face.All)
            yield return Crop(
                $"2D/Scenarios/Log/character_face_{id}_{face.Number}",
                pilot.Draw(face == Face.Calm ? pilot.Usual : face),
                head,
                96
            );
    }

    static IEnumerable<Asset> Rig(int id) =>
        [
            Asset.Skeleton(
                $"2D/Skeletons/{id}/Skeleton_{id}",
                PilotSkeleton.Data,
                PilotSkeleton
                    .LayersOf(PilotArt.Of(id))
                    .Select(layer => Art.FromSvg(layer.Name, PilotArt.Picture(layer.Drawing, PilotArt.Whole)))
            ),
            Asset.Data($"Views/Scenarios/Settings/SkeletonSetting_{id}", StorySetting),
        ];

    /// <summary>In a story, the face in the middle of a wipe and of a message window's face icon, drawn smaller there.</summary>
    static SkeletonSettingData StorySetting =>
        new()
        {
            FacePosition = PilotSkeleton.FaceCentre,
            IconFacePosition = PilotSkeleton.FaceCentre * IconScale,
            IconScale = IconScale,
        };

    const float IconScale = 0.44f;

    static Asset Crop(string path, string drawing, Rect window, float width)
    {
        var sprite = Art.FromSvg(
            path,
            PilotArt.Picture(drawing, window, width / window.Width, density: width <= 288 ? 2 : 1.5f)
        );
        using (sprite.Texture)
            return Asset.Figure(path, sprite);
    }
}
