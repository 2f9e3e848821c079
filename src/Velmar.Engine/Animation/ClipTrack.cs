/*
 * Holds the keys of one animated property, applies them to a node and stores them as bytes.
 * ClipTrack deals with the node's path and the property's name, and ClipTrack<T> with the typed
 * keys. Read looks the name up among the listed properties, and the property found picks the type
 * T in which the keys are read. Write goes the other way, so both must keep the same order: path,
 * name, keys.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmar.Engine;

/// <summary>A property of any type, as a stored clip finds it by name.</summary>
interface IStorableProperty
{
    ClipTrack ReadTrack(BinaryReader reader);
}

/// <summary>The keys of one property of one node, which is either given or found by its path.</summary>
abstract class ClipTrack
{
    /// <summary>
    /// The key is the declaring type's name and the field's name joined by a dot, and it goes into
    /// stored clips. Renaming either one makes clips stored before unreadable.
    /// </summary>
    static readonly GameTypes.Index<IStorableProperty> listed = new(types =>
        from type in types
        where type.IsDefined(typeof(PropertyListAttribute))
        from member in type.GetFields(BindingFlags.Public | BindingFlags.Static)
        where member.FieldType.IsAssignableTo(typeof(IStorableProperty))
        select ($"{type.Name}.{member.Name}", (IStorableProperty)member.GetValue(null)!)
    );

    public Node? Target { get; init; }

    public string Path { get; set; } = "";

    public abstract float Length { get; }

    protected abstract IStorableProperty Property { get; }

    public static ClipTrack Read(BinaryReader reader)
    {
        var (path, name) = (reader.ReadString(), reader.ReadString());
        var track = listed.Entries.TryGetValue(name, out var property)
            ? property.ReadTrack(reader)
            : throw new InvalidDataException($"'{name}' is not a listed property.");
        track.Path = path;
        return track;
    }

    public void Write(BinaryWriter writer)
    {
        if (Target is not null)
            throw new NotSupportedException($"The track of {Target} cannot be stored: give its path instead.");
        writer.Write(Path);
        // The name is found by searching for the same property in the index; with no match the
        // default entry has a null key, which leads to the throw.
        writer.Write(
            listed.Entries.FirstOrDefault(entry => entry.Value == Property).Key
                ?? throw new NotSupportedException($"The track of '{Path}' animates a property of no [PropertyList].")
        );
        WriteKeys(writer);
    }

    public abstract void Apply(Node target, float time, float weight);

    public abstract ClipTrack HeldAt(float time);

    protected abstract void WriteKeys(BinaryWriter writer);
}

/// <inheritdoc/>
sealed class ClipTrack<T>(Property<T> property, Keys<T> keys) : ClipTrack
{
    public override float Length => keys.Length;

    protected override IStorableProperty Property => property;

    public static ClipTrack<T> ReadKeys(Property<T> property, BinaryReader reader) =>
        new(
            property,
            new(
                reader.ReadList(() =>
                {
                    var (time, value) = (reader.ReadSingle(), default(T)!);
                    // Fills the local value in place through its own bytes, so T needs no reader
                    // of its own.
                    reader.ReadExactly(BytesOf(ref value));
                    return new Key<T>(time, value, (Ease)reader.ReadByte());
                })
            )
        );

    public override void Apply(Node target, float time, float weight)
    {
        var value = keys.Evaluate(time);
        // A weight below 1 mixes with what the node holds now, so the result depends on what was
        // applied before it. At full weight the old value is not read.
        property.Write(target, weight >= 1 ? value : Blend<T>.Lerp(property.Read(target), value, weight));
    }

    /// <summary>
    /// A single key at time 0 gives the same value at every time, and a track length of 0.
    /// </summary>
    public override ClipTrack HeldAt(float time) =>
        new ClipTrack<T>(property, new(new Key<T>(0, keys.Evaluate(time)))) { Target = Target, Path = Path };

    protected override void WriteKeys(BinaryWriter writer) =>
        writer.WriteList(
            keys.All,
            key =>
            {
                var value = key.Value;
                writer.Write(key.Time);
                writer.Write(BytesOf(ref value));
                writer.Write((byte)key.Ease);
            }
        );

    /// <summary>
    /// The span is the value's own memory, so the size and field layout of T are part of the stored
    /// form. A type that holds references is refused, since its bytes would be pointers.
    /// </summary>
    static Span<byte> BytesOf(ref T value) =>
        RuntimeHelpers.IsReferenceOrContainsReferences<T>()
            ? throw new NotSupportedException($"Keys of {typeof(T).Name} cannot be stored.")
            : MemoryMarshal.CreateSpan(ref Unsafe.As<T, byte>(ref value), Unsafe.SizeOf<T>());
}
