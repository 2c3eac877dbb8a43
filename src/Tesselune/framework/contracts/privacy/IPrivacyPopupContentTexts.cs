/*
 * Supplies the texts of two privacy popups and signals when they change.
 */
using System;

namespace Modules.Privacy;

/// <summary>The texts of the two privacy popups.</summary>
public interface IPrivacyPopupContentTexts
{
    /// <summary>
    /// Carries no texts, so handlers must read the properties again.
    /// </summary>
    event Action OnSystemPopupsContentTextsChanged;

    PopupContentTexts FirstSystemPopupContentTexts { get; }

    PopupContentTexts SecondSystemPopupContentTexts { get; }

    /// <summary>
    /// May return null, unlike the two properties.
    /// </summary>
    PopupContentTexts? OfType(SystemPopupType systemPopupType);
}
