/*
 * Moves units between an idle and a working list, so that objects of one template are used again.
 * TakeUnit draws on the idle list or, when it is empty, on CreateNewUnit; RestoreUnit brings the
 * unit back. Both update the lists and the unit's State first and then tell the Pool, which moves
 * the scene object to the matching anchor. Clear destroys what the lists hold and tells the Pool
 * whether the group may be dropped.
 */
using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace Modules.General.Pool;

/// <summary>The idle and the working units of one template; idle units are reused oldest first.</summary>
public class UnitGroup
{
    private static readonly Type sceneObjectType = typeof(SceneObject);
    private static readonly Type componentType = typeof(Component);

    private readonly Pool _pool;
    private readonly List<PoolUnit> _idleList = new();
    private readonly List<PoolUnit> _workList = new();
    private SceneObject? _template;
    private bool _restoreComponents;

    public UnitGroup(Pool pool, int typeId)
    {
        _pool = pool;
    }

    public SceneObject? template => _template;

    public bool restoreComponents => _restoreComponents;

    public IReadOnlyList<PoolUnit> idleList => _idleList;

    public IReadOnlyList<PoolUnit> workList => _workList;

    /// <summary>A component gives its scene object; the first template set stays.</summary>
    public void SetTemplate(object? template)
    {
        // A plain-object template is stored as null, so such a group passes this check again; its
        // units come from a constructor instead.
        if (_template is not null)
        {
            EngineLog.Error("You can't reset the template!");
            return;
        }

        _template = template switch
        {
            Component component when component != null => component.sceneObject,
            SceneObject sceneObject when sceneObject != null => sceneObject,
            _ => null,
        };
    }

    public void SetRestoreComponents(bool value) => _restoreComponents = value;

    public T? TakeUnit<T>()
        where T : class
    {
        PoolUnit unit;
        if (_idleList.Count == 0)
        {
            var created = CreateNewUnit(typeof(T));
            if (created is null)
            {
                return null;
            }

            unit = created;
            unit.SetParentList(this);
        }
        else
        {
            unit = _idleList[0];
            _idleList.RemoveAt(0);
        }

        _workList.Add(unit);
        unit.State = PoolUnitStateType.Work;
        _pool.OnTookUnit(unit);
        return unit.target as T;
    }

    /// <summary>Takes back a unit at work; a unit already idle is left alone.</summary>
    public void RestoreUnit(PoolUnit unit)
    {
        // ClearList leaves State as it was, so a cleared unit may still say Work; the failed
        // Remove is what keeps it from entering the idle list after its object was destroyed.
        if (unit.State != PoolUnitStateType.Work || !_workList.Remove(unit))
        {
            return;
        }

        _idleList.Add(unit);
        unit.State = PoolUnitStateType.Idle;
        _pool.OnRestoreUnit(unit, _restoreComponents);
    }

    /// <summary>Destroys the idle units, and the working ones too when asked; true when no unit is at work.</summary>
    public bool Clear(bool clearWorkList)
    {
        ClearList(_idleList);
        if (clearWorkList)
        {
            ClearList(_workList);
        }

        // On false the Pool keeps the group cached, so units still at work come back to a group
        // that later takes can reach.
        return _workList.Count == 0;
    }

    public void ClearList(List<PoolUnit> list)
    {
        // Going from the end, RemoveAt shifts no unit still to be visited. Plain objects have no
        // scene object to destroy and are only forgotten.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var unit = list[i];
            _pool.UnmarkUnit(unit.target);
            var go = unit.GetTargetGo();
            if (go != null)
            {
                EngineObject.Destroy(go);
            }

            _pool.CreatedCount--;
            list.RemoveAt(i);
        }
    }

    public PoolUnit? CreateNewUnit(Type t)
    {
        object? target = null;
        // The match is on the exact type: a subclass of Component fails here, is kept out of the
        // constructor branch as well, and so ends as null.
        if (t == sceneObjectType || t == componentType)
        {
            if (_template is null || _template == null)
            {
                return null;
            }

            var clone = EngineObject.Instantiate(_template);
            target = t == sceneObjectType ? clone : clone.GetComponent<Component>();
        }
        else if (t.GetConstructor(Type.EmptyTypes) is not null && !t.IsAbstract && !componentType.IsAssignableFrom(t))
        {
            target = Activator.CreateInstance(t);
        }

        if (target is null)
        {
            return null;
        }

        var unit = new PoolUnit(target);
        // ClearList undoes both the count and the mark; without the mark Pool.Restore would not
        // know the object and would return false.
        _pool.CreatedCount++;
        _pool.MarkUnit(target, unit);
        return unit;
    }
}
