using System.Collections.Generic;

namespace Modules.AbTest;

/// <summary>How start-up readers ask the A/B service for a record without depending on its state.</summary>
public static class AbTestServiceReading
{
    /// <summary>
    /// The record of type T; none when there is no service, when it is not ready (a start that failed leaves it so)
    /// or when it holds no such record: the reader's own defaults then apply.
    /// </summary>
    public static T? FindTestData<T>(this IAbTestService? service)
        where T : class, IAbTestData
    {
        if (service is not { IsReady: true })
        {
            return null;
        }

        try
        {
            return service.GetTestData<T>();
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }
}
