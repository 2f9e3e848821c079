/*
 * Shows damage numbers, battle words and marks as quad meshes in a ring of slots. PerformModels
 * claims a slot for each model and starts three Animate runs there: marks, letters and digits.
 * Each run waits out its delay, builds its mesh, then copies two tweened values into the
 * renderer's overrides until the sequence ends or its token is cancelled. The runs share the slot
 * table of tokens and the two scratch lists for marks. The slots and the look must be set first:
 * without slots nothing plays, and a style missing from the look throws when it is searched for.
 */
using System.Runtime.InteropServices;

namespace Velmar.Battles;

/// <summary>The look of the numbers over units: per style, the glyph row, spacing and size, and the timings.</summary>
public sealed class NumberPerformerParameters
{
    /// <summary>
    /// The yOffset is in pixels from the texture's top down to the bottom of the glyph row. The
    /// spacing is half the distance between two neighbouring centres, and the scale is half a
    /// quad's side, because Quads adds and subtracts both around a centre.
    /// </summary>
    public sealed record NumberStyleParameters(ENumberStyle style, int yOffset, float horizontalSpacing, float scale);

    /// <summary>
    /// A handful of styles, searched in turn: a table keyed by the style had its comparer of the enum compiled on the
    /// first battle's way in.
    /// </summary>
    readonly NumberStyleParameters[] styles;

    /// <summary>Each style has one look: a style listed twice is an error.</summary>
    public NumberPerformerParameters(NumberStyleParameters[] parameters)
    {
        // Each entry is compared with those before it, so an empty or single-entry list passes
        // unchecked.
        for (var i = 1; i < parameters.Length; i++)
        for (var j = 0; j < i; j++)
            if (parameters[i].style == parameters[j].style)
                throw new ArgumentException($"The numbers' look lists the style {parameters[i].style} twice.");
        // The array is kept without a copy, so a caller that changes it later goes past the check
        // above.
        styles = parameters;
    }

    public int minimumDigits = 1;
    public float textScale = 1;
    /// <summary>
    /// Taken in turn by index modulo length, so it needs at least one entry before a pursuit, or a
    /// second model in a plain group, is shown.
    /// </summary>
    public Vector2[] offsets = [];
    public float numbersAppearDelay = 0.15f;
    /// <summary>
    /// Used as it stands for words; for digits it is the time of a five-digit number and is scaled
    /// by the digit count.
    /// </summary>
    public float numbersAppearDuration = 0.28f;
    public float numbersWaitDuration;
    public float numbersDisappearDuration;
    public float textAppearDelay;
    /// <summary>
    /// Stretched by 1.6 when the marks are played, so 0.5 gives 0.8.
    /// </summary>
    public float textAppearDuration = 0.5f;
    public float textWaitDuration;
    public float textDisappearDuration = 0.4f;
    public float lowerTextDelay;
    public float lowerTextDuration = 0.3f;
    public float upperTextDelay = 0.8f;
    public float upperTextDuration = 0.2f;
    /// <summary>
    /// A pixel rectangle in the text texture: left, top measured downwards, width, height. Left at
    /// zero, a compatibility mark is not drawn at all.
    /// </summary>
    public Vector4 weakTextureCoordinates;
    public Vector4 superWeakTextureCoordinates;
    public Vector4 resistTextureCoordinates;
    public Vector4 criticalTextureCoordinates;
    public Vector2 weakDisplayOffset;
    public Vector2 superWeakDisplayOffset;
    public Vector2 resistDisplayOffset;
    public Vector2 criticalDisplayOffset;
    public Vector2 numberTextureSize = new(2048, 1024);

    /// <summary>Not read: the letters' rectangles are their own.</summary>
    public Vector2 lettersTextureSize = new(2048, 1024);
    public Vector2 textTextureSize = new(2048, 512);
    /// <summary>
    /// The side of one digit's cell in pixels; it gives both the step from digit to digit and the
    /// height of the glow band.
    /// </summary>
    public int numbersGridSize = 150;
    public float glowUvY = 137f / 512;
    /// <summary>
    /// Keyed by upper-case characters, since BuildLetters raises the text first. The rectangles are
    /// already in texture units, with their origin at the bottom left.
    /// </summary>
    public Dictionary<char, Rect> lettersAtlas = [];
    public float lettersSpacing;

    public int GetYOffset(ENumberStyle style) => Of(style).yOffset;

