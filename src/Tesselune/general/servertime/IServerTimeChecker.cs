using System;

namespace Modules.General.Utilities;

/// <summary>The current UTC time as the API server sees it.</summary>
public interface IServerTimeChecker
{
    DateTime CheckedDate { get; }

    DateTime RealUtcTime { get; }
}
