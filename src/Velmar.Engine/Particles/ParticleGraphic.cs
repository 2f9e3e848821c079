using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Draws the particle system of its node on the canvas, around the node's pivot.</summary>
public sealed class ParticleGraphic : Graphic
{
    static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    static readonly SKRect unitSquare = new(-0.5f, -0.5f, 0.5f, 0.5f);

    /// <summary>It moves from frame to frame.</summary>
    internal override bool AddLook(ref LookStamp stamp) => false;

    private protected override void Draw(SKCanvas surface, Color tint)
    {
        var toSurface = new Matrix3x2(1, 0, 0, -1, -Node.Rect.Left, Node.Rect.Top);
        foreach (var stream in Node.Require<ParticleSystem>().Streams)
        {
            var (emitter, sprite) = (stream.Emitter, stream.Count > 0 ? stream.Emitter.Picture?.Value : null);
            for (var index = 0; index < stream.Count; index++)
            {
                var particle = stream[index];
                var paint = sprite is null ? Brush(particle.Color * tint) : TintingBrush(particle.Color * tint);
                if (emitter.IsAdditive)
                    paint.BlendMode = SKBlendMode.Plus;
                surface.Save();
                surface.Concat((Place(particle, emitter) * toSurface).ToSkia());
                if (sprite is null)
                    surface.DrawImage(ParticleShapes.MaskOf(emitter.Shape), unitSquare, sampling, paint);
                else
                    // Sampled as the picture is: asked for levels of detail that an atlas lacks, Skia would copy the
                    // whole atlas to make them.
                    surface.DrawImage(
                        sprite.Texture.Drawn,
                        sprite.Rect.ToSkia(sprite.Texture.Height),
                        unitSquare,
                        sprite.Texture.Sampling,
                        paint
                    );
                surface.Restore();
            }
        }
    }

    /// <summary>Takes the unit square, whose Y points down, to the particle in the node's space.</summary>
    Matrix3x2 Place(Particle particle, Emitter emitter)
    {
        var (position, velocity) = (particle.Position, particle.Velocity);
        if (emitter.LeavesBehind)
        {
            position = Node.InverseTransformPoint(particle.Position);
            velocity = Node.InverseTransformPoint(particle.Position + particle.Velocity) - position;
        }
        return Matrix3x2.CreateScale(1, -1)
            * emitter.QuadOf(particle, velocity.XY)
            * Matrix3x2.CreateTranslation(position.XY);
    }
}
