using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Tesselune.General;

/// <summary>Picks random values from a range, never repeating one of the last stackSize picks.</summary>
public class StackRandomizer
{
    private readonly int _stackSize;
    private readonly List<int> _objects = new();
    private readonly List<int> _stack = new();
    private readonly List<int> _copyArray = new();

    public StackRandomizer(int count, int stackSize)
        : this(0, count, stackSize)
    {
    }

    public StackRandomizer(int startValue, int count, int stackSize)
    {
        // At least one value must stay allowed for every pick.
        _stackSize = stackSize < count ? stackSize : count - 1;
        for (var i = 0; i < count; i++)
        {
            _objects.Add(startValue + i);
        }
    }

    public int GetRandomIndex()
    {
        _copyArray.Clear();
        foreach (var value in _objects)
        {
            if (!_stack.Contains(value))
            {
                _copyArray.Add(value);
            }
        }

        if (_copyArray.Count == 0)
        {
            throw new ArgumentOutOfRangeException("count", "There is nothing to pick.");
        }

        var pick = _copyArray[EngineRandom.Range(0, _copyArray.Count)];
        _stack.Add(pick);
        if (_stack.Count > _stackSize)
        {
            _stack.RemoveAt(0);
        }

        return pick;
    }
}
