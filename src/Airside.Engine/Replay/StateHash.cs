using System.Numerics;

namespace Airside.Engine;

/// <summary>
/// A 64-bit FNV-1a fingerprint of values fed in order; floats by their bits, so two runs agree only when
/// they are bit for bit the same.
/// </summary>
public struct StateHash
{
    private const ulong Offset = 14695981039346656037, Prime = 1099511628211;
    private ulong _h;

    public readonly ulong Value => _h == 0 ? Offset : _h;

    public void Add(byte b)
    {
        if (_h == 0) _h = Offset;
        _h = (_h ^ b) * Prime;
    }

    public void Add(int v)
    {
        for (var i = 0; i < 4; i++) Add((byte)(v >> (8 * i)));
    }

    public void Add(long v)
    {
        for (var i = 0; i < 8; i++) Add((byte)(v >> (8 * i)));
    }

    public void Add(bool v) => Add(v ? (byte)1 : (byte)0);
    public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));
    public void Add(double v) => Add(BitConverter.DoubleToInt64Bits(v));

    public void Add(string? s)
    {
        Add(s?.Length ?? -1);
        if (s == null) return;
        foreach (var c in s) Add((int)c);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    public readonly override string ToString() => Value.ToString("x16");
}