    public float GetHorizontalSpacing(ENumberStyle style) => Of(style).horizontalSpacing;

    public float GetScale(ENumberStyle style) => Of(style).scale;

    /// <summary>
    /// The first match is the only one, as the constructor refuses duplicates. A style without an
    /// entry throws here, and so in the three getters above.
    /// </summary>
    NumberStyleParameters Of(ENumberStyle style)
    {
        foreach (var entry in styles)
            if (entry.style == style)
                return entry;
        throw new KeyNotFoundException($"The numbers have no look for the style {style}.");
    }
}

/// <summary>
/// Numbers and battle words over a unit in the 3D view: each model takes the next of a few mesh slots, and a group
/// that needs a slot still held by an older group stops that whole older group. Digits, words and tags are quads whose
/// appearing and fading the slot's materials draw from "_Appear" and "_Disappear".
/// </summary>
public sealed class NumberPerformer3D : Component
{
    public const string AppearProperty = "_Appear";
    public const string DisappearProperty = "_Disappear";

    /// <summary>How long the appearance lasts, for the marks, which keep their own times within it.</summary>
    public const string AppearSecondsProperty = "_AppearSeconds";
    public const string NumbersMeshName = "Generated Numbers Mesh";
    public const string LettersMeshName = "Generated Letters Mesh";
    public const string TextMeshName = "Generated Text Mesh";
    public static readonly Vector2 PursuitOffset = new(2.6f, 1.3f);

    /// <summary>The three renderers of one slot: digits, tags and words.</summary>
    public sealed record MeshComponents(
        MeshRenderer numbersRenderer,
        MeshRenderer textRenderer,
        MeshRenderer lettersRenderer
    );

    /// <summary>
    /// One token is shared by all the models of a PerformModels call, so setting its flag stops the
    /// group as a whole. Nothing is interrupted at once: Animate looks at the flag after its waits.
    /// </summary>
    public sealed class AnimationCancel
    {
        public string Nonce { get; } = BattleRandom.CreateNonce();

        public bool IsCancelled { get; set; }
    }

    public MeshComponents[] meshComponents = [];
    public NumberPerformerParameters parameters = new([]);
    public TweenClock updateType = TweenClock.Manual;
    /// <summary>
    /// The next slot to hand out. It carries on from call to call, so successive groups spread over
    /// the slots instead of starting again at the first.
    /// </summary>
    int meshIndex;
    /// <summary>
    /// Maps a slot to the token of the group that last claimed it. An entry stays after its
    /// animation has ended, until the slot is claimed again or everything is cancelled.
    /// </summary>
    readonly Dictionary<int, AnimationCancel> animationCancels = [];
    /// <summary>
    /// Scratch space for BuildTags, sized for the two marks a model can carry: 2 × 4 vertices and,
    /// below, 2 × 6 indices.
    /// </summary>
    readonly List<Vertex> textVertices = new(8);
    readonly List<int> textTriangles = new(12);

    public float TextAppearDelay => parameters.textAppearDelay;

    public void SetWorldPosition(Vector3 world) => Node.Position = world;

    public void SetScreenToWorldPosition(Camera camera, Vector2 screen) =>
        Node.Position = camera.ScreenToWorld(new(screen, 10));

    public void PerformModels(IReadOnlyList<NumberPerformerModel> models, bool isPursuit)
    {
        // Created once per call, outside the loop, which is what ties the models together as a
        // group.
        var token = new AnimationCancel();
        for (var i = 0; i < models.Count && meshComponents.Length > 0; i++)
        {
            var model = models[i];
            // The slot is read before the index moves on: with three slots, successive models get
            // 0, 1, 2, 0.
            var slot = meshIndex;
            meshIndex = (meshIndex + 1) % meshComponents.Length;
            // The former holder must be flagged before the new token takes its place, or its runs
            // would go on writing to the same renderers.
            if (animationCancels.Remove(slot, out var older))
                older.IsCancelled = true;
            animationCancels[slot] = token;
            var offset = OffsetOf(i, isPursuit);
            // Split once and shared, because the digit count also decides where the marks stand
            // and how long the digits take to appear.
            var digits = model.amount.SplitDigits(parameters.minimumDigits);
            var renderers = meshComponents[slot];
            // Letters and digits share this start, while the marks have a delay of their own. A
            // pursuit made with delay 0 carries 0.3, so it starts at 0.3 + 0.15 = 0.45.
            var start = model.delay + parameters.numbersAppearDelay;
            Start(() =>
                Animate(
                    renderers.textRenderer,
                    model.delay + parameters.textAppearDelay,
                    parameters.textAppearDuration * 1.6f,
                    parameters.textWaitDuration,
                    parameters.textDisappearDuration,
                    token,
                    () => BuildTags(model, digits.Length, offset, isPursuit)
                )
            );
            Start(() =>
                Animate(
                    renderers.lettersRenderer,
                    start,
                    parameters.numbersAppearDuration,
                    parameters.numbersWaitDuration,
                    parameters.numbersDisappearDuration,
                    token,
                    () => BuildLetters(model, offset)
                )
            );
            // The appearance grows with the number's length: with 0.28 set, two digits take 0.28 ×
            // 2 / 5 = 0.112 and five take the full 0.28.
            Start(() =>
                Animate(
                    renderers.numbersRenderer,
                    start,
                    parameters.numbersAppearDuration * (digits.Length / 5f),
                    parameters.numbersWaitDuration,
                    parameters.numbersDisappearDuration,
                    token,
                    () => BuildNumbers(model, digits, offset)
                )
            );
        }
    }

