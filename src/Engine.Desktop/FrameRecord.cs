using System;

namespace Tesselune.Engine.Desktop;

/// <summary>
/// What a frame is about to draw, written down as numbers: its cameras with their targets and views, and every
/// draw in order with its mesh, material and textures (each an object and the version that moves whenever its
/// contents change) and its matrix. Two frames with equal records draw the same picture, so the second one need
/// not be drawn. The record is cut into segments (a camera, a draw), so that two records of the same shape can be
/// compared piece by piece. The buffers swap, so recording allocates nothing once they have grown.
/// </summary>
internal sealed class FrameRecord
{
    /// <summary>How many numbers a matrix is written as.</summary>
    public const int MATRIX_NUMBERS = 8;

    private long[] _current = new long[1024];
    private long[] _kept = new long[1024];
    private int _count;
    private int _keptCount = -1;
    private int[] _marks = new int[256];
    private int[] _keptMarks = new int[256];
    private int _markCount;
    private int _keptMarkCount;

    /// <summary>Numbers written for the frame being recorded.</summary>
    public int Count => _count;

    public void Begin()
    {
        _count = 0;
        _markCount = 0;
    }

    /// <summary>Starts a segment at what is written next; returns its index.</summary>
    public int Mark()
    {
        if (_markCount == _marks.Length)
        {
            Array.Resize(ref _marks, _marks.Length * 2);
        }

        _marks[_markCount] = _count;
        return _markCount++;
    }

    /// <summary>Whether a kept record is there with as many segments as this frame's.</summary>
    public bool SameSegmentsAsKept() => _keptCount >= 0 && _keptMarkCount == _markCount;

    /// <summary>
    /// Whether a segment equals the kept record's segment of the same index, but for its first
    /// <paramref name="skipHead"/> and last <paramref name="skipTail"/> numbers (which must be there in both).
    /// Only for records of the same segments.
    /// </summary>
    public bool SegmentMatchesKept(int segment, int skipHead = 0, int skipTail = 0)
    {
        var current = Slice(_current, _marks, _markCount, _count, segment);
        var kept = Slice(_kept, _keptMarks, _keptMarkCount, _keptCount, segment);
        var skipped = skipHead + skipTail;
        if (current.Length != kept.Length || current.Length < skipped)
        {
            return false;
        }

        return current[skipHead..^skipTail].SequenceEqual(kept[skipHead..^skipTail]);
    }

    private static ReadOnlySpan<long> Slice(long[] values, int[] marks, int markCount, int count, int segment)
    {
        var start = marks[segment];
        var end = segment + 1 < markCount ? marks[segment + 1] : count;
        return values.AsSpan(start, end - start);
    }

    public void Add(long value)
    {
        if (_count == _current.Length)
        {
            Array.Resize(ref _current, _current.Length * 2);
        }

        _current[_count++] = value;
    }

    public void Add(int high, int low) => Add(((long)high << 32) | (uint)low);

    public void Add(bool value) => Add(value ? 1L : 0L);

    // Bits, not values: a NaN equals itself here, and any change of a float is a change.
    public void Add(float x, float y) => Add(BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(y));

    public void Add(Color value)
    {
        Add(value.r, value.g);
        Add(value.b, value.a);
    }

    public void Add(Rect value)
    {
        Add(value.x, value.y);
        Add(value.width, value.height);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(m.m00, m.m01);
        Add(m.m02, m.m03);
        Add(m.m10, m.m11);
        Add(m.m12, m.m13);
        Add(m.m20, m.m21);
        Add(m.m22, m.m23);
        Add(m.m30, m.m31);
        Add(m.m32, m.m33);
    }

    /// <summary>An object by its instance id (never reused) and the version of its contents.</summary>
    public void Add(EngineObject? item, int version) => Add(item is null ? 0 : item.GetInstanceID(), version);

    /// <summary>A texture as the draw samples it: which one, its pixels (or its target's surface) and its sampling.</summary>
    public void Add(Texture? texture)
    {
        switch (texture)
        {
            case Texture2D picture:
                Add(picture, picture.Version);
                Add(picture.SamplingVersion, 0);
                break;
            case RenderTexture target:
                Add(target, target.Version);
                Add(target.SamplingVersion, target.IsCreated() ? 1 : 0);
                break;
            default:
                Add(0L);
                break;
        }
    }

    /// <summary>Whether this frame's record equals the last kept one.</summary>
    public bool MatchesKept() =>
        _keptCount == _count && _current.AsSpan(0, _count).SequenceEqual(_kept.AsSpan(0, _keptCount));

    /// <summary>Keeps this frame's record as the one later frames are compared with: the frame was drawn.</summary>
    public void Keep()
    {
        (_current, _kept) = (_kept, _current);
        (_marks, _keptMarks) = (_keptMarks, _marks);
        _keptCount = _count;
        _keptMarkCount = _markCount;
        _count = 0;
        _markCount = 0;
    }

    /// <summary>Forgets the kept record, so the next frame is drawn whatever it holds.</summary>
    public void Forget() => _keptCount = -1;
}
