using Tesselune.Engine;

namespace Modules.General.Pool;

/// <summary>One pooled object (a scene object, a component or a plain object) and the group it belongs to.</summary>
public class PoolUnit
{
    public PoolUnit(object target)
    {
        this.target = target;
        State = PoolUnitStateType.Idle;
    }

    public object target { get; }

    public UnitGroup? parentList { get; private set; }

    public PoolUnitStateType State { get; set; }

    public void Restore() => parentList?.RestoreUnit(this);

    public SceneObject? GetTargetGo() => target switch
    {
        SceneObject sceneObject => sceneObject,
        Component component => component.sceneObject,
        _ => null,
    };

    public void SetParentList(UnitGroup group) => parentList = group;
}
