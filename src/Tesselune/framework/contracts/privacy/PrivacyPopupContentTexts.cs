/*
 * Maps a popup type to one of two texts that a subclass supplies through the abstract properties.
 */
using System;

namespace Modules.Privacy;

/// <summary>Base of the privacy popup texts: picks the texts of a popup by its type.</summary>
public abstract class PrivacyPopupContentTexts : IPrivacyPopupContentTexts
{
    public abstract event Action OnSystemPopupsContentTextsChanged;

    public abstract PopupContentTexts FirstSystemPopupContentTexts { get; }

    public abstract PopupContentTexts SecondSystemPopupContentTexts { get; }

    /// <summary>
    /// Reads the property on each call, so texts the subclass has replaced show up in the next
    /// call. A value outside the enum, such as 3, throws.
    /// </summary>
    public PopupContentTexts? OfType(SystemPopupType systemPopupType)
    {
        return systemPopupType switch
        {
            SystemPopupType.None => null,
            SystemPopupType.First => FirstSystemPopupContentTexts,
            SystemPopupType.Second => SecondSystemPopupContentTexts,
            _ => throw new ArgumentOutOfRangeException(nameof(systemPopupType), systemPopupType, null),
        };
    }
}
