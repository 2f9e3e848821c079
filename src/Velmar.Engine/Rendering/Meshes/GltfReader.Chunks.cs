using System.Buffers;
using System.Buffers.Binary;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmar.Engine;

public sealed partial class GltfReader
{
    /// <summary>
    /// Where a binary glTF file's binary chunk lies in its bytes, where each of its buffer views lies in that chunk, and
    /// the file's text, from which the file can be given to the parser without the chunk.
    /// </summary>
    sealed class BinaryChunk
    {
        const uint Magic = 0x46546C67,
            TextChunk = 0x4E4F534A,
            BytesChunk = 0x004E4942;

        readonly JsonNode text;
        readonly int?[] bindMatrices;

        /// <summary>By index, when every view lies within the chunk.</summary>
        readonly View[]? views;

        BinaryChunk(JsonNode text, int offset, int length, View[]? views, int?[] bindMatrices) =>
            (this.text, Offset, Length, this.views, this.bindMatrices) = (text, offset, length, views, bindMatrices);

        /// <summary>Where the chunk starts in the file's bytes.</summary>
        public int Offset { get; }

        public int Length { get; }

        /// <summary>By index, when every view lies within the chunk; else none, and the parser decodes them all.</summary>
        public View[] Views => views ?? [];

        /// <param name="Offset">From the chunk's start.</param>
        public readonly record struct View(int Offset, int Length, int Stride);

        /// <exception cref="InvalidDataException">The bytes are not a whole binary glTF file.</exception>
        public static BinaryChunk Of(ReadOnlySpan<byte> glb)
        {
            if (
                glb.Length < 20
                || BinaryPrimitives.ReadUInt32LittleEndian(glb) != Magic
                || BinaryPrimitives.ReadUInt32LittleEndian(glb[4..]) != 2
                || BinaryPrimitives.ReadUInt32LittleEndian(glb[16..]) != TextChunk
            )
                throw new InvalidDataException("The bytes are not a binary glTF file.");
            var textLength = BinaryPrimitives.ReadInt32LittleEndian(glb[12..]);
            if (textLength < 0 || textLength > glb.Length - 20)
                throw new InvalidDataException("A binary glTF file's text runs past its end.");
            var (offset, length) = (0, 0);
            var next = glb[(20 + textLength)..];
            if (next.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(next[4..]) == BytesChunk)
            {
                length = BinaryPrimitives.ReadInt32LittleEndian(next);
                if (length < 0 || length > next.Length - 8)
                    throw new InvalidDataException("A binary glTF file's binary chunk runs past its end.");
                offset = 28 + textLength;
            }
            try
            {
                var text = JsonNode.Parse(glb.Slice(20, textLength)) ?? throw new JsonException();
                int?[] bindMatrices = [.. ListOf(text["skins"]).Select(skin => (int?)skin?["inverseBindMatrices"])];
                return new(text, offset, length, ViewsIn(text, offset > 0, length), bindMatrices);
            }
            catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
            {
                throw new InvalidDataException($"A binary glTF file's text is damaged: {error.Message}", error);
            }
        }

        static IEnumerable<JsonNode?> ListOf(JsonNode? list) => list?.AsArray() ?? [];

        static View[]? ViewsIn(JsonNode text, bool hasChunk, int length)
        {
            var buffers = ListOf(text["buffers"]).ToArray();
            if (!hasChunk || buffers is not [{ } buffer] || buffer["uri"] is not null)
                return null;
            View[] views =
            [
                .. ListOf(text["bufferViews"])
                    .Select(view => new View(
                        (int?)view?["byteOffset"] ?? 0,
                        (int?)view?["byteLength"] ?? -1,
                        (int?)view?["byteStride"] ?? 0
                    )),
            ];
            return views.All(view => view.Offset >= 0 && view.Length >= 0 && view.Offset <= length - view.Length)
                ? views
                : null;
        }

        /// <summary>The accessor of the skin's inverse bind matrices; none when the file gives none.</summary>
        public int? BindMatricesOf(int skin) => skin < bindMatrices.Length ? bindMatrices[skin] : null;

        /// <summary>
        /// The file with its binary chunk cut to four bytes and every buffer view moved onto them, for the parser, which
        /// checks only that the views fit: nothing is decoded from a file read so, and the reader reads every view where
        /// it lies in the chunk. None when the views do not all lie in the chunk.
        /// </summary>
        public byte[]? Layout()
        {
            if (views is null)
                return null;
            text["buffers"]![0]!["byteLength"] = 4;
            foreach (var view in ListOf(text["bufferViews"]).OfType<JsonObject>())
            {
                view["byteOffset"] = 0;
                view["byteLength"] = Math.Min(4, (int?)view["byteLength"] ?? 0);
                view.Remove("byteStride");
            }
            var buffer = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(buffer))
                text.WriteTo(writer);
            var written = buffer.WrittenSpan;
            var padded = (written.Length + 3) & ~3;
            var file = new byte[20 + padded + 12];
            BinaryPrimitives.WriteUInt32LittleEndian(file, Magic);
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(4), 2);
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), file.Length);
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), padded);
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(16), TextChunk);
            written.CopyTo(file.AsSpan(20));
            file.AsSpan(20 + written.Length, padded - written.Length).Fill((byte)' ');
            BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(20 + padded), 4);
            BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(24 + padded), BytesChunk);
            return file;
        }
    }
}
