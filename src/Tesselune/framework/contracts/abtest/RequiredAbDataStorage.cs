using System;
using System.Collections.Generic;
using System.Linq;
using Modules.General.HelperClasses;

namespace Modules.AbTest;

/// <summary>The settings asset naming the test-data types the A/B service must request.</summary>
public class RequiredAbDataStorage : ScriptableSingleton<RequiredAbDataStorage>
{
    public List<string> requiredAbDataClasses = new List<string>();

    public void AddTestData(Type t)
    {
        var name = t.AssemblyQualifiedName!;
        if (!requiredAbDataClasses.Contains(name))
        {
            requiredAbDataClasses.Add(name);
        }
    }

    public void RemoveTestData(Type t)
    {
        requiredAbDataClasses.Remove(t.AssemblyQualifiedName!);
    }

    public Type?[] GetAllTestDataTypes()
    {
        return requiredAbDataClasses.Select(name => Type.GetType(name, throwOnError: false)).ToArray();
    }
}
