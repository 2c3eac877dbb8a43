using System;

namespace Modules.Firebase;

/// <summary>The Firebase installation id.</summary>
public interface IFirebaseInstallations : IFirebaseModule
{
    void FetchInstanceId(Action<string> callback);
}
