using Tesselune.Engine;

namespace Tesselune.Devtools.Controls;

/// <summary>A part of the developer menus that places rows under it, or fits its own row to what it holds.</summary>
public interface IRowArranger
{
    Transform transform { get; }

    bool isActiveAndEnabled { get; }

    void ArrangeRows();
}
