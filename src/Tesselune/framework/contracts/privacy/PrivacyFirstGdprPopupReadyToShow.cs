using Tesselune.Framework.Events;

namespace Modules.Privacy;

/// <summary>Published before the first consent popup is scheduled.</summary>
public class PrivacyFirstGdprPopupReadyToShow : IEvent
{
}