    public void CancelAndHideAnimations()
    {
        // Flags come first: a run still waiting then returns before it can switch its node on
        // again after the hiding below.
        foreach (var token in animationCancels.Values)
            token.IsCancelled = true;
        foreach (var slot in meshComponents)
        {
            slot.lettersRenderer.Node.IsActive = false;
            slot.numbersRenderer.Node.IsActive = false;
            slot.textRenderer.Node.IsActive = false;
        }
        animationCancels.Clear();
    }

    /// <summary>The first model of a plain group stands on the unit; the others, and pursuits, stand aside.</summary>
    public Vector2 OffsetOf(int index, bool isPursuit)
    {
        var baseOffset = isPursuit ? PursuitOffset : Vector2.Zero;
        if (index == 0 && baseOffset == Vector2.Zero)
            return Vector2.Zero;
        // In a plain group index 1 takes the second offset, and the first is reached only after a
        // full turn; a pursuit's index 0 takes the first offset on top of its own shift.
        return baseOffset + parameters.offsets[index % parameters.offsets.Length];
    }

    /// <summary>
    /// Plays one renderer through delay, appearance, wait and disappearance. A cancelled run
    /// returns without switching the node off, since the renderer may already belong to a newer
    /// group.
    /// </summary>
    async Task Animate(
        MeshRenderer renderer,
        float delay,
        float appear,
        float wait,
        float disappear,
        AnimationCancel token,
        Func<Mesh> build
    )
    {
        if (delay > float.Epsilon)
            await BattleTime.Delay(delay);
        if (token.IsCancelled)
            return;
        // Built only now, so the slot's mesh stays untouched during the delay. There is no await
        // between building and Replace, which matters for marks: their shared lists are cleared by
        // the next BuildTags.
        var built = build();
        renderer.Mesh.Replace(built.Vertices, built.Indices);
        renderer.Mesh.Name = built.Name;
        // Gives up a frame between filling the mesh and showing it, so the token has to be checked
        // again.
        await Wait.NextFrame();
        if (token.IsCancelled)
            return;
        renderer.Node.IsActive = true;
        var (shown, gone) = (0f, 0f);
        // The previous run left both values at 1, so they are put back before the first frame of
        // this one.
        renderer.Overrides.Set(AppearProperty, 0);
        renderer.Overrides.Set(DisappearProperty, 0);
        renderer.Overrides.Set(AppearSecondsProperty, appear);
        var sequence = new Sequence().Append(
            Tween.Between(0f, 1f, appear, value => shown = value).SetEase(Ease.OutQuad)
        );
        if (wait > float.Epsilon)
            _ = sequence.AppendInterval(wait);
        _ = sequence.Append(Tween.Between(0f, 1f, disappear, value => gone = value)).SetClock(updateType).SetLink(this);
        // The tweens only write to the two local variables; this loop carries them to the renderer
        // once a frame. It also ends when the sequence is no longer active, not only when it
        // completes.
        while (!sequence.IsComplete && sequence.IsActive)
        {
            if (token.IsCancelled)
            {
                sequence.Kill();
                return;
            }
            renderer.Overrides.Set(AppearProperty, shown);
            renderer.Overrides.Set(DisappearProperty, gone);
            await Wait.NextFrame();
        }
        // The loop can end before the last tweened values were copied, so the end state is written
        // outright.
        renderer.Overrides.Set(AppearProperty, 1);
        renderer.Overrides.Set(DisappearProperty, 1);
        if (!token.IsCancelled)
            renderer.Node.IsActive = false;
    }

