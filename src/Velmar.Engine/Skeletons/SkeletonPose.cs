/*
 * Holds one figure's working state, a move, turn and scale for each bone and an attachment and
 * tint for each slot, in arrays that run in the order of the skeleton's data. Rest resets it,
 * Apply lays an animation over what is already there, so tracks must be applied from the lowest
 * up, and CopyFrom and MixTowards blend it with a second pose. TransformOf and Draw only read the
 * result.
 */
using SkiaSharp;

namespace Velmar.Engine;

/// <summary>Where a skeleton's bones stand and what its slots show. It starts at rest.</summary>
sealed class SkeletonPose
{
    readonly Skeleton skeleton;
    readonly (Vector2 Move, float Turn, Vector2 Scale)[] bones;
    readonly (string? Attachment, Color Tint)[] slots;

    public SkeletonPose(Skeleton skeleton)
    {
        this.skeleton = skeleton;
        bones = new (Vector2, float, Vector2)[skeleton.Data.Bones.Count];
        slots = new (string?, Color)[skeleton.Data.Slots.Count];
        Rest();
    }

    public string? AttachmentOf(string slot) => slots[skeleton.IndexOfSlot(slot)].Attachment;

    /// <summary>Takes a point of the figure at rest to where the bone has carried it.</summary>
    public Matrix3x2 TransformOf(string boneName)
    {
        var index = skeleton.IndexOfBone(boneName);
        var (bone, (move, turn, scale)) = (skeleton.Data.Bones[index], bones[index]);
        // Points multiply from the left, so scale acts first, then turn, then move. Scale and turn
        // leave the pivot in place: with pivot (10, 0) and a turn of 90, the point (12, 0) goes to
        // (10, 2).
        var local =
            Matrix3x2.CreateScale(scale, bone.Pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(turn), bone.Pivot)
            * Matrix3x2.CreateTranslation(move);
        // The parent acts last, on a point that its child has already moved. The recursion ends
        // because the skeleton accepts a parent only if it is listed earlier.
        return bone.Parent is null ? local : local * TransformOf(bone.Parent);
    }

    public void Rest()
    {
        Array.Fill(bones, (Vector2.Zero, 0, Vector2.One));
        for (var index = 0; index < slots.Length; index++)
            slots[index] = (skeleton.Data.Slots[index].Attachment, Color.White);
    }

    public void Apply(SkeletonAnimation animation, float time)
    {
        for (var index = 0; index < animation.Bones.Count; index++)
        {
            var keys = animation.Bones[index];
            ref var bone = ref bones[skeleton.IndexOfBone(keys.Bone)];
            bone.Move = keys.Move?.Evaluate(time) ?? bone.Move;
            bone.Turn = keys.Turn?.Evaluate(time) ?? bone.Turn;
            bone.Scale = keys.Scale?.Evaluate(time) ?? bone.Scale;
        }
        for (var index = 0; index < animation.Slots.Count; index++)
        {
            var keys = animation.Slots[index];
            ref var slot = ref slots[skeleton.IndexOfSlot(keys.Slot)];
            // Without attachment keys the slot keeps what lower tracks set, but a key may itself
            // hold null to empty it, which ?? would mistake for no keys.
            slot.Attachment = keys.Attachment is null ? slot.Attachment : keys.Attachment.Evaluate(time);
            slot.Tint = keys.Tint?.Evaluate(time) ?? slot.Tint;
        }
    }

    public void CopyFrom(SkeletonPose other)
    {
        other.bones.CopyTo(bones, 0);
        other.slots.CopyTo(slots, 0);
    }

    /// <summary>Moves bones and tints part of the way to another pose. Attachments cannot be mixed, and stay.</summary>
    public void MixTowards(SkeletonPose other, float share)
    {
        for (var index = 0; index < bones.Length; index++)
        {
            var (from, to) = (bones[index], other.bones[index]);
            bones[index] = (
                Maths.LerpUnclamped(from.Move, to.Move, share),
                Maths.Lerp(from.Turn, to.Turn, share),
                Maths.LerpUnclamped(from.Scale, to.Scale, share)
            );
        }
        for (var index = 0; index < slots.Length; index++)
            slots[index].Tint = Color.Lerp(slots[index].Tint, other.slots[index].Tint, share);
    }

    /// <summary>Draws from the figure's top-left corner, with Y pointing down.</summary>
    public void Draw(SKCanvas surface, Func<Color, SKPaint> brushOf)
    {
        // Turns Y over and is its own inverse, so flip * bone * flip lets a Y-up bone act on
        // Y-down points. With a height of 100 and a bone moved up by 10, a point at 30 becomes 70,
        // then 80, then 20.
        var flip = new Matrix3x2(1, 0, 0, -1, 0, skeleton.Data.Size.Y);
        for (var index = 0; index < slots.Length; index++)
        {
            if (slots[index] is not ({ } name, { A: > 0 } tint))
                continue;
            var (sprite, corner) = skeleton.AttachmentNamed(name);
            if (sprite.Texture.IsDisposed)
                continue;
            surface.Save();
            surface.Concat((flip * TransformOf(skeleton.Data.Slots[index].Bone) * flip).ToSkia());
            // Sampled as the picture is: asked for levels of detail that it lacks, Skia would copy it to make them.
            surface.DrawImage(
                sprite.Texture.Drawn,
                sprite.Rect.ToSkia(sprite.Texture.Height),
                new Rect(corner, sprite.Size).ToSkia(skeleton.Data.Size.Y),
                sprite.Texture.Sampling,
                brushOf(tint)
            );
            surface.Restore();
        }
    }
}
