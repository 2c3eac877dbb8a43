using System;

namespace Tesselune.Engine;

/// <summary>
/// Answers "is this object a T" from the answers already given for its exact type. In shared generic code a
/// type test goes through the runtime's general cast helper each time; a walk over a tree of thousands of
/// components meets only a handful of types, and the answer depends on the type alone.
/// </summary>
internal struct KindTest<T>
    where T : class
{
    private Type? _type0;
    private Type? _type1;
    private Type? _type2;
    private Type? _type3;
    private bool _is0;
    private bool _is1;
    private bool _is2;
    private bool _is3;
    private int _next;

    public bool Is(object value)
    {
        var type = value.GetType();
        if (ReferenceEquals(type, _type0))
        {
            return _is0;
        }

        if (ReferenceEquals(type, _type1))
        {
            return _is1;
        }

        if (ReferenceEquals(type, _type2))
        {
            return _is2;
        }

        if (ReferenceEquals(type, _type3))
        {
            return _is3;
        }

        var result = value is T;
        // A walk with more types than slots replaces the oldest answer.
        switch (_next)
        {
            case 0:
                _type0 = type;
                _is0 = result;
                break;
            case 1:
                _type1 = type;
                _is1 = result;
                break;
            case 2:
                _type2 = type;
                _is2 = result;
                break;
            default:
                _type3 = type;
                _is3 = result;
                break;
        }

        _next = (_next + 1) & 3;
        return result;
    }
}
