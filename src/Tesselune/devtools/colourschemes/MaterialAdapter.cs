using System;
using System.Collections.Generic;
using Tesselune.Engine;

namespace UaMenu.ColorSchemeEditor;

/// <summary>One material of a set, and for each parameter index the name of its colour property (empty: none).</summary>
[Serializable]
public class MaterialAdapter
{
    public Material? material;
    public List<string> shaderParams = new();
}
