using System;

namespace Tesselune.Engine;

/// <summary>Loads one asset file; requestedType is the type asked of Resources.Load (the loader's type or a subtype).</summary>
public delegate EngineObject? ResourceLoader(string filePath, Type requestedType);