    /// <summary>
    /// With no digits to show it still returns a named, empty mesh, which clears whatever the
    /// slot's renderer held before.
    /// </summary>
    public Mesh BuildNumbers(NumberPerformerModel model, int[] digits, Vector2 offset)
    {
        if (!model.ShowsDigits)
            return new() { Name = NumbersMeshName };
        var style = model.style;
        var (spacing, scale) = (parameters.GetHorizontalSpacing(style), parameters.GetScale(style));
        var (width, height) = (parameters.numberTextureSize.X, parameters.numberTextureSize.Y);
        var cell = parameters.numbersGridSize;
        // Turns the offset from the top into a coordinate that runs upwards: a height of 1024 and
        // an offset of 150 give 874 / 1024, about 0.854, and the row's top edge is then 1.
        var bottom = (height - parameters.GetYOffset(style)) / height;
        var mesh = Quads(
            digits.Length,
            spacing,
            scale,
            offset,
            k => new(digits[k] * cell / width, bottom, cell / width, cell / height),
            height
        );
        mesh.Name = NumbersMeshName;
        return mesh;
    }

    /// <summary>
    /// Never filled together with the digits: ShowsWord and ShowsDigits test opposite ranges of the
    /// amount.
    /// </summary>
    public Mesh BuildLetters(NumberPerformerModel model, Vector2 offset)
    {
        if (!model.ShowsWord)
            return new() { Name = LettersMeshName };
        var text = model.GetText().ToUpperInvariant();
        // A character missing from the atlas gets an empty rectangle but keeps its quad, so the
        // rest of the word does not close up.
        var mesh = Quads(
            text.Length,
            parameters.lettersSpacing,
            1,
            offset,
            k => parameters.lettersAtlas.TryGetValue(text[k], out var rect) ? rect : default,
            parameters.numberTextureSize.Y
        );
        mesh.Name = LettersMeshName;
        return mesh;
    }

    /// <summary>The critical mark under the digits' right end and the compatibility mark over their left end.</summary>
    public Mesh BuildTags(NumberPerformerModel model, int digitCount, Vector2 offset, bool isPursuit)
    {
        textVertices.Clear();
        textTriangles.Clear();
        var tags = model.Tags;
        if (isPursuit || tags == NumberPerformerModel.ETag.None)
            return new() { Name = TextMeshName };
        var (spacing, scale) = (parameters.GetHorizontalSpacing(model.style), parameters.GetScale(model.style));
        var vertices = textVertices;
        var indices = textTriangles;
        var height = 2 * parameters.textScale;
        if (tags.HasFlag(NumberPerformerModel.ETag.Critical))
        {
            // The bottom right corner of the digit row. Three digits with spacing 0.8 and scale 1
            // around zero reach 2 × 0.8 + 1 = 2.6 to the right and 1 down; the mark's top right
            // corner goes there, hence the subtraction below.
            var corner =
                new Vector2(offset.X + (digitCount - 1) * spacing + scale, offset.Y - scale)
                + parameters.criticalDisplayOffset;
            AddTag(
                vertices,
                indices,
                parameters.criticalTextureCoordinates,
                corner - new Vector2(Width(parameters.criticalTextureCoordinates), height),
                height,
                new(2, parameters.lowerTextDelay, parameters.lowerTextDuration, 1)
            );
        }
        var (coordinates, shift) = model.style switch
        {
            ENumberStyle.Weak => (parameters.weakTextureCoordinates, parameters.weakDisplayOffset),
            ENumberStyle.SuperWeak => (parameters.superWeakTextureCoordinates, parameters.superWeakDisplayOffset),
            ENumberStyle.Resist => (parameters.resistTextureCoordinates, parameters.resistDisplayOffset),
            _ => (Vector4.Zero, Vector2.Zero),
        };
        // Normal and heal numbers fall through to zero coordinates and get no compatibility mark,
        // though they may still have the critical one.
        if (coordinates != Vector4.Zero)
        {
            // The top left corner of the digit row, used as the mark's bottom left, so the mark
            // stands on top of the digits.
            var corner = new Vector2(offset.X - (digitCount - 1) * spacing - scale, offset.Y + scale) + shift;
            AddTag(
                vertices,
                indices,
                coordinates,
                corner,
                height,
                new(0, parameters.upperTextDelay, parameters.upperTextDuration, 1)
            );
        }
        return new(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices)) { Name = TextMeshName };

