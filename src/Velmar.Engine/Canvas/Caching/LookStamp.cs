using System.Runtime.CompilerServices;

namespace Velmar.Engine;

/// <summary>
/// A 64-bit digest of everything that decides how a part of a canvas looks. Two equal stamps draw the same pixels, but
/// for a chance of one in 2^64.
/// </summary>
internal struct LookStamp
{
    const ulong Prime1 = 0x9E3779B185EBCA87;
    const ulong Prime2 = 0xC2B2AE3D27D4EB4F;

    ulong value;

    public readonly ulong Value => value ^ (value >> 29);

    public void Add(int item) => Add((ulong)(uint)item);

    public void Add(bool item) => Add(item ? 1UL : 2UL);

    public void Add(float item) => Add(BitConverter.SingleToUInt32Bits(item));

    public void Add(Vector2 item)
    {
        Add(item.X);
        Add(item.Y);
    }

    public void Add(Vector3 item)
    {
        Add(item.X);
        Add(item.Y);
        Add(item.Z);
    }

    public void Add(Quaternion item)
    {
        Add(item.X);
        Add(item.Y);
        Add(item.Z);
        Add(item.W);
    }

    public void Add(Color item)
    {
        Add(item.R);
        Add(item.G);
        Add(item.B);
        Add(item.A);
    }

    public void Add(Rect item)
    {
        Add(item.Min);
        Add(item.Size);
    }

    /// <summary>Which object it is, not what it holds.</summary>
    public void AddIdentity(object? item) => Add(item is null ? 0 : RuntimeHelpers.GetHashCode(item));

    void Add(ulong item)
    {
        value += item * Prime2;
        value = ulong.RotateLeft(value, 31) * Prime1;
    }
}
