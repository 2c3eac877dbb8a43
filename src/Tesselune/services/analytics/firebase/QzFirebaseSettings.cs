using System;
using Modules.General.HelperClasses;

namespace Modules.Firebase;

/// <summary>The Firebase settings asset; its values are for remote configuration and installations modules.</summary>
public class QzFirebaseSettings : ScriptableSingleton<QzFirebaseSettings>
{
    public long cacheExpiration = 3600;
    public DefaultValueStruct[] defaultValues = Array.Empty<DefaultValueStruct>();
    public int firebaseIdFetchRetryDelay = 250;

    public long CacheExpiration => cacheExpiration;

    public DefaultValueStruct[] DefaultValues => defaultValues;

    public int FirebaseIdFetchRetryDelay => firebaseIdFetchRetryDelay;
}
