using System;

namespace CrossPromo.ApiClient;

/// <summary>The app's credentials at the promotions server; values of the settings asset only.</summary>
[Serializable]
public sealed class PlatformSettings
{
    public string AppId = string.Empty;
    public string SecretKey = string.Empty;
}
