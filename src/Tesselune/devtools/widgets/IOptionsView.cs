using System.Collections.Generic;

namespace UaMenu.V2;

/// <summary>A view that lists its model's options and shows one of them chosen.</summary>
internal interface IOptionsView
{
    void SetOptions(List<string>? options);

    void Select(int index);
}
