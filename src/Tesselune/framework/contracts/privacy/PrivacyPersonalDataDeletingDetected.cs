using Tesselune.Framework.Events;

namespace Modules.Privacy;

/// <summary>Published when the user's personal data are found deleted.</summary>
public class PrivacyPersonalDataDeletingDetected : IEvent
{
}
