using SkiaSharp;

namespace Velmar.ContentBuilder;

/// <summary>Assets that move. Each depends on the assets that it links to.</summary>
static class MotionAssets
{
    extension(Asset)
    {
        public static Asset Clip(string path, AnimationClip clip) => new(path, AssetKinds.Clip, clip.Encode());

        /// <summary>Loads as an <see cref="AnimatorController"/>.</summary>
        public static Asset Overrides(string path, ControllerOverrides overrides) =>
            Linking(path, AssetKinds.Overrides, AssetJson.Write(overrides));

        public static Asset Timeline(string path, Timeline timeline) =>
            Linking(path, AssetKinds.Timeline, AssetJson.Write(timeline));

        /// <summary>Loads as a <see cref="Template"/>.</summary>
        public static Asset Effect(string path, ParticleEffect effect, EffectForm form = EffectForm.World) =>
            Linking(path, AssetKinds.Effect, EffectTemplate.Encode(effect, form));

        /// <param name="layers">The attachments by name, each drawn in its place on a picture of the whole figure, which is used up.</param>
        public static Asset Skeleton(string path, SkeletonData data, IEnumerable<Sprite> layers)
        {
            Attachment[] attachments = [.. layers.Select(Trim)];
            using var checkedFigure = new Skeleton(path, data, attachments);
            var corners = attachments.ToDictionary(each => each.Sprite.Name, each => each.Corner);
            var sheet = SheetPacker.Pack(Array.ConvertAll(attachments, each => each.Sprite), isFigure: true);
            return new(path, AssetKinds.Skeleton, Engine.Skeleton.Encode(data, sheet, name => corners[name]));
        }
    }

    static Asset Linking(string path, string kind, byte[] json) =>
        new(path, kind, json) { Dependencies = AssetJson.LinksIn(json) };

    /// <summary>Cuts away the empty margins, all but a pixel, which keeps the edges smooth when a bone turns.</summary>
    static Attachment Trim(Sprite layer)
    {
        using var whole = layer.Texture;
        var used = Art.UsedArea(layer.Texture);
        used.Inflate(1, 1);
        var trimmed = Art.Paint(
            layer.Name,
            new(used.Width, used.Height),
            density: 1,
            canvas => canvas.DrawImage(layer.Texture.Image, -used.Left, -used.Top, SKSamplingOptions.Default)
        );
        return new(
            trimmed with
            {
                Density = layer.Density,
            },
            new Vector2(used.Left, layer.Texture.Height - used.Bottom) / layer.Density
        );
    }
}
