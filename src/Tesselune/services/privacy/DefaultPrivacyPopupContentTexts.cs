/*
 * Holds the fixed English wording of the two privacy popups as constants, which the constructor
 * packs into one PopupContentTexts for each popup. The consent flow creates an instance when no
 * PopupContentTexts is set and picks the first or second set through OfType. Both properties have
 * no setter, so a set stays the same for the life of the instance.
 */
using System;

namespace Modules.Privacy;

/// <summary>The English texts of the terms popup and the consent popup, used when the app registers none of its own.</summary>
public class DefaultPrivacyPopupContentTexts : PrivacyPopupContentTexts
{
    public const string FirstSystemPopupHeaderDefaultValue = "Important";
    public const string FirstSystemPopupMessageDefaultValue = "By choosing ACCEPT, I agree with the Terms of Use and Privacy Policy.";
    public const string FirstSystemPopupFirstButtonTextDefaultValue = "Terms of Use";
    public const string FirstSystemPopupSecondButtonTextDefaultValue = "ACCEPT";
    public const string SecondSystemPopupHeaderDefaultValue = "Important";
    public const string SecondSystemPopupMessageDefaultValue = "Tap ACCEPT to get better experience in the game and receive personalized ads. When you tap ACCEPT, you let our ad partners to reach you with personalized ads, delivering high quality content that is relevant to you, and process your data for this purpose. Such processing should help to ensure the quality of relevant titles and improve experience of users.  Check out our privacy policy to know who our ad partners are and what kind of data they process. You must be at least 16 years old to ACCEPT.";
    public const string SecondSystemPopupFirstButtonTextDefaultValue = "Deny";
    public const string SecondSystemPopupSecondButtonTextDefaultValue = "ACCEPT";

    public DefaultPrivacyPopupContentTexts()
    {
        // The order is header, message, first button, second button. The flow ties the first text
        // to the neutral button, which opens the terms page, and the second to the positive one,
        // which accepts; swapping them here would change the labels but not the actions.
        FirstSystemPopupContentTexts = new PopupContentTexts(FirstSystemPopupHeaderDefaultValue, FirstSystemPopupMessageDefaultValue, FirstSystemPopupFirstButtonTextDefaultValue, FirstSystemPopupSecondButtonTextDefaultValue);
        // Same order as above: the flow records a refusal for the first button and a consent for
        // the second.
        SecondSystemPopupContentTexts = new PopupContentTexts(SecondSystemPopupHeaderDefaultValue, SecondSystemPopupMessageDefaultValue, SecondSystemPopupFirstButtonTextDefaultValue, SecondSystemPopupSecondButtonTextDefaultValue);
    }

    /// <summary>Never raised: these texts do not change.</summary>
    public override event Action? OnSystemPopupsContentTextsChanged
    {
        add
        {
        }

        remove
        {
        }
    }

    public override PopupContentTexts FirstSystemPopupContentTexts { get; }

    public override PopupContentTexts SecondSystemPopupContentTexts { get; }
}
