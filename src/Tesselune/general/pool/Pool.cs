using System.Collections.Generic;
using System.Linq;
using Tesselune.Engine;

namespace Modules.General.Pool;

/// <summary>One group of units per template; remembers every object it made so it can take them back.</summary>
public class Pool
{
    private readonly PoolManager _poolManager;
    private readonly Dictionary<int, UnitGroup> _poolCache = new();

    // Plain objects may override equality; the pool must know the very objects it made.
    private readonly Dictionary<object, PoolUnit> _unitGroupMark = new(ReferenceEqualityComparer.Instance);
    private bool _restoreComponentsByDefault = true;

    public Pool(PoolManager poolManager)
    {
        _poolManager = poolManager;
    }

    /// <summary>Objects made minus objects destroyed by clearing.</summary>
    public int CreatedCount { get; set; }

    public T? TakeObject<T>(object template)
        where T : class => GetUnitGroup(template).TakeUnit<T>();

    public SceneObject? TakeSceneObject(SceneObject template) => TakeObject<SceneObject>(template);

    public UnitGroup GetUnitGroup(object template)
    {
        var id = GetInstanceId(template);
        if (!_poolCache.TryGetValue(id, out var group))
        {
            group = new UnitGroup(this, id);
            group.SetTemplate(template);
            group.SetRestoreComponents(_restoreComponentsByDefault);
            _poolCache[id] = group;
        }

        return group;
    }

    public void SetRestoreComponentsForObject(object template, bool value) => GetUnitGroup(template).SetRestoreComponents(value);

    public void SetRestoreComponentsByDefault(bool value, bool applyForAlreadyCreatedGroups)
    {
        _restoreComponentsByDefault = value;
        if (!applyForAlreadyCreatedGroups)
        {
            return;
        }

        foreach (var group in _poolCache.Values)
        {
            group.SetRestoreComponents(value);
        }
    }

    /// <summary>Gives an object back; false when this pool did not make it.</summary>
    public bool Restore(object target)
    {
        if (!_unitGroupMark.TryGetValue(target, out var unit))
        {
            return false;
        }

        unit.parentList?.RestoreUnit(unit);
        return true;
    }

    public void ClearGroup(object template, bool clearWorkList)
    {
        var id = GetInstanceId(template);
        if (_poolCache.TryGetValue(id, out var group) && group.Clear(clearWorkList))
        {
            _poolCache.Remove(id);
        }
    }

    /// <summary>Clears every group; true when every group could be removed.</summary>
    public bool Clear(bool clearWorkList)
    {
        foreach (var id in _poolCache.Keys.ToArray())
        {
            if (_poolCache[id].Clear(clearWorkList))
            {
                _poolCache.Remove(id);
            }
        }

        return _poolCache.Count == 0;
    }

    /// <summary>Plain templates are keyed by their own hash code, so equal keys share one group.</summary>
    public int GetInstanceId(object template) =>
        template is EngineObject engineObject ? engineObject.GetInstanceID() : template.GetHashCode();

    public void MarkUnit(object target, PoolUnit holder) => _unitGroupMark[target] = holder;

    public void UnmarkUnit(object target) => _unitGroupMark.Remove(target);

    public void OnTookUnit(PoolUnit unit)
    {
        var go = unit.GetTargetGo();
        if (go != null)
        {
            go.transform.SetParent(_poolManager.WorkAnchor, true);
        }
    }

    public void OnRestoreUnit(PoolUnit unit, bool restoreComponents)
    {
        var go = unit.GetTargetGo();
        if (go == null)
        {
            return;
        }

        if (restoreComponents)
        {
            foreach (var restorable in go.GetComponents<IPoolRestorable>())
            {
                restorable.Restore();
            }
        }

        go.transform.SetParent(_poolManager.IdleAnchor, true);
    }
}