        // Keeps the picture's proportions: 300 by 100 pixels at height 2 is 6 wide. A rectangle
        // without height gives width 0 instead of a division by zero.
        float Width(Vector4 rect) => rect.W > 0 ? height * rect.Z / rect.W : 0;

        void AddTag(
            List<Vertex> into,
            List<int> triangles,
            Vector4 rect,
            Vector2 bottomLeft,
            float size,
            Vector4 timing
        )
        {
            var (w, h) = (parameters.textTextureSize.X, parameters.textTextureSize.Y);
            var width = Width(rect);
            var (u0, u1) = (rect.X / w, (rect.X + rect.Z) / w);
            // Pixels count down from the top and texture coordinates up from the bottom, so the
            // upper edge gets the larger value: top 0 and height 128 in 512 give 1 and 0.75.
            var (v1, v0) = (1 - rect.Y / h, 1 - (rect.Y + rect.W) / h);
            // The colour channel carries the mark's timing here, not a tint.
            var colour = Color.FromVector(timing);
            // Taken before the corners are added, so the second mark's triangles start at 4 when a
            // critical mark came first.
            var first = into.Count;
            var centre = bottomLeft + new Vector2(width, size) / 2;
            Vertex Corner(float x, float y, float u, float v) =>
                new(new(x, y, 0), -Vector3.UnitZ, colour, new(u, v), Uv2: centre);
            into.Add(Corner(bottomLeft.X, bottomLeft.Y + size, u0, v1));
            into.Add(Corner(bottomLeft.X + width, bottomLeft.Y + size, u1, v1));
            into.Add(Corner(bottomLeft.X + width, bottomLeft.Y, u1, v0));
            into.Add(Corner(bottomLeft.X, bottomLeft.Y, u0, v0));
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
    }

    /// <summary>n quads in a row around the offset; each carries its texture rectangle (left, bottom, width, height).</summary>
    Mesh Quads(int n, float spacing, float size, Vector2 offset, Func<int, Rect> uv, float textureHeight)
    {
        var vertices = new Vertex[4 * n];
        var indices = new int[6 * n];
        // The same depth for the whole row, growing with its length: 0 for one quad, 0.2 for
        // three.
        var z = (n - 1) * 0.1f;
        for (var k = 0; k < n; k++)
        {
            // Centres the row on the offset: three quads with spacing 0.8 stand at -1.6, 0 and
            // 1.6.
            var x = offset.X - (n - 1) * spacing + 2 * spacing * k;
            var y = offset.Y;
            var rect = uv(k);
            var glowTop = parameters.glowUvY + parameters.numbersGridSize / textureHeight;
            // The colour carries data: red runs from 0 to 1 along the row and green holds the
            // glow's vertical coordinate. A single quad is plain white, which also avoids dividing
            // by n - 1 = 0.
            Color Tint(bool top) =>
                n == 1 ? Color.White : new((float)k / (n - 1), top ? glowTop : parameters.glowUvY, 1, 1);
            vertices[4 * k] = new(
                new(x - size, y + size, z),
                -Vector3.UnitZ,
                Tint(true),
                new(rect.X, rect.Y + rect.Height),
                Uv2: new(x, y)
            );
            vertices[4 * k + 1] = new(
                new(x + size, y + size, z),
                -Vector3.UnitZ,
                Tint(true),
                new(rect.X + rect.Width, rect.Y + rect.Height),
                Uv2: new(x, y)
            );
            vertices[4 * k + 2] = new(
                new(x + size, y - size, z),
                -Vector3.UnitZ,
                Tint(false),
                new(rect.X + rect.Width, rect.Y),
                Uv2: new(x, y)
            );
            vertices[4 * k + 3] = new(
                new(x - size, y - size, z),
                -Vector3.UnitZ,
                Tint(false),
                new(rect.X, rect.Y),
                Uv2: new(x, y)
            );
            // Relies on the corner order above: top left, top right, bottom right, bottom left.
            // The second quad gets 4, 5, 6, 4, 6, 7, written from index 6.
            int[] quad = [4 * k, 4 * k + 1, 4 * k + 2, 4 * k, 4 * k + 2, 4 * k + 3];
            quad.CopyTo(indices, 6 * k);
        }
        return new(vertices, indices);
    }
}
