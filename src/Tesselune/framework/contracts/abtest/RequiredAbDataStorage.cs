using System;
using System.Collections.Generic;
using System.Linq;
using Modules.General.HelperClasses;
using Modules.General.Reflection;

namespace Modules.AbTest;

/// <summary>The settings asset naming the test-data types the A/B service must request.</summary>
public class RequiredAbDataStorage : ScriptableSingleton<RequiredAbDataStorage>
{
    public List<string> requiredAbDataClasses = new List<string>();

    public void AddTestData(Type t)
    {
        var name = QualifiedName(t);
        if (!requiredAbDataClasses.Contains(name))
        {
            requiredAbDataClasses.Add(name);
        }
    }

    public void RemoveTestData(Type t)
    {
        requiredAbDataClasses.Remove(QualifiedName(t));
    }

    public Type?[] GetAllTestDataTypes()
    {
        return requiredAbDataClasses.Select(GameAssemblies.FindType).ToArray();
    }

    // Namespace, type and module only: the names in the asset do not change with the assembly's version or layer.
    private static string QualifiedName(Type t) => GameAssemblies.QualifiedName(t);
}
