using System;
using System.Collections.Generic;

namespace Modules.General;

/// <summary>The game's texts by key in the current locale.</summary>
public interface ILocalizationManager
{
    event Action<string> OnLocaleChanged;

    string CurrentLocale { get; }

    string DeviceLocale { get; }

    bool HasLocale(string locale);

    bool TrySetLocale(string locale, bool isForce);

    List<string> GetAllLocales();

    string GetLocalizedText(string key);
}
